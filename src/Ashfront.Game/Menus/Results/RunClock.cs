using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Results;

/// <summary>
/// Counts the seconds of a level run spent in play, and notices a revive. After a revive the countdown starts
/// again from more than the level's time, so only this count tells how long the run really took.
/// </summary>
public sealed class RunClock : Component
{
    private bool _lost;

    public float PlayedSeconds { get; private set; }
    public bool Revived { get; private set; }

    protected override void OnFrame()
    {
        if (GameManager.Instance.gameStatus == GAME_STATUS.GAME_PLAY) PlayedSeconds += Clock.FrameTime;
    }

    // Late in the frame, so a game over set by this frame's routines is seen before a reward can undo it.
    protected override void OnLateFrame()
    {
        var status = GameManager.Instance.gameStatus;
        if (status == GAME_STATUS.GAME_OVER) _lost = true;
        else if (_lost && status == GAME_STATUS.GAME_PLAY) Revived = true;
    }
}
