/*
 * Builds the object tree of the win screen and stores the parts that the show and hide sequence
 * later animates. Build creates the canvas and shadow, then the banner, then the panel, and last
 * wires focus and the back button. Banner and panel are both laid out at the centre here;
 * Configure is what parks them out of view and turns the canvas off.
 */
using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The win's layout: the shadow; the banner of golden rays, three stars and the painted word;
// and the light panel under a green ribbon with the next stage's badge and the two ways on.
public sealed partial class GUIWin
{
    static readonly Vector2 PANEL_SIZE = new(560f, 620f);
    static readonly Vector2 BUTTON_SIZE = new(420f, 106f);
    const float WORD_UNIT = 108f;
    const float WORD_FONT_SIZE = 130f;
    const float WORD_OUTLINE_WIDTH = 12f;
    // The painted word's light gold face.
    static readonly Color WORD_COLOR = Color.FromHex("#FFF6A0");

    public Button m_NextButton;
    public Button m_CloseButton;

    public static GUIWin Build(int sortingOrder)
    {
        var canvas = Screen("Win", sortingOrder);
        var win = canvas.gameObject.AddComponent<GUIWin>();
        win.m_Canvas = canvas;
        win.m_ShadowImage = Shadow("Shadow", canvas.transform);
        win.m_AlertMessageRectTrans = BuildBanner(win, canvas.transform);
        win.BuildPanel(canvas.transform);
        // Focus and the back button take the buttons that BuildPanel creates, so both calls must
        // come after it.
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = win.m_NextButton });
        BackButton(win.m_CloseButton);
        return win;
    }

    static RectTransform BuildBanner(GUIWin win, Transform root)
    {
        var banner = Node("Banner", root, CENTER, Vector2.Zero, new Vector2(720f, 560f));
        Ornament("Rays", banner, SpriteKeys.UI_RAYS, Color.white, new Vector2(0f, 30f), new Vector2(700f, 700f));
        // The side stars mirror each other in position and tilt; the middle one is larger, upright
        // and 42 units higher.
        Star(banner, new Vector2(-180f, 118f), 112f, 14f);
        Star(banner, new Vector2(180f, 118f), 112f, -14f);
        Star(banner, new Vector2(0f, 160f), 150f, 0f);
        // Image and text share this box and position, so whichever is enabled fills the same place
        // in the banner.
        var wordBox = new Vector2(SpriteKeys.WIN_WORD_WIDTH, SpriteKeys.PRAISE_HEIGHT) * WORD_UNIT;
        win.m_WordImage = Ornament("Word", banner, SpriteKeys.UI_WIN_WORD, Color.white, new Vector2(0f, -10f), wordBox);
        // Outside English the word is the catalog's, in letters as tall as the painted ones.
        win.m_WordText = SkyLabel("Word Text", banner, Words.Get("praise-well-done"), WORD_FONT_SIZE, CENTER, new Vector2(0f, -10f), wordBox);
        win.m_WordText.color = WORD_COLOR;
        win.m_WordText.outlineWidth = WORD_OUTLINE_WIDTH;
        // Enables just one of the two words, and needs both fields set before it runs.
        win.ShowWordInLanguage();
        SkyLabel("Caption", banner, Words.Get("win-level-complete"), 40f, CENTER, new Vector2(0f, -118f), new Vector2(640f, 56f));
        return banner;
    }

    static void Star(Transform parent, Vector2 position, float size, float tilt) =>
        Ornament("Star", parent, SpriteKeys.UI_STAR, Color.white, position, new Vector2(size, size)).transform.localEulerZ = tilt;

    void BuildPanel(Transform root)
    {
        var panel = ScreenDirection.Mirrors(Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, PANEL_SIZE));
        m_ContainerRectTrans = panel.rectTransform;
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        // Positions count from the panel's middle, so its top edge is at 620 / 2 = 310. The
        // badge's centre is then at 310 - 205 = 105, and its 210 units of height reach from 210
        // down to 0, above both buttons.
        float top = PANEL_SIZE.Y / 2f;
        Ribbon("Ribbon", contents, Words.Get("win-next-level"), Palette.BUTTON_GREEN, new Vector2(0f, top), 560f);
        var badge = Ornament("Badge", contents, SpriteKeys.UI_ROUND_BUTTON, Palette.BUTTON_BLUE, new Vector2(0f, top - 205f), new Vector2(210f, 210f));
        // The "1" only fills the label until ShowPanel writes the coming stage's number.
        m_CurrentStageText = SkyLabel("Stage", badge.transform, "1", 92f, CENTER, new Vector2(0f, 6f), new Vector2(200f, 110f));
        m_NextButton = WideButton("Next Button", contents, SpriteKeys.UI_ICON_PLAY, Words.Get("button-next"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, -88f), BUTTON_SIZE, Next);
        // The buttons' centres are 118 units apart and each is 106 high, which leaves a gap of 12
        // between them.
        m_CloseButton = WideButton("Map Button", contents, SpriteKeys.UI_ICON_MAP, Words.Get("button-map"), Palette.BUTTON_BLUE,
            CENTER, new Vector2(0f, -206f), BUTTON_SIZE, Close);
    }
}
