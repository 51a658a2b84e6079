/*
 * Builds the sound rows alone on a bare canvas, with a headless host and the world services but no
 * game around them. Build must come after the services, and after any starting volume is set on
 * SoundManager. The tests then submit the buttons and compare three places: the text shown,
 * SoundManager or the fill, and the stored preferences.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class SoundSettingsTests
{
    static SoundSettings Build(out List<string> opened)
    {
        // A lambda can't capture an out parameter, so the callback writes to a local that refers
        // to the same list.
        var log = opened = new List<string>();
        var canvas = ScreenParts.Screen("Test Settings", 50);
        float y = 0f;
        return SoundSettings.Build(canvas.transform, 640f, 44f, 40f, 80f, ref y, () => log.Add("statistics"));
    }

    /// <summary>
    /// Results are held to 0..1 and land on whole tenths: 0.95 + 0.1 stops at 1, 0.04 - 0.1 stops
    /// at 0, and 0.33 + 0.1 = 0.43 is kept as 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1, "70 %", 0.7f)]
    [InlineData(0.6f, -1, "50 %", 0.5f)]
    [InlineData(0.95f, 1, "100 %", 1f)]
    [InlineData(0.04f, -1, "0 %", 0f)]
    [InlineData(0.33f, 1, "40 %", 0.4f)]
    public void A_step_moves_a_volume_a_tenth_within_its_range_and_keeps_it(float start, int steps, string shown, float kept)
    {
        var host = new HeadlessHost();
        WorldServices.Build();
        var sound = SoundManager.Instance;
        sound.musicVolume = start;
        sound.effectsVolume = start;
        var rows = Build(out _);

        (steps > 0 ? rows.m_MusicUpButton : rows.m_MusicDownButton).Submit();
        (steps > 0 ? rows.m_EffectsUpButton : rows.m_EffectsDownButton).Submit();

        Assert.Equal((shown, shown), (rows.m_MusicVolumeText.text, rows.m_EffectsVolumeText.text));
        // The fallback of -1 is no possible volume, so a value that was never stored fails here.
        Assert.Equal(kept, host.Preferences.GetFloat(Consts.PREFS_MUSIC_VOLUME, -1f), 3);
        Assert.Equal(kept, host.Preferences.GetFloat(Consts.PREFS_SFX_VOLUME, -1f), 3);
        Assert.Equal(kept, rows.m_MusicVolumeFill.fillAmount, 3);
    }

    [Fact]
    public void The_music_switch_says_its_state_and_the_statistics_row_opens_them()
    {
        var host = new HeadlessHost();
        WorldServices.Build();
        var rows = Build(out var opened);
        Assert.Equal("ON", rows.m_MusicSwitchText.text);

        rows.m_MusicSwitch.Submit();
        Assert.Equal("OFF", rows.m_MusicSwitchText.text);
        Assert.False(SoundManager.Instance.IsMusicOn());
        Assert.Equal(0, host.Preferences.GetInt(Consts.PREFS_MUSIC_SWITCH, -1));

        rows.m_StatisticsButton.Submit();
        Assert.Equal(new[] { "statistics" }, opened);
    }
}
