/*
 * Tests the heartbeat heard at low health, first as plain functions of hit points and then on a
 * live player. The live test swaps in a recording audio backend before the player is made, then
 * wounds the player in stages: 40 hit points, 20, 5 and finally death. At these stages it checks
 * the sound, and later also the pulse at the edges of the screen, which must stop together with
 * it.
 */
using System.Numerics;
using Ashfront.Kit.Audio;
using Ashfront.Kit.Hud;
using Ashfront.Kit.Player;
using Ashfront.Tests.Platform.Audio;

namespace Ashfront.Tests.Kit.Player;

public class HeartbeatTests
{
    /// <summary>
    /// The range is open at the top and closed at the bottom: 25 is silent, 24.9 and 1 beat. At 0.5
    /// the heart is silent even though the dead flag is not set.
    /// </summary>
    [Theory]
    [InlineData(100f, false, false)]
    [InlineData(25f, false, false)]
    [InlineData(24.9f, false, true)]
    [InlineData(10f, false, true)]
    [InlineData(1f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(10f, true, false)]
    public void The_heart_sounds_only_under_25_hit_points_while_alive(float hitPoints, bool dead, bool beats) =>
        Assert.Equal(beats, Heartbeat.ShouldBeat(hitPoints, dead));

    [Fact]
    public void The_beat_quickens_as_health_falls()
    {
        Assert.Equal(1f, Heartbeat.Rate(Heartbeat.Threshold), 3);
        Assert.True(Heartbeat.Rate(5f) > Heartbeat.Rate(20f));
        Assert.Equal(1f + Heartbeat.MaxQuickening, Heartbeat.Rate(0f), 3);
    }

    [Fact]
    public void Hurt_below_the_threshold_the_heart_loops_with_the_edges_pulsing_and_it_stops_at_death()
    {
        var arena = new KitArena();
        var backend = new RecordingAudioBackend();
        arena.Engine.Audio.Backend = backend;
        var player = arena.Player(Vector3.Zero);
        arena.Host.Step(1);
        var heart = player.SceneObject.FindChild("Heartbeat")!.Get<Heartbeat>()!;

        player.ApplyDamage(60f, null, false);
        arena.Host.Step(5);
        Assert.False(heart.Beating);

        player.ApplyDamage(20f, null, false);
        arena.Host.Run(1.5f);
        Assert.True(heart.Beating);
        // A single play in 1.5 s shows that the sound loops by itself and is not started again on
        // each step.
        var beat = Assert.Single(backend.Plays, p => p.Clip == ImpactSounds.Heartbeat);
        Assert.True(beat.Loop);
        Assert.Equal(Heartbeat.Rate(20f), beat.Pitch, 3);

        player.ApplyDamage(15f, null, false);
        arena.Host.Step(1);
        Assert.Equal(Heartbeat.Rate(5f), backend.Plays.Last(p => p.Clip == ImpactSounds.Heartbeat).Pitch, 3);
        // Playing holds voice numbers that count from one, so v - 1 finds the matching entry in
        // Plays. One heart may sound, even after the rate has changed.
        Assert.Single(backend.Playing, v => backend.Plays[v - 1].Clip == ImpactSounds.Heartbeat);
        // The pulse rises and falls with the beat, so the peak over 60 steps is taken; a single
        // look could land between two beats.
        float brightest = 0;
        for (int i = 0; i < 60; i++)
        {
            arena.Host.Step(1);
            brightest = MathF.Max(brightest, KitHud.For(arena.Engine).Vignette.Pulse);
        }
        Assert.True(brightest > 0.5f, "the edges pulse with the beat");

        player.ApplyDamage(10f, null, false);
        arena.Host.Step(1);
        Assert.True(player.IsDead);
        Assert.False(heart.Beating);
        Assert.DoesNotContain(backend.Playing, v => backend.Plays[v - 1].Clip == ImpactSounds.Heartbeat);
        Assert.Equal(0f, KitHud.For(arena.Engine).Vignette.Pulse);
    }
}
