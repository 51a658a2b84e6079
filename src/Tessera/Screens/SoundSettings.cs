using Tessera.Engine;
using Tessera.Languages;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;
using static Tessera.Screens.ScreenParts;
using Tessera.Settings;
using Tessera.Resources;

namespace Tessera.Screens;

/// <summary>
/// The rows of the settings that belong to the sound and the history: the music switch, the
/// music's and the effects' volumes (sliders: a step down, the bar filled to the volume, a step
/// up; a tenth a step, kept at once) and the way to the statistics. Each row has its name at the left and its
/// control at the right; mouse, keys and gamepad reach every control through the panel's focus ring.
/// </summary>
public sealed class SoundSettings : BaseBehaviour
{
    /// <summary>Steps from silence to full volume.</summary>
    const int STEPS = 10;
    const float STEP_SIZE = 60f;
    const float VALUE_WIDTH = 150f;
    const float BAR_HEIGHT = 44f;
    static readonly Vector2 SWITCH_SIZE = new(150f, 60f);

    public Button m_MusicSwitch;
    public Text m_MusicSwitchText;
    public Button m_MusicDownButton;
    public Button m_MusicUpButton;
    public Text m_MusicVolumeText;
    public Image m_MusicVolumeFill;
    public Button m_EffectsDownButton;
    public Button m_EffectsUpButton;
    public Text m_EffectsVolumeText;
    public Image m_EffectsVolumeFill;
    public Button m_StatisticsButton;
    Action m_OpenStatistics;

    /// <summary>
    /// Builds the four rows on <paramref name="contents"/> from <paramref name="y"/> down, a
    /// <paramref name="rowHeight"/> each, for a panel <paramref name="panelWidth"/> wide whose
    /// names start <paramref name="nameLeft"/> from its left edge and whose controls end
    /// <paramref name="controlRight"/> from its right edge.
    /// </summary>
    public static SoundSettings Build(Transform contents, float panelWidth, float nameLeft, float controlRight, float rowHeight, ref float y, Action openStatistics)
    {
        var rows = BuildSound(contents, panelWidth, nameLeft, controlRight, rowHeight, ref y);
        rows.BuildStatistics(contents, panelWidth, nameLeft, controlRight, rowHeight, ref y, openStatistics);
        return rows;
    }

    /// <summary>The three rows of the music and the volumes alone, from <paramref name="y"/> down.</summary>
    public static SoundSettings BuildSound(Transform contents, float panelWidth, float nameLeft, float controlRight, float rowHeight, ref float y)
    {
        var rows = contents.gameObject.AddComponent<SoundSettings>();
        float right = panelWidth / 2f - controlRight;

        Name(contents, Words.Get("settings-music"), panelWidth, nameLeft, rowHeight, y);
        rows.m_MusicSwitch = ScreenParts.Button("Music Switch", contents, SpriteKeys.UI_BUTTON, Palette.BUTTON_LOCKED, CENTER,
            new Vector2(right - SWITCH_SIZE.X / 2f, y), SWITCH_SIZE, rows.SwitchMusic);
        rows.m_MusicSwitchText = Label("Caption", rows.m_MusicSwitch.transform, Words.Get("settings-off"), 30f, Palette.TEXT_LIGHT, CENTER, new Vector2(0f, 2f), SWITCH_SIZE);
        rows.m_MusicSwitchText.shadowColor = Palette.TEXT_SHADOW;
        y -= rowHeight;

        Name(contents, Words.Get("settings-music-volume"), panelWidth, nameLeft, rowHeight, y);
        (rows.m_MusicDownButton, rows.m_MusicVolumeFill, rows.m_MusicVolumeText, rows.m_MusicUpButton) = Slider(contents, "Music", right, y,
            () => rows.StepMusic(-1), () => rows.StepMusic(1));
        y -= rowHeight;

        Name(contents, Words.Get("settings-effects-volume"), panelWidth, nameLeft, rowHeight, y);
        (rows.m_EffectsDownButton, rows.m_EffectsVolumeFill, rows.m_EffectsVolumeText, rows.m_EffectsUpButton) = Slider(contents, "Effects", right, y,
            () => rows.StepEffects(-1), () => rows.StepEffects(1));
        y -= rowHeight;

        rows.Refresh();
        return rows;
    }

    /// <summary>The row that opens the statistics, from <paramref name="y"/> down.</summary>
    public void BuildStatistics(Transform contents, float panelWidth, float nameLeft, float controlRight, float rowHeight, ref float y, Action openStatistics)
    {
        m_OpenStatistics = openStatistics;
        float right = panelWidth / 2f - controlRight;
        Name(contents, Words.Get("settings-statistics"), panelWidth, nameLeft, rowHeight, y);
        m_StatisticsButton = WideButton("Statistics Button", contents, SpriteKeys.UI_ICON_STATS, Words.Get("settings-show"), Palette.BUTTON_TEAL,
            CENTER, new Vector2(right - (SWITCH_SIZE.X + 40f) / 2f, y), new Vector2(SWITCH_SIZE.X + 40f, SWITCH_SIZE.Y), ShowStatistics);
        y -= rowHeight;
    }

    static void Name(Transform contents, string name, float panelWidth, float nameLeft, float rowHeight, float y)
    {
        float width = panelWidth / 2f + 40f;
        var text = Label("Name", contents, name, 32f, Palette.TEXT_DARK, CENTER, new Vector2(-panelWidth / 2f + nameLeft + width / 2f, y), new Vector2(width, rowHeight));
        text.alignment = TextAnchor.MiddleLeft;
    }

    // A volume slider: a step down, the bar filled to the volume with its figure on it, a step up.
    static (Button down, Image fill, Text value, Button up) Slider(Transform contents, string name, float right, float y, Action down, Action up)
    {
        var upButton = StepButton(contents, name + " Up Button", "+", right - STEP_SIZE / 2f, y, up);
        var centre = new Vector2(right - STEP_SIZE - 8f - VALUE_WIDTH / 2f, y);
        var fill = Bar(name + " Volume Bar", contents, CENTER, centre, new Vector2(VALUE_WIDTH, BAR_HEIGHT), Palette.BAR_FILL);
        // Light and outlined, the figure reads over the filled part and over the empty track alike.
        var value = SkyLabel(name + " Volume", contents, "100 %", 24f, CENTER, centre + new Vector2(0f, 1f), new Vector2(VALUE_WIDTH, BAR_HEIGHT));
        var downButton = StepButton(contents, name + " Down Button", "-", right - 1.5f * STEP_SIZE - 16f - VALUE_WIDTH, y, down);
        return (downButton, fill, value, upButton);
    }

    static Button StepButton(Transform contents, string name, string sign, float x, float y, Action onClick)
    {
        var button = ScreenParts.Button(name, contents, SpriteKeys.UI_ROUND_BUTTON, Palette.BUTTON_BLUE, CENTER, new Vector2(x, y), new Vector2(STEP_SIZE, STEP_SIZE), onClick);
        var caption = Label("Caption", button.transform, sign, 44f, Palette.TEXT_LIGHT, CENTER, new Vector2(0f, 3f), new Vector2(STEP_SIZE, STEP_SIZE));
        caption.shadowColor = Palette.TEXT_SHADOW;
        return button;
    }

    /// <summary>Shows what is stored: the switch's state and both volumes.</summary>
    public void Refresh()
    {
        var sound = SoundManager.Instance;
        bool on = sound.IsMusicOn();
        m_MusicSwitchText.text = Words.Get(on ? "settings-on" : "settings-off");
        m_MusicSwitch.targetGraphic.color = on ? Palette.BUTTON_GREEN : Palette.BUTTON_LOCKED;
        m_MusicVolumeText.text = Percent(sound.musicVolume);
        m_MusicVolumeFill.fillAmount = sound.musicVolume;
        m_EffectsVolumeText.text = Percent(sound.effectsVolume);
        m_EffectsVolumeFill.fillAmount = sound.effectsVolume;
    }

    /// <summary>A volume as a percentage, written as the language writes one.</summary>
    public static string Percent(float volume) => Words.Get("settings-scale-value", "percent", (int)Math.Round(volume * 100f));

    public void SwitchMusic()
    {
        SoundManager.Instance.PlayClick();
        SoundManager.Instance.SwitchMusic();
        Saved();
    }

    public void StepMusic(int steps)
    {
        var sound = SoundManager.Instance;
        sound.musicVolume = Stepped(sound.musicVolume, steps);
        sound.PlayClick();
        Saved();
    }

    /// <summary>The click that answers the step sounds at the new volume, so the player hears what was set.</summary>
    public void StepEffects(int steps)
    {
        var sound = SoundManager.Instance;
        sound.effectsVolume = Stepped(sound.effectsVolume, steps);
        sound.PlayClick();
        Saved();
    }

    // Steps land on whole tenths, whatever the stored value was.
    static float Stepped(float volume, int steps) => Math.Clamp((float)(Math.Round(volume * STEPS) + steps) / STEPS, 0f, 1f);

    void Saved()
    {
        PrefsUtils.Save();
        Refresh();
    }

    public void ShowStatistics()
    {
        SoundManager.Instance.PlayClick();
        m_OpenStatistics?.Invoke();
    }
}
