/*
 * Checks that the rules' stream and GameRandom.Decor both restart from one SetSeed call yet
 * advance separately. GameRandom is static, so its position carries over from whatever drew last;
 * each sequence that is compared therefore starts with a reseed of its own. One test mixes
 * decorative draws in between the rules' numbers, one replays both streams, and one swaps the
 * rules' source halfway through a decorative sequence.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Platform;
using Tessera.Screens;

namespace Tessera.Tests.Engine;

/// <summary>
/// The looks and the services draw from a stream of their own: however much they draw, the
/// rules' stream gives the same numbers next, and both streams replay from the one seed.
/// </summary>
public class RandomStreamTests
{
    public static TheoryData<string, Action> DecorativeDraws => new()
    {
        { "a particle burst", () => Burst(40) },
        { "decorative ranges and values", () => { GameRandom.Decor.Range(0, 9); GameRandom.Decor.Range(0f, 1f); _ = GameRandom.Decor.value; } },
        { "a decorative generator", () => GameRandom.Decor.CreateGenerator().Next() },
        { "an ad's load and its first tip", () => { var ads = new HouseAdNetwork(); ads.DrawLoad(); ads.DrawLoad(); ads.NextTip(); } },
    };

    static void Burst(int count)
    {
        var emitter = new GameObject("fx").AddComponent<ParticleEmitter>();
        emitter.burstCount = count;
        emitter.randomStartRotation = true;
        emitter.Play();
    }

    [Theory]
    [MemberData(nameof(DecorativeDraws))]
    public void Decorative_draws_leave_the_rules_stream_where_it_was(string what, Action draw)
    {
        _ = new HeadlessHost();
        GameRandom.SetSeed(11);
        var plain = Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000)).ToArray();

        // The same seed again, so the draw() before each number is the only difference between the
        // two runs. One number taken from the rules' stream by draw() would shift drawn from index
        // 0 on.
        GameRandom.SetSeed(11);
        var drawn = new int[8];
        for (int i = 0; i < drawn.Length; i++)
        {
            draw();
            drawn[i] = GameRandom.Range(0, 1000);
        }
        Assert.True(plain.SequenceEqual(drawn), what);
    }

    [Fact]
    public void Both_streams_replay_from_the_seed_and_draw_apart_from_each_other()
    {
        _ = new HeadlessHost();
        // Sixteen numbers out of 1,048,576 values each: two different streams matching all the way
        // by chance is practically ruled out, so NotEqual can be relied on.
        int[] Draws(Func<int> next) => Enumerable.Range(0, 16).Select(_ => next()).ToArray();

        GameRandom.SetSeed(3);
        var decor = Draws(() => GameRandom.Decor.Range(0, 1 << 20));
        GameRandom.SetSeed(3);
        var main = Draws(() => GameRandom.Range(0, 1 << 20));
        GameRandom.SetSeed(3);
        Assert.Equal(decor, Draws(() => GameRandom.Decor.Range(0, 1 << 20)));
        Assert.NotEqual(main, decor);
        GameRandom.SetSeed(4);
        Assert.NotEqual(decor, Draws(() => GameRandom.Decor.Range(0, 1 << 20)));
    }

    [Fact]
    public void A_game_on_a_source_of_its_own_leaves_the_decorative_stream_going_on()
    {
        _ = new HeadlessHost();
        GameRandom.SetSeed(9);
        int first = GameRandom.Decor.Range(0, 1 << 20);
        int second = GameRandom.Decor.Range(0, 1 << 20);

        GameRandom.SetSeed(9);
        Assert.Equal(first, GameRandom.Decor.Range(0, 1 << 20));
        // With the rules on another source, Decor must give its second number. Giving the first
        // again would mean that the swap had restarted it.
        var world = GameRandom.UseSource(new Random(123));
        Assert.Equal(second, GameRandom.Decor.Range(0, 1 << 20));
        GameRandom.UseSource(world);
    }
}
