/*
 * Checks the gameplay scene as it stands after a full start on a host without a window: the
 * board's cells, the spawner's slots, and whether both lie within the view. Each test goes through
 * StartScene, which registers the scenes, loads the first one and steps enough frames for the
 * board to be built, and then reads the result through GameManager.Instance. Slot positions are
 * read only after ConfigureElementPositions has been called.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Scenes;
using Tessera.Game;
using Tessera.Scenes;

namespace Tessera.Tests.Desktop;

public class GamePlaySceneTests
{
    static HeadlessHost StartScene(int width = 540, int height = 960)
    {
        var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        GameScenes.Register();
        GameScenes.LoadFirst();
        // The intro loads the game's scene a few frames in; the board then builds one column a frame.
        host.Step(16);
        return host;
    }

    [Fact]
    public void The_scene_builds_a_board_of_empty_cells_and_three_tagged_slots()
    {
        StartScene();
        Assert.True(SceneManager.IsLoaded(GameScenes.GAMEPLAY));
        Assert.True(SceneManager.IsLoaded(GameScenes.GLOBAL));
        var board = GameManager.Instance.board;
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
            {
                var cell = board.GetElement(x, y);
                // Cells are one unit apart around the board's own origin: x = 0 gives -4.5 and x =
                // 9 gives 4.5.
                Assert.Equal(new Vector3(x - 4.5f, y - 4.5f, 0f), cell.transform.localPosition);
                Assert.Equal(CellStates.Empty, cell.currentState);
            }
        GameManager.Instance.ConfigureElementPositions();
        var slots = GameManager.Instance.spawner.spawningPositions;
        for (int i = 0; i < slots.Length; i++)
        {
            var p = slots[i].position;
            // The slot is found by a physics query at its position, so a collider has to lie
            // there. Tags count from 1: slots[0] must answer "Selection Area 1".
            Assert.Equal($"Selection Area {i + 1}", Physics2D.OverlapPoint(new Vector2(p.X, p.Y)).gameObject.tag);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(960, 540)]
    [InlineData(450, 1000)]
    public void The_whole_board_and_the_slots_are_in_view_on_the_usual_window_shapes(int width, int height)
    {
        var host = StartScene(width, height);
        var game = GameManager.Instance;
        game.ConfigureElementPositions();
        // Two opposite corners stand for the board, since the other cells lie within the rectangle
        // they span.
        var points = new[] { game.board.GetElement(0, 0).transform.position, game.board.GetElement(9, 9).transform.position }
            .Concat(game.spawner.spawningPositions.Select(t => t.position));
        foreach (var p in points)
        {
            var screen = host.WorldToScreen(p);
            Assert.InRange(screen.X, 0f, width);
            Assert.InRange(screen.Y, 0f, height);
        }
    }
}
