using Tessera.Engine.Preferences;

namespace Tessera.Engine.Hosting;

/// <summary>
/// Runs a world without a window: fixed 60 Hz frames on a simulated clock, touches injected at
/// screen or world points, a memory preference store and seeded randomness. A host makes a
/// fresh world current on the thread that makes it; hosts on different threads run side by
/// side, each in its own world, and one thread runs one host at a time.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;
    // Longer than any outside work may take (a remote fetch gives up after a minute).
    static readonly TimeSpan s_OutsideWorkLimit = TimeSpan.FromSeconds(70);

    double m_Realtime;
    bool m_Pressed;
    Vector2 m_PointerScreen;

    public Runtime Runtime { get; }
    public IPreferenceStore Preferences { get; }

    /// <summary>
    /// Skips the time that only animations need: behaviours at rest are passed by in a frame's
    /// steps, and a frame in which nothing happens but time costs only its timekeeping (see
    /// <see cref="Runtime.Step"/>). The game plays the same, frame for frame and draw for draw.
    /// </summary>
    public bool FastForward { get; set; }

    public HeadlessHost(int seed = 1, IPreferenceStore preferences = null, int screenWidth = 540, int screenHeight = 960)
    {
        Runtime = Runtime.Reset();
        Runtime.ScreenWidth = screenWidth;
        Runtime.ScreenHeight = screenHeight;
        GameRandom.SetSeed(seed);
        Preferences = preferences ?? new MemoryPreferenceStore();
        Runtime.Preferences = Preferences;
    }

    public float Time => (float)Runtime.Clock.time;
    public int Frame => Runtime.Clock.frameCount;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (m_Pressed) Runtime.Input.QueueTouch(new Touch(0, m_PointerScreen, TouchPhase.Stationary, PointerIsMouse));
            StepRaw();
        }
    }

    void StepRaw()
    {
        // Simulated time outruns the wall clock: outside work lands before the next frame, in every run alike.
        Runtime.OutsideWork.WaitForAll(s_OutsideWorkLimit);
        m_Realtime += FrameSeconds;
        Runtime.Step(FrameSeconds, m_Realtime, FastForward);
    }

    /// <summary>Runs whole frames until the given seconds of game-independent frame time have passed.</summary>
    public void RunFor(float seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until the condition holds; false when it still fails after the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("No camera in the world.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The pointer is a mouse rather than a finger: the touches that follow are marked as the mouse's.</summary>
    public bool PointerIsMouse { get; set; }

    /// <summary>The secondary (right) mouse button is clicked at a screen point; the click arrives with the next frame.</summary>
    public void RightClick(Vector2 screen)
    {
        Runtime.Input.QueueSecondaryClick(screen);
        Step();
    }

    public void RightClickWorld(Vector3 world) => RightClick(WorldToScreen(world));

    /// <summary>A finger goes down at a screen point; the touch arrives with the next frame.</summary>
    public void Press(Vector2 screen)
    {
        m_Pressed = true;
        m_PointerScreen = screen;
        Runtime.Input.QueueTouch(new Touch(0, screen, TouchPhase.Began, PointerIsMouse));
        StepRaw();
    }

    public void MoveTo(Vector2 screen)
    {
        m_PointerScreen = screen;
        Runtime.Input.QueueTouch(new Touch(0, screen, TouchPhase.Moved, PointerIsMouse));
        StepRaw();
    }

    public void Release()
    {
        if (!m_Pressed) return;
        m_Pressed = false;
        Runtime.Input.QueueTouch(new Touch(0, m_PointerScreen, TouchPhase.Ended, PointerIsMouse));
        StepRaw();
    }

    /// <summary>Lifts the finger at a screen point: a lift that still moves in its last frame, as a flick does.</summary>
    public void ReleaseAt(Vector2 screen)
    {
        m_PointerScreen = screen;
        Release();
    }

    /// <summary>Lifts the finger without an end: the touch is simply gone in the next frame.</summary>
    public void LoseTouch()
    {
        m_Pressed = false;
        StepRaw();
    }

    public void PressWorld(Vector3 world) => Press(WorldToScreen(world));
    public void MoveToWorld(Vector3 world) => MoveTo(WorldToScreen(world));

    /// <summary>Moves a pressed finger in a straight line over the given number of frames.</summary>
    public void DragTo(Vector2 screen, int frames)
    {
        var from = m_PointerScreen;
        for (int i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, screen, i / (float)frames));
    }

    public void DragToWorld(Vector3 world, int frames) => DragTo(WorldToScreen(world), frames);

    /// <summary>Press, drag and release: one whole gesture between two world points.</summary>
    public void DragWorld(Vector3 from, Vector3 to, int frames = 12)
    {
        PressWorld(from);
        DragToWorld(to, frames);
        Release();
    }

    /// <summary>A key is pressed and let go between two frames: it is down in the next frame only.</summary>
    public void PressKey(Key key)
    {
        Runtime.Input.QueueKeyDown(key);
        Step();
    }

    /// <summary>Presses the keys one after the other, one frame each.</summary>
    public void PressKeys(params Key[] keys)
    {
        foreach (var key in keys) PressKey(key);
    }

    /// <summary>A held key repeats once, as the system repeats a key held past its delay.</summary>
    public void RepeatKey(Key key)
    {
        Runtime.Input.QueueKeyRepeat(key);
        Step();
    }

    /// <summary>Focus changes with the next frame; a finger that is down stays down through it.</summary>
    public void SetFocus(bool focus)
    {
        Runtime.SetFocus(focus);
        Step();
    }

    /// <summary>Closing: focus lost, then quit.</summary>
    public void Quit() => Runtime.Quit();
}
