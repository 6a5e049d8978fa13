/*
 * Keeps one of two states, gun out or alternative out, over one array of objects switched on and
 * off. Start shows a gun; after that both buttons go through the same flip, which reads the game
 * manager's gun number afresh. GrenadeInHand calls the grenade button again after its throw to
 * bring the gun back.
 */
using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>Shows the chosen gun's object, and flips between it and the alternative weapon or the grenade.</summary>
public sealed class GunHanddle : Component
{
    public const int AlternativeIndex = 5;
    public const int GrenadeIndex = 6;

    /// <summary>
    /// Gun n sits at index n - 1, and the array must reach GrenadeIndex for the grenade button to
    /// work.
    /// </summary>
    public SceneObject[] Guns = Array.Empty<SceneObject>();
    private int Temp = 1;

    /// <summary>1 while the chosen gun is out, 2 while an alternative object is out.</summary>
    public int State => Temp;

    protected override void OnStart()
    {
        Engine.Display.VSyncCount = 0;
        Engine.Log.Debug("here i am");
        if (StoredProgress.For(Engine).Cash == 0)
        {
            for (int i = 0; i < AppConstants.GunCount; i++) Guns[i].SetSwitchedOn(i == 1);
            return;
        }
        RespawnWeapon();
    }

    public void RespawnWeapon()
    {
        // Numbers start at 1: gun 3 switches on Guns[2]. A number out of range leaves the objects
        // as they were.
        int gun = GameManager.Instance.selectedGun;
        if (gun < 1 || gun > AppConstants.GunCount) return;
        for (int i = 0; i < AppConstants.GunCount; i++) Guns[i].SetSwitchedOn(i == gun - 1);
    }

    public void OnChangeWeaponButton() => Flip(AlternativeIndex);

    public void OnGranadeButton() => Flip(GrenadeIndex);

    private void Flip(int alternative)
    {
        int gun = GameManager.Instance.selectedGun;
        bool known = gun >= 1 && gun <= AppConstants.GunCount;
        if (Temp == 1)
        {
            Temp = 2;
            Guns[alternative].Activate();
            if (known) Guns[gun - 1].Deactivate();
            return;
        }
        Temp = 1;
        // Only the pressed button's object goes; a grenade still out then puts itself away.
        Guns[alternative].Deactivate();
        if (known) Guns[gun - 1].Activate();
        Engine.Log.Debug(Temp.ToString(CultureInfo.InvariantCulture) + " " + gun.ToString(CultureInfo.InvariantCulture));
    }
}
