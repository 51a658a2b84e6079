using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The goal's layout: the shadow and a light card under a blue "GOAL" ribbon, with the target,
// the score to reach and what it is for.
public sealed partial class GUIGoal
{
    static readonly Vector2 CARD_SIZE = new(540f, 400f);
    const float RIBBON_WIDTH = 560f;
    // The card stands a little above the middle, its ribbon on top.
    static readonly Vector2 CARD_OFFSET = new(0f, 20f);

    public static GUIGoal Build(int sortingOrder)
    {
        var canvas = Screen("Goal", sortingOrder);
        var goal = canvas.gameObject.AddComponent<GUIGoal>();
        goal.m_Canvas = canvas;
        // The group is the popup's own, so the shadow fades out with the card.
        goal.m_CanvasGroup = canvas.gameObject.AddComponent<CanvasGroup>();
        goal.m_ShadowImage = Shadow("Shadow", canvas.transform);
        goal.BuildCard(canvas.transform);
        return goal;
    }

    void BuildCard(Transform root)
    {
        var card = Panel("Card", root, SpriteKeys.UI_PANEL, Color.white, CENTER, CARD_OFFSET, CARD_SIZE).transform;
        m_CardRectTrans = (RectTransform)card;
        Ribbon("Ribbon", card, Words.Get("goal-ribbon"), Palette.BUTTON_BLUE, new Vector2(0f, CARD_SIZE.Y / 2f), RIBBON_WIDTH);
        Ornament("Target", card, SpriteKeys.UI_TARGET, Color.white, new Vector2(0f, 52f), new Vector2(112f, 112f));
        m_GoalScoreText = Label("Goal Score", card, "0", 96f, Palette.TEXT_DARK, CENTER, new Vector2(0f, -56f), new Vector2(500f, 110f));
        Label("Caption", card, Words.Get("goal-caption"), 28f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, -140f), new Vector2(500f, 40f));
    }
}
