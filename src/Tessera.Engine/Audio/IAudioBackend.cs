namespace Tessera.Engine;

/// <summary>
/// The port to a sound device. One-shots may overlap, each playing to its end. The engine calls
/// it on the main thread only and never lets its failures reach the game.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Whether there is a device to play on.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a sound once, at a volume from 0 to 1, over whatever is playing.</summary>
    void PlayOneShot(string key, float volume);

    /// <summary>Starts background music, replacing the music playing.</summary>
    void PlayMusic(string key, bool loop);

    void StopMusic();

    /// <summary>The music's loudness from 0 to 1, applied at once (fades are the caller's, a step a frame).</summary>
    void SetMusicVolume(float volume) { }

    /// <summary>Holds the music where it is; <see cref="ResumeMusic"/> goes on from there.</summary>
    void PauseMusic() { }

    void ResumeMusic() { }
}
