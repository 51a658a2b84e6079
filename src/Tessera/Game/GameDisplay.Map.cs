using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// What the screens ask of the stage map, through the display that holds it.
public sealed partial class GameDisplay
{
    /// <summary>The settings panel, opened over the map.</summary>
    public void OpenSettings() => m_Settings.Open();

    /// <summary>The stage map is on screen.</summary>
    public bool isMapShown => m_Map != null && m_Map.isShown;

    /// <summary>Fits the map's bottom panel again, over the tips' strip or not, as the comfort settings now say.</summary>
    public void FitMapPanel()
    {
        if (m_Map != null && m_Map.m_Display != null) m_Map.m_Display.FitBottomPanel();
    }
}
