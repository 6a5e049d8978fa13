/*
 * Checks how AudioSource and the engine's audio system decide what reaches the backend, and with
 * which volume, pitch, pan and loop flag. Rig connects an engine to a recording backend and adds
 * one source with a clip. A play request is counted first and may then be held back by the global
 * pause or the effects switch, so the tests compare request counts with recorded plays. Recorded
 * plays keep their order, which is why tests refer to them by index.
 */
using System.Numerics;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Rendering;

namespace Ashfront.Tests.Platform.Audio;

public class AudioSystemTests
{
    private static readonly AudioClip Beep = new("beep", new float[441]);

    private static (Engine Engine, RecordingAudioBackend Backend, AudioSource Source) Rig()
    {
        var backend = new RecordingAudioBackend();
        var engine = new Engine(new EngineServices { AudioBackend = backend });
        var source = engine.CreateObject("speaker").Add<AudioSource>();
        source.Clip = Beep;
        return (engine, backend, source);
    }

    [Fact]
    public void The_global_pause_keeps_plays_from_the_backend_but_still_counts_them()
    {
        var (engine, backend, source) = Rig();
        engine.Audio.GlobalPause = true;
        // Setting the pause a second time changes nothing, and the backend must hear of it only
        // once: the recorded pauses at the end are one true and one false.
        engine.Audio.GlobalPause = true;

        source.Play();
        source.PlayOnce(Beep);

        Assert.Empty(backend.Plays);
        Assert.Equal(2, source.PlayCount);
        Assert.Equal(2, engine.Audio.PlayRequests);
        // A play held back by the pause leaves no voice behind, so the source does not claim to be
        // playing.
        Assert.False(source.IsPlaying);

        engine.Audio.GlobalPause = false;
        source.Play();
        Assert.Single(backend.Plays);
        Assert.Equal(new[] { true, false }, backend.Pauses);
    }

    [Fact]
    public void With_effects_off_only_music_reaches_the_backend()
    {
        var (engine, backend, source) = Rig();
        var music = engine.CreateObject("music").Add<AudioSource>();
        music.Clip = Beep;
        music.Channel = AudioChannel.Music;

        // Both ways of playing on the effects channel are silenced, while the music source, which
        // differs in its channel, gets through. All three requests are still counted.
        engine.Audio.EffectsOn = false;
        source.Play();
        source.PlayOnce(Beep);
        music.Play();
        Assert.Single(backend.Plays);
        Assert.True(music.IsPlaying);
        Assert.Equal(3, engine.Audio.PlayRequests);

        engine.Audio.EffectsOn = true;
        source.Play();
        Assert.Equal(2, backend.Plays.Count);
    }

    /// <summary>
    /// In the first row the source's 0.5 times effects 0.5, master 0.8 and duck 0.5 gives 0.1. In
    /// the second, 0.5 times music 0.5 and duck 0.25 gives 0.0625. Only the volume of the source's
    /// own channel takes part.
    /// </summary>
    [Theory]
    [InlineData(AudioChannel.Effects, 1.0f, 0.5f, 0.8f, 0.5f, 0.1f)]
    [InlineData(AudioChannel.Music, 0.5f, 1.0f, 1.0f, 0.25f, 0.0625f)]
    [InlineData(AudioChannel.Music, 0.0f, 1.0f, 1.0f, 1.0f, 0.0f)]
    [InlineData(AudioChannel.Effects, 1.0f, 1.0f, 1.0f, 1.0f, 0.5f)]
    public void Source_volume_channel_master_and_duck_multiply(AudioChannel channel, float music, float effects, float master, float duck, float expected)
    {
        var (engine, backend, source) = Rig();
        engine.Audio.MusicVolume = music;
        engine.Audio.EffectsVolume = effects;
        engine.Audio.MasterVolume = master;
        engine.Audio.Duck = duck;
        source.Channel = channel;
        source.Volume = 0.5f;

        source.Play();
        source.PlayOnce(Beep, volumeScale: 1.2f);

        Assert.Equal(expected, backend.Plays[0].Volume, 4);
        // The one-shot scale multiplies on top and may exceed 1: in the last row 0.5 becomes 0.6.
        Assert.Equal(expected * 1.2f, backend.Plays[1].Volume, 4);
    }

    [Fact]
    public void Play_restarts_the_source_while_one_shots_layer_over_it()
    {
        var (_, backend, source) = Rig();
        source.Loop = true;
        source.Pitch = 1.3f;

        source.Play();
        source.PlayOnce(Beep);
        source.PlayOnce(Beep);
        Assert.Equal(3, backend.Playing.Count);

        // Play replaces the voice started by the earlier Play, voice 1, but leaves both one-shots
        // sounding. Four plays have been made and three voices remain.
        source.Play();
        Assert.Equal(4, source.PlayCount);
        Assert.Equal(3, backend.Playing.Count);
        Assert.DoesNotContain(1, backend.Playing);
        Assert.True(source.IsPlaying);
        Assert.True(backend.Plays[0].Loop);
        // A one-shot ignores the source's Loop setting, although it does take its pitch.
        Assert.False(backend.Plays[1].Loop);
        Assert.All(backend.Plays, p => Assert.Equal(1.3f, p.Pitch));
    }

    [Fact]
    public void Deactivating_the_source_stops_its_voice_and_play_on_activate_starts_it()
    {
        var (engine, backend, source) = Rig();
        source.Play();
        source.SceneObject.Deactivate();
        Assert.False(source.IsPlaying);

        // Created inactive so that the clip and PlayOnActivate are in place before activation, the
        // moment at which the flag is acted on.
        var music = engine.CreateObject("music", active: false).Add<AudioSource>();
        music.Clip = Beep;
        music.PlayOnActivate = true;
        music.SceneObject.Activate();
        Assert.True(music.IsPlaying);
        Assert.Equal(2, backend.Plays.Count);
    }

    [Fact]
    public void A_placed_source_fades_with_distance_and_pans_to_its_side_of_the_listener()
    {
        var (engine, backend, source) = Rig();
        var eyes = engine.CreateObject("eyes");
        eyes.Tag = "MainCamera";
        eyes.Add<Camera>();
        // Full spatial placement makes volume and pan depend on where the source is relative to
        // the tagged camera.
        source.Spatial = 1;
        source.MaxDistance = 40;

        // Half the reach away the volume is 0.25 rather than 0.5, as (1 - 20/40) squared gives, so
        // the fall-off is steeper than linear. Directly to the right, the pan is fully 1.
        source.Transform.Position = eyes.Transform.Right * 20;
        source.PlayOnce(Beep);
        // At 100 the source is far beyond its reach of 40. The play still arrives at the backend,
        // only with a volume of 0.
        source.Transform.Position = new Vector3(0, 0, 100);
        source.PlayOnce(Beep);

        Assert.Equal(0.25f, backend.Plays[0].Volume, 3);
        Assert.Equal(1f, backend.Plays[0].Pan, 3);
        Assert.Equal(0f, backend.Plays[1].Volume, 3);
    }
}
