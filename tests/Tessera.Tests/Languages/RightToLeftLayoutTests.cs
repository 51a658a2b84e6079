using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Languages;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Languages;

/// <summary>
/// Read from right to left, the screens mirror where a player looks first: the settings' names
/// at the right and their controls at the left, a popup's texts from its right edge, the
/// header's pause and settings swapped; the board and the pieces as they are. Picking another
/// language turns them back.
/// </summary>
public sealed class RightToLeftLayoutTests
{
    static float X(Component part) => part.transform.position.X;

    static Text NameOf(GUISettings settings, Button control)
    {
        // A row's name is the label on the same line as its control.
        var contents = settings.m_ContainerRectTrans.transform;
        return contents.children.Select(c => c.gameObject.GetComponent<Text>())
            .Where(t => t != null && t.gameObject.name == "Name")
            .OrderBy(t => Math.Abs(t.transform.position.Y - control.transform.position.Y)).First();
    }

    [Fact]
    public void The_settings_rows_swap_sides_for_Arabic_and_turn_back_for_the_next_language()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, "ar");
        var game = GameHost.AtHome(prefs);
        var settings = game.Game.display.m_Settings;
        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f));

        foreach (var control in new[] { settings.m_TipsSwitch, settings.m_LanguageButton })
        {
            var name = NameOf(settings, control);
            Assert.True(X(control) < X(name), $"{name.text}: its control stands left of its name");
            Assert.Equal(TextAnchor.MiddleRight, name.alignment);
        }
        var close = settings.m_CloseButton;
        Assert.True(X(close) < X(settings.m_ContainerRectTrans), "the close button is in the left corner");

        // Arabic is followed by the pseudo-locale, read from left to right.
        game.Host.Click(settings.m_LanguageButton);
        game.Host.RunFor(0.1f);
        Assert.Equal(LanguageList.Pseudo, Words.language);
        foreach (var control in new[] { settings.m_TipsSwitch, settings.m_LanguageButton })
        {
            var name = NameOf(settings, control);
            Assert.True(X(control) > X(name), $"{name.text}: its control went back to the right");
            Assert.Equal(TextAnchor.MiddleLeft, name.alignment);
        }
        Assert.True(X(close) > X(settings.m_ContainerRectTrans));
    }

    [Theory]
    [InlineData("ar", 540, 960, true)]
    [InlineData("en", 540, 960, false)]
    [InlineData("ar", 1400, 800, true)]
    [InlineData("en", 1400, 800, false)]
    public void The_header_puts_pause_on_the_side_a_line_starts_and_the_board_stays(string code, int width, int height, bool rightToLeft)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = new GameHost(prefs, screenWidth: width, screenHeight: height).StartPlaying();
        var header = game.Game.display.header;
        Assert.Equal(rightToLeft, X(header.m_PauseButton) > X(header.m_SettingButton));
        // The board's first column is at its left whatever the language.
        Assert.True(game.Board.GetElement(0, 0).transform.position.X < game.Board.GetElement(9, 0).transform.position.X);
    }

    [Fact]
    public void A_language_changed_during_a_game_turns_the_header_and_the_pause_popup_and_back()
    {
        var game = new GameHost().StartPlaying();
        var header = game.Game.display.header;
        var resume = header.m_PausePopup.transform.Find("Contents/Resume Button/Icon");
        var caption = header.m_PausePopup.transform.Find("Contents/Resume Button/Caption");
        Assert.True(X(header.m_PauseButton) < X(header.m_SettingButton));
        Assert.True(X(resume) < X(caption), "the play icon stands before its caption, at the left");

        Words.Use(LanguageList.Arabic);
        game.Host.RunFor(0.1f);
        Assert.True(X(header.m_PauseButton) > X(header.m_SettingButton));
        Assert.True(X(resume) > X(caption), "read from right to left, the icon stands at the right");

        Words.Use(LanguageList.German);
        game.Host.RunFor(0.1f);
        Assert.True(X(header.m_PauseButton) < X(header.m_SettingButton));
        Assert.True(X(resume) < X(caption));
    }
}
