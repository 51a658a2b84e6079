using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Settings;

namespace Tessera.Map;

/// <summary>
/// The map's bottom panel: the player's current stage with a button to play it, and a button
/// back to the home screen. It stands clear of the advertising banner when one is shown.
/// </summary>
public sealed partial class MapDisplay : BaseBehaviour
{
    public const float PANEL_HEIGHT = 200f;
    /// <summary>The panel's height over a loaded banner, which it then holds under its controls.</summary>
    public const float PANEL_HEIGHT_OVER_BANNER = 180f;

    public Canvas m_Canvas;
    public RectTransform m_BottomRectTrans;
    public Text m_CurrentStageText;
    public Button m_PlayButton;
    public Button m_HomeButton;
    /// <summary>The settings panel's button, at the top right corner as in a game.</summary>
    public Button m_SettingsButton;
    MapController m_Controller;
    int m_CurrentStage;
    Action<bool> m_OnBannerLoaded;

    public void Configure(MapController controller)
    {
        m_Controller = controller;
        m_OnBannerLoaded = OnBannerLoaded;
        ReadCurrentStage();
    }

    public void Show()
    {
        ReadCurrentStage();
        m_Canvas.enabled = true;
        FitBottomPanel();
        // Shown twice without a hide in between, the panel still listens once.
        AdsManager.Instance.onBannerLoaded -= m_OnBannerLoaded;
        AdsManager.Instance.onBannerLoaded += m_OnBannerLoaded;
    }

    public void Hide()
    {
        m_Canvas.enabled = false;
        AdsManager.Instance.onBannerLoaded -= m_OnBannerLoaded;
    }

    void ReadCurrentStage()
    {
        m_CurrentStage = StageProgress.toPlay;
        m_CurrentStageText.text = m_CurrentStage.ToString(CultureInfo.InvariantCulture);
    }

    void OnBannerLoaded(bool loaded) => FitBottomPanel();

    // The banner's height is the screen's pixels; the panel is sized in the canvas's units, which
    // are pixels only on a screen as wide as the canvas's reference.
    public void FitBottomPanel()
    {
        var ads = AdsManager.Instance;
        // With the tips switched off the strip is never drawn, and the panel keeps its own height.
        float height = ads.IsBannerLoaded() && Comfort.tips ? ads.GetBannerHeightInPixel() / m_Canvas.scaleFactor + PANEL_HEIGHT_OVER_BANNER : PANEL_HEIGHT;
        m_BottomRectTrans.sizeDelta = m_BottomRectTrans.sizeDelta with { Y = height };
    }

    /// <summary>
    /// How much of the map, in world units seen by <paramref name="camera"/>, the panel hides at
    /// the foot of the screen; over a banner the panel holds the banner too.
    /// </summary>
    public float CoveredWorldHeight(Camera camera)
    {
        int screenHeight = Screen.height;
        if (!m_Canvas.enabled || screenHeight <= 0) return 0f;
        float pixels = m_BottomRectTrans.sizeDelta.Y * m_Canvas.scaleFactor;
        return Math.Clamp(pixels / screenHeight, 0f, 1f) * 2f * camera.orthographicSize;
    }

    public void PlayCurrentStage()
    {
        SoundManager.Instance.PlayClick();
        m_Controller.EnterStage(m_CurrentStage).Forget();
    }

    public void OpenSettings()
    {
        // A map shown without the game's display (a test's) has no settings to open.
        m_Controller.m_GameDisplay?.OpenSettings();
    }

    public void BackToHome()
    {
        SoundManager.Instance.PlayClick();
        m_Controller.BackToHome().Forget();
    }
}
