namespace Tessera.Engine;

/// <summary>A player of clips on an object, with its own volume and mute; its one-shots overlap.</summary>
public sealed class AudioSource : Behaviour
{
    float m_Volume = 1f;

    public bool mute;

    public float volume
    {
        get => m_Volume;
        set => m_Volume = Mathf.Clamp01(value);
    }

    /// <summary>Plays a clip once at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (mute || !isActiveAndEnabled) return;
        Audio.PlayOneShot(clip, m_Volume * volumeScale);
    }
}
