using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Stages;

/// <summary>
/// Scrolls the map camera up and down: it follows the finger while the map is dragged, glides
/// on with friction after the finger lifts, and never leaves the map's limits.
/// </summary>
public sealed partial class CameraMapMoving : BaseBehaviour
{
    const float CAMERA_Z = -10f;
    const float STOP_SPEED = 0.001f;

    public Camera m_Camera;
    Transform m_CameraTrans;
    /// <summary>Glide speed (units per second) per world unit of the finger's last frame.</summary>
    public float m_SpeedFactor = 1f;
    /// <summary>The share of the glide speed lost every frame.</summary>
    public float m_Friction = 0.1f;
    float m_CurrentSpeed;
    bool m_UsingFriction;
    float m_MovingDistance;
    float m_ScreenBoundMinY;
    float m_ScreenBoundMaxY;

    public bool isMoving => m_MovingDistance != 0f;

    public void Configure() => m_CameraTrans = m_Camera.transform;

    public void SetupBound(float boundMinY, float boundMaxY)
    {
        m_ScreenBoundMinY = boundMinY;
        m_ScreenBoundMaxY = boundMaxY;
    }

    public void Show(float currentCameraPosY) => m_CameraTrans.position = new Vector3(0f, currentCameraPosY, CAMERA_Z);

    /// <summary>Back where the game wants its camera; a glide still going ends here.</summary>
    public void Hide()
    {
        MoveDistance(0f, false);
        m_CameraTrans.position = new Vector3(0f, 0f, CAMERA_Z);
    }

    public void MoveDistance(float distance, bool withFriction)
    {
        m_MovingDistance = distance;
        m_UsingFriction = withFriction;
        m_CurrentSpeed = m_SpeedFactor * distance;
    }

    public void Tick()
    {
        if (m_MovingDistance == 0f) return;
        var position = m_CameraTrans.position;
        float y = position.Y;
        if (m_UsingFriction)
        {
            m_CurrentSpeed -= m_CurrentSpeed * m_Friction;
            if (m_CurrentSpeed >= -STOP_SPEED && m_CurrentSpeed <= STOP_SPEED)
            {
                m_CurrentSpeed = 0f;
                m_MovingDistance = 0f;
                m_UsingFriction = false;
            }
            y += m_CurrentSpeed * Time.deltaTime;
        }
        else
        {
            y += m_MovingDistance;
        }
        m_CameraTrans.position = position with { Y = ClampY(y) };
    }

    // Min before max: a map shorter than the screen keeps its camera at the top limit.
    float ClampY(float y) => Math.Min(Math.Max(y, m_ScreenBoundMinY + m_Camera.orthographicSize), m_ScreenBoundMaxY);
}
