namespace Tessera.Desktop.Art;

/// <summary>
/// Turns a coverage picture (0 outside, 1 inside) into signed distances in pixels, negative
/// inside, the way the painters' shapes measure; exact Euclidean distances, in linear time.
/// </summary>
public static class DistanceField
{
    const float FAR = 1e10f;

    /// <summary>The distance from each pixel centre to the edge where coverage crosses one half.</summary>
    public static float[] FromCoverage(float[] coverage, int width, int height)
    {
        var toInside = SquaredDistances(coverage, width, height, inside: true);
        var toOutside = SquaredDistances(coverage, width, height, inside: false);
        var distances = new float[coverage.Length];
        for (int i = 0; i < distances.Length; i++)
        {
            // The edge runs half a pixel from the centres of the pixels on either side of it.
            distances[i] = coverage[i] >= 0.5f
                ? 0.5f - MathF.Sqrt(toOutside[i])
                : MathF.Sqrt(toInside[i]) - 0.5f;
        }
        return distances;
    }

    // Squared distance from each pixel to the nearest pixel on the given side: columns first,
    // then rows, each pass the lower envelope of parabolas.
    static float[] SquaredDistances(float[] coverage, int width, int height, bool inside)
    {
        var d = new float[coverage.Length];
        for (int i = 0; i < d.Length; i++) d[i] = (coverage[i] >= 0.5f) == inside ? 0f : FAR;
        var line = new float[Math.Max(width, height)];
        var result = new float[line.Length];
        var sites = new int[line.Length];
        var bounds = new float[line.Length + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) line[y] = d[y * width + x];
            Transform(line, height, result, sites, bounds);
            for (int y = 0; y < height; y++) d[y * width + x] = result[y];
        }
        for (int y = 0; y < height; y++)
        {
            Array.Copy(d, y * width, line, 0, width);
            Transform(line, width, result, sites, bounds);
            Array.Copy(result, 0, d, y * width, width);
        }
        return d;
    }

    /// <summary>One-dimensional squared distance transform of f[0..n) into result.</summary>
    static void Transform(float[] f, int n, float[] result, int[] sites, float[] bounds)
    {
        int k = 0;
        sites[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, sites[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, sites[k]);
            }
            k++;
            sites[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (bounds[k + 1] < q) k++;
            float dq = q - sites[k];
            result[q] = dq * dq + f[sites[k]];
        }
    }

    // Where the parabolas rooted at q and p meet. Sites with no distance yet (FAR) sit so high
    // that they never win over a real one.
    static float Intersection(float[] f, int q, int p) =>
        ((f[q] + q * (float)q) - (f[p] + p * (float)p)) / (2f * q - 2f * p);
}
