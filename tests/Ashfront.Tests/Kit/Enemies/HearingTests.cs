/*
 * Checks who reacts to a gunshot, from how far and against whom. A wall blocks the view between
 * the player and the enemies, and the shot goes into the sky, so an alert after it comes from the
 * sound. ArmedPlayer and FireUpwards produce the shot, while Alerted and TargetOf read the outcome
 * from either kind of brain.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Enemies;

public class HearingTests
{
    private readonly KitArena _arena = new();

    public HearingTests()
    {
        // Centred at z 60 and 90 m deep, it reaches from z 15 to 105 with its top at height 0,
        // which puts ground under the farthest enemies, at 64 and 80 m.
        _arena.Box("Far floor", new Vector3(0, -0.5f, 60), new Vector3(60, 1, 90));
        // Between the player and everyone: the soldiers cannot see past it, a shot is heard through it.
        _arena.Box("Wall", new Vector3(0, 2, 12), new Vector3(30, 4, 0.5f));
    }

    /// <summary>
    /// Ownership is set and recounted before the weapon is selected. The selection is a routine
    /// that plays over several frames, so half a second is run before the trigger may be pulled.
    /// </summary>
    private PlayerCharacter ArmedPlayer()
    {
        var player = _arena.Player(Vector3.Zero);
        var inventory = player.Inventory!;
        inventory.Weapons[inventory.IndexOf(2)].Owned = true;
        inventory.Recount();
        inventory.StartRoutine(inventory.SelectWeapon(2, false, false));
        _arena.Host.Run(0.5f);
        return player;
    }

    // Fired at the sky, so only the sound of it reaches anyone.
    private void FireUpwards(PlayerCharacter player)
    {
        player.View!.Transform.LocalRotation = Ashfront.Platform.Mathematics.MathUtil.FromEuler(-80, 0, 0);
        player.Inventory!.PullTrigger();
        _arena.Host.Step(2);
    }

    /// <summary>
    /// Paired rows close in on a limit from both sides: a Walker hears at 44 m but not at 47, a
    /// Soldier at 29 m but not at 32.
    /// </summary>
    public static TheoryData<string, float, bool> Shots => new()
    {
        // Well past the 32 m at which a walker notices a foe by itself.
        { "Walker", 44f, true },
        { "Walker", 47f, false },
        { "Runner", 49f, true },
        { "Boss", 64f, true },
        { "Soldier", 29f, true },
        { "Soldier", 32f, false },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void An_enemy_within_its_hearing_range_of_a_shot_comes_for_the_player_and_one_beyond_stays(string kind, float distance, bool comes)
    {
        var player = ArmedPlayer();
        var at = new Vector3(0, 0, distance);
        var enemy = kind == "Soldier"
            ? EnemyFactory.CreateSoldier(_arena.Scene, Team.Red, at, null)
            : EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.All.First(k => k.Name == kind), at);
        _arena.Host.Run(1f);
        // Nobody may be alert before the shot, or the check after it would prove nothing about
        // hearing.
        Assert.False(Alerted(enemy));

        FireUpwards(player);
        _arena.Host.Run(1.5f);

        Assert.Equal(comes, Alerted(enemy));
        if (kind != "Soldier") Assert.Equal(comes, TargetOf(enemy) == player);
        // The enemy starts straight ahead of the player at this distance, so the difference is how
        // much closer it has come, positive when it approaches.
        float moved = distance - Vector3.Distance(enemy.Transform.Position, player.Transform.Position);
        Assert.Equal(comes, moved > 1f);
    }

    [Fact]
    public void A_zombie_shot_from_beyond_its_hearing_comes_for_the_player()
    {
        var player = _arena.Player(Vector3.Zero);
        // At 80 m the zombie is far beyond the 47 m at which a Walker already misses a shot, so
        // what draws it is the hit and the player named as its source.
        var zombie = EnemyFactory.CreateZombie(_arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 80)).Get<EnemyDamageHandler>()!;
        _arena.Host.Run(1f);
        Assert.Null(TargetOf(zombie.SceneObject));

        zombie.TakeHit(new HitInfo(20, zombie.AimPosition, Vector3.UnitZ, false, player.SceneObject, false));
        _arena.Host.Run(1f);

        Assert.Same(player, TargetOf(zombie.SceneObject));
        Assert.True(((ZombieBrain)zombie.Brain!).Alerted);
    }

    [Fact]
    public void A_soldier_that_hears_the_player_goes_for_the_player_past_a_nearer_ally()
    {
        var player = ArmedPlayer();
        var red = EnemyFactory.CreateSoldier(_arena.Scene, Team.Red, new Vector3(0, 0, 22), null).Get<SoldierBrain>()!;
        // The ally is about 4.5 m from the red soldier and the player 22 m, so going by distance
        // alone would keep the ally as target.
        var ally = EnemyFactory.CreateSoldier(_arena.Scene, Team.Blue, new Vector3(4, 0, 20), null).Get<SoldierBrain>()!;
        _arena.Host.Run(1f);
        Assert.Same(ally.Handler, red.Target);

        FireUpwards(player);
        _arena.Host.Run(0.5f);

        Assert.True(red.AfterPlayer);
        Assert.Same(player, red.Target);
    }

    [Fact]
    public void Gunfire_reaches_only_the_other_side()
    {
        // Blue stands at 5 m and red at 10 m from the sound, so blue's silence cannot be put down
        // to distance.
        var blue = EnemyFactory.CreateSoldier(_arena.Scene, Team.Blue, new Vector3(0, 0, 5), null).Get<SoldierBrain>()!;
        var red = EnemyFactory.CreateSoldier(_arena.Scene, Team.Red, new Vector3(0, 0, 10), null).Get<SoldierBrain>()!;
        _arena.Host.Step();

        Assert.Equal(1, Gunfire.Heard(_arena.Engine, Vector3.Zero));
        Assert.True(red.Alerted);
        Assert.False(blue.Alerted);
    }

    /// <summary>
    /// The zombie's answer is null only when there is no ZombieBrain, and then the soldier's is
    /// used; an object with neither brain throws.
    /// </summary>
    private static bool Alerted(SceneObject enemy) => enemy.Get<ZombieBrain>()?.Alerted ?? enemy.Get<SoldierBrain>()!.Alerted;

    /// <summary>
    /// A zombie without a target also falls through to the second lookup, which finds no
    /// SoldierBrain and gives null.
    /// </summary>
    private static IDamageTarget? TargetOf(SceneObject enemy) =>
        enemy.Get<ZombieBrain>()?.Target ?? enemy.Get<SoldierBrain>()?.Target;
}
