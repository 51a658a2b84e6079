using Tessera.Boosters;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The tutorial's overlay: the screen dimmed around a gold-framed window on the target cells,
// and the hand with its circle that shows the drag.
public static partial class ScreensBuilder
{
    const float TUTORIAL_DIM = 0.55f;
    const float HAND_SIZE = 130f;

    /// <summary>Where the index fingertip lies on the hand picture, as a fraction of it.</summary>
    static readonly Vector2 HAND_FINGERTIP = new(0.44f, 0.9f);

    static void BuildTutorialOverlay(TutorialController tutorial)
    {
        // Always 720 units wide: the game sizes the window on the target cells for such a canvas.
        var canvas = Canvas.Create("Tutorial", TUTORIAL_ORDER);
        var layout = Fill("Tutorial Layout", canvas.transform);
        var highlight = Node("Highlight", layout, CENTER, Vector2.Zero, Vector2.Zero);
        var mask = layout.gameObject.AddComponent<TutorialMask>();
        mask.m_Highlight = highlight;
        mask.m_Panes = new RectTransform[4];
        for (int i = 0; i < mask.m_Panes.Length; i++) mask.m_Panes[i] = Pane(layout);
        highlight.SetAsLastSibling();
        var frame = Panel("Frame", highlight, SpriteKeys.CELL_HINT, Palette.GOLD, CENTER, Vector2.Zero, Vector2.Zero);
        frame.rectTransform.StretchToParent();
        frame.raycastTarget = false;

        var hand = Ornament("Hand", layout, SpriteKeys.UI_HAND, Color.white, Vector2.Zero, new Vector2(HAND_SIZE, HAND_SIZE)).rectTransform;
        // The hand is placed by its fingertip, and the circle rings round it.
        hand.pivot = HAND_FINGERTIP;
        var tip = (HAND_FINGERTIP - new Vector2(0.5f, 0.5f)) * HAND_SIZE;
        var circle = Ornament("Circle", hand, SpriteKeys.FX_RING, Color.white.WithAlpha(0.85f), tip, new Vector2(110f, 110f)).rectTransform;

        tutorial.m_TutorialLayout = layout.gameObject;
        tutorial.m_MaskRectTrans = layout;
        tutorial.m_HighlightRectTrans = highlight;
        tutorial.m_HandRectTrans = hand;
        tutorial.m_CircleRectTrans = circle;
        layout.gameObject.SetActive(false);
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
