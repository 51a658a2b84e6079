using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using static Tessera.Screens.ScreenOrders;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Scenes;

// The tutorial's overlay: the screen dimmed around a gold-framed window on the target cells,
// the step's instruction, and the hand with its circle that shows the drag.
public static partial class ScreensBuilder
{
    const float TUTORIAL_DIM = 0.6f;
    /// <summary>The hand's size until the tutorial sizes it against the board's cells.</summary>
    const float HAND_SIZE = 130f;
    const float RING_TO_HAND = 0.85f;

    /// <summary>Where the index fingertip lies on the hand picture, as a fraction of it.</summary>
    static readonly Vector2 HAND_FINGERTIP = new(0.44f, 0.9f);

    static void BuildTutorialOverlay(TutorialController tutorial)
    {
        // Always 720 units wide: the game sizes the window on the target cells for such a canvas.
        var canvas = Canvas.Create("Tutorial", TUTORIAL_ORDER);
        // The target cells and the offered pieces are lifted over the dimming, as the player
        // must see what to drag and where; the rest of the world stays under it.
        canvas.worldSortingOrderFrom = CellView.TUTORIAL_SORTING_ORDER;
        var layout = Fill("Tutorial Layout", canvas.transform);
        var highlight = Node("Highlight", layout, CENTER, Vector2.Zero, Vector2.Zero);
        var mask = layout.gameObject.AddComponent<TutorialMask>();
        mask.m_Highlight = highlight;
        mask.m_Panes = new RectTransform[4];
        for (int i = 0; i < mask.m_Panes.Length; i++) mask.m_Panes[i] = Pane(layout);
        highlight.SetAsLastSibling();
        // Sized by the tutorial just outside the window, so that the target cells above it leave it in view.
        var frame = Panel("Frame", highlight, SpriteKeys.UI_HIGHLIGHT_FRAME, Palette.GOLD, CENTER, Vector2.Zero, Vector2.Zero);
        frame.raycastTarget = false;

        var message = SkyLabel("Message", layout, "", 34f, CENTER, Vector2.Zero, new Vector2(680f, 60f));
        message.raycastTarget = false;

        var (hand, circle) = BuildHand(canvas.transform);
        tutorial.m_TutorialLayout = canvas.gameObject;
        tutorial.m_MaskRectTrans = layout;
        tutorial.m_HighlightRectTrans = highlight;
        tutorial.m_FrameRectTrans = frame.rectTransform;
        tutorial.m_MessageText = message;
        tutorial.m_HandRectTrans = hand;
        tutorial.m_CircleRectTrans = circle;
        canvas.gameObject.SetActive(false);
    }

    /// <summary>The hand points over the lifted pieces, on a layer of its own above them.</summary>
    static (RectTransform hand, RectTransform circle) BuildHand(Transform root)
    {
        var layer = Fill("Hand Layer", root).gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = TUTORIAL_ORDER + 1;
        var hand = Ornament("Hand", layer.transform, SpriteKeys.UI_HAND, Color.white, Vector2.Zero, new Vector2(HAND_SIZE, HAND_SIZE)).rectTransform;
        // The hand is placed by its fingertip, and the circle rings round it at any hand size.
        hand.pivot = HAND_FINGERTIP;
        var circle = Ornament("Circle", hand, SpriteKeys.FX_RING, Color.white.WithAlpha(0.85f), Vector2.Zero, Vector2.Zero).rectTransform;
        var half = new Vector2(RING_TO_HAND / 2f, RING_TO_HAND / 2f);
        circle.anchorMin = HAND_FINGERTIP - half;
        circle.anchorMax = HAND_FINGERTIP + half;
        circle.sizeDelta = Vector2.Zero;
        circle.anchoredPosition = Vector2.Zero;
        return (hand, circle);
    }

    static RectTransform Pane(Transform layout)
    {
        var pane = RectTransform.Create("Pane", layout);
        pane.anchorMin = Vector2.Zero;
        pane.anchorMax = Vector2.Zero;
        pane.pivot = Vector2.Zero;
        var image = pane.gameObject.AddComponent<Image>();
        image.color = Color.black.WithAlpha(TUTORIAL_DIM);
        image.raycastTarget = false;
        return pane;
    }
}
