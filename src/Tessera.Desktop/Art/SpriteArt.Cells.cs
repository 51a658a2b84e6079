using Tessera.Model;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

public static partial class SpriteArt
{
    /// <summary>The face colours of the filled cells.</summary>
    public static readonly IReadOnlyDictionary<GridElementType, Color> CELL_COLORS = new Dictionary<GridElementType, Color>
    {
        [GridElementType.Gray] = Color.FromHex("#8C94A8"),
        [GridElementType.Blue] = Color.FromHex("#3F8CFF"),
        [GridElementType.Yellow] = Color.FromHex("#FFC93C"),
        [GridElementType.Red] = Color.FromHex("#FF4F5E"),
        [GridElementType.Pink] = Color.FromHex("#FF6EC0"),
        [GridElementType.Green1] = Color.FromHex("#4ED36A"),
        [GridElementType.Cyan] = Color.FromHex("#2FD6E8"),
        [GridElementType.Purple] = Color.FromHex("#9D5CFF"),
        [GridElementType.Orange] = Color.FromHex("#FF8C3A"),
    };

    /// <summary>Half the side of a tile: the rest of the cell is the gap between neighbours.</summary>
    const float TILE_HALF = 0.92f;
    const float TILE_RADIUS = 0.26f;

    /// <summary>The hint's border in pixels when stretched: its rounded corner and rim.</summary>
    const int HINT_BORDER = 40;

    static void AddCells(Dictionary<string, ArtPiece> pieces)
    {
        foreach (var (type, color) in CELL_COLORS)
            pieces[SpriteKeys.Cell(type)] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, c => PaintTile(c, color));
        pieces[SpriteKeys.CELL_SLOT] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintSlot);
        pieces[SpriteKeys.CELL_HINT] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintHint, HINT_BORDER);
        pieces[SpriteKeys.CELL_GLOW] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintGlow);
        pieces[SpriteKeys.CELL_GRAY_OVERLAY] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintGrayOverlay);
        pieces[SpriteKeys.CELL_ICE] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintIce);
        pieces[SpriteKeys.CELL_BOMB] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintBomb);
        pieces[SpriteKeys.CELL_REFUSED] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintRefused);
        pieces[SpriteKeys.CELL_EDGE] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintEdge);
    }

    /// <summary>The high-contrast edge: a black line round the tile and a white one just inside it.</summary>
    static void PaintEdge(PixelCanvas c)
    {
        c.Fill(p => Sdf.Subtract(Tile(p), Sdf.RoundBox(p, TILE_HALF - 0.09f, TILE_RADIUS * 0.8f)), Paint.Black(0.9f));
        c.Fill(p => Sdf.Subtract(Sdf.RoundBox(p, TILE_HALF - 0.09f, TILE_RADIUS * 0.8f), Sdf.RoundBox(p, TILE_HALF - 0.15f, TILE_RADIUS * 0.7f)), Paint.White(0.95f));
    }

    static readonly Color REFUSED_RED = Color.FromHex("#FF2E4D");

    /// <summary>
    /// A square that cannot go where it is held: a red wash, diagonal hatching, a red rim and a
    /// bold cross outlined in black, so that it reads as "not here" in grey and under the glyphs.
    /// </summary>
    static void PaintRefused(PixelCanvas c)
    {
        const float PERIOD = 0.34f;
        float Hatch(Vector2 p)
        {
            float u = (p.X + p.Y) / PERIOD;
            return (MathF.Abs(u - MathF.Floor(u) - 0.5f) - 0.22f) * PERIOD * 0.7071f;
        }
        c.Fill(Tile, REFUSED_RED.WithAlpha(0.3f));
        c.Fill(p => Sdf.Intersect(Tile(p), Hatch(p)), REFUSED_RED.WithAlpha(0.75f));
        c.Fill(p => Sdf.Subtract(Tile(p), Sdf.RoundBox(p, TILE_HALF - 0.1f, TILE_RADIUS * 0.6f)), REFUSED_RED);
        float Cross(Vector2 p, float half) => Sdf.Union(
            Sdf.Segment(p, V(-0.42f, -0.42f), V(0.42f, 0.42f), half),
            Sdf.Segment(p, V(-0.42f, 0.42f), V(0.42f, -0.42f), half));
        c.Fill(p => Cross(p, 0.17f), Paint.Black(0.75f));
        c.Fill(p => Cross(p, 0.1f), Color.white);
    }

    static float Tile(Vector2 p) => Sdf.RoundBox(p, TILE_HALF, TILE_RADIUS);

    /// <summary>
    /// A polished tile: a darker rim that shows on the bottom-right, a lighter bevel on the
    /// top-left, a face lit from above and a soft gloss with a small highlight.
    /// </summary>
    static void PaintTile(PixelCanvas c, Color color)
    {
        const float FACE = TILE_HALF - 0.15f;
        var faceCenter = V(-0.015f, 0.02f);
        float Face(Vector2 p) => Sdf.RoundBox(p, faceCenter, new Vector2(FACE), TILE_RADIUS * 0.7f);

        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.03f), new Vector2(TILE_HALF), TILE_RADIUS), Paint.Black(0.3f), 0.05f);
        c.Fill(Tile, Paint.Shade(color, 0.62f));
        c.Fill(p => Sdf.Intersect(Tile(p), Sdf.RoundBox(p, V(-0.08f, 0.08f), new Vector2(TILE_HALF), TILE_RADIUS)), Paint.Shade(color, 1.38f));
        c.Fill(Face, Paint.Vertical(Paint.Shade(color, 1.1f), Paint.Shade(color, 0.88f), FACE, -FACE));
        c.Fill(p => Sdf.Intersect(Face(p), Sdf.Ellipse(p, V(-0.1f, 0.78f), V(1.05f, 0.62f))), p => Paint.White(0.08f + 0.14f * Math.Clamp(p.Y + 0.2f, 0f, 1f)));
        c.Fill(p => Sdf.Ellipse(p, V(-0.5f, 0.55f), V(0.17f, 0.09f)), Paint.White(0.6f), 0.07f);
    }

    /// <summary>An empty slot: a sunken square, darker at its top edge and faintly lit at the bottom.</summary>
    static void PaintSlot(PixelCanvas c)
    {
        const float HALF = 0.9f, RADIUS = 0.22f;
        float Slot(Vector2 p) => Sdf.RoundBox(p, HALF, RADIUS);
        c.Fill(Slot, Color.FromHex("#2B3563"));
        c.Fill(p => Sdf.Intersect(Slot(p), Sdf.RoundBox(p, V(0f, 0.06f), new Vector2(HALF), RADIUS)), Color.FromHex("#0D1228"));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.01f), new Vector2(HALF - 0.07f), RADIUS * 0.8f), Paint.Vertical(Color.FromHex("#141A36"), Color.FromHex("#192142")));
    }

    /// <summary>
    /// A ghost of a tile: a bright white rim glowing inwards over a faint face, so the board
    /// shows through where a piece would go. White, to take a tint; stretchable, so it also
    /// frames a window of several cells.
    /// </summary>
    static void PaintHint(PixelCanvas c)
    {
        const float RIM = 0.11f;
        float Inner(Vector2 p) => Sdf.RoundBox(p, TILE_HALF - RIM, TILE_RADIUS * 0.6f);
        c.Fill(Tile, Paint.White(0.22f));
        c.Fill(p => Sdf.Subtract(Tile(p), Inner(p) + 0.22f), Paint.White(0.3f), 0.2f);
        c.Fill(p => Sdf.Subtract(Tile(p), Inner(p)), Paint.White(0.95f));
    }

    static void PaintGlow(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, 0.62f, 0.3f), Paint.White(0.85f), 0.55f);
        c.Fill(p => Sdf.RoundBox(p, 0.8f, 0.25f), Paint.White(0.5f), 0.1f);
    }

    static void PaintGrayOverlay(PixelCanvas c) => c.Fill(Tile, Color.FromHex("#5E6578").WithAlpha(0.8f));

    /// <summary>A frosted pane: pale blue, a white rim, two streaks of light and a few frost dots.</summary>
    static void PaintIce(PixelCanvas c)
    {
        // Thin enough that the frozen cell's colour shows through the frost.
        c.Fill(Tile, Paint.Vertical(Color.FromHex("#E4FBFF").WithAlpha(0.5f), Color.FromHex("#8FD8F5").WithAlpha(0.38f)));
        c.Fill(p => Sdf.Subtract(Tile(p), Sdf.RoundBox(p, TILE_HALF - 0.08f, TILE_RADIUS * 0.7f)), Paint.White(0.9f));
        c.Fill(p => Sdf.Segment(p, V(-0.55f, 0.05f), V(0.05f, 0.62f), 0.07f), Paint.White(0.6f));
        c.Fill(p => Sdf.Segment(p, V(-0.35f, -0.35f), V(0.45f, 0.42f), 0.04f), Paint.White(0.45f));
        foreach (var dot in new[] { V(0.5f, -0.5f), V(0.3f, -0.62f), V(0.62f, -0.25f) })
            c.Fill(p => Sdf.Circle(p, dot, 0.045f), Paint.White(0.8f));
    }

    /// <summary>A glossy dark bomb with its cap, a curled fuse and a spark at the tip.</summary>
    static void PaintBomb(PixelCanvas c)
    {
        var center = V(0f, -0.12f);
        c.Fill(p => Sdf.Circle(p, center + V(0.02f, -0.04f), 0.66f), Paint.Black(0.35f), 0.06f);
        c.Fill(p => Sdf.Circle(p, center, 0.64f), Paint.Radial(V(-0.22f, 0.12f), 1.0f, Color.FromHex("#4A5275"), Color.FromHex("#12152A")));
        c.Fill(p => Sdf.Ellipse(p, V(-0.26f, 0.18f), V(0.2f, 0.12f)), Paint.White(0.5f), 0.08f);
        c.Fill(p => Sdf.RoundBox(p, V(0.18f, 0.52f), V(0.16f, 0.1f), 0.04f), Color.FromHex("#5B6388"));
        c.Fill(p => Sdf.Arc(p, V(0.5f, 0.58f), 0.26f, 0.045f, 100f, 80f), Color.FromHex("#C9A46A"));
        c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(V(0.5f, 0.86f), 5, 0.16f, 0.07f)), Color.FromHex("#FFB23C"), 0.02f);
        c.Fill(p => Sdf.Circle(p, V(0.5f, 0.86f), 0.05f), Color.FromHex("#FFF3C4"));
    }
}
