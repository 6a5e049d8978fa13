using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>A piece of looping music in layers of one length, started together so they stay in time; the fight brings them in one by one.</summary>
public sealed record MusicTheme(string Name, IReadOnlyList<AudioClip> Layers);
