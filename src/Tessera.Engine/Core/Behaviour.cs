using System.Diagnostics.CodeAnalysis;

namespace Tessera.Engine;

/// <summary>
/// A scripted component with the usual lifecycle: Awake once when first active, OnEnable and
/// OnDisable around activation, Start before its first Update, Update and LateUpdate each
/// frame, OnDestroy on destruction, plus application focus and quit notifications. One that is
/// also <see cref="IDisposable"/> is disposed when it is destroyed, just before OnDestroy.
/// </summary>
// Every kind of behaviour keeps its methods' descriptions in the compiled game: which per-frame
// steps a kind has of its own is read from them once per kind.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    bool m_Enabled = true;
    internal bool m_Awoken;
    internal bool m_Started;
    internal bool m_IsActiveAndEnabledCached;

    /// <summary>Creation order in the world, which the per-frame steps keep.</summary>
    internal long m_Order;

    /// <summary>The per-frame lists this behaviour is on (see <see cref="FrameList"/>).</summary>
    internal byte m_Listed;

    /// <summary>Whether its kind has an Update or a LateUpdate of its own, to be called every frame.</summary>
    internal bool m_HasUpdate, m_HasLateUpdate;

    public bool enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            RefreshActive();
        }
    }

    public bool isActiveAndEnabled => m_IsActiveAndEnabledCached;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Whether this frame's Update and LateUpdate would change nothing but looks: nothing that
    /// a flow waits for, no touch, no random draw, no state another behaviour reads. A host that
    /// fast-forwards passes the behaviour by in the Update and LateUpdate steps while it says
    /// so; its looks catch up at its next call. One with frame work of its own says no unless
    /// it knows better.
    /// </summary>
    protected internal virtual bool isAtRest => false;

    /// <summary>
    /// Whether this frame's steps would only count time and change looks, without reaching
    /// anything a flow waits for: a fast-forwarded frame in which nothing else happens then
    /// calls <see cref="Coast"/> in their place, and <see cref="ShowCoasted"/> before the next
    /// frame that runs. Asked only when the behaviour is not at rest.
    /// </summary>
    protected internal virtual bool canCoast => false;

    /// <summary>Counts this frame's time as the frame step would, showing nothing; called in place of each of its frame steps.</summary>
    protected internal virtual void Coast() { }

    /// <summary>Shows what the frames it coasted through would have left shown.</summary>
    protected internal virtual void ShowCoasted() { }

    /// <summary>Coasted since the last frame that ran, and listed for <see cref="ShowCoasted"/>.</summary>
    internal bool m_Coasted;

    internal override void OnAttached()
    {
        gameObject.world.RegisterBehaviour(this);
        if (gameObject.activeInHierarchy) RefreshActive();
    }

    internal override void OnActiveInHierarchyChanged(bool active) => RefreshActive();

    internal void RefreshActive()
    {
        if (m_Destroyed) return;
        bool now = m_Enabled && gameObject != null && gameObject.activeInHierarchy;
        if (now && !m_Awoken)
        {
            m_Awoken = true;
            Awake();
            // Awake may deactivate or destroy its own object.
            if (m_Destroyed) return;
            now = m_Enabled && gameObject.activeInHierarchy;
        }
        if (now == m_IsActiveAndEnabledCached) return;
        m_IsActiveAndEnabledCached = now;
        gameObject.world.ActivityChanged(this);
        if (now) OnEnable(); else OnDisable();
    }

    internal override void OnDetached()
    {
        if (m_IsActiveAndEnabledCached)
        {
            m_IsActiveAndEnabledCached = false;
            gameObject.world.ActivityChanged(this);
            OnDisable();
        }
        // What a behaviour owns (a cancellation source, say) goes with it, awoken or not, and
        // before OnDestroy, where the game's behaviours let go of every field they hold.
        if (this is IDisposable owner) owner.Dispose();
        if (m_Awoken) OnDestroy();
        gameObject.world.UnregisterBehaviour(this);
    }

    internal void InvokeUpdate()
    {
        if (!m_Started)
        {
            m_Started = true;
            Start();
            if (!m_IsActiveAndEnabledCached) return;
        }
        Update();
    }

    internal void InvokeLateUpdate()
    {
        if (m_Started) LateUpdate();
    }

    internal void InvokeFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokeQuit() => OnApplicationQuit();
}
