using System.Numerics;
using Ashfront.AdNetworks.Presentation;

namespace Ashfront.AdNetworks.Pelago;

/// <summary>
/// A banner of a given size at a screen position. It is drawn as soon as it has loaded and stays until
/// destroyed; a tap "opens" the test ad, reported as opening then closed.
/// </summary>
public sealed class PelagoBannerView : PelagoUnit
{
    private BannerAdView? _view;

    public PelagoBannerView(PelagoAds ads, string unitId, PelagoAdSize size, PelagoAdPosition position)
        : base(ads, unitId, size == PelagoAdSize.MediumRectangle ? "Medium rectangle" : "Banner")
    {
        Size = size;
        Position = position;
    }

    public PelagoAdSize Size { get; }
    public PelagoAdPosition Position { get; }

    public event EventHandler? Loaded;
    public event EventHandler<PelagoError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;

    /// <summary>The drawn banner, once loaded (main loop).</summary>
    public BannerAdView? View => _view is { IsAlive: true } ? _view : null;

    public void Load(PelagoRequest request) => BeginLoad(request, OnLoaded, e => FailedToLoad?.Invoke(this, e));

    protected override void OnDestroyed() => Ads.OnMainLoop(RemoveView);

    private void OnLoaded()
    {
        Loaded?.Invoke(this, EventArgs.Empty);
        Ads.PostToMainLoop(Draw);
    }

    private void Draw()
    {
        if (State == Simulation.UnitState.Destroyed) return;
        RemoveView();
        var size = new Vector2(Size.FullWidth ? Ads.Engine.Ui.CanvasSize.X : Size.Width, Size.Height);
        _view = BannerAdView.Show(Ads.Engine, PelagoAds.NetworkName, UnitId, Position.Anchor(), size, Tapped);
    }

    private void RemoveView()
    {
        _view?.Remove();
        _view = null;
    }

    private void Tapped() => Ads.Worker.Post(() =>
    {
        Opening?.Invoke(this, EventArgs.Empty);
        Closed?.Invoke(this, EventArgs.Empty);
    });
}
