using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// One frame's picture as the quads that make it, in drawing order: each a picture at a level
/// of detail, a premultiplied tint and four corners in window pixels, over a background colour.
/// The passes record a frame here instead of drawing it, so that a frame can be compared with
/// the one on the screen, bit for bit, and drawn only when it differs; <see cref="Draw"/> draws it. The quads' store grows to the largest frame seen and is then reused,
/// so recording allocates nothing.
/// </summary>
public sealed class DrawList
{
    [StructLayout(LayoutKind.Sequential)]
    struct Quad
    {
        public int picture;
        public int level;
        public RColor tint;
        public DrawVertex a, b, c, d;
    }

    Quad[] m_Quads = new Quad[1024];

    public int Count { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public RColor Background { get; private set; }

    /// <summary>Starts a new frame of the given window size over the given colour.</summary>
    public void Begin(int width, int height, RColor background)
    {
        Count = 0;
        Width = width;
        Height = height;
        Background = background;
    }

    /// <summary>Adds a quad: corners a, b, c, d in order round it.</summary>
    public void Add(int picture, int level, RColor tint, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        if (Count == m_Quads.Length) Array.Resize(ref m_Quads, Count * 2);
        ref var q = ref m_Quads[Count++];
        q.picture = picture;
        q.level = level;
        q.tint = tint;
        q.a = a;
        q.b = b;
        q.c = c;
        q.d = d;
    }

    /// <summary>True when both frames would put exactly the same pixels on the screen: same size, background and quads.</summary>
    public bool SameAs(DrawList other)
    {
        if (other == null || !SameFrame(other) || Count != other.Count) return false;
        var mine = MemoryMarshal.AsBytes(m_Quads.AsSpan(0, Count));
        var theirs = MemoryMarshal.AsBytes(other.m_Quads.AsSpan(0, Count));
        return mine.SequenceEqual(theirs);
    }

    /// <summary>
    /// The part of the window where this frame's pixels may differ from those of
    /// <paramref name="shown"/>: the box, a pixel wider all round, of every quad of either frame
    /// from the first difference to the last. The quads before and after are the same in both,
    /// in the same order, and no quad of the part between reaches outside the box, so every
    /// pixel outside it is made by the same quads as before. Empty when nothing differs within
    /// the window; the whole window when the size or the background differ.
    /// </summary>
    public PixelRegion ChangedRegion(DrawList shown)
    {
        var whole = new PixelRegion(0, 0, Width, Height);
        if (!SameFrame(shown)) return whole;
        int common = Math.Min(Count, shown.Count);
        int first = 0;
        while (first < common && Same(m_Quads[first], shown.m_Quads[first])) first++;
        int last = 0;
        while (last < common - first && Same(m_Quads[Count - 1 - last], shown.m_Quads[shown.Count - 1 - last])) last++;
        var box = (min: new Vector2(float.PositiveInfinity), max: new Vector2(float.NegativeInfinity));
        Widen(ref box, first, Count - last);
        shown.Widen(ref box, first, shown.Count - last);
        if (box.min.X > box.max.X) return default;
        // A quad gone to no number or to infinity can only be drawn again with the whole window.
        if (!float.IsFinite(box.min.X + box.min.Y + box.max.X + box.max.Y)) return whole;
        int left = Math.Max(0, (int)MathF.Floor(box.min.X) - 1), top = Math.Max(0, (int)MathF.Floor(box.min.Y) - 1);
        int right = Math.Min(Width, (int)MathF.Ceiling(box.max.X) + 1), bottom = Math.Min(Height, (int)MathF.Ceiling(box.max.Y) + 1);
        return right > left && bottom > top ? new PixelRegion(left, top, right - left, bottom - top) : default;
    }

    /// <summary>The same size over the same background (compared field by field: the colour's own Equals would box it).</summary>
    bool SameFrame(DrawList other) =>
        Width == other.Width && Height == other.Height && Background.R == other.Background.R && Background.G == other.Background.G &&
        Background.B == other.Background.B && Background.A == other.Background.A;

    static bool Same(in Quad a, in Quad b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in b)));

    void Widen(ref (Vector2 min, Vector2 max) box, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ref var q = ref m_Quads[i];
            box.min = Vector2.Min(box.min, Vector2.Min(Vector2.Min(Corner(q.a), Corner(q.b)), Vector2.Min(Corner(q.c), Corner(q.d))));
            box.max = Vector2.Max(box.max, Vector2.Max(Vector2.Max(Corner(q.a), Corner(q.b)), Vector2.Max(Corner(q.c), Corner(q.d))));
        }
    }

    static Vector2 Corner(in DrawVertex v) => new(v.X, v.Y);

    /// <summary>True once a frame has been recorded (a window is never smaller than one pixel).</summary>
    public bool HasFrame => Width > 0;

    /// <summary>
    /// Draws the frame into whatever is being drawn to (the window, or a screenshot's picture):
    /// the background, then the quads in order, blended as the premultiplied colours they are.
    /// The frame's first quads, while they are opaque (a backdrop), replace what is under them
    /// without blending, which spares the rasteriser reading the pixels back.
    /// </summary>
    public void Draw(TextureBank bank)
    {
        Raylib.ClearBackground(Background);
        int opaque = 0;
        while (opaque < Count && m_Quads[opaque].tint.A == 255 && bank.IsOpaque(m_Quads[opaque].picture)) opaque++;
        if (opaque > 0)
        {
            Rlgl.DisableColorBlend();
            Submit(bank, 0, opaque);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Submit(bank, opaque, Count);
        Raylib.EndBlendMode();
    }

    /// <summary>Hands quads to the GPU's batch, in order; a run of quads of one picture and level is one draw.</summary>
    void Submit(TextureBank bank, int from, int to)
    {
        int picture = -1, level = -1;
        for (int i = from; i < to; i++)
        {
            ref var q = ref m_Quads[i];
            if (q.picture != picture || q.level != level)
            {
                if (picture >= 0) Rlgl.End();
                picture = q.picture;
                level = q.level;
                Rlgl.SetTexture(bank.Texture(picture, level));
                Rlgl.Begin(DrawMode.Quads);
            }
            Rlgl.Color4ub(q.tint.R, q.tint.G, q.tint.B, q.tint.A);
            Vertex(q.a);
            Vertex(q.b);
            Vertex(q.c);
            Vertex(q.d);
        }
        if (picture < 0) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(in DrawVertex v)
    {
        Rlgl.TexCoord2f(v.U, v.V);
        Rlgl.Vertex2f(v.X, v.Y);
    }
}
