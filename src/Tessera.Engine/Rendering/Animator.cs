namespace Tessera.Engine;

/// <summary>
/// Plays one of its named states at a time. A state starts on <see cref="Play"/> and first
/// advances on the next frame, in game time unless <see cref="useUnscaledTime"/>. A state that
/// does not loop stops at its end and stays the current state; a looping one starts over. Each
/// event fires once each time the timeline passes it: through its own callback and through
/// <see cref="onEvent"/>.
/// </summary>
public sealed partial class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorState> m_States = new();
    AnimatorState m_Current;
    float m_Time;
    bool m_PassStart;
    bool m_Finished;
    int m_PlayFrame = -1;
    int m_PlayCount;

    /// <summary>Heard for every event of the playing state, with the event's name.</summary>
    public event Action<string> onEvent;

    /// <summary>Played when the animator becomes active with no state chosen yet.</summary>
    public string defaultState;

    public float speed = 1f;
    public bool useUnscaledTime;

    public string currentState => m_Current?.name;

    /// <summary>How far through the current pass of the current state, from 0 to 1.</summary>
    public float normalizedTime => m_Current == null ? 0f : m_Current.duration <= 0f ? 1f : m_Time / m_Current.duration;

    /// <summary>True while the current state runs: always for a loop, until its end otherwise.</summary>
    public bool isPlaying => m_Current != null && !m_Finished;

    public AnimatorState AddState(string stateName, float duration, bool loop = false)
    {
        var state = new AnimatorState(stateName, duration, loop);
        m_States[stateName] = state;
        return state;
    }

    public bool HasState(string stateName) => stateName != null && m_States.ContainsKey(stateName);

    public AnimatorState GetState(string stateName) => stateName != null && m_States.TryGetValue(stateName, out var s) ? s : null;

    /// <summary>Starts a state from its beginning, even when it is the one playing. An unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        var state = GetState(stateName);
        if (state == null)
        {
            Logger.e("Animator on", name, "has no state", stateName);
            return;
        }
        m_Current = state;
        m_Time = 0f;
        m_PassStart = true;
        m_Finished = false;
        m_PlayFrame = Time.frameCount;
        m_PlayCount++;
        Pose(0f);
    }

    protected override void OnEnable()
    {
        if (m_Current == null && HasState(defaultState)) Play(defaultState);
    }

    // A playing state may reach a timed event in any frame.
    protected internal override bool isAtRest => !isPlaying;

    protected override void Update()
    {
        if (!isPlaying || m_PlayFrame == Time.frameCount) return;
        Advance((useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed);
    }
}
