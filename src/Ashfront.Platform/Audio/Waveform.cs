/*
 * Picks the oscillator formula for a tone; values without their own case there play as sine.
 */
namespace Ashfront.Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
