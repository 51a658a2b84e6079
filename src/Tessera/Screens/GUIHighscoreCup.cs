using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

/// <summary>
/// The high-score cup of the game-over screen and its two animator states: "cup-show" pops
/// the cup up in the middle of the screen behind a turning glow, throws out its stars, then
/// lifts it onto the panel's top edge, the panel appearing from the moment the lift begins
/// (the "NEW BEST!" under the cup gives way to the panel's own title); "cup-startup" puts it
/// away, hidden, for the next time.
/// </summary>
public sealed class GUIHighscoreCup : BaseBehaviour
{
    public const string SHOW_GAME_OVER_EVENT = "show_game_over";

    const float SHOW_TIME = 1.7f;
    const float POP_END = 0.45f;
    const float STARS_START = 0.3f, STAR_STAGGER = 0.07f, STAR_TIME = 0.35f;
    const float LIFT_START = 0.95f, LIFT_END = 1.45f;
    const float LABEL_START = 0.55f, LABEL_END = 0.85f, LABEL_LEAVE_TIME = 0.15f;
    const float POP_SCALE = 1.2f, LIFTED_SCALE = 0.62f;
    /// <summary>Resting, the stars draw in towards the cup, to keep clear of the header.</summary>
    const float LIFTED_STAR_REACH = 0.8f;
    const float GLOW_ALPHA = 0.7f;
    const float GLOW_TURN_SPEED = -50f;

    static readonly (float angle, float radius, float size)[] s_Stars =
    {
        (160f, 170f, 56f), (125f, 190f, 74f), (90f, 205f, 92f), (55f, 190f, 74f), (20f, 170f, 56f),
    };

    public Animator animator { get; private set; }
    public GUIHighscoreCupEvent cupEvent { get; private set; }

    float m_LiftedY;
    RectTransform m_Group;
    RectTransform m_Cup;
    Image m_Glow;
    RectTransform[] m_Stars;
    Text m_Label;

    /// <summary>Builds the cup under the game-over screen; lifted, it rests with its centre at <paramref name="liftedY"/>.</summary>
    public static GUIHighscoreCup Build(Transform parent, float liftedY)
    {
        var group = Node("Highscore Cup", parent, CENTER, Vector2.Zero, new Vector2(300f, 300f));
        var cup = group.gameObject.AddComponent<GUIHighscoreCup>();
        cup.m_LiftedY = liftedY;
        cup.m_Group = group;
        cup.m_Glow = Ornament("Glow", group, SpriteKeys.FX_RING, Palette.GOLD, Vector2.Zero, new Vector2(380f, 380f));
        cup.m_Stars = new RectTransform[s_Stars.Length];
        for (int i = 0; i < s_Stars.Length; i++)
            cup.m_Stars[i] = Ornament("Star", group, SpriteKeys.UI_STAR, Color.white, Vector2.Zero, new Vector2(s_Stars[i].size, s_Stars[i].size)).rectTransform;
        cup.m_Cup = Ornament("Cup", group, SpriteKeys.UI_CUP, Color.white, Vector2.Zero, new Vector2(230f, 230f)).rectTransform;
        cup.m_Label = SkyLabel("Label", group, Words.Get("game-over-new-best"), 54f, CENTER, new Vector2(0f, -150f), new Vector2(500f, 70f));
        cup.m_Label.color = Palette.GOLD;
        cup.cupEvent = group.gameObject.AddComponent<GUIHighscoreCupEvent>();
        cup.animator = cup.BuildAnimator();
        cup.animator.Play(GUIClassicGameOver.CUP_STARTUP_STATE);
        return cup;
    }

    Animator BuildAnimator()
    {
        var cupAnimator = gameObject.AddComponent<Animator>();
        cupAnimator.AddState(GUIClassicGameOver.CUP_SHOW_STATE, SHOW_TIME)
            .OnUpdate(t => PoseShow(t * SHOW_TIME))
            .AddEvent(LIFT_START, SHOW_GAME_OVER_EVENT, cupEvent.HighscoreCupCallback);
        cupAnimator.AddState(GUIClassicGameOver.CUP_STARTUP_STATE, 0f).OnUpdate(_ => PoseHidden());
        return cupAnimator;
    }

    void PoseHidden()
    {
        m_Group.gameObject.SetActive(false);
        m_Group.anchoredPosition = Vector2.Zero;
    }

    // Poses every part for a moment of the show, in seconds.
    void PoseShow(float s)
    {
        m_Group.gameObject.SetActive(true);
        float pop = Phase(s, 0f, POP_END);
        float lift = Easing.Evaluate(Ease.InOutQuad, Phase(s, LIFT_START, LIFT_END));
        m_Group.anchoredPosition = new Vector2(0f, m_LiftedY * lift);
        m_Group.localScale = new Vector3(Mathf.LerpUnclamped(1f, LIFTED_SCALE, lift));

        m_Cup.localScale = new Vector3(POP_SCALE * Easing.Evaluate(Ease.OutBack, pop) - (POP_SCALE - 1f) * lift);
        m_Cup.localEulerZ = -18f * (1f - Easing.Evaluate(Ease.OutBack, pop));

        m_Glow.alpha = GLOW_ALPHA * pop * (1f - 0.4f * lift);
        m_Glow.rectTransform.localEulerZ = GLOW_TURN_SPEED * s;

        for (int i = 0; i < m_Stars.Length; i++) PoseStar(i, s, lift);
        m_Label.alpha = Phase(s, LABEL_START, LABEL_END) * (1f - Phase(s, LIFT_START, LIFT_START + LABEL_LEAVE_TIME));
    }

    void PoseStar(int index, float s, float lift)
    {
        var (angle, reach, _) = s_Stars[index];
        float radius = reach * Mathf.LerpUnclamped(1f, LIFTED_STAR_REACH, lift);
        float start = STARS_START + index * STAR_STAGGER;
        float fly = Easing.Evaluate(Ease.OutBack, Phase(s, start, start + STAR_TIME));
        float rad = angle * Mathf.Deg2Rad;
        var star = m_Stars[index];
        star.anchoredPosition = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * radius * fly;
        star.localScale = new Vector3(Math.Max(0f, fly));
        // Out of the cup, each star keeps rocking gently, each at its own moment.
        star.localEulerZ = (1f - fly) * 180f + MathF.Sin(s * 3f + index) * 8f;
    }

    static float Phase(float s, float from, float to) => Mathf.Clamp01((s - from) / (to - from));
}
