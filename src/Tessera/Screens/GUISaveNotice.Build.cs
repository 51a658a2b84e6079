using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The notice's layout: a dark pill near the foot of the screen, under the pieces' slots (or
// just above the banner strip, which is drawn over every screen), with a gold warning badge at
// its left and the message beside it.
public sealed partial class GUISaveNotice
{
    static readonly Vector2 BOTTOM = new(0.5f, 0f);
    static readonly Vector2 REST_POSITION = new(0f, 120f);
    /// <summary>The gap between the banner strip's top and the pill's foot.</summary>
    const float OVER_BANNER_GAP = 14f;
    static readonly Vector2 PILL_SIZE = new(680f, 92f);
    static readonly Color PILL_COLOR = Color.FromHex("#1A2146").WithAlpha(0.94f);
    const float BADGE_SIZE = 54f;
    const float MESSAGE_SIZE = 25f;

    /// <summary>How far below its place the pill starts as it rises in.</summary>
    const float RISE = 28f;

    public static GUISaveNotice Build(int sortingOrder)
    {
        var canvas = Screen("Save Notice", sortingOrder);
        var notice = canvas.gameObject.AddComponent<GUISaveNotice>();
        notice.m_Canvas = canvas;
        var pill = ScreenDirection.Mirrors(Panel("Contents", canvas.transform, SpriteKeys.UI_BUTTON, PILL_COLOR, BOTTOM, REST_POSITION, PILL_SIZE));
        pill.raycastTarget = false;
        notice.m_ContainerRectTrans = pill.rectTransform;
        var group = pill.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        group.blocksRaycasts = false;
        notice.m_ContainerCanvasGroup = group;
        BuildBadge(pill.transform);
        notice.m_MessageText = BuildMessage(pill.transform);
        return notice;
    }

    static void BuildBadge(Transform pill)
    {
        var position = new Vector2(-PILL_SIZE.X / 2f + PILL_SIZE.Y / 2f, 2f);
        var badge = Picture("Badge", pill, SpriteKeys.UI_ROUND_BUTTON, Palette.GOLD, CENTER, position, new Vector2(BADGE_SIZE, BADGE_SIZE));
        badge.raycastTarget = false;
        Label("Mark", badge.transform, "!", BADGE_SIZE * 0.7f, Palette.TEXT_DARK, CENTER, new Vector2(0f, 3f), new Vector2(BADGE_SIZE, BADGE_SIZE));
    }

    // Left-aligned from just past the badge, so that a longer reason grows to the right.
    static Text BuildMessage(Transform pill)
    {
        float left = PILL_SIZE.Y - 6f;
        var size = new Vector2(PILL_SIZE.X - left - 24f, PILL_SIZE.Y);
        var message = Label("Message", pill, "", MESSAGE_SIZE, Palette.TEXT_LIGHT, CENTER, new Vector2(left + size.X / 2f - PILL_SIZE.X / 2f, 2f), size);
        message.alignment = TextAnchor.MiddleLeft;
        message.shadowColor = Palette.TEXT_SHADOW;
        message.shadowOffset = new Vector2(0f, -2f);
        return message;
    }
}
