using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The list's layout: the shadow and a light panel with the title, then a part for each place
// where keys do something; in each row the key caps stand right of the middle's left and
// what they do reads from the middle on.
public sealed partial class GUIKeysHelp
{
    /// <summary>The arrow keys' caps show an arrow; every other cap its name.</summary>
    public const string UP = "↑", DOWN = "↓", LEFT = "←", RIGHT = "→";

    /// <summary>What the list says, part by part: the keys of a row and what they do.</summary>
    public static readonly (string part, (string[] keys, string action)[] rows)[] PARTS =
    {
        ("IN A GAME", new[]
        {
            (new[] { "1", "2", "3", "Tab" }, "Pick a piece"),
            (new[] { LEFT, UP, DOWN, RIGHT }, "Move it a cell"),
            (new[] { "Enter", "Space" }, "Drop it"),
            (new[] { "Backspace" }, "Put it back"),
            (new[] { "Q", "W", "E" }, "Boosters"),
            (new[] { "R" }, "Turn it (rotate)"),
            (new[] { "Esc" }, "Pause"),
            (new[] { "S" }, "Settings"),
            (new[] { "B", "F", "P" }, "Read aloud"),
        }),
        ("MENUS", new[]
        {
            (new[] { "Tab", LEFT, UP, DOWN, RIGHT }, "Choose"),
            (new[] { "Enter", "Space" }, "Press"),
            (new[] { "Esc" }, "Back"),
        }),
        ("LEVEL MAP", new[]
        {
            (new[] { UP, DOWN, "PgUp", "PgDn" }, "Scroll"),
            (new[] { "Home" }, "Current level"),
            (new[] { "Enter" }, "Play it"),
        }),
        ("ANYWHERE", new[]
        {
            (new[] { "F1" }, "These keys"),
            (new[] { "F11", "Alt+Enter" }, "Full screen"),
            (new[] { "F12" }, "Debug panel"),
        }),
        ("GAMEPAD", new[]
        {
            (new[] { "D-pad", "Stick" }, "Arrows"),
            (new[] { "A" }, "Pick, drop, press"),
            (new[] { "B", "Start" }, "Back, pause"),
            (new[] { "X" }, "Put it back"),
            (new[] { "Y" }, "Turn it (rotate)"),
            (new[] { "LB", "RB" }, "Next piece, button"),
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

    bool m_ContainerGroupKnown;

    (RectTransform, CanvasGroup, Button) BuildPanel(Transform root, string name, int columns)
    {
        float height = PanelHeightFor(columns);
        float width = columns == 2 ? WIDE_PANEL_WIDTH : PANEL_WIDTH;
        var panel = Panel(name, root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, new Vector2(width, height));
        panel.raycastTarget = true;
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        float top = height / 2f;
        Label("Title", contents, "KEYS", 60f, Palette.TEXT_DARK, CENTER, new Vector2(0f, top - 66f), new Vector2(400f, 80f));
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
        float right = middle + CAPS_RIGHT;
        for (int i = keys.Length - 1; i >= 0; i--) right -= KeyCap(contents, keys[i], right, y) + CAP_GAP;
        var text = Label("Action", contents, action, ACTION_TEXT_SIZE, Palette.TEXT_DARK, CENTER,
            new Vector2(middle + ACTION_LEFT + (PANEL_WIDTH / 2f - 40f) / 2f, y), new Vector2(PANEL_WIDTH / 2f - 40f, ROW_HEIGHT));
        text.alignment = TextAnchor.MiddleLeft;
        text.bold = false;
    }

    /// <summary>A key cap whose right edge stands at <paramref name="right"/>; gives its width.</summary>
    static float KeyCap(Transform parent, string key, float right, float y)
    {
        float arrow = ArrowTurn(key);
        float width = float.IsNaN(arrow) ? CAP_SIDE_PADDING * 2f + Math.Max(1, key.Length) * CAP_TEXT_SIZE * CAP_CHAR_WIDTH : CAP_HEIGHT + 6f;
        width = Math.Max(width, CAP_HEIGHT + 6f);
        var cap = Panel("Key", parent, SpriteKeys.UI_KEY_CAP, Color.white, CENTER, new Vector2(right - width / 2f, y), new Vector2(width, CAP_HEIGHT));
        cap.raycastTarget = false;
        if (float.IsNaN(arrow))
        {
            Label("Name", cap.transform, key, CAP_TEXT_SIZE, Palette.TEXT_DARK, CENTER, new Vector2(0f, 2f), new Vector2(width, CAP_HEIGHT));
            return width;
        }
        var icon = Ornament("Arrow", cap.transform, SpriteKeys.UI_ICON_ARROW, Palette.TEXT_DARK, new Vector2(0f, 2f), new Vector2(CAP_HEIGHT * 0.62f, CAP_HEIGHT * 0.62f));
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
