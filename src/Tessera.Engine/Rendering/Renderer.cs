namespace Tessera.Engine;

/// <summary>
/// Something the world pass draws. Renderers are drawn by <see cref="sortingOrder"/>, then by
/// hierarchy order.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    public Color color = Color.white;

    public float alpha
    {
        get => color.a;
        set => color.a = value;
    }
}

/// <summary>Draws a sprite centred on its transform, tinted by its colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite sprite;

    /// <summary>When set, the sprite is stretched to this size in local units instead of its own.</summary>
    public Vector2? drawSize;

    public Vector2 size => drawSize ?? sprite?.size ?? Vector2.One;
}

/// <summary>Text drawn in the world, centred on its transform.</summary>
public sealed class WorldText : Renderer
{
    public string text = "";
    /// <summary>Line height in world units.</summary>
    public float fontSize = 0.5f;
    public bool bold;
}
