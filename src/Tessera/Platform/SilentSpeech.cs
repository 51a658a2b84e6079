namespace Tessera.Platform;

/// <summary>No speech service: nothing is said.</summary>
public sealed class SilentSpeech : ISpeechService
{
    public void Speak(string text, bool interrupt) { }
    public void Stop() { }
    public void SetRate(int rate) { }
    public void SetLanguage(string code) { }
}
