using System.Diagnostics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Game.Gameplay.Waves;
using Ashfront.Game.Presentation;
using Ashfront.Game.Rules;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Weapons;
using Ashfront.Platform.Audio;

namespace Ashfront.Bench.Sound;

/// <summary>
/// Generates every sound of the game, times the long ones (the themes and beds made on worker threads at
/// start-up), writes each as a wave file into a folder and prints what can be measured of it. The fight
/// theme is also played through the loop mixer as the intensity climbs and falls, over an ambient bed,
/// to show the layers coming in and going without a click.
/// </summary>
public static class SoundBenchmark
{
    public const string Name = "sounds";
    public const string DefaultFolder = "/tmp/ashfront-sounds";

    private const float MixSeconds = 60f;

    public static IEnumerable<BenchmarkResult> Run(string? folder)
    {
        folder ??= DefaultFolder;
        Directory.CreateDirectory(folder);
        var results = new List<BenchmarkResult>();
        Console.WriteLine($"Sounds written to {Path.GetFullPath(folder)}");

        foreach (var weapon in StandardWeapons.All)
        {
            var report = GunSoundSynth.For(weapon.Sound, weapon.Name);
            Save(folder, report.Body, loop: false);
            if (report.Tail is not null) Save(folder, report.Tail, loop: false);
        }
        foreach (var noise in Enum.GetValues<ReloadNoise>()) Save(folder, ReloadSounds.For(noise), loop: false);
        foreach (var footing in Enum.GetValues<Footing>())
            foreach (var step in FootstepSounds.For(footing)) Save(folder, step, loop: false);
        foreach (var clip in new[] { ExplosionSounds.Blast, ExplosionSounds.Bounce, ExplosionSounds.Throw, GunSoundSynth.Click, UiSounds.Click, WaveSounds.Start, WaveSounds.End })
            Save(folder, clip, loop: false);
        foreach (var groan in CreatureSounds.Groans) Save(folder, groan, loop: false);

        var menu = Timed(results, "menu theme", MenuTheme.Build);
        var fight = Timed(results, "fight theme, four layers", FightTheme.Build);
        foreach (var layer in menu.Layers.Concat(fight.Layers)) Save(folder, layer, loop: true);
        var beds = new List<AudioClip>();
        foreach (var place in Enum.GetValues<Ambience>())
        {
            var bed = Timed(results, $"ambient bed, {place}", () => AmbienceBeds.Build(place));
            Save(folder, bed, loop: true);
            beds.Add(bed);
        }

        var mix = MixFight(fight, beds[(int)Ambience.Docks]);
        WavFile.Write(Path.Combine(folder, "mix fight rising over docks.wav"), mix, SoundSynth.SampleRate);
        Console.WriteLine(SoundFigures.Of("mix fight rising over docks", mix, SoundSynth.SampleRate).Describe(loop: false));
        return results;
    }

    // Intensity climbs from calm to full over the first half, then drops back, as a fight would.
    private static float[] MixFight(MusicTheme fight, AudioClip bed)
    {
        var mixer = new LoopMixer();
        var player = new ThemePlayer(mixer);
        player.Start(fight);
        mixer.Start(bed, AudioChannel.Effects, 1f, 2f);
        var output = new float[(int)(MixSeconds * mixer.SampleRate)];
        const int block = 4096;
        for (int at = 0; at < output.Length; at += block)
        {
            float t = at / (float)mixer.SampleRate;
            float level = t < MixSeconds / 2 ? t / (MixSeconds / 2) : 1f - (t - MixSeconds / 2) / (MixSeconds / 2) * 0.9f;
            for (int layer = 0; layer < fight.Layers.Count; layer++) player.SetLayer(layer, MusicIntensity.LayerVolume(layer, level), 0.4f);
            mixer.Fill(output.AsSpan(at, Math.Min(block, output.Length - at)), 1f, 0.7f);
        }
        return output;
    }

    private static T Timed<T>(List<BenchmarkResult> results, string what, Func<T> build)
    {
        var clock = Stopwatch.StartNew();
        var made = build();
        results.Add(new BenchmarkResult(Name, $"generate the {what}", clock.Elapsed.TotalMilliseconds, "ms"));
        return made;
    }

    private static void Save(string folder, AudioClip clip, bool loop)
    {
        WavFile.Write(Path.Combine(folder, clip.Name + ".wav"), clip);
        Console.WriteLine(SoundFigures.Of(clip.Name, clip.Samples, clip.SampleRate).Describe(loop));
    }
}
