using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>F12 opens and closes the debug panel, whatever the game is doing.</summary>
public sealed class DebugKeys : BaseBehaviour
{
    public GUIDebugPanel m_Panel;

    protected override bool isAtRest => !Input.GetKeyDown(Key.F12);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F12)) m_Panel.Toggle();
    }
}
