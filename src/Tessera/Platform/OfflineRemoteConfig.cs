/*
 * Every member answers from fixed values without any input or output, so callers get a failed
 * fetch and then read 0 or empty text for each key.
 */
namespace Tessera.Platform;

/// <summary>A remote configuration that cannot be reached: every fetch fails with an error.</summary>
public sealed class OfflineRemoteConfig : IRemoteConfigService
{
    public RemoteFetchStatus lastFetchStatus { get; private set; } = RemoteFetchStatus.Failure;
    public RemoteFetchFailureReason lastFetchFailureReason => RemoteFetchFailureReason.Error;
    public DateTime throttledEndTime => DateTime.MinValue;
    public DateTime fetchTime => DateTime.MinValue;

    public bool answersAtOnce => true;
    /// <summary>
    /// The task comes back already faulted; the exception surfaces when the caller awaits it, not
    /// from the call itself.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.FromException(new IOException("The network is not reachable."));
    public void Activate() { }
    public double GetDouble(string key) => 0;
    public string GetString(string key) => "";
}
