/*
 * Synthesises a short clip for each reload noise on first request and hands back that same clip
 * afterwards. For looks in Cache under CacheLock and calls Build on a miss. Build takes the recipe
 * for the noise, sizes a SoundCanvas to the latest end among its parts, and has each Part add its
 * tones and noise there.
 */
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The handling sounds of reloads, generated once each: every one is a few metal clicks and clanks and the
/// scrape of parts sliding, laid out from a recipe in the table below.
/// </summary>
public static class ReloadSounds
{
    /// <summary>
    /// Each noise passed to For needs an entry, or the lookup in Build throws. Start times count
    /// from the beginning of the clip, not from the previous part: in MagazineOut the slide runs
    /// from 0.01 to 0.10 s and the clank starts at 0.10.
    /// </summary>
    private static readonly Dictionary<ReloadNoise, Part[]> Recipes = new Dictionary<ReloadNoise, Part[]>
    {
        [ReloadNoise.MagazineOut] = new[] { Part.Click(0f, 2600f), Part.Slide(0.01f, 0.09f, 2400f), Part.Clank(0.1f, 420f, 0.35f) },
        [ReloadNoise.MagazineIn] = new[] { Part.Slide(0f, 0.06f, 1800f), Part.Clank(0.06f, 360f, 0.8f), Part.Click(0.075f, 3200f) },
        [ReloadNoise.SlideRack] = new[] { Part.Click(0f, 3000f), Part.Slide(0.005f, 0.07f, 3600f), Part.Clank(0.09f, 780f, 0.7f), Part.Click(0.095f, 3800f) },
        [ReloadNoise.BoltOpen] = new[] { Part.Clank(0f, 620f, 0.6f), Part.Slide(0.02f, 0.12f, 2600f) },
        [ReloadNoise.BoltClose] = new[] { Part.Slide(0f, 0.1f, 2800f), Part.Clank(0.1f, 540f, 0.9f), Part.Click(0.12f, 3400f) },
        [ReloadNoise.ShellIn] = new[] { Part.Slide(0f, 0.04f, 1500f), Part.Clank(0.04f, 300f, 0.6f) },
        [ReloadNoise.PumpRack] = new[] { Part.Slide(0f, 0.08f, 1400f), Part.Clank(0.08f, 260f, 0.9f), Part.Slide(0.14f, 0.07f, 1600f), Part.Clank(0.21f, 310f, 1f) },
        [ReloadNoise.CoverOpen] = new[] { Part.Click(0f, 2200f), Part.Clank(0.02f, 480f, 0.6f) },
        [ReloadNoise.BeltIn] = new[] { Part.Slide(0f, 0.16f, 3000f), Part.Click(0.08f, 2900f), Part.Click(0.15f, 2700f) },
        [ReloadNoise.CoverClose] = new[] { Part.Clank(0f, 400f, 1f), Part.Click(0.015f, 3000f) },
    };

    private static readonly Dictionary<ReloadNoise, AudioClip> Cache = new();
    private static readonly Lock CacheLock = new();

    public static AudioClip For(ReloadNoise noise)
    {
        // Held through Build as well, so two threads asking for the same noise cannot both
        // generate it; a caller wanting another noise waits too.
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(noise, out var clip)) Cache[noise] = clip = Build(noise);
            return clip;
        }
    }

    private static AudioClip Build(ReloadNoise noise)
    {
        var parts = Recipes[noise];
        float length = 0f;
        // The part listed last need not end last: in MagazineIn the clank ends at 0.15 s and the
        // click after it at 0.105, so the canvas is 0.17 s long.
        foreach (var p in parts) length = MathF.Max(length, p.At + p.Seconds);
        var canvas = new SoundCanvas(length + 0.02f);
        // Five seeds per noise keep the recipes apart while none has more than five parts; a sixth
        // would reuse the first seed of the next noise.
        int seed = 70 + (int)noise * 5;
        foreach (var p in parts) p.AddTo(canvas, seed++);
        return canvas.ToClip("reload " + noise, 0.6f);
    }

    /// <summary>
    /// Build sizes the canvas from Seconds alone, so what AddTo lays down must fit within it, as
    /// the 0.012 s burst of a click fits its 0.03.
    /// </summary>
    private readonly record struct Part(float At, float Seconds, float Hz, float Level, PartKind Kind)
    {
        public static Part Click(float at, float hz) => new(at, 0.03f, hz, 0.6f, PartKind.Click);
        public static Part Clank(float at, float hz, float level) => new(at, 0.09f, hz, level, PartKind.Clank);
        public static Part Slide(float at, float seconds, float hz) => new(at, seconds, hz, 0.35f, PartKind.Slide);

        public void AddTo(SoundCanvas canvas, int seed)
        {
            switch (Kind)
            {
                case PartKind.Click:
                    canvas.Tone(At, Seconds, Hz * 1.1f, Hz, Envelope.Percussive(0.008f), Waveform.Sine, Level, glideSeconds: 0.005f);
                    canvas.Noise(At, 0.012f, Envelope.Percussive(0.004f, 0.0003f), 14000f, 14000f, 3000f, Level * 0.8f, seed);
                    break;
                case PartKind.Clank:
                    // Inharmonic partials ring like a struck metal part rather than a note.
                    canvas.Tone(At, Seconds, Hz, Hz, Envelope.Percussive(0.05f), Waveform.Sine, Level * 0.6f);
                    canvas.Tone(At, Seconds, Hz * 2.76f, Hz * 2.76f, Envelope.Percussive(0.03f), Waveform.Sine, Level * 0.35f);
                    canvas.Tone(At, Seconds, Hz * 5.4f, Hz * 5.4f, Envelope.Percussive(0.015f), Waveform.Sine, Level * 0.2f);
                    canvas.Noise(At, 0.03f, Envelope.Percussive(0.01f, 0.0005f), 6000f, 2000f, 400f, Level * 0.7f, seed);
                    break;
                default:
                    // Hz sets the whole scrape: at 2400 the three frequencies passed are 2400,
                    // 3360 and 720.
                    canvas.Noise(At, Seconds, Envelope.Held(Seconds * 0.3f, Seconds * 0.5f), Hz, Hz * 1.4f, Hz * 0.3f, Level, seed);
                    break;
            }
        }
    }

    private enum PartKind
    {
        Click,
        Clank,
        Slide,
    }
}
