namespace Tessera.Platform;

/// <summary>
/// The desktop's speech service: it says what the game hands it, in the voice and at the rate the
/// player set for the whole desktop, shifted by the game's own rate setting. Sending never waits
/// for the service; without one nothing is said.
/// </summary>
public interface ISpeechService
{
    /// <summary>
    /// Says <paramref name="text"/>. With <paramref name="interrupt"/> whatever is being said or
    /// waits to be said is dropped first, so that speech never lags behind the keys; without it
    /// the text is said after what is already queued.
    /// </summary>
    void Speak(string text, bool interrupt);

    /// <summary>Stops what is being said and drops what waits.</summary>
    void Stop();

    /// <summary>The language of the texts to come (a code such as "en"), so that the service reads them with a voice of that language.</summary>
    void SetLanguage(string code);

    /// <summary>The rate relative to the service's own setting: from -100 (slowest) through 0 (the service's rate) to 100 (fastest).</summary>
    void SetRate(int rate);
}
