using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core;

/// <summary>One level of a scene: its time limit, its spawning point and the count of its enemies still alive.</summary>
public sealed class Level : Component
{
    public const string SpawnPointName = "PlayerSpawningPoint";
    public const string EnemiesName = "Enemies";

    private int _remainingEnemies;

    public float LevelTime;

    public Transform? playerSpawningPoint { get; private set; }

    /// <summary>Every write at or below zero starts another completion; only the first that finds play acts.</summary>
    public int RemainingEnemies
    {
        get => _remainingEnemies;
        set
        {
            _remainingEnemies = value;
            if (value <= 0 && GameManager.CONTROLLER is { } controller) controller.StartRoutine(controller.CompleteLevel());
        }
    }

    protected override void OnCreated()
    {
        playerSpawningPoint = SceneObject.FindChild(SpawnPointName)?.Transform;
        if (GameManager.Instance.GameMode is GAME_MODE.Assault or GAME_MODE.Zombie)
            RemainingEnemies = SceneObject.FindChild(EnemiesName)?.ChildCount ?? 0;
    }
}
