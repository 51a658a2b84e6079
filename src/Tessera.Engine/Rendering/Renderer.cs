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
