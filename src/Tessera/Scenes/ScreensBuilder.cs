using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Languages;
using Tessera.Presentation;
using Tessera.Screens.Manager;
using Tessera.Stages;
using Tessera.Screens;
using static Tessera.Screens.ScreenOrders;
using static Tessera.Screens.ScreenParts;
using Tessera.Map;
using Tessera.Resources;
using Tessera.Game;

namespace Tessera.Scenes;

/// <summary>
/// Builds every screen of the gameplay scene and wires them into the display.
///
/// Call <see cref="Build"/> once while the "GamePlay" scene is built, after the camera and
/// before the game manager, with the scene's <see cref="GameDisplay"/> and camera. It makes
/// one canvas per screen, from the bottom up: the header's decoration strip, home, the stage
/// map's bottom panel (the map itself lies in the world, seen by the camera), header,
/// tutorial overlay, pause popup, classic game over, the stage goal, win and game-over
/// popups, the settings, the list of the keys, home's question before quitting, the diagnostic texts (hidden), the transition curtain, on top of it the waiting
/// overlay (a flow may wait for an advertisement behind a closed curtain, and the player
/// should see that it is waiting), and over everything the notice that progress can't be
/// saved; it sets every field of the display, including the floating score and praise
/// templates and the keeper of the keyboard's focus on the screens. Given the score keeper, it hands it the header's high-score
/// text; given the tutorial, it builds the tutorial's overlay (dimmed screen with a window,
/// the hand and its circle) and sets the tutorial's fields. The header's stage title and
/// progress bar hang under the camera: set the game manager's <c>m_StageInfoHeaderObject</c>
/// and <c>m_StageScoreContainerObject</c> from <see cref="GUIHeader.m_StageInfoHeaderObject"/>
/// and <see cref="GUIHeader.m_StageScoreContainerObject"/>. The display configures the
/// screens itself when the game manager calls <see cref="GameDisplay.Configure"/>.
/// </summary>
public static partial class ScreensBuilder
{
    public static void Build(GameDisplay display, Camera camera, ScoreController score = null, TutorialController tutorial = null)
    {
        display.m_Camera = camera;
        display.m_DecorCanvas = BuildDecor();
        display.m_Home = GUIHome.Build(HOME_ORDER);
        display.m_Map = MapController.Build(MAP_ORDER, camera);
        display.m_Header = GUIHeader.Build(HEADER_ORDER, camera);
        display.m_Header.m_PausePopup = GUIPausePopup.Build(PAUSE_ORDER);
        display.m_ClassicGameOver = GUIClassicGameOver.Build(GAME_OVER_ORDER);
        display.m_GoalController = GUIGoal.Build(GOAL_ORDER);
        display.m_Win = GUIWin.Build(WIN_ORDER);
        display.m_LevelGameOver = GUILevelGameOver.Build(LEVEL_GAME_OVER_ORDER);
        display.m_KeysHelp = GUIKeysHelp.Build(KEYS_HELP_ORDER);
        display.m_Statistics = GUIStatistics.Build(STATISTICS_ORDER);
        display.m_Settings = GUISettings.Build(SETTINGS_ORDER);
        display.m_QuitConfirm = GUIQuitConfirm.Build(QUIT_CONFIRM_ORDER);
        display.m_Waiting = GUIWaiting.Build(WAITING_ORDER);
        display.m_SaveNotice = GUISaveNotice.Build(SAVE_NOTICE_ORDER);
        var diagnostics = BuildDebugTexts(display);
        display.m_ScreenManager = BuildManagedScreens(display, diagnostics);
        display.m_TransitionImage = BuildCurtain();
        display.m_KeyFocus = KeyFocus.Build();
        new GameObject("Full Screen Key").AddComponent<FullScreenKey>();
        display.m_Map.m_KeyFocus = display.m_KeyFocus;
        display.m_Map.m_GameDisplay = display;
        display.m_FloatingScoreTemplate = EffectTemplates.CreateFloatingScoreTemplate();
        display.m_HighlightTextTemplate = EffectTemplates.CreateHighlightTextTemplate();
        if (score != null)
        {
            score.m_HighScoreText = display.m_Header.m_ClassicHighScoreText;
            score.m_ShowScore = display.m_Header.UpdateScore;
        }
        if (tutorial != null) BuildTutorialOverlay(tutorial);
        ScreenDirection.Apply();
        // Whichever way the language changes, the screens turn with it.
        Words.Changed -= ScreenDirection.FollowLanguage;
        Words.Changed += ScreenDirection.FollowLanguage;
    }

    /// <summary>A soft dark strip behind the header, so its scores read over the backdrop.</summary>
    static Canvas BuildDecor()
    {
        var canvas = Screen("Header Decor", DECOR_ORDER, new Vector2(Canvas.DEFAULT_REFERENCE_WIDTH, 0f));
        // The backing lies under the whole world but its backdrop: the board, the pieces and
        // their effects are drawn over it, the landscape side panel's pieces included.
        canvas.worldSortingOrderFrom = DECOR_WORLD_ORDER_FROM;
        var strip = RectTransform.Create("Strip", canvas.transform);
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = Vector2.One;
        strip.pivot = new Vector2(0.5f, 1f);
        strip.sizeDelta = new Vector2(0f, GUIHeader.STRIP_HEIGHT);
        strip.anchoredPosition = Vector2.Zero;
        var image = strip.gameObject.AddComponent<Image>();
        image.sprite = new Sprite(SpriteKeys.UI_WHITE);
        image.color = Palette.HEADER_STRIP;
        image.raycastTarget = false;
        canvas.enabled = false;
        return canvas;
    }

    static Canvas BuildDebugTexts(GameDisplay display)
    {
        var canvas = Screen("Debug", DEBUG_ORDER);
        display.m_SpawnedCountText = DebugLabel(canvas.transform, "Spawned Count", 40f);
        display.m_BlockFitDataText = DebugLabel(canvas.transform, "Fit Block Data", 12f);
        // Diagnostics for the developer only: drawn while the debug panel is open.
        canvas.enabled = false;
        return canvas;
    }

    /// <summary>
    /// The screens of the screen manager, over the game's own screens: the rating popup and the
    /// debug panel, with F12 for the panel. Escape presses a screen's way out at once.
    /// </summary>
    static ScreenManager BuildManagedScreens(GameDisplay display, Canvas diagnostics)
    {
        var canvas = Screen("Screen Manager", MANAGED_ORDER);
        display.m_Rating = GUIRating.Build(canvas.transform);
        display.m_Rating.gameObject.AddComponent(new FocusScope { m_DefaultButton = display.m_Rating.m_LikeButtonRectTrans.GetComponent<Button>() });
        var panel = GUIDebugPanel.Build(canvas.transform, diagnostics);
        canvas.gameObject.AddComponent(new DebugKeys { m_Panel = panel });
        return canvas.gameObject.AddComponent(new ScreenManager { instantCancelButton = true });
    }

    static Text DebugLabel(Transform parent, string name, float bottom)
    {
        var label = Label(name, parent, "", 22f, Palette.TEXT_SOFT, Vector2.Zero, new Vector2(250f, bottom), new Vector2(480f, 28f));
        label.alignment = TextAnchor.MiddleLeft;
        label.bold = false;
        return label;
    }

    /// <summary>The curtain lies over everything and, while drawn, takes every touch.</summary>
    static Image BuildCurtain()
    {
        var canvas = Screen("Transition", TRANSITION_ORDER);
        var curtain = Fill("Curtain", canvas.transform).gameObject.AddComponent<Image>();
        curtain.sprite = new Sprite(SpriteKeys.UI_CURTAIN);
        curtain.color = Color.white.WithAlpha(0f);
        curtain.enabled = false;
        return curtain;
    }
}
