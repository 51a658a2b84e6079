using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The list's layout: the shadow and a light panel with the title, then a part for each place
// where keys do something; in each row the key caps stand right of the middle's left and
// what they do reads from the middle on.
public sealed partial class GUIKeysHelp
{
    /// <summary>The arrow keys' caps show an arrow; every other cap its name.</summary>
    public const string UP = "↑", DOWN = "↓", LEFT = "←", RIGHT = "→";

    /// <summary>What the list says, part by part: the keys of a row and what they do, in the language of the moment.</summary>
    public static (string part, (string[] keys, string action)[] rows)[] PARTS => new[]
    {
        (Words.Get("keys-part-game"), new[]
        {
            (new[] { "1", "2", "3", Words.Get("keycap-tab") }, Words.Get("keys-pick")),
            (new[] { LEFT, UP, DOWN, RIGHT }, Words.Get("keys-move")),
            (new[] { Words.Get("keycap-enter"), Words.Get("keycap-space") }, Words.Get("keys-drop")),
            (new[] { Words.Get("keycap-backspace") }, Words.Get("keys-put-back")),
            (new[] { "Q", "W", "E" }, Words.Get("keys-boosters")),
            (new[] { "R" }, Words.Get("keys-rotate")),
            (new[] { Words.Get("keycap-esc") }, Words.Get("keys-pause")),
            (new[] { "S" }, Words.Get("keys-settings")),
            (new[] { "B", "F", "P" }, Words.Get("keys-read-aloud")),
        }),
        (Words.Get("keys-part-menus"), new[]
        {
            (new[] { Words.Get("keycap-tab"), LEFT, UP, DOWN, RIGHT }, Words.Get("keys-choose")),
            (new[] { Words.Get("keycap-enter"), Words.Get("keycap-space") }, Words.Get("keys-press")),
            (new[] { Words.Get("keycap-esc") }, Words.Get("keys-back")),
        }),
        (Words.Get("keys-part-map"), new[]
        {
            (new[] { UP, DOWN, Words.Get("keycap-page-up"), Words.Get("keycap-page-down") }, Words.Get("keys-scroll")),
            (new[] { Words.Get("keycap-home") }, Words.Get("keys-current-level")),
            (new[] { Words.Get("keycap-enter") }, Words.Get("keys-play-it")),
        }),
        (Words.Get("keys-part-anywhere"), new[]
        {
            (new[] { "F1" }, Words.Get("keys-these-keys")),
            (new[] { "F11", Words.Get("keycap-alt-enter") }, Words.Get("keys-full-screen")),
            (new[] { "F12" }, Words.Get("keys-debug-panel")),
        }),
        (Words.Get("keys-part-gamepad"), new[]
        {
            (new[] { Words.Get("keycap-d-pad"), Words.Get("keycap-stick") }, Words.Get("keys-arrows")),
            (new[] { "A" }, Words.Get("keys-pick-drop-press")),
            (new[] { "B", "Start" }, Words.Get("keys-back-pause")),
            (new[] { "X" }, Words.Get("keys-put-back")),
            (new[] { "Y" }, Words.Get("keys-rotate")),
            (new[] { "LB", "RB" }, Words.Get("keys-next-piece-button")),
        }),
    };

    const float PANEL_WIDTH = 660f;
    const float TITLE_HEIGHT = 120f;
    const float PART_HEIGHT = 50f;
    const float ROW_HEIGHT = 48f;
    const float BOTTOM_MARGIN = 36f;
    const float CAP_HEIGHT = 42f;
    const float CAP_GAP = 8f;
    const float CAP_TEXT_SIZE = 22f;
    // A cap is as wide as its name: a bold character is about this share of the text size wide.
    const float CAP_CHAR_WIDTH = 0.62f;
    const float CAP_SIDE_PADDING = 14f;
    const float CAPS_RIGHT = -18f;
    const float ACTION_LEFT = 6f;
    const float ACTION_TEXT_SIZE = 27f;

    /// <summary>Between the two columns of the wide list.</summary>
    const float COLUMN_GAP = 20f;
    /// <summary>The wide list: two columns side by side, for windows wider than tall.</summary>
    public const float WIDE_PANEL_WIDTH = 2f * PANEL_WIDTH + COLUMN_GAP;

    public Button m_CloseButton;
    RectTransform m_NarrowPanel, m_WidePanel;
    CanvasGroup m_NarrowGroup, m_WideGroup;
    Button m_NarrowClose, m_WideClose;

    /// <summary>The list in one column.</summary>
    public static float PanelHeight => PanelHeightFor(1);

    static float PartHeight((string part, (string[] keys, string action)[] rows) part) => PART_HEIGHT + part.rows.Length * ROW_HEIGHT;

    /// <summary>The first part of the second column: the parts are split where the columns come out most even.</summary>
    public static int SecondColumnStart
    {
        get
        {
            float total = 0f;
            foreach (var part in PARTS) total += PartHeight(part);
            int best = 1;
            float bestTaller = float.MaxValue, first = 0f;
            for (int i = 0; i < PARTS.Length - 1; i++)
            {
                first += PartHeight(PARTS[i]);
                float taller = Math.Max(first, total - first);
                if (taller < bestTaller) (bestTaller, best) = (taller, i + 1);
            }
            return best;
        }
    }

    public static float PanelHeightFor(int columns)
    {
        float first = 0f, second = 0f;
        int split = columns == 2 ? SecondColumnStart : PARTS.Length;
        for (int i = 0; i < PARTS.Length; i++)
            if (i < split) first += PartHeight(PARTS[i]);
            else second += PartHeight(PARTS[i]);
        return TITLE_HEIGHT + BOTTOM_MARGIN + Math.Max(first, second);
    }

    public static GUIKeysHelp Build(int sortingOrder)
    {
        // As wide as its narrow panel; a list taller than the window scrolls.
        var canvas = Screen("Keys Help", sortingOrder, new Vector2(PANEL_WIDTH + 40f, 0f));
        var help = canvas.gameObject.AddComponent<GUIKeysHelp>();
        help.m_Canvas = canvas;
        help.m_ShadowImage = Shadow("Shadow", canvas.transform);
        (help.m_NarrowPanel, help.m_NarrowGroup, help.m_NarrowClose) = help.BuildPanel(canvas.transform, "Contents", 1);
        (help.m_WidePanel, help.m_WideGroup, help.m_WideClose) = help.BuildPanel(canvas.transform, "Contents Wide", 2);
        help.UsePanel(wide: false);
        canvas.gameObject.AddComponent<FocusScope>();
        return help;
    }

    /// <summary>Shows the list in one column or in two; the other panel waits hidden.</summary>
    void UsePanel(bool wide)
    {
        m_WidePanel.gameObject.SetActive(wide);
        m_NarrowPanel.gameObject.SetActive(!wide);
        var (panel, group, close) = wide ? (m_WidePanel, m_WideGroup, m_WideClose) : (m_NarrowPanel, m_NarrowGroup, m_NarrowClose);
        if (m_ContainerRectTrans == panel) return;
        if (m_ContainerGroupKnown)
        {
            // A list open in the window that changed shape shows whole at once in its new form;
            // the old panel's fade, if any, still runs out on the hidden panel and reports as it ends.
            group.alpha = m_IsShown ? 1f : m_ContainerCanvasGroup.alpha;
            group.blocksRaycasts = m_ContainerCanvasGroup.blocksRaycasts;
            panel.anchoredPosition = m_ContainerRectTrans.anchoredPosition;
        }
        m_ContainerRectTrans = panel;
        m_ContainerCanvasGroup = group;
        m_ContainerGroupKnown = true;
        m_CloseButton = close;
    }

    // The caps keep this far from their column's left edge.
    const float CAPS_LEFT_MARGIN = 24f;

    bool m_ContainerGroupKnown;

    (RectTransform, CanvasGroup, Button) BuildPanel(Transform root, string name, int columns)
    {
        float height = PanelHeightFor(columns);
        float width = columns == 2 ? WIDE_PANEL_WIDTH : PANEL_WIDTH;
        var panel = ScreenDirection.Mirrors(Panel(name, root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, new Vector2(width, height)));
        panel.raycastTarget = true;
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        float top = height / 2f;
        Label("Title", contents, Words.Get("keys-title"), 60f, Palette.TEXT_DARK, CENTER, new Vector2(0f, top - 66f), new Vector2(400f, 80f));
        var close = IconButton("Close Button", contents, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_ORANGE, TOP_RIGHT, new Vector2(-20f, -20f), 76f, () => Hide());
        BackButton(close);
        int split = columns == 2 ? SecondColumnStart : PARTS.Length;
        for (int column = 0; column < columns; column++)
        {
            // Each column is laid out as the narrow list is, about its own middle.
            float middle = columns == 1 ? 0f : (column == 0 ? -1f : 1f) * (PANEL_WIDTH + COLUMN_GAP) / 2f;
            float y = top - TITLE_HEIGHT;
            for (int i = column == 0 ? 0 : split; i < (column == 0 ? split : PARTS.Length); i++)
            {
                var (part, rows) = PARTS[i];
                var heading = Label("Part", contents, part, 24f, Palette.TEXT_MUTED, CENTER, new Vector2(middle, y - PART_HEIGHT / 2f), new Vector2(PANEL_WIDTH - 80f, PART_HEIGHT));
                heading.alignment = TextAnchor.MiddleLeft;
                y -= PART_HEIGHT;
                foreach (var (keys, action) in rows)
                {
                    BuildRow(contents, keys, action, middle, y - ROW_HEIGHT / 2f);
                    y -= ROW_HEIGHT;
                }
            }
        }
        return (panel.rectTransform, group, close);
    }

    static void BuildRow(Transform contents, string[] keys, string action, float middle, float y)
    {
        // A row whose caps' names are too long for its half of the column (a language that
        // spells its keys out) has every cap narrowed alike; their names shrink to fit.
        float room = PANEL_WIDTH / 2f + CAPS_RIGHT - CAPS_LEFT_MARGIN;
        float needed = (keys.Length - 1) * CAP_GAP;
        foreach (var key in keys) needed += CapWidth(key);
        float narrowing = Math.Min(1f, (room - (keys.Length - 1) * CAP_GAP) / (needed - (keys.Length - 1) * CAP_GAP));
        float right = middle + CAPS_RIGHT;
        for (int i = keys.Length - 1; i >= 0; i--) right -= KeyCap(contents, keys[i], CapWidth(keys[i]) * narrowing, right, y) + CAP_GAP;
        var text = Label("Action", contents, action, ACTION_TEXT_SIZE, Palette.TEXT_DARK, CENTER,
            new Vector2(middle + ACTION_LEFT + (PANEL_WIDTH / 2f - 40f) / 2f, y), new Vector2(PANEL_WIDTH / 2f - 40f, ROW_HEIGHT));
        text.alignment = TextAnchor.MiddleLeft;
        text.bold = false;
    }

    /// <summary>How wide a cap is drawn for its name: an arrow's is square-ish, a name's as wide as its letters.</summary>
    static float CapWidth(string key)
    {
        float width = float.IsNaN(ArrowTurn(key)) ? CAP_SIDE_PADDING * 2f + Math.Max(1, key.Length) * CAP_TEXT_SIZE * CAP_CHAR_WIDTH : CAP_HEIGHT + 6f;
        return Math.Max(width, CAP_HEIGHT + 6f);
    }

    /// <summary>A key cap <paramref name="width"/> wide whose right edge stands at <paramref name="right"/>; gives its width.</summary>
    static float KeyCap(Transform parent, string key, float width, float right, float y)
    {
        float arrow = ArrowTurn(key);
        var cap = Panel("Key", parent, SpriteKeys.UI_KEY_CAP, Color.white, CENTER, new Vector2(right - width / 2f, y), new Vector2(width, CAP_HEIGHT));
        cap.raycastTarget = false;
        if (float.IsNaN(arrow))
        {
            Label("Name", cap.transform, key, CAP_TEXT_SIZE, Palette.TEXT_DARK, CENTER, new Vector2(0f, 2f), new Vector2(width, CAP_HEIGHT));
            return width;
        }
        float iconSize = Math.Min(CAP_HEIGHT, width) * 0.62f;
        var icon = Ornament("Arrow", cap.transform, SpriteKeys.UI_ICON_ARROW, Palette.TEXT_DARK, new Vector2(0f, 2f), new Vector2(iconSize, iconSize));
        icon.transform.localEulerZ = arrow;
        return width;
    }

    // The arrow icon points up; the others are it turned, anticlockwise.
    static float ArrowTurn(string key) => key switch
    {
        UP => 0f,
        LEFT => 90f,
        DOWN => 180f,
        RIGHT => -90f,
        _ => float.NaN,
    };
}
