namespace Tessera.Platform;

/// <summary>The events every kind of ad raises, always on the main thread.</summary>
public interface IAd
{
    event Action onLoaded;
    /// <summary>The load failed; the network's message says why.</summary>
    event Action<string> onFailedToLoad;
    event Action onOpening;
    event Action onClosed;
    /// <summary>The player followed the ad out of the game.</summary>
    event Action onLeavingApplication;
}
