using Tessera.Engine;

namespace Tessera.Map;

// Glides asked for by distance rather than by a finger (the mouse wheel, the page keys, the
// jump to the current stage): the same inertia as a flick, started at the speed whose glide
// comes to rest the asked distance away.
public sealed partial class CameraMapMoving
{
    const float FRAME_TIME = 1f / 60f;

    /// <summary>Where the camera will rest: where a glide in progress would stop, else where it is.</summary>
    public float restingY => m_CameraTrans.position.Y + RemainingGlide();

    /// <summary>Glides on by about <paramref name="distance"/> from where the glide in progress would have stopped.</summary>
    public void GlideBy(float distance) => GlideTo(restingY + distance);

    /// <summary>Glides to rest at about <paramref name="y"/>, or at the limit of the map before it.</summary>
    public void GlideTo(float y)
    {
        float distance = ClampY(y) - m_CameraTrans.position.Y;
        // A glide started at speed v covers v · dt · (1 − f) / f before it stops.
        MoveDistance(distance * m_Friction / (m_SpeedFactor * FrameTime() * (1f - m_Friction)), true);
    }

    float RemainingGlide() =>
        m_UsingFriction ? m_CurrentSpeed * FrameTime() * (1f - m_Friction) / m_Friction : 0f;

    static float FrameTime() => Time.deltaTime > 0f ? Time.deltaTime : FRAME_TIME;
}
