namespace Ashfront.Kit.Audio;

/// <summary>
/// How hard the fight music plays, from 0 (the bed alone) to 1 (every layer). A fight with foes up starts
/// at <see cref="Engaged"/>, and rises with the progress through the waves, with every foe close by (up to
/// <see cref="NearFoesCounted"/>) and when the player is badly hurt; with no foe up (between waves, after
/// the last) it sinks to <see cref="Calm"/>. The level climbs quickly and falls back slowly, so a lull in
/// the shooting does not drop the music at once.
/// </summary>
public sealed class MusicIntensity
{
    public const float Calm = 0.1f;
    public const float Engaged = 0.3f;
    public const float ProgressWeight = 0.3f;
    public const float PerNearFoe = 0.1f;
    public const int NearFoesCounted = 4;
    public const float HurtBoost = 0.15f;
    public const float HurtBelow = 0.25f;
    public const float RisePerSecond = 0.5f;
    public const float FallPerSecond = 0.08f;

    /// <summary>The level each layer comes in at (fully in <see cref="LayerFade"/> above it).</summary>
    public static readonly float[] LayerThresholds = { 0f, 0.25f, 0.5f, 0.75f };
    public const float LayerFade = 0.1f;

    public float Level { get; private set; } = Calm;

    public static float TargetFor(FightPicture fight)
    {
        if (fight.FoesAlive <= 0) return Calm;
        float target = Engaged + ProgressWeight * Math.Clamp(fight.Progress, 0f, 1f)
            + PerNearFoe * Math.Min(fight.FoesNear, NearFoesCounted);
        if (fight.Health < HurtBelow) target += HurtBoost;
        return Math.Clamp(target, 0f, 1f);
    }

    /// <summary>Moves the level towards the fight's target over <paramref name="seconds"/>; returns the new level.</summary>
    public float Step(FightPicture fight, float seconds)
    {
        float target = TargetFor(fight);
        Level = target > Level
            ? MathF.Min(target, Level + RisePerSecond * seconds)
            : MathF.Max(target, Level - FallPerSecond * seconds);
        return Level;
    }

    /// <summary>How loud layer <paramref name="layer"/> plays at <paramref name="level"/>, 0 to 1.</summary>
    public static float LayerVolume(int layer, float level)
    {
        float threshold = LayerThresholds[Math.Min(layer, LayerThresholds.Length - 1)];
        return layer == 0 ? 1f : Math.Clamp((level - threshold) / LayerFade, 0f, 1f);
    }
}
