/*
 * Drives the sound and statistics rows of the settings panel inside a running game, by clicks on
 * its buttons. OpenSettings brings each test from home to a fully shown panel. One test changes
 * the volumes and the switch, quits, and starts a second game on the store carried over from the
 * first. The other follows the statistics button to its screen and Escape back to home.
 */
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

/// <summary>The settings panel's music, volume and statistics rows, clicked as a player does.</summary>
public sealed class SettingsSoundRowsTests
{
    /// <summary>
    /// Needs a game standing at home. It waits up to one second for the panel's alpha to reach 1,
    /// so later clicks don't meet a half-faded panel.
    /// </summary>
    static GUISettings OpenSettings(GameHost game)
    {
        var settings = game.Game.display.m_Settings;
        game.Host.Click(game.Game.display.m_Home.m_SettingsButton);
        Assert.True(game.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f));
        return settings;
    }

    [Fact]
    public void The_volumes_and_the_music_switch_set_in_the_panel_are_kept_across_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var first = GameHost.AtHome(prefs);
        var rows = OpenSettings(first).m_SoundRows;
        // Music goes down twice and effects once, so rows wired to each other's volume would show
        // the wrong percentages.
        first.Host.Click(rows.m_MusicDownButton);
        first.Host.Click(rows.m_MusicDownButton);
        first.Host.Click(rows.m_EffectsDownButton);
        first.Host.Click(rows.m_MusicSwitch);
        Assert.Equal(("40 %", "90 %", "OFF"), (rows.m_MusicVolumeText.text, rows.m_EffectsVolumeText.text, rows.m_MusicSwitchText.text));
        first.Host.Quit();

        var second = GameHost.AtHome(prefs.Restarted());
        var again = OpenSettings(second).m_SoundRows;
        Assert.Equal(("40 %", "90 %", "OFF"), (again.m_MusicVolumeText.text, again.m_EffectsVolumeText.text, again.m_MusicSwitchText.text));
        Assert.Equal((0.4f, 0.9f), (SoundManager.Instance.musicVolume, SoundManager.Instance.effectsVolume));
        Assert.False(SoundManager.Instance.IsMusicOn());
    }

    [Fact]
    public void The_statistics_row_closes_the_panel_and_opens_the_statistics_that_escape_closes()
    {
        var game = GameHost.AtHome(new MemoryPreferenceStore());
        var settings = OpenSettings(game);
        game.Host.Click(settings.m_SoundRows.m_StatisticsButton);
        // Half a second lets one panel close and the other open before their flags are read.
        game.Host.RunFor(0.5f);

        var stats = game.Game.display.m_Statistics;
        Assert.True(stats.isShown);
        Assert.False(settings.isShown);
        Assert.Equal("Export Button", game.Game.display.m_KeyFocus.focused?.name);
        game.Host.PressKey(Tessera.Engine.Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.False(stats.isShown);
        Assert.True(game.Game.display.m_Home.isShown);
    }
}
