using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The ears after a blast close by, per engine: the whole mix goes dull and clears over a few seconds
/// (<see cref="Platform.Audio.AudioSystem.Muffle"/>) while a high ring sounds and fades. A nearer blast
/// deafens more and for longer; a farther one during the ring does not lessen it.
/// </summary>
public sealed class EarRinging
{
    public const float ClearSeconds = 2.8f;

    /// <summary>How deep the dulling goes at its worst.</summary>
    public const float DeepestMuffle = 0.9f;

    private float _level;

    /// <summary>0 clear, 1 just deafened.</summary>
    public float Level => _level;

    public static EarRinging For(Engine engine) => engine.Registry.GetOrCreate<EarRinging>();

    /// <summary>A blast at <paramref name="closeness"/> (0 far, 1 at the ear); returns whether it rang.</summary>
    public bool Deafen(float closeness)
    {
        if (!(closeness > 0)) return false;
        float level = MathF.Min(closeness, 1f);
        if (level <= _level) return false;
        _level = level;
        return true;
    }

    /// <summary>Clears by <paramref name="dt"/> seconds and hands the dulling to the mix.</summary>
    public void Tick(Engine engine, float dt)
    {
        if (_level <= 0)
        {
            if (engine.Audio.Muffle != 0) engine.Audio.Muffle = 0;
            return;
        }
        _level = MathF.Max(0f, _level - dt / ClearSeconds);
        // Eased, so the world comes back slowly at first and then all at once.
        engine.Audio.Muffle = DeepestMuffle * _level * (2f - _level);
    }

    public void Clear(Engine engine)
    {
        _level = 0;
        engine.Audio.Muffle = 0;
    }
}
