using Ashfront.Game.Replays;

namespace Ashfront.Replays;

/// <summary>
/// How fast a replay plays in the window: paused or at 0.25x to 4x, and a single step while paused. The
/// recorded frames keep their own lengths, so the pace only decides how many of them each drawn frame plays.
/// </summary>
public sealed class ReplayPace
{
    public static IReadOnlyList<float> Speeds { get; } = new[] { 0.25f, 0.5f, 1f, 2f, 4f };

    /// <summary>The most recorded frames one drawn frame plays, so a slow machine at 4x still draws.</summary>
    public const int MaxFramesPerDraw = 16;

    private const int NormalSpeed = 2;
    private const float MaxOwedSeconds = 1f / 3f;

    private int _speed = NormalSpeed;
    private float _owed;

    public bool Paused { get; private set; }

    public float Speed => Speeds[_speed];

    public void TogglePause() => Paused = !Paused;

    public void Faster() => _speed = Math.Min(Speeds.Count - 1, _speed + 1);

    public void Slower() => _speed = Math.Max(0, _speed - 1);

    /// <summary>
    /// Plays what is due after <paramref name="realSeconds"/> of the window's time: while paused, one frame if
    /// <paramref name="step"/> asks for it; otherwise the frames whose recorded lengths fit the time owed at this
    /// speed. At the run's end it pauses. Returns how many frames played.
    /// </summary>
    public int Advance(ReplayPlayback playback, float realSeconds, bool step)
    {
        int played = 0;
        if (Paused)
        {
            if (step && !playback.Finished)
            {
                playback.StepFrame();
                played = 1;
            }
        }
        else
        {
            _owed += realSeconds * Speed;
            while (played < MaxFramesPerDraw && !playback.Finished && _owed >= playback.NextFrameSeconds)
            {
                _owed -= playback.NextFrameSeconds;
                playback.StepFrame();
                played++;
            }
            // Time owed beyond what a frame can take is dropped, so a stall never turns into a rush.
            if (_owed > MaxOwedSeconds) _owed = 0;
        }
        if (playback.Finished) Paused = true;
        return played;
    }
}
