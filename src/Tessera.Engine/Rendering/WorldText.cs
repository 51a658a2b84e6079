namespace Tessera.Engine;

/// <summary>Text drawn in the world, centred on its transform.</summary>
public sealed class WorldText : Renderer
{
    public string text = "";
    /// <summary>Line height in world units.</summary>
    public float fontSize = 0.5f;
    public bool bold;
}
