using System.Collections.Concurrent;

namespace Tessera.Desktop.Art;

/// <summary>
/// The pixels of every picture key: all there from the start when the art cache had them, or
/// else painted on background threads (painting all of it is a second of work), a picture
/// that is asked for before the painters reach it being painted there and then. Once every
/// picture is painted, <c>whenPainted</c> is told, so that the cache can keep them.
/// </summary>
public sealed class PaintedArt : IDisposable
{
    readonly ConcurrentDictionary<string, ReadOnlyMemory<byte>> m_Pixels;
    readonly CancellationTokenSource m_Stop = new();
    Task m_Painters = Task.CompletedTask;

    PaintedArt(IEnumerable<KeyValuePair<string, ReadOnlyMemory<byte>>> pixels) => m_Pixels = new(pixels);

    /// <summary>Art that is all there already, read from the cache.</summary>
    public static PaintedArt Cached(IReadOnlyDictionary<string, ReadOnlyMemory<byte>> pixels) => new(pixels);

    /// <summary>Starts painting every picture in the background; <paramref name="whenPainted"/> runs on a painter's thread once all are done.</summary>
    public static PaintedArt Paint(Action<IReadOnlyDictionary<string, ReadOnlyMemory<byte>>> whenPainted)
    {
        var art = new PaintedArt([]);
        art.StartPainting(whenPainted);
        return art;
    }

    void StartPainting(Action<IReadOnlyDictionary<string, ReadOnlyMemory<byte>>> whenPainted)
    {
        var keys = SpriteArt.Pieces.Keys.ToArray();
        // One core is left to the window's thread, which makes the world meanwhile.
        var options = new ParallelOptions { CancellationToken = m_Stop.Token, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        m_Painters = Task.Run(() =>
        {
            Parallel.ForEach(keys, options, key => Pixels(key));
            whenPainted(new Dictionary<string, ReadOnlyMemory<byte>>(m_Pixels));
        }, m_Stop.Token);
    }

    /// <summary>The painting in the background, done at once for art read from the cache.</summary>
    public Task Painting => m_Painters;

    /// <summary>A picture's premultiplied RGBA pixels, rows from the top; painted now when the painters have not reached it yet.</summary>
    public ReadOnlyMemory<byte> Pixels(string key) => m_Pixels.GetOrAdd(key, static k => SpriteArt.Pieces[k].Render().ToRgba8());

    /// <summary>Stops the painters (a window closed during the start) and waits for them.</summary>
    public void Dispose()
    {
        m_Stop.Cancel();
        try { m_Painters.Wait(); }
        catch (AggregateException)
        {
            // Stopped, or a painter failed: a picture that failed is painted again by the
            // frame that asks for it, and fails there, where it can be reported.
        }
        m_Stop.Dispose();
    }
}
