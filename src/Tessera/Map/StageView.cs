using Tessera.Engine;
using Tessera.Stages;

namespace Tessera.Map;

/// <summary>
/// One numbered stage node of the map. The generator moves it from stage to stage as the map
/// scrolls; its look and whether it can be tapped follow the stage's state.
/// </summary>
public sealed partial class StageView : BaseBehaviour
{
    public SpriteRenderer m_StageRenderer;
    public WorldText m_StageText;
    public Collider2D m_Collider;
    public Sprite m_PlayedStageSprite;
    public Sprite m_NotPlayYetStageSprite;
    public Sprite m_CurrentPlayingStageSprite;
    Transform m_Transform;
    int m_StageIndex;

    // Every number a node can show, made once, so that moving nodes about never makes a string.
    static readonly string[] s_StageNumbers = BuildStageNumbers();

    public Transform VTransform => m_Transform ??= transform;
    public int stageIndex => m_StageIndex;

    public void Configure(int stageIndex, StageState state)
    {
        m_StageIndex = stageIndex;
        m_StageText.text = stageIndex >= 0 && stageIndex < s_StageNumbers.Length ? s_StageNumbers[stageIndex] : stageIndex.ToString(CultureInfo.InvariantCulture);
        m_StageText.fontSize = stageIndex < LONG_NUMBER ? NUMBER_SIZE : LONG_NUMBER_SIZE;
        m_StageText.color = state == StageState.NotPlayYet ? LOCKED_NUMBER_COLOR : NUMBER_COLOR;
        switch (state)
        {
            case StageState.NotPlayYet:
                m_StageRenderer.sprite = m_NotPlayYetStageSprite;
                Disable();
                break;
            case StageState.CurrentPlaying:
                m_StageRenderer.sprite = m_CurrentPlayingStageSprite;
                Enable();
                break;
            default:
                m_StageRenderer.sprite = m_PlayedStageSprite;
                Enable();
                break;
        }
    }

    public void Enable() => m_Collider.enabled = true;
    public void Disable() => m_Collider.enabled = false;

    static string[] BuildStageNumbers()
    {
        var numbers = new string[StageGenerator.MAX_STAGE_COUNT + 1];
        for (int i = 0; i < numbers.Length; i++) numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
