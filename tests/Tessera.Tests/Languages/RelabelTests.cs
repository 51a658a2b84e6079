using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Languages;
using Tessera.Services;

namespace Tessera.Tests.Languages;

/// <summary>
/// A language chosen in settings relabels every screen at once: each text of every screen,
/// shown or waiting to be shown, reads as it reads in a game started in that language.
/// </summary>
public sealed class RelabelTests
{
    static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    // Every text of the world by where it stands, the texts of a place in the order they were built.
    static Dictionary<string, List<string>> Texts(GameHost game)
    {
        var texts = new Dictionary<string, List<string>>();
        foreach (var go in game.Host.Runtime.Objects)
            if (go.GetComponent<Text>() is { } text && !string.IsNullOrEmpty(text.text))
            {
                var path = PathOf(go.transform);
                if (!texts.TryGetValue(path, out var list)) texts[path] = list = new List<string>();
                list.Add(text.text);
            }
        return texts;
    }

    // The screens with the newer texts filled as a player finds them: the statistics open, a
    // daily game's share line on the game-over screen, the settings' switches showing their states.
    static void Fill(GameHost game)
    {
        var display = game.Game.display;
        display.m_Settings.ShowStates();
        display.m_Statistics.Show();
        game.Host.RunFor(0.5f);
        display.m_ClassicGameOver.SetShareLine(DailyChallenge.ShareLine(new DateOnly(2027, 12, 28), 1234, 31), copied: true);
    }

    [Theory]
    [InlineData("de")]
    [InlineData("ja")]
    [InlineData("ar")]
    [InlineData("en-XA")]
    public void Every_text_of_every_screen_reads_as_in_a_game_started_in_the_chosen_language(string code)
    {
        var target = LanguageList.Find(code);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        var switched = GameHost.AtHome(prefs);
        Fill(switched);
        var settings = switched.Game.display.m_Settings;
        switched.Game.display.m_Statistics.Hide();
        switched.Host.RunFor(0.5f);
        switched.Host.PressKey(Key.S);
        Assert.True(switched.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 1f), "the settings never opened");
        for (int i = 0; i < LanguageList.All.Count + 1 && Words.language != target; i++)
        {
            switched.Host.Click(settings.m_LanguageButton);
            switched.Host.RunFor(0.1f);
        }
        Assert.Equal(target, Words.language);
        switched.Host.PressKey(Key.Escape);
        switched.Host.RunFor(0.5f);
        switched.Game.display.m_Statistics.Show();
        switched.Host.RunFor(0.5f);
        var after = Texts(switched);

        var fresh = GameHost.AtHome(prefs.Restarted());
        Assert.Equal(target, Words.language);
        Fill(fresh);
        var expected = Texts(fresh);

        var wrong = new List<string>();
        foreach (var (path, texts) in expected)
            if (after.TryGetValue(path, out var now) && !now.SequenceEqual(texts))
                wrong.Add($"{path}: \"{string.Join(" | ", now)}\" where a fresh start says \"{string.Join(" | ", texts)}\"");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The score the header writes itself is written again the new language's way, mid-game.
    [Fact]
    public void A_game_s_score_is_written_again_in_the_language_chosen_while_it_is_played()
    {
        var prefs = GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 8 }, score: 12345, highScore: 20000);
        var game = new GameHost(prefs).StartPlaying();
        var header = game.Game.display.header;
        Assert.True(game.Host.RunUntil(() => header.m_ClassicScoreText.text == "12,345", 3f), header.m_ClassicScoreText.text);
        Words.Choose(LanguageList.German, _ => null);
        Assert.Equal("12.345", header.m_ClassicScoreText.text);
        Words.Choose(null, _ => null);
        Assert.Equal(LanguageList.English, Words.language);
        Assert.Equal("12,345", header.m_ClassicScoreText.text);
        Assert.Equal("", game.Prefs.Restarted().GetString(Consts.PREFS_LANGUAGE, "x"));
    }
}
