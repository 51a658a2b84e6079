using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Map;

// The bottom panel's layout: a dark panel along the bottom edge whose controls hang from its
// top edge, so that a banner under them never covers them: home at the left, the current
// stage in the middle, play at the right; the settings at the top right corner, as in a game.
public sealed partial class MapDisplay
{
    const float CONTROLS_HEIGHT = PANEL_HEIGHT_OVER_BANNER;
    /// <summary>The panel's face reaches past the screen's sides and bottom, so its rounded corners stay out of view.</summary>
    const float FACE_OVERHANG = 40f;
    const float HOME_BUTTON_SIZE = 104f;
    static readonly Vector2 PLAY_BUTTON_SIZE = new(250f, 108f);

    /// <summary>Builds the map's bottom panel on a canvas of its own, switched off until the map shows.</summary>
    public static MapDisplay Build(int sortingOrder)
    {
        var canvas = ScreenParts.Screen("Map", sortingOrder);
        var display = canvas.gameObject.AddComponent<MapDisplay>();
        display.m_Canvas = canvas;
        display.m_BottomRectTrans = BuildPanel(canvas.transform);
        var controls = Node("Controls", display.m_BottomRectTrans, TOP, new Vector2(0f, -CONTROLS_HEIGHT / 2f), new Vector2(720f, CONTROLS_HEIGHT));
        display.m_HomeButton = IconButton("Home Button", controls, SpriteKeys.UI_ICON_HOME, Palette.BUTTON_NIGHT,
            CENTER, new Vector2(-262f, 0f), HOME_BUTTON_SIZE, display.BackToHome);
        display.m_CurrentStageText = BuildStageNumber(controls);
        display.m_PlayButton = WideButton("Play Button", controls, SpriteKeys.UI_ICON_PLAY, Words.Get("button-play"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(200f, 0f), PLAY_BUTTON_SIZE, display.PlayCurrentStage);
        display.m_SettingsButton = IconButton("Settings Button", canvas.transform, SpriteKeys.UI_ICON_SETTINGS, Palette.BUTTON_NIGHT,
            TOP_RIGHT, new Vector2(-72f, -78f), 88f, display.OpenSettings);
        canvas.enabled = false;
        return display;
    }

    static RectTransform BuildPanel(Transform root)
    {
        var panel = RectTransform.Create("Bottom Panel", root);
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = new Vector2(1f, 0f);
        panel.pivot = new Vector2(0.5f, 0f);
        panel.sizeDelta = new Vector2(0f, PANEL_HEIGHT);
        panel.anchoredPosition = Vector2.Zero;
        var face = RectTransform.Create("Face", panel);
        face.StretchToParent();
        face.offsetMin = new Vector2(-FACE_OVERHANG, -FACE_OVERHANG);
        face.offsetMax = new Vector2(FACE_OVERHANG, 0f);
        var image = face.gameObject.AddComponent<Image>();
        image.sprite = new Sprite(SpriteKeys.MAP_PANEL);
        image.type = ImageType.Sliced;
        return panel;
    }

    // "LEVEL" over the number of the stage the play button starts.
    static Text BuildStageNumber(Transform controls)
    {
        Label("Caption", controls, Words.Get("map-level"), 28f, Palette.TEXT_SOFT, CENTER, new Vector2(-52f, 38f), new Vector2(220f, 36f));
        var number = SkyLabel("Number", controls, "1", 72f, CENTER, new Vector2(-52f, -16f), new Vector2(220f, 84f));
        number.color = Palette.GOLD;
        return number;
    }
}
