using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Settings;

namespace Tessera.Map;

// The pin over the current stage bobs as the map comes into view, a little lower each time,
// and settles: it shows the player where they are, then lets the map rest and draw nothing.
public sealed partial class MapController
{
    const string MARKER_BOB_ID = "map_marker_bob";
    /// <summary>Each bob up and back down: its height in world units; each half takes the pin's bob time.</summary>
    static readonly float[] s_MarkerBobs = { MARKER_BOB, MARKER_BOB * 0.75f, MARKER_BOB * 0.5f, MARKER_BOB * 0.25f };

    public Transform m_MarkerPin;

    /// <summary>The whole bob, from the first rise to rest.</summary>
    public static float markerBobDuration => s_MarkerBobs.Length * 2f * MARKER_BOB_TIME;

    public bool isMarkerBobbing => Tweens.IsTweening(MARKER_BOB_ID);

    void StartMarkerBob()
    {
        if (m_MarkerPin == null) return;
        Tweens.Kill(MARKER_BOB_ID);
        // Reduced motion: the pin stands still where it rests.
        if (Comfort.reducedMotion)
        {
            m_MarkerPin.localPosition = m_MarkerPin.localPosition with { Y = MARKER_HEIGHT };
            return;
        }
        var sequence = Tweens.Sequence();
        foreach (float height in s_MarkerBobs)
        {
            sequence.Append(m_MarkerPin.LocalMoveYTo(MARKER_HEIGHT + height, MARKER_BOB_TIME).SetEase(Ease.InOutQuad));
            sequence.Append(m_MarkerPin.LocalMoveYTo(MARKER_HEIGHT, MARKER_BOB_TIME).SetEase(Ease.InOutQuad));
        }
        sequence.SetId(MARKER_BOB_ID);
    }

    void StopMarkerBob()
    {
        Tweens.Kill(MARKER_BOB_ID);
        if (m_MarkerPin != null) m_MarkerPin.localPosition = m_MarkerPin.localPosition with { Y = MARKER_HEIGHT };
    }
}
