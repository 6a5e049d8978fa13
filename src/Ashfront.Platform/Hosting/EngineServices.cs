using Ashfront.Platform.Audio;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Storage;

namespace Ashfront.Platform.Hosting;

/// <summary>What a host plugs into an engine: storage, sound, the desktop, the log and the data folder.</summary>
public sealed record EngineServices
{
    public IPreferenceStore Preferences { get; init; } = new InMemoryPreferenceStore();
    public IAudioBackend AudioBackend { get; init; } = new NullAudioBackend();
    public IUrlOpener UrlOpener { get; init; } = new NoUrlOpener();
    public IClipboard Clipboard { get; init; } = new HeldClipboard();
    public Log Log { get; init; } = new();

    /// <summary>Where settings files and the log live; null keeps nothing on disk.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>True when no window exists (simulated frames, no drawing).</summary>
    public bool Headless { get; init; } = true;
}
