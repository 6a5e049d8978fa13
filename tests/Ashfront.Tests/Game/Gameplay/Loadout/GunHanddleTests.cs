/*
 * Checks which of seven gun objects the toggle shows at start, after a respawn and after button
 * presses. Indexes 0 to 4 are the selectable guns, with selectedGun counted from 1, index 5 is the
 * alternative and index 6 the grenade. Build stores the cash and loads a scene, then the tests
 * call the toggle's methods directly and read the objects' switches without running frames.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Scenes;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Gameplay.Loadout;

public class GunHanddleTests
{
    private static (GameRig Rig, GunHanddle Guns, SceneObject[] Objects) Build(int cash, int selectedGun)
    {
        var rig = new GameRig();
        // Cash is stored before the scene loads, because it affects which gun is shown at start.
        rig.Engine.Prefs.SetInt(AppConstants.TOTAL_STARS, cash);
        GunHanddle? handdle = null;
        var objects = new SceneObject[7];
        rig.Scene("Level", scene =>
        {
            GameManagerObject.Build(scene).selectedGun = selectedGun;
            // The parent stays inactive until Guns is assigned, so the component does not wake
            // without its objects.
            var o = scene.CreateObject("Guns", null, active: false);
            for (int i = 0; i < objects.Length; i++) objects[i] = scene.CreateObject("Gun" + i, o, active: i == 5);
            handdle = o.Add<GunHanddle>();
            handdle.Guns = objects;
            o.Activate();
        });
        rig.Load("Level");
        return (rig, handdle!, objects);
    }

    private static bool[] Shown(SceneObject[] objects) => objects.Select(o => o.IsSwitchedOn).ToArray();

    [Fact]
    public void With_no_cash_the_second_gun_is_shown_whatever_is_chosen_and_a_respawn_shows_the_chosen_one()
    {
        var (rig, guns, objects) = Build(cash: 0, selectedGun: 1);
        using var _ = rig;
        // Gun 1 is index 0, yet with no cash index 1 is shown. Take(5) leaves out the alternative
        // and the grenade.
        Assert.Equal(new[] { false, true, false, false, false }, Shown(objects).Take(5));
        Assert.True(rig.Engine.Log.Contains("here i am"));
        Assert.Equal(0, rig.Engine.Display.VSyncCount);

        guns.RespawnWeapon();
        Assert.Equal(new[] { true, false, false, false, false }, Shown(objects).Take(5));
    }

    [Fact]
    public void Change_weapon_twice_returns_to_the_gun_and_change_then_grenade_leaves_the_alternative_out()
    {
        var (rig, guns, objects) = Build(cash: 500, selectedGun: 3);
        using var _ = rig;
        // Build leaves index 5 switched on, so it is turned off here to make the first change
        // visible.
        objects[5].Deactivate();
        Assert.True(objects[2].IsSwitchedOn);

        guns.OnChangeWeaponButton();
        Assert.Equal((2, true, false), (guns.State, objects[5].IsSwitchedOn, objects[2].IsSwitchedOn));
        guns.OnChangeWeaponButton();
        Assert.Equal((1, false, true), (guns.State, objects[5].IsSwitchedOn, objects[2].IsSwitchedOn));

        guns.OnChangeWeaponButton();
        guns.OnGranadeButton();
        // The grenade button finds the toggle in state 2 and only flips it back to 1: gun 3
        // returns and the grenade stays hidden, but index 5 remains on.
        Assert.Equal((1, true, false, true), (guns.State, objects[5].IsSwitchedOn, objects[6].IsSwitchedOn, objects[2].IsSwitchedOn));
    }
}
