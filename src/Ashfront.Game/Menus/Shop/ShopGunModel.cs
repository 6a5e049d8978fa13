using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Shop;

/// <summary>On a shop item or the shop itself: shows its 3D model (a gun, the stage) in the menu world while the item is shown.</summary>
public sealed class ShopGunModel : Component
{
    public SceneObject? Model { get; set; }

    protected override void OnActivated() => Model?.Activate();

    protected override void OnDeactivated()
    {
        if (Model is { IsAlive: true } model) model.Deactivate();
    }
}
