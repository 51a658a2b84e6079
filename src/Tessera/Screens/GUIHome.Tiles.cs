using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Settings;

namespace Tessera.Screens;

// The tiles over the title bob as the home screen comes into view, a little lower each time,
// and settle: the screen greets the player, then rests, drawing nothing until something changes.
public sealed partial class GUIHome
{
    const string TILE_BOB_ID = "home_tiles_bob";
    /// <summary>Each swing up and back down: its height in canvas units and the time of each half.</summary>
    static readonly (float height, float time)[] s_BobSwings = { (TILE_BOB_HEIGHT, TILE_BOB_TIME), (8f, 1.3f), (4f, 1f) };

    public RectTransform m_TilesRectTrans;
    float m_TilesRestY;
    bool m_TilesRestKnown;

    /// <summary>The whole bob takes this long, from the first swing to rest.</summary>
    public static float bobDuration
    {
        get
        {
            float total = 0f;
            foreach (var (_, time) in s_BobSwings) total += 2f * time;
            return total;
        }
    }

    public bool isBobbing => Tweens.IsTweening(TILE_BOB_ID);

    void StartBob()
    {
        if (m_TilesRectTrans == null) return;
        if (!m_TilesRestKnown)
        {
            m_TilesRestY = m_TilesRectTrans.anchoredPosition.Y;
            m_TilesRestKnown = true;
        }
        Tweens.Kill(TILE_BOB_ID);
        // Reduced motion: the tiles stand still where they rest.
        if (Comfort.reducedMotion)
        {
            m_TilesRectTrans.anchoredPosition = m_TilesRectTrans.anchoredPosition with { Y = m_TilesRestY };
            return;
        }
        var sequence = Tweens.Sequence();
        foreach (var (height, time) in s_BobSwings)
        {
            sequence.Append(m_TilesRectTrans.AnchorMoveYTo(m_TilesRestY + height, time).SetEase(Ease.InOutQuad));
            sequence.Append(m_TilesRectTrans.AnchorMoveYTo(m_TilesRestY, time).SetEase(Ease.InOutQuad));
        }
        sequence.SetId(TILE_BOB_ID);
    }

    /// <summary>Hidden, the tiles stop where they rest, so that a screen nobody sees costs nothing.</summary>
    void StopBob()
    {
        Tweens.Kill(TILE_BOB_ID);
        if (m_TilesRectTrans != null && m_TilesRestKnown) m_TilesRectTrans.anchoredPosition = m_TilesRectTrans.anchoredPosition with { Y = m_TilesRestY };
    }
}
