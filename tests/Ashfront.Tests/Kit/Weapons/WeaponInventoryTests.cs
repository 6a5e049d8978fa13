/*
 * Covers the weapon inventory from ownership and selection to firing, reloading, dropping and
 * automatic fire, along with the Hitscan rules for range, team and head shots. The Inventory
 * helper gives a player the named weapons, recounts and steps one frame; a test then starts
 * SelectWeapon as a routine and runs the host until the weapon is drawn. DummyTarget records the
 * damage it receives, and ScriptedInput feeds key and wheel changes into a single poll. Weapon
 * numbers and slot indexes differ, so IndexOf translates between them.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Weapons;

public class WeaponInventoryTests
{
    /// <summary>
    /// Marks slots as owned directly, which is why Recount must follow. No weapon is drawn here:
    /// Current stays null until a test selects one.
    /// </summary>
    private static WeaponInventory Inventory(KitArena arena, params int[] owned)
    {
        var player = arena.Player(Vector3.Zero);
        var inventory = player.Inventory!;
        foreach (var number in owned) inventory.Weapons[inventory.IndexOf(number)].Owned = true;
        inventory.Recount();
        arena.Host.Step(1);
        return inventory;
    }

    [Fact]
    public void The_inventory_has_one_slot_per_weapon_in_table_order_and_counts_only_weapons_that_count()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 1, 2, 4);

        Assert.Equal(new[] { 1, 2, 4, 3, 6, 7, 5 }, inventory.Weapons.Select(w => w.WeaponNumber));
        // Three weapons are owned but the count is two, because a weapon can be owned without
        // counting towards what is carried.
        Assert.Equal(2, inventory.CarriedCount);
        Assert.Null(inventory.Current);
        Assert.Equal(0, inventory.Weapons[0].MagazineSize);
        Assert.True(inventory.Weapons[0].MeleeSwingDelay > 0);
        // Slot 0 holds weapon 1, the one with a swing delay and no magazine. The other slots must
        // have no swing delay.
        Assert.All(inventory.Weapons.Skip(1), w => Assert.Equal(0f, w.MeleeSwingDelay));
    }

    [Fact]
    public void Selecting_draws_the_weapon_and_a_later_selection_wins()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 2, 4);

        inventory.StartRoutine(inventory.SelectWeapon(4, false, false));
        Assert.Equal(inventory.IndexOf(4), inventory.CurrentIndex);
        // No time has passed since the selection, so the weapon is already current and its model
        // visible while the draw has barely begun.
        Assert.True(inventory.DrawProgress < 0.1f);
        Assert.True(inventory.Current!.Model!.IsSwitchedOn);

        // This selection interrupts the draw of weapon 4. The old model must be switched off at
        // once and the draw must finish for weapon 2 alone.
        inventory.StartRoutine(inventory.SelectWeapon(2, false, false));
        Assert.Equal(2, inventory.Current!.WeaponNumber);
        Assert.False(inventory.Weapons[inventory.IndexOf(4)].Model!.IsSwitchedOn);
        arena.Host.Run(WeaponInventory.DrawSeconds + 0.05f);
        Assert.Equal(1f, inventory.DrawProgress);

        // Weapon 6 is not owned, so the request leaves the current weapon as it was.
        inventory.StartRoutine(inventory.SelectWeapon(6, false, false));
        Assert.Equal(2, inventory.Current!.WeaponNumber);
    }

    [Fact]
    public void Dropping_the_weapon_in_hand_draws_the_next_owned_one_and_recounts()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 1, 2, 4);
        inventory.StartRoutine(inventory.SelectWeapon(4, false, false));

        inventory.DropWeapon(inventory.IndexOf(4));

        Assert.False(inventory.Weapons[inventory.IndexOf(4)].Owned);
        Assert.Equal(1, inventory.CarriedCount);
        // The slots run 1, 2, 4, 3, 6, 7, 5. After weapon 4 the remaining slots are not owned, so
        // the search wraps round to weapon 1 instead of stepping back to 2.
        Assert.Equal(1, inventory.Current!.WeaponNumber);
        var dropped = arena.Scene.Roots.Single(o => o.Name == "Dropped Assault Rifle");
        float heldAt = dropped.Transform.Position.Y;
        arena.Host.Run(1.5f);
        Assert.True(dropped.Transform.Position.Y < heldAt - 0.5f, "the dropped gun falls");
        // The gun has already lain or fallen for 1.5 seconds, so this run takes it past its full
        // lifetime and it must be gone from the scene.
        arena.Host.Run(DroppedWeapon.LieSeconds);
        Assert.False(dropped.IsAlive);

        // An index outside the slots is reported in the engine log and does not throw.
        inventory.DropWeapon(99);
        Assert.Contains(arena.Engine.Log.Recent, e => e.Message.StartsWith("DropWeapon: no weapon at index 99", StringComparison.Ordinal));
    }

    [Fact]
    public void Number_keys_pick_a_carrying_slot_and_the_wheel_cycles_round()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 1, 2, 6);
        var input = new ScriptedInput();
        arena.Engine.InputSource = input;

        // Digit3 picks the third carrying slot, not weapon number 3. Here that slot gives weapon
        // 6.
        input.Next = state => state.SetKey(Key.Digit3, true);
        arena.Host.Step(1);
        Assert.Equal(6, inventory.Current!.WeaponNumber);

        // The key is released in the same poll that turns the wheel, so the digit does not select
        // weapon 6 again and hide the cycling.
        input.Next = state =>
        {
            state.SetKey(Key.Digit3, false);
            state.AddMouseWheel(1);
        };
        arena.Host.Step(1);
        // Past weapon 6 come 7 and 5, neither owned, so cycling forward wraps to weapon 1. Cycling
        // back from there wraps the other way to 6.
        Assert.Equal(1, inventory.Current!.WeaponNumber);

        inventory.CycleWeapon(-1);
        Assert.Equal(6, inventory.Current!.WeaponNumber);
    }

    [Fact]
    public void Firing_empties_the_magazine_and_reloads_from_the_reserve()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 2);
        inventory.StartRoutine(inventory.SelectWeapon(2, false, false));
        // Gives the pistol time to be drawn before the first pull of the trigger.
        arena.Host.Run(0.5f);
        var pistol = inventory.Current!;
        // Ammo is the reserve outside the magazine. It stays untouched by the shots and drops only
        // when the reload moves rounds across.
        int reserve = pistol.Ammo;

        for (int i = 0; i < pistol.MagazineSize; i++)
        {
            // One pull fires one round, and the 0.25 second run lets the pistol become ready
            // again. A pull that came too early would leave rounds behind, and the reload below
            // would not start.
            inventory.PullTrigger();
            arena.Host.Run(0.25f);
        }

        // Nothing here calls Reload: emptying the magazine starts it.
        Assert.True(inventory.IsReloading);
        arena.Host.Run(pistol.Definition.ReloadTime + 0.1f);
        Assert.Equal(pistol.MagazineSize, pistol.InMagazine);
        // The magazine was empty, so the reload takes a full magazine from the reserve.
        Assert.Equal(reserve - pistol.MagazineSize, pistol.Ammo);
    }

    [Fact]
    public void A_shot_hits_the_nearest_collider_and_a_head_shot_doubles_the_damage()
    {
        var arena = new KitArena();
        var near = Dummy(arena, "near", 5, head: false);
        var far = Dummy(arena, "far", 10, head: false);
        var origin = new Vector3(0, 1, 0);

        var result = Hitscan.Fire(arena.Engine.Physics, origin, Vector3.UnitZ, 50, 20, null, Team.Blue);

        Assert.True(result.HitTarget);
        // The near box is 1 deep around z = 5, so the ray meets its front face at 4.5.
        Assert.Equal(4.5f, result.Point.Z, 2);
        Assert.Equal(new[] { 20f }, near.Hits);
        Assert.Empty(far.Hits);

        // The head box sits at height 2 and spans 1.75 to 2.25, above the other two, so this
        // second ray meets nothing else. The damage of 20 arrives as 40.
        var head = Dummy(arena, "head", 3, head: true, y: 2);
        result = Hitscan.Fire(arena.Engine.Physics, new Vector3(0, 2, 0), Vector3.UnitZ, 50, 20, null, Team.Blue);
        Assert.True(result.Headshot);
        Assert.Equal(new[] { 40f }, head.Hits);
    }

    [Fact]
    public void Shots_out_of_range_or_at_the_own_team_do_no_harm()
    {
        var arena = new KitArena();
        var target = Dummy(arena, "ally", 8, head: false, team: Team.Blue);

        // A team mate still stops the shot, so Hit is true, but it does not count as a target and
        // takes no damage.
        var blocked = Hitscan.Fire(arena.Engine.Physics, new Vector3(0, 1, 0), Vector3.UnitZ, 50, 20, null, Team.Blue);
        // The shooter is now on the opposing team, so only the range protects the target: its
        // front face is at 7.5 and the shot reaches 5.
        var short_ = Hitscan.Fire(arena.Engine.Physics, new Vector3(0, 1, 0), Vector3.UnitZ, 5, 20, null, Team.Red);

        Assert.True(blocked.Hit);
        Assert.False(blocked.HitTarget);
        Assert.False(short_.Hit);
        Assert.Empty(target.Hits);
    }

    [Fact]
    public void The_players_gun_fires_from_the_screen_centre_and_kills_with_a_head_shot()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 7);
        inventory.StartRoutine(inventory.SelectWeapon(7, false, false));
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0, 0, 8));
        var handler = zombie.Get<EnemyDamageHandler>()!;
        // Without its brain the zombie stays where it was placed, so the aim worked out below
        // remains true.
        zombie.Get<ZombieBrain>()!.IsSwitchedOn = false;
        arena.Host.Run(0.6f);
        // Aim the eyes at the head.
        var eyes = inventory.View!;
        var head = handler.Parts!.Head.Transform.Position + new Vector3(0, 0.13f, 0);
        var toHead = head - eyes.Transform.Position;
        // Pitch is in degrees and grows downwards, hence the minus sign. A head 0.5 below the eyes
        // at a distance of 8 gives asin(-0.0625), about -3.6 degrees, and so a pitch of 3.6.
        eyes.Pitch = -MathF.Asin(toHead.Y / toHead.Length()) * 180f / MathF.PI;
        // One step lets the new pitch take effect before the shot is fired from the view.
        arena.Host.Step(1);

        inventory.PullTrigger();
        arena.Host.Step(1);

        Assert.True(handler.IsDead);
        Assert.Contains("ragdoll Enemy", arena.Hooks.Calls);
    }

    [Fact]
    public void A_shotgun_shot_sends_all_its_pellets_and_the_knife_strikes_a_body_beside_the_crosshair()
    {
        var arena = new KitArena();
        var inventory = Inventory(arena, 1, 6);
        var wall = Dummy(arena, "wall", 4, head: false, y: 1.6f);
        // Enlarges the wall so that pellets spread away from the crosshair still land on it. Each
        // pellet is recorded as a hit of its own.
        wall.Transform.LocalScale = new Vector3(6, 6, 1);
        inventory.StartRoutine(inventory.SelectWeapon(6, false, false));
        arena.Host.Run(0.5f);

        inventory.PullTrigger();
        arena.Host.Step(1);
        Assert.Equal(arena.Rules.Weapons.Find(6)!.Pellets, wall.Hits.Count);
        // The wall must go before the knife is tried, so that it cannot stand in the way or take
        // the blow.
        wall.SceneObject.Destroy();

        // The body stands 0.7 to the side and 1.2 ahead, about 1.4 metres away and 30 degrees off
        // the line of sight.
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(0.7f, 0, 1.2f));
        zombie.Get<ZombieBrain>()!.IsSwitchedOn = false;
        var handler = zombie.Get<EnemyDamageHandler>()!;
        inventory.StartRoutine(inventory.SelectWeapon(1, false, false));
        arena.Host.Run(0.5f);
        inventory.View!.Pitch = 30f;
        arena.Host.Step(1);

        inventory.PullTrigger();
        // The blow lands after the swing delay, not at the trigger pull: 0.1 seconds in, the
        // zombie is unhurt, and by 0.3 it has lost the knife's damage exactly once.
        arena.Host.Run(0.1f);
        Assert.Equal(handler.MaxHitPoints, handler.HitPoints);
        arena.Host.Run(0.2f);
        Assert.Equal(handler.MaxHitPoints - arena.Rules.Weapons.Find(1)!.Damage, handler.HitPoints);
    }

    /// <summary>
    /// Firing needs both the setting and the tag, so the rows drop one condition at a time.
    /// </summary>
    [Theory]
    [InlineData(true, "Flesh", true)]
    [InlineData(true, "Untagged", false)]
    [InlineData(false, "Flesh", false)]
    public void Auto_fire_holds_the_trigger_only_while_the_crosshair_is_on_flesh(bool autoFire, string tag, bool fires)
    {
        var arena = new KitArena(autoFire);
        var inventory = Inventory(arena, 4);
        inventory.StartRoutine(inventory.SelectWeapon(4, false, false));
        arena.Box("target", new Vector3(0, 1.6f, 6), new Vector3(2, 2, 0.5f), tag);
        var rifle = inventory.Current!;

        arena.Host.Run(1f);

        // The trigger is never pulled by the test, so a magazine below full can only come from
        // automatic fire.
        Assert.Equal(fires, rifle.InMagazine < rifle.MagazineSize);
    }

    [Fact]
    public void Auto_fire_holds_fire_while_input_is_blocked()
    {
        var arena = new KitArena(autoFire: true);
        var inventory = Inventory(arena, 4);
        inventory.StartRoutine(inventory.SelectWeapon(4, false, false));
        // Apart from the blocked input, these are the conditions under which automatic fire does
        // shoot.
        arena.Box("target", new Vector3(0, 1.6f, 6), new Vector3(2, 2, 0.5f), KitTags.Flesh);
        arena.Engine.Input.Blocked = true;

        arena.Host.Run(1f);

        Assert.Equal(inventory.Current!.MagazineSize, inventory.Current.InMagazine);
    }

    /// <summary>
    /// Builds a box 1 wide, 0.5 high and 1 deep, so its front face lies half a metre nearer than z.
    /// The HitBox connects the collider to the target and carries the head flag that doubles
    /// damage.
    /// </summary>
    private static DummyTarget Dummy(KitArena arena, string name, float z, bool head, float y = 1, Team team = Team.Red)
    {
        var box = arena.Box(name, new Vector3(0, y, z), new Vector3(1, 0.5f, 1));
        var target = box.Add<DummyTarget>();
        target.Team = team;
        var hitBox = box.Add<HitBox>();
        hitBox.Target = target;
        hitBox.IsHead = head;
        return target;
    }

    private sealed class ScriptedInput : Ashfront.Platform.Hosting.IInputSource
    {
        public Action<InputState>? Next { get; set; }

        /// <summary>
        /// Clears the script after running it, so a scripted change is applied in one poll and not
        /// repeated in later frames.
        /// </summary>
        public void Poll(InputState state)
        {
            Next?.Invoke(state);
            Next = null;
        }
    }

    /// <summary>
    /// Stays alive whatever it takes, so it can go on recording hits, such as the many pellets of
    /// one shotgun shot.
    /// </summary>
    private sealed class DummyTarget : Component, IDamageTarget
    {
        public readonly List<float> Hits = new();
        public Team Team { get; set; }
        public bool IsDead => false;
        public Vector3 AimPosition => Transform.Position;
        public void TakeHit(in HitInfo hit) => Hits.Add(hit.Damage);
    }
}
