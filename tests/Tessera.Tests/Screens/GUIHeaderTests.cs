/*
 * Drives the in-game header through its three concerns: the sliding settings menu, the sound
 * switch, and the score area for classic and stage play. Each test builds its own ScreensTestBed,
 * where the game manager is present but never started, so a test sets the game mode by hand before
 * it shows or updates the header. The menu moves over time, so those tests click, run the host
 * until the movement has ended, and only then compare positions. Preferences that decide which
 * buttons appear have to be written before the header is shown.
 */
using System.Numerics;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Stages;

namespace Tessera.Tests.Screens;

public sealed class GUIHeaderTests : IDisposable
{
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GUIHeader header => m_Bed.header;

    static StageInfo Stage(int stage, int targetScore) => new() { stage = stage, targetScore = targetScore };

    Button SettingButton => header.transform.Find("Setting Button").GetComponent<Button>();

    [Fact]
    public void A_second_settings_press_during_the_movement_only_clicks()
    {
        m_Bed.display.ShowHeader();
        m_Bed.host.Click(SettingButton);
        // After 0.1 s the menu is still moving, so canPressSetting is false. The second press then
        // sounds its click but doesn't toggle the menu, which shownButtons staying true proves.
        m_Bed.Run(0.1f);
        Assert.False(header.canPressSetting);
        m_Bed.host.Click(SettingButton);
        Assert.Equal(2, m_Bed.sounds.Count(SoundKeys.CLICK));
        Assert.True(header.shownButtons);

        m_Bed.Run(0.3f);
        Assert.True(header.canPressSetting);
        Assert.True(header.shownButtons);
        // By 0.4 s in total the movement is over, so the container must rest exactly at its target
        // and at full scale, with no remainder of the animation left.
        Assert.Equal(header.m_ButtonContainerItem.targetAnchorPosition, header.m_ButtonContainerItem.rectTrans.anchoredPosition);
        Assert.Equal(Vector3.One, header.m_ButtonContainerItem.transform.localScale);
        Assert.True(header.m_BackgroundButton.IsInteractable());
    }

    [Fact]
    public void Opening_the_menu_keeps_the_classic_scores_in_view_and_the_background_closes_it_again()
    {
        m_Bed.display.ShowHeader();
        m_Bed.host.Click(SettingButton);
        m_Bed.Run(0.35f);
        // Both rectangles are taken in canvas space, so the scores and the menu can be compared
        // although they have different parents.
        var menu = header.m_ButtonContainerItem.rectTrans.canvasRect;
        foreach (var score in new[] { header.m_ClassicScoreItem, header.m_ClassicHighScoreItem })
        {
            Assert.Equal(score.originalAnchorPosition, score.rectTrans.anchoredPosition);
            Assert.False(score.rectTrans.canvasRect.Overlaps(menu), $"the menu {menu} covers {score.name}");
        }

        m_Bed.host.Click(header.m_BackgroundButton);
        m_Bed.Run(0.35f);
        Assert.False(header.shownButtons);
        Assert.False(header.m_ButtonContainerItem.gameObject.activeSelf);
        Assert.Equal(header.m_ClassicScoreItem.originalAnchorPosition, header.m_ClassicScoreItem.rectTrans.anchoredPosition);
        Assert.False(header.m_BackgroundButtonImage.enabled);
    }

    [Fact]
    public void Every_menu_button_is_named_under_its_icon_and_a_press_on_the_name_presses_it()
    {
        // A threshold of 0 offers the home button to a player with any number of openings, so it
        // takes part in the comparison of names below.
        PrefsUtils.SetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 0);
        m_Bed.display.ShowHeader();
        m_Bed.host.Click(SettingButton);
        m_Bed.Run(0.35f);

        var names = new Dictionary<string, string>();
        foreach (var button in header.m_ButtonContainerItem.rectTrans.children)
        {
            var label = button.Find("Label").GetComponent<Text>();
            var face = ((RectTransform)button).canvasRect;
            var place = label.rectTransform.canvasRect;
            // The label's top may reach at most 1 unit into the button's lower edge, and the two
            // centres may differ by less than 0.5 across.
            Assert.True(place.yMax <= face.yMin + 1f && Math.Abs(place.center.X - face.center.X) < 0.5f, $"{label.text} is not under its icon");
            names[button.name] = label.text;
        }
        // The comparison ignores order but needs the same keys and values on both sides, so a
        // button added to the menu or dropped from it fails here until this table follows.
        Assert.Equal(new Dictionary<string, string>
        {
            ["Sound Button"] = GUIHeader.SOUND_LABEL,
            ["Glyphs Button"] = GUIHeader.GLYPHS_LABEL,
            ["Full Screen Button"] = GUIHeader.FULL_SCREEN_LABEL,
            ["Keys Button"] = GUIHeader.KEYS_LABEL,
            [GUIHeader.SPEAK_BUTTON] = "Speak",
            [GUIHeader.RATE_BUTTON] = GUIHeader.RATE_LABEL + " normal",
            ["Settings Button"] = GUIHeader.SETTINGS_LABEL,
            ["Replay Button"] = GUIHeader.REPLAY_LABEL,
            ["Home Button"] = GUIHeader.HOME_LABEL,
        }, names);

        // The click goes to the label, a child of the button, so it passes only if the press
        // reaches the parent.
        m_Bed.host.Click(header.m_ButtonContainerItem.transform.Find("Sound Button/Label"));
        Assert.False(SoundManager.Instance.IsSoundOn());
    }

    /// <summary>
    /// The case of 3 openings against a threshold of 3 pins the comparison as inclusive: reaching
    /// the threshold is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 1000000, false)]
    [InlineData(3, 3, true)]
    public void The_home_button_shows_only_to_players_offered_the_home_screen(int opened, int threshold, bool shown)
    {
        PrefsUtils.SetInt(Consts.PREFS_OPENED_GAME_TIME, opened);
        PrefsUtils.SetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, threshold);
        header.Show();
        Assert.Equal(shown, header.m_HomeButtonObject.activeSelf);
    }

    [Fact]
    public void The_sound_switch_turns_sound_off_and_shows_it()
    {
        header.SwitchSound();
        Assert.False(SoundManager.Instance.IsSoundOn());
        Assert.Same(header.m_SoundOffSprite, header.m_SoundImage.sprite);
        header.SwitchSound();
        Assert.Same(header.m_SoundOnSprite, header.m_SoundImage.sprite);
        // The first click sounded before the switch went off; the second came while it was off.
        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.CLICK));
    }

    /// <summary>
    /// Only the bar is capped. 450 of 300 still reads "450 / 300" while the fraction stops at 1,
    /// and 150 of 300 gives half the bar's width.
    /// </summary>
    [Theory]
    [InlineData(450, "450 / 300", 1f)]
    [InlineData(150, "150 / 300", 0.5f)]
    [InlineData(0, "0 / 300", 0f)]
    public void In_stage_mode_the_score_shows_against_the_target_and_the_bar_stops_full(int score, string progress, float fraction)
    {
        m_Bed.game.gameMode = GameMode.SURVIVAL;
        header.SetStageInfo(Stage(12, 300));
        header.UpdateScore(score);
        Assert.Equal("Level 12", header.m_StageText.text);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), header.m_StageScoreText.text);
        Assert.Equal(progress, header.m_StageProgressText.text);
        Assert.Equal(header.m_StageProgressWidth * fraction, header.m_StageProgressRenderer.size.X, 4);
    }

    [Fact]
    public void A_new_stage_starts_its_score_and_bar_from_zero()
    {
        m_Bed.game.gameMode = GameMode.SURVIVAL;
        header.SetStageInfo(Stage(3, 200));
        header.UpdateScore(180);
        // The old stage left the bar at 180 / 200, nine tenths full, so the zeros below can only
        // come from the reset in SetStageInfo.
        header.SetStageInfo(Stage(4, 500));
        Assert.Equal("0", header.m_StageScoreText.text);
        Assert.Equal("0 / 500", header.m_StageProgressText.text);
        Assert.Equal(0f, header.m_StageProgressRenderer.size.X);
    }

    [Theory]
    [InlineData(GameMode.CLASSIC)]
    [InlineData(GameMode.SURVIVAL)]
    public void Shown_for_a_mode_only_that_mode_s_scores_stand_in_view(GameMode mode)
    {
        m_Bed.game.gameMode = mode;
        header.Show();
        bool stage = mode == GameMode.SURVIVAL;
        // Standing at the original anchor position counts as being in view; the other mode's item
        // must be anywhere else. Both items are checked, so showing both or neither fails.
        Assert.Equal(stage, header.m_SurvivalScoreItem.rectTrans.anchoredPosition == header.m_SurvivalScoreItem.originalAnchorPosition);
        Assert.Equal(!stage, header.m_ClassicScoreItem.rectTrans.anchoredPosition == header.m_ClassicScoreItem.originalAnchorPosition);
    }
}
