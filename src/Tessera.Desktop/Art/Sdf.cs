namespace Tessera.Desktop.Art;

/// <summary>Signed distances to simple shapes: negative inside, positive outside, in art units.</summary>
public static class Sdf
{
    /// <summary>A box centred at <paramref name="center"/> with rounded corners.</summary>
    public static float RoundBox(Vector2 p, Vector2 center, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    public static float RoundBox(Vector2 p, float halfSize, float radius) => RoundBox(p, Vector2.Zero, new Vector2(halfSize), radius);

    public static float Circle(Vector2 p, Vector2 center, float radius) => (p - center).Length() - radius;

    public static float Ellipse(Vector2 p, Vector2 center, Vector2 radii)
    {
        // Scaled-circle estimate: exact enough for soft highlights.
        var q = (p - center) / radii;
        return (q.Length() - 1f) * Math.Min(radii.X, radii.Y);
    }

    /// <summary>A round-capped stroke from a to b of the given half thickness.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfThickness;
    }

    /// <summary>A circular band between radius - half and radius + half.</summary>
    public static float Ring(Vector2 p, Vector2 center, float radius, float halfThickness) =>
        Math.Abs((p - center).Length() - radius) - halfThickness;

    /// <summary>
    /// Part of a ring: the band from angle <paramref name="from"/> counter-clockwise through
    /// <paramref name="sweep"/> degrees, with round ends.
    /// </summary>
    public static float Arc(Vector2 p, Vector2 center, float radius, float halfThickness, float from, float sweep)
    {
        var d = p - center;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        float rel = ((angle - from) % 360f + 360f) % 360f;
        if (rel <= sweep) return Math.Abs(d.Length() - radius) - halfThickness;
        var a = PointOnCircle(center, radius, from);
        var b = PointOnCircle(center, radius, from + sweep);
        return Math.Min((p - a).Length(), (p - b).Length()) - halfThickness;
    }

    public static Vector2 PointOnCircle(Vector2 center, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }

    /// <summary>A closed polygon through the given points, in either winding.</summary>
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = Math.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>The points of a star with the given number of tips, the first tip straight up.</summary>
    public static Vector2[] StarPoints(Vector2 center, int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = PointOnCircle(center, i % 2 == 0 ? outer : inner, 90f + i * 180f / tips);
        return points;
    }

    public static float Union(float a, float b) => Math.Min(a, b);
    public static float Intersect(float a, float b) => Math.Max(a, b);
    public static float Subtract(float a, float cut) => Math.Max(a, -cut);
}
