using Ashfront.Platform.Hosting;

namespace Ashfront.Tests.Platform;

public class RandomSourceTests
{
    private static float[] Draws(Engine engine, int count = 8) =>
        Enumerable.Range(0, count).Select(_ => engine.PlayRandom.Range(0f, 1f)).ToArray();

    [Fact]
    public void A_fresh_engine_plays_the_same_chances_whatever_another_engine_drew_or_was_seeded_with()
    {
        var expected = Draws(new Engine());

        var busy = new Engine();
        busy.PlayRandom.Seed(99);
        Draws(busy, 100);
        var fresh = new Engine();

        Assert.Equal(expected, Draws(fresh));
    }

    [Fact]
    public void Cosmetic_draws_never_shift_the_play_sequence()
    {
        var expected = Draws(new Engine());

        var engine = new Engine();
        var sparks = Enumerable.Range(0, 50).Select(_ => engine.CosmeticRandom.Spread(System.Numerics.Vector3.UnitZ, 55f)).ToArray();

        Assert.Equal(expected, Draws(engine));
        Assert.NotEqual(sparks[0], sparks[1]);
    }

    [Fact]
    public void Seeding_repeats_a_sequence()
    {
        var engine = new Engine();
        engine.PlayRandom.Seed(7);
        var first = Draws(engine);
        engine.PlayRandom.Seed(7);
        Assert.Equal(first, Draws(engine));
    }
}
