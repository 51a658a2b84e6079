namespace Tessera.Platform;

/// <summary>Last fetch status of the remote configuration: 0 success, 1 failure, 2 pending.</summary>
public enum RemoteFetchStatus { Success = 0, Failure = 1, Pending = 2 }

/// <summary>Why a fetch failed: 1 throttled, 2 an error.</summary>
public enum RemoteFetchFailureReason { None = 0, Throttled = 1, Error = 2 }

/// <summary>The remote key-value configuration service.</summary>
public interface IRemoteConfigService
{
    /// <summary>Fetches the values; the task ends completed, faulted or cancelled.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);
    /// <summary>A fetch ends by itself at once (nothing to wait for beyond this machine).</summary>
    bool answersAtOnce { get; }
    RemoteFetchStatus lastFetchStatus { get; }
    RemoteFetchFailureReason lastFetchFailureReason { get; }
    DateTime throttledEndTime { get; }
    DateTime fetchTime { get; }
    /// <summary>Makes the fetched values the ones later reads see.</summary>
    void Activate();
    /// <summary>The value as a number; 0 when the key is absent or not a number.</summary>
    double GetDouble(string key);
    /// <summary>The value as text; empty when the key is absent.</summary>
    string GetString(string key);
}
