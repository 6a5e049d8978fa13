using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>A test banner drawn in its slot on a canvas of its own above the game's UI; the game stays playable.</summary>
public sealed class BannerAdView : Component
{
    /// <summary>The tap handler of a banner, which "opens" the test ad.</summary>
    public const string TapHandler = "AdBanner";

    public string Network { get; private set; } = "";
    public string UnitId { get; private set; } = "";

    /// <summary>The slot in canvas units.</summary>
    public UiRectangle Slot => SceneObject.FindChild("Slot")!.Get<UIRect>()!.CanvasRect;

    /// <param name="at">The slot's corner or edge as a fraction of the canvas, e.g. (1, 0) for top right.</param>
    internal static BannerAdView Show(Engine engine, string network, string unitId, Vector2 at, Vector2 size, Action onTap)
    {
        var layer = AdLayer.For(engine);
        var root = engine.Scenes.Kept.CreateObject(network + "Banner", layer.Root, active: false);
        root.Add<UIRect>().Stretch();
        var canvas = root.Add<Canvas>();
        canvas.SortOrder = AdLayer.BannerSortOrder;
        canvas.TakesFocus = false;
        canvas.Advert = true;
        var slot = AdUi.Box(root, "Slot", at, size);
        AdCreative.BuildBanner(slot, AdProducts.Pick(layer.NextCreative()), network, size);
        var button = slot.Add<Button>();
        button.OnTap(TapHandler, onTap, unitId);
        var view = root.Add<BannerAdView>();
        view.Network = network;
        view.UnitId = unitId;
        root.Activate();
        return view;
    }

    public void Remove() => SceneObject.Destroy();
}
