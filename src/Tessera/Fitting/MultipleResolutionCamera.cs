using Tessera.Engine;

namespace Tessera.Fitting;

/// <summary>
/// Sizes the camera so the playfield keeps a visible width of 10.6 world units on narrow
/// screens; wide screens get the fixed size of a 9 : 16 screen. A desktop window can change
/// its shape at any time, so the size follows it. While a game's board is in view in a window
/// wider than tall, the camera takes the landscape layout's size instead, which shows the board
/// as tall as the window allows beside its panel.
/// </summary>
public sealed class MultipleResolutionCamera : BaseBehaviour
{
    const float k_PlayfieldWidth = 10.6f;
    const float k_WideScreenSize = 9.422222f;

    public Camera m_Camera;
    float m_FittedAspect;
    bool m_BoardInView;
    bool m_FittedBoardInView;

    /// <summary>Set while a game is shown; the map and home keep the column's size.</summary>
    public bool boardInView
    {
        get => m_BoardInView;
        set
        {
            m_BoardInView = value;
            if (m_FittedBoardInView != value) Fit();
        }
    }

    protected override void Awake()
    {
        m_Camera ??= GetComponent<Camera>();
        Fit();
    }

    protected override bool isAtRest => m_Camera == null || m_Camera.aspect == m_FittedAspect;

    protected override void LateUpdate()
    {
        if (m_Camera != null && m_Camera.aspect != m_FittedAspect) Fit();
    }

    /// <summary>Sizes the camera for the window as it is now; the layout calls it before placing the board, so both agree within the frame.</summary>
    public void Fit()
    {
        if (m_Camera == null) return;
        m_FittedAspect = m_Camera.aspect;
        m_FittedBoardInView = m_BoardInView;
        m_Camera.orthographicSize = m_BoardInView && GameLayout.ShapeOf(Screen.width, Screen.height) == WindowShape.Landscape
            ? GameLayout.OrthographicSizeFor(Screen.width, Screen.height)
            : OrthographicSizeFor(m_FittedAspect);
    }

    public static float OrthographicSizeFor(float aspect) =>
        aspect >= 0.6f ? k_WideScreenSize : k_PlayfieldWidth / aspect * 0.5f;
}
