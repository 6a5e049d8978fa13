using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Menus.Shop;

/// <summary>Scene set-up of the shop: the equip labels start as "EQUIPPED" on the gun the player holds and "EQUIP" elsewhere.</summary>
public sealed class InitialEquipLabels : Component
{
    public SelectionMenu? Shop { get; set; }

    protected override void OnCreated()
    {
        if (Shop is null) return;
        int held = GameManager.Instance.selectedGun;
        for (int gun = 1; gun <= AppConstants.GunCount; gun++)
            if (Shop.EquipLabel(gun) is { } label) label.Value = gun == held ? SelectionMenu.Equipped : SelectionMenu.Equip;
    }
}
