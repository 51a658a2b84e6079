/*
 * Plays whole drops in a hosted game and checks the cheer that follows a line clear: the praise
 * word, its place and colours, and the camera shake. Ready builds a saved game whose lowest rows
 * lack only the squares that the first piece fills, and DropAndWatch drops that piece and steps
 * the host frame by frame, finding the word through ShownPraise. The last theory asks
 * GameDisplay.PraiseFor directly, for line counts the drops do not reach.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Resources;
using Tessera.Game;

namespace Tessera.Tests.Presentation;

/// <summary>Real drops that clear one, two and three lines, and what the player sees of them.</summary>
public sealed class LineClearCheerTests
{
    /// <summary>The lowest rows full but for their first columns, and the square piece that fills that corner.</summary>
    static GameHost Ready(int lines, int piece) =>
        new GameHost(GameHost.SavedGame(Enumerable.Range(0, lines).SelectMany(y => GameHost.Row(y, Enumerable.Range(0, Math.Max(lines, 1)).ToArray())), new[] { piece, 1, 1 })).StartPlaying();

    /// <summary>
    /// A word at the cached root position is active but not yet placed, so it does not count as
    /// shown. Returns null when there is none.
    /// </summary>
    static HighlightText ShownPraise()
    {
        foreach (var go in Runtime.Current.Objects)
            if (go.activeInHierarchy && go.GetComponent<HighlightText>() is { } praise && praise.transform.position != HighlightText.CACHED_ROOT_POSITION) return praise;
        return null;
    }

    /// <summary>
    /// Drops the slot-0 piece with its top-left square on (0, top) and watches the clear for two
    /// seconds: the praise word with where it first stood, and whether the camera moved.
    /// </summary>
    static (string word, Vector3 at, float width, bool shook) DropAndWatch(GameHost game, int top)
    {
        var camera = Camera.main.transform;
        var rest = camera.position;
        game.Drop(0, 0, top);
        HighlightText praise = null;
        var at = Vector3.Zero;
        bool shook = false;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            // The position is taken only on the first frame the word is seen, because the word
            // moves afterwards.
            if (praise == null && (praise = ShownPraise()) != null) at = praise.transform.position;
            // Gathered over all frames, since a shaking camera can pass through its rest position
            // on a single one.
            shook |= camera.position != rest;
        }
        // After the 120 frames the camera must be back, whether it shook or not.
        Assert.Equal(rest, camera.position);
        // Without praise the word is null, the width 0 and the position zero, so callers check the
        // word first.
        return (praise?.m_Renderer.sprite.key, at, praise?.m_Renderer.sprite.size.X ?? 0f, shook);
    }

    [Theory]
    [InlineData(1, 1, null, false)]
    [InlineData(2, 13, SpriteKeys.FX_PRAISE_GOOD, false)]
    [InlineData(3, 17, SpriteKeys.FX_PRAISE_COOL, true)]
    public void A_clear_of_two_lines_or_more_earns_a_praise_word_on_the_board_and_three_a_light_shake(int lines, int piece, string word, bool shakes)
    {
        var game = Ready(lines, piece);
        // The gap is as high as the number of lines, so the piece's top square goes to row lines -
        // 1: row 2 for three lines, with the piece reaching down to row 0.
        var (shown, at, width, shook) = DropAndWatch(game, lines - 1);

        Assert.Equal(word, shown);
        Assert.Equal(shakes, shook);
        if (shown == null) return;
        // The word popped up over the clear in the corner, inside the board's edges.
        var board = game.Board.transform.position;
        float half = Board.GRID_SIZE / 2f;
        // The clear lies at the left edge, so the word is pushed right until its own left edge
        // meets the board's. On a board 10 wide, a word 4 wide would stand 3 left of the centre.
        Assert.Equal(board.X - half + width / 2f, at.X, 3);
        Assert.InRange(at.Y, board.Y - half + SpriteKeys.PRAISE_HEIGHT / 2f - 1e-3f, board.Y + half);
    }

    [Fact]
    public void A_praise_word_in_a_game_sparkles_in_the_game_s_colours_for_its_word()
    {
        var game = Ready(2, 13);
        game.Drop(0, 0, 1);
        HighlightText praise = null;
        // Stops on the first frame with a word, so its colour is read while it is up; a word that
        // never comes ends the loop after 60 frames and fails the null check.
        for (int frame = 0; frame < 60 && praise == null; frame++)
        {
            game.Host.Step();
            praise = ShownPraise();
        }
        Assert.NotNull(praise);
        // The range comes from the running game's own setting, so this also covers the display
        // handing that setting to the word.
        var pair = GameManager.Instance.highlightTextEffectColorSetting.GetDataByType(HighlightTextType.GOOD);
        var shown = praise.m_Effect.startColor;
        Assert.InRange(shown.r, MathF.Min(pair.minColor.r, pair.maxColor.r) - 1e-4f, MathF.Max(pair.minColor.r, pair.maxColor.r) + 1e-4f);
        Assert.InRange(shown.g, MathF.Min(pair.minColor.g, pair.maxColor.g) - 1e-4f, MathF.Max(pair.minColor.g, pair.maxColor.g) + 1e-4f);
        Assert.InRange(shown.b, MathF.Min(pair.minColor.b, pair.maxColor.b) - 1e-4f, MathF.Max(pair.minColor.b, pair.maxColor.b) + 1e-4f);
    }

    [Fact]
    public void With_score_animations_off_a_big_clear_shows_no_praise_and_keeps_the_camera_still()
    {
        var game = Ready(3, 17);
        // Switched off once the game is already running, so the setting has to be read at the time
        // of the clear. The same drop with it on earns a word and a shake.
        PrefsUtils.SetBool(Consts.PREFS_SHOW_SCORE_ANIMATION, false);
        var (shown, _, _, shook) = DropAndWatch(game, 2);
        Assert.Null(shown);
        Assert.False(shook);
    }

    /// <summary>
    /// Four and six lines share a word: the best one covers every higher count tried here.
    /// </summary>
    [Theory]
    [InlineData(2, HighlightTextType.GOOD)]
    [InlineData(3, HighlightTextType.COOL)]
    [InlineData(4, HighlightTextType.EXCELLENT)]
    [InlineData(6, HighlightTextType.EXCELLENT)]
    public void The_more_lines_the_better_the_word(int lines, HighlightTextType type) => Assert.Equal(type, GameDisplay.PraiseFor(lines));
}
