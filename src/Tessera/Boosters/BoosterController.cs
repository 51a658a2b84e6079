using System.Globalization;
using Tessera.Languages;
using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>
/// The rotate, magic and bomb boosters of stage games: their buttons, the trying of one (its
/// pieces swapped in, its banner shown, the other buttons deaf), its cancelling and its
/// spending at the next drop, the rewarded video that refills an empty stock, the bomb's
/// blast marks and the popup that introduces each booster on the stage that unlocks it.
/// Split by concern: trying and spending here, the marks, the spinning indicators, the video
/// and the popup in their own files.
/// </summary>
public sealed partial class BoosterController : BaseBehaviour
{
    public static readonly BoosterType[] TYPES = { BoosterType.ROTATE, BoosterType.MAGIC, BoosterType.BOMB };

    public BoosterButton[] m_Buttons;
    public BoosterTutorialPopup m_TutorialPopup;
    public BoosterInfoPopup m_InfoPopup;
    public Template m_BoosterRotateAnimationTemplate;
    public Template m_BombHighlightCellAnimationTemplate;
    public BoosterDataSettings m_Settings;
    bool[] m_UsingStates = new bool[TYPES.Length];
    BlockSpawner m_BlockSpawner;

    /// <summary>The booster being tried, if any.</summary>
    public BoosterType? triedBooster
    {
        get
        {
            for (int i = 0; i < m_UsingStates.Length; i++)
                if (m_UsingStates[i]) return TYPES[i];
            return null;
        }
    }

    public static int GetBoosterIndex(BoosterType type) => type switch
    {
        BoosterType.ROTATE => 0,
        BoosterType.MAGIC => 1,
        _ => 2,
    };

    /// <summary>Ready for a game entered with this spawner: nothing tried, every button as the stage has it.</summary>
    public void Configure(BlockSpawner spawner)
    {
        m_BlockSpawner = spawner;
        m_TutorialPopup.Configure();
        m_InfoPopup.Configure();
        for (int i = 0; i < m_Buttons.Length; i++) m_Buttons[i].Configure(TYPES[i]);
        Array.Clear(m_UsingStates);
        RemoveRotateAnimations();
        CreateBombHighlightCells();
    }

    /// <summary>How long the banner says when a locked booster unlocks.</summary>
    public const float LOCKED_NOTICE_SECONDS = 2f;

    /// <summary>What a tap on a locked booster says.</summary>
    public static string UnlocksAtText(int stage) => Words.Get("booster-unlocks-at", "level", stage.ToString(CultureInfo.InvariantCulture));

    public void SelectRotate() => SelectBooster(BoosterType.ROTATE);
    public void SelectMagic() => SelectBooster(BoosterType.MAGIC);
    public void SelectBomb() => SelectBooster(BoosterType.BOMB);

    /// <summary>
    /// A tap on a booster's button: cancels the booster when it is being tried, starts trying it
    /// when there is one in stock (the stock is asked even on the stage where it is free), and
    /// otherwise offers a video that earns one.
    /// </summary>
    void SelectBooster(BoosterType type)
    {
        int index = GetBoosterIndex(type);
        if (m_Buttons[index].isLocked && triedBooster == null)
        {
            m_InfoPopup.ShowFor(UnlocksAtText(m_Buttons[index].unlockStage), type, LOCKED_NOTICE_SECONDS);
            return;
        }
        if (!m_Buttons[index].canUse) return;
        if (m_UsingStates[index]) CancelBooster(index);
        else if (BoosterStock.GetBoosterAmount(type) > 0) TryBooster(index, type);
        else OfferVideo(index);
    }

    void CancelBooster(int index)
    {
        EndTrying();
        m_Buttons[index].Cancel();
        m_BlockSpawner.CancelUsingBooster();
    }

    void TryBooster(int index, BoosterType type)
    {
        Array.Clear(m_UsingStates);
        foreach (var button in m_Buttons) button.Disable();
        m_UsingStates[index] = true;
        m_Buttons[index].Configure(type);
        m_Buttons[index].Use();
        m_InfoPopup.Show(m_Settings.GetBooster(type));
        switch (type)
        {
            case BoosterType.MAGIC:
                m_BlockSpawner.UseBoosterMagic();
                break;
            case BoosterType.BOMB:
                m_BlockSpawner.UseBoosterBomb();
                break;
            default:
                m_BlockSpawner.UseBoosterRotate();
                AddRotateAnimations();
                break;
        }
    }

    /// <summary>
    /// The next drop after a booster was chosen spends it: from the stock, except on the stage
    /// that unlocks it, where it is free. A drop with no booster tried changes nothing.
    /// </summary>
    public void ConfirmUsingBooster()
    {
        if (triedBooster is not { } type) return;
        if (BoosterStock.GetUseableStage(type) < BoosterStock.currentStage)
            BoosterStock.SetBoosterAmount(type, Math.Max(0, BoosterStock.GetBoosterAmount(type) - 1));
        EndTrying();
        m_BlockSpawner.ConfirmUsingBooster(type);
    }

    /// <summary>
    /// The game is left while a booster is tried: it is neither spent nor given back to the
    /// slots (the spawner lets every piece go), but its banner and marks must not stay up.
    /// </summary>
    public void LeaveGame()
    {
        if (triedBooster == null) return;
        EndTrying();
        HideHighlightBombCells();
    }

    // Nothing is tried any more: every button as the stage has it, the banner and the indicators gone.
    void EndTrying()
    {
        Array.Clear(m_UsingStates);
        for (int i = 0; i < m_Buttons.Length; i++) m_Buttons[i].Configure(TYPES[i]);
        m_InfoPopup.Hide();
        RemoveRotateAnimations();
    }
}
