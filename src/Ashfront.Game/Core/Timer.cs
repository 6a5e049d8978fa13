using System.Collections;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core;

/// <summary>The level's countdown in whole seconds, shown as mm:ss; at exactly zero during play it ends the run.</summary>
public sealed class Timer : Component
{
    private Routine? _countdown;

    public float RemainingTime { get; set; }
    public Text? GUITimer { get; set; }
    public bool IsPause { get; set; }

    public bool IsCounting => _countdown is { IsRunning: true };

    protected override void OnCreated()
    {
        SceneServices.Of(Engine).TIMER = this;
        GUITimer = SceneObject.Get<Text>();
    }

    /// <summary>
    /// To run as a routine: starts the countdown on this timer unless one is running, in which case the
    /// running one carries on with whatever time the caller set. With no time left it does nothing.
    /// </summary>
    public IEnumerator StartTime()
    {
        EnsureCounting();
        yield break;
    }

    /// <summary>Starts the countdown on this timer unless one runs already or no time is left.</summary>
    public void EnsureCounting()
    {
        if (!IsCounting && RemainingTime > 0) _countdown = StartRoutine(Countdown());
    }

    /// <summary>Stops the countdown for good; neither the time nor the label changes again.</summary>
    public void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    // Shared by every countdown: a wait is read when it is yielded and this one never changes.
    private static readonly WaitSeconds OneSecond = new(1f);

    private IEnumerator Countdown()
    {
        while (RemainingTime > 0)
        {
            yield return OneSecond;
            if (!IsPause) RemainingTime -= 1f;
            if (GUITimer is not null) GUITimer.Value = TimeLabel.Format(RemainingTime);
            if (RemainingTime == 0 && GameManager.Instance.gameStatus == GAME_STATUS.GAME_PLAY)
                if (GameManager.CONTROLLER is { } controller) StartRoutine(controller.GameOver());
        }
    }
}
