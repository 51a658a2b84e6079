namespace Tessera.Engine.UI;

/// <summary>
/// A sprite drawn in the rectangle, tinted by its colour; with no sprite, a plain rectangle of
/// the colour. A fill amount below 1 shows only part of it, from <see cref="fillOrigin"/>.
/// </summary>
public sealed class Image : Graphic
{
    public const int ORIGIN_LEFT = 0, ORIGIN_RIGHT = 1;
    public const int ORIGIN_BOTTOM = 0, ORIGIN_TOP = 1;
    public const int ORIGIN_RADIAL_BOTTOM = 0, ORIGIN_RADIAL_RIGHT = 1, ORIGIN_RADIAL_TOP = 2, ORIGIN_RADIAL_LEFT = 3;

    float m_FillAmount = 1f;

    public Sprite sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>
    /// Where the fill starts. Horizontal: left (0) or right (1). Vertical: bottom (0) or top (1).
    /// Radial: bottom (0), right (1), top (2) or left (3).
    /// </summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise when set, counter-clockwise otherwise.</summary>
    public bool fillClockwise = true;

    /// <summary>The shown part, from 0 (nothing) to 1 (all).</summary>
    public float fillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = Mathf.Clamp01(value);
    }

    /// <summary>
    /// For a horizontal or vertical fill, the shown part of the rectangle as fractions of it
    /// (x, y, width, height from 0 to 1); the whole rectangle for a radial fill.
    /// </summary>
    public Rect fillFraction
    {
        get
        {
            float f = m_FillAmount;
            return fillMethod switch
            {
                FillMethod.Horizontal => fillOrigin == ORIGIN_RIGHT ? new Rect(1 - f, 0, f, 1) : new Rect(0, 0, f, 1),
                FillMethod.Vertical => fillOrigin == ORIGIN_TOP ? new Rect(0, 1 - f, 1, f) : new Rect(0, 0, 1, f),
                _ => new Rect(0, 0, 1, 1),
            };
        }
    }

    /// <summary>
    /// For a radial fill, the shown sector: its start angle (degrees, counter-clockwise from the
    /// right, as on the screen with y up) and its signed sweep (negative = clockwise).
    /// </summary>
    public void GetRadialSector(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = fillOrigin switch
        {
            ORIGIN_RADIAL_RIGHT => 0f,
            ORIGIN_RADIAL_TOP => 90f,
            ORIGIN_RADIAL_LEFT => 180f,
            _ => 270f,
        };
        sweepDegrees = 360f * m_FillAmount * (fillClockwise ? -1f : 1f);
    }
}
