using Tessera.Engine;

namespace Tessera.Tests.Services;

/// <summary>A sound device that only writes down what it was asked to play, effects and music apart; installed while it lives.</summary>
sealed class SoundRecorder : IAudioBackend, IDisposable
{
    public readonly List<string> played = new();
    /// <summary>What the music was asked to do, in order: "play KEY", "pause", "resume", "stop".</summary>
    public readonly List<string> music = new();
    /// <summary>The music's volume as last set.</summary>
    public float musicVolume = -1f;

    public SoundRecorder() => Audio.backend = this;

    public bool IsAvailable => true;
    public void PlayOneShot(string key, float volume) => played.Add(key);
    public void PlayMusic(string key, bool loop) => music.Add("play " + key);
    public void StopMusic() => music.Add("stop");
    public void SetMusicVolume(float volume) => musicVolume = volume;
    public void PauseMusic() => music.Add("pause");
    public void ResumeMusic() => music.Add("resume");

    public int Count(string key) => played.Count(k => k == key);

    public void Dispose() => Audio.backend = null;
}
