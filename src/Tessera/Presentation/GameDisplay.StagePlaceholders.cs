using Tessera.Stages;

namespace Tessera.Presentation;

// TEMPORARY: replaced by the map and the stage popups when they are merged.
public sealed partial class GameDisplay
{
    public void ShowMap() { }
    public void HideMap() { }
    public void ShowWin(int currentStage) { }
    public Task ShowGoal(int goalScore) => Task.CompletedTask;
    public void ShowLevelGameOver() { }
}
