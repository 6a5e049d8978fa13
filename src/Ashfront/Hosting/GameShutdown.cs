using Ashfront.Game.Ads;
using Ashfront.Game.Core.Stats;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>
/// Stops what the game started beside the main loop (the ad networks' worker threads) when the run ends, and
/// stores what the record of play gathered since it last stored.
/// </summary>
internal sealed class GameShutdown : IDisposable
{
    private readonly Engine _engine;

    public GameShutdown(Engine engine)
    {
        _engine = engine;
    }

    public void Dispose()
    {
        _engine.Registry.Get<AdRuntime>()?.Dispose();
        _engine.Registry.Get<PlayRecord>()?.Store();
    }
}
