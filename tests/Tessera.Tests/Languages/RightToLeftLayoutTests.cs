using System.Numerics;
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

    [Theory]
    [InlineData(1f, 1f, -20f, TextAnchor.UpperLeft, 0f, 0f, 20f, TextAnchor.UpperRight)]     // a corner button goes to the other corner
    [InlineData(0.5f, 0.5f, -150f, TextAnchor.MiddleLeft, 0.5f, 0.5f, 150f, TextAnchor.MiddleRight)] // a row's name to the other half
    [InlineData(0f, 0f, 30f, TextAnchor.LowerCenter, 1f, 1f, -30f, TextAnchor.LowerCenter)]  // a centred text stays centred
    public void A_part_mirrors_to_the_other_side_and_back(float anchorX, float pivotX, float x, TextAnchor alignment,
        float mirroredAnchorX, float mirroredPivotX, float mirroredX, TextAnchor mirroredAlignment)
    {
        _ = new GameHost();
        var panel = RectTransform.Create("Panel");
        panel.sizeDelta = new Vector2(600f, 400f);
        var part = RectTransform.Create("Part", panel);
        part.anchorMin = part.anchorMax = new Vector2(anchorX, 1f);
        part.pivot = new Vector2(pivotX, 0.5f);
        part.anchoredPosition = new Vector2(x, -20f);
        var text = part.gameObject.AddComponent<Text>();
        text.alignment = alignment;
        var bar = RectTransform.Create("Bar", part).gameObject.AddComponent<Image>();
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = Image.ORIGIN_LEFT;
        // The middle of its box, against the panel's middle.
        float Middle() => part.position.X + (0.5f - part.pivot.X) * part.sizeDelta.X - panel.position.X;
        float before = Middle();

        ScreenDirection.Mirror(part);
        Assert.Equal(new Vector2(mirroredAnchorX, 1f), part.anchorMin);
        Assert.Equal(mirroredPivotX, part.pivot.X);
        Assert.Equal(new Vector2(mirroredX, -20f), part.anchoredPosition);
        Assert.Equal(mirroredAlignment, text.alignment);
        Assert.Equal(Image.ORIGIN_RIGHT, bar.fillOrigin);
        // Its middle lies as far right of the panel's middle as it lay left.
        Assert.Equal(-before, Middle(), 3);

        ScreenDirection.Mirror(part);
        Assert.Equal(new Vector2(anchorX, 1f), part.anchorMin);
        Assert.Equal(new Vector2(x, -20f), part.anchoredPosition);
        Assert.Equal(alignment, text.alignment);
        Assert.Equal(Image.ORIGIN_LEFT, bar.fillOrigin);
    }

    // Home's rows are mirrored for Arabic, DAILY at the right of STATISTICS: Tab still reaches
    // each row's first button first, reading from the right.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Tab_reads_home_s_rows_the_way_the_language_reads(string code)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = GameHost.AtHome(prefs);
        var focus = game.Game.display.m_KeyFocus;
        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            game.Host.PressKey(Key.Tab);
            seen.Add(focus.focused?.gameObject.name);
        }
        Assert.Equal(new[] { "Level Button", "Daily Button", "Statistics Button", "Settings Button", "Quit Button", "Classic Button" }, seen);
    }
}
