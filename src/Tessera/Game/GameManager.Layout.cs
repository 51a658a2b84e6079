using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Presentation;
using Tessera.Screens;

namespace Tessera.Game;

// Laying the game out for the window: the camera's size, the board, the slots, the booster
// bar and the header's parts, all from one GameLayout. It runs as a game is entered and again
// whenever the window's size or the UI scale changes while the board is shown, without touching
// the game's state: a piece in hand stays in hand under the pointer (or over its cursor cell),
// a piece on its way keeps going where it was going, a popup stays open.
public sealed partial class GameManager
{
    GameLayout m_Layout;
    /// <summary>
    /// In landscape the game keeps the banner strip's height free at the window's foot, with a
    /// little gap: the strip's canvas keeps its size, and in a landscape window it is 1280 units tall.
    /// </summary>
    const float BANNER_ROOM_SHARE = (GUIHouseBanner.ADAPTIVE_HEIGHT + 16f) / Canvas.DEFAULT_REFERENCE_HEIGHT;

    /// <summary>The layout the game is drawn in now.</summary>
    public GameLayout layout => m_Layout;

    /// <summary>Whether the board is shown (a game, its popups, the tutorial), so that the game's layout applies.</summary>
    public bool isBoardShown => m_Board != null && m_Board.gameObject.activeSelf;

    /// <summary>Lays the game out for the window as it is now.</summary>
    /// <summary>
    /// After the language changed, a game on the screen is laid out again, so that the
    /// header's corners follow the direction the new language reads in.
    /// </summary>
    void FollowLanguage()
    {
        if (IsAlive && isBoardShown) ApplyLayout();
    }

    public void ApplyLayout()
    {
        var cameraFit = m_Camera.GetComponent<MultipleResolutionCamera>();
        if (cameraFit != null)
        {
            cameraFit.boardInView = true;
            cameraFit.Fit();
        }
        var shape = GameLayout.ShapeOf(Screen.width, Screen.height);
        m_Layout = GameLayout.For(Screen.width, Screen.height, gameMode == GameMode.SURVIVAL, m_Display.HeaderGrowthFor(shape), BANNER_ROOM_SHARE);
        var boardBefore = m_Board.transform.position;
        m_Board.transform.localPosition = new Vector3(m_Layout.boardCenter, 0f);
        var boardShift = m_Board.transform.position - boardBefore;
        m_Spawner.ApplyLayout(m_Layout.spawnerCenter, m_Layout.slotSpacing, m_Layout.slotAreaSize, m_Layout.slotScale, boardShift);
        if (m_BoosterContainer != null) m_BoosterContainer.position = new Vector3(m_Layout.boosterCenter, 0f);
        m_Display.ApplyLayout(m_Layout);
        m_BoosterController?.m_InfoPopup?.FollowLayout(m_Layout);
        // The world under the pointer moved: what is held follows the hand that holds it.
        m_Input.FollowLayout();
        m_Keys.FollowLayout(this);
        FollowLayoutInTutorial();
    }

    /// <summary>Leaving the board for home or the map: the camera goes back to the column's size they are drawn for.</summary>
    public void ReleaseLayout()
    {
        var cameraFit = m_Camera.GetComponent<MultipleResolutionCamera>();
        if (cameraFit != null) cameraFit.boardInView = false;
    }
}
