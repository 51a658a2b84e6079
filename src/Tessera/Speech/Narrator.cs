using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Languages;
using Tessera.Platform;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Settings;
using Tessera.Core;

namespace Tessera.Speech;

/// <summary>
/// Says what a player who sees the game sees, while "Speak" is on: the screen that opens and the
/// button in focus, the offered pieces, where the piece in hand lies and whether it fits, each
/// drop's outcome, ice and bombs, the loss and the win; and on request the board (B row by row,
/// F only its filled cells) and the offered pieces again (P).
///
/// It watches the game as each frame ends and gathers what changed into one text per frame.
/// A frame in which a key was pressed (or the mouse) interrupts whatever is still being said, so speech is never
/// behind the keys; a frame without one (a drop landing, new pieces coming in) is said after it.
/// Split by concern: the screens here, the game in <c>Narrator.Game.cs</c>.
/// </summary>
public sealed partial class Narrator : BaseBehaviour
{
    public KeyFocus m_Focus;

    readonly List<string> m_Said = new();
    bool m_WasOn;

    FocusScope m_Scope;
    Button m_Button;
    string m_ButtonText;
    GameState m_State = GameState.StartUp;
    int m_Rate;
    string m_ToldLanguage;

    // Quiet while speech is off: nothing to watch, nothing to say.
    protected override bool isAtRest => !SpeechSettings.isOn;

    protected override void LateUpdate()
    {
        bool on = SpeechSettings.isOn;
        if (on && !m_WasOn) TurnedOn();
        m_WasOn = on;
        if (!on || !GameManager.s_InstanceExists) return;
        // Another language chosen in settings: the service picks a voice for it before it is spoken.
        if (SpokenPhrases.Language != m_ToldLanguage) TellLanguage();
        var game = GameManager.Instance;
        Subscribe(game);
        // A game's last drop is told before the loss or the win it brings.
        TellDrop(game);
        WatchScreens(game);
        WatchGame(game);
        Flush();
    }

    void TurnedOn()
    {
        TellLanguage();
        PlatformServices.speech.SetRate(SpeechSettings.rate);
        // Everything is told afresh, as if the screen had just opened.
        m_Scope = null;
        m_Button = null;
        m_ButtonText = null;
        m_State = GameState.StartUp;
        m_Rate = SpeechSettings.rate;
        ForgetGame();
        Say(SpokenPhrases.SpeechOn);
    }

    void TellLanguage()
    {
        m_ToldLanguage = SpokenPhrases.Language;
        PlatformServices.speech.SetLanguage(m_ToldLanguage);
    }

    void Say(string text)
    {
        if (!string.IsNullOrEmpty(text)) m_Said.Add(text);
    }

    void Flush()
    {
        if (m_Said.Count == 0) return;
        var text = string.Join(" ", m_Said);
        m_Said.Clear();
        PlatformServices.speech.Speak(text, interrupt: Input.anyKey || AnyPress());
    }

    // A click or a tap is the player's too: what it brings cuts in as a key's does.
    static bool AnyPress()
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    // ----- screens -----

    void WatchScreens(GameManager game)
    {
        var scope = m_Focus != null && m_Focus.hasScope ? m_Focus.scope : null;
        var button = scope == null ? null : m_Focus.focused;
        var buttonText = button == null ? null : ButtonText(button);
        var state = game.state;
        // A rate stepped to its end leaves its button, which can go no further: the new rate is told on its own.
        int rate = SpeechSettings.rate;
        if (rate != m_Rate && !IsRateButton(button)) Say(SpokenPhrases.RateChanged(rate));
        m_Rate = rate;
        if (scope != m_Scope)
        {
            if (scope != null) Say(SpokenPhrases.ScreenAndButton(ScreenText(game, scope), buttonText));
            else if (state == GameState.Playing && m_State == GameState.Playing && m_GameTold) Say(SpokenPhrases.BackToGame(game.scoreController.currentScore));
        }
        // Another button in focus, or the one in focus switched (its state is part of its name).
        else if (button != null && (button != m_Button || buttonText != m_ButtonText)) Say(buttonText);

        if (state != m_State)
        {
            if (state == GameState.Map && scope == null) Say(SpokenPhrases.Map(PrefsUtils.GetInt(StageConstants.PREFS_CURRENT_STAGE, 1)));
            if (state == GameState.Lose) Say(SpokenPhrases.NothingFits());
            if (state != GameState.Playing) ForgetGame();
        }
        m_Scope = scope;
        m_Button = button;
        m_ButtonText = buttonText;
        m_State = state;
    }

    // The end screens count their score up as they open: the score told is the game's last.
    string ScreenText(GameManager game, FocusScope scope)
    {
        var screen = ScreenOf(game, scope);
        int best = game.scoreController.highScore;
        int stage = game.board.m_CurrentStageInfo.stage;
        // A lost classic game's score is reset as its screen opens; a won stage's may have grown by a drop let go meanwhile.
        int score = Math.Max(m_LastScore, game.scoreController.currentScore);
        var name = SpokenPhrases.Screen(screen, score, best, stage, newBest: score > 0 && score >= best);
        // A popup's own words (a booster's name and use, a tip) are what a player reads on it.
        if (screen is not (SpokenScreen.BoosterUnlocked or SpokenScreen.Ad or SpokenScreen.Rating or SpokenScreen.Keys or SpokenScreen.Other)) return name;
        var words = ScreenWords(scope);
        return words.Length == 0 ? name : screen is SpokenScreen.Ad or SpokenScreen.Keys ? SpokenPhrases.Then(name, words) : words;
    }

    // The shown texts of a screen that are not on its buttons, in the order they were built.
    static string ScreenWords(FocusScope scope)
    {
        var words = new List<string>();
        foreach (var text in scope.gameObject.GetComponentsInChildren<Text>())
        {
            if (!text.enabled || string.IsNullOrWhiteSpace(text.text) || OnButton(text, scope)) continue;
            var said = SentenceCase(Readable(text.text).Trim());
            if (!words.Contains(said)) words.Add(said);
        }
        return words.Aggregate("", SpokenPhrases.Then);
    }

    static bool OnButton(Component part, FocusScope scope)
    {
        for (var t = part.transform; t != null && t != scope.transform; t = t.parent)
            if (t.gameObject.GetComponent<Button>() != null) return true;
        return false;
    }

    static SpokenScreen ScreenOf(GameManager game, FocusScope scope)
    {
        if (scope == game.display.header?.m_MenuScope) return SpokenScreen.SettingsMenu;
        var root = scope.gameObject;
        if (Has<GUISettings>(root)) return SpokenScreen.SettingsPanel;
        if (Has<GUIHome>(root)) return SpokenScreen.Home;
        if (Has<GUIPausePopup>(root)) return SpokenScreen.Pause;
        if (Has<GUIClassicGameOver>(root)) return SpokenScreen.ClassicGameOver;
        if (Has<GUILevelGameOver>(root)) return SpokenScreen.StageLost;
        if (Has<GUIWin>(root)) return SpokenScreen.StageWon;
        if (Has<GUIKeysHelp>(root)) return SpokenScreen.Keys;
        if (Has<GUIRating>(root)) return SpokenScreen.Rating;
        if (Has<HouseAdCard>(root)) return SpokenScreen.Ad;
        if (Has<Boosters.BoosterTutorialPopup>(root)) return SpokenScreen.BoosterUnlocked;
        return SpokenScreen.Other;
    }

    static bool Has<T>(GameObject root) where T : class => root.GetComponent<T>() != null || root.GetComponentInChildren<T>(true) != null
        || root.transform.parent?.gameObject.GetComponent<T>() != null;

    static bool IsRateButton(Button button) =>
        button != null && button.gameObject.name is GUIHeader.RATE_BUTTON or GUISettings.RATE_DOWN_BUTTON or GUISettings.RATE_UP_BUTTON;

    // The label a settings row shows at its left, on the button's line.
    static string RowName(Button button)
    {
        var parent = button.transform.parent;
        if (parent == null || button.transform is not RectTransform at) return null;
        foreach (var text in parent.gameObject.GetComponentsInChildren<Text>())
            if (text.gameObject.name == "Name" && text.transform.parent == parent && !string.IsNullOrWhiteSpace(text.text)
                && MathF.Abs(text.rectTransform.anchoredPosition.Y - at.anchoredPosition.Y) < 1f)
                return Readable(text.text).Trim();
        return null;
    }

    // The pseudo-locale's accented letters are for the eyes: its texts are read in the English they were made from.
    static string Readable(string shown) =>
        Words.language.isPseudo && Catalog.SaidFor(shown) is { } said ? Words.english.Format(said.id, said.arguments) : shown;

    // Words drawn in capitals are read as words, not spelled out.
    static string SentenceCase(string label) =>
        label.Length > 1 && label == label.ToUpperInvariant() ? label[0] + label[1..].ToLowerInvariant() : label;

    /// <summary>The button as it is spoken: the words on it (else its name), and a switch's state.</summary>
    static string ButtonText(Button button)
    {
        var name = button.gameObject.name;
        string label = null;
        foreach (var text in button.gameObject.GetComponentsInChildren<Text>(true))
            if (!string.IsNullOrWhiteSpace(text.text))
            {
                label = SentenceCase(Readable(text.text).Trim());
                break;
            }
        // A button that shows an icon alone is named as a player would name it, in the language spoken.
        label ??= SpokenPhrases.ButtonName(name.EndsWith(" Button", StringComparison.Ordinal) ? name[..^" Button".Length] : name);
        // The settings panel's switches say ON or OFF; their name stands beside them, in the row's label.
        if (name.EndsWith(" Switch", StringComparison.Ordinal))
            return SpokenPhrases.Button(RowName(button) ?? name[..^" Switch".Length], GUISettings.StateOf(button) == GUISettings.ON);
        if (name == "Language Button") return SpokenPhrases.Button(RowName(button) ?? name, value: label);
        return name switch
        {
            GUISettings.RATE_DOWN_BUTTON => SpokenPhrases.StepButton(SpokenPhrases.Slower, SpokenPhrases.RateLabel, SpokenPhrases.RateName(SpeechSettings.rate)),
            GUISettings.RATE_UP_BUTTON => SpokenPhrases.StepButton(SpokenPhrases.Faster, SpokenPhrases.RateLabel, SpokenPhrases.RateName(SpeechSettings.rate)),
            "Scale Down Button" => SpokenPhrases.StepButton(SpokenPhrases.Smaller, SpokenPhrases.ScaleLabel, Comfort.uiScalePercent + " %"),
            "Scale Up Button" => SpokenPhrases.StepButton(SpokenPhrases.Larger, SpokenPhrases.ScaleLabel, Comfort.uiScalePercent + " %"),
            "Sound Button" => SpokenPhrases.Button(label, SoundManager.s_InstanceExists && SoundManager.Instance.IsSoundOn()),
            "Glyphs Button" => SpokenPhrases.Button(label, ColourGlyphs.isOn),
            "Full Screen Button" => SpokenPhrases.Button(label, FullScreen.isOn),
            GUIHeader.SPEAK_BUTTON => SpokenPhrases.Button(SpokenPhrases.SpeakLabel, SpeechSettings.isOn),
            GUIHeader.RATE_BUTTON => SpokenPhrases.Button(SpokenPhrases.RateLabel, value: SpokenPhrases.RateName(SpeechSettings.rate)),
            _ => SpokenPhrases.Button(label),
        };
    }
}
