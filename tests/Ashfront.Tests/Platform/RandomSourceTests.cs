/*
 * Checks that random sequences can be reproduced and kept apart. Engines are compared by the
 * values Draws takes from PlayRandom, so a sequence counts as undisturbed when a new engine yields
 * the same values. The last test works on RandomSource directly and rebuilds its state from the
 * seed and the number of draws.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Tests.Platform;

public class RandomSourceTests
{
    /// <summary>
    /// ToArray runs the query at once, and each call moves the engine's play sequence on by count
    /// draws.
    /// </summary>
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

    [Fact]
    public void Restoring_a_seed_and_a_count_of_draws_continues_the_sequence_exactly_whatever_kinds_were_drawn()
    {
        var source = new RandomSource(41);
        source.Range(0f, 1f);
        source.Range(3, 90);
        source.Spread(Vector3.UnitZ, 20f);
        // A zero spread and the widest integer range are edge cases: Draws must still match what
        // they consumed.
        source.Spread(Vector3.UnitZ, 0f);
        source.Range(0, int.MaxValue);
        var (seed, draws) = (source.LastSeed, source.Draws);
        var expected = (source.Range(0f, 1f), source.Range(0, 1000), source.Spread(Vector3.UnitX, 30f));

        var restored = new RandomSource(1);
        // This draw puts the source in a different state, which Restore has to discard.
        restored.Range(0f, 1f);
        restored.Restore(seed, draws);

        Assert.Equal(expected, (restored.Range(0f, 1f), restored.Range(0, 1000), restored.Spread(Vector3.UnitX, 30f)));
        // Three calls add four draws, so the count follows values consumed and not calls made.
        Assert.Equal(draws + 4, restored.Draws);
    }
}
