/*
 * Builds the settings panel in code and holds the controls that the rest of the class reads and
 * refreshes. Build makes the canvas, adds the component and calls BuildPanel, which carries one y
 * from the top of the panel downwards: a row is centred on y, then y drops by ROW_HEIGHT, so the
 * order of the calls is the order of the rows. Switches and step buttons start with placeholder
 * looks; ShowStates writes the real states when the panel is shown and after a setting changes
 * through Changed.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The panel's layout: the shadow and a light panel with the title and the close button, then
// a row for each setting, its name at the left and its control at the right: a switch that
// says ON or OFF in green or grey, the size with a step down and up, speech (a switch and the
// rate with a step down and up), and Keys.
public sealed partial class GUISettings
{
    /// <summary>
    /// These names are looked up again at each read, not cached, so a read after a change of
    /// language gives the new words.
    /// </summary>
    public static string TITLE => Words.Get("settings-title");
    public static string ON => Words.Get("settings-on");
    public static string OFF => Words.Get("settings-off");
    public static string SOUND_LABEL => Words.Get("settings-sound");
    public static string GLYPHS_LABEL => Words.Get("settings-glyphs");
    public static string FULL_SCREEN_LABEL => Words.Get("settings-full-screen");
    public static string TIPS_LABEL => Words.Get("settings-tips");
    public static string REDUCED_MOTION_LABEL => Words.Get("settings-reduced-motion");
    public static string HIGH_CONTRAST_LABEL => Words.Get("settings-high-contrast");
    public static string SCALE_LABEL => Words.Get("settings-scale");
    public static string KEYS_LABEL => Words.Get("settings-keys");
    public static string LANGUAGE_LABEL => Words.Get("settings-language");

    const float PANEL_WIDTH = 640f;
    const float TITLE_HEIGHT = 130f;
    const float ROW_HEIGHT = 68f;
    const float BOTTOM_MARGIN = 34f;
    /// <summary>
    /// Must match the rows that BuildPanel lays out, because the panel's height comes from it and
    /// not from the final y. Eleven rows are built by this class, which leaves four for the two
    /// SoundSettings calls; a row added without raising this would run into the bottom margin.
    /// </summary>
    const float ROW_COUNT = 15;
    const float NAME_LEFT = 44f;
    const float CONTROL_RIGHT = 40f;
    static readonly Vector2 SWITCH_SIZE = new(150f, 60f);
    const float STEP_SIZE = 60f;
    const float SCALE_TEXT_WIDTH = 120f;

    public Button m_CloseButton;
    /// <summary>
    /// Also the sign that the panel is built: ShowStates returns at once while this is null.
    /// </summary>
    public Button m_SoundSwitch;
    public Button m_GlyphsSwitch;
    public Button m_FullScreenSwitch;
    public Button m_TipsSwitch;
    public Button m_ReducedMotionSwitch;
    public Button m_HighContrastSwitch;
    public Button m_ScaleDownButton;
    public Button m_ScaleUpButton;
    public Text m_ScaleText;
    public Button m_KeysButton;
    /// <summary>The music switch, the two volumes and the way to the statistics.</summary>
    public SoundSettings m_SoundRows;
    public Button m_LanguageButton;
    public Text m_LanguageText;

    /// <summary>
    /// 130 + 15 * 68 + 34 = 1184, so the panel reaches from 592 to -592 around its centre.
    /// </summary>
    public static float PanelHeight => TITLE_HEIGHT + ROW_COUNT * ROW_HEIGHT + BOTTOM_MARGIN;

    public static GUISettings Build(int sortingOrder)
    {
        // The panel's own size, so that a larger UI scale grows it only as far as it still fits.
        var canvas = Screen("Settings", sortingOrder, new Vector2(PANEL_WIDTH + 80f, PanelHeight + 80f));
        // The component has to exist before BuildPanel runs, since that is an instance method that
        // fills the component's fields.
        var settings = canvas.gameObject.AddComponent<GUISettings>();
        settings.m_Canvas = canvas;
        settings.m_ShadowImage = Shadow("Shadow", canvas.transform);
        settings.BuildPanel(canvas.transform);
        // Comes after BuildPanel, which creates the sound switch; earlier, the default button
        // would still be null.
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = settings.m_SoundSwitch });
        return settings;
    }

    void BuildPanel(Transform root)
    {
        float height = PanelHeight;
        var panel = ScreenDirection.Mirrors(Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, new Vector2(PANEL_WIDTH, height)));
        panel.raycastTarget = true;
        m_ContainerRectTrans = panel.rectTransform;
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        // Positions are measured from the panel's centre with y growing upwards, so the top edge
        // is at half the height.
        float y = height / 2f;
        Label("Title", contents, TITLE, 56f, Palette.TEXT_DARK, CENTER, new Vector2(0f, y - 68f), new Vector2(440f, 80f));
        m_CloseButton = IconButton("Close Button", contents, SpriteKeys.UI_ICON_CLOSE, Palette.BUTTON_ORANGE, TOP_RIGHT, new Vector2(-20f, -20f), 76f, Close);
        BackButton(m_CloseButton);
        // Moves y from the top edge to the middle of the first row: 592 - 130 - 34 = 428. The
        // fifteenth row is then centred at 428 - 14 * 68 = -524 and ends at -558, which leaves
        // exactly BOTTOM_MARGIN below it.
        y -= TITLE_HEIGHT + ROW_HEIGHT / 2f;
        m_SoundSwitch = Switch(contents, "Sound Switch", SOUND_LABEL, ref y, SwitchSound);
        // SoundSettings places its own rows here and moves the same y on, so the glyphs row
        // follows whatever it used.
        m_SoundRows = SoundSettings.BuildSound(contents, PANEL_WIDTH, NAME_LEFT, CONTROL_RIGHT, ROW_HEIGHT, ref y);
        m_GlyphsSwitch = Switch(contents, "Glyphs Switch", GLYPHS_LABEL, ref y, SwitchGlyphs);
        m_FullScreenSwitch = Switch(contents, "Full Screen Switch", FULL_SCREEN_LABEL, ref y, SwitchFullScreen);
        m_TipsSwitch = Switch(contents, "Tips Switch", TIPS_LABEL, ref y, SwitchTips);
        m_ReducedMotionSwitch = Switch(contents, "Reduced Motion Switch", REDUCED_MOTION_LABEL, ref y, SwitchReducedMotion);
        m_HighContrastSwitch = Switch(contents, "High Contrast Switch", HIGH_CONTRAST_LABEL, ref y, SwitchHighContrast);
        BuildScale(contents, ref y);
        BuildLanguage(contents, ref y);
        BuildSpeech(contents, ref y);
        // Name leaves y alone, so this row has to lower it by hand once its button is placed.
        Name(contents, KEYS_LABEL, y);
        m_KeysButton = WideButton("Keys Button", contents, SpriteKeys.UI_ICON_KEYS, Words.Get("settings-show"), Palette.BUTTON_TEAL,
            CENTER, new Vector2(ControlX(SWITCH_SIZE.X + 40f), y), new Vector2(SWITCH_SIZE.X + 40f, SWITCH_SIZE.Y), ShowKeys);
        y -= ROW_HEIGHT;
        // The second part of the sound rows is built last, so that the statistics button closes
        // the panel's list; it needs the object that BuildSound returned.
        m_SoundRows.BuildStatistics(contents, PANEL_WIDTH, NAME_LEFT, CONTROL_RIGHT, ROW_HEIGHT, ref y, ShowStatistics);
    }

    /// <summary>
    /// Gives the centre x for a control of this width, so that controls of different widths share
    /// one right edge at 320 - 40 = 280. A switch 150 wide is centred at 205, the Keys button, 190
    /// wide, at 185.
    /// </summary>
    static float ControlX(float width) => PANEL_WIDTH / 2f - CONTROL_RIGHT - width / 2f;

    static void Name(Transform contents, string name, float y)
    {
        // The box is 360 wide and starts 44 in from the panel's left edge, from -276 to 84. Its
        // centre is what Label takes, hence the added half width.
        const float WIDTH = PANEL_WIDTH / 2f + 40f;
        var text = Label("Name", contents, name, 32f, Palette.TEXT_DARK, CENTER, new Vector2(-PANEL_WIDTH / 2f + NAME_LEFT + WIDTH / 2f, y), new Vector2(WIDTH, ROW_HEIGHT));
        text.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Builds a whole row, name and button, and moves y to the next one, so a caller must not lower
    /// y again.
    /// </summary>
    static Button Switch(Transform contents, string name, string label, ref float y, Action onClick)
    {
        Name(contents, label, y);
        var button = Button(name, contents, SpriteKeys.UI_BUTTON, Palette.BUTTON_LOCKED, CENTER, new Vector2(ControlX(SWITCH_SIZE.X), y), SWITCH_SIZE, onClick);
        // ShowSwitch and StateOf find this text by the child name "Caption", so the name has to
        // stay the same in all three places. OFF and the grey face hold only until ShowStates
        // runs.
        var caption = Label("Caption", button.transform, OFF, 30f, Palette.TEXT_LIGHT, CENTER, new Vector2(0f, 2f), SWITCH_SIZE);
        caption.shadowColor = Palette.TEXT_SHADOW;
        caption.shadowOffset = new Vector2(0f, -2f);
        y -= ROW_HEIGHT;
        return button;
    }

    // The size of text and buttons: a step down, the size now, a step up.
    void BuildScale(Transform contents, ref float y)
    {
        Name(contents, SCALE_LABEL, y);
        // The three parts are laid from the right edge at 280 inwards and touch: the up button
        // covers 220 to 280, the text 100 to 220 and the down button 40 to 100.
        float right = PANEL_WIDTH / 2f - CONTROL_RIGHT;
        m_ScaleUpButton = StepButton(contents, "Scale Up Button", "+", right - STEP_SIZE / 2f, y, ScaleUp);
        // The 100 is only a starting value; ShowStates replaces it with the current percentage and
        // disables the button at either limit.
        m_ScaleText = Label("Scale", contents, Words.Get("settings-scale-value", "percent", 100), 30f, Palette.TEXT_DARK, CENTER, new Vector2(right - STEP_SIZE - SCALE_TEXT_WIDTH / 2f, y), new Vector2(SCALE_TEXT_WIDTH, ROW_HEIGHT));
        m_ScaleDownButton = StepButton(contents, "Scale Down Button", "-", right - 1.5f * STEP_SIZE - SCALE_TEXT_WIDTH, y, ScaleDown);
        y -= ROW_HEIGHT;
    }

    // The language: a button that names the one chosen, in itself (or that the game follows the system), and steps to the next.
    void BuildLanguage(Transform contents, ref float y)
    {
        Name(contents, LANGUAGE_LABEL, y);
        var size = new Vector2(SWITCH_SIZE.X + 100f, SWITCH_SIZE.Y);
        m_LanguageButton = Button("Language Button", contents, SpriteKeys.UI_BUTTON, Palette.BUTTON_BLUE, CENTER, new Vector2(ControlX(size.X), y), size, NextLanguage);
        // Shows the real choice from the start, unlike the switches; ShowStates writes it again
        // after NextLanguage.
        m_LanguageText = Label("Caption", m_LanguageButton.transform, LanguageChoiceText(), 28f, Palette.TEXT_LIGHT, CENTER, new Vector2(0f, 2f), size);
        m_LanguageText.shadowColor = Palette.TEXT_SHADOW;
        m_LanguageText.shadowOffset = new Vector2(0f, -2f);
        y -= ROW_HEIGHT;
    }

    /// <summary>
    /// Makes only the round button, centred on the given x, and leaves y as it is, because two of
    /// these share a row with the text between them.
    /// </summary>
    static Button StepButton(Transform contents, string name, string sign, float x, float y, Action onClick)
    {
        var button = Button(name, contents, SpriteKeys.UI_ROUND_BUTTON, Palette.BUTTON_BLUE, CENTER, new Vector2(x, y), new Vector2(STEP_SIZE, STEP_SIZE), onClick);
        var caption = Label("Caption", button.transform, sign, 44f, Palette.TEXT_LIGHT, CENTER, new Vector2(0f, 3f), new Vector2(STEP_SIZE, STEP_SIZE));
        caption.shadowColor = Palette.TEXT_SHADOW;
        return button;
    }
}
