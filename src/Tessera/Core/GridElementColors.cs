using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// The tint of each colour where it is drawn by code rather than by its tile, such as the
/// sparks of a breaking cell.
/// </summary>
public static class GridElementColors
{
    static readonly Color[] s_Colors =
    {
        Color.FromBytes(150, 156, 168), // Gray
        Color.FromBytes(60, 118, 230),  // Blue
        Color.FromBytes(255, 214, 10),  // Yellow
        Color.FromBytes(236, 48, 40),   // Red
        Color.FromBytes(240, 88, 178),  // Pink
        Color.FromBytes(113, 209, 30),  // Green1
        Color.FromBytes(0, 196, 240),   // Cyan
        Color.FromBytes(150, 70, 220),  // Purple
        Color.FromBytes(255, 140, 20),  // Orange
    };

    public static Color GetColor(GridElementType type) =>
        (uint)type < (uint)s_Colors.Length ? s_Colors[(int)type] : Color.white;
}
