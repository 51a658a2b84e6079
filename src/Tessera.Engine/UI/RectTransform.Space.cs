namespace Tessera.Engine.UI;

/// <summary>
/// Where a rectangle is on its canvas and on the screen. Canvas space has its origin at the
/// screen's lower-left corner, y up, in canvas units; screen space is the same in pixels.
/// </summary>
public sealed partial class RectTransform
{
    /// <summary>The canvas whose layer draws this rectangle: the nearest canvas on it or above it.</summary>
    public Canvas canvas
    {
        get
        {
            for (Transform t = this; t != null; t = t.parent)
                if (t is RectTransform rt && rt.m_Canvas != null) return rt.m_Canvas;
            return null;
        }
    }

    /// <summary>From local units (relative to the pivot) to canvas space.</summary>
    public Matrix3x2 localToCanvasMatrix
    {
        get
        {
            var m = Matrix3x2.Identity;
            for (Transform t = this; t != null; t = t.parent)
            {
                if (t is RectTransform rt && rt.IsRootCanvas)
                {
                    var root = rt.rect;
                    return m * Matrix3x2.CreateTranslation(-root.x, -root.y);
                }
                m *= LayoutMatrix(t);
            }
            return m;
        }
    }

    /// <summary>From local units to screen pixels.</summary>
    public Matrix3x2 localToScreenMatrix
    {
        get
        {
            var root = canvas?.rootCanvas;
            float k = root == null ? 1f : root.scaleFactor;
            return localToCanvasMatrix * Matrix3x2.CreateScale(k);
        }
    }

    static Matrix3x2 LayoutMatrix(Transform t)
    {
        float feedback = t is RectTransform rt ? rt.m_FeedbackScale : 1f;
        var scale = t.localScale;
        var local = t.localPosition;
        return Matrix3x2.CreateScale(scale.X * feedback, scale.Y * feedback) *
               Matrix3x2.CreateRotation(t.localEulerZ * Mathf.Deg2Rad) *
               Matrix3x2.CreateTranslation(local.X, local.Y);
    }

    /// <summary>The four corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners) => GetCorners(localToCanvasMatrix, corners);

    /// <summary>The four corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => GetCorners(localToScreenMatrix, corners);

    void GetCorners(Matrix3x2 m, Span<Vector2> corners)
    {
        var r = rect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect canvasRect => Bounds(localToCanvasMatrix);

    /// <summary>The axis-aligned bounds of the rectangle in screen pixels.</summary>
    public Rect screenRect => Bounds(localToScreenMatrix);

    Rect Bounds(Matrix3x2 m)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCorners(m, c);
        float xMin = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float xMax = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float yMin = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float yMax = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>How many screen pixels one local unit spans along x and y (scales and canvas scaling).</summary>
    public Vector2 screenScale
    {
        get
        {
            var m = localToScreenMatrix;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>The rotation about z on the screen in degrees, counter-clockwise.</summary>
    public float screenRotation
    {
        get
        {
            var m = localToScreenMatrix;
            return MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        }
    }

    /// <summary>A screen point in this rectangle's local units; false when the matrix cannot be inverted.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(localToScreenMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public Vector2 LocalPointToScreenPoint(Vector2 local) => Vector2.Transform(local, localToScreenMatrix);

    /// <summary>Whether a screen point falls inside the rectangle (lower edges in, upper edges out).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocalPoint(screen, out var local) && rect.Contains(local);
}
