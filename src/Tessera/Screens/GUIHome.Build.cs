using Tessera.Languages;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The home screen's layout: the night backdrop, a cluster of floating tiles over the title,
// the best score, the two mode buttons, and the loading bar that stands in their place while
// the game starts.
public sealed partial class GUIHome
{
    const float TILE_SIZE = 72f;
    const float TILE_BOB_HEIGHT = 14f;
    const float TILE_BOB_TIME = 1.6f;

    /// <summary>The tiles over the title, as cell offsets and colours: a little falling tetromino and a resting one.</summary>
    static readonly (int x, int y, GridElementType type)[] s_Tiles =
    {
        (-3, 0, GridElementType.Blue), (-2, 0, GridElementType.Blue), (-2, 1, GridElementType.Blue), (-1, 0, GridElementType.Blue),
        (1, 1, GridElementType.Yellow), (2, 1, GridElementType.Yellow), (2, 0, GridElementType.Red), (3, 0, GridElementType.Red),
    };

    /// <summary>Builds the home screen on a canvas of its own.</summary>
    public static GUIHome Build(int sortingOrder)
    {
        var canvas = Screen("Home", sortingOrder);
        var root = canvas.transform;
        var backdrop = Fill("Backdrop", root).gameObject.AddComponent<Image>();
        backdrop.sprite = new Sprite(SpriteKeys.BACKDROP);

        var tiles = BuildTiles(root);
        SkyLabel("Title", root, "TESSERA", 120f, CENTER, new Vector2(0f, 170f), new Vector2(680f, 140f)).shadowColor = Palette.GOLD.WithAlpha(0.55f);
        Label("Subtitle", root, Words.Get("home-subtitle"), 34f, Palette.TEXT_SOFT, CENTER, new Vector2(0f, 80f), new Vector2(600f, 50f));

        var home = canvas.gameObject.AddComponent<GUIHome>();
        home.m_TilesRectTrans = tiles;
        // Read from right to left, the buttons' icons stand at their right, the cup at the best
        // score's right and the first button of a row at the row's right.
        home.m_ClassicButtonObject = WideButton("Classic Button", root, SpriteKeys.UI_ICON_PLAY, Words.Get("home-classic"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, -120f), new Vector2(440f, 110f), home.PlayClassic).gameObject;
        ScreenDirection.Mirrors(home.m_ClassicButtonObject.transform);
        home.m_LevelButtonObject = WideButton("Level Button", root, SpriteKeys.UI_ICON_MAP, Words.Get("home-levels"), Palette.BUTTON_BLUE,
            CENTER, new Vector2(0f, -240f), new Vector2(440f, 100f), home.PlaySurvival).gameObject;
        ScreenDirection.Mirrors(home.m_LevelButtonObject.transform);
        home.BuildDailyRow(root);
        home.BuildDesktopRow(root);
        home.m_BestObject = BuildBest(root, out home.m_BestText);
        home.m_ProgressObject = BuildProgress(root, out home.m_ProgressImage);
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = home.m_ClassicButtonObject.GetComponent<Button>() });
        // Escape on home asks before the game ends.
        canvas.gameObject.AddComponent<Manager.CancelTrigger>().SetCancelAction(_ => home.AskQuit());
        return home;
    }

    // The day's challenge and the statistics side by side under the mode buttons, together as wide as they are.
    void BuildDailyRow(Transform root)
    {
        var row = ScreenDirection.Mirrors(Node("Daily Row", root, CENTER, new Vector2(0f, -350f), new Vector2(440f, 96f)));
        m_DailyButtonObject = WideButton("Daily Button", row, SpriteKeys.UI_ICON_DAILY, Words.Get("home-daily"), Palette.BUTTON_PURPLE,
            CENTER, new Vector2(-112f, 0f), new Vector2(216f, 84f), PlayDaily).gameObject;
        m_StatisticsButtonObject = WideButton("Statistics Button", row, SpriteKeys.UI_ICON_STATS, Words.Get("home-statistics"), Palette.BUTTON_TEAL,
            CENTER, new Vector2(112f, 0f), new Vector2(216f, 84f), ShowStatistics).gameObject;
        // The longer word takes all the room right of the icon, at the size of its neighbour's.
        var caption = (RectTransform)m_StatisticsButtonObject.transform.Find("Caption");
        var icon = (RectTransform)m_StatisticsButtonObject.transform.Find("Icon");
        float left = icon.anchoredPosition.X + icon.sizeDelta.X / 2f + 4f, right = 216f / 2f - 20f;
        caption.anchoredPosition = caption.anchoredPosition with { X = (left + right) / 2f };
        caption.sizeDelta = caption.sizeDelta with { X = right - left };
    }

    // Settings and Quit side by side under the mode buttons, together as wide as they are.
    void BuildDesktopRow(Transform root)
    {
        var row = ScreenDirection.Mirrors(Node("Desktop Row", root, CENTER, new Vector2(0f, -452f), new Vector2(440f, 96f)));
        m_SettingsButton = WideButton("Settings Button", row, SpriteKeys.UI_ICON_SETTINGS, Words.Get("home-settings"), Palette.BUTTON_NIGHT,
            CENTER, new Vector2(-112f, 0f), new Vector2(216f, 80f), OpenSettings);
        m_QuitButton = WideButton("Quit Button", row, SpriteKeys.UI_ICON_CLOSE, Words.Get("button-quit"), Palette.BUTTON_NIGHT,
            CENTER, new Vector2(112f, 0f), new Vector2(216f, 80f), AskQuit);
        // The longer word needs the room the icon leaves.
        var caption = m_SettingsButton.transform.Find("Caption").GetComponent<Text>();
        caption.fontSize = 28f;
        ((RectTransform)caption.transform).anchoredPosition += new Vector2(12f, 0f);
        m_DesktopRowObject = row.gameObject;
    }

    // The player's best so far, with the cup, between the title and the buttons.
    static GameObject BuildBest(Transform root, out Text text)
    {
        var best = ScreenDirection.Mirrors(Node("Best", root, CENTER, new Vector2(0f, -2f), new Vector2(400f, 60f)));
        Ornament("Cup", best, SpriteKeys.UI_CUP, Color.white, new Vector2(-50f, 0f), new Vector2(48f, 48f));
        text = Label("Text", best, "0", 44f, Palette.GOLD, CENTER, new Vector2(98f, 0f), new Vector2(220f, 60f));
        text.alignment = TextAnchor.MiddleLeft;
        text.shadowColor = Palette.TEXT_SHADOW;
        return best.gameObject;
    }

    static GameObject BuildProgress(Transform root, out Image fill)
    {
        var progress = Node("Progress", root, CENTER, new Vector2(0f, -200f), new Vector2(480f, 120f));
        Label("Caption", progress, Words.Get("home-loading"), 30f, Palette.TEXT_SOFT, CENTER, new Vector2(0f, 44f), new Vector2(480f, 40f));
        fill = Bar("Bar", progress, CENTER, new Vector2(0f, -10f), new Vector2(460f, 46f), Palette.BAR_FILL);
        fill.fillAmount = 0f;
        return progress.gameObject;
    }

    static RectTransform BuildTiles(Transform root)
    {
        var cluster = Node("Tiles", root, CENTER, new Vector2(0f, 360f), new Vector2(TILE_SIZE * 7f, TILE_SIZE * 2f));
        foreach (var (x, y, type) in s_Tiles)
            Ornament("Tile", cluster, SpriteKeys.Cell(type), Color.white, new Vector2(x * TILE_SIZE, (y - 0.5f) * TILE_SIZE), new Vector2(TILE_SIZE, TILE_SIZE));
        return cluster;
    }
}
