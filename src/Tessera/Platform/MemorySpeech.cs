namespace Tessera.Platform;

/// <summary>A speech service that says nothing and remembers everything it was asked to say.</summary>
public sealed class MemorySpeech : ISpeechService
{
    public readonly record struct Utterance(string text, bool interrupt);

    public readonly List<Utterance> spoken = new();
    public int stops { get; private set; }
    public int rate { get; private set; }
    public string language { get; private set; }

    public void Speak(string text, bool interrupt) => spoken.Add(new Utterance(text, interrupt));
    public void Stop() => stops++;
    public void SetRate(int rate) => this.rate = rate;
    public void SetLanguage(string code) => language = code;
}
