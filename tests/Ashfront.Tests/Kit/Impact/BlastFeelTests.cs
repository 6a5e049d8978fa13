/*
 * Sets off blasts at measured distances from the player's eyes and checks what the player feels:
 * camera shake, a screen flash, a ringing sound and muffled audio. The constructor builds an arena
 * with a player and swaps in a recording audio backend, and xUnit makes a new instance for each
 * case, so no blast carries over. The shake and flash objects are fetched by engine, so the tests
 * read and set the same ones that ImpactEffects.Blast uses.
 */
using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Impact;
using Ashfront.Kit.Player;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Kit.Impact;

public class BlastFeelTests
{
    private readonly KitArena _arena = new();
    private readonly RecordingAudioBackend _audio = new();

    public BlastFeelTests()
    {
        _arena.Engine.Audio.Backend = _audio;
        _arena.Player(Vector3.Zero);
        // One frame runs before a test reads the camera's position or sets off a blast.
        _arena.Host.Step(1);
    }

    /// <summary>
    /// Read afresh on each use, so distances are measured from where the camera is now.
    /// </summary>
    private Vector3 Eyes => _arena.Engine.Rendering.MainCamera!.Transform.Position;

    [Theory]
    [InlineData(2f, true, true)]
    [InlineData(7f, true, true)]
    [InlineData(15f, true, false)]
    [InlineData(40f, false, false)]
    public void A_blast_shakes_the_view_by_distance_and_close_by_it_whites_the_screen_dulls_the_mix_and_rings(float distance, bool shakes, bool close)
    {
        ImpactEffects.Blast(_arena.Engine, Eyes + new Vector3(distance, 0, 0), 1f, 3f);

        Assert.Equal(shakes, CameraShake.For(_arena.Engine).Trauma > 0);
        Assert.Equal(close, ScreenFlash.For(_arena.Engine).Alpha > 0);
        Assert.Equal(close, _audio.Plays.Any(p => p.Clip == ImpactSounds.Ring));
        // Shake, flash and ring are there as soon as Blast returns; the muffle is looked at after
        // a frame has run.
        _arena.Host.Step(1);
        Assert.Equal(close, _arena.Engine.Audio.Muffle > 0);
    }

    [Fact]
    public void The_nearer_blast_deafens_more_and_the_ears_clear_within_their_time()
    {
        ImpactEffects.Blast(_arena.Engine, Eyes + new Vector3(6, 0, 0), 1f, 3f);
        _arena.Host.Step(1);
        float far = _arena.Engine.Audio.Muffle;
        ImpactEffects.Blast(_arena.Engine, Eyes + new Vector3(1, 0, 0), 1f, 3f);
        _arena.Host.Step(1);
        float near = _arena.Engine.Audio.Muffle;
        Assert.True(near > far && near <= EarRinging.DeepestMuffle);
        ImpactEffects.Blast(_arena.Engine, Eyes + new Vector3(6, 0, 0), 1f, 3f);
        // Three blasts but two rings: the last one, weaker than the deafness still going, starts
        // no new sound.
        Assert.Equal(2, _audio.Plays.Count(p => p.Clip == ImpactSounds.Ring));

        // The extra tenth of a second lets the last frame pass the end, so the values can be
        // compared with exactly 0.
        _arena.Host.Run(EarRinging.ClearSeconds + 0.1f);
        Assert.Equal(0f, _arena.Engine.Audio.Muffle);
        Assert.Equal(0f, CameraShake.For(_arena.Engine).Trauma);
        Assert.Equal(0f, ScreenFlash.For(_arena.Engine).Alpha);
    }

    [Fact]
    public void Turned_down_to_nothing_a_blast_neither_shakes_the_view_nor_flashes_the_screen()
    {
        // Strength must be set before the blast. At 2 units the same blast would otherwise both
        // shake and flash.
        CameraShake.For(_arena.Engine).Strength = 0;
        ScreenFlash.For(_arena.Engine).Strength = 0;
        var camera = _arena.Engine.Rendering.MainCamera!.Transform;
        var before = camera.Rotation;

        ImpactEffects.Blast(_arena.Engine, Eyes + new Vector3(2, 0, 0), 1f, 3f);
        _arena.Host.Step(5);

        Assert.Equal(before, camera.Rotation);
        Assert.Equal(0f, ScreenFlash.For(_arena.Engine).Alpha);
    }

    [Fact]
    public void A_grenade_at_the_feet_shakes_the_view_when_it_blows()
    {
        var grenade = _arena.Engine.Rendering.MainCamera!.SceneObject.Parent!.Get<PlayerCharacter>()!.Inventory!.Grenades!;
        Assert.True(grenade.Throw());
        // Exploded by hand straight after the throw, with no frame in between, so it is still
        // close to the eyes.
        grenade.LastThrown!.Explode();

        Assert.True(CameraShake.For(_arena.Engine).Trauma > 0.5f);
        Assert.True(ScreenFlash.For(_arena.Engine).Alpha > 0.2f);
    }
}
