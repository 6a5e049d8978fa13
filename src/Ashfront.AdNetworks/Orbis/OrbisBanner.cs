using System.Numerics;
using Ashfront.AdNetworks.Presentation;

namespace Ashfront.AdNetworks.Orbis;

/// <summary>
/// The second network's banner: one at a time, 320 × 50 at its anchor. Show asks for it to be drawn as
/// soon as its placement has loaded; hide takes it off the screen and, if asked, forgets it.
/// </summary>
public sealed class OrbisBanner
{
    public static readonly Vector2 Size = new(320, 50);

    private readonly OrbisAds _ads;
    private readonly object _gate = new();
    private OrbisBannerAnchor _anchor = OrbisBannerAnchor.BottomCenter;
    private string? _loadedId;
    private string? _wantedId;
    private OrbisBannerShowOptions? _showOptions;
    private int _generation;
    private BannerAdView? _view;

    internal OrbisBanner(OrbisAds ads) => _ads = ads;

    public OrbisBannerAnchor Anchor
    {
        get { lock (_gate) return _anchor; }
    }

    /// <summary>The drawn banner (main loop), or null.</summary>
    public BannerAdView? View => _view is { IsAlive: true } ? _view : null;

    public void SetAnchor(OrbisBannerAnchor anchor)
    {
        lock (_gate) _anchor = anchor;
    }

    public void Load(string placementId, OrbisBannerLoadOptions? options)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        int generation;
        lock (_gate) generation = ++_generation;
        _ads.WhenInitialized(_ads.Simulation.LoadSeconds, ready =>
        {
            if (!ready)
            {
                options?.Error?.Invoke("Orbis Ads is not initialised");
                return;
            }
            bool fills = _ads.Simulation.Fill.Fills(placementId);
            lock (_gate)
            {
                if (generation != _generation) return;
                if (fills) _loadedId = placementId;
            }
            if (!fills)
            {
                options?.Error?.Invoke("No test banner to fill " + placementId);
                return;
            }
            options?.Loaded?.Invoke();
            _ads.Engine.MainLoop.Post(Refresh);
        });
    }

    /// <summary>Draws the banner of <paramref name="placementId"/> now if it has loaded, else once it does.</summary>
    public void Show(string placementId, OrbisBannerShowOptions? options)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        lock (_gate)
        {
            _wantedId = placementId;
            _showOptions = options;
        }
        _ads.Engine.MainLoop.Post(Refresh);
    }

    public void Hide(bool destroy = false)
    {
        OrbisBannerShowOptions? options;
        lock (_gate)
        {
            options = _wantedId is null ? null : _showOptions;
            _wantedId = null;
            if (destroy)
            {
                _loadedId = null;
                _generation++;
            }
        }
        _ads.Engine.MainLoop.Post(Refresh);
        if (options?.Hidden is { } hidden) _ads.Worker.Post(hidden);
    }

    /// <summary>Main loop: draws or removes the banner to match what was loaded and asked for.</summary>
    private void Refresh()
    {
        string? show;
        OrbisBannerAnchor anchor;
        OrbisBannerShowOptions? options;
        lock (_gate)
        {
            show = _wantedId is not null && _wantedId == _loadedId ? _wantedId : null;
            anchor = _anchor;
            options = _showOptions;
        }
        if (show is null)
        {
            View?.Remove();
            _view = null;
            return;
        }
        if (View is { } current && current.UnitId == show) return;
        View?.Remove();
        _view = BannerAdView.Show(_ads.Engine, OrbisAds.NetworkName, show, anchor.Fraction(), Size,
            () => { if (options?.Clicked is { } clicked) _ads.Worker.Post(clicked); });
        if (options?.Shown is { } shown) _ads.Worker.Post(shown);
    }
}
