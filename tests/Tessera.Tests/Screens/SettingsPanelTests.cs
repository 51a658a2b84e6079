/*
 * Runs whole games to check the settings panel and the question asked before quitting. Most tests
 * begin at home through GameHost.AtHome, others in a saved game, and act only through key presses
 * and clicks. Popups fade in, so a test waits for FullyShown before it measures or works one, and
 * lets half a second pass after closing one before it goes on. Changed settings are read back
 * through the static Comfort, and quitting shows only as the runtime's QuitRequested flag.
 */
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Tests.Screens;

/// <summary>The one settings panel, opened from home, the map and a game, and quitting from home.</summary>
public sealed class SettingsPanelTests
{
    static GUISettings Settings(GameHost game) => game.Game.display.m_Settings;

    /// <summary>
    /// Full opacity marks the end of the fade-in. isShown is no substitute, as it is already true
    /// right after the key press that opens a popup.
    /// </summary>
    static bool FullyShown(BasePopup popup) => popup.m_ContainerCanvasGroup.alpha >= 1f;

    // Every row of the panel, and its close button on the corner, stays inside the window, also
    // where the UI scale would grow the panel past the window's height.
    [Theory]
    [InlineData(540, 960, 100)]
    [InlineData(360, 640, 200)]
    [InlineData(1280, 720, 100)]
    [InlineData(1280, 720, 200)]
    [InlineData(1920, 1080, 200)]
    public void The_panel_and_its_close_button_lie_whole_in_the_window(int width, int height, int scale)
    {
        var prefs = new MemoryPreferenceStore();
        // The scale is stored before the game is built, so the panel opens at that size from the
        // start.
        prefs.SetInt(Consts.PREFS_UI_SCALE, scale);
        var game = GameHost.AtHome(prefs, width, height);
        game.Host.PressKey(Key.S);
        var settings = Settings(game);
        Assert.True(game.Host.RunUntil(() => FullyShown(settings), 1f));
        // The close button sits on the panel's corner and can reach past its edge, so its
        // rectangle is checked separately.
        foreach (var rect in new[] { settings.m_ContainerRectTrans.screenRect, ((RectTransform)settings.m_CloseButton.transform).screenRect })
        {
            Assert.InRange(rect.xMin, 0f, width);
            Assert.InRange(rect.xMax, 0f, width);
            Assert.InRange(rect.yMin, 0f, height);
            Assert.InRange(rect.yMax, 0f, height);
        }
    }

    [Fact]
    public void Quit_on_home_asks_first_Escape_stays_and_Enter_quits()
    {
        var game = GameHost.AtHome();
        var ask = game.Game.display.m_QuitConfirm;

        game.Host.PressKey(Key.Escape);
        Assert.True(ask.isShown);
        Assert.True(game.Host.RunUntil(() => FullyShown(ask), 1f));
        // The ring starts on Quit, which is why Enter alone confirms later in this test, while a
        // second Escape only takes the question away.
        Assert.Equal(ask.m_QuitButton, game.Game.display.m_KeyFocus.focused);
        game.Host.PressKey(Key.Escape);
        Assert.False(ask.isShown);
        Assert.False(game.Host.Runtime.QuitRequested);
        // Lets the first question finish closing, so that the next Escape opens a new one.
        game.Host.RunFor(0.5f);

        game.Host.PressKey(Key.Escape);
        Assert.True(game.Host.RunUntil(() => FullyShown(ask), 1f));
        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Quit_clicked_on_home_asks_and_the_question_s_Quit_ends_the_game()
    {
        var game = GameHost.AtHome();
        var ask = game.Game.display.m_QuitConfirm;
        game.Host.Click(game.Game.display.m_Home.m_QuitButton);
        Assert.True(game.Host.RunUntil(() => FullyShown(ask), 1f));
        // Stay must close the question and leave the quit flag unset; only the second round,
        // through the question's own Quit, sets it.
        game.Host.Click(ask.m_StayButton);
        Assert.False(ask.isShown);
        game.Host.RunFor(0.5f);
        Assert.False(game.Host.Runtime.QuitRequested);

        game.Host.Click(game.Game.display.m_Home.m_QuitButton);
        Assert.True(game.Host.RunUntil(() => FullyShown(ask), 1f));
        game.Host.Click(ask.m_QuitButton);
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Escape_in_a_game_pauses_and_never_asks_to_quit()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Game.display.header.m_PausePopup.isShown);
        Assert.False(game.Game.display.m_QuitConfirm.isShown);
    }

    /// <summary>
    /// The test splits these names: the first word picks the screen to start from, and the ending
    /// picks the S key or a click on that screen's button. A new entry has to keep to this form,
    /// because anything not starting with "game" begins at home.
    /// </summary>
    public static TheoryData<string> Openers => new() { "home button", "home key", "map button", "map key", "game menu" };

    /// <summary>
    /// The closing key varies with the opener. S closes the panel for the two key openers and the
    /// game menu, and Escape closes it for the two button openers, so home and the map are tried
    /// with both keys and a game with S.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void The_same_panel_opens_from_home_the_map_and_a_game_and_Escape_or_S_closes_it(string opener)
    {
        GameHost game;
        if (opener.StartsWith("game"))
        {
            game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
            var header = game.Game.display.header;
            game.Host.Click(header.transform.Find("Setting Button").GetComponent<Button>());
            // The header's menu slides in, so the test waits before it clicks the settings button
            // inside it.
            game.Host.RunFor(0.5f);
            game.Host.Click(header.m_SettingsButton);
        }
        else
        {
            game = GameHost.AtHome();
            if (opener.StartsWith("map"))
            {
                game.Host.Click(game.Game.display.m_Home.m_LevelButtonObject.GetComponent<Button>());
                // The map counts as ready only when it is shown and the transition image over the
                // screens is switched off again.
                Assert.True(game.Host.RunUntil(() => game.Game.display.m_Map.isShown && !game.Game.display.m_TransitionImage.enabled, 5f));
                game.Host.RunFor(0.5f);
            }
            // The key is tested first because S serves both home and the map; only the clicks need
            // to tell the two screens apart.
            if (opener.EndsWith("key")) game.Host.PressKey(Key.S);
            else if (opener.StartsWith("map")) game.Host.Click(game.Game.display.m_Map.m_Display.m_SettingsButton);
            else game.Host.Click(game.Game.display.m_Home.m_SettingsButton);
        }
        var settings = Settings(game);
        Assert.True(settings.isShown, $"{opener} did not open the settings");
        Assert.True(game.Host.RunUntil(() => FullyShown(settings), 1f));
        Assert.Equal(settings.m_SoundSwitch, game.Game.display.m_KeyFocus.focused);

        // Escape closes it, and so does S, in a game as on home and the map.
        game.Host.PressKey(opener.EndsWith("key") || opener.StartsWith("game") ? Key.S : Key.Escape);
        Assert.False(settings.isShown);
        // That closed the panel and did nothing else: no pause, no question, no way home, no menu.
        Assert.False(game.Game.display.m_QuitConfirm.isShown);
        Assert.False(game.Game.display.header.m_PausePopup.isShown);
        game.Host.RunFor(0.5f);
        // For the game opener the header's menu was open beneath the panel. Closing the panel must
        // not hand the keyboard back to that menu's scope, though another scope may be active.
        Assert.False(game.Game.display.m_KeyFocus.hasScope && game.Game.display.m_KeyFocus.scope == game.Game.display.header.m_MenuScope);
    }

    [Fact]
    public void The_switches_are_worked_by_click_and_by_keys_and_say_what_they_are()
    {
        var game = GameHost.AtHome();
        game.Host.Click(game.Game.display.m_Home.m_SettingsButton);
        var settings = Settings(game);
        Assert.True(game.Host.RunUntil(() => FullyShown(settings), 1f));
        // With no stored preferences, reduced motion starts off, so the single click below has to
        // turn it on.
        Assert.Equal(GUISettings.OFF, GUISettings.StateOf(settings.m_ReducedMotionSwitch));

        game.Host.Click(settings.m_ReducedMotionSwitch);
        Assert.True(Comfort.reducedMotion);
        Assert.Equal(GUISettings.ON, GUISettings.StateOf(settings.m_ReducedMotionSwitch));

        // The keys: the click moved the ring; from there up to the tips and press.
        Assert.Equal(settings.m_ReducedMotionSwitch, game.Game.display.m_KeyFocus.focused);
        game.Host.PressKey(Key.Up);
        Assert.Equal(settings.m_TipsSwitch, game.Game.display.m_KeyFocus.focused);
        game.Host.PressKey(Key.Enter);
        Assert.False(Comfort.tips);
        Assert.Equal(GUISettings.OFF, GUISettings.StateOf(settings.m_TipsSwitch));

        // The size steps by a quarter within its bounds, and its step buttons stop at the ends.
        for (int i = 0; i < 6; i++) game.Host.Click(settings.m_ScaleUpButton);
        // From 100 percent, four clicks of 25 reach the maximum of 200, and the last two change
        // nothing. One step down then gives 175.
        Assert.Equal(Comfort.MaxUiScale, Comfort.uiScalePercent);
        Assert.False(settings.m_ScaleUpButton.interactable);
        game.Host.Click(settings.m_ScaleDownButton);
        Assert.Equal(175, Comfort.uiScalePercent);
        Assert.Equal("175 %", settings.m_ScaleText.text);
    }

    [Fact]
    public void Scale_reduced_motion_high_contrast_and_tips_are_kept_across_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var first = GameHost.AtHome(prefs);
        var settings = Settings(first);
        first.Host.Click(first.Game.display.m_Home.m_SettingsButton);
        Assert.True(first.Host.RunUntil(() => FullyShown(settings), 1f));
        // Two steps up take the size from 100 to 150 percent, the value expected after the
        // restart.
        first.Host.Click(settings.m_ScaleUpButton);
        first.Host.Click(settings.m_ScaleUpButton);
        first.Host.Click(settings.m_ReducedMotionSwitch);
        first.Host.Click(settings.m_HighContrastSwitch);
        first.Host.Click(settings.m_TipsSwitch);
        // The first game has to quit before Restarted is called, so that its changes are in the
        // store the second game starts from.
        first.Host.Quit();

        // What was saved, as the next run reads it from the file.
        var second = GameHost.AtHome(prefs.Restarted());
        Assert.Equal(150, Comfort.uiScalePercent);
        Assert.True(Comfort.reducedMotion);
        Assert.True(Comfort.highContrast);
        Assert.False(Comfort.tips);
        // The panel is opened again to check that its labels show the restored values too, and not
        // only Comfort.
        second.Host.Click(second.Game.display.m_Home.m_SettingsButton);
        Assert.Equal("150 %", Settings(second).m_ScaleText.text);
        Assert.Equal(GUISettings.OFF, GUISettings.StateOf(Settings(second).m_TipsSwitch));
        Assert.Equal(GUISettings.ON, GUISettings.StateOf(Settings(second).m_HighContrastSwitch));
    }
}
