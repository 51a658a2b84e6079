namespace Tessera.Engine;

/// <summary>Text drawn in the world, centred on its transform.</summary>
public sealed class WorldText : Renderer
{
    public string text = "";
    /// <summary>Line height in world units.</summary>
    public float fontSize = 0.5f;
    public bool bold;

    /// <summary>An outline around the glyphs, when set; it fades with the text's alpha.</summary>
    public Color? outlineColor;

    /// <summary>Outline thickness in world units.</summary>
    public float outlineWidth = 0.05f;

    /// <summary>When above zero, the widest the text may be, in world units: a longer one is drawn smaller to keep within it.</summary>
    public float maxWidth;
}
