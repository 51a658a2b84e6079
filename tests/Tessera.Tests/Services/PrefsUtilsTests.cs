/*
 * Pins down how PrefsUtils reads values back when the stored type differs from the one asked for,
 * and when nothing is stored. The constructor brings up a HeadlessHost for each case before any
 * preference is touched.
 */
using Tessera.Engine.Hosting;
using Tessera.Services;

namespace Tessera.Tests.Services;

public sealed class PrefsUtilsTests
{
    public PrefsUtilsTests() => new HeadlessHost();

    /// <summary>
    /// Each row's default is the opposite of the expected result, so falling back to the default
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void A_stored_boolean_is_true_only_when_the_integer_is_one(int stored, bool defaultValue, bool expected)
    {
        PrefsUtils.SetInt(Consts.PREFS_SOUND_SWITCH, stored);
        Assert.Equal(expected, PrefsUtils.GetBool(Consts.PREFS_SOUND_SWITCH, defaultValue));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_absent_boolean_is_the_default_and_a_written_one_is_one_or_zero(bool value)
    {
        // Must come before the write, while the key is still absent.
        Assert.Equal(value, PrefsUtils.GetBool(Consts.PREFS_SHOWN_TUTORIAL, value));

        PrefsUtils.SetBool(Consts.PREFS_SHOWN_TUTORIAL, value);

        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(value ? 1 : 0, PrefsUtils.GetInt(Consts.PREFS_SHOWN_TUTORIAL, -1));
        Assert.Equal(value, PrefsUtils.GetBool(Consts.PREFS_SHOWN_TUTORIAL, !value));
    }

    [Fact]
    public void A_boolean_key_holding_text_or_a_float_reads_false()
    {
        PrefsUtils.SetString(Consts.PREFS_MUSIC_SWITCH, "1");
        PrefsUtils.SetFloat(Consts.PREFS_FIT_WITH_SUGGESTION, 1f);

        // The key exists, so the default of true is not used, and neither the text "1" nor 1.0 is
        // converted.
        Assert.False(PrefsUtils.GetBool(Consts.PREFS_MUSIC_SWITCH, true));
        Assert.False(PrefsUtils.GetBool(Consts.PREFS_FIT_WITH_SUGGESTION, true));
    }

    [Fact]
    public void Whole_seconds_stored_for_the_loading_time_read_back_as_seconds()
    {
        Assert.Equal(4f, PrefsUtils.GetFloat(Consts.PREFS_LOADING_TIME, 4f));

        PrefsUtils.SetInt(Consts.PREFS_LOADING_TIME, 6);

        // An integer is converted, unlike above: the stored 6 wins over the default of 4.
        Assert.Equal(6f, PrefsUtils.GetFloat(Consts.PREFS_LOADING_TIME, 4f));
    }
}
