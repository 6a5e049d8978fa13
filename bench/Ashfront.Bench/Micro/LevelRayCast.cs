/*
 * Times ray casts in a real level. Setup boots the zombie scene in the shared GameEngine host and
 * fixes the eye point and the directions. Cast then only fires them, without stepping the world,
 * so each call repeats the same rays.
 */
using System.Numerics;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Physics;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>Ray casts against the first zombie level from the player's eyes, in a ring of directions that hit walls, cover and enemies.</summary>
public class LevelRayCast
{
    public const int Rays = 16;
    private const float EyeHeight = 1.6f;
    private const float Reach = 200f;
    private readonly Vector3[] _directions = new Vector3[Rays];
    private PhysicsWorld _physics = null!;
    private Vector3 _eye;

    [GlobalSetup]
    public void Setup()
    {
        var engine = GameEngine.Boot(GameScenes.Zombie, settleSeconds: 1).Engine;
        _physics = engine.Physics;
        var player = engine.FindByTag(KitTags.Player) ?? throw new InvalidOperationException("The level has no player.");
        _eye = player.Transform.Position + new Vector3(0, EyeHeight, 0);
        for (int i = 0; i < Rays; i++)
        {
            // Sixteen rays stand 22.5 degrees apart; i = 4 is a quarter turn and points along +X,
            // dipped slightly.
            float a = i * MathF.Tau / Rays;
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Sin(a), -0.05f, MathF.Cos(a)));
        }
    }

    /// <summary>
    /// The measured time is divided by the ray count, so the figure is per ray.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Rays)]
    public int Cast()
    {
        int hits = 0;
        foreach (var direction in _directions)
            if (_physics.CastRay(_eye, direction, Reach, out _, ignore: null)) hits++;
        // Returning the count keeps the casts from being optimised away.
        return hits;
    }
}
