using Raylib_cs;
using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Desktop.Audio;

/// <summary>
/// Plays the synthesised effects on the machine's sound device. Each effect has a few voices,
/// so quick repeats overlap instead of cutting each other off. Without a device the backend
/// is never installed and the game stays silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    const int VOICES_PER_SOUND = 4;

    readonly Dictionary<string, Sound[]> m_Voices = new();
    readonly Dictionary<string, int> m_NextVoice = new();
    readonly HashSet<string> m_Unknown = new();
    string m_MusicKey;
    bool m_MusicLoops;
    // The composed music streams: the composer writes the next samples whenever the device has used a buffer.
    const int STREAM_FRAMES = 8192;
    AudioStream m_Stream;
    bool m_StreamLoaded;
    bool m_StreamPlaying;
    MusicComposer m_Composer;
    // The composer writes the next buffer on a worker while the device plays the one before, so
    // the game's frame only hands a finished buffer over; two buffers take turns.
    readonly short[][] m_Pcm = new short[2][];
    int m_NextPcm;
    Task m_Composing;
    float[] m_StreamSamples;

    RaylibAudioBackend() { }

    /// <summary>Opens the sound device and prepares every effect; null when there is no device.</summary>
    public static RaylibAudioBackend Open()
    {
        SoundDevice.QuietenAlsa();
        if (!SoundDevice.Present())
        {
            Logger.d("No sound card and no sound server: the game plays silent");
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Logger.d("No sound device: the game plays silent");
            return null;
        }
        var backend = new RaylibAudioBackend();
        foreach (var key in SoundSynth.Keys) backend.m_Voices[key] = Voices(SoundSynth.Render(key));
        return backend;
    }

    static unsafe Sound[] Voices(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(samples[i] * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SAMPLE_RATE, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Sound[VOICES_PER_SOUND];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        return voices;
    }

    public bool IsAvailable => Raylib.IsAudioDeviceReady();

    public void PlayOneShot(string key, float volume)
    {
        if (!TryVoices(key, out var voices)) return;
        int next = m_NextVoice.GetValueOrDefault(key);
        m_NextVoice[key] = (next + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[next], volume);
        Raylib.PlaySound(voices[next]);
    }

    /// <summary>
    /// The composed music streams from <see cref="MusicComposer"/>; any other key is one of the
    /// clips kept going, which <see cref="Update"/> starts again when it ends.
    /// </summary>
    public void PlayMusic(string key, bool loop)
    {
        StopMusic();
        if (key == SoundKeys.MUSIC)
        {
            StartStream();
            return;
        }
        if (!TryVoices(key, out var voices)) return;
        m_MusicKey = key;
        m_MusicLoops = loop;
        Raylib.PlaySound(voices[0]);
    }

    public void StopMusic()
    {
        if (m_MusicKey != null) Raylib.StopSound(m_Voices[m_MusicKey][0]);
        m_MusicKey = null;
        if (m_StreamPlaying) Raylib.StopAudioStream(m_Stream);
        m_StreamPlaying = false;
    }

    public void SetMusicVolume(float volume)
    {
        if (m_StreamLoaded) Raylib.SetAudioStreamVolume(m_Stream, volume);
        if (m_MusicKey != null) Raylib.SetSoundVolume(m_Voices[m_MusicKey][0], volume);
    }

    public void PauseMusic()
    {
        if (m_StreamPlaying) Raylib.PauseAudioStream(m_Stream);
        if (m_MusicKey != null) Raylib.PauseSound(m_Voices[m_MusicKey][0]);
    }

    public void ResumeMusic()
    {
        if (m_StreamPlaying) Raylib.ResumeAudioStream(m_Stream);
        if (m_MusicKey != null) Raylib.ResumeSound(m_Voices[m_MusicKey][0]);
    }

    void StartStream()
    {
        if (!m_StreamLoaded)
        {
            Raylib.SetAudioStreamBufferSizeDefault(STREAM_FRAMES);
            m_Stream = Raylib.LoadAudioStream(MusicComposer.SAMPLE_RATE, 16, 1);
            m_StreamLoaded = true;
            m_Composer = new MusicComposer();
            m_Pcm[0] = new short[STREAM_FRAMES];
            m_Pcm[1] = new short[STREAM_FRAMES];
            m_StreamSamples = new float[STREAM_FRAMES];
        }
        m_Composing?.Wait();
        m_Composer.position = 0;
        Compose(m_Pcm[m_NextPcm]);
        // Both of the stream's buffers are filled before it starts, so it never begins on silence.
        FeedStream();
        FeedStream();
        Raylib.PlayAudioStream(m_Stream);
        m_StreamPlaying = true;
        Logger.d("Music: the composed round starts,", Math.Round(MusicComposer.RoundSeconds), "s before it repeats");
    }

    void Compose(short[] pcm)
    {
        m_Composer.Fill(m_StreamSamples);
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(m_StreamSamples[i], -1f, 1f) * short.MaxValue);
    }

    /// <summary>Hands the composed buffer to the device and starts composing the one after it.</summary>
    unsafe void FeedStream()
    {
        // Composing a buffer takes a few milliseconds and the device plays it for 186: the worker is
        // long done by the time it is asked for, and waiting for it is the rare case.
        m_Composing?.Wait();
        var ready = m_Pcm[m_NextPcm];
        fixed (short* data = ready) Raylib.UpdateAudioStream(m_Stream, data, ready.Length);
        m_NextPcm = 1 - m_NextPcm;
        var next = m_Pcm[m_NextPcm];
        m_Composing = Task.Run(() => Compose(next));
    }

    /// <summary>Once a frame: keeps looping music going, and the composed music fed.</summary>
    public void Update()
    {
        if (m_StreamPlaying && Raylib.IsAudioStreamProcessed(m_Stream)) FeedStream();
        if (m_MusicKey != null && m_MusicLoops && !Raylib.IsSoundPlaying(m_Voices[m_MusicKey][0]))
            Raylib.PlaySound(m_Voices[m_MusicKey][0]);
    }

    bool TryVoices(string key, out Sound[] voices)
    {
        if (key != null && m_Voices.TryGetValue(key, out voices)) return true;
        if (m_Unknown.Add(key ?? "")) Logger.e("No sound for key", key);
        voices = null;
        return false;
    }

    public void Dispose()
    {
        foreach (var voices in m_Voices.Values)
        {
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        m_Voices.Clear();
        m_Composing?.Wait();
        if (m_StreamLoaded) Raylib.UnloadAudioStream(m_Stream);
        m_StreamLoaded = false;
        Raylib.CloseAudioDevice();
    }
}
