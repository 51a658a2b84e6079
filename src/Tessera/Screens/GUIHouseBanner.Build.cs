/*
 * Builds the banner's canvas, strip and content, and hands the pieces to the GUIHouseBanner
 * component, whose other half fills them and decides when they are drawn. Build goes from the
 * outside in, because each step is the parent of the next. Configure, Show and Hide work on the
 * fields set here, so they can run only after Build.
 */
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The strip's layout: a dark band with a light edge on top, and in its middle the "TIP" badge,
// the tip's own little mark and the tip, kept to a phone's width on a wide window.
public sealed partial class GUIHouseBanner
{
    static readonly Color STRIP_COLOR = Color.FromHex("#0B1026").WithAlpha(0.96f);
    static readonly Color EDGE_COLOR = Color.FromHex("#3A4A8C");
    static readonly Vector2 BOTTOM = new(0.5f, 0f);
    const float CONTENT_WIDTH = 700f;
    const float EDGE_HEIGHT = 3f;
    const float TIP_SIZE = 27f;

    public static GUIHouseBanner Build()
    {
        var canvas = FixedScreen("House Banner", SORTING_ORDER);
        var banner = canvas.gameObject.AddComponent<GUIHouseBanner>();
        banner.m_Canvas = canvas;
        banner.m_StripRectTrans = BuildStrip(canvas.transform);
        // The tip's text comes back as the result, while the squares and the mark are set on the
        // banner inside the call.
        banner.m_TipText = BuildContent(banner, banner.m_StripRectTrans);
        return banner;
    }

    static RectTransform BuildStrip(Transform root)
    {
        var strip = RectTransform.Create("Strip", root);
        // Anchored to both bottom corners with a width delta of 0, the strip is as wide as its
        // parent; Show later rewrites only the height.
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1f, 0f);
        strip.pivot = BOTTOM;
        strip.sizeDelta = new Vector2(0f, ADAPTIVE_HEIGHT);
        strip.anchoredPosition = Vector2.Zero;
        var band = strip.gameObject.AddComponent<Image>();
        band.sprite = new Sprite(SpriteKeys.UI_WHITE);
        band.color = STRIP_COLOR;

        // Anchored to the strip's top, the edge stays there when Show changes the height between
        // 112 and 100.
        var edge = RectTransform.Create("Edge", strip);
        edge.anchorMin = new Vector2(0f, 1f);
        edge.anchorMax = Vector2.One;
        edge.pivot = new Vector2(0.5f, 1f);
        edge.sizeDelta = new Vector2(0f, EDGE_HEIGHT);
        edge.anchoredPosition = Vector2.Zero;
        var line = edge.gameObject.AddComponent<Image>();
        line.sprite = new Sprite(SpriteKeys.UI_WHITE);
        line.color = EDGE_COLOR;
        line.raycastTarget = false;
        return strip;
    }

    static Text BuildContent(GUIHouseBanner banner, Transform strip)
    {
        // Centred and 100 high, the content keeps to the middle at either strip height, with 6
        // units to spare above and below at 112.
        var content = ScreenDirection.Mirrors(Node("Content", strip, CENTER, Vector2.Zero, new Vector2(CONTENT_WIDTH, STANDARD_HEIGHT)));
        // Places are counted from the content's left edge, -350: the badge spans -338 to -270, the
        // squares -248 to -196, and the tip -174 to 350, the right edge. Widening one means moving
        // those after it.
        float left = -CONTENT_WIDTH / 2f;
        var badge = Panel("Badge", content, SpriteKeys.UI_BUTTON, Palette.GOLD, CENTER, new Vector2(left + 46f, 0f), new Vector2(68f, 42f));
        badge.raycastTarget = false;
        Label("Text", badge.transform, HouseAdCard.BADGE, 24f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 2f), new Vector2(68f, 42f));
        banner.m_Mark = Piece(content, new Vector2(left + 128f, 0f));
        var tip = Label("Tip", content, "", TIP_SIZE, Palette.TEXT_LIGHT, CENTER, new Vector2(left + 176f + 262f, 0f), new Vector2(524f, 48f));
        tip.alignment = TextAnchor.MiddleLeft;
        tip.shadowColor = Palette.TEXT_SHADOW;
        tip.shadowOffset = new Vector2(0f, -2f);
        return tip;
    }

    // Three squares of an L, and over them the tip's own mark when it has one (ice, a bomb, a booster).
    static Image[] Piece(Transform parent, Vector2 center)
    {
        const float SQUARE = 26f;
        var colour = SpriteKeys.Cell(Model.GridElementType.Cyan);
        // ShowMark relies on this order: it recolours 0 to 2 and swaps or hides 3.
        var marks = new Image[4];
        marks[0] = Ornament("Square", parent, colour, Color.white, center + new Vector2(-SQUARE / 2f, SQUARE / 2f), new Vector2(SQUARE, SQUARE));
        marks[1] = Ornament("Square", parent, colour, Color.white, center + new Vector2(-SQUARE / 2f, -SQUARE / 2f), new Vector2(SQUARE, SQUARE));
        marks[2] = Ornament("Square", parent, colour, Color.white, center + new Vector2(SQUARE / 2f, -SQUARE / 2f), new Vector2(SQUARE, SQUARE));
        marks[3] = Ornament("Mark", parent, SpriteKeys.CELL_ICE, Color.white, center, new Vector2(SQUARE * 1.6f, SQUARE * 1.6f));
        return marks;
    }
}
