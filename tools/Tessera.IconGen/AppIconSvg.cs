/*
 * Writes the icon as SVG text, from the cells, sizes and colours that AppIcon defines. Text puts
 * the gradients, the blur and the clip shapes into the defs, then draws the panel and the cells
 * over it, with later elements covering earlier ones. Tile and Slot give their layers in a cell's
 * units; Box and Ellipse turn these into icon units, and X, Y and Scale into pixels. The ids
 * written in the defs are referred to by name while drawing, so both places must change together.
 */
using System.Globalization;
using System.Text;
using Tessera.Core;
using Tessera.Desktop.Art;
using Color = Tessera.Engine.Color;

namespace Tessera.IconGen;

/// <summary>
/// The same icon as a vector drawing: the panel and, in each cell, the layers the game's tile
/// painter lays (rim, bevel, face lit from above, gloss, highlight) and those of its empty slot,
/// in the same places and the same colours, for desktops that scale icons freely.
/// </summary>
public static class AppIconSvg
{
    /// <summary>
    /// The side of the drawing in pixels. The svg element in Text states 512 as a literal, so the
    /// two must stay equal.
    /// </summary>
    const float VIEW = 512f;

    // The tile painter's shape, in a cell's own units (its side spans -1 to 1).
    const float TILE_HALF = 0.92f, TILE_RADIUS = 0.26f, FACE = TILE_HALF - 0.15f;
    // The slot painter's.
    const float SLOT_HALF = 0.9f, SLOT_RADIUS = 0.22f;

    /// <summary>
    /// Lines end in a plain newline and numbers go through N, so the text is the same on any system
    /// and in any culture.
    /// </summary>
    public static string Text()
    {
        var svg = new StringBuilder();
        svg.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"512\" height=\"512\" viewBox=\"0 0 512 512\">\n");
        svg.Append("  <defs>\n");
        svg.Append("    <linearGradient id=\"panel\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
           .Append(Stop(0, AppIcon.PANEL_TOP)).Append(Stop(1, AppIcon.PANEL_BOTTOM)).Append("</linearGradient>\n");
        svg.Append("    <linearGradient id=\"gloss\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
           .Append(Stop(0, Paint.White(0.22f))).Append(Stop(1, Paint.White(0.13f))).Append("</linearGradient>\n");
        // The filter's area reaches 10% past the shape on each side, so the blur is not cut off at
        // its edge. The deviation is in icon units: 0.02 / 2 * 512 = 5.12 pixels.
        svg.Append("    <filter id=\"soft\" x=\"-10%\" y=\"-10%\" width=\"120%\" height=\"120%\"><feGaussianBlur stdDeviation=\"").Append(N(Scale(0.02f))).Append("\"/></filter>\n");
        // The cell's index is part of the id because colour and place differ by cell: with tiles
        // in cells 0 to 2, these are face0 to face2, and the empty cell 3 gets slot3.
        for (int i = 0; i < AppIcon.CELLS.Length; i++)
            if (AppIcon.CELLS[i] is { } type)
            {
                var color = SpriteArt.CELL_COLORS[type];
                svg.Append("    <linearGradient id=\"face").Append(i).Append("\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
                   .Append(Stop(0, Paint.Shade(color, 1.1f))).Append(Stop(1, Paint.Shade(color, 0.88f))).Append("</linearGradient>\n");
                svg.Append("    <clipPath id=\"tile").Append(i).Append("\">").Append(Box(i, 0f, 0f, TILE_HALF, TILE_RADIUS, "")).Append("</clipPath>\n");
                // The same box as the face drawn in Tile; if one is moved without the other, the
                // gloss spills over the face or stops short of it.
                svg.Append("    <clipPath id=\"top").Append(i).Append("\">").Append(Box(i, -0.015f, 0.02f, FACE, TILE_RADIUS * 0.7f, "")).Append("</clipPath>\n");
            }
        for (int i = 0; i < AppIcon.CELLS.Length; i++)
            if (AppIcon.CELLS[i] == null)
                svg.Append("    <clipPath id=\"slot").Append(i).Append("\">").Append(Box(i, 0f, 0f, SLOT_HALF, SLOT_RADIUS, "")).Append("</clipPath>\n");
        svg.Append("    <linearGradient id=\"slot\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">")
           .Append(Stop(0, Color.FromHex("#141A36"))).Append(Stop(1, Color.FromHex("#192142"))).Append("</linearGradient>\n");
        svg.Append("  </defs>\n");

        svg.Append("  ").Append(Rect(0f, 0f, AppIcon.PANEL_HALF, AppIcon.PANEL_RADIUS, Fill(AppIcon.PANEL_RIM))).Append('\n');
        // Half side and radius shrink by the same RIM, to 0.88 and 0.24, which keeps the rim
        // equally wide around the corners.
        svg.Append("  ").Append(Rect(0f, 0f, AppIcon.PANEL_HALF - AppIcon.RIM, AppIcon.PANEL_RADIUS - AppIcon.RIM, "fill=\"url(#panel)\"")).Append('\n');
        for (int i = 0; i < AppIcon.CELLS.Length; i++)
        {
            if (AppIcon.CELLS[i] is { } type) Tile(svg, i, SpriteArt.CELL_COLORS[type]);
            else Slot(svg, i);
        }
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// Lays the layers from the back: shadow, dark rim, bevel, face, gloss, highlight. Y points up
    /// here, so the shadow's -0.03 moves it down.
    /// </summary>
    static void Tile(StringBuilder svg, int i, Color color)
    {
        svg.Append("  <g>\n");
        svg.Append("    ").Append(Box(i, 0f, -0.03f, TILE_HALF, TILE_RADIUS, Fill(Paint.Black(0.3f)) + " filter=\"url(#soft)\"")).Append('\n');
        svg.Append("    ").Append(Box(i, 0f, 0f, TILE_HALF, TILE_RADIUS, Fill(Paint.Shade(color, 0.62f)))).Append('\n');
        // The light box is shifted up and to the left and clipped to the tile, so the dark box
        // beneath stays visible along the right and bottom edges.
        svg.Append("    <g clip-path=\"url(#tile").Append(i).Append(")\">").Append(Box(i, -0.08f, 0.08f, TILE_HALF, TILE_RADIUS, Fill(Paint.Shade(color, 1.38f)))).Append("</g>\n");
        svg.Append("    ").Append(Box(i, -0.015f, 0.02f, FACE, TILE_RADIUS * 0.7f, $"fill=\"url(#face{i})\"")).Append('\n');
        // The ellipse is wider than the face and reaches from above it down to 0.78 - 0.62 = 0.16,
        // so after clipping only its lower curve shows.
        svg.Append("    <g clip-path=\"url(#top").Append(i).Append(")\">").Append(Ellipse(i, -0.1f, 0.78f, 1.05f, 0.62f, "fill=\"url(#gloss)\"")).Append("</g>\n");
        svg.Append("    ").Append(Ellipse(i, -0.5f, 0.55f, 0.17f, 0.09f, Fill(Paint.White(0.6f)))).Append('\n');
        svg.Append("  </g>\n");
    }

    static void Slot(StringBuilder svg, int i)
    {
        svg.Append("  <g>\n");
        svg.Append("    ").Append(Box(i, 0f, 0f, SLOT_HALF, SLOT_RADIUS, Fill(Color.FromHex("#2B3563")))).Append('\n');
        // Shifted up by 0.06 and clipped to the slot, the dark box leaves a lighter strip of that
        // height at the bottom.
        svg.Append("    <g clip-path=\"url(#slot").Append(i).Append(")\">").Append(Box(i, 0f, 0.06f, SLOT_HALF, SLOT_RADIUS, Fill(Color.FromHex("#0D1228")))).Append("</g>\n");
        svg.Append("    ").Append(Box(i, 0f, 0.01f, SLOT_HALF - 0.07f, SLOT_RADIUS * 0.8f, "fill=\"url(#slot)\"")).Append('\n');
        svg.Append("  </g>\n");
    }

    // A rounded box in a cell's units, centred (x, y) from the cell's centre.
    static string Box(int cell, float x, float y, float half, float radius, string attributes)
    {
        var (cx, cy) = AppIcon.CellCentre(cell);
        // Half a cell's side in icon units, 0.39, is one cell unit: a tile's half side of 0.92
        // becomes about 0.36.
        float k = AppIcon.CELL_SIDE / 2f;
        return Rect(cx + x * k, cy + y * k, half * k, radius * k, attributes);
    }

    /// <summary>
    /// Converts to pixels itself, since an ellipse is placed by its centre and Rect works from a
    /// corner.
    /// </summary>
    static string Ellipse(int cell, float x, float y, float rx, float ry, string attributes)
    {
        var (cx, cy) = AppIcon.CellCentre(cell);
        float k = AppIcon.CELL_SIDE / 2f;
        return $"<ellipse cx=\"{N(X(cx + x * k))}\" cy=\"{N(Y(cy + y * k))}\" rx=\"{N(Scale(rx * k))}\" ry=\"{N(Scale(ry * k))}\" {attributes}/>";
    }

    // A rounded box in the icon's units (y up), centred at (x, y).
    static string Rect(float x, float y, float half, float radius, string attributes) =>
        $"<rect x=\"{N(X(x - half))}\" y=\"{N(Y(y + half))}\" width=\"{N(Scale(2f * half))}\" height=\"{N(Scale(2f * half))}\" rx=\"{N(Scale(radius))}\" {attributes}".TrimEnd() + "/>";

    /// <summary>
    /// Positions run from -1 to 1 and lengths have no origin: X(-1) is 0, Y(1) is 0 because SVG
    /// counts downwards, and Scale(2) is 512.
    /// </summary>
    static float X(float u) => (u + 1f) / 2f * VIEW;
    static float Y(float v) => (1f - v) / 2f * VIEW;
    static float Scale(float u) => u / 2f * VIEW;

    /// <summary>
    /// Hex drops the alpha, so a colour that is not opaque needs its opacity as a separate
    /// attribute.
    /// </summary>
    static string Fill(Color c) => c.a >= 1f ? $"fill=\"{Hex(c)}\"" : $"fill=\"{Hex(c)}\" fill-opacity=\"{N(c.a)}\"";
    static string Stop(float offset, Color c) => $"<stop offset=\"{N(offset)}\" stop-color=\"{Hex(c)}\"{(c.a >= 1f ? "" : $" stop-opacity=\"{N(c.a)}\"")}/>";

    static string Hex(Color c)
    {
        // The clamp keeps a channel to two digits: 0.5 gives 80, and anything above 1 gives FF.
        static int B(float v) => (int)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
        return $"#{B(c.r):X2}{B(c.g):X2}{B(c.b):X2}";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a comma, as in 5,12, would break the SVG
    /// number.
    /// </summary>
    static string N(float v) => MathF.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
