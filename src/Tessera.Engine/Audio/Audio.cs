namespace Tessera.Engine;

/// <summary>
/// The game's way to sound. Silent until a backend is set. A backend that throws is logged
/// once and then left alone: the game goes on in silence instead of failing, until another
/// backend is set. The backend and its failure are the calling thread's world's.
/// </summary>
public static class Audio
{
    public static IAudioBackend backend
    {
        get => Runtime.Current.m_AudioBackend;
        set
        {
            var world = Runtime.Current;
            world.m_AudioBackend = value ?? SilentAudioBackend.Instance;
            world.m_AudioFailed = false;
        }
    }

    /// <summary>Whether sound can be heard: a working backend with a device.</summary>
    public static bool isAvailable
    {
        get
        {
            var world = Runtime.Current;
            if (world.m_AudioFailed) return false;
            try { return world.m_AudioBackend.IsAvailable; }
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

    public static void SetMusicVolume(float volume)
    {
        if (!isAvailable) return;
        float v = float.IsNaN(volume) ? 0f : Mathf.Clamp01(volume);
        Call(static (b, _, v) => b.SetMusicVolume(v), (string)null, v);
    }

    public static void PauseMusic()
    {
        if (!isAvailable) return;
        Call(static (b, _, _) => b.PauseMusic(), (string)null, false);
    }

    public static void ResumeMusic()
    {
        if (!isAvailable) return;
        Call(static (b, _, _) => b.ResumeMusic(), (string)null, false);
    }

    static void Call<T>(Action<IAudioBackend, string, T> call, string key, T argument)
    {
        try { call(backend, key, argument); }
        catch (Exception ex) { Fail(ex); }
    }

    static void Fail(Exception ex)
    {
        Runtime.Current.m_AudioFailed = true;
        Logger.e("Sound failed and is switched off:", ex);
    }
}
