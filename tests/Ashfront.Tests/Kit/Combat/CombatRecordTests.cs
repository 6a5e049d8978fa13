/*
 * Installs a recording ICombatRecord in the engine's KitContext, then causes deaths by gun, blast
 * and direct hit. The recorder turns each callback into a line of text, so a test compares what
 * was reported, in which order, and whether anything was reported at all.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Weapons;

namespace Ashfront.Tests.Kit.Combat;

/// <summary>What the kit tells the game's record of play: the player's pulls of the trigger and kills, each with what dealt it.</summary>
public class CombatRecordTests
{
    [Fact]
    public void A_head_shot_that_kills_reports_one_shot_that_struck_a_head_and_a_kill_by_the_gun_of_the_kind()
    {
        var (arena, record) = Arena();
        var player = arena.Player(Vector3.Zero);
        var inventory = player.Inventory!;
        // IndexOf turns the weapon number into a list position. The gun must be owned and
        // recounted before it is selected.
        inventory.Weapons[inventory.IndexOf(7)].Owned = true;
        inventory.Recount();
        inventory.StartRoutine(inventory.SelectWeapon(7, false, false));
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Runner, new Vector3(0, 0, 8));
        // With its brain off the zombie stays put, so the aim worked out below still fits when the
        // shot goes off.
        zombie.Get<ZombieBrain>()!.IsSwitchedOn = false;
        // Gives the weapon selection routine time to finish before the trigger is pulled.
        arena.Host.Run(0.6f);
        var head = zombie.Get<EnemyDamageHandler>()!.Parts!.Head.Transform.Position + new Vector3(0, 0.13f, 0);
        var toHead = head - inventory.View!.Transform.Position;
        // The target is straight ahead, so only pitch matters: the arcsine of height over
        // distance, in degrees, negated because looking up is a negative pitch.
        inventory.View.Pitch = -MathF.Asin(toHead.Y / toHead.Length()) * 180f / MathF.PI;
        arena.Host.Step(1);

        inventory.PullTrigger();
        arena.Host.Step(1);
        // Past the bullet time the head-shot kill starts and the rifle's bolt.
        inventory.View.Pitch = 60f;
        arena.Host.Run(4f);
        inventory.PullTrigger();
        arena.Host.Step(1);

        // The kill comes before its own shot, because the shot is reported once its outcome is
        // known. The second shot went into the ground.
        Assert.Equal(new[] { "kill Runner by Sniper Rifle", "shot Sniper Rifle hit head", "shot Sniper Rifle miss" }, record.Calls);
    }

    [Fact]
    public void A_grenade_thrown_by_the_player_kills_as_a_grenade_and_a_blast_of_no_ones_reports_nothing()
    {
        var (arena, record) = Arena();
        var player = arena.Player(new Vector3(0, 0, -20));
        var near = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(1, 0, 0)).Get<EnemyDamageHandler>()!;
        var far = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(30, 0, 0)).Get<EnemyDamageHandler>()!;
        arena.Host.Step(2);

        // The blasts are 30 apart with a radius of 4, so each reaches one zombie. Both name the
        // same source, leaving the attacker as the difference.
        new Blast().Explode(arena.Engine.Physics, new Vector3(0, 1, 0), 4f, 5000f, player.SceneObject, source: Grenade.SourceName);
        new Blast().Explode(arena.Engine.Physics, new Vector3(30, 1, 0), 4f, 5000f, attacker: null, source: Grenade.SourceName);

        Assert.True(near.IsDead && far.IsDead);
        Assert.Equal(new[] { "kill Walker by Grenade" }, record.Calls);
    }

    [Fact]
    public void An_ally_felled_by_the_player_is_no_kill()
    {
        var (arena, record) = Arena();
        var player = arena.Player(new Vector3(0, 0, -20));
        var ally = EnemyFactory.CreateSoldier(arena.Scene, Team.Blue, Vector3.Zero).Get<EnemyDamageHandler>()!;
        arena.Host.Step(2);

        // The hit names the player as attacker and a weapon as source, so a missing report isn't
        // due to a missing attacker.
        ally.TakeHit(new HitInfo(5000f, Vector3.Zero, Vector3.UnitZ, false, player.SceneObject, false, "Pistol"));

        Assert.True(ally.IsDead);
        Assert.Empty(record.Calls);
    }

    /// <summary>
    /// Installs the recorder before the test creates anyone, and gives each test its own empty
    /// list.
    /// </summary>
    private static (KitArena, RecordingRecord) Arena()
    {
        var arena = new KitArena();
        var record = new RecordingRecord();
        KitContext.Install(arena.Engine, record);
        return (arena, record);
    }

    private sealed class RecordingRecord : ICombatRecord
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The head is tested first, so a head shot reads "hit head" whatever hitTarget says.
        /// </summary>
        public void OnPlayerShot(string weapon, bool hitTarget, bool headshot) =>
            Calls.Add($"shot {weapon} {(headshot ? "hit head" : hitTarget ? "hit" : "miss")}");

        public void OnPlayerKill(string enemyKind, in HitInfo hit) => Calls.Add($"kill {enemyKind} by {hit.Source}");
    }
}
