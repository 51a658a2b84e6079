using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Languages;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Languages;

/// <summary>The language row of settings: it steps through the languages, says the screens again and is remembered.</summary>
public sealed class LanguageSettingTests
{
    static string Caption(GameObject button) => button.transform.Find("Caption").GetComponent<Text>().text;

    [Fact]
    public void Picking_the_next_language_says_every_screen_again_and_the_next_start_keeps_it()
    {
        var prefs = new MemoryPreferenceStore();
        var game = GameHost.AtHome(prefs);
        var settings = game.Game.display.m_Settings;
        var home = game.Game.display.m_Home;
        // Nothing chosen yet: the game follows the system.
        Assert.Equal("System", settings.m_LanguageText.text);
        Assert.Equal("CLASSIC", Caption(home.m_ClassicButtonObject));

        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f));
        // Each press steps to the next language offered, as it names itself, up to the pseudo-locale.
        var stepped = new List<string>();
        while (Words.language != LanguageList.Pseudo && stepped.Count < LanguageList.All.Count)
        {
            game.Host.Click(settings.m_LanguageButton);
            game.Host.RunFor(0.1f);
            stepped.Add(settings.m_LanguageText.text);
        }
        Assert.Equal(LanguageList.All.Select(l => l.nativeName), stepped);
        Assert.Equal(PseudoText.From("CLASSIC"), Caption(home.m_ClassicButtonObject));
        Assert.Equal(PseudoText.From("ON"), GUISettings.StateOf(settings.m_TipsSwitch));
        Assert.Equal("en-XA", prefs.GetString(Consts.PREFS_LANGUAGE, ""));

        // The next start, on the same preferences, is in the chosen language from its first screen.
        var again = GameHost.AtHome(prefs);
        Assert.Equal(PseudoText.From("CLASSIC"), Caption(again.Game.display.m_Home.m_ClassicButtonObject));

        // Past the last language comes following the system again, kept as no code at all, and then English.
        settings = again.Game.display.m_Settings;
        again.Host.PressKey(Key.S);
        Assert.True(again.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f));
        again.Host.Click(settings.m_LanguageButton);
        Assert.Equal(LanguageList.English, Words.language);
        Assert.Equal("System", settings.m_LanguageText.text);
        Assert.Equal("CLASSIC", Caption(again.Game.display.m_Home.m_ClassicButtonObject));
        Assert.Equal("", prefs.GetString(Consts.PREFS_LANGUAGE, "x"));
        again.Host.Click(settings.m_LanguageButton);
        Assert.Equal(("English", "en"), (settings.m_LanguageText.text, prefs.GetString(Consts.PREFS_LANGUAGE, "")));
    }

    // Following the system again after a language was chosen: the system's language, the row's word for it in that language, and the next start follows the system too.
    [Theory]
    [InlineData("de_DE.UTF-8", "System", "KLASSISCH")]
    [InlineData("fr_FR.UTF-8", "Système", "CLASSIQUE")]
    [InlineData("ja_JP.UTF-8", "システム", "クラシック")]
    [InlineData("C", "System", "CLASSIC")]
    public void Following_the_system_again_speaks_the_system_s_language_and_is_kept_as_no_choice(string lang, string shown, string classic)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, "pt-BR");
        // The system this host's world reads, its own: other hosts beside it keep theirs.
        Func<string, string> system = name => name == "LANG" ? lang : null;
        var game = GameHost.AtHome(prefs, prepare: () => Words.environment = system);
        var settings = game.Game.display.m_Settings;
        Assert.Equal(LanguageList.BrazilianPortuguese, Words.language);
        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f));
        // From Brazilian Portuguese on through the languages, and round to following the system.
        for (int i = 0; i <= LanguageList.All.Count && Words.chosenCode != ""; i++)
        {
            game.Host.Click(settings.m_LanguageButton);
            game.Host.RunFor(0.1f);
        }
        Assert.Equal(SystemLanguage.FromLocale(lang), Words.language);
        Assert.Equal(shown, settings.m_LanguageText.text);
        Assert.Equal(classic, Caption(game.Game.display.m_Home.m_ClassicButtonObject));
        Assert.Equal("", prefs.Restarted().GetString(Consts.PREFS_LANGUAGE, "x"));

        var again = GameHost.AtHome(prefs.Restarted(), prepare: () => Words.environment = system);
        Assert.Equal(SystemLanguage.FromLocale(lang), Words.language);
        Assert.Equal(shown, again.Game.display.m_Settings.m_LanguageText.text);
    }

    [Theory]
    [InlineData("de", "KLASSISCH", "AN")]
    [InlineData("fr", "CLASSIQUE", "OUI")]
    [InlineData("es", "CLÁSICO", "SÍ")]
    [InlineData("pt-BR", "CLÁSSICO", "SIM")]
    [InlineData("ja", "クラシック", "オン")]
    [InlineData("ar", "كلاسيكي", "تشغيل")]
    public void A_language_chosen_in_settings_says_home_and_the_switches_in_it(string code, string classic, string on)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = GameHost.AtHome(prefs);
        Assert.Equal(classic, Caption(game.Game.display.m_Home.m_ClassicButtonObject));
        game.Game.display.m_Settings.ShowStates();
        Assert.Equal(on, GUISettings.StateOf(game.Game.display.m_Settings.m_TipsSwitch));
    }

    // German says WEITER both to go on with a paused game and to go to the next stage; Spanish does not.
    [Fact]
    public void Two_buttons_that_read_alike_in_one_language_each_get_their_own_words_in_the_next()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, "de");
        var game = GameHost.AtHome(prefs);
        var display = game.Game.display;
        var resume = display.header.m_PausePopup.transform.Find("Contents/Resume Button/Caption").GetComponent<Text>();
        var next = display.m_Win.m_NextButton.transform.Find("Caption").GetComponent<Text>();
        Assert.Equal(("WEITER", "WEITER"), (resume.text, next.text));

        var settings = display.m_Settings;
        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f));
        game.Host.Click(settings.m_LanguageButton);
        Assert.Equal(LanguageList.Spanish, Words.language);
        Assert.Equal(("SEGUIR", "SIGUIENTE"), (resume.text, next.text));
    }

    // The first game's guide is written in English in its data files; it is shown in the player's language.
    [Theory]
    [InlineData("de", "Zieh das Teil aufs Spielfeld")]
    [InlineData("ja", "ピースを盤面にドラッグしよう")]
    [InlineData("en", "Drag the piece onto the board")]
    public void The_first_game_s_guide_speaks_the_player_s_language(string code, string expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = new GameHost(prefs).StartPlaying();
        var tutorial = game.Game.m_Tutorial;
        Assert.True(game.Host.RunUntil(() => !string.IsNullOrEmpty(tutorial.m_MessageText.text), 5f), "the guide said nothing");
        Assert.Equal(expected, tutorial.m_MessageText.text);
    }

    [Fact]
    public void A_kept_code_the_game_no_longer_offers_falls_back_to_the_system_s_language()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, "tlh");
        var game = GameHost.AtHome(prefs);
        Assert.Equal(LanguageList.English, Words.language);
        Assert.Equal("CLASSIC", Caption(game.Game.display.m_Home.m_ClassicButtonObject));
    }
}
