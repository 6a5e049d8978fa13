namespace Ashfront.Platform.Hosting;

/// <summary>Draws a frame of an engine: the scene, then the UI, then overlays. Implemented by the window host.</summary>
public interface IFrameRenderer
{
    void Draw(Engine engine);
}
