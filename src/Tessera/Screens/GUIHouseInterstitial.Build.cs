using Tessera.Languages;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The interstitial's layout: the shared card with the tip's own little picture (a corner of a
// board, its tiles, ice, bombs or boosters, the rows about to clear aglow), the tip under it,
// and the close button in the window's corner.
public sealed partial class GUIHouseInterstitial
{
    public const int MAX_COLUMNS = 6;
    public const int MAX_ROWS = 4;
    const float BOARD_CELL = 60f;
    static readonly Vector2 BOARD_CENTER = new(0f, 120f);

    public Image m_BoardImage;
    // Made once, as large as the largest picture; a tip shows as many as its picture needs.
    readonly Image[,] m_Cells = new Image[MAX_ROWS, MAX_COLUMNS];
    readonly Image[,] m_Marks = new Image[MAX_ROWS, MAX_COLUMNS];
    readonly Image[,] m_Glows = new Image[MAX_ROWS, MAX_COLUMNS];

    public static GUIHouseInterstitial Build()
    {
        var card = BuildCard<GUIHouseInterstitial>("House Interstitial", Words.Get("interstitial-title"), Palette.BUTTON_BLUE, -85f, -170f);
        card.BuildBoard(card.m_CardRectTrans);
        card.m_CloseButton = ScreenDirection.MirrorsItself(IconButton("Close Button", card.m_Canvas.transform, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_NIGHT,
            TOP_RIGHT, CornerPosition, 92f, card.OnCloseClicked));
        card.m_Canvas.gameObject.AddComponent<FocusScope>();
        BackButton(card.m_CloseButton);
        return card;
    }

    void BuildBoard(Transform card)
    {
        m_BoardImage = Panel("Board", card, SpriteKeys.BOARD_PANEL, Color.white, CENTER, BOARD_CENTER, Vector2.One);
        m_BoardImage.raycastTarget = false;
        var cellSize = new Vector2(BOARD_CELL - 4f, BOARD_CELL - 4f);
        // The glows lie under the tiles, so they are laid first.
        for (int row = 0; row < MAX_ROWS; row++)
            for (int column = 0; column < MAX_COLUMNS; column++)
                m_Glows[row, column] = Ornament("Glow", m_BoardImage.transform, SpriteKeys.CELL_GLOW, Color.white, Vector2.Zero, cellSize * 1.3f);
        for (int row = 0; row < MAX_ROWS; row++)
            for (int column = 0; column < MAX_COLUMNS; column++)
            {
                m_Cells[row, column] = Ornament("Cell", m_BoardImage.transform, SpriteKeys.CELL_SLOT, Color.white, Vector2.Zero, cellSize);
                m_Marks[row, column] = Ornament("Mark", m_BoardImage.transform, SpriteKeys.CELL_ICE, Color.white, Vector2.Zero, cellSize);
            }
    }

    /// <summary>Lays out the tip's picture: its size, its tiles and what lies on them, and its glowing rows.</summary>
    protected override void ShowPicture(HouseAdTip tip)
    {
        int rows = Math.Min(tip.picture.Length, MAX_ROWS);
        int columns = rows == 0 ? 0 : Math.Min(tip.picture[0].Length, MAX_COLUMNS);
        m_BoardImage.rectTransform.sizeDelta = new Vector2(columns, rows) * BOARD_CELL + new Vector2(24f, 24f);
        for (int row = 0; row < MAX_ROWS; row++)
            for (int column = 0; column < MAX_COLUMNS; column++)
            {
                bool used = row < rows && column < columns;
                var position = new Vector2((column - (columns - 1) / 2f) * BOARD_CELL, ((rows - 1) / 2f - row) * BOARD_CELL);
                char c = used && column < tip.picture[row].Length ? tip.picture[row][column] : '.';
                Place(m_Cells[row, column], used, position, TileOf(c));
                Place(m_Marks[row, column], used && MarkOf(c) != null, position, MarkOf(c));
                Place(m_Glows[row, column], used && Array.IndexOf(tip.glowRows, row) >= 0, position, SpriteKeys.CELL_GLOW);
            }
    }

    static void Place(Image image, bool shown, Vector2 position, string spriteKey)
    {
        image.gameObject.SetActive(shown);
        if (!shown) return;
        image.rectTransform.anchoredPosition = position;
        if (image.sprite == null || image.sprite.key != spriteKey) image.sprite = new Sprite(spriteKey);
    }

    /// <summary>The tile under a picture's character: a colour's, or the empty cell.</summary>
    public static string TileOf(char c) => c switch
    {
        'b' => SpriteKeys.Cell(GridElementType.Blue),
        'y' => SpriteKeys.Cell(GridElementType.Yellow),
        'r' => SpriteKeys.Cell(GridElementType.Red),
        'p' => SpriteKeys.Cell(GridElementType.Pink),
        'g' => SpriteKeys.Cell(GridElementType.Green1),
        'c' or 'I' => SpriteKeys.Cell(GridElementType.Cyan),
        'u' => SpriteKeys.Cell(GridElementType.Purple),
        'o' or 'B' => SpriteKeys.Cell(GridElementType.Orange),
        _ => SpriteKeys.CELL_SLOT,
    };

    /// <summary>What lies over the tile: ice, a bomb or a booster; nothing for a plain tile.</summary>
    public static string MarkOf(char c) => c switch
    {
        'I' => SpriteKeys.CELL_ICE,
        'B' => SpriteKeys.CELL_BOMB,
        'R' => SpriteKeys.BOOSTER_ICON_ROTATE,
        'M' => SpriteKeys.BOOSTER_ICON_MAGIC,
        'X' => SpriteKeys.BOOSTER_ICON_BOMB,
        _ => null,
    };
}
