using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Stages;

namespace Tessera.Game;

/// <summary>
/// Owns a game from application start to the end of each game: the board, the spawner, the
/// input, the score, the tutorial, the display and the boosters, and the flows between the
/// game states. Split by concern into partial files.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>, IDisposable
{
    public Board m_Board;
    public BlockSpawner m_Spawner;
    public Transform m_BoosterContainer;
    public PlayerInput m_Input;
    public PlayerKeys m_Keys;
    public ScoreController m_Score;
    public TutorialController m_Tutorial;
    public GameDisplay m_Display;
    public Camera m_Camera;
    public BoosterController m_BoosterController;
    public GameObject m_StageInfoHeaderObject;
    public GameObject m_StageScoreContainerObject;
    public GridElementTypeSetting m_GridElementTypeSetting;
    public FloatingScoreColorSetting m_FloatingScoreColorSetting;
    public HighlightTextEffectColorSetting m_HighlightTextEffectColorSetting;
    public GameMode gameMode;
    ScreenType m_ScreenType;
    List<GridCell> m_CheckingElements;
    List<GridCell> m_OldCheckingElements;
    List<GridCell> m_WillBreakElements;
    List<GridCell> m_OldBreakElements;
    List<GridCell> m_WillBreakElementsContainOnPlacedBlock;
    List<GridCell> m_SuggestedElements;
    int m_BrokenLines;
    bool m_CanPlaceBlock;
    bool m_PlacingBlock;
    int m_PlacedBlockCount;
    // Drops accepted whose turn has not ended yet.
    int m_EndingTurns;
    TutorialData m_CurrentTutorialData;
    bool m_ServicesReadyToUse;
    // Where the held piece was when its preview was last computed.
    Vector3 m_PreviewedPiecePosition;
    GameState m_State;
    TaskState m_TaskState;
    // Cancelled when the game in play is left (a replay, going home): the flows of that game
    // (a drop still animating, the loss) stop instead of acting on the next one.
    CancellationTokenSource m_GameFlows = new();
    readonly ClassicModeRules m_ClassicRules = new();
    readonly StageModeRules m_StageRules = new();
    GameModeRules m_Rules;

    public Board board => m_Board;
    public BlockSpawner spawner => m_Spawner;
    public GameDisplay display => m_Display;
    public PlayerInput input => m_Input;
    public PlayerKeys keys => m_Keys;
    public ScoreController scoreController => m_Score;
    public GridElementTypeSetting gridElementTypeSetting => m_GridElementTypeSetting;
    public FloatingScoreColorSetting floatingScoreColorSetting => m_FloatingScoreColorSetting;
    public HighlightTextEffectColorSetting highlightTextEffectColorSetting => m_HighlightTextEffectColorSetting;
    public int blockTypeCount => m_GridElementTypeSetting.GetBlockTypeCount();
    public bool isOnTutorialMode => m_CurrentTutorialData != null;
    public GameState state => m_State;
    public bool isPlacingBlock => m_PlacingBlock;

    /// <summary>A drop has been accepted whose turn has not ended yet: its lines may still be breaking, its bombs' step still to come.</summary>
    public bool isEndingTurn => m_EndingTurns > 0;
    /// <summary>Where start-up leads; set before the first frame, <see cref="StartDestination.Auto"/> by default.</summary>
    public StartDestination openOnStart { get; set; } = StartDestination.Auto;
    /// <summary>The rules of the game entered last.</summary>
    public GameModeRules rules => m_Rules;

    public ScreenType screenType
    {
        get => m_ScreenType;
        set => m_ScreenType = value;
    }

    public int placedBlockCount
    {
        get => m_PlacedBlockCount;
        set => m_PlacedBlockCount = value;
    }
}
