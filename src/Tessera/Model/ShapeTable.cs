#nullable enable
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessera.Model;

/// <summary>One shape of the table as the rules see it: its id, its angles and its squares' offsets from the anchor square in each.</summary>
public sealed record ShapeEntry(int id, IReadOnlyList<BlockAngle> angles, bool differentAngleEachTurn, IReadOnlyList<List<GridCoordinate>> offsetsByAngle);

/// <summary>
/// The shape table as shipped (the text resource "block_shapes", an array of shapes in id
/// order), read without building any piece. Each shape is drawn as rows of text, top row first,
/// '#' for a square; its squares are taken in reading order (top row first, left to right), so
/// the first '#' is the anchor square, and an angle turns the offsets clockwise.
/// </summary>
public sealed class ShapeTable
{
    /// <summary>The most squares a shape has.</summary>
    public const int MAX_BLOCK_ELEMENTS = 10;
    /// <summary>The resource that draws every shape in text.</summary>
    public const string SHAPES_RESOURCE = "block_shapes";
    const char SQUARE = '#';

    public IReadOnlyList<ShapeEntry> shapes { get; }

    public ShapeTable(IReadOnlyList<ShapeEntry> shapes) => this.shapes = shapes;

    /// <summary>The shipped table.</summary>
    /// <remarks>The game's resources are read by the caller's reader, so the rules never open a file.</remarks>
    public static ShapeTable Load(Func<string, string?> readResource) => Parse(readResource(SHAPES_RESOURCE) ?? "");

    /// <summary>A table from shapes text; an angle that is not a quarter turn is left out. Unreadable text throws <see cref="JsonException"/>.</summary>
    public static ShapeTable Parse(string json)
    {
        var shapes = new List<ShapeEntry>();
        foreach (var node in Present(JsonNode.Parse(json), "table").AsArray())
        {
            var shape = Present(node, "shape").AsObject();
            var squares = SquaresOf(Present(shape["rows"], "rows").AsArray());
            var angles = new List<BlockAngle>();
            foreach (var angle in Present(shape["availableAngles"], "availableAngles").AsArray())
            {
                var value = (BlockAngle)(int)Present(angle, "angle");
                if (Enum.IsDefined(value)) angles.Add(value);
            }
            var offsets = new List<List<GridCoordinate>>();
            if (squares.Count > 0)
                foreach (var angle in angles) offsets.Add(OffsetsAt(squares, angle));
            shapes.Add(new ShapeEntry(shapes.Count + 1, angles, (bool?)shape["differentAngleEachTurn"] ?? false, offsets));
        }
        return new ShapeTable(shapes);
    }

    /// <summary>Cell positions of the squares, x to the right and y upwards, the bottom row at 0, in reading order.</summary>
    public static List<Vector2> SquaresOf(JsonArray rows)
    {
        var squares = new List<Vector2>();
        for (int row = 0; row < rows.Count; row++)
        {
            var text = (string)Present(rows[row], "row")!;
            for (int column = 0; column < text.Length; column++)
                if (text[column] == SQUARE) squares.Add(new Vector2(column, rows.Count - 1 - row));
        }
        return squares;
    }

    static List<GridCoordinate> OffsetsAt(List<Vector2> squares, BlockAngle angle)
    {
        var offsets = new List<GridCoordinate>(squares.Count);
        foreach (var square in squares)
            offsets.Add(BlockUtils.Rotate(new GridCoordinate((int)(square.X - squares[0].X), (int)(square.Y - squares[0].Y)), angle));
        return offsets;
    }

    /// <summary>Fresh spawn records of every shape, in table order, the ids in <paramref name="fitIds"/> marked for the fit search.</summary>
    public List<ShapeSpawnRecord> NewRecords(IReadOnlyCollection<int> fitIds)
    {
        var records = new List<ShapeSpawnRecord>(shapes.Count);
        foreach (var shape in shapes)
        {
            var record = new ShapeSpawnRecord
            {
                id = shape.id,
                availableAngles = new List<BlockAngle>(shape.angles),
                differentAngleEachTurn = shape.differentAngleEachTurn,
                canUseForFit = fitIds.Contains(shape.id),
            };
            for (int i = 0; i < shape.offsetsByAngle.Count; i++)
                record.childrenCoordinatesByAngleList.Add(new ChildrenCoordinateByAngle(shape.angles[i], shape.offsetsByAngle[i]));
            records.Add(record);
        }
        return records;
    }

    static JsonNode Present(JsonNode? node, string what) => node ?? throw new JsonException($"missing {what}");
}
