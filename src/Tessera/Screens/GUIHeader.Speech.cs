/*
 * Adds two speech buttons to the settings menu and keeps what they show in step with
 * SpeechSettings, which holds the actual values. A press changes the setting first and then
 * redraws from it, and the menu redraws the same way on opening.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Platform;
using Tessera.Resources;

namespace Tessera.Screens;

// The speech settings in the settings menu: "Speak" switches the spoken game on and off, and the
// rate button steps the speech rate up, from the fastest back to the slowest.
public sealed partial class GUIHeader
{
    public const string SPEAK_BUTTON = "Speak Button";
    public const string RATE_BUTTON = "Rate Button";
    /// <summary>
    /// Looked up on each read, so a redraw uses the language's current words.
    /// </summary>
    public static string RATE_LABEL => Words.Get("header-rate");

    public Image m_SpeakImage;
    public Text m_RateText;

    void BuildSpeechButtons(Transform menu)
    {
        var speak = MenuButton(SPEAK_BUTTON, menu, SpriteKeys.UI_ICON_SPEECH_OFF, Words.Get("settings-speak"), Palette.BUTTON_BLUE, SwitchSpeech);
        // Found by child name: the icon must stay named "Icon", as the rate's text must stay
        // "Label".
        m_SpeakImage = speak.transform.Find("Icon").GetComponent<Image>();
        var rate = MenuButton(RATE_BUTTON, menu, SpriteKeys.UI_ICON_RATE, RATE_LABEL, Palette.BUTTON_PURPLE, StepSpeechRate);
        m_RateText = rate.transform.Find("Label").GetComponent<Text>();
        // Replaces the off icon and bare label given above with the current settings.
        ShowSpeechState();
    }

    public void SwitchSpeech()
    {
        SoundManager.Instance.PlayClick();
        SpeechSettings.Switch();
        ShowSpeechState();
    }

    public void StepSpeechRate()
    {
        SoundManager.Instance.PlayClick();
        SpeechSettings.NextRate();
        ShowSpeechState();
    }

    void ShowSpeechState()
    {
        // The null checks let this run before the buttons are built.
        if (m_SpeakImage != null) m_SpeakImage.sprite = new Sprite(SpeechSettings.isOn ? SpriteKeys.UI_ICON_SPEECH_ON : SpriteKeys.UI_ICON_SPEECH_OFF);
        if (m_RateText != null) m_RateText.text = RATE_LABEL + " " + Words.Get("speech-rate-" + SpeechSettings.RateKey(SpeechSettings.rate));
    }
}
