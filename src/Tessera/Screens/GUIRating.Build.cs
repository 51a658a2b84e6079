using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens.Manager;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The rating layout: the dark backdrop, the light panel with the cup standing on its top, the
// question, the five gold stars, the green like button and a quiet way out.
public sealed partial class GUIRating
{
    static readonly Vector2 PANEL_SIZE = new(580f, 640f);
    const int STAR_COUNT = 5;
    const float STAR_SIZE = 78f;
    const float STAR_GAP = 92f;

    /// <summary>Builds the popup under the screen manager's object; the manager takes it up when it is made.</summary>
    public static GUIRating Build(Transform manager)
    {
        var root = Fill("Rating", manager);
        var rating = root.gameObject.AddComponent<GUIRating>();
        rating.layerPriority = LayerPriority.Popup;
        rating.hideCurrent = false;
        rating.m_Container = root.gameObject;
        rating.m_ShadowImage = Shadow("Shadow", root);
        var panel = ScreenDirection.Mirrors(Panel("Panel", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, PANEL_SIZE));
        panel.raycastTarget = true;
        rating.m_ContainerRectTrans = panel.rectTransform;
        var like = rating.BuildContents(panel.transform);
        // Its buttons by the keys too: the ring starts on rating, Escape is the screen manager's.
        root.gameObject.AddComponent(new FocusScope { m_DefaultButton = like });
        return rating;
    }

    /// <summary>Builds the panel's contents; gives the button that opens the store page.</summary>
    Button BuildContents(Transform panel)
    {
        m_CupRectTrans = Ornament("Cup", panel, SpriteKeys.UI_CUP, Color.white, new Vector2(0f, PANEL_SIZE.Y / 2f + 20f), new Vector2(170f, 170f)).rectTransform;
        Label("Title", panel, Words.Get("rating-title"), 48f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 170f), new Vector2(540f, 64f));
        // Two lines of their own: a label does not wrap.
        Line(panel, Words.Get("rating-line-1"), 108f);
        Line(panel, Words.Get("rating-line-2"), 72f);
        m_StarContainerRectTrans = Node("Stars", panel, CENTER, new Vector2(0f, -14f), new Vector2(STAR_GAP * STAR_COUNT, STAR_SIZE));
        for (int i = 0; i < STAR_COUNT; i++)
            Ornament($"Star {i + 1}", m_StarContainerRectTrans, SpriteKeys.UI_STAR, Color.white,
                new Vector2((i - (STAR_COUNT - 1) / 2f) * STAR_GAP, 0f), new Vector2(STAR_SIZE, STAR_SIZE));
        var like = WideButton("Like Button", panel, SpriteKeys.UI_STAR, Words.Get("rating-rate-it"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, -142f), new Vector2(400f, 104f), OpenRate);
        m_LikeButtonRectTrans = like.rectTransform;
        var later = Button("Later Button", panel, SpriteKeys.UI_WHITE, Color.white.WithAlpha(0f), CENTER, new Vector2(0f, -248f), new Vector2(300f, 64f), Close);
        later.transition = ButtonTransition.None;
        Label("Caption", later.transform, Words.Get("rating-not-now"), 30f, Palette.TEXT_MUTED, CENTER, Vector2.Zero, new Vector2(300f, 64f));
        var close = IconButton("Close Button", panel, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_ORANGE, TOP_RIGHT, new Vector2(-18f, -18f), 76f, Close);
        close.gameObject.AddComponent<CancelTrigger>();
        cancelSelection = close;
        return like;
    }

    static void Line(Transform panel, string text, float y) =>
        Label("Text", panel, text, 28f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, y), new Vector2(500f, 36f)).bold = false;
}
