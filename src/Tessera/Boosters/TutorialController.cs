using System.Text.Json.Nodes;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Resources;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>
/// The guided first classic game: the queue of steps read from their text resources, the
/// overlay with its highlight window, and the looping hand that shows the drag.
/// </summary>
public sealed class TutorialController : BaseBehaviour
{
    public static readonly string[] TUTORIAL_FILE_NAME_LIST =
        { "Board_Tutorial_1", "Board_Tutorial_2", "Board_Tutorial_3", "Board_Tutorial_4", "Board_Tutorial_5" };

    const string k_HandAnimationId = "hand_animation_seq";

    public GameObject m_TutorialLayout;
    public RectTransform m_HighlightRectTrans;
    public RectTransform m_MaskRectTrans;
    public RectTransform m_HandRectTrans;
    public RectTransform m_CircleRectTrans;
    Queue<TutorialData> m_TutorialQueue = new();

    public int tutorialLeftCount => m_TutorialQueue.Count;

    public void Configure()
    {
        m_TutorialLayout?.SetActive(false);
        HideAnimation();
        m_TutorialQueue = new Queue<TutorialData>();
        if (PrefsUtils.GetInt(Consts.PREFS_CAN_SHOW_TUTORIAL, 1) != 1 || PrefsUtils.GetInt(Consts.PREFS_SHOWN_TUTORIAL, 0) == 1) return;
        AnalyticsHelper.LogEvent("start_tutorial");
        foreach (var name in TUTORIAL_FILE_NAME_LIST)
        {
            var step = ParseStep(name, TextResources.Load(name));
            if (step != null) m_TutorialQueue.Enqueue(step);
        }
    }

    // A missing or unreadable step is skipped, so the tutorial never stalls on it.
    static TutorialData ParseStep(string name, string text)
    {
        if (text == null) return null;
        if (!Json.TryParse(text, out var node) || node is not JsonObject obj)
        {
            Logger.e("Tutorial step is not readable:", name);
            return null;
        }
        var step = new TutorialData
        {
            boardData = obj["board"],
            blockData = obj["blocks"],
            shouldUpdateBoard = obj["shouldUpdateBoard"] is JsonValue v && v.TryGetValue(out bool b) && b,
        };
        if (obj["targetPositions"] is JsonArray targets)
        {
            foreach (var t in targets)
            {
                if (t is JsonObject p && p["coordX"] is JsonValue x && p["coordY"] is JsonValue y
                    && x.TryGetValue(out int cx) && y.TryGetValue(out int cy))
                    step.targetPositions.Add(new GridCoordinate(cx, cy));
            }
        }
        if (step.targetPositions.Count == 0)
        {
            Logger.e("Tutorial step has no target positions:", name);
            return null;
        }
        return step;
    }

    public TutorialData GetTutorial()
    {
        int n = m_TutorialQueue.Count;
        int total = TUTORIAL_FILE_NAME_LIST.Length;
        if (n == total) AnalyticsHelper.LogEvent("tut_step1_start");
        else if (n == total - 1)
        {
            AnalyticsHelper.LogEvent("tut_step1_finish");
            AnalyticsHelper.LogEvent("tut_step2_start");
        }
        else if (n == total - 2)
        {
            AnalyticsHelper.LogEvent("tut_step2_finish");
            AnalyticsHelper.LogEvent("tut_step3_start");
        }
        return n > 0 ? m_TutorialQueue.Dequeue() : null;
    }

    public void Show(Vector2 targetPos, Vector2 blockPosition, float width, float height)
    {
        m_TutorialLayout?.SetActive(true);
        if (m_HighlightRectTrans == null) return;
        PlaceAtWorld(m_HighlightRectTrans, new Vector3(targetPos, 0));
        m_HighlightRectTrans.sizeDelta = new Vector2(width, height);
    }

    public void Hide()
    {
        HideAnimation();
        m_TutorialLayout?.SetActive(false);
    }

    /// <summary>Loops the hand from the piece to the highlight window and back.</summary>
    public void ShowAnimation(Vector2 blockPosition)
    {
        Tweens.Kill(k_HandAnimationId);
        if (m_HandRectTrans == null) return;
        m_HandRectTrans.gameObject.SetActive(true);
        var start = new Vector3(blockPosition + new Vector2(1, -1), 0);
        var block = new Vector3(blockPosition, 0);
        var target = WorldPositionOf(m_HighlightRectTrans);
        PlaceAtWorld(m_HandRectTrans, start);
        m_HandRectTrans.localScale = Vector3.One;
        if (m_CircleRectTrans != null) m_CircleRectTrans.localScale = Vector3.Zero;

        var sequence = Tweens.Sequence();
        sequence.Append(MoveToWorld(m_HandRectTrans, block, 0.5f));
        sequence.Append(m_HandRectTrans.ScaleTo(0.9f, 0.25f).SetEase(Ease.OutBack));
        if (m_CircleRectTrans != null) sequence.Insert(0.5f, m_CircleRectTrans.ScaleTo(1f, 0.25f));
        sequence.Append(MoveToWorld(m_HandRectTrans, target, 0.75f));
        sequence.Append(m_HandRectTrans.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack));
        if (m_CircleRectTrans != null) sequence.Insert(1.5f, m_CircleRectTrans.ScaleTo(0f, 0.25f));
        sequence.Append(MoveToWorld(m_HandRectTrans, start, 1f));
        sequence.SetLoops(-1).SetId(k_HandAnimationId);
    }

    // The overlay lives on a canvas centred on its parent; world points reach it through the screen.
    static Vector2 CanvasPointOf(RectTransform rect, Vector3 world)
    {
        var screen = Camera.main.WorldToScreenPoint(world);
        return rect.parent is RectTransform parent && parent.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local)
            ? local : rect.anchoredPosition;
    }

    static void PlaceAtWorld(RectTransform rect, Vector3 world) => rect.anchoredPosition = CanvasPointOf(rect, world);

    static Tween MoveToWorld(RectTransform rect, Vector3 world, float duration) => rect.AnchorMoveTo(CanvasPointOf(rect, world), duration);

    static Vector3 WorldPositionOf(RectTransform rect)
    {
        var centre = rect.screenRect.center;
        return Camera.main.ScreenToWorldPoint(new Vector3(centre, 0));
    }

    public void HideAnimation()
    {
        Tweens.Kill(k_HandAnimationId);
        m_HandRectTrans?.gameObject.SetActive(false);
    }
}
