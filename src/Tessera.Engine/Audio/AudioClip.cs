namespace Tessera.Engine;

/// <summary>A sound by key; the audio backend knows how to play each key (synthesised or from a file).</summary>
public sealed class AudioClip
{
    public string key { get; }

    public AudioClip(string key) => this.key = key;

    public override string ToString() => key;
}
