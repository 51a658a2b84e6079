namespace Tessera.Engine;

/// <summary>
/// Frame timing. <see cref="deltaTime"/> and <see cref="time"/> follow <see cref="timeScale"/>;
/// the unscaled values do not; <see cref="realtimeSinceStartup"/> is the wall clock in the
/// window and the simulated clock in the headless host.
/// </summary>
public static class Time
{
    public static float deltaTime => (float)Runtime.Current.Clock.deltaTime;
    public static float unscaledDeltaTime => (float)Runtime.Current.Clock.unscaledDeltaTime;
    public static float time => (float)Runtime.Current.Clock.time;
    public static float unscaledTime => (float)Runtime.Current.Clock.unscaledTime;
    public static float realtimeSinceStartup => (float)Runtime.Current.Clock.realtime;
    public static int frameCount => Runtime.Current.Clock.frameCount;

    public static float timeScale
    {
        get => Runtime.Current.Clock.timeScale;
        set => Runtime.Current.Clock.timeScale = Math.Max(0f, value);
    }
}
