namespace Ashfront.Platform.Rendering;

public enum EffectKind
{
    /// <summary>A glowing line from <see cref="Effect.From"/> to <see cref="Effect.To"/> (a tracer).</summary>
    Line,

    /// <summary>A camera-facing glowing disc at <see cref="Effect.From"/> (muzzle flash, spark, explosion).</summary>
    Flash,

    /// <summary>A small falling lit cube from <see cref="Effect.From"/> with velocity <see cref="Effect.Velocity"/> (debris, blood).</summary>
    Particle,

    /// <summary>A soft camera-facing cloud at <see cref="Effect.From"/> that drifts with its slowing velocity and swells as it fades (dust, smoke).</summary>
    Puff,
}
