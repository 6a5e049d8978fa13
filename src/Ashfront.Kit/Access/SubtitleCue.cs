namespace Ashfront.Kit.Access;

/// <summary>A subtitle: what it says, how long it stays, and whether it names where the sound came from.</summary>
public sealed record SubtitleCue(SoundCue Cue, string Caption, float Seconds, bool Placed);
