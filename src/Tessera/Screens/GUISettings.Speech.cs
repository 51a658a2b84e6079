/*
 * Adds the speech switch and the rate row to the settings panel and keeps them in step with
 * SpeechSettings, which holds the state. BuildSpeech lays the rows out as part of BuildPanel; a
 * click later changes SpeechSettings and calls Changed, whose ShowStates ends in ShowSpeechStates
 * to redraw them.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Platform;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// The panel's speech rows: "Speak", a switch, and the speech rate, a step slower, the rate's
// name and a step faster.
public sealed partial class GUISettings
{
    public static string SPEAK_LABEL => Words.Get("settings-speak");
    public static string RATE_LABEL => Words.Get("settings-speech-rate");
    public const string SPEAK_SWITCH = "Speak Switch";
    public const string RATE_DOWN_BUTTON = "Rate Down Button";
    public const string RATE_UP_BUTTON = "Rate Up Button";

    public Button m_SpeakSwitch;
    public Button m_RateDownButton;
    public Button m_RateUpButton;
    public Text m_RateText;

    void BuildSpeech(Transform contents, ref float y)
    {
        m_SpeakSwitch = Switch(contents, SPEAK_SWITCH, SPEAK_LABEL, ref y, SwitchSpeech);
        Name(contents, RATE_LABEL, y);
        // Same measures as the scale row, so the step buttons of both rows stand in the same
        // columns.
        float right = PANEL_WIDTH / 2f - CONTROL_RIGHT;
        m_RateUpButton = StepButton(contents, RATE_UP_BUTTON, "+", right - STEP_SIZE / 2f, y, RateUp);
        // Starts with the name of rate 0; ShowSpeechStates puts the current one in its place.
        m_RateText = Label("Rate", contents, Words.Get("speech-rate-" + SpeechSettings.RateKey(0)), 30f, Palette.TEXT_DARK, CENTER, new Vector2(right - STEP_SIZE - SCALE_TEXT_WIDTH / 2f, y), new Vector2(SCALE_TEXT_WIDTH, ROW_HEIGHT));
        m_RateDownButton = StepButton(contents, RATE_DOWN_BUTTON, "-", right - 1.5f * STEP_SIZE - SCALE_TEXT_WIDTH, y, RateDown);
        // Only the rate row is counted here, since Switch has already lowered y for its own.
        y -= ROW_HEIGHT;
    }

    public void SwitchSpeech()
    {
        SpeechSettings.Switch();
        Changed();
    }

    public void RateUp()
    {
        SpeechSettings.StepRate(1);
        Changed();
    }

    public void RateDown()
    {
        SpeechSettings.StepRate(-1);
        Changed();
    }

    void ShowSpeechStates()
    {
        if (m_SpeakSwitch == null) return;
        ShowSwitch(m_SpeakSwitch, SpeechSettings.isOn);
        // The message key is put together from the rate's key, so each key RateKey can return
        // needs its own "speech-rate-" message.
        m_RateText.text = Words.Get("speech-rate-" + SpeechSettings.RateKey(SpeechSettings.rate));
        // The step buttons depend on the ends of the range alone, so the rate can be set while
        // speech is off.
        m_RateDownButton.interactable = !SpeechSettings.isSlowest;
        m_RateUpButton.interactable = !SpeechSettings.isFastest;
    }
}
