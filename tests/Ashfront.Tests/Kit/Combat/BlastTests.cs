using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit.Combat;

public class BlastTests
{
    private const float Radius = 7f;
    private const float Damage = 170f;

    public enum Cover { None, LowWall, HighWall }

    public static TheoryData<float, Cover, float> Cases => new()
    {
        // 170 at the centre falling off over 7 m to a 15 % sting at the rim; a low wall hides the legs, a high one all.
        { 1f, Cover.None, 145.7f },
        { 3.5f, Cover.None, 85f },
        { 6.5f, Cover.None, 25.5f },
        { 8f, Cover.None, 0f },
        { 3.5f, Cover.LowWall, 51f },
        { 3.5f, Cover.HighWall, 17f },
        { 6.5f, Cover.HighWall, 5.1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_blast_hurts_by_distance_and_by_cover(float distance, Cover cover, float expected)
    {
        var arena = new KitArena();
        var zombie = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, new Vector3(distance, 0, 0)).Get<EnemyDamageHandler>()!;
        float height = cover == Cover.LowWall ? 1.1f : 3f;
        if (cover != Cover.None) arena.Box("Wall", new Vector3(distance / 2, height / 2, 0), new Vector3(0.3f, height, 3f));
        arena.Host.Step(2);
        // Tough enough to live through any of it, so the whole damage shows.
        zombie.HitPoints = 1000f;
        float before = zombie.HitPoints;
        // At chest height, so the distance that counts is the one along the floor.
        var centre = new Vector3(0, zombie.AimPosition.Y, 0);

        new Blast().Explode(arena.Engine.Physics, centre, Radius, Damage, attacker: null);

        Assert.Equal(expected, before - zombie.HitPoints, 0.6f);
    }

    [Fact]
    public void The_player_is_hurt_like_an_enemy_and_the_blasts_own_object_is_spared()
    {
        var arena = new KitArena();
        var player = arena.Player(new Vector3(0, 0, 3.5f));
        var self = EnemyFactory.CreateZombie(arena.Scene, ZombieKinds.Walker, Vector3.Zero).Get<EnemyDamageHandler>()!;
        arena.Host.Step(2);

        int hurt = new Blast().Explode(arena.Engine.Physics, new Vector3(0, player.AimPosition.Y, 0), Radius, Damage, null, self.SceneObject);

        Assert.Equal(1, hurt);
        Assert.Equal(100f - 85f, player.HitPoints, 0.6f);
        Assert.Equal(self.MaxHitPoints, self.HitPoints);
    }
}
