namespace Ashfront.Platform.Routines;

/// <summary>
/// Yielded by a routine to wait seconds of game time; a time scale of 0 holds it. The wait is read when it is
/// yielded, so a routine that waits again and again can keep one and set <see cref="Seconds"/> before each yield.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
