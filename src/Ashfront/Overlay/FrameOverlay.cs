using Ashfront.Backend;
using Ashfront.Platform.Diagnostics;
using Ashfront.Platform.Hosting;

namespace Ashfront.Overlay;

/// <summary>
/// Whether the frame-time overlay shows, and the profile the engine fills while it does. Hidden, the engine
/// holds no profile, so no frame reads a clock for it. A frame the overlay joined half-way is dropped.
/// </summary>
public sealed class FrameOverlay
{
    private readonly FrameProfile _profile = new();
    private readonly FrameOverlayText _text = new();
    private bool _frameOpen;
    private int _formattedVersion = -1;

    public bool Visible { get; private set; }

    /// <summary>The profile while shown, null while hidden.</summary>
    public FrameProfile? ActiveProfile => Visible ? _profile : null;

    public FrameProfile Profile => _profile;

    public void Toggle(Engine engine)
    {
        Visible = !Visible;
        engine.Profile = ActiveProfile;
        _frameOpen = false;
        if (Visible) _profile.Reset();
    }

    /// <summary>A new frame begins; <paramref name="previousFrameSeconds"/> is the whole length of the one before.</summary>
    public void FrameStarted(double previousFrameSeconds)
    {
        if (_frameOpen) _profile.EndFrame(previousFrameSeconds);
        else _profile.DiscardFrame();
        _frameOpen = true;
    }

    /// <summary>The rows, formatted again only when the profile published new figures.</summary>
    public FrameOverlayText Text(in DrawCounts counts, bool capped)
    {
        if (_profile.Version != _formattedVersion)
        {
            _text.Format(_profile.Shown, counts, capped);
            _formattedVersion = _profile.Version;
        }
        return _text;
    }
}
