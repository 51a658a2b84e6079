using Tessera.Engine.Preferences;
using Tessera.Engine.UI;

namespace Tessera.Engine;

// What the engine's static faces reach belongs to the world, not to the process: the drawn
// canvases, the colliders, the main camera, the event system, the preference store, the sound
// backend, the random sources, the log's sink and crash keys, and replaced text resources. Each
// world keeps its own, so that hosts on different threads run side by side.
public sealed partial class Runtime
{
    internal readonly List<Canvas> m_EnabledCanvases = new();
    internal readonly List<Collider2D> m_EnabledColliders = new();
    internal Camera m_MainCamera;
    internal EventSystem m_EventSystem;
    internal IAudioBackend m_AudioBackend = SilentAudioBackend.Instance;
    internal bool m_AudioFailed;
    internal Random m_Random = new(Environment.TickCount);
    internal Random m_DecorRandom = new();
    internal int m_Seed;
    internal readonly WorldLog m_Log = new();
    internal readonly Dictionary<string, string> m_TextOverrides = new();
    IPreferenceStore m_Preferences;

    /// <summary>The store this world's preferences are read from and saved to; a memory store until a host sets another.</summary>
    public IPreferenceStore Preferences
    {
        get => m_Preferences ??= new MemoryPreferenceStore();
        set => m_Preferences = value;
    }
}
