/*
 * Counts the children of the level's enemies object on each frame of play and switches the action
 * camera to match, on for 1 or 0 and off from 2 upwards.
 */
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>Switches the action camera on while at most one enemy is left, during play only.</summary>
public sealed class CustomActionCamera : Component
{
    public const string EnemiesGroupTag = "EnemiesGroup";

    public SceneObject? ActionCam;
    public int RemainingEnemies;
    public int TotalEnemies;

    private SceneObject? _enemies;

    protected override void OnFrame()
    {
        if (GameManager.Instance.gameStatus != GAME_STATUS.GAME_PLAY) return;
        // The object found is kept until it dies, then searched for again; until one is found the
        // camera stays as it is.
        if (_enemies is not { IsAlive: true })
        {
            _enemies = Engine.FindByTag(EnemiesGroupTag)?.FindChild(Level.EnemiesName);
            if (_enemies is null) return;
        }
        int count = _enemies.ChildCount;
        TotalEnemies = count;
        RemainingEnemies = count;
        bool show = count <= 1;
        if (ActionCam is { IsAlive: true } cam && cam.IsSwitchedOn != show) cam.SetSwitchedOn(show);
    }
}
