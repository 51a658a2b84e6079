using System.Text.Json;
using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Resources;

namespace Tessera.Blocks;

// The shape table as shipped: the text resource "block_shapes", an array of shapes in id order.
// Each shape is drawn as rows of text, top row first, '#' for a square; its squares are taken
// in reading order (top row first, left to right), so the first '#' is the anchor square.
public sealed partial class BlockSetting
{
    public const string SHAPES_RESOURCE = ShapeTable.SHAPES_RESOURCE;

    /// <summary>The shipped table, numbered and derived.</summary>
    public static BlockSetting Load() => Parse(GameResources.Load(SHAPES_RESOURCE));

    /// <summary>A table from shapes text; unreadable text is logged and gives an empty table.</summary>
    public static BlockSetting Parse(string json)
    {
        var setting = new BlockSetting();
        if (string.IsNullOrEmpty(json)) return setting;
        try
        {
            foreach (var shape in Present(JsonNode.Parse(json), "table").AsArray())
                setting.blocks.Add(ParseShape(Present(shape, "shape").AsObject(), setting.blocks.Count + 1));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            Logger.e("Block shapes: unreadable table:", ex.Message);
            setting.blocks.Clear();
        }
        setting.GenerateBlockDatas();
        return setting;
    }

    static BlockData ParseShape(JsonObject shape, int id)
    {
        var name = $"Block {id} {(string)shape["name"]}";
        var data = new BlockData
        {
            differentAngleEachTurn = (bool?)shape["differentAngleEachTurn"] ?? false,
            template = BlockTemplates.Create(name, SquaresOf(Present(shape["rows"], "rows").AsArray())),
        };
        foreach (var angle in Present(shape["availableAngles"], "availableAngles").AsArray())
        {
            var value = (BlockAngle)(int)Present(angle, "angle");
            if (Enum.IsDefined(value)) data.availableAngles.Add(value);
            else Logger.e("Block shapes: not a quarter turn:", name, (int)value);
        }
        return data;
    }

    /// <summary>Cell positions of the squares, x to the right and y upwards, the bottom row at 0.</summary>
    static List<Vector2> SquaresOf(JsonArray rows) => Tessera.Model.ShapeTable.SquaresOf(rows);

    static JsonNode Present(JsonNode node, string what) => node ?? throw new JsonException($"missing {what}");
}
