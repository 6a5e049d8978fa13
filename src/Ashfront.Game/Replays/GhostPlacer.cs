using Ashfront.Game.Core;
using Ashfront.Game.Settings;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Replays;

/// <summary>Sets the best run's ghost into an assault level played again, while the setting is on and the library has a won run of it.</summary>
public sealed class GhostPlacer : IDisposable
{
    private readonly Engine _engine;
    private readonly ReplayLibrary _library;

    public GhostPlacer(Engine engine, ReplayLibrary library)
    {
        _engine = engine;
        _library = library;
        engine.Scenes.SceneGoingLive += OnSceneGoingLive;
    }

    private void OnSceneGoingLive(Scene scene)
    {
        if (SceneNames.ModeOf(scene.Name) != GAME_MODE.Assault || !SettingsStore.For(_engine).Current.ShowGhost) return;
        if (GameManager.TryGetInstance(_engine) is not { gameStatus: GAME_STATUS.GAME_PLAY } game) return;
        if (_library.Best(game.currentLevel) is not { Path.Length: > 1 } best) return;
        Ghost.Place(scene, best.Path);
    }

    public void Dispose() => _engine.Scenes.SceneGoingLive -= OnSceneGoingLive;
}
