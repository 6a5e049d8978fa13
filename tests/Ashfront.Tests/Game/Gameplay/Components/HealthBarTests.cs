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

    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(1f, true, true)]
    [InlineData(0.99f, false, true)]
    [InlineData(0.2f, true, true)]
    public void A_bar_shows_over_the_hurt_and_the_aimed_at_only(float fraction, bool aimedAt, bool shows)
    {
        Assert.Equal(shows, EnemyHealthBar.Shows(fraction, aimedAt));
    }

    [Fact]
    public void The_crosshair_brings_up_a_whole_fighters_bar_and_taking_it_away_hides_it_until_he_is_hurt()
    {
        var player = _arena.Player(new Vector3(0, 0, -10));
        _arena.Gate.CombatAllowed = false;
        _arena.Scene.CreateObject("Level").Add<CombatDressing>();
        var ahead = Zombie(new Vector3(0, 0, 0));
        var aside = Zombie(new Vector3(6, 0, 0));
        _arena.Host.Step(3);

        var aimed = Bar(ahead);
        var other = Bar(aside);
        Assert.True(aimed.Showing);
        Assert.False(other.Showing);

        player.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        _arena.Host.Step(2);
        Assert.False(aimed.Showing);

        aside.ApplyDamage(10, aside.AimPosition, Vector3.UnitZ, false);
        _arena.Host.Step();
        Assert.True(other.Showing);
        Assert.False(aimed.Showing);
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
            Assert.True(Vector3.Dot(bar.Transform.Forward, -camera.Forward) > 0.9999f, "the bar faces back along the view");
            Assert.True(Vector3.Dot(bar.Transform.Up, camera.Up) > 0.9999f, "the bar is not tilted");
        }
    }

    private EnemyDamageHandler Zombie(Vector3 at) => EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, at).Get<EnemyDamageHandler>()!;

    private static EnemyHealthBar Bar(EnemyDamageHandler fighter) => fighter.SceneObject.FindBelow<EnemyHealthBar>()!;

    private static Material FillMaterial(EnemyHealthBar bar) => bar.Fill!.SceneObject.Get<MeshRenderer>()!.Material!;
}
