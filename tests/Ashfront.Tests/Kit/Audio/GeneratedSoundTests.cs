/*
 * Checks the generated sounds by their samples, without playing them. `OneShots`, `Loops` and
 * `Seeded` supply named builder functions, and the theories call them to test loudness, silent
 * ends, repeatability and the seam of a loop. A last test compares the guns with one another,
 * using `Brightness` as a measure of how sharp a sound is.
 */
using Ashfront.Game.Rules;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;

namespace Ashfront.Tests.Kit.Audio;

public class GeneratedSoundTests
{
    /// <summary>
    /// The rows hold functions rather than clips, so a sound is built inside the test that checks
    /// it and a failing build fails that test.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> OneShots()
    {
        var data = new TheoryData<string, Func<AudioClip>>();
        foreach (var weapon in StandardWeapons.All.Where(w => !w.IsMelee))
        {
            var w = weapon;
            data.Add(w.Name + " body", () => GunSoundSynth.Body(w.Name, w.Sound, 1));
            data.Add(w.Name + " tail", () => GunSoundSynth.Tail(w.Name, w.Sound, 1));
        }
        foreach (var noise in Enum.GetValues<ReloadNoise>()) data.Add("reload " + noise, () => ReloadSounds.For(noise));
        foreach (var footing in Enum.GetValues<Footing>())
            for (int i = 0; i < FootstepSounds.Variants; i++)
            {
                // A `for` variable is shared by the lambdas made in its loop. Without this copy
                // every builder would run with the final value of `i`, one past the last variant.
                int variant = i;
                data.Add($"step {footing} {variant}", () => FootstepSounds.For(footing)[variant]);
            }
        return data;
    }

    public static TheoryData<string, Func<AudioClip>> Loops()
    {
        var data = new TheoryData<string, Func<AudioClip>>
        {
            { "menu theme", MenuTheme.BuildLoop },
            { "fight bed", FightTheme.BuildBed },
            { "fight pulse", FightTheme.BuildPulse },
            { "fight drums", FightTheme.BuildDrums },
            { "fight lead", FightTheme.BuildLead },
        };
        foreach (var place in Enum.GetValues<Ambience>()) data.Add("ambience " + place, () => AmbienceBeds.Build(place));
        return data;
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_is_audible_never_clips_and_starts_and_ends_in_silence(string name, Func<AudioClip> build)
    {
        var clip = build();
        float peak = clip.Samples.Max(MathF.Abs);

        // The lower bound catches a clip that is nearly silent, and the upper one keeps the peak
        // below full scale.
        Assert.InRange(peak, 0.1f, 0.95f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, $"{name} starts at {clip.Samples[0]}");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} ends at {clip.Samples[^1]}");
    }

    public static TheoryData<string, Func<AudioClip>> Seeded() => new()
    {
        { "fight drums", FightTheme.BuildDrums },
        { "ambience desert town", () => AmbienceBeds.Build(Ambience.DesertTown) },
        { "ambience farmland", () => AmbienceBeds.Build(Ambience.Farmland) },
        { "shotgun tail", () => GunSoundSynth.Tail("Shotgun", StandardWeapons.All.First(w => w.Pellets > 1).Sound, 1) },
    };

    // The noise, the birds' and the gusts' timing all come from seeds: the same every run, in every process.
    [Theory]
    [MemberData(nameof(Seeded))]
    public void A_sound_is_the_same_every_time_it_is_made(string name, Func<AudioClip> build)
    {
        var samples = build().Samples;
        // Two separate builds are compared sample by sample with no tolerance, so any unseeded
        // randomness shows up.
        Assert.True(samples.AsSpan().SequenceEqual(build().Samples), $"{name} came out different the second time");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_over_its_seam_without_a_click(string name, Func<AudioClip> build)
    {
        var clip = build();
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.1f, 0.95f);

        // Across the seam the wave steps no further than it does almost everywhere else.
        var steps = new float[clip.Samples.Length - 1];
        for (int i = 1; i < clip.Samples.Length; i++) steps[i - 1] = MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]);
        Array.Sort(steps);
        // With 1000 sorted steps this picks index 990, leaving only the nine largest above it.
        // Using the 99% mark instead of the maximum stops a few sharp jumps within the sound from
        // excusing a click at the seam.
        float usual = steps[(int)(steps.Length * 0.99)];
        // When the clip repeats, the first sample follows the last, so this is the step heard at
        // the seam.
        float seam = MathF.Abs(clip.Samples[0] - clip.Samples[^1]);
        Assert.True(seam <= usual, $"{name}: the seam steps {seam}, 99% of steps stay under {usual}");
    }

    [Fact]
    public void Every_gun_sounds_different_and_heavier_guns_sit_lower_and_ring_longer()
    {
        var guns = StandardWeapons.All.Where(w => !w.IsMelee).ToDictionary(w => w.Name, w => GunSoundSynth.For(w.Sound, w.Name));
        // Guns are told apart by the length of their body sound, so two guns with equally long
        // bodies fail here even if their samples differ.
        Assert.Equal(guns.Count, guns.Values.Select(r => r.Body.Samples.Length).Distinct().Count());
        Assert.All(guns.Values, r => Assert.NotNull(r.Tail));

        Assert.True(Brightness(guns["SMG"].Body) > Brightness(guns["Shotgun"].Body));
        Assert.True(Brightness(guns["Pistol"].Body) > Brightness(guns["Sniper Rifle"].Body));
        Assert.True(guns["Sniper Rifle"].Tail!.Length > guns["Pistol"].Tail!.Length);
        // The first weapon in the list has to come without a tail, unlike every gun checked above.
        Assert.Null(GunSoundSynth.For(StandardWeapons.All[0].Sound, StandardWeapons.All[0].Name).Tail);
    }

    // The mean step between samples against the mean level: high for bright sounds, low for dull ones.
    private static float Brightness(AudioClip clip)
    {
        // Both sums grow with volume, so their ratio does not depend on loudness. The samples 0,
        // 1, -1, 1 give 5 / 3, about 1.67, while the smoother 0, 0.5, 1, 0.5 gives 1.5 / 2 = 0.75.
        // A silent clip would give 0 / 0, which is NaN and makes every comparison false.
        double steps = 0, level = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
        {
            steps += Math.Abs(clip.Samples[i] - clip.Samples[i - 1]);
            level += Math.Abs(clip.Samples[i]);
        }
        return (float)(steps / level);
    }
}
