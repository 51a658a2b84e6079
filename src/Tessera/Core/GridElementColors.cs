using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// The tint of each colour where it is drawn by code rather than by its tile, such as the
/// sparks of a breaking cell.
/// </summary>
public static class GridElementColors
{
    // The same faces as the painted tiles, so that a burst matches the cells it comes from.
    static readonly Color[] s_Colors =
    {
        Color.FromHex("#8C94A8"), // Gray
        Color.FromHex("#3F8CFF"), // Blue
        Color.FromHex("#FFC93C"), // Yellow
        Color.FromHex("#FF4F5E"), // Red
        Color.FromHex("#FF6EC0"), // Pink
        Color.FromHex("#4ED36A"), // Green1
        Color.FromHex("#2FD6E8"), // Cyan
        Color.FromHex("#9D5CFF"), // Purple
        Color.FromHex("#FF8C3A"), // Orange
    };

    public static Color GetColor(GridElementType type) =>
        (uint)type < (uint)s_Colors.Length ? s_Colors[(int)type] : Color.white;
}
