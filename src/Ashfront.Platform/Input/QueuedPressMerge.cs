namespace Ashfront.Platform.Input;

/// <summary>
/// One button's reading from two sources: its sampled state (down or up when the frame reads it) and a queue
/// that counted every press since the last frame, however short. A press the state missed is shown down for
/// exactly one frame and up the next, so every click is a press the game can see; several quick presses
/// come out one after another, two frames each. A press seen by both sources counts once, whichever saw it
/// first, as long as the other one sees it within <see cref="MatchFrames"/> frames.
/// </summary>
public sealed class QueuedPressMerge
{
    /// <summary>Frames within which the queue and the state are taken to have seen the same press.</summary>
    public const int MatchFrames = 3;

    /// <summary>At most this many presses wait to be shown; more in one frame are a flood, not clicks.</summary>
    public const int MaxWaiting = 4;

    private int _waiting;
    private bool _shownDown;
    private bool _stateWasDown;
    private int _queueUnmatched;
    private int _queueUnmatchedAge;
    private bool _stateUnmatched;
    private int _stateUnmatchedAge;

    /// <summary>Whether the button reads as down this frame, given its sampled state and the presses the queue counted.</summary>
    public bool Next(bool stateDown, int queuedPresses)
    {
        Age();
        for (int i = 0; i < queuedPresses; i++) TakeQueuedPress();
        if (stateDown && !_stateWasDown) TakeStateEdge();
        _stateWasDown = stateDown;

        bool down;
        if (_waiting == 0) down = stateDown;
        else if (_shownDown) down = false;
        else
        {
            down = true;
            _waiting--;
        }
        _shownDown = down;
        return down;
    }

    /// <summary>Forgets what is waiting, e.g. when the window loses focus.</summary>
    public void Reset()
    {
        _waiting = 0;
        _shownDown = false;
        _stateWasDown = false;
        _queueUnmatched = 0;
        _stateUnmatched = false;
    }

    private void TakeQueuedPress()
    {
        if (_stateUnmatched)
        {
            _stateUnmatched = false;
            return;
        }
        _waiting = Math.Min(MaxWaiting, _waiting + 1);
        _queueUnmatched = Math.Min(MaxWaiting, _queueUnmatched + 1);
        _queueUnmatchedAge = 0;
    }

    private void TakeStateEdge()
    {
        if (_queueUnmatched > 0)
        {
            _queueUnmatched--;
            return;
        }
        _stateUnmatched = true;
        _stateUnmatchedAge = 0;
    }

    private void Age()
    {
        if (_queueUnmatched > 0 && ++_queueUnmatchedAge >= MatchFrames) _queueUnmatched = 0;
        if (_stateUnmatched && ++_stateUnmatchedAge >= MatchFrames) _stateUnmatched = false;
    }
}
