/*
 * Plays the booted Zombie level and checks the grenade toggle as a player meets it, through the G
 * key and the on-screen buttons. The toggle's state is 1 with the gun out and 2 with the
 * alternative, and the pistol and the grenade share that one state. Drawing a grenade throws it,
 * and after ThrowSeconds the gun returns. Tests have to wait out both that time and the thrower's
 * cooldown between throws.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Core.Hud;
using Ashfront.Game.Gameplay.Loadout;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Gameplay.Loadout;

public class GrenadeInHandTests
{
    private sealed class Level : IDisposable
    {
        private readonly GameRig _rig = new();
        private readonly KeyG _keys = new();

        public Level()
        {
            GameScenes.Register(_rig.Engine);
            GameStartup.Boot(_rig.Engine, new GameStartOptions { StartScene = "Zombie", Level = 1, NoAds = true });
            _rig.Engine.InputSource = _keys;
            // Player and grenade label appear only some time after booting, so this waits up to
            // ten seconds of host time for both. The properties below rely on it, as they assume
            // that what they look up exists.
            Assert.True(_rig.Host.RunUntil(() => TargetFinder.Player(_rig.Engine) is not null && Find<GrenadeCount>() is not null, 10f));
            _rig.Host.Step(2);
        }

        public GunHanddle Toggle => Find<GunHanddle>()!;
        public GrenadeThrower Grenades => TargetFinder.Player(_rig.Engine)!.Inventory!.Grenades!;
        public string CountShown => Find<GrenadeCount>()!.Label!.Value;
        public bool HintShown => Toggle.Guns[GunHanddle.GrenadeIndex].IsSwitchedOn;

        public T? Find<T>() where T : Ashfront.Platform.Scenes.Component => _rig.Engine.FindObjectOfType<T>();

        /// <summary>
        /// One frame down and one frame up, so that the next call counts as a new press and not as
        /// a held key.
        /// </summary>
        public void PressG()
        {
            _keys.Down = true;
            _rig.Host.Step(1);
            _keys.Down = false;
            _rig.Host.Step(1);
        }

        public void Run(float seconds) => _rig.Host.Run(seconds);

        public void Dispose() => _rig.Dispose();
    }

    private sealed class KeyG : IInputSource
    {
        public bool Down { get; set; }

        public void Poll(InputState state) => state.SetKey(Key.G, Down);
    }

    [Fact]
    public void G_draws_the_grenade_which_is_thrown_and_the_gun_comes_back_with_the_count_shown()
    {
        using var level = new Level();
        Assert.Equal("x3", level.CountShown);

        level.PressG();
        Assert.Equal(2, level.Toggle.State);
        Assert.True(level.HintShown);
        // The grenade leaves the stock within the two frames of the press, while the toggle is
        // still in state 2.
        Assert.Equal(2, level.Grenades.Count);
        Assert.NotNull(level.Grenades.LastThrown);

        level.Run(GrenadeInHand.ThrowSeconds + 0.1f);
        Assert.Equal(1, level.Toggle.State);
        Assert.False(level.HintShown);
        Assert.Equal("x2", level.CountShown);

        // The cooldown must pass before another throw. The button then takes the count from 2 to 1
        // at once, with no frame in between.
        level.Run(GrenadeThrower.Cooldown);
        level.Find<WeaponButtons>()!.OnGranadeButton();
        Assert.Equal(1, level.Grenades.Count);
    }

    [Fact]
    public void The_shared_toggle_holds_with_the_pistol_a_G_brings_the_gun_back_and_a_swap_mid_throw_leaves_no_hint_up()
    {
        using var level = new Level();
        var buttons = level.Find<WeaponButtons>()!;

        // Puts the toggle in state 2 with the pistol. G then only flips it back to 1, and no
        // grenade is used.
        buttons.OnChangeWeaponButton();
        level.PressG();
        Assert.Equal(1, level.Toggle.State);
        Assert.Equal(3, level.Grenades.Count);

        level.PressG();
        // Swapping during the throw returns the state to 1 early. Waiting past ThrowSeconds shows
        // that the end of the throw does not flip it again.
        buttons.OnChangeWeaponButton();
        level.Run(GrenadeInHand.ThrowSeconds + 0.1f);
        Assert.Equal(2, level.Grenades.Count);
        Assert.Equal(1, level.Toggle.State);
        Assert.False(level.HintShown);
    }

    [Fact]
    public void With_no_grenade_left_neither_the_key_nor_the_button_draws_one()
    {
        using var level = new Level();
        // The level starts with three grenades, so three presses, each followed by the full
        // cooldown, empty the stock.
        for (int i = 0; i < 3; i++)
        {
            level.PressG();
            level.Run(GrenadeThrower.Cooldown + 0.1f);
        }
        Assert.Equal(0, level.Grenades.Count);
        Assert.Equal("x0", level.CountShown);

        // Key and button are both tried at zero, and the toggle must stay in state 1 after them.
        level.PressG();
        level.Find<WeaponButtons>()!.OnGranadeButton();
        Assert.Equal(1, level.Toggle.State);
        Assert.False(level.HintShown);
    }
}
