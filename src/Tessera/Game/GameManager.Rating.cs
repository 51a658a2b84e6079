using Tessera.Engine.Tasks;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Game;

// When the rating popup is offered: as the player leaves a lost classic game for the next one
// or for home, once the stored rule's openings and losses have come, never after the store.
public sealed partial class GameManager
{
    /// <summary>Offers the rating popup, once the way on from the game-over screen has arrived, when the rule says it is due.</summary>
    public void OfferRating() => DoOfferRating().Forget();

    async Task DoOfferRating()
    {
        if (!GUIRating.IsDue(RemoteConfigure.Instance.ratingRule)) return;
        await GameTasks.WaitUntil(() => m_State == GameState.Playing && m_Input.m_CanTouch
            || m_State == GameState.Home && m_Display.m_Home.isShown && !m_Display.isTransitionShown);
        if (GUIRating.IsDue(RemoteConfigure.Instance.ratingRule)) m_Display.m_Rating.Show();
    }
}
