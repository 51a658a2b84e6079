/*
 * Checks the tutorial overlay: its dimming panes, its moving hand, what is lifted above the
 * dimming, and how the highlight follows a resized window. The first test builds only the screens
 * and calls Show itself; the others start a whole game, whose tutorial is already set up.
 * Positions from the world, the screen and the canvas are brought into one space before they are
 * compared, by OnOverlay or by WorldToScreen.
 */
using System.Numerics;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Scenes;
using Tessera.Game;

namespace Tessera.Tests.Screens;

public sealed class TutorialOverlayTests
{
    [Fact]
    public void The_overlay_dims_everything_but_a_window_on_the_highlight()
    {
        var host = new HeadlessHost();
        WorldServices.Build();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 9.422222f;
        var tutorial = new GameObject("Tutorial").AddComponent<TutorialController>();
        ScreensBuilder.Build(new GameObject("GameDisplay").AddComponent<GameDisplay>(), camera, tutorial: tutorial);
        // The layout stays inactive until Show is called.
        Assert.False(tutorial.m_TutorialLayout.activeSelf);

        tutorial.Show(new Vector2(1f, 2f), new Vector2(0f, -6f), 200f, 100f);
        host.Step();

        var window = tutorial.m_HighlightRectTrans.canvasRect;
        Assert.Equal(200f, window.width, 2);
        Assert.Equal(100f, window.height, 2);
        // The panes come in a fixed order: below, above, left and right of the window, with y
        // growing upwards.
        var panes = tutorial.m_MaskRectTrans.GetComponent<TutorialMask>().m_Panes.Select(p => p.canvasRect).ToArray();
        var whole = tutorial.m_MaskRectTrans.canvasRect;
        Assert.Equal(window.yMin, panes[0].yMax, 2);
        Assert.Equal(window.yMax, panes[1].yMin, 2);
        Assert.Equal(window.xMin, panes[2].xMax, 2);
        Assert.Equal(window.xMax, panes[3].xMin, 2);
        // The edges alone don't prove full cover. If the panes overlapped, their summed area would
        // be too large; if they left a gap, too small.
        Assert.Equal(whole.width * whole.height - window.width * window.height, panes.Sum(p => p.width * p.height), 0);
    }

    static TutorialController Tutorial(GameHost game) => game.Game.m_Tutorial;

    /// <summary>Where a world point lies in the overlay's canvas units, where the hand and the window are placed.</summary>
    static Vector2 OnOverlay(GameHost game, Vector3 world)
    {
        // Goes through the screen: world point to pixels, then pixels to the local space of the
        // hand's parent, which anchoredPosition is compared with.
        var layer = (RectTransform)Tutorial(game).m_HandRectTrans.parent;
        Assert.True(layer.ScreenPointToLocalPoint(game.Host.WorldToScreen(world), out var local));
        return local;
    }

    [Fact]
    public void The_hand_loops_from_the_piece_to_the_window_and_back_pressing_on_the_way()
    {
        var game = new GameHost().StartPlaying();
        var tutorial = Tutorial(game);
        var hand = tutorial.m_HandRectTrans;
        var piece = game.Spawner.GetTutorialBlockWorldPosition();
        tutorial.ShowAnimation(piece);
        // The hand starts one world unit to the right of the piece and one below it.
        var start = OnOverlay(game, new Vector3(piece + new Vector2(1f, -1f), 0f));
        var atPiece = OnOverlay(game, new Vector3(piece, 0f));
        var atWindow = tutorial.m_HighlightRectTrans.anchoredPosition;
        Assert.Equal(start, hand.anchoredPosition);

        // Through one loop of 2.75 s and into the next: at the piece, pressed, at the window, let go, back.
        (float time, Vector2 place, float handScale, float ringScale)[] marks =
        {
            (0.5f, atPiece, 1f, 0f), (0.75f, atPiece, 0.9f, 1f), (1.5f, atWindow, 0.9f, 1f),
            (1.75f, atWindow, 1f, 0f), (2.75f, start, 1f, 0f), (3.25f, atPiece, 1f, 0f),
        };
        float now = 0f;
        foreach (var (time, place, handScale, ringScale) in marks)
        {
            // The marks are times from the start, so only the difference is run: from 0.75 to 1.5
            // s that is 0.75 s. The clock is never reset, which lets the last mark fall 0.5 s into
            // the second loop.
            game.Host.RunFor(time - now);
            now = time;
            // Two canvas units of slack, because a frame needn't fall exactly on the mark.
            Assert.True(Vector2.Distance(place, hand.anchoredPosition) < 2f, $"at {time} s the hand is at {hand.anchoredPosition}, not {place}");
            Assert.Equal(handScale, hand.localScale.X, 2);
            Assert.Equal(ringScale, tutorial.m_CircleRectTrans.localScale.X, 2);
        }
    }

    [Fact]
    public void The_targets_and_the_piece_are_lifted_over_the_dimming_and_the_hand_over_them()
    {
        var game = new GameHost().StartPlaying();
        var canvas = Tutorial(game).m_TutorialLayout.GetComponent<Canvas>();
        var target = game.Game.tutorialTargets[0];
        Assert.Same(canvas, OverHeaderTests.DrawnWith(game.Board.GetElement(target.x, target.y).cellView.cellRenderer));
        Assert.All(game.Piece(1).GetAllElementRenderers(), r => Assert.Same(canvas, OverHeaderTests.DrawnWith(r)));
        // Any other cell stays under the dimming: drawn under every screen, or over the header's backing only.
        var other = OverHeaderTests.DrawnWith(game.Board.GetElement(9, 9).cellView.cellRenderer);
        // Null means the cell is drawn with no canvas at all; otherwise its canvas must sort below
        // the tutorial's.
        Assert.True(other == null || other.effectiveSortingOrder < canvas.effectiveSortingOrder, $"an ordinary cell is drawn with {other}");

        // Later in the draw order means drawn on top, so the hand's canvas must have the higher
        // index.
        var order = new List<Canvas>();
        Canvas.GetDrawOrder(order);
        Assert.True(order.IndexOf(Tutorial(game).m_HandRectTrans.parent.GetComponent<Canvas>()) > order.IndexOf(canvas), "the hand is under the lifted piece");
    }

    [Fact]
    public void A_window_turned_wide_keeps_the_highlight_on_the_targets()
    {
        var game = new GameHost().StartPlaying();
        var runtime = game.Host.Runtime;
        // Wide windows keep the camera's size, so the board shrinks on the screen.
        runtime.ScreenWidth = 900;
        runtime.ScreenHeight = 700;
        // The new size is only taken up as frames run, so the positions below must be read after
        // these steps.
        game.Host.Step(2);

        var targets = game.Game.tutorialTargets.Select(c => game.Host.WorldToScreen(game.Board.GetElement(c.x, c.y).transform.position)).ToList();
        // The difference between two projected points one unit apart is the size of a cell in
        // pixels at the new window size.
        var cell = game.Host.WorldToScreen(Vector3.UnitX) - game.Host.WorldToScreen(Vector3.Zero);
        var window = Tutorial(game).m_HighlightRectTrans.screenRect;
        Assert.Equal(targets.Average(p => p.X), window.center.X, 0);
        Assert.Equal(targets.Average(p => p.Y), window.center.Y, 0);
        // The targets are measured between cell centres, which leaves out half a cell at each end.
        // Three cells of 50 pixels have centres 100 apart and need a window 150 wide.
        Assert.Equal(targets.Max(p => p.X) - targets.Min(p => p.X) + cell.X, window.width, 0);
        // One cell high, so this holds only while the targets lie in a single row.
        Assert.Equal(cell.X, window.height, 0);
    }
}
