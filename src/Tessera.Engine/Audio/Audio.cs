namespace Tessera.Engine;

/// <summary>
/// The game's way to sound. Silent until a backend is set. A backend that throws is logged
/// once and then left alone: the game goes on in silence instead of failing, until another
/// backend is set.
/// </summary>
public static class Audio
{
    static IAudioBackend s_Backend = SilentAudioBackend.Instance;
    static bool s_Failed;

    public static IAudioBackend backend
    {
        get => s_Backend;
        set
        {
            s_Backend = value ?? SilentAudioBackend.Instance;
            s_Failed = false;
        }
    }

    /// <summary>Whether sound can be heard: a working backend with a device.</summary>
    public static bool isAvailable
    {
        get
        {
            if (s_Failed) return false;
            try { return s_Backend.IsAvailable; }
            catch (Exception ex) { Fail(ex); return false; }
        }
    }

    /// <summary>Plays a clip once over anything playing; a null clip plays nothing.</summary>
    public static void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (clip == null || !isAvailable) return;
        float v = float.IsNaN(volume) ? 0f : Mathf.Clamp01(volume);
        Call(static (b, k, v) => b.PlayOneShot(k, v), clip.key, v);
    }

    public static void PlayMusic(AudioClip clip, bool loop = true)
    {
        if (clip == null || !isAvailable) return;
        Call(static (b, k, l) => b.PlayMusic(k, l), clip.key, loop);
    }

    public static void StopMusic()
    {
        if (!isAvailable) return;
        Call(static (b, _, _) => b.StopMusic(), (string)null, false);
    }

    static void Call<T>(Action<IAudioBackend, string, T> call, string key, T argument)
    {
        try { call(s_Backend, key, argument); }
        catch (Exception ex) { Fail(ex); }
    }

    static void Fail(Exception ex)
    {
        s_Failed = true;
        Logger.e("Sound failed and is switched off:", ex);
    }
}
