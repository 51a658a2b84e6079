using Tessera.Engine;
using Tessera.Languages;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Tests.Languages;

/// <summary>
/// The praise word over a big clear and the won stage's word speak the player's language: in
/// English they are the painted art, in any other the catalog's word in letters, shown where and
/// when the art would be; a language chosen mid-game shows the next word in it.
/// </summary>
public sealed class PraiseWordTests
{
    // The two lowest rows full but for their first two columns, and the square piece that fills them.
    static GameHost ReadyToClearTwo(string code)
    {
        var prefs = GameHost.SavedGame(Enumerable.Range(0, 2).SelectMany(y => GameHost.Row(y, 0, 1)), new[] { 13, 1, 1 });
        if (code != null) prefs.SetString(Consts.PREFS_LANGUAGE, code);
        return new GameHost(prefs).StartPlaying();
    }

    // The praise as it stands once it has popped up: whether the art shows, and the letters shown.
    static (bool art, string letters, Color color) PraiseAfterDrop(GameHost game)
    {
        game.Drop(0, 0, 1);
        for (int frame = 0; frame < 40; frame++)
        {
            game.Host.Step();
            foreach (var go in Runtime.Current.Objects)
                if (go.activeInHierarchy && go.GetComponent<HighlightText>() is { } praise && praise.transform.position != HighlightText.CACHED_ROOT_POSITION
                    && praise.transform.localScale.X >= 1f)
                    return (praise.m_Renderer.enabled, praise.m_Word.enabled ? praise.m_Word.text : null, praise.m_Word.color);
        }
        throw new Xunit.Sdk.XunitException("no praise word popped up over a clear of two lines");
    }

    // The won stage's banner at full size: whether the painted word shows, and the letters shown.
    static (bool art, string letters) WinBannerAtFullSize(GameHost game)
    {
        var win = game.Game.display.m_Win;
        _ = win.Show(5);
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            if (win.m_AlertMessageRectTrans.localScale.X == 1f)
                return (win.m_WordImage.enabled, win.m_WordText.enabled ? win.m_WordText.text : null);
        }
        throw new Xunit.Sdk.XunitException("the win's banner never came up to its size");
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("de", "GUT!", "GUT GEMACHT!")]
    [InlineData("ar", "جيد!", "أحسنت!")]
    [InlineData("ja", "いいよ！", "よくできました！")]
    public void The_praise_and_the_won_stage_s_word_are_the_art_in_English_and_the_catalog_s_word_elsewhere(string code, string praiseWord, string winWord)
    {
        var game = ReadyToClearTwo(code);
        var (art, letters, color) = PraiseAfterDrop(game);
        Assert.Equal(praiseWord == null, art);
        Assert.Equal(praiseWord, letters);
        if (praiseWord != null) Assert.True(color.r > 0.6f && color.g > 0.9f, "the word lost the painted word's light green");

        var (winArt, winLetters) = WinBannerAtFullSize(game);
        Assert.Equal(winWord == null, winArt);
        Assert.Equal(winWord, winLetters);
    }

    [Fact]
    public void A_language_chosen_mid_game_shows_its_words_the_next_time_they_pop()
    {
        var game = ReadyToClearTwo("de");
        Words.Use(LanguageList.Find("ar"));
        var (art, letters, _) = PraiseAfterDrop(game);
        Assert.False(art);
        Assert.Equal("جيد!", letters);
        Words.Use(LanguageList.English);
        Assert.Equal((true, null), WinBannerAtFullSize(game));
    }
}
