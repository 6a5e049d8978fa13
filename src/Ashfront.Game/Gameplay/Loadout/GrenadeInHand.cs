using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>
/// The loadout toggle's grenade object, the grenade in the hand: as it comes out it is thrown, and a moment
/// later the hand goes back to the gun through the same toggle.
/// </summary>
public sealed class GrenadeInHand : Component
{
    public const float ThrowSeconds = 0.45f;

    public GunHanddle? Toggle { get; set; }

    protected override void OnActivated()
    {
        LoadoutGiver.FindInventory(Engine)?.Grenades?.Throw();
        After(ThrowSeconds, PutAway);
    }

    private void PutAway()
    {
        // The change-weapon button may have brought the gun back meanwhile; then only this object goes.
        if (Toggle is { State: 2 } toggle && !toggle.Guns[GunHanddle.AlternativeIndex].IsSwitchedOn) toggle.OnGranadeButton();
        else SceneObject.Deactivate();
    }
}
