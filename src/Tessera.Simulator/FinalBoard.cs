using System.Text;
using Tessera.Core;
using Tessera.Model;

namespace Tessera.Simulator;

/// <summary>
/// A game's board as it ended, written out row by row from the top: '.' for an empty cell, else
/// the colour's number, followed by 'i' under ice or 'b' and the turns left on a bomb; rows
/// are parted by '/'. Two boards are the same when their texts are.
/// </summary>
public readonly record struct FinalBoard(string text)
{
    const int N = Board.GRID_SIZE;

    public static FinalBoard Of(Board board) => new(Write((x, y) =>
    {
        var cell = board.GetElement(x, y);
        return (cell.isFilled ? (int)cell.typeData.type : 0, ObstacleMark(cell.obstacle));
    }));

    public static FinalBoard Of(GameModel model) => new(Write((x, y) =>
        (model.board.mask.IsFilled(x, y) ? (int)model.ColourAt(x, y) : 0, model.ObstacleMarkAt(x, y))));

    static string ObstacleMark(Tessera.Stages.IObstacle obstacle) => obstacle switch
    {
        Tessera.Stages.BombObstacle bomb => "b" + bomb.leftTurns,
        Tessera.Stages.IceObstacle => "i",
        _ => "",
    };

    static string Write(Func<int, int, (int colour, string obstacle)> cell)
    {
        var text = new StringBuilder(N * (N + 1) * 2);
        for (int y = N - 1; y >= 0; y--)
        {
            if (y < N - 1) text.Append('/');
            for (int x = 0; x < N; x++)
            {
                var (colour, obstacle) = cell(x, y);
                text.Append(colour == 0 ? "." : colour.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(obstacle);
            }
        }
        return text.ToString();
    }

    public override string ToString() => text;
}
