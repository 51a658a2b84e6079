namespace Tessera.Engine.UI;

/// <summary>
/// A text drawn in the rectangle: lines split at '\n', placed by <see cref="alignment"/>, not
/// wrapped. Labels do not take the pointer unless asked to, so a score over the board never
/// hides the board from the finger.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Line height in canvas units.</summary>
    public float fontSize = 36f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;

    /// <summary>An outline around the glyphs, when set.</summary>
    public Color? outlineColor;

    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineWidth = 2f;

    /// <summary>A drop shadow under the glyphs, when set.</summary>
    public Color? shadowColor;

    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 shadowOffset = new(2f, -2f);

    public Text() => raycastTarget = false;
}
