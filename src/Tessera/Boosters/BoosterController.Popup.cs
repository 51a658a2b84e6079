namespace Tessera.Boosters;

// The popup that introduces a booster on the stage that unlocks it.
public sealed partial class BoosterController
{
    /// <summary>The booster a stage unlocks, if it unlocks one.</summary>
    public static BoosterType? UnlockedOnStage(int stage)
    {
        foreach (var type in TYPES)
            if (BoosterStock.GetUseableStage(type) == stage) return type;
        return null;
    }

    /// <summary>
    /// On a stage that unlocks a booster, shows its popup and calls <paramref name="onHided"/>
    /// once the player has closed it; on any other stage calls it at once.
    /// </summary>
    public void ShowTutorialPopup(int level, Action onHided)
    {
        if (UnlockedOnStage(level) is not { } type)
        {
            onHided?.Invoke();
            return;
        }
        m_TutorialPopup.Show(m_Settings.GetBooster(type), onHided);
    }
}
