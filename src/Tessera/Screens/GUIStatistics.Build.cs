/*
 * Builds the statistics panel with empty texts and bars of no height, and keeps them in fields and
 * arrays to be filled with figures later. Build makes the canvas and the component, then
 * BuildPanel places everything at fixed heights measured from the panel's centre, from the title
 * at 459 down to the export path at -480. Unlike a list of rows, nothing moves by itself: changing
 * one block's height or count means checking the blocks below it. Chart and ChartBar set up the
 * ground on which the bars grow upwards.
 */
using Tessera.Engine;
using Tessera.Languages;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services.History;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The statistics' layout: the shadow and a light panel with the title, the totals in two
// columns, the chart of the last classic scores, the chart of the score distribution, the
// stages, the daily streak, and the export with the place it wrote to. The charts' bars are
// plain rectangles drawn by the game at the window's own pixels, so they stay sharp at any size.
public sealed partial class GUIStatistics
{
    static readonly Vector2 PANEL_SIZE = new(680f, 1050f);
    /// <summary>
    /// Lowers the pivot by 50 / 1050, from 0.5 to about 0.452, which lifts the panel's middle 50
    /// above the point it is placed by. The contents are placed from the panel's centre and move
    /// with it.
    /// </summary>
    const float PANEL_RISE = 50f;
    const float CHART_WIDTH = 600f;
    const float CHART_HEIGHT = 135f;
    const float TOTALS_TOP = 372f;
    const float TOTAL_ROW = 80f;
    /// <summary>
    /// The height of the chart's axis; bars have the 135 above it, up to 185, with the best mark at
    /// 201 and the heading at 225.
    /// </summary>
    const float RECENT_CHART_BASE = 50f;
    const float DISTRIBUTION_CHART_BASE = -165f;
    /// <summary>
    /// Fills two rows of three. A seventh entry would land at -318, on top of the daily line at
    /// -330.
    /// </summary>
    const int STAGE_ENTRIES = 6;
    static readonly Color BAR_COLOUR = Color.FromHex("#4A8CFF");
    static readonly Color BEST_BAR_COLOUR = Color.FromHex("#E39B13");
    static readonly Color AXIS_COLOUR = Color.FromHex("#C9CDE6");

    /// <summary>The messages of the totals' captions, in reading order: four a row.</summary>
    public static readonly string[] TOTAL_CAPTIONS =
        { "stats-games", "stats-best", "stats-mean", "stats-median", "stats-lines", "stats-longest-run", "stats-time-played", "stats-daily-streak" };

    public Button m_CloseButton;
    public Button m_ExportButton;
    /// <summary>
    /// Runs parallel to TOTAL_CAPTIONS: the text at an index stands under the caption of that
    /// index, so reordering the captions changes which figure belongs to which text.
    /// </summary>
    public readonly Text[] m_TotalTexts = new Text[TOTAL_CAPTIONS.Length];
    public readonly Image[] m_RecentBars = new Image[HistoryStats.RECENT_SCORES];
    public readonly Image[] m_DistributionBars = new Image[HistoryStats.BIN_COUNT];
    public readonly Text[] m_DistributionLabels = new Text[HistoryStats.BIN_COUNT];
    public readonly Text[] m_StageTexts = new Text[STAGE_ENTRIES];
    public Text m_RecentCaption;
    public Text m_RecentBestText;
    public Text m_DistributionCaption;
    public Text m_StagesCaption;
    public Text m_DailyText;
    public Text m_ExportText;
    public Text m_ExportPathText;

    public static GUIStatistics Build(int sortingOrder)
    {
        var canvas = Screen("Statistics", sortingOrder);
        var stats = canvas.gameObject.AddComponent<GUIStatistics>();
        stats.m_Canvas = canvas;
        stats.m_ShadowImage = Shadow("Shadow", canvas.transform);
        stats.BuildPanel(canvas.transform);
        // Has to follow BuildPanel, which creates the export button.
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = stats.m_ExportButton });
        return stats;
    }

    void BuildPanel(Transform root)
    {
        var panel = ScreenDirection.Mirrors(Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, PANEL_SIZE));
        // Placed by a point under its middle, the panel stands at (0, 0) yet clear of the banner strip.
        panel.rectTransform.pivot = new Vector2(0.5f, 0.5f - PANEL_RISE / PANEL_SIZE.Y);
        panel.raycastTarget = true;
        m_ContainerRectTrans = panel.rectTransform;
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        float top = PANEL_SIZE.Y / 2f;
        Label("Title", contents, Words.Get("stats-title"), 56f, Palette.TEXT_DARK, CENTER, new Vector2(0f, top - 66f), new Vector2(500f, 80f));
        m_CloseButton = IconButton("Close Button", contents, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_ORANGE, TOP_RIGHT, new Vector2(-20f, -20f), 76f, () => Hide());
        BackButton(m_CloseButton);

        for (int i = 0; i < TOTAL_CAPTIONS.Length; i++)
        {
            // Column from the remainder, row from the whole division. Index 5 gives column 1 and
            // row 1, so x = -0.5 * 155 = -77.5 and y = 372 - 80 = 292, with the caption at 310 and
            // the figure at 280. A third row would be at 212, with its caption over the heading of
            // the recent chart.
            float x = (i % 4 - 1.5f) * 155f;
            float y = TOTALS_TOP - (i / 4) * TOTAL_ROW;
            Label("Caption", contents, Words.Get(TOTAL_CAPTIONS[i]), 18f, Palette.TEXT_MUTED, CENTER, new Vector2(x, y + 18f), new Vector2(155f, 26f));
            m_TotalTexts[i] = Label("Total", contents, "0", 32f, Palette.TEXT_DARK, CENTER, new Vector2(x, y - 12f), new Vector2(155f, 40f));
        }

        m_RecentCaption = Heading(contents, Words.Get("stats-recent-none"), RECENT_CHART_BASE + CHART_HEIGHT + 40f);
        // Takes the colour of the best bar, which ties the mark to it; it is centred and empty
        // until there is something to show.
        m_RecentBestText = Label("Best Mark", contents, "", 20f, BEST_BAR_COLOUR, CENTER, new Vector2(0f, RECENT_CHART_BASE + CHART_HEIGHT + 16f), new Vector2(200f, 26f));
        var recent = Chart(contents, "Recent Chart", RECENT_CHART_BASE);
        // The width is shared out evenly, whatever the number of bars, and a bar fills 70% of its
        // slot, leaving the rest as a gap. Ten bars, for example, would have slots of 60 and bars
        // of 42, the first centred at -270.
        float recentWidth = CHART_WIDTH / m_RecentBars.Length;
        for (int i = 0; i < m_RecentBars.Length; i++)
            m_RecentBars[i] = ChartBar(recent, -CHART_WIDTH / 2f + recentWidth * (i + 0.5f), recentWidth * 0.7f, BAR_COLOUR);

        m_DistributionCaption = Heading(contents, Words.Get("stats-distribution-none"), DISTRIBUTION_CHART_BASE + CHART_HEIGHT + 30f);
        var distribution = Chart(contents, "Distribution Chart", DISTRIBUTION_CHART_BASE);
        float binWidth = CHART_WIDTH / m_DistributionBars.Length;
        for (int i = 0; i < m_DistributionBars.Length; i++)
        {
            // The middle of the slot, used for both the bar and its label. The bar is placed
            // within the chart and the label within the panel, yet they line up because the chart
            // is centred at x = 0.
            float x = -CHART_WIDTH / 2f + binWidth * (i + 0.5f);
            m_DistributionBars[i] = ChartBar(distribution, x, binWidth * 0.8f, Palette.BUTTON_TEAL);
            m_DistributionLabels[i] = Label("From", contents, "", 17f, Palette.TEXT_MUTED, CENTER, new Vector2(x, DISTRIBUTION_CHART_BASE - 18f), new Vector2(binWidth, 24f));
            m_DistributionLabels[i].bold = false;
        }

        m_StagesCaption = Heading(contents, Words.Get("stats-levels", "won", 0), -225f);
        for (int i = 0; i < m_StageTexts.Length; i++)
        {
            // Columns at -205, 0 and 205, rows at -258 and -288; index 4 is the middle of the
            // second row.
            float x = (i % 3 - 1) * 205f;
            float y = -258f - (i / 3) * 30f;
            m_StageTexts[i] = Label("Stage", contents, "", 21f, Palette.TEXT_DARK, CENTER, new Vector2(x, y), new Vector2(200f, 30f));
            m_StageTexts[i].bold = false;
        }

        m_DailyText = Label("Daily", contents, "", 22f, Palette.TEXT_DARK, CENTER, new Vector2(0f, -330f), new Vector2(660f, 32f));
        m_ExportButton = WideButton("Export Button", contents, SpriteKeys.UI_ICON_ARROW, Words.Get("stats-export"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, -398f), new Vector2(340f, 80f), Export);
        m_ExportText = Label("Export Result", contents, "", 19f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, -454f), new Vector2(640f, 26f));
        m_ExportPathText = Label("Export Path", contents, "", 17f, Palette.TEXT_DARK, CENTER, new Vector2(0f, -480f), new Vector2(660f, 24f));
        m_ExportPathText.bold = false;
    }

    static Text Heading(Transform contents, string text, float y)
    {
        var heading = Label("Heading", contents, text, 22f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, y), new Vector2(CHART_WIDTH, 30f));
        heading.alignment = TextAnchor.MiddleLeft;
        return heading;
    }

    // The chart's ground: a thin axis line, its bars standing on it.
    static Transform Chart(Transform contents, string name, float baseY)
    {
        // The node has no height, so its centre is the baseline itself, and y = 0 for a child
        // means standing on it.
        var chart = Node(name, contents, CENTER, new Vector2(0f, baseY), new Vector2(CHART_WIDTH, 0f));
        // Two high and centred at -1, the line covers -2 to 0: its top edge is the baseline and
        // the bars do not overlap it. It reaches 4 past the bars' area at each side.
        var axis = Picture("Axis", chart, null, AXIS_COLOUR, CENTER, new Vector2(0f, -1f), new Vector2(CHART_WIDTH + 8f, 2f));
        axis.raycastTarget = false;
        return chart;
    }

    static Image ChartBar(Transform chart, float x, float width, Color colour)
    {
        var bar = Picture("Bar", chart, null, colour, CENTER, new Vector2(x, 0f), new Vector2(width, 0f));
        // With the pivot at the foot, setting a height makes the bar grow up from the axis; a
        // centred pivot would push half of it below. At its starting height of 0 nothing shows.
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        bar.raycastTarget = false;
        return bar;
    }
}
