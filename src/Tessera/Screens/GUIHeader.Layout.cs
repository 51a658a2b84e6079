using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using static Tessera.Screens.ScreenParts;

namespace Tessera.Screens;

// Where the header's parts stand in each layout. In a portrait window they run along the top
// strip as built. In a landscape window they sit in the side panel's top band, by the board:
// pause at its left corner, settings at its right, the scores between them, the stage's title
// and progress bar under the scores, and the settings menu drops from the settings button.
public sealed partial class GUIHeader
{
    /// <summary>In landscape the header's parts sit this far inside the panel's top corners, in canvas units.</summary>
    const float PANEL_INSET = 6f;
    static readonly Vector2 BOTTOM_LEFT = Vector2.Zero;
    /// <summary>A mode's scores out of view: far above the window, whatever its layout.</summary>
    static readonly Vector2 FAR_AWAY = new(0f, 100000f);

    public Button m_SettingButton;
    Vector2 m_SettingPosition = SETTING_POSITION;
    float m_MenuTop = -STRIP_HEIGHT;

    /// <summary>Lays the header out for the game's layout; the camera must already be sized for it.</summary>
    public void ApplyLayout(GameLayout layout, Camera camera)
    {
        GetComponent<CanvasResize>()?.FitNow();
        if (layout.shape == WindowShape.Landscape) ApplyLandscape(layout, camera);
        else ApplyPortrait(camera);
        ArrangeMenu();
        if (!m_ShownButtons) m_ButtonContainerItem.ApplyOriginalAnchorFromCurrentAnchor();
        else m_ButtonContainerItem.ApplyTargetAnchorFromCurrentAnchor();
        if (m_Canvas != null && m_Canvas.enabled) PlaceScoresForMode();
    }

    // Read from right to left, the header's corners swap: pause at the right, the settings
    // (and the menu they drop) at the left.
    void ApplyPortrait(Camera camera)
    {
        bool rightToLeft = ScreenDirection.rightToLeft;
        var (pauseCorner, settingCorner) = rightToLeft ? (TOP_RIGHT, TOP_LEFT) : (TOP_LEFT, TOP_RIGHT);
        var setting = rightToLeft ? SETTING_POSITION with { X = -SETTING_POSITION.X } : SETTING_POSITION;
        Place((RectTransform)m_PauseButton.transform, pauseCorner, rightToLeft ? CORNER_OFFSET with { X = -CORNER_OFFSET.X } : CORNER_OFFSET);
        Place((RectTransform)m_SettingButton.transform, settingCorner, setting);
        PlaceScore(m_ClassicHighScoreItem, TOP, BEST_POSITION, OUT_OF_VIEW);
        PlaceScore(m_ClassicScoreItem, TOP, SCORE_POSITION, OUT_OF_VIEW);
        PlaceScore(m_SurvivalScoreItem, TOP, STAGE_SCORE_POSITION, OUT_OF_VIEW);
        SetMenuAnchor(settingCorner);
        m_SettingPosition = setting;
        m_MenuTop = -STRIP_HEIGHT;
        float top = camera.orthographicSize;
        PlaceStageElements(Vector2.Zero, top - STAGE_TITLE_DROP, top - STAGE_BAR_DROP, 1f, camera);
    }

    void ApplyLandscape(GameLayout layout, Camera camera)
    {
        var canvas = GetComponent<Canvas>();
        var panel = layout.panel;
        var topLeft = canvas.WorldToCanvasPoint(new Vector3(panel.xMin, panel.yMax, 0f));
        var topRight = canvas.WorldToCanvasPoint(new Vector3(panel.xMax, panel.yMax, 0f));
        float half = CORNER_BUTTON_SIZE / 2f + PANEL_INSET;
        var pause = topLeft + new Vector2(half, -half);
        var setting = topRight + new Vector2(-half, -half);
        if (ScreenDirection.rightToLeft) (pause, setting) = (topRight + new Vector2(-half, -half), topLeft + new Vector2(half, -half));
        Place((RectTransform)m_PauseButton.transform, BOTTOM_LEFT, pause);
        Place((RectTransform)m_SettingButton.transform, BOTTOM_LEFT, setting);
        float middle = (topLeft.X + topRight.X) / 2f;
        PlaceScore(m_ClassicHighScoreItem, BOTTOM_LEFT, new Vector2(middle, topLeft.Y - 30f), FAR_AWAY);
        PlaceScore(m_ClassicScoreItem, BOTTOM_LEFT, new Vector2(middle, topLeft.Y - 100f), FAR_AWAY);
        PlaceScore(m_SurvivalScoreItem, BOTTOM_LEFT, new Vector2(middle, topLeft.Y - 40f), FAR_AWAY);
        SetMenuAnchor(BOTTOM_LEFT);
        m_SettingPosition = setting;
        m_MenuTop = setting.Y - CORNER_BUTTON_SIZE / 2f;
        // Under the stage's score, a world unit and a half and two below the panel's top, and
        // as much lower and larger as the UI scale grows the band.
        float k = layout.headerGrowth;
        PlaceStageElements(new Vector2(panel.center.X, 0f), panel.yMax - STAGE_TITLE_DROP * k, panel.yMax - STAGE_BAR_DROP * k, k, camera);
    }

    static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
    }

    static void PlaceScore(GUIMovementItem item, Vector2 anchor, Vector2 position, Vector2 away)
    {
        Place(item.rectTrans, anchor, position);
        item.m_OriginalAnchorPosition = position;
        item.m_TargetAnchorPosition = position + away;
    }

    void SetMenuAnchor(Vector2 anchor)
    {
        var menu = m_ButtonContainerItem.rectTrans;
        menu.anchorMin = anchor;
        menu.anchorMax = anchor;
    }

    // The title and the bar hang on the camera, so their places are in the camera's own units.
    void PlaceStageElements(Vector2 centre, float titleY, float barY, float scale, Camera camera)
    {
        float z = -camera.transform.localPosition.Z;
        m_StageInfoHeaderObject.transform.localPosition = new Vector3(centre.X, titleY, z);
        m_StageScoreContainerObject.transform.localPosition = new Vector3(centre.X, barY, z);
        var size = new Vector3(scale, scale, 1f);
        m_StageInfoHeaderObject.transform.localScale = size;
        m_StageScoreContainerObject.transform.localScale = size;
    }
}
