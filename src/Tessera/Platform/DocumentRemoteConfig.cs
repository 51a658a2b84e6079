using Tessera.Engine;

namespace Tessera.Platform;

/// <summary>
/// The remote configuration read from one JSON document (a file, an https address or the
/// document shipped with the game). A fetch reads and checks the whole document away from the
/// main thread; a document that cannot be read, is too big, is not JSON or gives a value the
/// wrong kind fails the fetch and the values fetched before stay. A fetch asked for while one
/// is under way joins it instead of reading the document twice.
/// </summary>
public sealed class DocumentRemoteConfig : IRemoteConfigService
{
    /// <summary>Far above any real document (the spawn data included); a larger one is refused unread.</summary>
    public const int MAX_DOCUMENT_BYTES = 256 * 1024;

    /// <summary>The longest a fetch may take, as long as the game's own wait for it.</summary>
    public static readonly TimeSpan FETCH_TIME_OUT = TimeSpan.FromSeconds(60);

    readonly IRemoteDocumentSource m_Source;
    readonly TimeSpan m_TimeOut;
    readonly object m_Lock = new();
    Task m_Fetching;
    volatile RemoteDocument m_Fetched;
    volatile RemoteDocument m_Active;
    volatile RemoteFetchStatus m_Status = RemoteFetchStatus.Pending;
    DateTime m_FetchTime = DateTime.MinValue;

    /// <param name="timeOut">the longest a fetch may take; <see cref="FETCH_TIME_OUT"/> unless a test says</param>
    public DocumentRemoteConfig(IRemoteDocumentSource source, TimeSpan? timeOut = null)
    {
        m_Source = source;
        m_TimeOut = timeOut ?? FETCH_TIME_OUT;
    }

    public bool answersAtOnce => m_Source.answersAtOnce;
    public RemoteFetchStatus lastFetchStatus => m_Status;
    public RemoteFetchFailureReason lastFetchFailureReason => m_Status == RemoteFetchStatus.Failure ? RemoteFetchFailureReason.Error : RemoteFetchFailureReason.None;
    public DateTime throttledEndTime => DateTime.MinValue;
    public DateTime fetchTime => m_FetchTime;

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (m_Lock)
        {
            if (m_Fetching is { IsCompleted: false }) return m_Fetching;
            m_Status = RemoteFetchStatus.Pending;
            return m_Fetching = Task.Run(Fetch);
        }
    }

    async Task Fetch()
    {
        try
        {
            using var timeOut = new CancellationTokenSource(m_TimeOut);
            // The time-out holds even for a source that does not heed its token.
            var text = await m_Source.ReadAsync(MAX_DOCUMENT_BYTES, timeOut.Token).WaitAsync(m_TimeOut).ConfigureAwait(false);
            var document = RemoteDocument.Parse(text, out var error) ?? throw new InvalidDataException(error);
            if (document.missingKeys.Count > 0)
                Logger.d("Remote configuration | warning:", m_Source.description, "lacks", string.Join(", ", document.missingKeys),
                    "- they read as 0 or empty");
            m_Fetched = document;
            m_FetchTime = DateTime.Now;
            m_Status = RemoteFetchStatus.Success;
        }
        catch (Exception ex)
        {
            m_Status = RemoteFetchStatus.Failure;
            Logger.e("Remote configuration | cannot use", m_Source.description + ":", Reason(ex));
            throw;
        }
    }

    string Reason(Exception ex) => ex is OperationCanceledException or TimeoutException ? $"no answer within {m_TimeOut.TotalSeconds:0.#} s" : ex.Message;

    public void Activate() => m_Active = m_Fetched;

    public double GetDouble(string key) => m_Active?.GetDouble(key) ?? 0;

    public string GetString(string key) => m_Active?.GetString(key) ?? "";
}
