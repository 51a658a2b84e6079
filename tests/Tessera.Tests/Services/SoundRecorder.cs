using Tessera.Engine;

namespace Tessera.Tests.Services;

/// <summary>A sound device that only writes down what it was asked to play; installed while it lives.</summary>
sealed class SoundRecorder : IAudioBackend, IDisposable
{
    public readonly List<string> played = new();

    public SoundRecorder() => Audio.backend = this;

    public bool IsAvailable => true;
    public void PlayOneShot(string key, float volume) => played.Add(key);
    public void PlayMusic(string key, bool loop) => played.Add("music " + key);
    public void StopMusic() => played.Add("stop music");

    public int Count(string key) => played.Count(k => k == key);

    public void Dispose() => Audio.backend = null;
}
