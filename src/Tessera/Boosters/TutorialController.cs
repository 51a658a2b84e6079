using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Resources;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Boosters;

/// <summary>
/// The guided first classic game: the queue of steps read from their text resources, the
/// overlay with its highlight window and instruction, and the looping hand that shows the drag.
/// </summary>
public sealed class TutorialController : BaseBehaviour
{
    public static readonly string[] TUTORIAL_FILE_NAME_LIST =
        { "Board_Tutorial_1", "Board_Tutorial_2", "Board_Tutorial_3", "Board_Tutorial_4", "Board_Tutorial_5" };

    const string k_HandAnimationId = "hand_animation_seq";
    // The hand and the instruction keep their size against the board's cells, whatever the
    // window's shape: a hand of a fixed canvas size would dwarf the board of a wide window.
    const float k_HandSizeInCells = 1.9f;
    const float k_MessageSizeInCells = 0.5f;
    // The frame's outline and its gap to the window are drawn for cells this many canvas units
    // wide, as on a portrait screen, and scaled with the cells from there.
    const float k_FrameArtCellUnits = 68f;
    const float k_FrameMargin = 20f;

    public GameObject m_TutorialLayout;
    public RectTransform m_HighlightRectTrans;
    public RectTransform m_MaskRectTrans;
    public RectTransform m_HandRectTrans;
    public RectTransform m_CircleRectTrans;
    /// <summary>The gold frame round the highlight window, a child of it.</summary>
    public RectTransform m_FrameRectTrans;
    /// <summary>The step's instruction, shown while the step waits for its drop.</summary>
    public Text m_MessageText;
    /// <summary>The shapes the steps' pieces are checked against.</summary>
    public BlockSetting m_BlockSetting;
    Queue<TutorialData> m_TutorialQueue = new();

    // The overlay as placed, in world terms, so that it can be placed again when the window
    // changes shape while a step is shown.
    Vector2 m_WindowCentre;
    Vector2 m_WindowSize;
    Vector2 m_MessagePosition;
    Vector2 m_HandBlockPosition;
    (int width, int height) m_PlacedForScreen;

    public int tutorialLeftCount => m_TutorialQueue.Count;

    /// <summary>
    /// Queues the steps for a new game. A missing step is skipped; a step that cannot be read or
    /// cannot be finished is refused, and with it the whole tutorial, since each step builds on
    /// the board the one before it leaves: the player then starts an ordinary game at once.
    /// </summary>
    /// <summary>Queues the tutorial's steps for a player who has not had it; a game that teaches nothing (<paramref name="offered"/> false) queues none.</summary>
    public void Configure(bool offered = true)
    {
        m_TutorialLayout?.SetActive(false);
        HideAnimation();
        m_TutorialQueue = new Queue<TutorialData>();
        if (!offered) return;
        if (PrefsUtils.GetInt(Consts.PREFS_CAN_SHOW_TUTORIAL, 1) != 1 || PrefsUtils.GetInt(Consts.PREFS_SHOWN_TUTORIAL, 0) == 1) return;
        AnalyticsHelper.LogEvent("start_tutorial");
        foreach (var name in TUTORIAL_FILE_NAME_LIST)
        {
            var text = GameResources.Load(name);
            if (text == null) continue;
            var step = TutorialStepReader.Read(name, text, m_BlockSetting);
            if (step == null)
            {
                Logger.e("The tutorial is skipped: its step", name, "cannot be played");
                m_TutorialQueue.Clear();
                return;
            }
            m_TutorialQueue.Enqueue(step);
        }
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

    /// <summary>Shows the overlay with its window centred on targetPos (world), width × height canvas units.</summary>
    public void Show(Vector2 targetPos, Vector2 blockPosition, float width, float height)
    {
        m_TutorialLayout?.SetActive(true);
        if (m_HighlightRectTrans == null) return;
        m_WindowCentre = targetPos;
        m_WindowSize = new Vector2(width, height) / CanvasUnitsPerWorldUnit();
        PlaceOverlay();
    }

    /// <summary>The world point the step's instruction is centred on.</summary>
    public Vector2 messagePosition => m_MessagePosition;

    /// <summary>Shows the step's instruction centred on a world point; an empty one shows nothing.</summary>
    public void ShowMessage(string message, Vector2 worldPosition)
    {
        if (m_MessageText == null) return;
        m_MessageText.text = message ?? "";
        m_MessageText.gameObject.SetActive(!string.IsNullOrEmpty(message));
        m_MessagePosition = worldPosition;
        PlaceOverlay();
    }

    void PlaceOverlay()
    {
        float scale = CanvasUnitsPerWorldUnit();
        if (m_HighlightRectTrans != null)
        {
            PlaceAtWorld(m_HighlightRectTrans, new Vector3(m_WindowCentre, 0));
            m_HighlightRectTrans.sizeDelta = m_WindowSize * scale;
        }
        if (m_FrameRectTrans != null)
        {
            float k = scale / k_FrameArtCellUnits;
            m_FrameRectTrans.localScale = new Vector3(k, k, 1f);
            m_FrameRectTrans.sizeDelta = m_WindowSize * scale / k + new Vector2(2f * k_FrameMargin, 2f * k_FrameMargin);
        }
        if (m_MessageText != null)
        {
            PlaceAtWorld(m_MessageText.rectTransform, new Vector3(m_MessagePosition, 0));
            m_MessageText.fontSize = k_MessageSizeInCells * scale;
        }
        m_PlacedForScreen = (Screen.width, Screen.height);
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
        m_HandBlockPosition = blockPosition;
        m_HandRectTrans.gameObject.SetActive(true);
        m_HandRectTrans.sizeDelta = Vector2.One * (k_HandSizeInCells * CanvasUnitsPerWorldUnit());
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

    public void HideAnimation()
    {
        Tweens.Kill(k_HandAnimationId);
        m_HandRectTrans?.gameObject.SetActive(false);
    }

    // A window that changes shape moves the board on the screen: the overlay follows it.
    protected override bool isAtRest => m_TutorialLayout == null || !m_TutorialLayout.activeSelf || m_PlacedForScreen == (Screen.width, Screen.height);

    protected override void LateUpdate()
    {
        if (m_TutorialLayout == null || !m_TutorialLayout.activeSelf || m_PlacedForScreen == (Screen.width, Screen.height)) return;
        PlaceOverlay();
        if (m_HandRectTrans != null && m_HandRectTrans.gameObject.activeSelf) ShowAnimation(m_HandBlockPosition);
    }

    // The overlay lives on a canvas centred on its parent; world points reach it through the screen.
    static Vector2 CanvasPointOf(RectTransform rect, Vector3 world)
    {
        var screen = Camera.main.WorldToScreenPoint(world);
        return rect.parent is RectTransform parent && parent.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local)
            ? local : rect.anchoredPosition;
    }

    public bool isShown => m_TutorialLayout != null && m_TutorialLayout.activeSelf;
    public bool isHandShown => m_HandRectTrans != null && m_HandRectTrans.gameObject.activeSelf;
    public float canvasUnitsPerWorldUnit => CanvasUnitsPerWorldUnit();

    /// <summary>How many canvas units one world unit (one cell) spans on the screen now.</summary>
    float CanvasUnitsPerWorldUnit()
    {
        var reference = m_MaskRectTrans ?? m_HighlightRectTrans;
        if (reference == null) return 1f;
        float units = Vector2.Distance(CanvasPointOf(reference, Vector3.UnitX), CanvasPointOf(reference, Vector3.Zero));
        return units > 0f ? units : 1f;
    }

    static void PlaceAtWorld(RectTransform rect, Vector3 world) => rect.anchoredPosition = CanvasPointOf(rect, world);

    static Tween MoveToWorld(RectTransform rect, Vector3 world, float duration) => rect.AnchorMoveTo(CanvasPointOf(rect, world), duration);

    static Vector3 WorldPositionOf(RectTransform rect)
    {
        var centre = rect.screenRect.center;
        return Camera.main.ScreenToWorldPoint(new Vector3(centre, 0));
    }
}
