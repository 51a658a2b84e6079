using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Screens;

/// <summary>
/// The house network's banner: a slim strip along the bottom of the window with a tip about
/// the game. It lies over the game's screens and takes the touches that land on it, but it
/// stands aside for what must be seen whole: it is not drawn while the tutorial teaches,
/// while the list of the keys, the settings, the question before quitting or the notice that
/// progress can't be saved are up, nor at all once the player has switched the tips off. The
/// network still shows and hides it as its rules say; it is drawn again when nothing stands
/// in its way.
/// </summary>
public sealed partial class GUIHouseBanner : BaseBehaviour
{
    /// <summary>Over every screen of the game; only the house's full-window cards lie above it.</summary>
    public const int SORTING_ORDER = ScreenOrders.WAITING_ORDER + 90;

    /// <summary>The strip's height in canvas units: the adaptive size, a little taller than the standard one.</summary>
    public const float ADAPTIVE_HEIGHT = 112f;
    public const float STANDARD_HEIGHT = 100f;

    public Canvas m_Canvas;
    public RectTransform m_StripRectTrans;
    public Text m_TipText;
    // The little L's squares and the mark over them.
    public Image[] m_Mark;

    // The network asked for the strip; whether it is drawn is decided frame by frame.
    bool m_Wanted;

    public bool isShown => m_Canvas.enabled;

    /// <summary>The network has the strip up, drawn or standing aside.</summary>
    public bool isWanted => m_Wanted;

    public void Configure()
    {
        m_Wanted = false;
        m_Canvas.enabled = false;
    }

    protected override bool isAtRest => m_Canvas.enabled == ShouldDraw();

    protected override void LateUpdate() => m_Canvas.enabled = ShouldDraw();

    bool ShouldDraw() => m_Wanted && !StandsAside();

    /// <summary>Whether something the player must see whole is up: then the strip is not drawn.</summary>
    public static bool StandsAside()
    {
        if (!Comfort.tips) return true;
        if (!Game.GameManager.s_InstanceExists) return false;
        var game = Game.GameManager.Instance;
        if (game.isOnTutorialMode) return true;
        var display = game.display;
        if (display == null) return false;
        return display.m_KeysHelp is { isShown: true } || display.m_Settings is { isShown: true }
            || display.m_QuitConfirm is { isShown: true } || display.m_SaveNotice is { isShown: true };
    }

    public void Show(HouseAdTip tip, bool adaptiveSize)
    {
        m_TipText.text = tip.line;
        ShowMark(tip);
        m_StripRectTrans.sizeDelta = m_StripRectTrans.sizeDelta with { Y = HeightFor(adaptiveSize) };
        m_Wanted = true;
        m_Canvas.enabled = ShouldDraw();
    }

    public void Hide()
    {
        m_Wanted = false;
        m_Canvas.enabled = false;
    }

    // The L takes the tip's first tile's colour; ice, a bomb or a booster of the picture lies over it.
    void ShowMark(HouseAdTip tip)
    {
        if (m_Mark == null) return;
        string tile = null, mark = null;
        foreach (var row in tip.picture)
            foreach (char c in row)
            {
                mark ??= GUIHouseInterstitial.MarkOf(c);
                if (tile == null && GUIHouseInterstitial.TileOf(c) is var key && key != SpriteKeys.CELL_SLOT) tile = key;
            }
        tile ??= SpriteKeys.Cell(Model.GridElementType.Cyan);
        for (int i = 0; i < 3; i++) m_Mark[i].sprite = new Sprite(tile);
        m_Mark[3].gameObject.SetActive(mark != null);
        if (mark != null) m_Mark[3].sprite = new Sprite(mark);
    }

    /// <summary>The strip's height in the window's pixels at its current size.</summary>
    public float HeightInPixels(bool adaptiveSize) => HeightFor(adaptiveSize) * m_Canvas.scaleFactor;

    static float HeightFor(bool adaptiveSize) => adaptiveSize ? ADAPTIVE_HEIGHT : STANDARD_HEIGHT;
}
