using System.Numerics;
using Ashfront.Kit.Bot;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Navigation;
using Ashfront.Platform.Physics;

namespace Ashfront.Tests.Kit.Bot;

/// <summary>
/// The bot works the trigger as each gun needs (a gun that fires once a pull gets a fresh pull for every shot),
/// and where its shots land often enough it fights from where it stands rather than walking into the burst.
/// </summary>
public class BotTriggerTests
{
    [Theory]
    [InlineData(2, 7f)]
    [InlineData(4, 7f)]
    [InlineData(4, 18f)]
    public void The_bot_keeps_firing_at_a_soldier_in_view_without_closing_in(int weaponNumber, float distance)
    {
        var arena = new KitArena();
        arena.Difficulty.EnemyDamageScale = 0f;
        arena.Difficulty.EnemyHealthScale = 50f;
        NavWorld.For(arena.Engine).Grid = NavGrid.Bake(arena.Engine.Physics, new Bounds(new Vector3(-20, -1, -20), new Vector3(20, 3, 20)), 0.5f, 0.4f);
        var player = arena.Player(Vector3.Zero);
        var inventory = player.Inventory!;
        foreach (var w in inventory.Weapons) w.Owned = w.WeaponNumber == weaponNumber;
        inventory.StartRoutine(inventory.SelectWeapon(weaponNumber, false, false));
        EnemyFactory.CreateSoldier(arena.Scene, Team.Red, new Vector3(0, 0, distance)).Get<SoldierBrain>()!.Alert();
        PlayingBot.For(arena.Engine).Enabled = true;

        arena.Host.Run(3f);

        Assert.True(inventory.Firing.ShotsFired >= 4, $"{inventory.Firing.ShotsFired} shots");
        Assert.True(player.Transform.Position.Length() < 1.5f, $"walked to {player.Transform.Position}");
    }
}
