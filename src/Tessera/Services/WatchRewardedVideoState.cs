namespace Tessera.Services;

/// <summary>The outcome of a rewarded video, waiting to be reported on the game's next frame.</summary>
public enum WatchRewardedVideoState
{
    NONE = 0,
    SKIP = 1,
    SUCCEED = 2,
}
