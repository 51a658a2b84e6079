using Tessera.Services;
using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// The display's own button handlers.
public sealed partial class GameDisplay
{
    /// <summary>Back to the game from the pause popup: the board takes touches again.</summary>
    public void Resume()
    {
        SoundManager.Instance.PlayClick();
        GameManager.Instance.m_Input.m_CanTouch = true;
    }

    public void Replay()
    {
        SoundManager.Instance.PlayClick();
        GameManager.Instance.Replay(true);
    }
}
