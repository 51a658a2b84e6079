namespace Tessera.Engine;

/// <summary>One live particle of an emitter, in world units; size and colour are this frame's.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector2 velocity;
    public float rotation;
    public float angularVelocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;

    /// <summary>How far through its life the particle is, from 0 to 1.</summary>
    public readonly float normalizedAge => lifetime <= 0f ? 1f : age / lifetime;
}
