/*
 * Checks the generated music both as a score and as sound. The first test reads the order and
 * content of the phrases; the second fills a buffer bar by bar through the whole round, measuring
 * loudness, steps between samples and the energy of each phrase. Bars must be filled in sequence,
 * because the composer carries its position from one Fill to the next.
 */
using Tessera.Desktop.Audio;

namespace Tessera.Tests.Desktop;

public sealed class MusicComposerTests
{
    [Fact]
    public void The_round_lasts_minutes_and_no_phrase_follows_itself_even_where_the_round_begins_again()
    {
        Assert.InRange(MusicComposer.RoundSeconds, 180, 600);
        var round = MusicComposer.ROUND;
        // The remainder wraps the last phrase round to the first, so the seam of the round is
        // checked too.
        for (int i = 0; i < round.Length; i++) Assert.NotEqual(round[i], round[(i + 1) % round.Length]);
        Assert.Equal(MusicComposer.PHRASES.Length, round.Distinct().Count());
        Assert.Equal(MusicComposer.PHRASES.Length, MusicComposer.PHRASES.Select(p => string.Join(",", p)).Distinct().Count());
    }

    [Fact]
    public void Every_eight_bars_sound_unlike_the_eight_before_them_and_the_music_is_soft_steady_and_the_same_each_run()
    {
        var composer = new MusicComposer();
        var buffer = new float[MusicComposer.SamplesPerBar];
        var phrases = new List<float[]>();
        float loudest = 0f, previous = 0f, steepest = 0f;
        // The whole round and the first phrase again, a bar at a time; each phrase kept as its bars' sums of squares.
        for (int phrase = 0; phrase <= MusicComposer.ROUND.Length; phrase++)
        {
            // Eight slots for each bar, so that phrases are compared by how their loudness moves
            // and not by one total.
            var energy = new float[MusicComposer.BARS_PER_PHRASE * 8];
            for (int bar = 0; bar < MusicComposer.BARS_PER_PHRASE; bar++)
            {
                composer.Fill(buffer);
                for (int i = 0; i < buffer.Length; i++)
                {
                    float s = buffer[i];
                    loudest = Math.Max(loudest, Math.Abs(s));
                    steepest = Math.Max(steepest, Math.Abs(s - previous));
                    // Kept from one bar to the next, so the step across a bar's edge is measured
                    // as well.
                    previous = s;
                    // The whole-number division picks the slot: in a buffer of 800 samples, sample
                    // 250 of bar 2 goes to 16 + 2 = 18.
                    energy[bar * 8 + i * 8 / buffer.Length] += s * s;
                }
            }
            phrases.Add(energy);
        }

        for (int i = 0; i + 1 < phrases.Count; i++)
            Assert.True(Differ(phrases[i], phrases[i + 1]), $"phrase {i} sounds like the one after it");
        Assert.Equal(phrases[0], phrases[^1]);
        // The lower bound rules out silence, the upper one leaves room below full scale.
        Assert.InRange(loudest, 0.1f, 0.9f);
        // No jump a sound device would play as a click, at a bar's edge or anywhere.
        Assert.True(steepest < 0.08f, $"a step of {steepest} between two samples");

        var again = new MusicComposer();
        var first = new float[5000];
        var second = new float[5000];
        // A fresh composer and one that has played a whole round are set to the same position, so
        // equal samples show that nothing lingers from what was played before.
        again.position = 123456;
        again.Fill(first);
        composer.position = 123456;
        composer.Fill(second);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// One slot that differs is enough. The tolerance grows with the energy: 0.001 up to an energy
    /// of 1, and 0.05 at 50.
    /// </summary>
    static bool Differ(float[] a, float[] b) => a.Zip(b).Any(p => Math.Abs(p.First - p.Second) > 1e-3f * Math.Max(1f, p.First));
}
