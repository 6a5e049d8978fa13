using Ashfront.Game.Ads;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>Stops what the game started beside the main loop (the ad networks' worker threads) when the run ends.</summary>
internal sealed class GameShutdown : IDisposable
{
    private readonly Engine _engine;

    public GameShutdown(Engine engine)
    {
        _engine = engine;
    }

    public void Dispose() => _engine.Registry.Get<AdRuntime>()?.Dispose();
}
