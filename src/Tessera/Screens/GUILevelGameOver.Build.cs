/*
 * Assembles the popup in code: Build makes a canvas, puts the popup component on it and has
 * BuildPanel fill the fields that Show and LeaveThen use. BuildPanel has to run before the focus
 * scope and the back button are set up, because both take buttons it creates. Offsets count from
 * the panel's centre with y growing upwards, so its top edge is at 290.
 */
using Tessera.Languages;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Screens.ScreenParts;
using Tessera.Resources;

namespace Tessera.Screens;

// The stage game-over layout: the shadow and a light panel under a red ribbon with the stage's
// name, a row of greyed tiles like the board that filled up, and the two ways on.
public sealed partial class GUILevelGameOver
{
    static readonly Vector2 PANEL_SIZE = new(560f, 580f);
    static readonly Vector2 BUTTON_SIZE = new(420f, 106f);
    const int TILE_COUNT = 5;
    const float TILE_SIZE = 66f;

    public Button m_ReplayButton;
    public Button m_MapButton;

    public static GUILevelGameOver Build(int sortingOrder)
    {
        var canvas = Screen("Level Game Over", sortingOrder);
        var popup = canvas.gameObject.AddComponent<GUILevelGameOver>();
        popup.m_Canvas = canvas;
        popup.m_ShadowImage = Shadow("Shadow", canvas.transform);
        popup.BuildPanel(canvas.transform);
        canvas.gameObject.AddComponent(new FocusScope { m_DefaultButton = popup.m_ReplayButton });
        BackButton(popup.m_MapButton);
        return popup;
    }

    void BuildPanel(Transform root)
    {
        var panel = ScreenDirection.Mirrors(Panel("Contents", root, SpriteKeys.UI_PANEL, Color.white, CENTER, Vector2.Zero, PANEL_SIZE));
        m_ContainerRectTrans = panel.rectTransform;
        // Both buttons sit under this group, so LeaveThen silences them together by clearing its
        // interactable flag, and Show sets it again.
        m_ContainerCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var contents = panel.transform;
        float top = PANEL_SIZE.Y / 2f;
        m_TitleText = Ribbon("Ribbon", contents, "Level 1", Palette.RIBBON_RED, new Vector2(0f, top), 560f);
        Label("Message", contents, Words.Get("level-over-message"), 50f, Palette.TEXT_DARK, CENTER, new Vector2(0f, top - 140f), new Vector2(520f, 64f));
        BuildTiles(contents, top - 225f);
        // The two button centres are 118 apart and each button is 106 high, which leaves 12 units
        // between them.
        m_ReplayButton = WideButton("Replay Button", contents, SpriteKeys.UI_ICON_REPLAY, Words.Get("button-replay"), Palette.BUTTON_GREEN,
            CENTER, new Vector2(0f, -62f), BUTTON_SIZE, Replay);
        m_MapButton = WideButton("Map Button", contents, SpriteKeys.UI_ICON_MAP, Words.Get("button-map"), Palette.BUTTON_BLUE,
            CENTER, new Vector2(0f, -180f), BUTTON_SIZE, BackToMap);
    }

    static void BuildTiles(Transform parent, float y)
    {
        // Half the row's span to the left puts the first centre at -132; steps of one tile width
        // then give -66, 0, 66 and 132, centred and without gaps.
        float x = -(TILE_COUNT - 1) * TILE_SIZE / 2f;
        for (int i = 0; i < TILE_COUNT; i++, x += TILE_SIZE)
            Ornament("Tile", parent, SpriteKeys.Cell(GridElementType.Gray), Color.white, new Vector2(x, y), new Vector2(TILE_SIZE, TILE_SIZE));
    }
}
