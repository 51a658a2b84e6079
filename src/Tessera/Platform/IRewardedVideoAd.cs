namespace Tessera.Platform;

/// <summary>A full-screen video that grants a reward when it is watched to its end.</summary>
public interface IRewardedVideoAd : IAd
{
    event Action onStarted;
    /// <summary>The player earned the reward: its type and amount.</summary>
    event Action<string, double> onRewarded;

    void Load(AdRequest request, string unitId);
    bool IsLoaded();
    void Show();
}
