namespace Tessera.Simulator;

/// <summary>What a simulation plays: classic games to their loss, or tries of numbered stages.</summary>
public enum GameKind
{
    Classic,
    Stages,
}
