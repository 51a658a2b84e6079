namespace Tessera.Engine;

/// <summary>Emitting and stepping particles; the buffer grows only when a burst outgrows it.</summary>
public sealed partial class ParticleEmitter
{
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity(m_Count + count);
        var origin = transform.position;
        for (int i = 0; i < count; i++) m_Particles[m_Count++] = NewParticle(origin);
    }

    void EnsureCapacity(int needed)
    {
        if (needed <= m_Particles.Length) return;
        Array.Resize(ref m_Particles, Math.Max(needed, m_Particles.Length * 2));
    }

    Particle NewParticle(Vector3 origin)
    {
        float angle = (direction + GameRandom.Decor.Range(-spread / 2f, spread / 2f)) * Mathf.Deg2Rad;
        float speed = GameRandom.Decor.Range(minSpeed, maxSpeed);
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Particle
        {
            position = origin + new Vector3(StartOffset(), 0f),
            velocity = heading * speed,
            rotation = randomStartRotation ? GameRandom.Decor.Range(0f, 360f) : 0f,
            angularVelocity = GameRandom.Decor.Range(minAngularSpeed, maxAngularSpeed),
            lifetime = GameRandom.Decor.Range(minLifetime, maxLifetime),
            size = startSize,
            color = startColor,
        };
    }

    Vector2 StartOffset()
    {
        if (shapeRadius <= 0f) return Vector2.Zero;
        float angle = GameRandom.Decor.Range(0f, 360f) * Mathf.Deg2Rad;
        // The square root spreads the starts evenly over the disc instead of crowding the centre.
        float distance = shapeRadius * MathF.Sqrt(GameRandom.Decor.value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }

    /// <summary>Ages every particle by one step as <see cref="Simulate"/> does, dropping those whose life is over, and moves none.</summary>
    internal void Age(float dt)
    {
        for (int i = m_Count - 1; i >= 0; i--)
        {
            ref var p = ref m_Particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) m_Particles[i] = m_Particles[--m_Count];
        }
    }

    /// <summary>Ages, moves and fades every particle by one step, dropping those whose life is over.</summary>
    internal void Simulate(float dt)
    {
        for (int i = m_Count - 1; i >= 0; i--)
        {
            ref var p = ref m_Particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                m_Particles[i] = m_Particles[--m_Count];
                continue;
            }
            p.velocity += gravity * dt;
            p.position += new Vector3(p.velocity * dt, 0f);
            p.rotation += p.angularVelocity * dt;
            float t = p.normalizedAge;
            p.size = Mathf.LerpUnclamped(startSize, endSize, t);
            p.color = Color.LerpUnclamped(startColor, endColor, t);
        }
    }
}
