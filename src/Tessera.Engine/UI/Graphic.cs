namespace Tessera.Engine.UI;

/// <summary>
/// Something a canvas draws in a rectangle: an image or a text. Its drawn colour is
/// <see cref="color"/> times the button tint, with the alpha of the canvas groups above it.
/// Raycast targets take the pointer: they are what buttons are pressed through and what
/// "is the pointer over a control" answers for.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The colour a button's feedback lays over this graphic; white when none.</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;
    public Canvas canvas => rectTransform.canvas;

    public float alpha
    {
        get => color.a;
        set => color.a = value;
    }

    /// <summary>The alpha of the canvas groups above, multiplied down the hierarchy.</summary>
    public float groupAlpha => CanvasGroup.Evaluate(transform).alpha;

    /// <summary>The colour the renderer draws: colour, tint, and the group alpha.</summary>
    public Color drawColor
    {
        get
        {
            var c = color * tint;
            c.a *= groupAlpha;
            return c;
        }
    }

    /// <summary>Whether this graphic takes the pointer at a screen point.</summary>
    public bool Raycast(Vector2 screen) =>
        raycastTarget && isActiveAndEnabled && CanvasGroup.Evaluate(transform).blocksRaycasts && rectTransform.ContainsScreenPoint(screen);

    internal override void OnAttached()
    {
        RectTransform.Require(this);
        base.OnAttached();
    }
}
