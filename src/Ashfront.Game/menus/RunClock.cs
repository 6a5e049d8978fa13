using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus;

/// <summary>
/// Counts the seconds of a level run spent in play, and notices a revive. After a revive the countdown starts
/// again from more than the level's time, so only this count tells how long the run really took.
/// </summary>
public sealed class RunClock : Component
{
    private GAME_STATUS _last;

    public float PlayedSeconds { get; private set; }
    public bool Revived { get; private set; }

    protected override void OnStart() => _last = GameManager.Instance.gameStatus;

    protected override void OnUpdate()
    {
        var status = GameManager.Instance.gameStatus;
        if (_last == GAME_STATUS.GAME_OVER && status == GAME_STATUS.GAME_PLAY) Revived = true;
        _last = status;
        if (status == GAME_STATUS.GAME_PLAY) PlayedSeconds += Clock.DeltaTime;
    }
}
