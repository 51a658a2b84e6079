namespace Tessera.Engine;

/// <summary>The clock behind <see cref="Time"/>, kept in doubles so long runs stay exact.</summary>
public sealed class FrameClock
{
    public double deltaTime;
    public double unscaledDeltaTime;
    public double time;
    public double unscaledTime;
    public double realtime;
    public int frameCount;
    public float timeScale = 1f;

    /// <summary>Advances the clock by one frame of the given real duration.</summary>
    public void Advance(double unscaledDelta, double newRealtime)
    {
        unscaledDeltaTime = unscaledDelta;
        deltaTime = unscaledDelta * timeScale;
        unscaledTime += unscaledDelta;
        time += deltaTime;
        realtime = newRealtime;
        frameCount++;
    }
}
