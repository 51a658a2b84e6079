using System.Globalization;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Languages;
using Tessera.Services;
using Tessera.Services.History;

namespace Tessera.Screens;

/// <summary>
/// The statistics of the games recorded, over home or the game: read afresh from the history
/// each time it opens. "Export" writes the whole history as CSV into the data folder and says
/// where. Escape or the close button closes it; the keys and a gamepad reach both buttons.
/// </summary>
public sealed partial class GUIStatistics : BasePopup
{
    bool m_IsShown;

    public bool isShown => m_IsShown;

    /// <summary>The figures shown, as last read.</summary>
    public HistoryStats stats { get; private set; }

    // The canvas height the panel was last fitted to.
    float m_FittedHeight = -1f;

    public override void Show(Action onCompleted)
    {
        m_IsShown = true;
        FitPanel();
        Refresh();
        m_ExportText.text = "";
        m_ExportPathText.text = "";
        base.Show(onCompleted);
    }

    public override void Hide(Action onCompleted)
    {
        m_IsShown = false;
        base.Hide(onCompleted);
    }

    public void Open()
    {
        SoundManager.Instance.PlayClick();
        Show();
    }

    protected override bool isAtRest => !m_IsShown || CanvasHeight() == m_FittedHeight;

    protected override void LateUpdate()
    {
        if (m_IsShown && CanvasHeight() != m_FittedHeight) FitPanel();
    }

    float CanvasHeight() => ((RectTransform)m_Canvas.transform).rect.height;

    /// <summary>
    /// A canvas shorter than the panel (a window between portrait and square, larger text and
    /// buttons) gets the whole panel made smaller to fit, with a margin; it is drawn at the
    /// window's own pixels whatever its scale, so it stays sharp.
    /// </summary>
    void FitPanel()
    {
        m_FittedHeight = CanvasHeight();
        // Room for the banner strip under it and a margin over it.
        float needed = PANEL_SIZE.Y + 2f * PANEL_RISE + 130f;
        float scale = m_FittedHeight > 0f ? Math.Min(1f, m_FittedHeight / needed) : 1f;
        m_ContainerRectTrans.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Reads the history and fills every figure and bar.</summary>
    public void Refresh()
    {
        var s = stats = HistoryStats.From(GameHistory.current.ReadAll());
        string[] totals =
        {
            Number(s.games),
            Number(s.best),
            s.endlessGames == 0 ? "–" : Number((int)Math.Round(s.mean, MidpointRounding.AwayFromZero)),
            s.endlessGames == 0 ? "–" : Median(s.median),
            Number(s.lines),
            Words.Get("stats-turns", "count", s.longestClearRun),
            Duration(s.secondsPlayed),
            Days(DailyChallenge.currentStreak),
        };
        for (int i = 0; i < totals.Length; i++) m_TotalTexts[i].text = totals[i];
        ShowRecent(s);
        ShowDistribution(s);
        ShowStages(s);
        var todayBest = s.dailyBests.FirstOrDefault(d => d.day == DailyChallenge.Format(DailyChallenge.today));
        m_DailyText.text = Words.Get("stats-daily", ("streak", DailyChallenge.bestStreak), ("today", todayBest.day == null ? "–" : Number(todayBest.best)));
    }

    void ShowRecent(HistoryStats s)
    {
        var scores = s.recentClassic;
        int top = Math.Max(1, scores.Count == 0 ? 1 : scores.Max());
        // The newest game stands at the right edge: a short history fills the chart from there.
        int offset = m_RecentBars.Length - scores.Count;
        for (int i = 0; i < m_RecentBars.Length; i++)
        {
            var bar = m_RecentBars[i];
            int index = i - offset;
            bool shown = index >= 0;
            bar.gameObject.SetActive(shown);
            if (!shown) continue;
            bar.rectTransform.sizeDelta = bar.rectTransform.sizeDelta with { Y = BarHeight(scores[index], top) };
            bool best = index == s.recentBestIndex;
            bar.color = best ? BEST_BAR_COLOUR : BAR_COLOUR;
            if (best)
            {
                var p = bar.rectTransform.anchoredPosition;
                float x = Math.Clamp(p.X, -CHART_WIDTH / 2f + 100f, CHART_WIDTH / 2f - 100f);
                m_RecentBestText.rectTransform.anchoredPosition = new Vector2(x, RECENT_CHART_BASE + CHART_HEIGHT + 16f);
            }
        }
        m_RecentCaption.text = scores.Count == 0 ? Words.Get("stats-recent-none") : Words.Get("stats-recent", "count", scores.Count);
        m_RecentBestText.text = s.recentBestIndex < 0 ? "" : Words.Get("stats-recent-best", "score", scores[s.recentBestIndex]);
    }

    void ShowDistribution(HistoryStats s)
    {
        var bins = s.distribution;
        int most = bins.Count == 0 ? 1 : Math.Max(1, bins.Max(b => b.games));
        for (int i = 0; i < m_DistributionBars.Length; i++)
        {
            bool shown = i < bins.Count;
            var bar = m_DistributionBars[i];
            bar.gameObject.SetActive(shown);
            m_DistributionLabels[i].text = shown ? Short(bins[i].from) : "";
            if (shown) bar.rectTransform.sizeDelta = bar.rectTransform.sizeDelta with { Y = BarHeight(bins[i].games, most) };
        }
        m_DistributionCaption.text = Words.Get(bins.Count == 0 ? "stats-distribution-none" : "stats-distribution");
    }

    void ShowStages(HistoryStats s)
    {
        m_StagesCaption.text = Words.Get(s.stages.Count > 0 ? "stats-levels-tries" : "stats-levels", "won", s.stagesWon);
        // The latest stages played, newest first: the ones a player is working on.
        var shown = s.stages.Reverse().Take(m_StageTexts.Length).ToArray();
        for (int i = 0; i < m_StageTexts.Length; i++)
        {
            m_StageTexts[i].text = i < shown.Length ? StageEntry(shown[i]) : "";
            m_StageTexts[i].color = i < shown.Length && shown[i].won ? Palette.TEXT_DARK : Palette.TEXT_MUTED;
        }
        if (shown.Length == 0) m_StageTexts[1].text = Words.Get("stats-no-level");
    }

    static string StageEntry(StageTries t) =>
        Words.Get("stats-level-tries", ("level", t.stage), ("tries", t.tries)) + (t.won ? "" : "…");

    // A value of zero still shows a sliver, so an empty game is seen as a game.
    static float BarHeight(int value, int top) => Math.Max(2f, CHART_HEIGHT * value / (float)top);

    public void Export()
    {
        SoundManager.Instance.PlayClick();
        var path = GameHistory.current.Export();
        m_ExportText.text = path == null ? Words.Get("stats-export-failed") : Words.Get("stats-exported", "games", stats?.games ?? 0);
        m_ExportPathText.text = path ?? "";
    }

    public static string Number(int value) => Words.Number(value);

    static string Median(double median) => median % 1 == 0 ? Number((int)median) : Words.language.FormatNumber(median, 1);

    /// <summary>A score in few characters for the chart's axis: 950, 1.5k, 12k.</summary>
    public static string Short(int value) => value switch
    {
        < 1000 => value.ToString(CultureInfo.InvariantCulture),
        < 10000 => (value / 1000.0).ToString("0.#", CultureInfo.InvariantCulture) + "k",
        _ => (value / 1000).ToString(CultureInfo.InvariantCulture) + "k",
    };

    public static string Days(int days) => Words.Get("stats-days", "count", days);

    /// <summary>Time played as "2 h 05 min", "12 min" or "40 s".</summary>
    public static string Duration(double seconds)
    {
        long s = (long)Math.Floor(seconds);
        if (s < 60) return Words.Get("stats-seconds", "seconds", s);
        long minutes = s / 60;
        if (minutes < 60) return Words.Get("stats-minutes", "minutes", minutes);
        // The minutes after the hours keep two digits, as a clock writes them.
        return Words.Get("stats-hours", ("hours", minutes / 60), ("minutes", (minutes % 60).ToString("00", CultureInfo.InvariantCulture)));
    }
}
