namespace Ashfront.Hosting;

/// <summary>Runs frames until the engine asks to quit (or the window is closed).</summary>
internal interface IRunLoop : IDisposable
{
    void Run();
}
