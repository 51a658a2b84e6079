using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Game;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Scenes;

/// <summary>
/// The start of the program: the intro's loading bar shows at once while the service scene
/// and the gameplay scene load behind it, the cloud services and the ads start, and the bar
/// fills until the remote values are in (and an opening ad is loaded, where one may be shown)
/// or the loading-time limit has passed. Then the game's curtain closes over the bar and the
/// game takes over from behind it.
/// </summary>
public sealed class IntroController : BaseBehaviour
{
    const float k_FinishFillTime = 0.5f;
    const float k_TransitionTime = 0.2f;
    const float k_DefaultLoadingTime = 4f;

    public Camera m_Camera;
    public GUILoading m_Loading;
    /// <summary>Where the game goes once started; handed to the game manager as its scene loads.</summary>
    public StartDestination m_OpenOnStart = StartDestination.Auto;
    bool m_ServicesReadyToUse;
    bool m_HandedOver;
    bool m_FirstFrameMarked;

    /// <summary>The curtain has closed over the loading bar and the bar is gone: the game may show itself.</summary>
    public bool handedOver => m_HandedOver;

    protected override void Awake() => ServicesStart.StartWaits("IntroController", () => m_ServicesReadyToUse);

    protected override void Start() => IntroStart().Forget();

    protected override bool isAtRest => m_FirstFrameMarked;

    protected override void LateUpdate()
    {
        if (m_FirstFrameMarked) return;
        m_FirstFrameMarked = true;
        StartupTimeline.Mark("intro's first frame (loading bar)");
    }

    async Task IntroStart()
    {
        m_Loading.Configure();
        await GameScenes.LoadAsync(GameScenes.GLOBAL);
        StartupTimeline.Mark("\"Global\" loaded");
        if (ServicesStart.IsPlayServicesAvailable(out _)) ServicesStart.InitServices(() => m_ServicesReadyToUse = true);
        AdsManager.Instance.Configure();
        AdsManager.Instance.RequestInterstitial(-1, null);

        float limit = RemoteValues.LoadingTimeLimit(k_DefaultLoadingTime);
        m_Loading.UpdateProgress(1f, MathF.Abs(limit - Time.realtimeSinceStartup));
        await GameScenes.LoadAsync(GameScenes.GAMEPLAY);
        GameManager.Instance.openOnStart = m_OpenOnStart;
        GameManager.Instance.introHandedOver = () => !IsAlive || m_HandedOver;
        StartupTimeline.Mark("\"GamePlay\" loaded");

        await GameTasks.WaitUntil(() => Time.realtimeSinceStartup > limit || ServicesStart.IsReadyToStart());
        StartupTimeline.Mark(ServicesStart.IsReadyToStart() ? "wait ended: remote values in" : $"wait ended: the {limit:0.#} s limit passed");
        m_Loading.UpdateProgress(1f, k_FinishFillTime);
        await GameTasks.Delay(k_FinishFillTime);

        await GameManager.Instance.m_Display.ShowTransition(k_TransitionTime);
        m_Loading.Hide();
        m_Camera.enabled = false;
        m_HandedOver = true;
        StartupTimeline.Mark("handed over to the game");
    }
}
