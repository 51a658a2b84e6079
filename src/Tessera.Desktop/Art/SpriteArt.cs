using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

/// <summary>
/// The painter of every picture key: the shapes and colours that make the game's art. Each
/// key of <see cref="SpriteKeys"/> has exactly one piece here.
/// </summary>
public static partial class SpriteArt
{
    const int CELL_PIXELS = 128;
    const int ICON_PIXELS = 128;

    static readonly Dictionary<string, ArtPiece> s_Pieces = BuildCatalogue();

    public static IReadOnlyDictionary<string, ArtPiece> Pieces => s_Pieces;

    static Dictionary<string, ArtPiece> BuildCatalogue()
    {
        var pieces = new Dictionary<string, ArtPiece>();
        AddCells(pieces);
        AddGlyphs(pieces);
        AddBoard(pieces);
        AddEffects(pieces);
        AddPraise(pieces);
        AddUi(pieces);
        AddIcons(pieces);
        AddStageScreens(pieces);
        AddMap(pieces);
        AddBoosters(pieces);
        return pieces;
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A soft shadow of the shape, dropped a little below it, as if lit from above.</summary>
    static void DropShadow(PixelCanvas c, Func<Vector2, float> shape, float drop = 0.05f) =>
        c.Fill(p => shape(p + V(0f, drop)), Paint.Black(0.3f), 0.045f);

    /// <summary>Turns a point about the origin, for shapes drawn at an angle.</summary>
    static Vector2 Rotate(Vector2 p, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
