using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Settings;
using Tessera.Core;

namespace Tessera.Screens;

/// <summary>
/// The settings, one panel for every screen: home, the stage map and a game open the same
/// panel over what they show. Sound, the colour glyphs, full screen, the tips, reduced motion,
/// high contrast, the size of text and buttons, speech and its rate are switched here and kept at once; Keys
/// opens the list of the keys over it. Its close button, or Escape, closes it; the screen
/// under it goes on as it was.
/// </summary>
public sealed partial class GUISettings : BasePopup
{
    bool m_IsShown;

    public bool isShown => m_IsShown;

    public override void Show(Action onCompleted)
    {
        m_IsShown = true;
        ShowStates();
        base.Show(onCompleted);
    }

    public override void Hide(Action onCompleted)
    {
        m_IsShown = false;
        base.Hide(onCompleted);
    }

    public void Open()
    {
        SoundManager.Instance.PlayClick();
        if (!m_IsShown) Show();
    }

    public void Close()
    {
        SoundManager.Instance.PlayClick();
        if (m_IsShown) Hide();
    }

    public void Toggle()
    {
        if (m_IsShown) Close();
        else Open();
    }

    protected override bool isAtRest => !Input.GetKeyDown(Key.S);

    // Away from a game (where S opens the header's menu), S opens and closes the panel: on home
    // and on the map, unless another screen over them takes the keys.
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.S) || !GameManager.s_InstanceExists) return;
        var display = GameManager.Instance.display;
        var focus = display.m_KeyFocus;
        // Open, S closes the panel wherever it was opened, unless the list of the keys lies over it.
        if (m_IsShown)
        {
            if (focus == null || !focus.hasScope || focus.scope.gameObject == gameObject) Close();
            return;
        }
        if (display.header != null && display.header.isShown) return;
        bool homeOrMap = display.m_Home.isShown || display.isMapShown;
        bool keysFree = focus == null || !focus.hasScope || focus.scope.gameObject == display.m_Home.gameObject;
        if (homeOrMap && keysFree) Open();
    }

    public void SwitchSound()
    {
        SoundManager.Instance.SwitchSound();
        Changed();
    }

    public void SwitchGlyphs()
    {
        ColourGlyphs.Switch();
        Changed();
    }

    public void SwitchFullScreen()
    {
        FullScreen.Switch();
        Changed();
    }

    public void SwitchTips()
    {
        Comfort.SwitchTips();
        Changed();
    }

    public void SwitchReducedMotion()
    {
        Comfort.SwitchReducedMotion();
        Changed();
    }

    public void SwitchHighContrast()
    {
        Comfort.SwitchHighContrast();
        Changed();
    }

    public void ScaleUp()
    {
        Comfort.SetUiScale(Comfort.uiScalePercent + Comfort.UiScaleStep);
        Changed();
    }

    public void ScaleDown()
    {
        Comfort.SetUiScale(Comfort.uiScalePercent - Comfort.UiScaleStep);
        Changed();
    }

    /// <summary>
    /// Steps to the next choice of language: following the system first, then each language the
    /// game offers, as it names itself; remembers it (following the system is kept as no code)
    /// and says every text on the screens again in it.
    /// </summary>
    public void NextLanguage()
    {
        var choices = LanguageChoices;
        var chosen = LanguageList.Find(Words.chosenCode);
        int at = choices.ToList().IndexOf(chosen);
        // The screens follow through Words.Changed.
        Words.Choose(choices[(at + 1) % choices.Count], Words.environment);
        Changed();
    }

    /// <summary>The Language row's choices in order: null (follow the system), then every language offered.</summary>
    public static IReadOnlyList<Language> LanguageChoices => LanguageList.All.Prepend(null).ToList();

    /// <summary>What the Language row shows: the chosen language's own name, or that the game follows the system.</summary>
    public static string LanguageChoiceText() =>
        LanguageList.Find(Words.chosenCode) is { } chosen ? chosen.nativeName : Words.Get("settings-language-system");

    /// <summary>The list of the keys opens over the panel, which stays open under it.</summary>
    /// <summary>The statistics take the panel's place: it closes as they open.</summary>
    public void ShowStatistics()
    {
        if (m_IsShown) Hide();
        if (GameManager.s_InstanceExists) GameManager.Instance.display.m_Statistics.Show();
    }

    public void ShowKeys()
    {
        if (GameManager.s_InstanceExists) GameManager.Instance.display.m_KeysHelp.Toggle();
    }

    void Changed()
    {
        SoundManager.Instance.PlayClick();
        ShowStates();
        // The header's menu shows the same switches.
        if (!GameManager.s_InstanceExists) return;
        var display = GameManager.Instance.display;
        display.header?.ShowSwitchStates();
        // The map's panel reaches over the strip only while the tips may show it.
        display.FitMapPanel();
    }

    /// <summary>Every switch shows what it is now: its word and its colour.</summary>
    public void ShowStates()
    {
        if (m_SoundSwitch == null) return;
        m_SoundRows?.Refresh();
        ShowSwitch(m_SoundSwitch, SoundManager.Instance.IsSoundOn());
        ShowSwitch(m_GlyphsSwitch, ColourGlyphs.isOn);
        ShowSwitch(m_FullScreenSwitch, FullScreen.isOn);
        ShowSwitch(m_TipsSwitch, Comfort.tips);
        ShowSwitch(m_ReducedMotionSwitch, Comfort.reducedMotion);
        ShowSwitch(m_HighContrastSwitch, Comfort.highContrast);
        m_ScaleText.text = Words.Get("settings-scale-value", "percent", Comfort.uiScalePercent);
        m_ScaleDownButton.interactable = Comfort.uiScalePercent > Comfort.MinUiScale;
        m_ScaleUpButton.interactable = Comfort.uiScalePercent < Comfort.MaxUiScale;
        if (m_LanguageText != null) m_LanguageText.text = LanguageChoiceText();
        ShowSpeechStates();
    }

    static void ShowSwitch(Button button, bool on)
    {
        if (button.targetGraphic is Image face) face.color = on ? Palette.BUTTON_GREEN : Palette.BUTTON_LOCKED;
        button.transform.Find("Caption").GetComponent<Text>().text = on ? ON : OFF;
    }

    /// <summary>What a switch says now, "ON" or "OFF".</summary>
    public static string StateOf(Button button) => button.transform.Find("Caption").GetComponent<Text>().text;
}
