using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>
/// The surviving object under which ads are drawn, so banners and shown ads outlive scene loads, and the
/// count of full-screen ads up, which keeps the game's sound ducked and its clock held, as a phone pauses
/// an app under a full-screen ad. Main loop only.
/// </summary>
internal sealed class AdLayer
{
    public const int BannerSortOrder = 30_000;
    public const int FullScreenSortOrder = 32_000;
    public const int InspectorSortOrder = 32_500;
    private const float DuckedVolume = 0.15f;

    private readonly Engine _engine;
    private SceneObject? _root;
    private int _fullScreenCount;
    private float _volumeBeforeDuck = 1f;
    private bool _pauseBeforeAd;
    private bool _pausedSound;
    private int _created;

    private AdLayer(Engine engine) => _engine = engine;

    public static AdLayer For(Engine engine)
    {
        var layer = engine.Registry.Get<AdLayer>();
        if (layer is null)
        {
            layer = new AdLayer(engine);
            engine.Registry.Set(layer);
        }
        return layer;
    }

    /// <summary>Full-screen ads on screen, oldest first.</summary>
    public List<FullScreenAdView> Shown { get; } = new();

    public SceneObject Root
    {
        get
        {
            if (_root is { IsAlive: true }) return _root;
            _root = _engine.Scenes.Kept.CreateObject("AdLayer");
            return _root;
        }
    }

    /// <summary>A number that differs for each ad drawn, to vary the creative.</summary>
    public int NextCreative() => _created++;

    public void FullScreenOpened(bool pauseSound)
    {
        if (_fullScreenCount++ == 0)
        {
            _engine.Clock.Hold();
            _volumeBeforeDuck = _engine.Audio.Duck;
            _pauseBeforeAd = _engine.Audio.GlobalPause;
            _engine.Audio.Duck = DuckedVolume;
        }
        if (pauseSound && !_pausedSound)
        {
            _pausedSound = true;
            _engine.Audio.GlobalPause = true;
        }
    }

    /// <summary>The last ad off the screen gives the game back its clock, and its sound as it was, muted or not.</summary>
    public void FullScreenClosed()
    {
        if (_fullScreenCount == 0 || --_fullScreenCount > 0) return;
        _engine.Clock.Release();
        _engine.Audio.Duck = _volumeBeforeDuck;
        if (_pausedSound) _engine.Audio.GlobalPause = _pauseBeforeAd;
        _pausedSound = false;
    }
}
