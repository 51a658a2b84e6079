using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;
using Tessera.Settings;

namespace Tessera.Services;

/// <summary>
/// The start of the cloud services, shared by the intro and the game manager (either may be
/// where the program starts): the platform check, the dependency check whose answer makes the
/// services ready, and the two waits on that answer, one for the remote fetch and one that
/// sends the analytics events queued until then.
/// </summary>
public static class ServicesStart
{
    const float k_QueuedEventsDelay = 10f;

    public static bool IsPlayServicesAvailable(out int resultCode)
    {
        resultCode = 0;
        try
        {
            resultCode = PlatformServices.cloud.GetPlayServicesAvailability();
            Logger.d("Is Play Service Available: ", resultCode);
            return resultCode == 0;
        }
        catch (Exception ex)
        {
            Logger.e("IsPlayServiceAvailable Exception: ", ex.Message);
            return false;
        }
    }

    /// <summary>Starts the dependency check; an answer of 0 marks analytics ready and calls <paramref name="onReady"/>.</summary>
    public static void InitServices(Action onReady)
    {
        PlatformServices.cloud.CheckAndFixDependencies(status =>
        {
            if (status != 0) return;
            AnalyticsHelper.servicesReadyToUse = true;
            onReady();
        });
    }

    /// <summary>Once <paramref name="ready"/> holds: fetch the remote values; and, from 10 s of real time on, send the queued events.</summary>
    public static void StartWaits(string owner, Func<bool> ready)
    {
        WaitToLogQueuedEvents(ready).Forget();
        WaitToFetchRemote(owner, ready).Forget();
    }

    static async Task WaitToLogQueuedEvents(Func<bool> ready)
    {
        await GameTasks.WaitUntil(() => ready() && Time.realtimeSinceStartup >= k_QueuedEventsDelay);
        AnalyticsHelper.LogQueuedEvents();
    }

    static async Task WaitToFetchRemote(string owner, Func<bool> ready)
    {
        Logger.d(owner, "| Start waiting");
        await GameTasks.WaitUntil(ready);
        Logger.d(owner, "| Services ready");
        RemoteConfigure.Instance.FetchData();
    }

    /// <summary>
    /// The start-up waits' condition: the remote values are fetched and copied, and an opening
    /// interstitial is loaded when one may be shown. The switch is read afresh each time, so a
    /// copy that turns it off ends the wait at once.
    /// </summary>
    public static bool IsReadyToStart() =>
        RemoteConfigure.Instance.hasFetched
        && (!PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_FIRST_OPEN_ADS, true) || AdsManager.Instance.IsInterstitialLoaded());
}
