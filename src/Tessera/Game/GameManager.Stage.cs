namespace Tessera.Game;

// The stage-mode steps of a turn. A classic game passes through them untouched: it has no
// bombs and no boosters. The stage flow adds the survival branches.
public sealed partial class GameManager
{
    public void HandleBombs()
    {
        if (gameMode == GameMode.CLASSIC) return;
    }

    public void ConfirmUsingBooster()
    {
        if (gameMode == GameMode.CLASSIC) return;
    }
}
