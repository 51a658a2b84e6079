namespace Tessera.Engine;

/// <summary>Draws a sprite centred on its transform, tinted by its colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite sprite;

    /// <summary>When set, the sprite is stretched to this size in local units instead of its own.</summary>
    public Vector2? drawSize;

    public Vector2 size => drawSize ?? sprite?.size ?? Vector2.One;
}
