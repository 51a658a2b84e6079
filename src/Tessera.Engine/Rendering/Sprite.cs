namespace Tessera.Engine;

/// <summary>
/// A picture by key. The desktop backend paints each key in code (or from a file under
/// assets/); <see cref="size"/> is its natural size in world units.
/// </summary>
public sealed class Sprite
{
    public string key { get; }
    public Vector2 size { get; }

    public Sprite(string key, float width = 1f, float height = 1f)
    {
        this.key = key;
        size = new Vector2(width, height);
    }

    public override string ToString() => key;
}
