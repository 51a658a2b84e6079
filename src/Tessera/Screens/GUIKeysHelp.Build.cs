using Tessera.Languages;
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

    public Button m_CloseButton;

    public static float PanelHeight
    {
        get
        {
            float height = TITLE_HEIGHT + BOTTOM_MARGIN;
            foreach (var (_, rows) in PARTS) height += PART_HEIGHT + rows.Length * ROW_HEIGHT;
            return height;
        }
    }

    public static GUIKeysHelp Build(int sortingOrder)
    {
        var canvas = Screen("Keys Help", sortingOrder);
        var help = canvas.gameObject.AddComponent<GUIKeysHelp>();
        help.m_Canvas = canvas;
        help.m_ShadowImage = Shadow("Shadow", canvas.transform);
        help.BuildPanel(canvas.transform);
        canvas.gameObject.AddComponent<FocusScope>();
        return help;
    }

    void BuildPanel(Transform root)
    {
        float height = PanelHeight;
        var panel = Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, new Vector2(PANEL_WIDTH, height));
        panel.raycastTarget = true;
        m_ContainerRectTrans = panel.rectTransform;
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        float y = height / 2f;
        Label("Title", contents, Words.Get("keys-title"), 60f, Palette.TEXT_DARK, CENTER, new Vector2(0f, y - 66f), new Vector2(400f, 80f));
        m_CloseButton = IconButton("Close Button", contents, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_ORANGE, TOP_RIGHT, new Vector2(-20f, -20f), 76f, () => Hide());
        BackButton(m_CloseButton);
        y -= TITLE_HEIGHT;
        foreach (var (part, rows) in PARTS)
        {
            var heading = Label("Part", contents, part, 24f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, y - PART_HEIGHT / 2f), new Vector2(PANEL_WIDTH - 80f, PART_HEIGHT));
            heading.alignment = TextAnchor.MiddleLeft;
            y -= PART_HEIGHT;
            foreach (var (keys, action) in rows)
            {
                BuildRow(contents, keys, action, y - ROW_HEIGHT / 2f);
                y -= ROW_HEIGHT;
            }
        }
    }

    // The caps keep this far from the panel's left edge.
    const float CAPS_LEFT_MARGIN = 24f;

    static void BuildRow(Transform contents, string[] keys, string action, float y)
    {
        // A row whose caps' names are too long for the half of the panel (a language that
        // spells its keys out) has every cap narrowed alike; their names shrink to fit.
        float room = PANEL_WIDTH / 2f + CAPS_RIGHT - CAPS_LEFT_MARGIN;
        float needed = (keys.Length - 1) * CAP_GAP;
        foreach (var key in keys) needed += CapWidth(key);
        float narrowing = Math.Min(1f, (room - (keys.Length - 1) * CAP_GAP) / (needed - (keys.Length - 1) * CAP_GAP));
        float right = CAPS_RIGHT;
        for (int i = keys.Length - 1; i >= 0; i--) right -= KeyCap(contents, keys[i], CapWidth(keys[i]) * narrowing, right, y) + CAP_GAP;
        var text = Label("Action", contents, action, ACTION_TEXT_SIZE, Palette.TEXT_DARK, CENTER,
            new Vector2(ACTION_LEFT + (PANEL_WIDTH / 2f - 40f) / 2f, y), new Vector2(PANEL_WIDTH / 2f - 40f, ROW_HEIGHT));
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
