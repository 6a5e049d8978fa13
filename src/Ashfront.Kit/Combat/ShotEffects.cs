using System.Numerics;
using Ashfront.Kit.Impact;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Combat;

/// <summary>The look of a shot in the world: muzzle flash, tracer and what the bullet throws up where it strikes.</summary>
public static class ShotEffects
{
    private static readonly Color FlashColor = new(1f, 0.78f, 0.35f);

    public static readonly Color PlayerTracer = new(1f, 0.9f, 0.55f, 0.85f);
    public static readonly Color RedTracer = new(1f, 0.35f, 0.25f, 0.85f);
    public static readonly Color BlueTracer = new(0.45f, 0.7f, 1f, 0.85f);

    public static void Muzzle(EffectBuffer effects, Vector3 at, float size) =>
        effects.AddFlash(at, FlashColor, size, 0.05f);

    public static void Tracer(EffectBuffer effects, Vector3 from, Vector3 to, Color color) =>
        effects.AddLine(from, to, color, 0.025f, 0.06f);

    /// <summary>What a strike throws up, by the look of what was struck (<see cref="ImpactLooks"/>), as much as <paramref name="detail"/> allows.</summary>
    public static void Impact(EffectBuffer effects, RandomSource random, Vector3 point, Vector3 normal, ImpactLook look, ImpactDetail detail)
    {
        if (look.FlashSize > 0) effects.AddFlash(point, look.Flash, look.FlashSize, 0.06f);
        int chips = detail.Share(look.ChipCount), puffs = detail.Share(look.PuffCount);
        for (int i = 0; i < chips; i++)
            effects.AddParticle(point, Scatter(random, normal, look.ChipSpeed), look.Chips, look.ChipSize * random.Range(0.6f, 1.2f), look.ChipLife);
        for (int i = 0; i < puffs; i++)
            effects.AddPuff(point + normal * 0.05f, Scatter(random, normal, 1.2f), look.Puff, look.PuffSize * random.Range(0.7f, 1.1f), look.PuffLife);
    }

    private static Vector3 Scatter(RandomSource random, Vector3 normal, float speed) =>
        random.Spread(normal.LengthSquared() > 0.5f ? normal : Vector3.UnitY, 55f) * random.Range(0.4f, 1f) * speed;
}
