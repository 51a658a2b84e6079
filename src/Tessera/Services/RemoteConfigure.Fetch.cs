/*
 * Downloads the remote values and copies them into the stored settings. FetchData starts two
 * things side by side: the service's fetch, whose completion sets the flags on whatever thread it
 * ends, and a save step that waits on those flags and then calls SaveRemoteData. That step copies
 * only after a successful fetch; otherwise it leaves the stored values as they were.
 */
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;
using Tessera.Settings;

namespace Tessera.Services;

// The fetch of the remote values and their copy into the stored settings.
public sealed partial class RemoteConfigure
{
    /// <summary>
    /// Compared with the time since startup, not since the fetch began: a fetch started at second
    /// 20 is waited for 40 seconds at most.
    /// </summary>
    const float k_SaveGiveUpSeconds = 60f;

    // Written by the fetch completion, which may run on another thread; read by the save step.
    volatile bool m_HasFetched;
    volatile bool m_FetchedSuccessful;
    bool m_SavedRemoteData;

    public bool hasFetched => m_FetchedSuccessful && m_SavedRemoteData;

    /// <summary>The end of the last fetch, its flags set; the main thread never waits for it.</summary>
    internal Task fetchCompletion { get; private set; } = Task.CompletedTask;

    static IRemoteConfigService Service => PlatformServices.remoteConfig;

    public void FetchData()
    {
        Logger.d("Remote is fetching data...");
        // Lowered before the save step starts, or a repeated fetch would end its wait at once on
        // the flag of the one before.
        m_HasFetched = false;
        SaveWhenFetched().Forget();
        Task fetch;
        // A throw from the call itself becomes a faulted task, so OnFetchCompleted still runs and
        // sets the flags.
        try { fetch = Service.FetchAsync(TimeSpan.Zero); }
        catch (Exception ex) { fetch = Task.FromException(ex); }
        fetchCompletion = fetch.ContinueWith(OnFetchCompleted, TaskScheduler.Default);
        if (Service.answersAtOnce) Runtime.Current.OutsideWork.Track(fetchCompletion);
    }

    void OnFetchCompleted(Task task)
    {
        if (task.IsCanceled) Logger.d("Fetch canceled.");
        else if (task.IsFaulted) Logger.d("Fetch encountered an error.");
        else Logger.d("Fetch completed successfully!");

        // The service's status decides success; the task's own outcome is only logged.
        var status = Service.lastFetchStatus;
        switch (status)
        {
            case RemoteFetchStatus.Pending:
                Logger.d("Latest Fetch call still pending.");
                break;
            case RemoteFetchStatus.Failure when Service.lastFetchFailureReason == RemoteFetchFailureReason.Throttled:
                Logger.d("Fetch throttled until ", Service.throttledEndTime);
                break;
            case RemoteFetchStatus.Failure:
                Logger.d("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Success:
                Service.Activate();
                Logger.d($"Remote data loaded and ready (last fetch time {Service.fetchTime}).");
                break;
        }
        // Written before m_HasFetched, because the save step reads it as soon as that flag is
        // true; the volatile writes keep this order across threads.
        m_FetchedSuccessful = status == RemoteFetchStatus.Success;
        m_HasFetched = true;
    }

    async Task SaveWhenFetched()
    {
        await GameTasks.WaitUntil(() => m_HasFetched || Time.realtimeSinceStartup >= k_SaveGiveUpSeconds);
        Logger.d("Should be save remote data!");
        if (m_HasFetched && m_FetchedSuccessful) SaveRemoteData();
    }

    /// <summary>Copies every known remote value into its stored key, without saving the store.</summary>
    public void SaveRemoteData()
    {
        foreach (var key in RemoteKeys.All)
        {
            var (remote, kind, stored, property, _, _) = key;
            if (kind == RemoteKind.Text)
            {
                // A null is stored as empty text, which ReadStoredText treats as nothing stored
                // and replaces with the shipped text.
                PrefsUtils.SetString(stored, Service.GetString(remote) ?? "");
                continue;
            }
            double fetched = Service.GetDouble(remote);
            int value;
            // Only 1, once the fraction is dropped, counts as true: 1.9 stores 1, while 0.9, 2 and
            // -1 store 0.
            if (kind == RemoteKind.Boolean) value = Math.Truncate(fetched) == 1 ? 1 : 0;
            else
            {
                value = (int)key.Clamp(Math.Truncate(fetched));
                if (!key.InRange(fetched))
                    RemoteValues.WarnOnce("fetched " + remote, FormattableString.Invariant(
                        $"Remote configuration | warning: \"{remote}\" {fetched} is out of its range {key.min} … {key.max}; {value} is kept"));
            }
            if (property != null) PlatformServices.analytics.SetUserProperty(property, value.ToString(CultureInfo.InvariantCulture));
            PrefsUtils.SetInt(stored, value);
        }
        Logger.d("Remote | show_tutorial: ", Service.GetDouble("show_tutorial"),
            " | interstitial_at_open: ", Service.GetDouble("interstitial_at_open"),
            " | interstitial_lfocus: ", Service.GetDouble("interstitial_lfocus"),
            " | banner_format: ", Service.GetDouble("banner_format"),
            " | loading_time: ", Service.GetDouble("loading_time"));
        m_SavedRemoteData = true;
    }
}
