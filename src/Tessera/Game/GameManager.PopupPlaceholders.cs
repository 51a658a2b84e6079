namespace Tessera.Game;

// Temporary: the stage screens' buttons call these flows, which the lead writes on the main
// branch at the same time. The lead replaces this file with the real flows when merging.
public sealed partial class GameManager
{
    public void EnterMap() { }

    public void NextStage() { }

    public void BackToMap(bool willSaveData, bool willShowAd) { }
}
