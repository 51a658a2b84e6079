#nullable enable
namespace Tessera.Model;

/// <summary>
/// One stage's definition as its stage file writes it. A value: every holder has its own copy,
/// and the all-zero record stands for "no stage loaded yet". The field names are the file's keys.
/// </summary>
public record struct StageInfo
{
    /// <summary>The stage's own number, shown in the header and raised by one on a win.</summary>
    public int stage;
    /// <summary>Cells that start the stage filled and under ice.</summary>
    public int iceCount;
    /// <summary>Cells that start the stage filled and holding a bomb.</summary>
    public int iceBombCount;
    /// <summary>Lower bound, inclusive, of the draw made after every drop for the bomb step.</summary>
    public int minBombStep;
    /// <summary>Upper bound, inclusive, of the same draw.</summary>
    public int maxBombStep;
    /// <summary>The score that wins the stage.</summary>
    public int targetScore;
    /// <summary>Turns on the countdown of every bomb, starting ones and new ones alike.</summary>
    public int activeBombStep;
    /// <summary>Carried from the file; nothing in the game reads it.</summary>
    public int invervalScore1;
    /// <summary>Carried from the file; nothing in the game reads it.</summary>
    public int invervalScore2;
    /// <summary>Carried from the file; nothing in the game reads it.</summary>
    public string typeList1;
    /// <summary>Carried from the file; nothing in the game reads it.</summary>
    public string typeList2;
    /// <summary>Carried from the file; nothing in the game reads it.</summary>
    public string typeList3;
}
