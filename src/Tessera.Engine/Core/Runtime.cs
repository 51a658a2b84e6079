using Tessera.Engine.Pooling;
using Tessera.Engine.Scenes;
using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;

namespace Tessera.Engine;

/// <summary>
/// One running world: every object, behaviour, pending task and tween, and the frame loop that
/// steps them. The window and the headless host each own one and call <see cref="Step"/> once
/// per frame. The static facades (<see cref="Time"/>, <see cref="Input"/>, tweens, tasks, the
/// pool, the camera, the canvases, the colliders, the log and the rest) read <see cref="Current"/>,
/// the world of the calling thread, so worlds on different threads never meet.
/// </summary>
public sealed partial class Runtime
{
    // The world of each thread, read as fast as a field. It follows the flowing value below,
    // which hands the world on to the work a thread starts (tasks, continuations, threads), so
    // that a fetch or a write away from the world's thread still logs to and reads its world.
    [ThreadStatic] static Runtime t_Current;
    static readonly AsyncLocal<Runtime> s_Flowing = new(static change => t_Current = change.CurrentValue);

    /// <summary>The world of the calling thread; one is made on first use when no host made one.</summary>
    public static Runtime Current => t_Current ?? MakeDefault();

    /// <summary>The world of the calling thread, or null when none was made or made current there.</summary>
    internal static Runtime CurrentOrNull => t_Current;

    readonly List<GameObject> m_Objects = new(512);
    readonly List<Behaviour> m_Behaviours = new(512);
    readonly List<Behaviour> m_FocusListeners = new();
    readonly FrameList m_Updating = new(1);
    readonly FrameList m_LateUpdating = new(2);
    readonly Action<Behaviour> m_CallUpdate;
    readonly List<Behaviour> m_CoastedBehaviours = new(64);
    long m_NextBehaviourOrder;
    bool m_BehavioursDirty;
    long m_NextObjectId;
    bool m_PendingFocus;
    bool m_WindowFocus = true;
    bool m_Covered;

    public FrameClock Clock { get; } = new();
    public FrameScheduler Scheduler { get; }
    public TweenManager Tweens { get; }
    public SceneRegistry Scenes { get; } = new();
    public ObjectPool Pool { get; } = new();
    public InputState Input { get; } = new();
    public FrameSynchronizationContext SyncContext { get; }
    public OutsideWork OutsideWork { get; } = new();

    /// <summary>What the game keeps for the life of this world beside the engine's own parts, by a name of its choosing.</summary>
    public Dictionary<string, object> Items { get; } = new();

    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }
    public bool QuitRequested { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public (int width, int height)? RequestedResolution { get; set; }

    /// <summary>Whether the frame being stepped fast-forwards (see <see cref="Step"/>); nobody sees its looks.</summary>
    internal bool isFastForwarding { get; private set; }

    /// <summary>Called right after the frame's input and focus, before any Update; the UI event system reads the touches here.</summary>
    internal event Action InputDelivered;

    /// <summary>Called after LateUpdate on every frame; the window draws here.</summary>
    public event Action Drawn;

    public Runtime()
    {
        Scheduler = new FrameScheduler(Clock);
        Tweens = new TweenManager(Clock);
        SyncContext = new FrameSynchronizationContext(Scheduler);
        m_CallUpdate = CallUpdate;
    }

    /// <summary>Makes a fresh world the current one of the calling thread, dropping everything the old one held.</summary>
    public static Runtime Reset()
    {
        var world = new Runtime();
        world.MakeCurrent();
        return world;
    }

    // Only the facades' first use makes such a world; awaits keep the context they had.
    static Runtime MakeDefault()
    {
        var world = new Runtime();
        s_Flowing.Value = world;
        return world;
    }

    /// <summary>
    /// Makes this world the current one of the calling thread (and of the work it starts from
    /// now on), and makes awaits on this thread resume inside this world's frame loop. A world
    /// made on one thread and stepped on another is made current there before its first step.
    /// </summary>
    public void MakeCurrent()
    {
        if (t_Current != this) s_Flowing.Value = this;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
    }

    internal long NextObjectId() => ++m_NextObjectId;
    internal void RegisterObject(GameObject go) => m_Objects.Add(go);
    internal void UnregisterObject(GameObject go) => m_Objects.Remove(go);

    internal void RegisterBehaviour(Behaviour b)
    {
        b.m_Order = ++m_NextBehaviourOrder;
        (b.m_HasUpdate, b.m_HasLateUpdate) = BehaviourSteps.Of(b.GetType());
        m_Behaviours.Add(b);
    }

    /// <summary>
    /// A behaviour was activated or deactivated: it joins or leaves the per-frame lists. One
    /// that has not started yet is called once in the Update step even without an Update of
    /// its own, since its Start comes with its first Update.
    /// </summary>
    internal void ActivityChanged(Behaviour b)
    {
        if (!b.m_IsActiveAndEnabledCached)
        {
            m_Updating.Leave(b);
            m_LateUpdating.Leave(b);
            return;
        }
        if (b.m_HasUpdate || !b.m_Started) m_Updating.Join(b);
        if (b.m_HasLateUpdate) m_LateUpdating.Join(b);
    }

    /// <summary>Update and LateUpdate calls that fast-forwarded frames passed by, behaviours being at rest.</summary>
    public long RestingCallsSkipped => m_Updating.skipped + m_LateUpdating.skipped;

    /// <summary>Fast-forwarded frames in which nothing happened but time: only the clock, the waits' checks and the tweens' time ran.</summary>
    public long IdleFramesPassed { get; private set; }

    /// <summary>The active behaviours the Update and LateUpdate steps call, for checks of their cost.</summary>
    internal (int update, int lateUpdate) FrameListCounts => (m_Updating.Count, m_LateUpdating.Count);

    internal void UnregisterBehaviour(Behaviour b)
    {
        m_Updating.Leave(b);
        m_LateUpdating.Leave(b);
        int i = m_Behaviours.IndexOf(b);
        if (i < 0) return;
        // Keep creation order and stay safe mid-iteration: null the slot, compact after the frame.
        m_Behaviours[i] = null;
        m_BehavioursDirty = true;
    }

    public IReadOnlyList<GameObject> Objects => m_Objects;

    internal GameObject FindObject(string name)
    {
        foreach (var go in m_Objects)
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    internal T FindObjectOfType<T>() where T : class
    {
        foreach (var go in m_Objects)
        {
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Queues a focus change of the window; it is delivered at the start of the next frame.</summary>
    public void SetFocus(bool hasFocus)
    {
        m_PendingFocus = true;
        m_WindowFocus = hasFocus;
    }

    /// <summary>
    /// Queues a change of what covers the game: a full-window card of the application's own (an
    /// advertisement) takes the focus from the game as another window would, and gives it back
    /// when it closes. While covered, the window coming back does not give the game its focus.
    /// </summary>
    public void SetCovered(bool covered)
    {
        m_PendingFocus = true;
        m_Covered = covered;
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Runs one frame: input and focus, Update, task continuations, tweens, LateUpdate, draw.
    /// With <paramref name="fastForward"/>, the Update and LateUpdate steps pass by every
    /// behaviour that is at rest when its turn comes, whose call would change nothing but looks,
    /// and a frame in which nothing happens but time is passed by whole (see
    /// <see cref="TryPassIdleFrame"/>): the clock, the input, the waits and the tweens still
    /// advance exactly as in a played frame, so every flow resumes in the same frame with the
    /// same random draws.
    /// </summary>
    public void Step(double unscaledDelta, double realtime, bool fastForward = false)
    {
        isFastForwarding = fastForward;
        MakeCurrent();
        Clock.Advance(unscaledDelta, realtime);
        if (fastForward && TryPassIdleFrame()) return;
        ShowCoasted();

        Input.BeginFrame();
        DeliverFocus();
        InputDelivered?.Invoke();

        // Behaviours made during a step are called from the next one on.
        m_Updating.Walk(m_CallUpdate, m_NextBehaviourOrder + 1, fastForward);

        Scheduler.RunFrame();
        Tweens.Advance((float)Clock.deltaTime, (float)Clock.unscaledDeltaTime);

        m_LateUpdating.Walk(s_CallLateUpdate, m_NextBehaviourOrder + 1, fastForward);

        if (m_BehavioursDirty)
        {
            m_Behaviours.RemoveAll(static b => b == null);
            m_BehavioursDirty = false;
        }

        Drawn?.Invoke();
    }

    /// <summary>
    /// Passes a fast-forwarded frame by with only its timekeeping when nothing in it would happen
    /// but looks: no touch, key or focus change, every behaviour at rest or only counting time,
    /// no wait due, nothing posted, and every tween only moving on. The tweens and the coasting
    /// behaviours count the frame's time without showing it and show where they are before the
    /// next frame that runs, so that frame finds the world as frames played one by one would
    /// have left it.
    /// </summary>
    bool TryPassIdleFrame()
    {
        if (m_PendingFocus || !Input.isIdle) return false;
        long madeBefore = m_NextBehaviourOrder + 1;
        float delta = (float)Clock.deltaTime, unscaledDelta = (float)Clock.unscaledDeltaTime;
        // The cheap questions first: in a busy game most frames have a wait due.
        if (Scheduler.AnyDue() || !Tweens.CanCoast(delta, unscaledDelta) || !m_Updating.AllAtRestOrCoasting(madeBefore)
            || !m_LateUpdating.AllAtRestOrCoasting(madeBefore, m_Updating))
            return false;
        m_Updating.Coast(madeBefore, m_CoastedBehaviours);
        Tweens.Coast(delta, unscaledDelta);
        m_LateUpdating.Coast(madeBefore, m_CoastedBehaviours);
        IdleFramesPassed++;
        return true;
    }

    /// <summary>Before a frame runs, what coasted shows where it stands, in the frame's order: tweens, then the late steps' behaviours.</summary>
    void ShowCoasted()
    {
        Tweens.ShowCoasted();
        if (m_CoastedBehaviours.Count == 0) return;
        foreach (var b in m_CoastedBehaviours)
        {
            b.m_Coasted = false;
            SafeCall(b, static x => x.ShowCoasted());
        }
        m_CoastedBehaviours.Clear();
    }

    static readonly Action<Behaviour> s_CallLateUpdate = static b => SafeCall(b, static x => x.InvokeLateUpdate());

    void CallUpdate(Behaviour b)
    {
        SafeCall(b, static x => x.InvokeUpdate());
        // Once started, a behaviour without an Update of its own has nothing more to do each frame.
        if (b.m_Started && !b.m_HasUpdate) m_Updating.Leave(b);
    }

    void DeliverFocus()
    {
        if (!m_PendingFocus) return;
        m_PendingFocus = false;
        bool focus = m_WindowFocus && !m_Covered;
        if (HasFocus == focus) return;
        HasFocus = focus;
        BroadcastFocus(HasFocus);
    }

    void BroadcastFocus(bool value)
    {
        m_FocusListeners.Clear();
        foreach (var b in m_Behaviours)
            if (b != null && b.isActiveAndEnabled) m_FocusListeners.Add(b);
        foreach (var b in m_FocusListeners) SafeCall(b, x => x.InvokeFocus(value));
        // Flows that a focus change starts may have continuations ready right away.
        Scheduler.DrainPosted();
    }

    /// <summary>
    /// Closing the application: focus is lost first, then every behaviour hears that the
    /// application quits.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting) return;
        if (HasFocus)
        {
            HasFocus = false;
            BroadcastFocus(false);
        }
        IsQuitting = true;
        foreach (var b in m_Behaviours.ToArray())
            if (b != null && b.m_Awoken) SafeCall(b, static x => x.InvokeQuit());
        Scheduler.DrainPosted();
    }

    static void SafeCall(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception ex) { Logger.e("Unhandled exception in", b.GetType().Name, "on", b.name, ex); }
    }
}
