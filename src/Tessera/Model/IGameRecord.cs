#nullable enable
namespace Tessera.Model;

/// <summary>
/// What the mode being played keeps of its game between runs: the score, the best score and
/// the saved texts of the board and of the pieces. A mode that keeps nothing reads 0 and the
/// empty text and lets writes go.
/// </summary>
public interface IGameRecord
{
    int lastScore { get; set; }
    int highScore { get; set; }
    string boardText { get; set; }
    string blocksText { get; set; }
}
