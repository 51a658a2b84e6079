using Tessera.Engine;

namespace Tessera.Fitting;

/// <summary>The two layouts of the game's screen: a window taller than wide, or wider than tall.</summary>
public enum WindowShape
{
    Portrait,
    Landscape,
}

/// <summary>
/// Where the board, the three slots, the booster bar and the side panel stand for a window of a
/// given size, in world units with the camera at the origin. A portrait window keeps the phone's
/// column: the camera sized by <see cref="MultipleResolutionCamera"/>, the board above the slots
/// and the boosters. A landscape window puts the board at the left, as tall as the window
/// allows, and beside it a panel with the scores, the slots (their pieces drawn larger), the
/// boosters and the pause and settings buttons.
/// </summary>
public readonly record struct GameLayout(
    WindowShape shape,
    float orthographicSize,
    Vector2 boardCenter,
    Vector2 spawnerCenter,
    float slotSpacing,
    float slotAreaSize,
    float slotScale,
    Vector2 boosterCenter,
    Rect panel,
    float headerGrowth = 1f)
{
    /// <summary>The board's panel, a little past its outer cells on every side.</summary>
    public const float BOARD_SIZE = 10.5f;
    /// <summary>In landscape the board takes this share of the window's height when the window is wide enough.</summary>
    public const float LANDSCAPE_BOARD_SHARE = 0.8f;
    /// <summary>A piece resting in a landscape slot, nearer the board's scale than the phone's half.</summary>
    public const float LANDSCAPE_SLOT_SCALE = 0.65f;
    public const float PORTRAIT_SLOT_SCALE = 0.5f;
    const float PORTRAIT_SLOT_SPACING = 3.5f;
    const float PORTRAIT_SLOT_AREA = 3.4f;
    // A slot holds a piece of up to five squares at its scale, with room between neighbours.
    const float LANDSCAPE_SLOT_AREA = 5f * LANDSCAPE_SLOT_SCALE + 0.45f;
    const float LANDSCAPE_SLOT_SPACING = LANDSCAPE_SLOT_AREA + 0.1f;
    public const float PANEL_WIDTH = 2f * LANDSCAPE_SLOT_SPACING + LANDSCAPE_SLOT_AREA + 0.2f;
    const float PANEL_GAP = 0.9f;
    const float SIDE_MARGIN = 0.5f;
    /// <summary>The panel's top band, for the scores and the corner buttons, in world units at a UI scale of 1.</summary>
    public const float PANEL_HEADER_HEIGHT = 2.6f;
    /// <summary>The booster bar's band at the panel's foot.</summary>
    const float PANEL_BOOSTER_BAND = 1.9f;

    public static WindowShape ShapeOf(int width, int height) => width > height ? WindowShape.Landscape : WindowShape.Portrait;

    /// <summary>
    /// The layout of a window of <paramref name="width"/> × <paramref name="height"/> pixels;
    /// <paramref name="stage"/> for a stage game (its boosters shown). <paramref name="headerGrowth"/>
    /// is how much the UI scale grows the header's text and buttons: in landscape the panel's top
    /// band grows with them and the slots move down, as far as they still fit; the board keeps its fit.
    /// </summary>
    /// <remarks>
    /// In landscape the board and its panel stand in the middle of the window above a strip of
    /// <paramref name="bottomRoomShare"/> of its height kept for the banner, whether or not one shows,
    /// so that the strip never covers the boosters and the layout never moves as it comes and goes.
    /// </remarks>
    public static GameLayout For(int width, int height, bool stage, float headerGrowth = 1f, float bottomRoomShare = 0f)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        float aspect = width / (float)height;
        return ShapeOf(width, height) == WindowShape.Landscape
            ? Landscape(aspect, stage, Math.Max(1f, headerGrowth), Math.Clamp(bottomRoomShare, 0f, 1f - LANDSCAPE_BOARD_SHARE - 0.02f))
            : Portrait(aspect, stage);
    }

    /// <summary>The panel's top band at this growth, leaving the slots (and the boosters) their room.</summary>
    public static float HeaderBandFor(bool stage, float growth) =>
        Math.Min(PANEL_HEADER_HEIGHT * growth, BOARD_SIZE - (stage ? PANEL_BOOSTER_BAND : 0f) - LANDSCAPE_SLOT_AREA);

    /// <summary>The phone's column: the board high up, the slots and the boosters under it, as before any landscape layout.</summary>
    static GameLayout Portrait(float aspect, bool stage)
    {
        float h = MultipleResolutionCamera.OrthographicSizeFor(aspect);
        var board = new Vector2(0f, BoardHeightFor(aspect, stage));
        var spawner = new Vector2(0f, (stage ? 4.5f : 3.95f) - h);
        var boosters = new Vector2(0f, 2.75f - h);
        return new GameLayout(WindowShape.Portrait, h, board, spawner, PORTRAIT_SLOT_SPACING, PORTRAIT_SLOT_AREA, PORTRAIT_SLOT_SCALE, boosters, default);
    }

    /// <summary>The board's height in a portrait window of the given aspect (width ÷ height).</summary>
    public static float BoardHeightFor(float aspect, bool stageMode)
    {
        if (aspect <= 0.45f) return 0.5f;
        if (aspect <= 0.5f) return 0.85f;
        if (aspect <= 0.525f) return 1.0f;
        return stageMode ? 1.72f : 1.65f;
    }

    static GameLayout Landscape(float aspect, bool stage, float growth, float bottomRoomShare)
    {
        float contentWidth = BOARD_SIZE + PANEL_GAP + PANEL_WIDTH;
        float visibleHeight = Math.Max(BOARD_SIZE / LANDSCAPE_BOARD_SHARE, (contentWidth + 2f * SIDE_MARGIN) / aspect);
        float boardX = -contentWidth / 2f + BOARD_SIZE / 2f;
        float panelX = contentWidth / 2f - PANEL_WIDTH / 2f;
        // The middle of what the strip at the foot leaves.
        float centreY = visibleHeight * bottomRoomShare / 2f;
        float top = centreY + BOARD_SIZE / 2f, bottom = centreY - BOARD_SIZE / 2f;
        var panel = new Rect(panelX - PANEL_WIDTH / 2f, bottom, PANEL_WIDTH, BOARD_SIZE);
        // The slots stand in the middle of what the header band and the booster bar leave.
        float slotsBottom = stage ? bottom + PANEL_BOOSTER_BAND : bottom;
        float band = HeaderBandFor(stage, growth);
        float slotsY = (top - band + slotsBottom) / 2f;
        var boosters = new Vector2(panelX, bottom + PANEL_BOOSTER_BAND / 2f);
        return new GameLayout(WindowShape.Landscape, visibleHeight / 2f, new Vector2(boardX, centreY), new Vector2(panelX, slotsY),
            LANDSCAPE_SLOT_SPACING, LANDSCAPE_SLOT_AREA, LANDSCAPE_SLOT_SCALE, boosters, panel, band / PANEL_HEADER_HEIGHT);
    }

    /// <summary>The camera's size for a window of this aspect while the board is in view.</summary>
    public static float OrthographicSizeFor(int width, int height) => For(width, height, stage: false).orthographicSize;
}
