namespace Tessera.Engine.UI;

/// <summary>
/// How a root canvas on the same object scales to the screen: from a reference resolution,
/// following its width (0), its height (1) or a blend of both.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(Canvas.DEFAULT_REFERENCE_WIDTH, Canvas.DEFAULT_REFERENCE_HEIGHT);

    /// <summary>0 follows the reference width, 1 the reference height; between blends them.</summary>
    public float matchWidthOrHeight;
}
