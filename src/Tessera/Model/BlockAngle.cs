#nullable enable
namespace Tessera.Model;

/// <summary>A piece's rotation; the value is the angle in degrees, turned clockwise.</summary>
public enum BlockAngle
{
    ANGLE_0 = 0,
    ANGLE_90 = 90,
    ANGLE_180 = 180,
    ANGLE_270 = 270,
}
