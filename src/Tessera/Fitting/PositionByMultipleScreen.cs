using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Fitting;

/// <summary>
/// Moves an object to the position authored for the screen's shape: a UI element by its
/// anchored position, any other object by its local position. A desktop window can change its
/// shape at any time, so the choice follows it.
/// </summary>
public sealed class PositionByMultipleScreen : BaseBehaviour
{
    public bool m_IsUIObject;
    public List<PositionByScreenType> m_AnchoredPositions = StartingList();
    public List<PositionByScreenType> m_LocalPositions = StartingList();
    RectTransform m_RectTrans;
    Transform m_Transform;
    float m_FittedAspect = -1f;

    static List<PositionByScreenType> StartingList() =>
    [
        new(MultipleScreenType.SCREEN_9x16, Vector3.Zero),
        new(MultipleScreenType.SCREEN_1080x2280, Vector3.Zero),
        new(MultipleScreenType.SCREEN_720x1560, Vector3.Zero),
        new(MultipleScreenType.SCREEN_1080x2400, Vector3.Zero),
    ];

    protected override void Awake() => Fit();

    protected override bool isAtRest => CameraAspect() == m_FittedAspect;

    protected override void LateUpdate()
    {
        if (CameraAspect() != m_FittedAspect) Fit();
    }

    void Fit()
    {
        m_FittedAspect = CameraAspect();
        SetPositionByScreenType(ScreenTypeFor(m_FittedAspect));
    }

    static float CameraAspect() => Camera.main?.aspect ?? (Screen.height > 0 ? Screen.width / (float)Screen.height : 1f);

    /// <summary>The shape of a screen of the given width ÷ height; 3 : 4 is never chosen.</summary>
    public static MultipleScreenType ScreenTypeFor(float aspect)
    {
        if (aspect >= 0.55f) return MultipleScreenType.SCREEN_9x16;
        if (aspect >= 0.47f) return MultipleScreenType.SCREEN_1080x2280;
        if (aspect >= 0.46f) return MultipleScreenType.SCREEN_720x1560;
        if (aspect >= 0.44f) return MultipleScreenType.SCREEN_1080x2400;
        return MultipleScreenType.SCREEN_9x16;
    }

    /// <summary>The last authored position for the type, else the origin.</summary>
    public static Vector3 PositionFor(IReadOnlyList<PositionByScreenType> positions, MultipleScreenType type)
    {
        var position = Vector3.Zero;
        foreach (var entry in positions)
            if (entry.screenType == type) position = entry.position;
        return position;
    }

    public void SetPositionByScreenType(MultipleScreenType type)
    {
        if (m_IsUIObject)
        {
            m_RectTrans ??= transform as RectTransform;
            var p = PositionFor(m_AnchoredPositions, type);
            if (m_RectTrans != null) m_RectTrans.anchoredPosition = new Vector2(p.X, p.Y);
            return;
        }
        m_Transform ??= transform;
        m_Transform.localPosition = PositionFor(m_LocalPositions, type);
    }
}
