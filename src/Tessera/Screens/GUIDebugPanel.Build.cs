/*
 * Builds the debug panel's object tree in code and wires its buttons to the methods that change
 * the tuning values. Build makes the root and the card, sizes the card from the list that Values
 * returns, then hands the same list to BuildRows, which calls BuildRow for each entry. Each row is
 * recorded in m_Rows, the list that Step, ResetValues and RefreshValues later work through. The
 * tuning values live in GlobalData, reached through a getter and a setter per entry, so a step
 * changes the running game directly.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens.Manager;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The panel's layout: a dark card along the top of the screen, a row per tuning value with
// its step buttons, the frame time, and the buttons that reset the values and close it.
public sealed partial class GUIDebugPanel
{
    const float WIDTH = 680f;
    const float ROW_HEIGHT = 50f;
    const float TOP_MARGIN = 16f;
    static readonly Color CARD = Color.FromHex("#0C1128").WithAlpha(0.96f);

    public static GUIDebugPanel Build(Transform manager, Canvas diagnostics)
    {
        var root = Fill("Debug Panel", manager);
        var panel = root.gameObject.AddComponent<GUIDebugPanel>();
        panel.layerPriority = LayerPriority.Alert;
        panel.hideCurrent = false;
        panel.m_DiagnosticsCanvas = diagnostics;
        var values = Values();
        // The card grows with the list: nine values give 140 + 9 * 50 + 96 = 686 units. The 140
        // matches the first row's offset in BuildRows, so change both together.
        float height = 140f + values.Length * ROW_HEIGHT + 96f;
        var card = Panel("Card", root, SpriteKeys.UI_PANEL, CARD, TOP, new Vector2(0f, -TOP_MARGIN), new Vector2(WIDTH, height));
        // With the pivot on the top edge, the card's position is that of its top, whatever its
        // height.
        card.rectTransform.pivot = new Vector2(0.5f, 1f);
        panel.popupContent = card.rectTransform;
        // Hidden, a card 686 high has its top 726 above the screen's edge, so its bottom still
        // clears the edge by 40.
        panel.configures = new PopupAnimationConfigures { startPos = new Vector2(0f, height + 40f), endPos = new Vector2(0f, -TOP_MARGIN), animInTime = 0.3f };
        panel.BuildRows(card.transform, values);
        return panel;
    }

    /// <summary>
    /// Adding an entry here is enough to get a working row, since the height, the rows and the
    /// buttons' position all follow from the array's length.
    /// </summary>
    static TuningValue[] Values() =>
    [
        TuningValue.Scaled("Drag follow speed", () => GlobalData.BLOCK_MOVING_SPEED, v => GlobalData.BLOCK_MOVING_SPEED = v),
        TuningValue.Scaled("Lift speed", () => GlobalData.BLOCK_START_MOVING_SPEED, v => GlobalData.BLOCK_START_MOVING_SPEED = v),
        TuningValue.Scaled("Drop flight speed", () => GlobalData.BLOCK_PLACED_MOVING_SPEED, v => GlobalData.BLOCK_PLACED_MOVING_SPEED = v),
        TuningValue.Scaled("Back to slot speed", () => GlobalData.BLOCK_MOVE_BACK_MOVING_SPEED, v => GlobalData.BLOCK_MOVE_BACK_MOVING_SPEED = v),
        TuningValue.Scaled("Into slot speed", () => GlobalData.BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED, v => GlobalData.BLOCK_MOVE_TO_ORIGINAL_POS_MOVING_SPEED = v),
        TuningValue.Scaled("Pick-up scale time", () => GlobalData.BLOCK_SCALE_WHEN_SELECTED, v => GlobalData.BLOCK_SCALE_WHEN_SELECTED = v),
        TuningValue.Scaled("Break time step", () => GlobalData.BREAK_TIME_STEP, v => GlobalData.BREAK_TIME_STEP = v),
        TuningValue.Fraction("Break scale", () => GlobalData.BREAK_BLOCK_TARGET_SCALE, v => GlobalData.BREAK_BLOCK_TARGET_SCALE = v),
        TuningValue.Scaled("Break time", () => GlobalData.BREAK_BLOCK_SCALE_TIME, v => GlobalData.BREAK_BLOCK_SCALE_TIME = v),
    ];

    void BuildRows(Transform card, TuningValue[] values)
    {
        var title = SkyLabel("Title", card, "DEBUG", 40f, TOP, new Vector2(-200f, -44f), new Vector2(220f, 56f));
        title.alignment = TextAnchor.MiddleLeft;
        // Starts empty; Update writes to it without a null check, so it must exist before the
        // first frame.
        m_FrameTimeText = Label("Frame Time", card, "", 26f, Palette.BAR_FILL, TOP, new Vector2(110f, -44f), new Vector2(400f, 40f));
        m_FrameTimeText.alignment = TextAnchor.MiddleRight;
        var caption = Label("Hint", card, "F12 or Escape closes", 22f, Palette.TEXT_SOFT, TOP, new Vector2(0f, -92f), new Vector2(620f, 30f));
        caption.bold = false;
        for (int i = 0; i < values.Length; i++) BuildRow(card, i, values[i], -140f - i * ROW_HEIGHT);
        // Nine rows end with the last at -540, which puts the buttons at -630, 56 above the bottom
        // of a 686 card.
        float buttonsY = -140f - values.Length * ROW_HEIGHT - 40f;
        WideButton("Reset Button", card, SpriteKeys.UI_ICON_REPLAY, "DEFAULTS", Palette.BUTTON_BLUE, TOP, new Vector2(-150f, buttonsY), new Vector2(280f, 72f), ResetValues);
        var close = WideButton("Close Button", card, SpriteKeys.UI_ICON_CLOSE, "CLOSE", Palette.BUTTON_ORANGE, TOP, new Vector2(150f, buttonsY), new Vector2(280f, 72f), Toggle);
        close.gameObject.AddComponent<CancelTrigger>();
        cancelSelection = close;
    }

    /// <summary>
    /// The index caught by the two step buttons must equal the row's place in m_Rows, so rows are
    /// built in order from zero, and once per panel.
    /// </summary>
    void BuildRow(Transform card, int index, TuningValue value, float y)
    {
        var name = Label(value.name, card, value.name, 26f, Palette.TEXT_LIGHT, TOP, new Vector2(-120f, y), new Vector2(380f, ROW_HEIGHT));
        name.alignment = TextAnchor.MiddleLeft;
        name.bold = false;
        IconButtonText("Down", card, "-", new Vector2(130f, y), () => Step(index, -1));
        var shown = Label("Value", card, value.Shown(), 26f, Palette.GOLD, TOP, new Vector2(210f, y), new Vector2(100f, ROW_HEIGHT));
        IconButtonText("Up", card, "+", new Vector2(290f, y), () => Step(index, 1));
        m_Rows.Add((value, shown));
    }

    static void IconButtonText(string name, Transform card, string sign, Vector2 position, Action onClick)
    {
        var button = Button(name, card, SpriteKeys.UI_BUTTON, Palette.BUTTON_NIGHT, TOP, position, new Vector2(56f, 42f), onClick);
        Label("Sign", button.transform, sign, 32f, Palette.TEXT_LIGHT, CENTER, new Vector2(0f, 2f), new Vector2(56f, 42f));
    }
}
