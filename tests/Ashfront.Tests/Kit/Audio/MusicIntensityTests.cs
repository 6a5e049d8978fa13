using Ashfront.Kit.Audio;

namespace Ashfront.Tests.Kit.Audio;

public class MusicIntensityTests
{
    [Theory]
    [InlineData(0, 0, 0.9f, 1f, MusicIntensity.Calm)]   // nobody up: between waves or after the last
    [InlineData(0, 0, 0.9f, 0.1f, MusicIntensity.Calm)] // hurt, but nothing left to fight
    [InlineData(5, 0, 0f, 1f, 0.3f)]                    // foes about, none close yet
    [InlineData(5, 2, 0f, 1f, 0.5f)]                    // two close by
    [InlineData(5, 2, 0.5f, 1f, 0.65f)]                 // half-way through the waves
    [InlineData(9, 9, 0f, 1f, 0.7f)]                    // close foes count up to four
    [InlineData(9, 9, 1f, 1f, 1f)]                      // the last wave, surrounded
    [InlineData(5, 1, 0f, 0.2f, 0.55f)]                 // badly hurt
    [InlineData(5, 1, 0f, 0.25f, 0.4f)]                 // hurt, not badly
    [InlineData(5, 4, 1f, 0.1f, 1f)]                    // never past full
    [InlineData(5, 0, -1f, 1f, 0.3f)]                   // progress out of range is clamped
    public void The_target_follows_foes_close_by_the_waves_progress_and_the_players_health(int alive, int near, float progress, float health, float target)
    {
        Assert.Equal(target, MusicIntensity.TargetFor(new FightPicture(alive, near, progress, health)), 4);
    }

    [Fact]
    public void The_music_climbs_quickly_into_a_fight_and_settles_slowly_after_it()
    {
        var intensity = new MusicIntensity();
        var fight = new FightPicture(6, 4, 1f, 1f);
        var lull = new FightPicture(0, 0, 1f, 1f);

        float seconds = 0;
        while (intensity.Step(fight, 0.25f) < 1f) seconds += 0.25f;
        Assert.InRange(seconds, 1.5f, 2f);

        Assert.Equal(1f - MusicIntensity.FallPerSecond, intensity.Step(lull, 1f), 4);
        for (int i = 0; i < 20; i++) intensity.Step(lull, 1f);
        Assert.Equal(MusicIntensity.Calm, intensity.Level, 4);
    }

    [Theory]
    [InlineData(0.1f, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(0.3f, new[] { 1f, 0.5f, 0f, 0f })]
    [InlineData(0.55f, new[] { 1f, 1f, 0.5f, 0f })]
    [InlineData(0.8f, new[] { 1f, 1f, 1f, 0.5f })]
    [InlineData(1f, new[] { 1f, 1f, 1f, 1f })]
    public void Layers_come_in_one_by_one_as_the_level_rises(float level, float[] volumes)
    {
        for (int layer = 0; layer < volumes.Length; layer++)
            Assert.Equal(volumes[layer], MusicIntensity.LayerVolume(layer, level), 4);
    }
}
