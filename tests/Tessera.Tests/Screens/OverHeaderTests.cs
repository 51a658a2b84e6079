/*
 * Checks which canvas world renderers are drawn with, by comparing their sorting order with the
 * band the engine gives each canvas. DrawnWith answers for one renderer and Shown finds a live
 * effect in the running world. One test puts a held piece, a score and a praise word over the
 * header; the other hides the header and expects the score to fall beneath the screens.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;

namespace Tessera.Tests.Screens;

/// <summary>What rises from the board or is held above it passes over the header, not under it.</summary>
public sealed class OverHeaderTests
{
    /// <summary>
    /// Shared scratch list that GetDrawOrder fills on each call; its indexes are good only until
    /// the draw order changes.
    /// </summary>
    static readonly List<Canvas> s_Canvases = new();

    /// <summary>The canvas a world renderer is drawn with, over that canvas's own graphics; null when it lies under every screen.</summary>
    internal static Canvas DrawnWith(Renderer renderer)
    {
        Canvas.GetDrawOrder(s_Canvases);
        // A band includes its start and not its end, so an order equal to the end belongs
        // elsewhere. Canvases without a band are passed over.
        for (int i = 0; i < s_Canvases.Count; i++)
            if (Canvas.GetWorldBand(s_Canvases, i, out int from, out int to) && renderer.sortingOrder >= from && renderer.sortingOrder < to)
                return s_Canvases[i];
        return null;
    }

    /// <summary>
    /// Takes the first active object with the component left of x = 500 and gives null if there is
    /// none, so a test that reads on from it fails when the effect never appeared.
    /// </summary>
    static T Shown<T>() where T : Component
    {
        foreach (var go in Runtime.Current.Objects)
            if (go.activeInHierarchy && go.GetComponent<T>() is { } found && found.transform.position.X < 500f) return found;
        return null;
    }

    [Fact]
    public void A_held_piece_a_rising_score_and_a_praise_word_are_drawn_over_the_header_and_under_its_open_menu()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 1, 1 })).StartPlaying();
        var display = game.Game.display;
        var header = display.m_Header.GetComponent<Canvas>();
        // The piece has to be in the hand, since it is the held state that is compared with the
        // header.
        game.PickUp(0);
        // Up over the header, by the settings button.
        game.Host.DragTo(new Vector2(470f, 770f), 20);
        game.Host.Step(10);
        // The score and the word start from a cell in row 9, high on the board, where they rise
        // towards the header.
        var top = game.Board.GetElement(4, 9).transform.position;
        display.ShowFloatingScore(top, 20, GridElementType.Blue);
        display.CelebrateLines(2, top);

        var drawn = game.Piece(0).GetAllElementRenderers().Cast<Renderer>()
            .Append(Shown<FloatingScore>().m_ScoreText).Append(Shown<HighlightText>().m_Renderer).ToList();
        Assert.All(drawn, r => Assert.Same(header, DrawnWith(r)));

        game.Host.Release();
        game.Host.Click(display.m_Header.transform.Find("Setting Button"));
        game.Host.RunFor(0.4f);
        var menu = display.m_Header.m_ButtonContainerItem.transform.parent.GetComponent<Canvas>();
        // The list is filled again, because opening the menu can change the order read earlier by
        // DrawnWith.
        Canvas.GetDrawOrder(s_Canvases);
        // A later place in the list is drawn on top, so the menu must come after the header and
        // what is drawn with it.
        Assert.True(s_Canvases.IndexOf(menu) > s_Canvases.IndexOf(header), "the open menu lies under the rising score");
    }

    [Fact]
    public void With_the_header_hidden_nothing_of_the_world_is_drawn_over_the_screens()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 1, 1 })).StartPlaying();
        var display = game.Game.display;
        // Started while the header is still up, so hiding it must also affect a score already in
        // the air.
        display.ShowFloatingScore(Vector3.Zero, 20, GridElementType.Blue);
        display.HideHeader();
        display.ShowHome();
        Assert.Null(DrawnWith(Shown<FloatingScore>().m_ScoreText));
    }
}
