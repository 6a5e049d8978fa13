using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// Sits on the loadout toggle's alternative-weapon object, which the toggle switches on and off, and shows its
/// hint only while that weapon is really in hand: a number key or the wheel can put it away without the toggle.
/// </summary>
public sealed class HeldWeaponHint : Component
{
    public SceneObject? Hint { get; set; }

    /// <summary>The weapon number the hint speaks of.</summary>
    public int WeaponNumber { get; set; }

    protected override void OnActivated() => Refresh();

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        if (Hint is not { IsAlive: true } hint) return;
        bool inHand = LoadoutGiver.FindInventory(Engine)?.Current?.WeaponNumber == WeaponNumber;
        if (hint.IsSwitchedOn != inHand) hint.SetSwitchedOn(inHand);
    }
}
