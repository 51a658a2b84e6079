namespace Tessera.Game;

/// <summary>Whether the one-shot flow of the current game state has been started.</summary>
public enum TaskState
{
    Idle = 0,
    Running = 1,
}
