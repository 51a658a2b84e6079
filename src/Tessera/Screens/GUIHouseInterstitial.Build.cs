using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The interstitial's layout: the shared card with a little board about to clear a row, the
// tip under it, and the close button in the window's corner.
public sealed partial class GUIHouseInterstitial
{
    const int BOARD_COLUMNS = 6;
    const int BOARD_ROWS = 4;
    const float BOARD_CELL = 60f;
    /// <summary>The row, counted from the top, that the little board is about to clear.</summary>
    const int FULL_ROW = 2;
    static readonly Vector2 BOARD_CENTER = new(0f, 120f);

    // Which cells of the little board are filled, row by row from the top, and with what.
    static readonly GridElementType?[,] s_Board =
    {
        { null, null, GridElementType.Purple, null, null, null },
        { null, GridElementType.Yellow, GridElementType.Purple, GridElementType.Purple, null, GridElementType.Pink },
        { GridElementType.Blue, GridElementType.Blue, GridElementType.Red, GridElementType.Red, GridElementType.Green1, GridElementType.Green1 },
        { GridElementType.Cyan, null, GridElementType.Orange, null, GridElementType.Cyan, GridElementType.Cyan },
    };

    public static GUIHouseInterstitial Build()
    {
        var card = BuildCard<GUIHouseInterstitial>("House Interstitial", "TESSERA TIPS", Palette.BUTTON_BLUE, -85f, -170f);
        BuildBoard(card.m_CardRectTrans);
        card.m_CloseButton = IconButton("Close Button", card.m_Canvas.transform, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_NIGHT,
            TOP_RIGHT, CornerPosition, 92f, card.OnCloseClicked);
        card.m_Canvas.gameObject.AddComponent<FocusScope>();
        BackButton(card.m_CloseButton);
        return card;
    }

    static void BuildBoard(Transform card)
    {
        var size = new Vector2(BOARD_COLUMNS, BOARD_ROWS) * BOARD_CELL + new Vector2(24f, 24f);
        var board = Panel("Board", card, SpriteKeys.BOARD_PANEL, Color.white, CENTER, BOARD_CENTER, size);
        board.raycastTarget = false;
        var cellSize = new Vector2(BOARD_CELL - 4f, BOARD_CELL - 4f);
        // The glow lies under the whole row, so it is laid first.
        for (int column = 0; column < BOARD_COLUMNS; column++)
            Ornament("Glow", board.transform, SpriteKeys.CELL_GLOW, Color.white, CellPosition(FULL_ROW, column), cellSize * 1.3f);
        for (int row = 0; row < BOARD_ROWS; row++)
            for (int column = 0; column < BOARD_COLUMNS; column++)
            {
                var key = s_Board[row, column] is { } type ? SpriteKeys.Cell(type) : SpriteKeys.CELL_SLOT;
                Ornament("Cell", board.transform, key, Color.white, CellPosition(row, column), cellSize);
            }
    }

    static Vector2 CellPosition(int row, int column) =>
        new((column - (BOARD_COLUMNS - 1) / 2f) * BOARD_CELL, ((BOARD_ROWS - 1) / 2f - row) * BOARD_CELL);
}
