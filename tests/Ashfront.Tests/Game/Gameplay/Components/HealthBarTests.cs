/*
 * Checks when a fighter's health bar is visible, how large it is, which colour it has and which
 * way it faces. One theory tests the opacity rule as a pure function; the other tests place a
 * player and fighters in a KitArena, hurt the fighters and step the host so the bars update. In
 * those, the CombatDressing is added before the fighters are created. The helpers then find the
 * bar below a fighter and the material of its fill.
 */
using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Rendering;
using Ashfront.Tests.Kit;

namespace Ashfront.Tests.Game.Gameplay.Components;

public class HealthBarTests
{
    private readonly KitArena _arena = new();

    /// <summary>
    /// Full health gives 0 even under the crosshair. Below full, the bar is solid up to the end of
    /// HoldSeconds and falls evenly over FadeSeconds, so half of that gives 0.5; aiming overrides
    /// the time, as in the 60 s case.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f, 0f)]
    [InlineData(1f, true, 0f, 0f)]
    [InlineData(0.99f, false, 0f, 1f)]
    [InlineData(0.5f, false, EnemyHealthBar.HoldSeconds, 1f)]
    [InlineData(0.5f, false, EnemyHealthBar.HoldSeconds + EnemyHealthBar.FadeSeconds / 2, 0.5f)]
    [InlineData(0.5f, false, EnemyHealthBar.HoldSeconds + EnemyHealthBar.FadeSeconds, 0f)]
    [InlineData(0.2f, true, 60f, 1f)]
    public void A_bar_shows_over_the_hurt_holds_then_fades_and_stays_while_aimed_at(float fraction, bool aimedAt, float sinceHurt, float opacity)
    {
        Assert.Equal(opacity, EnemyHealthBar.Opacity(fraction, aimedAt, sinceHurt), 3);
    }

    [Fact]
    public void A_hurt_fighters_bar_fades_after_a_while_and_the_crosshair_brings_it_back_but_not_over_the_unhurt()
    {
        var player = _arena.Player(new Vector3(0, 0, -10));
        _arena.Gate.CombatAllowed = false;
        _arena.Scene.CreateObject("Level").Add<CombatDressing>();
        // The player stands at z -10 and looks along +Z, so this one is under the crosshair while
        // the other, 6 units to the side, is not.
        var ahead = Zombie(new Vector3(0, 0, 0));
        var aside = Zombie(new Vector3(6, 0, 0));
        _arena.Host.Step(3);

        var aimed = Bar(ahead);
        var other = Bar(aside);
        Assert.False(aimed.Showing, "a whole fighter shows no bar, crosshair or not");
        Assert.False(other.Showing);

        foreach (var fighter in new[] { ahead, aside }) fighter.ApplyDamage(10, fighter.AimPosition, Vector3.UnitZ, false);
        _arena.Host.Step();
        Assert.True(aimed.Showing);
        Assert.True(other.Showing);

        // Lands in the middle of the fade, where a bar that is not aimed at has opacity 0.5 and
        // needs a transparent material.
        _arena.Host.Run(EnemyHealthBar.HoldSeconds + EnemyHealthBar.FadeSeconds / 2);
        Assert.True(other.Showing);
        Assert.True(FillMaterial(other).Transparent, "half-way through its fade the bar lets the world through");
        Assert.False(FillMaterial(aimed).Transparent);

        _arena.Host.Run(EnemyHealthBar.FadeSeconds / 2 + 0.1f);
        Assert.True(aimed.Showing, "the bar of the one under the crosshair stays");
        Assert.False(other.Showing, "the other has faded");
        aside.ApplyDamage(10, aside.AimPosition, Vector3.UnitZ, false);
        _arena.Host.Step();
        Assert.True(other.Showing, "a new hit brings it back");
        Assert.Equal("health-bar-foe", FillMaterial(other).Name);

        // Half a turn takes the crosshair off the first fighter. Its hit is older than the hold
        // and fade together, so the bar goes at once instead of starting a new fade.
        player.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        _arena.Host.Step(2);
        Assert.False(aimed.Showing);
    }

    [Fact]
    public void A_bar_keeps_about_its_size_on_screen_near_or_far_and_a_giant_gets_no_bigger_bar()
    {
        // World width grows with distance to keep the size on screen steady, but is clamped at
        // both ends: 0.5 and 2 give one width, 60 and 200 another.
        Assert.Equal(EnemyHealthBar.WidthAt(0.5f), EnemyHealthBar.WidthAt(2f));
        Assert.True(EnemyHealthBar.WidthAt(8f) < EnemyHealthBar.WidthAt(12f));
        Assert.Equal(EnemyHealthBar.WidthAt(60f), EnemyHealthBar.WidthAt(200f));

        _arena.Player(new Vector3(0, 0, -10));
        _arena.Gate.CombatAllowed = false;
        _arena.Scene.CreateObject("Level").Add<CombatDressing>();
        var walker = Zombie(new Vector3(-3, 0, 2));
        var boss = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Boss, new Vector3(3, 0, 2)).Get<EnemyDamageHandler>()!;
        _arena.Host.Step(2);
        foreach (var fighter in new[] { walker, boss }) fighter.ApplyDamage(10, fighter.AimPosition, Vector3.UnitZ, false);
        _arena.Host.Step(2);

        var eyes = _arena.Engine.Rendering.MainCamera!.Transform.Position;
        foreach (var bar in new[] { Bar(walker), Bar(boss) })
        {
            float distance = Vector3.Distance(eyes, bar.Transform.Position);
            // M11 is the bar's sideways scale in the world, including any scale inherited from the
            // fighter, so a large boss would show up here. It can be negative because the bar
            // faces back towards the camera, hence the Abs below.
            float wide = bar.Transform.LocalToWorld.M11 * EnemyHealthBar.Width;
            Assert.Equal(EnemyHealthBar.WidthAt(distance), MathF.Abs(wide), 1);
        }
    }

    [Fact]
    public void Allies_get_blue_bars_foes_red_and_a_bar_off_to_the_side_still_lies_flat_in_the_view()
    {
        _arena.Player(new Vector3(0, 0, -10));
        _arena.Gate.CombatAllowed = false;
        _arena.Scene.CreateObject("Level").Add<CombatDressing>();
        var ally = EnemyFactory.CreateSoldier(_arena.Scene, Team.Blue, new Vector3(-5, 0, 4)).Get<EnemyDamageHandler>()!;
        var foe = EnemyFactory.CreateSoldier(_arena.Scene, Team.Red, new Vector3(7, 0, 2)).Get<EnemyDamageHandler>()!;
        _arena.Host.Step(2);
        foreach (var fighter in new[] { ally, foe }) fighter.ApplyDamage(5, fighter.AimPosition, Vector3.UnitZ, false);
        _arena.Host.Step();

        Assert.Equal("health-bar-ally", FillMaterial(Bar(ally)).Name);
        Assert.Equal("health-bar-foe", FillMaterial(Bar(foe)).Name);
        var camera = _arena.Engine.Rendering.MainCamera!.Transform;
        foreach (var bar in new[] { Bar(ally), Bar(foe) })
        {
            Assert.True(bar.Showing);
            // The bar lies parallel to the view plane instead of pointing at the eye. For the foe,
            // 7 across and 12 ahead, pointing at the eye would be about 30 degrees off and give a
            // dot product near 0.87; 0.9999 allows less than one degree.
            Assert.True(Vector3.Dot(bar.Transform.Forward, -camera.Forward) > 0.9999f, "the bar faces back along the view");
            Assert.True(Vector3.Dot(bar.Transform.Up, camera.Up) > 0.9999f, "the bar is not tilted");
        }
    }

    private EnemyDamageHandler Zombie(Vector3 at) => EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, at).Get<EnemyDamageHandler>()!;

    private static EnemyHealthBar Bar(EnemyDamageHandler fighter) => fighter.SceneObject.FindBelow<EnemyHealthBar>()!;

    /// <summary>
    /// Looked up again on each call, because the tests compare the material at different moments of
    /// a bar's life.
    /// </summary>
    private static Material FillMaterial(EnemyHealthBar bar) => bar.Fill!.SceneObject.Get<MeshRenderer>()!.Material!;
}
