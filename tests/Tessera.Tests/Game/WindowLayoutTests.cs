/*
 * Checks where the game puts its board, slots, side panel and overlays for a given window. The
 * first test asks GameLayout.For for a layout and measures it in world units; the others run a
 * whole game through GameHost or BoosterStage, act on it and read the result back. World points go
 * through WorldToScreen before they are compared with a UI element's screenRect, which is in
 * pixels. After an input or a new window size the host has to be stepped before the outcome is
 * asserted.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Tests.Game;

/// <summary>The game's layout by the window's shape: the portrait column and the landscape board with its side panel.</summary>
public class WindowLayoutTests
{
    /// <summary>
    /// Each window is laid out twice, without and with the stage flag. boardShare is a lower bound
    /// that counts in landscape only; portrait rows pass 0, as they leave the loop before it is
    /// read. 1000 × 1000 is still portrait, 1001 × 1000 already landscape.
    /// </summary>
    [Theory]
    // Landscape windows: the board at least this share of the height.
    [InlineData(1280, 720, WindowShape.Landscape, 0.75f)]
    [InlineData(1400, 800, WindowShape.Landscape, 0.75f)]
    [InlineData(1920, 1080, WindowShape.Landscape, 0.75f)]
    [InlineData(2560, 1440, WindowShape.Landscape, 0.75f)]
    [InlineData(2560, 1080, WindowShape.Landscape, 0.75f)]
    // Barely wider than tall: landscape still, the board as tall as the width leaves room for.
    [InlineData(1001, 1000, WindowShape.Landscape, 0.4f)]
    [InlineData(1600, 1200, WindowShape.Landscape, 0.55f)]
    // Square and taller windows keep the phone's column.
    [InlineData(1000, 1000, WindowShape.Portrait, 0f)]
    [InlineData(540, 960, WindowShape.Portrait, 0f)]
    [InlineData(360, 640, WindowShape.Portrait, 0f)]
    [InlineData(720, 1560, WindowShape.Portrait, 0f)]
    public void The_layout_follows_the_windows_shape_and_everything_stays_in_view(int width, int height, WindowShape shape, float boardShare)
    {
        foreach (bool stage in new[] { false, true })
        {
            const float bannerShare = 0.1f;
            var layout = GameLayout.For(width, height, stage, bottomRoomShare: bannerShare);
            Assert.Equal(shape, layout.shape);
            // orthographicSize is half the view's height in world units, and the width follows
            // from the aspect. The float product is taken first, which keeps width / height from
            // being an integer division: at size 10, 1280 × 720 gives 17.8, not 10.
            float halfWidth = layout.orthographicSize * width / height, halfHeight = layout.orthographicSize;
            float half = GameLayout.BOARD_SIZE / 2f;
            // The board lies whole in the view.
            Assert.InRange(layout.boardCenter.X - half, -halfWidth, halfWidth);
            Assert.InRange(layout.boardCenter.X + half, -halfWidth, halfWidth);
            Assert.InRange(layout.boardCenter.Y + half, -halfHeight, halfHeight);
            // In portrait the view and the board's height must equal what the camera's and the
            // layout's own formulas give; the checks after this branch measure the landscape side
            // panel, hence the continue.
            if (shape == WindowShape.Portrait)
            {
                float aspect = width / (float)height;
                Assert.Equal(MultipleResolutionCamera.OrthographicSizeFor(aspect), layout.orthographicSize);
                Assert.Equal(GameLayout.BoardHeightFor(aspect, stage), layout.boardCenter.Y);
                Assert.Equal(Tessera.Blocks.Block.SLOT_SCALE, layout.slotScale);
                continue;
            }
            Assert.True(GameLayout.BOARD_SIZE / (2f * halfHeight) >= boardShare, $"the board takes {GameLayout.BOARD_SIZE / (2f * halfHeight):P0} of the height");
            // Board and panel stand above the banner's strip and under the window's top.
            Assert.True(layout.boardCenter.Y - half >= -halfHeight + 2f * halfHeight * bannerShare - 1e-3f, "the banner's strip covers the board");
            Assert.True(layout.boardCenter.Y + half <= halfHeight, "the board runs off the top");
            Assert.Equal(layout.boardCenter.Y - half, layout.panel.yMin, 3);
            // The panel stands beside the board, in view, and holds the three slots and the booster bar.
            var panel = layout.panel;
            Assert.True(panel.xMin > layout.boardCenter.X + half, "the panel overlaps the board");
            Assert.InRange(panel.xMax, -halfWidth, halfWidth);
            // spawnerCenter is the middle slot's centre: the outer two stand one slotSpacing to
            // either side, and half a slotAreaSize more reaches their outer edges.
            Assert.InRange(layout.spawnerCenter.X - layout.slotSpacing - layout.slotAreaSize / 2f, panel.xMin, panel.xMax);
            Assert.InRange(layout.spawnerCenter.X + layout.slotSpacing + layout.slotAreaSize / 2f, panel.xMin, panel.xMax);
            Assert.InRange(layout.spawnerCenter.Y - layout.slotAreaSize / 2f, panel.yMin, panel.yMax);
            Assert.True(layout.spawnerCenter.Y + layout.slotAreaSize / 2f <= panel.yMax - GameLayout.PANEL_HEADER_HEIGHT + 0.01f, "the slots reach into the scores' band");
            if (stage) Assert.True(layout.boosterCenter.Y < layout.spawnerCenter.Y - layout.slotAreaSize / 2f, "the boosters overlap the slots");
            Assert.True(layout.slotScale > Tessera.Blocks.Block.SLOT_SCALE);
        }
    }

    /// <summary>
    /// Row 9 is full but for x = 3, so a single square dropped there completes it; the other rows
    /// are empty. Shape 1, that single square, waits in slot 0.
    /// </summary>
    static GameHost Landscape(int width = 1920, int height = 1080) =>
        new GameHost(GameHost.SavedGame(GameHost.Row(9, exceptX: 3), new[] { 1, 13, 13 }), screenWidth: width, screenHeight: height).StartPlaying();

    [Theory]
    [InlineData(1920, 1080, 3, 9)]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(2560, 1440, 9, 4)]
    public void In_landscape_a_piece_dragged_onto_a_cell_shows_its_shadow_there_and_lands_there(int width, int height, int x, int y)
    {
        var game = Landscape(width, height);
        Assert.Equal(WindowShape.Landscape, game.Game.layout.shape);
        // The pieces rest in the side panel, right of the board.
        Assert.True(game.Piece(0).GetCachedTransform().position.X > game.Board.transform.position.X + GameLayout.BOARD_SIZE / 2f);

        game.PickUp(0);
        game.CarryTo(0, x, y);
        // Read before the release, while CarryTo still leaves the piece in the hand. Exactly one
        // cell may be in preview, so an extra or a shifted shadow fails the comparison too.
        var shadowed = Cells(game).Where(c => c.currentState == CellStates.EmptyPreview).ToList();
        Assert.Equal(new[] { (x, y) }, shadowed.Select(c => (c.coordinate.x, c.coordinate.y)));
        game.Host.Release();
        game.Host.RunFor(1f);

        // A drop at (3, 9) completes row 9, which is then cleared, so the cell ends empty and the
        // score has risen; (0, 0) and (9, 4) complete nothing and stay filled. The second run
        // before this gives the piece time to land.
        Assert.True(y == 9 ? !game.Board.GetElement(x, y).isFilled && game.Game.scoreController.currentScore > 0 : game.Board.GetElement(x, y).isFilled,
            "the piece did not land on the cell it was dragged onto");
    }

    [Fact]
    public void In_landscape_a_booster_tapped_in_the_panel_is_tried_and_the_bomb_lands_on_the_cell_it_is_dragged_to()
    {
        var s = Tessera.Tests.Boosters.BoosterStage.Open(17, screenWidth: 1920, screenHeight: 1080);
        Assert.Equal(WindowShape.Landscape, s.game.Game.layout.shape);
        s.Offer(13, 13, 13);
        // One cell in column 6 and one in row 5, the lines that cross at (6, 5), where the bomb is
        // dropped. Neither is the target itself, so finding both empty at the end shows that the
        // bomb reached along its column and its row.
        s.Fill((6, 0), (0, 5));
        s.Tap(Tessera.Model.BoosterType.BOMB);
        Assert.Equal(Tessera.Model.BoosterType.BOMB, s.Boosters.triedBooster);

        var bomb = s.Spawner.GetBlock(Tessera.Blocks.BlockSpawner.BOMB_SLOT);
        s.game.Host.PressWorld(bomb.GetCachedTransform().position);
        s.game.Host.DragToWorld(s.game.Board.GetElement(6, 5).transform.position, 12);
        s.game.Host.Step(10);
        s.game.Host.Release();
        // Both conditions are needed: the placing has finished and the booster is no longer being
        // tried. Only then are the cells read.
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock && s.Boosters.triedBooster == null, 3f), "the bomb's drop never ended");

        // Its row and its column were cleared: the cells filled on them are empty again.
        Assert.False(s.game.Board.GetElement(6, 0).isFilled);
        Assert.False(s.game.Board.GetElement(0, 5).isFilled);
    }

    /// <summary>
    /// Walks the 10 × 10 board row by row from (0, 0): index 57 is x = 7, y = 5. The sequence is
    /// lazy, so each enumeration reads the cells afresh.
    /// </summary>
    static IEnumerable<GridCell> Cells(GameHost game) =>
        Enumerable.Range(0, 100).Select(i => game.Board.GetElement(i % 10, i / 10));

    /// <summary>
    /// Two resizes catch the pieces in different states: the first comes while piece 1 is held and
    /// 0 and 2 rest, the second after piece 1 has been let go. Both swap portrait and landscape, so
    /// the slots' places and scale change under the pieces.
    /// </summary>
    [Fact]
    public void A_resize_between_the_layouts_keeps_a_held_piece_in_hand_and_the_flying_ones_on_their_way()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 }), screenWidth: 540, screenHeight: 960).StartPlaying();
        Assert.Equal(WindowShape.Portrait, game.Game.layout.shape);
        game.PickUp(1);
        game.CarryTo(1, 4, 4);

        // The new size is written into the runtime and the layout follows in the frames stepped
        // afterwards, so width and height are set together with no step between them.
        game.Host.Runtime.ScreenWidth = 1600;
        game.Host.Runtime.ScreenHeight = 900;
        game.Host.Step(30);

        Assert.Equal(WindowShape.Landscape, game.Game.layout.shape);
        Assert.True(game.Game.input.hasSelectedBlock, "the piece fell out of the hand");
        // Still under the finger: the piece is where the finger points in the new layout's world.
        var finger = Camera.main.ScreenToWorldPoint(new Vector3(game.Host.Runtime.Input.pointerPosition, 0)) with { Z = 0 };
        Assert.True(Vector3.Distance(game.Piece(1).targetPosition - finger, game.Piece(1).GetCachedTransform().position - finger) < 0.05f);
        // The resting pieces went with their slots, into the side panel, at its scale.
        for (int slot = 0; slot < 3; slot += 2)
        {
            var piece = game.Piece(slot);
            Assert.Equal(game.Spawner.spawningPositions[slot].position, piece.originalPosition);
            Assert.True(Vector3.Distance(piece.originalPosition, piece.GetCachedTransform().position) < 1e-3f);
            Assert.Equal(GameLayout.LANDSCAPE_SLOT_SCALE, piece.GetCachedTransform().localScale.X, 3);
        }

        // Let go far from the board: it flies home to its slot's new place while the window turns back.
        game.Host.DragToWorld(game.Piece(0).originalPosition + new Vector3(0f, 4f, 0f), 4);
        game.Host.Release();
        game.Host.Step(2);
        game.Host.Runtime.ScreenWidth = 540;
        game.Host.Runtime.ScreenHeight = 960;
        game.Host.RunFor(1.5f);

        var back = game.Piece(1);
        Assert.Equal(WindowShape.Portrait, game.Game.layout.shape);
        Assert.True(Vector3.Distance(game.Spawner.spawningPositions[1].position, back.GetCachedTransform().position) < 1e-3f, "the piece went home to its old place");
        Assert.Equal(Tessera.Blocks.Block.SLOT_SCALE, back.GetCachedTransform().localScale.X, 3);
        Assert.All(Cells(game), c => Assert.False(c.isFilled));
    }

    [Fact]
    public void An_open_settings_menu_and_the_pause_stay_open_through_a_resize_and_the_menu_drops_from_the_moved_button()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 }), screenWidth: 540, screenHeight: 960).StartPlaying();
        var header = game.Game.display.header;
        game.Host.PressKey(Key.S);
        game.Host.RunFor(0.5f);
        Assert.True(header.shownButtons);

        game.Host.Runtime.ScreenWidth = 1920;
        game.Host.Runtime.ScreenHeight = 1080;
        game.Host.Step(2);
        Assert.True(header.shownButtons, "the menu closed");
        var menu = header.m_ButtonContainerItem.rectTrans.screenRect;
        var setting = ((RectTransform)header.m_SettingButton.transform).screenRect;
        // Screen Y grows upwards: the menu's top may reach at most one pixel above the button's
        // lower edge, and the right edges must agree within two pixels.
        Assert.True(menu.yMax <= setting.yMin + 1f, "the menu does not hang under the settings button");
        Assert.InRange(menu.xMax, setting.xMax - 2f, setting.xMax + 2f);
        Assert.True(menu.xMin >= 0f && menu.yMin >= 0f, "the menu runs off the window");

        // Two presses lead from the open menu to the pause, each with half a second to play out.
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.True(header.m_PausePopup.isShown);
        game.Host.Runtime.ScreenWidth = 360;
        game.Host.Runtime.ScreenHeight = 640;
        game.Host.Step(2);
        Assert.True(header.m_PausePopup.isShown, "the pause closed");
        Assert.Equal(WindowShape.Portrait, game.Game.layout.shape);
    }

    [Fact]
    public void In_landscape_the_header_buttons_sit_in_the_panels_top_corners_and_still_answer()
    {
        var game = Landscape();
        var header = game.Game.display.header;
        var panel = game.Game.layout.panel;
        // The panel is in world units and the buttons are in pixels, so the panel's two top
        // corners are converted first.
        var left = game.Host.WorldToScreen(new Vector3(panel.xMin, panel.yMax, 0));
        var right = game.Host.WorldToScreen(new Vector3(panel.xMax, panel.yMax, 0));
        var pause = ((RectTransform)header.m_PauseButton.transform).screenRect;
        var setting = ((RectTransform)header.m_SettingButton.transform).screenRect;

        // The limits are counted in button sizes. For a button 100 pixels wide the centre lies at
        // most 120 from the corner; 50 would be flush with the panel's edge, so at most 70 stay
        // empty beside it.
        Assert.InRange(pause.center.X, left.X, left.X + pause.width * 1.2f);
        Assert.InRange(setting.center.X, right.X - setting.width * 1.2f, right.X);
        Assert.InRange(pause.yMax, left.Y - pause.height * 0.3f, left.Y);

        game.Host.Press(pause.center);
        game.Host.Release();
        game.Host.RunFor(1f);
        Assert.True(header.m_PausePopup.isShown, "the pause button did not open the pause");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void A_tried_boosters_banner_leaves_the_board_and_the_pause_button_in_view(int width, int height)
    {
        var s = Tessera.Tests.Boosters.BoosterStage.Open(17, screenWidth: width, screenHeight: height);
        s.Tap(Tessera.Model.BoosterType.ROTATE);
        s.game.Host.RunFor(1f);
        var popup = s.Boosters.m_InfoPopup;
        Assert.True(popup.isShown);

        // The child is looked up by its name, so renaming Rim in the popup breaks this test.
        var strip = ((RectTransform)popup.m_ContainerRectTrans.Find("Rim")).screenRect;
        var board = s.game.Board.transform.position;
        float half = GameLayout.BOARD_SIZE / 2f;
        // The board's transform stands at its centre. Its lower left and upper right corners are
        // taken to pixels and made into a Rect, position first and then size, so that board and
        // banner are compared in one space.
        var boardMin = s.game.Host.WorldToScreen(new Vector3(board.X - half, board.Y - half, 0));
        var boardMax = s.game.Host.WorldToScreen(new Vector3(board.X + half, board.Y + half, 0));
        var boardRect = new Rect(boardMin.X, boardMin.Y, boardMax.X - boardMin.X, boardMax.Y - boardMin.Y);
        Assert.False(strip.Overlaps(boardRect), $"the banner {strip} covers the board {boardRect}");
        // Whole in the window.
        Assert.InRange(strip.xMin, 0f, width);
        Assert.InRange(strip.xMax, 0f, width);
        if (s.game.Game.layout.shape == WindowShape.Landscape)
        {
            var pause = ((RectTransform)s.game.Game.display.header.m_PauseButton.transform).screenRect;
            Assert.False(strip.Overlaps(pause), $"the banner {strip} covers the pause button {pause}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    [InlineData(1400, 800)]
    [InlineData(2560, 1440)]
    public void A_levels_goal_card_stands_over_the_board(int width, int height)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }), screenWidth: width, screenHeight: height);
        // Set after the constructor has loaded the scenes but before the start-up runs on, so the
        // game opens a stage instead of resuming the saved classic game.
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, 2);
        var goal = game.Game.display.m_GoalController;
        // Once the level is entered and the board laid out for the window.
        Assert.True(game.Host.RunUntil(() => goal.isShown && game.Game.gameMode == GameMode.SURVIVAL
            && game.Game.isBoardShown && game.Game.layout.shape == GameLayout.ShapeOf(width, height), 15f), "the goal never showed");

        var card = goal.m_CardRectTrans.screenRect;
        var board = game.Board.transform.position;
        float half = GameLayout.BOARD_SIZE / 2f;
        var boardMin = game.Host.WorldToScreen(new Vector3(board.X - half, board.Y - half, 0));
        var boardMax = game.Host.WorldToScreen(new Vector3(board.X + half, board.Y + half, 0));
        // Across, the card is centred on the board (within a tenth of its width) and lies on it.
        float boardWidth = boardMax.X - boardMin.X;
        // On a board from pixel 100 to 600 the card's centre must lie between 300 and 400.
        Assert.InRange(card.center.X, (boardMin.X + boardMax.X) / 2f - boardWidth / 10f, (boardMin.X + boardMax.X) / 2f + boardWidth / 10f);
        Assert.InRange(card.center.Y, boardMin.Y, boardMax.Y);
        if (game.Game.layout.shape == WindowShape.Landscape)
            Assert.True(card.xMin >= boardMin.X && card.xMax <= boardMax.X, $"the card {card} runs off the board {boardMin}-{boardMax}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_won_levels_praise_stands_over_the_board(int width, int height)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }), screenWidth: width, screenHeight: height);
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, 3);
        game.StartPlaying();
        // The whole target score is added directly, so the single drop that follows is enough to
        // win, whatever score the level asks for.
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore);
        game.Drop(0, 5, 5);
        var banner = game.Game.display.m_Win.m_AlertMessageRectTrans;
        // It grows from nothing to its full size.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win && banner.localScale.X < 0.5f, 5f), "the praise never came");
        Assert.True(game.Host.RunUntil(() => banner.localScale.X >= 0.99f, 3f), "the praise never showed");

        var praise = banner.screenRect;
        var board = game.Board.transform.position;
        float half = GameLayout.BOARD_SIZE / 2f;
        var boardMin = game.Host.WorldToScreen(new Vector3(board.X - half, board.Y - half, 0));
        var boardMax = game.Host.WorldToScreen(new Vector3(board.X + half, board.Y + half, 0));
        float boardWidth = boardMax.X - boardMin.X;
        Assert.InRange(praise.center.X, (boardMin.X + boardMax.X) / 2f - boardWidth / 10f, (boardMin.X + boardMax.X) / 2f + boardWidth / 10f);
        Assert.InRange(praise.center.Y, boardMin.Y, boardMax.Y);
    }
}
