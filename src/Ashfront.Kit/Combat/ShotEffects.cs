using System.Numerics;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Combat;

/// <summary>The look of a shot in the world: muzzle flash, tracer and what the bullet strikes.</summary>
public static class ShotEffects
{
    private static readonly Color FlashColor = new(1f, 0.78f, 0.35f);
    private static readonly Color SparkColor = new(1f, 0.85f, 0.45f);
    private static readonly Color DustColor = new(0.55f, 0.52f, 0.48f);
    private static readonly Color BloodColor = new(0.55f, 0.03f, 0.03f);

    public static readonly Color PlayerTracer = new(1f, 0.9f, 0.55f, 0.85f);
    public static readonly Color RedTracer = new(1f, 0.35f, 0.25f, 0.85f);
    public static readonly Color BlueTracer = new(0.45f, 0.7f, 1f, 0.85f);

    public static void Muzzle(EffectBuffer effects, Vector3 at, float size) =>
        effects.AddFlash(at, FlashColor, size, 0.05f);

    public static void Tracer(EffectBuffer effects, Vector3 from, Vector3 to, Color color) =>
        effects.AddLine(from, to, color, 0.025f, 0.06f);

    /// <summary>Sparks and dust off a hard surface, or a spray of blood off flesh.</summary>
    public static void Impact(EffectBuffer effects, RandomSource random, Vector3 point, Vector3 normal, bool flesh)
    {
        if (flesh)
        {
            effects.AddFlash(point, BloodColor, 0.18f, 0.08f);
            for (int i = 0; i < 5; i++)
                effects.AddParticle(point, Scatter(random, normal, 1.8f), BloodColor, 0.05f, 0.5f);
            return;
        }
        effects.AddFlash(point, SparkColor, 0.14f, 0.05f);
        for (int i = 0; i < 4; i++)
            effects.AddParticle(point, Scatter(random, normal, 3.5f), SparkColor, 0.025f, 0.25f);
        effects.AddParticle(point, normal * 0.6f, DustColor, 0.06f, 0.4f);
    }

    private static Vector3 Scatter(RandomSource random, Vector3 normal, float speed) =>
        random.Spread(normal.LengthSquared() > 0.5f ? normal : Vector3.UnitY, 55f) * random.Range(0.4f, 1f) * speed;
}
