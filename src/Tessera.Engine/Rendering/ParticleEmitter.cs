namespace Tessera.Engine;

/// <summary>
/// Bursts of small sprites for breaks and confetti. <see cref="Play"/> throws out
/// <see cref="burstCount"/> particles from the emitter's position in a cone around
/// <see cref="direction"/>; each lives for a random time, falls with <see cref="gravity"/>,
/// and goes from its start size and colour to its end size and colour. Particles live in world
/// space: they stay where they were thrown when the emitter moves. Every random draw comes from
/// <see cref="GameRandom.Decor"/>. The renderer draws <see cref="particles"/> with <see cref="sprite"/>,
/// each particle's colour times the emitter's <see cref="Renderer.color"/>, at the emitter's
/// sorting order.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    public Sprite sprite;
    public int burstCount = 20;

    public float minLifetime = 0.5f, maxLifetime = 1f;

    /// <summary>Start speed range in world units per second.</summary>
    public float minSpeed = 2f, maxSpeed = 4f;

    /// <summary>The middle of the throwing cone in degrees: 0 = right, 90 = up.</summary>
    public float direction = 90f;

    /// <summary>The width of the throwing cone in degrees; 360 throws all around.</summary>
    public float spread = 360f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float shapeRadius;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 gravity = new(0f, -9.8f);

    public float startSize = 0.25f, endSize = 0f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);

    /// <summary>Spin range in degrees per second; each particle also starts at a random angle when set.</summary>
    public float minAngularSpeed, maxAngularSpeed;
    public bool randomStartRotation;

    /// <summary>Plays on by real time, even while the game is paused.</summary>
    public bool useUnscaledTime;

    /// <summary>Bursts whenever the emitter becomes active, as pooled effects want.</summary>
    public bool playOnEnable;

    Particle[] m_Particles = new Particle[32];
    int m_Count;

    public int particleCount => m_Count;

    /// <summary>The live particles; valid until the next frame step.</summary>
    public ReadOnlySpan<Particle> particles => m_Particles.AsSpan(0, m_Count);

    /// <summary>True while any particle is alive.</summary>
    public bool isPlaying => m_Count > 0;

    /// <summary>Throws out one burst, adding to any particles still alive.</summary>
    public void Play() => Emit(burstCount);

    /// <summary>Ends the effect at once: every particle is gone.</summary>
    public void Stop() => m_Count = 0;

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    // Live particles are looks, but whether any are left decides whether an effect plays again:
    // a passed frame ages them exactly and leaves their flight, which nobody sees then.
    protected internal override bool isAtRest => m_Count == 0;
    protected internal override bool canCoast => true;
    protected internal override void Coast() => Age(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
}
