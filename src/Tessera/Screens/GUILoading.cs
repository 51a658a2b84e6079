using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

/// <summary>
/// The intro loading screen that the start-up scene shows before the game: its bar fills in
/// steps of 0.05 s towards the progress it is given.
/// </summary>
public sealed class GUILoading : GUIProgressScreen
{
    const float PROGRESS_STEP_TIME = 0.05f;

    public GameObject m_Container;

    protected override float progressStepTime => PROGRESS_STEP_TIME;

    public void Configure()
    {
        m_Container.SetActive(true);
        ResetProgress();
    }

    public void Hide()
    {
        StopProgress();
        m_Container.SetActive(false);
    }

    /// <summary>Builds the intro screen on a canvas of its own: the backdrop, the title and the bar.</summary>
    public static GUILoading Build(int sortingOrder)
    {
        var canvas = Screen("Loading", sortingOrder);
        var container = Fill("Container", canvas.transform);
        var backdrop = Fill("Backdrop", container).gameObject.AddComponent<Image>();
        backdrop.sprite = new Sprite(SpriteKeys.BACKDROP);
        var title = SkyLabel("Title", container, "TESSERA", 120f, CENTER, new Vector2(0f, 120f), new Vector2(680f, 140f));
        title.shadowColor = Palette.GOLD.WithAlpha(0.55f);
        // On the taller phone shapes the title stands higher, keeping the middle for the bar.
        title.gameObject.AddComponent(new PositionByMultipleScreen
        {
            m_IsUIObject = true,
            m_AnchoredPositions =
            [
                new(MultipleScreenType.SCREEN_9x16, new Vector3(0f, 120f, 0f)),
                new(MultipleScreenType.SCREEN_1080x2280, new Vector3(0f, 170f, 0f)),
                new(MultipleScreenType.SCREEN_720x1560, new Vector3(0f, 180f, 0f)),
                new(MultipleScreenType.SCREEN_1080x2400, new Vector3(0f, 200f, 0f)),
            ],
        });
        var loading = canvas.gameObject.AddComponent<GUILoading>();
        loading.m_Container = container.gameObject;
        loading.m_ProgressImage = Bar("Bar", container, CENTER, new Vector2(0f, -160f), new Vector2(460f, 46f), Palette.BAR_FILL);
        loading.m_ProgressImage.fillAmount = 0f;
        return loading;
    }
}
