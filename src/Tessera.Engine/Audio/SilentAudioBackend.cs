namespace Tessera.Engine;

/// <summary>No sound device: everything is accepted and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public bool IsAvailable => false;
    public void PlayOneShot(string key, float volume) { }
    public void PlayMusic(string key, bool loop) { }
    public void StopMusic() { }
}
