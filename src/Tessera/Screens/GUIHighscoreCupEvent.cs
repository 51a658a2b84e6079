using Tessera.Engine;

namespace Tessera.Screens;

/// <summary>
/// Set by the cup's "cup-show" animation when it has come far enough for the game-over panel
/// to appear; cleared whenever the screen is configured or hidden.
/// </summary>
public sealed class GUIHighscoreCupEvent : Behaviour
{
    public bool shouldBeShowGameOver { get; private set; }

    public void Configure() => shouldBeShowGameOver = false;

    public void HighscoreCupCallback() => shouldBeShowGameOver = true;
}
