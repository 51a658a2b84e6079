using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens.Manager;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The header's layout. Along the top: pause at the left, settings at the right, the scores
// between them; the settings menu (sound, colour-blind glyphs, full screen, the list of the keys,
// More for the whole settings panel, replay and home) grows out of the settings button and drops to just under the header, every
// button named, while the scores stay in view. The stage title and progress
// bar hang in the world under the header, on the camera, so that they stay at the top of the view.
public sealed partial class GUIHeader
{
    /// <summary>How far the header reaches down from the top of the screen, in canvas units.</summary>
    public const float STRIP_HEIGHT = 160f;

    /// <summary>
    /// The world's renderers from this sorting order up pass over the header and its buttons:
    /// a held piece, the floating scores and praise words, the bursts of a clear.
    /// </summary>
    public const int OVER_HEADER_SORTING_ORDER = 60;
    // The stage's title and progress bar sit on the header strip, so they belong to the band
    // drawn with the header, at its bottom: what rises from the board still passes over them.
    const int STAGE_ELEMENTS_SORTING_ORDER = OVER_HEADER_SORTING_ORDER;

    public static string SOUND_LABEL => Words.Get("header-sound");
    public static string GLYPHS_LABEL => Words.Get("header-glyphs");
    public static string KEYS_LABEL => Words.Get("header-keys");
    public static string FULL_SCREEN_LABEL => Words.Get("header-full-screen");
    public static string REPLAY_LABEL => Words.Get("header-replay");
    public static string HOME_LABEL => Words.Get("header-home");
    public static string SETTINGS_LABEL => Words.Get("header-more");

    const float CORNER_BUTTON_SIZE = 88f;
    const float MENU_BUTTON_SIZE = 92f;
    const float MENU_BUTTON_SPACING = 130f;
    const float MENU_HEIGHT = 158f;
    /// <summary>From one row of the menu to the next: a button and its name, and a little room.</summary>
    const float MENU_ROW_PITCH = 140f;
    /// <summary>A row of the menu is no wider than the narrowest screen, which is the canvas's reference width.</summary>
    const int MENU_MAX_COLUMNS = (int)((Canvas.DEFAULT_REFERENCE_WIDTH - 2 * 20f) / MENU_BUTTON_SPACING);
    const float MENU_BUTTON_RISE = 18f;
    const float MENU_LABEL_SIZE = 26f;
    const float MENU_GAP = 10f;
    static readonly Vector2 CORNER_OFFSET = new(72f, -78f);
    static readonly Vector2 SETTING_POSITION = CORNER_OFFSET with { X = -CORNER_OFFSET.X };
    static readonly Vector2 OUT_OF_VIEW = new(0f, 170f);
    /// <summary>Where the scores stand under the top of the strip.</summary>
    static readonly Vector2 BEST_POSITION = new(0f, -46f), SCORE_POSITION = new(0f, -116f), STAGE_SCORE_POSITION = new(0f, -52f);

    const float STAGE_TITLE_DROP = 1.45f;
    const float STAGE_BAR_DROP = 2.05f;
    const float STAGE_BAR_WIDTH = 4.6f;
    const float STAGE_BAR_HEIGHT = 0.36f;

    public GameObject m_StageInfoHeaderObject;
    public GameObject m_StageScoreContainerObject;
    public Button m_PauseButton;
    public GUIPausePopup m_PausePopup;
    public FocusScope m_MenuScope;
    public Button m_SettingsButton;

    /// <summary>Builds the header on a canvas of its own, and its stage elements under the camera.</summary>
    public static GUIHeader Build(int sortingOrder, Camera camera)
    {
        // Its parts run along the window's whole width in a portrait window: it grows no wider than that.
        var canvas = Screen("Header", sortingOrder, new Vector2(Canvas.DEFAULT_REFERENCE_WIDTH, 0f));
        canvas.worldSortingOrderFrom = OVER_HEADER_SORTING_ORDER;
        var root = canvas.transform;
        var header = canvas.gameObject.AddComponent<GUIHeader>();
        header.BuildBackground(root);
        header.m_PauseButton = IconButton("Pause Button", root, SpriteKeys.UI_ICON_PAUSE, Palette.BUTTON_NIGHT,
            TOP_LEFT, CORNER_OFFSET, CORNER_BUTTON_SIZE, header.OnPausePressed);
        header.m_SettingButton = IconButton("Setting Button", root, SpriteKeys.UI_ICON_SETTINGS, Palette.BUTTON_NIGHT,
            TOP_RIGHT, SETTING_POSITION, CORNER_BUTTON_SIZE, header.OnSettingPressed);
        header.BuildScores(root);
        header.BuildMenu(root, sortingOrder + 1);
        header.BuildStageElements(camera);
        return header;
    }

    // Below everything else: a press anywhere outside the open menu closes it.
    void BuildBackground(Transform root)
    {
        m_BackgroundButtonImage = Fill("Background Button", root).gameObject.AddComponent<Image>();
        m_BackgroundButtonImage.color = Color.black.WithAlpha(0.25f);
        m_BackgroundButtonImage.enabled = false;
        m_BackgroundButton = m_BackgroundButtonImage.gameObject.AddComponent<Button>();
        m_BackgroundButton.transition = ButtonTransition.None;
        m_BackgroundButton.interactable = false;
        m_BackgroundButton.onClick.AddListener(OnPressedBackground);
    }

    void BuildScores(Transform root)
    {
        var best = ScreenDirection.Mirrors(Node("High Score", root, TOP, BEST_POSITION, new Vector2(320f, 52f)));
        Ornament("Cup", best, SpriteKeys.UI_CUP, Color.white, new Vector2(-46f, 0f), new Vector2(42f, 42f));
        var bestText = Label("Text", best, "0", 40f, Palette.GOLD, CENTER, new Vector2(82f, 0f), new Vector2(200f, 52f));
        bestText.alignment = TextAnchor.MiddleLeft;
        bestText.shadowColor = Palette.TEXT_SHADOW;
        m_ClassicHighScoreText = bestText;
        m_ClassicHighScoreItem = MovementItem(best, OUT_OF_VIEW);

        var score = Node("Score", root, TOP, SCORE_POSITION, new Vector2(400f, 90f));
        m_ClassicScoreText = SkyLabel("Text", score, "0", 80f, CENTER, Vector2.Zero, new Vector2(400f, 90f));
        m_ClassicScoreItem = MovementItem(score, OUT_OF_VIEW);

        var stageScore = Node("Stage Score", root, TOP, STAGE_SCORE_POSITION, new Vector2(400f, 70f));
        m_StageScoreText = SkyLabel("Text", stageScore, "0", 56f, CENTER, Vector2.Zero, new Vector2(400f, 70f));
        m_SurvivalScoreItem = MovementItem(stageScore, OUT_OF_VIEW);
    }

    static GUIMovementItem MovementItem(RectTransform rect, Vector2 awayOffset)
    {
        var item = rect.gameObject.AddComponent<GUIMovementItem>();
        item.SetOriginalAnchorFromCurrentAnchor();
        item.m_TargetAnchorPosition = item.originalAnchorPosition + awayOffset;
        return item;
    }

    // On a layer of its own over the header, so that what passes over the header (a held
    // piece, a rising score) still goes under the open menu.
    void BuildMenu(Transform root, int sortingOrder)
    {
        var layer = Fill("Menu Layer", root).gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = sortingOrder;

        // Hidden, the menu sits folded into the settings button.
        var menu = Panel("Setting Menu", layer.transform, SpriteKeys.UI_BUTTON, Palette.BUTTON_NIGHT, TOP_RIGHT, SETTING_POSITION, new Vector2(420f, MENU_HEIGHT));
        var item = menu.gameObject.AddComponent<GUIMovementItem>();
        item.m_ScaleOnStart = true;
        item.m_OriginalAnchorPosition = SETTING_POSITION;
        m_ButtonContainerItem = item;

        var sound = MenuButton("Sound Button", menu.transform, SpriteKeys.UI_ICON_SOUND_ON, SOUND_LABEL, Palette.BUTTON_BLUE, SwitchSound);
        m_SoundImage = sound.transform.Find("Icon").GetComponent<Image>();
        m_SoundOnSprite = new Sprite(SpriteKeys.UI_ICON_SOUND_ON);
        m_SoundOffSprite = new Sprite(SpriteKeys.UI_ICON_SOUND_OFF);
        var glyphs = MenuButton("Glyphs Button", menu.transform, SpriteKeys.UI_ICON_GLYPHS_OFF, GLYPHS_LABEL, Palette.BUTTON_PURPLE, SwitchGlyphs);
        m_GlyphsImage = glyphs.transform.Find("Icon").GetComponent<Image>();
        m_GlyphsOnSprite = new Sprite(SpriteKeys.UI_ICON_GLYPHS_ON);
        m_GlyphsOffSprite = new Sprite(SpriteKeys.UI_ICON_GLYPHS_OFF);
        var fullScreen = MenuButton("Full Screen Button", menu.transform, SpriteKeys.UI_ICON_FULL_SCREEN_OFF, FULL_SCREEN_LABEL, Palette.BUTTON_BLUE, SwitchFullScreen);
        m_FullScreenImage = fullScreen.transform.Find("Icon").GetComponent<Image>();
        m_FullScreenOnSprite = new Sprite(SpriteKeys.UI_ICON_FULL_SCREEN_ON);
        m_FullScreenOffSprite = new Sprite(SpriteKeys.UI_ICON_FULL_SCREEN_OFF);
        MenuButton("Keys Button", menu.transform, SpriteKeys.UI_ICON_KEYS, KEYS_LABEL, Palette.BUTTON_TEAL, ShowKeys);
        BuildSpeechButtons(menu.transform);
        m_SettingsButton = MenuButton("Settings Button", menu.transform, SpriteKeys.UI_ICON_SETTINGS, SETTINGS_LABEL, Palette.BUTTON_INDIGO, OpenSettings);
        m_ReplayButton = MenuButton("Replay Button", menu.transform, SpriteKeys.UI_ICON_REPLAY, REPLAY_LABEL, Palette.BUTTON_GREEN, Replay);
        m_HomeButtonObject = MenuButton("Home Button", menu.transform, SpriteKeys.UI_ICON_HOME, HOME_LABEL, Palette.BUTTON_ORANGE, BackToHome).gameObject;
        ArrangeMenu();
        // Open, the menu takes the keys; Escape folds it away.
        m_MenuScope = layer.gameObject.AddComponent<FocusScope>();
        menu.gameObject.AddComponent<CancelTrigger>().SetCancelAction(_ => HideButtons());
    }

    // A round icon with its name under it; a press on the name presses the button too.
    static Button MenuButton(string name, Transform menu, string iconKey, string caption, Color tint, Action onClick)
    {
        var button = IconButton(name, menu, iconKey, tint, CENTER, Vector2.Zero, MENU_BUTTON_SIZE, onClick);
        var below = new Vector2(0f, -(MENU_BUTTON_SIZE + MENU_LABEL_SIZE) / 2f - 8f);
        var label = Label("Label", button.transform, caption, MENU_LABEL_SIZE, Palette.TEXT_LIGHT, CENTER, below, new Vector2(MENU_BUTTON_SPACING, MENU_LABEL_SIZE + 10f));
        label.shadowColor = Palette.TEXT_SHADOW;
        label.shadowOffset = new Vector2(0f, -2f);
        label.raycastTarget = true;
        return button;
    }

    // The menu holds only the buttons it shows, evenly spread in rows as even as they can be,
    // no more to a row than the narrowest screen has room for, and is just as large as they
    // need; open, its right end lines up with the settings button's, just under the header.
    void ArrangeMenu()
    {
        var menu = m_ButtonContainerItem.rectTrans;
        int count = 0;
        foreach (var child in menu.children)
            if (child.gameObject.activeSelf) count++;
        int rows = (count + MENU_MAX_COLUMNS - 1) / MENU_MAX_COLUMNS;
        int columns = (count + rows - 1) / rows;
        int placed = 0;
        // Read from right to left, the menu's buttons run from the right.
        float side = ScreenDirection.rightToLeft ? -1f : 1f;
        foreach (var child in menu.children)
        {
            if (!child.gameObject.activeSelf) continue;
            int row = placed / columns, column = placed % columns;
            int inRow = Math.Min(columns, count - row * columns);
            float x = side * (column - (inRow - 1) / 2f) * MENU_BUTTON_SPACING;
            float y = MENU_BUTTON_RISE + ((rows - 1) / 2f - row) * MENU_ROW_PITCH;
            ((RectTransform)child).anchoredPosition = new Vector2(x, y);
            placed++;
        }
        float width = columns * MENU_BUTTON_SPACING + 30f;
        float height = MENU_HEIGHT + (rows - 1) * MENU_ROW_PITCH;
        menu.sizeDelta = new Vector2(width, height);
        // Folded into the settings button wherever the layout has put it; open, just under the header's band.
        // It hangs from the settings button's outer edge, inwards.
        float outerEnd = m_SettingPosition.X + side * CORNER_BUTTON_SIZE / 2f;
        m_ButtonContainerItem.m_OriginalAnchorPosition = m_SettingPosition;
        m_ButtonContainerItem.m_TargetAnchorPosition = new Vector2(outerEnd - side * width / 2f, m_MenuTop - MENU_GAP - height / 2f);
    }

    void BuildStageElements(Camera camera)
    {
        float top = camera.orthographicSize;
        var title = new GameObject("Stage Info Header");
        title.transform.SetParent(camera.transform, false);
        title.transform.localPosition = new Vector3(0f, top - STAGE_TITLE_DROP, -camera.transform.localPosition.Z);
        m_StageText = WorldLabel(title.transform, "Stage Title", 0.55f, Palette.TEXT_LIGHT);
        m_StageInfoHeaderObject = title;

        var bar = new GameObject("Stage Score Container");
        bar.transform.SetParent(camera.transform, false);
        bar.transform.localPosition = new Vector3(0f, top - STAGE_BAR_DROP, -camera.transform.localPosition.Z);
        WorldBar(bar.transform, "Track", SpriteKeys.UI_BAR_BG, Color.white, STAGE_BAR_WIDTH + 0.12f, STAGE_BAR_HEIGHT + 0.12f, STAGE_ELEMENTS_SORTING_ORDER);
        m_StageProgressRenderer = WorldBar(bar.transform, "Fill", SpriteKeys.UI_BAR_FILL, Palette.BAR_FILL, STAGE_BAR_WIDTH, STAGE_BAR_HEIGHT, STAGE_ELEMENTS_SORTING_ORDER);
        m_StageProgressWidth = STAGE_BAR_WIDTH;
        m_StageProgressText = WorldLabel(bar.transform, "Progress", 0.3f, Palette.TEXT_LIGHT);
        m_StageScoreContainerObject = bar;
        title.SetActive(false);
        bar.SetActive(false);
    }

    static WorldText WorldLabel(Transform parent, string name, float size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var text = go.AddComponent<WorldText>();
        text.fontSize = size;
        text.bold = true;
        text.color = color;
        text.sortingOrder = STAGE_ELEMENTS_SORTING_ORDER;
        return text;
    }

    static SpriteRenderer WorldBar(Transform parent, string name, string spriteKey, Color color, float width, float height, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(spriteKey);
        renderer.drawSize = new Vector2(width, height);
        renderer.color = color;
        renderer.sortingOrder = order;
        return renderer;
    }
}
