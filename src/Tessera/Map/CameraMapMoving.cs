using Tessera.Engine;

namespace Tessera.Map;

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
    float m_CoveredBottom;
    bool m_MovedSinceShown;

    public bool isMoving => m_MovingDistance != 0f;
    /// <summary>The world height hidden at the foot of the screen by the map's bottom panel (and the banner under it).</summary>
    public float coveredBottom => m_CoveredBottom;
    /// <summary>Whether the player has scrolled the map since it was shown.</summary>
    public bool movedSinceShown => m_MovedSinceShown;
    /// <summary>
    /// The lowest the camera goes: the map's bottom edge then stands on the panel's top edge
    /// rather than on the screen's, so that nothing of the map's foot has to stay under the panel.
    /// </summary>
    public float lowestY => m_ScreenBoundMinY + m_Camera.orthographicSize - m_CoveredBottom;

    public void Configure() => m_CameraTrans = m_Camera.transform;

    public void SetupBound(float boundMinY, float boundMaxY)
    {
        m_ScreenBoundMinY = boundMinY;
        m_ScreenBoundMaxY = boundMaxY;
    }

    public void Show(float currentCameraPosY)
    {
        m_MovedSinceShown = false;
        m_CameraTrans.position = new Vector3(0f, currentCameraPosY, CAMERA_Z);
    }

    /// <summary>The panel at the foot of the screen now hides this much of the map's world height.</summary>
    public void SetCoveredBottom(float height) => m_CoveredBottom = Math.Max(0f, height);

    /// <summary>
    /// Moves the camera at once, by as little as it takes, for a node at height
    /// <paramref name="y"/> to stand in the part of the screen that the panel leaves open,
    /// <paramref name="belowMargin"/> above the panel and <paramref name="aboveMargin"/> below
    /// the screen's top; within the map's limits.
    /// </summary>
    public void KeepInView(float y, float belowMargin, float aboveMargin)
    {
        var position = m_CameraTrans.position;
        float size = m_Camera.orthographicSize;
        float cameraY = position.Y;
        float lowestShown = cameraY - size + m_CoveredBottom + belowMargin;
        float highestShown = cameraY + size - aboveMargin;
        if (y < lowestShown) cameraY -= lowestShown - y;
        else if (y > highestShown) cameraY += y - highestShown;
        m_CameraTrans.position = position with { Y = ClampY(cameraY) };
    }

    /// <summary>Back where the game wants its camera; a glide still going ends here.</summary>
    public void Hide()
    {
        MoveDistance(0f, false);
        m_CameraTrans.position = new Vector3(0f, 0f, CAMERA_Z);
    }

    public void MoveDistance(float distance, bool withFriction)
    {
        if (distance != 0f) m_MovedSinceShown = true;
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
    float ClampY(float y) => Math.Min(Math.Max(y, lowestY), m_ScreenBoundMaxY);
}
