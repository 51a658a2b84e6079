using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The house network's banner: a slim strip along the bottom of the window with a tip about
/// the game. It lies over every screen of the game, as a phone's banner view does, and takes
/// the touches that land on it.
/// </summary>
public sealed partial class GUIHouseBanner : BaseBehaviour
{
    /// <summary>Over every screen of the game; only the house's full-window cards lie above it.</summary>
    public const int SORTING_ORDER = ScreensBuilder.WAITING_ORDER + 90;

    /// <summary>The strip's height in canvas units: the adaptive size, a little taller than the standard one.</summary>
    public const float ADAPTIVE_HEIGHT = 112f;
    public const float STANDARD_HEIGHT = 100f;

    public Canvas m_Canvas;
    public RectTransform m_StripRectTrans;
    public Text m_TipText;

    public bool isShown => m_Canvas.enabled;

    public void Configure() => m_Canvas.enabled = false;

    public void Show(string tip, bool adaptiveSize)
    {
        m_TipText.text = tip;
        m_StripRectTrans.sizeDelta = m_StripRectTrans.sizeDelta with { Y = HeightFor(adaptiveSize) };
        m_Canvas.enabled = true;
    }

    public void Hide() => m_Canvas.enabled = false;

    /// <summary>The strip's height in the window's pixels at its current size.</summary>
    public float HeightInPixels(bool adaptiveSize) => HeightFor(adaptiveSize) * m_Canvas.scaleFactor;

    static float HeightFor(bool adaptiveSize) => adaptiveSize ? ADAPTIVE_HEIGHT : STANDARD_HEIGHT;
}
