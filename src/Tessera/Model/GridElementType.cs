#nullable enable
namespace Tessera.Model;

/// <summary>The colour of a filled cell. <see cref="Gray"/> is not a piece colour.</summary>
public enum GridElementType
{
    Gray = 0,
    Blue = 1,
    Yellow = 2,
    Red = 3,
    Pink = 4,
    Green1 = 5,
    Cyan = 6,
    Purple = 7,
    Orange = 8,
}
