/*
 * Renders the game's sound effects in memory, without a sound device, and checks the raw samples.
 * One test ties the list of keys to the list of synthesised sounds, and the theory then measures
 * the sound of each key.
 */
using Tessera.Desktop.Audio;
using Tessera.Services;

namespace Tessera.Tests.Desktop;

public class SoundSynthTests
{
    [Fact]
    public void Every_sound_key_has_a_sound_and_no_sound_is_without_a_key()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated key on
        // either side fails.
        Assert.Equal(SoundKeys.All.OrderBy(k => k), SoundSynth.Keys.OrderBy(k => k));
        Assert.Null(SoundSynth.Render("sfx/nothing"));
    }

    public static TheoryData<string> Keys()
    {
        var data = new TheoryData<string>();
        foreach (var key in SoundKeys.All) data.Add(key);
        return data;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_effect_is_short_audible_in_range_and_fades_in_and_out_without_a_click(string key)
    {
        var samples = SoundSynth.Render(key);
        float seconds = samples.Length / (float)SoundSynth.SAMPLE_RATE;
        Assert.InRange(seconds, 0.02f, 1.5f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(Math.Abs) > 0.1f, "too quiet to hear");
        Assert.True(Math.Abs(samples[0]) < 0.05f, "starts with a click");
        // A two-hundredth of the sample rate is 5 ms of sound.
        int tail = SoundSynth.SAMPLE_RATE / 200;
        Assert.True(samples.TakeLast(tail).Max(Math.Abs) < 0.2f, "ends with a click");
        Assert.True(Math.Abs(samples[^1]) < 0.01f, "stops short");
    }
}
