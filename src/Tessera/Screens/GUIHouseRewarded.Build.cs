/*
 * Builds the rewarded card on the shared card and leaves it in its watching state, with the skip
 * button out and the star and collect button hidden. Open restores that state each time, Update
 * drives the ring and the number made here, and Reward swaps in the hidden pieces when the time is
 * up.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The rewarded card's layout: the shared card with the countdown in a badge ringed by the time
// left, the caption, the tip, and the skip button that becomes the collect button at the end.
public sealed partial class GUIHouseRewarded
{
    static readonly Vector2 BADGE_CENTER = new(0f, 125f);
    const float BADGE_SIZE = 200f;
    /// <summary>
    /// Wider than the badge by 52, so a band of 26 units shows all round it.
    /// </summary>
    const float RING_SIZE = 252f;
    static readonly Vector2 BUTTON_SIZE = new(380f, 90f);
    static readonly Vector2 BUTTON_POSITION = new(0f, -250f);

    public static GUIHouseRewarded Build()
    {
        var card = BuildCard<GUIHouseRewarded>("House Rewarded Video", Words.Get("reward-title"), Palette.BUTTON_ORANGE, -82f, -148f);
        var contents = card.m_CardRectTrans.transform;
        card.BuildCountdown(contents);
        // Only a first text: Open and Reward each write the caption anew, naming the reward if
        // there is one.
        card.m_CaptionText = Label("Caption", contents, WATCHING_CAPTION, 23f, Palette.TEXT_MUTED, CENTER, new Vector2(0f, -30f), new Vector2(560f, 36f));
        // Skip and collect share one place and one handler; OnCloseClicked tells them apart by
        // m_Rewarded, so just one may be active at a time.
        card.m_SkipButton = WideButton("Skip Button", contents, SpriteKeys.UI_ICON_CLOSE, Words.Get("button-skip"), Palette.BUTTON_LOCKED,
            CENTER, BUTTON_POSITION, BUTTON_SIZE, card.OnCloseClicked);
        card.m_CollectButton = WideButton("Collect Button", contents, SpriteKeys.UI_ICON_PLAY, Words.Get("button-collect"), Palette.BUTTON_GREEN,
            CENTER, BUTTON_POSITION, BUTTON_SIZE, card.OnCloseClicked);
        card.m_CollectButton.gameObject.SetActive(false);
        card.m_Canvas.gameObject.AddComponent<FocusScope>();
        BackButton(card.m_SkipButton);
        BackButton(card.m_CollectButton);
        return card;
    }

    void BuildCountdown(Transform contents)
    {
        m_CountdownRing = Ornament("Ring", contents, SpriteKeys.UI_ROUND_BUTTON, Palette.GOLD, BADGE_CENTER, new Vector2(RING_SIZE, RING_SIZE));
        // ShowCountdown sets the fill to the share of time left: 2.5 of 5 seconds gives 0.5, half
        // the ring.
        m_CountdownRing.fillMethod = FillMethod.Radial360;
        m_CountdownRing.fillOrigin = Image.ORIGIN_RADIAL_TOP;
        var badge = Ornament("Badge", contents, SpriteKeys.UI_ROUND_BUTTON, Palette.BUTTON_BLUE, BADGE_CENTER, new Vector2(BADGE_SIZE, BADGE_SIZE));
        m_CountdownText = SkyLabel("Countdown", badge.transform, "", 104f, CENTER, new Vector2(0f, 8f), new Vector2(BADGE_SIZE, 120f));
        // Shares the badge with the number, which Reward hides as it shows the star.
        m_RewardStar = Ornament("Star", badge.transform, SpriteKeys.UI_STAR, Color.white, new Vector2(0f, 6f), new Vector2(130f, 130f));
        m_RewardStar.gameObject.SetActive(false);
    }
}
