using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// What every house card is made of: the dark cover over the whole window, the "TIP" badge in its
// corner, and the light card under a ribbon with the tip and a word on whose tip it is.
public abstract partial class HouseAdCard
{
    public static string BADGE => Words.Get("tip-badge");
    public static string FOOTER => Words.Get("tip-footer");
    protected static readonly Vector2 CARD_SIZE = new(600f, 700f);
    const float RIBBON_WIDTH = 560f;
    const float TITLE_SIZE = 42f;
    const float BODY_SIZE = 29f;
    const float CORNER_INSET = 72f;

    protected static T BuildCard<T>(string name, string ribbonTitle, Color ribbonColor, float titleY, float bodyY) where T : HouseAdCard, new()
    {
        var canvas = Screen(name, SORTING_ORDER);
        var card = canvas.gameObject.AddComponent<T>();
        card.m_Canvas = canvas;
        // The cover takes every touch: nothing of the game under it can be pressed.
        card.m_ShadowImage = Shadow("Cover", canvas.transform);
        AdBadge(canvas.transform);
        var panel = ScreenDirection.Mirrors(Panel("Card", canvas.transform, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, CARD_SIZE));
        card.m_CardRectTrans = panel.rectTransform;
        var contents = panel.transform;
        Ribbon("Ribbon", contents, ribbonTitle, ribbonColor, new Vector2(0f, CARD_SIZE.Y / 2f), RIBBON_WIDTH);
        card.m_TitleText = Label("Title", contents, "", TITLE_SIZE, Palette.TEXT_DARK, CENTER, new Vector2(0f, titleY), new Vector2(560f, 56f));
        card.m_BodyText = Label("Body", contents, "", BODY_SIZE, Palette.TEXT_MUTED, CENTER, new Vector2(0f, bodyY), new Vector2(560f, 80f));
        card.m_BodyText.bold = false;
        Label("Footer", contents, FOOTER, 22f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, -CARD_SIZE.Y / 2f + 32f), new Vector2(560f, 30f));
        return card;
    }

    /// <summary>The corner of the window away from the close button says what this is.</summary>
    static void AdBadge(Transform root)
    {
        var badge = Panel("Tip Badge", root, SpriteKeys.UI_BUTTON, Palette.GOLD, TOP_LEFT, new Vector2(CORNER_INSET, -CORNER_INSET * 0.75f), new Vector2(84f, 50f));
        badge.raycastTarget = false;
        Label("Text", badge.transform, BADGE, 28f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 2f), new Vector2(84f, 50f));
    }

    /// <summary>Where a card's own control sits in the window's top right corner.</summary>
    protected static Vector2 CornerPosition => new(-CORNER_INSET, -CORNER_INSET * 0.75f);
}
