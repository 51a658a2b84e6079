using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Screens;
using Tessera.Settings;

namespace Tessera.Map;

/// <summary>
/// The stage map: shows and hides it, drives its input, camera and layout every frame while
/// it is up, and leaves it for a stage or for the home screen behind the curtain.
/// </summary>
public sealed partial class MapController : BaseBehaviour
{
    const float TRANSITION_TIME = 0.2f;
    /// <summary>How far above the panel's top edge the node the map opens on stands at least: its own half and a little air.</summary>
    const float NODE_CLEARANCE_BELOW = 1.2f;
    /// <summary>How far below the screen's top it stands at least, its marker above it included.</summary>
    const float NODE_CLEARANCE_ABOVE = 1.8f;

    public MapDisplay m_Display;
    /// <summary>The screens that may take the keys from the map; none in a map on its own.</summary>
    public KeyFocus m_KeyFocus;
    /// <summary>The game's display, whose curtain, home screen and settings the map opens; given as the screens are built.</summary>
    public IMapHost m_GameDisplay;
    /// <summary>Starts the stage the map stored as the one to play; given by the game's scene.</summary>
    public Action m_PlayStage;
    StageGenerator m_Generator;
    MapInput m_Input;
    CameraMapMoving m_CameraMoving;
    bool m_Enabled;

    public bool isShown => m_Enabled;
    public StageGenerator generator => m_Generator;
    public CameraMapMoving cameraMoving => m_CameraMoving;

    public void Configure()
    {
        m_Input = GetComponent<MapInput>();
        m_Generator = GetComponent<StageGenerator>();
        m_CameraMoving = GetComponent<CameraMapMoving>();
        m_Display.Configure(this);
        m_Input.Configure(this);
        m_Generator.Configure();
        m_CameraMoving.Configure();
        m_CameraMoving.SetupBound(m_Generator.screenBoundMinY, m_Generator.screenBoundMaxY);
        m_Enabled = false;
    }

    public void Show()
    {
        m_Enabled = true;
        m_Display.Show();
        m_Input.Enable(true);
        m_Generator.Show();
        m_CameraMoving.Show(m_Generator.GetCurrentStageGroupPosY());
        m_CameraMoving.SetCoveredBottom(m_Display.CoveredWorldHeight(m_CameraMoving.m_Camera));
        KeepLastStageInView();
        StartMarkerBob();
    }

    // The map opens on the section of the stage last entered, with that stage's node clear of
    // the bottom panel: a banner under the panel raises it over the first stages otherwise.
    void KeepLastStageInView()
    {
        int last = PrefsUtils.GetInt(StageConstants.PREFS_LAST_STAGE, 1);
        m_CameraMoving.KeepInView(m_Generator.GetStagePosY(last), NODE_CLEARANCE_BELOW, NODE_CLEARANCE_ABOVE);
    }

    // The panel grows when a banner comes in and the view changes with the window: the map's
    // lower limit follows, and a map the player has not scrolled yet keeps its node clear.
    void FollowCoveredBottom()
    {
        float covered = m_Display.CoveredWorldHeight(m_CameraMoving.m_Camera);
        if (covered == m_CameraMoving.coveredBottom) return;
        m_CameraMoving.SetCoveredBottom(covered);
        if (!m_CameraMoving.movedSinceShown && !m_Input.isHolding) KeepLastStageInView();
    }

    public void Hide()
    {
        m_Enabled = false;
        m_Display.Hide();
        m_Input.Enable(false);
        m_Generator.Hide();
        m_CameraMoving.Hide();
        StopMarkerBob();
    }

    protected override bool isAtRest => !m_Enabled;

    protected override void Update()
    {
        if (!m_Enabled) return;
        FollowCoveredBottom();
        m_Input.Tick();
        if (m_Input.isHolding) m_CameraMoving.MoveDistance(m_Input.movingWorldOffsetY, m_Input.isFlick);
        if (m_Input.isFlick) m_Input.Reset();
        else if (!m_Input.isHolding) ScrollByWheelAndKeys();
        m_CameraMoving.Tick();
        m_Generator.Tick();
    }

    /// <summary>Into a stage: it becomes the stage the game loads, and the map makes way behind the curtain.</summary>
    public async Task EnterStage(int stageIndex)
    {
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, stageIndex);
        await m_GameDisplay.ShowTransition(TRANSITION_TIME);
        Hide();
        m_PlayStage();
    }

    /// <summary>Back to the home screen; the game stays in its map state until a mode is picked there.</summary>
    public async Task BackToHome()
    {
        var display = m_GameDisplay;
        await display.ShowTransition(TRANSITION_TIME);
        Hide();
        display.ShowHome();
        display.HideTransition(TRANSITION_TIME).Forget();
    }
}
