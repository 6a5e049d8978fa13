/*
 * Checks soldiers' rifle fire from two sides: three alerted brains are stepped together and polled
 * after each step for open bursts, and a lone brain is asked directly for its damage share at set
 * distances.
 */
using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;

namespace Ashfront.Tests.Kit.Bot;

/// <summary>A squad that spots the player together takes turns opening fire, and its bullets lose force with distance.</summary>
public class SquadFireTests
{
    [Fact]
    public void A_squad_opens_one_burst_at_a_time_on_the_player_and_every_soldier_gets_its_turn()
    {
        var arena = new KitArena();
        // Harmless bullets keep the player alive as a target for the whole run.
        arena.Difficulty.EnemyDamageScale = 0f;
        var player = arena.Player(new Vector3(0, 0, 0));
        var squad = new List<SoldierBrain>();
        for (int i = 0; i < 3; i++)
        {
            var soldier = EnemyFactory.CreateSoldier(arena.Scene, Team.Red, new Vector3(-2f + i * 2f, 0, 12f));
            var brain = soldier.Get<SoldierBrain>()!;
            brain.Alert();
            squad.Add(brain);
        }

        int most = 0;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            arena.Host.Step();
            float now = arena.Engine.Clock.Time;
            int open = 0;
            foreach (var brain in squad)
                if (brain.BurstOpenOn(player, now)) open++;
            most = Math.Max(most, open);
        }

        // The peak must be exactly one: two would be an overlap, zero would mean nobody fired.
        Assert.Equal(1, most);
        Assert.All(squad, brain => Assert.True(brain.ShotsFired > 0));
    }

    /// <summary>
    /// The middle row lies half-way between 12 and 60, so it loses half of the 0.55 drop: 1 - 0.275
    /// = 0.725. Beyond 60 the share stays at 0.45.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(12f, 1f)]
    [InlineData(36f, 0.725f)]
    [InlineData(60f, 0.45f)]
    [InlineData(90f, 0.45f)]
    public void Bullets_keep_full_force_up_close_and_lose_over_half_at_the_rifles_reach(float distance, float share)
    {
        var arena = new KitArena();
        var brain = EnemyFactory.CreateSoldier(arena.Scene, Team.Red, Vector3.Zero).Get<SoldierBrain>()!;
        Assert.Equal(share, brain.DamageFalloff(distance), 3);
    }
}
