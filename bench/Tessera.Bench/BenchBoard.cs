namespace Tessera.Bench;

/// <summary>The boards the searches are measured on, from nothing to place against to a crowded one.</summary>
public enum BenchBoard
{
    Empty,
    /// <summary>The lowest rows full but for one shaft, the rightmost column full but for its top cell.</summary>
    NearlyFullLines,
    /// <summary>About three cells in ten filled, at places drawn once from a fixed seed.</summary>
    Scattered30,
    /// <summary>About six cells in ten filled, the same way.</summary>
    Scattered60,
}
