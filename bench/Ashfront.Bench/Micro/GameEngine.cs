using Ashfront.Game.Ads;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;

namespace Ashfront.Bench.Micro;

/// <summary>
/// One headless engine with the game's scenes for every benchmark that boots the game: the game's surviving
/// singletons belong to the first engine that makes them, so a second engine in the process would not get its own.
/// </summary>
public static class GameEngine
{
    private static HeadlessHost? _host;

    /// <summary>Boots <paramref name="scene"/> (level 1, no ads) and lets it run for <paramref name="settleSeconds"/>.</summary>
    public static HeadlessHost Boot(string scene, float settleSeconds)
    {
        if (_host is null)
        {
            var engine = new Engine(new EngineServices());
            GameScenes.Register(engine);
            _host = new HeadlessHost(engine);
        }
        GameStartup.Boot(_host.Engine, new GameStartOptions { StartScene = scene, Level = 1, NoAds = true });
        _host.Run(settleSeconds);
        if (_host.Engine.QuitRequested) throw new InvalidOperationException($"The game quit while {scene} settled.");
        return _host;
    }

    public static void Shutdown()
    {
        _host?.Engine.Registry.Get<AdRuntime>()?.Dispose();
        _host = null;
    }
}
