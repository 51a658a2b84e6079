using Tessera.Engine;

namespace Tessera.Boosters;

// The boosters' part of the gameplay scene: the bar of three buttons, the banner and the
// unlock popup on their canvases, and the pooled indicators and cell marks.
public sealed partial class BoosterController
{
    /// <summary>The buttons' distance apart along the bar, in world units.</summary>
    public const float BUTTON_SPACING = 2.3f;

    /// <summary>The bar the game manager places under the pieces: the buttons' container.</summary>
    public Transform m_Container;

    /// <summary>
    /// Builds the controller with its bar (hidden until a stage places it), the banner at
    /// <paramref name="infoOrder"/> and the unlock popup at <paramref name="tutorialOrder"/>.
    /// </summary>
    public static BoosterController Build(int infoOrder, int tutorialOrder)
    {
        var go = new GameObject("BoosterController");
        var controller = go.AddComponent<BoosterController>();
        controller.m_Settings = BoosterDataSettings.CreateDefault();
        controller.m_BoosterRotateAnimationTemplate = BoosterTemplates.CreateRotateIndicatorTemplate();
        controller.m_BombHighlightCellAnimationTemplate = BoosterTemplates.CreateBombHighlightCellTemplate();
        controller.BuildBar();
        controller.m_InfoPopup = BoosterInfoPopup.Build(infoOrder, controller.m_Settings);
        controller.m_TutorialPopup = BoosterTutorialPopup.Build(tutorialOrder);
        return controller;
    }

    void BuildBar()
    {
        var bar = new GameObject("Boosters");
        m_Container = bar.transform;
        m_Buttons = new BoosterButton[TYPES.Length];
        for (int i = 0; i < TYPES.Length; i++)
        {
            m_Buttons[i] = BoosterButton.Build(m_Container, i, new Vector3((i - 1) * BUTTON_SPACING, 0f, 0f));
            m_Buttons[i].SetIcon(m_Settings.GetBooster(TYPES[i]).icon);
        }
        bar.AddComponent(new BoosterHover { m_Buttons = m_Buttons });
        bar.SetActive(false);
    }
}
