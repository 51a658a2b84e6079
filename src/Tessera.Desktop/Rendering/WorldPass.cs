using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: every active sprite renderer, world text and
/// particle emitter, by sorting order, then in hierarchy order (roots in creation order, each object before its
/// children, children in sibling order). The world goes under the screens, except its top
/// sorting orders when a drawn canvas carries them (<see cref="Canvas.worldSortingOrderFrom"/>):
/// the screen pass draws those with that canvas through <see cref="DrawBand"/>. Its working
/// lists are reused, so a frame allocates nothing.
/// </summary>
public sealed class WorldPass
{
    readonly struct Item
    {
        public readonly Renderer renderer;
        public readonly int sortingOrder;
        public readonly int hierarchyOrder;

        public Item(Renderer renderer, int hierarchyOrder)
        {
            this.renderer = renderer;
            sortingOrder = renderer.sortingOrder;
            this.hierarchyOrder = hierarchyOrder;
        }
    }

    // Kept as one delegate: sorting through an IComparer would make a new one every frame.
    static readonly Comparison<Item> s_Order = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.hierarchyOrder.CompareTo(b.hierarchyOrder);

    readonly List<Item> m_Items = new(1024);
    readonly List<Canvas> m_Canvases = new(16);
    readonly SpriteAtlas m_Atlas;
    readonly FontSet m_Fonts;
    DrawList m_List;
    Matrix3x2 m_View;
    bool m_HasView;

    public WorldPass(SpriteAtlas atlas, FontSet fonts)
    {
        m_Atlas = atlas;
        m_Fonts = fonts;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the renderers of the world in drawing order, only those
    /// whose sorting order lies from <paramref name="from"/> up to below <paramref name="to"/>.
    /// </summary>
    public void Collect(IReadOnlyList<GameObject> objects, List<Renderer> into, int from = int.MinValue, int to = int.MaxValue)
    {
        Gather(objects);
        into.Clear();
        foreach (var item in m_Items)
            if (InBand(item, from, to)) into.Add(item.renderer);
    }

    /// <summary>Records the world that lies under every screen, and keeps the rest for the screens that carry it.</summary>
    public void Draw(DrawList list, Camera camera, int screenWidth, int screenHeight)
    {
        m_List = list;
        m_HasView = camera != null;
        if (!m_HasView) return;
        Gather(Runtime.Current.Objects);
        m_View = ViewMatrix(camera, screenWidth, screenHeight);
        Canvas.GetDrawOrder(m_Canvases);
        DrawBand(int.MinValue, Canvas.GetWorldUnderScreensLimit(m_Canvases));
    }

    /// <summary>Records the renderers gathered by the last <see cref="Draw"/> whose sorting order lies from <paramref name="from"/> up to below <paramref name="to"/>.</summary>
    public void DrawBand(int from, int to)
    {
        if (!m_HasView) return;
        foreach (var item in m_Items)
            if (InBand(item, from, to)) DrawItem(item.renderer);
    }

    static bool InBand(in Item item, int from, int to) => item.sortingOrder >= from && item.sortingOrder < to;

    void DrawItem(Renderer renderer)
    {
        var toScreen = renderer.transform.localToWorldMatrix * m_View;
        if (renderer is SpriteRenderer sprite) DrawSprite(sprite, toScreen);
        else if (renderer is WorldText text) DrawText(text, toScreen);
        else if (renderer is ParticleEmitter emitter) DrawParticles(emitter, m_View);
    }

    void Gather(IReadOnlyList<GameObject> objects)
    {
        m_Items.Clear();
        int order = 0;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].transform.parent == null) Gather(objects[i].transform, ref order);
        m_Items.Sort(s_Order);
    }

    void Gather(Transform t, ref int order)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer r and (SpriteRenderer or WorldText or ParticleEmitter) && r.isActiveAndEnabled)
                m_Items.Add(new Item(r, order++));
        for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i), ref order);
    }

    /// <summary>World units to window pixels: the camera's centre in the middle, y pointing down.</summary>
    public static Matrix3x2 ViewMatrix(Camera camera, int screenWidth, int screenHeight)
    {
        var center = camera.transform.position;
        float k = screenHeight == 0 ? 1f : screenHeight / (camera.orthographicSize * 2f);
        return new Matrix3x2(k, 0f, 0f, -k, screenWidth / 2f - center.X * k, screenHeight / 2f + center.Y * k);
    }

    void DrawSprite(SpriteRenderer renderer, in Matrix3x2 toScreen)
    {
        if (renderer.sprite == null) return;
        var texture = m_Atlas.Get(renderer.sprite.key);
        // A stretched picture keeps the corners its natural size gives it.
        float border = texture.IsSliced ? (float)texture.SliceBorder / texture.Width * renderer.sprite.size.X : 0f;
        var half = renderer.size / 2f;
        QuadDrawer.DrawSprite(m_List, texture, -half, half, border, QuadDrawer.NO_CLIP, toScreen, QuadDrawer.Premultiplied(renderer.color));
    }

    /// <summary>Particles live in world space, so only the view applies; each is its own size, turn and colour.</summary>
    void DrawParticles(ParticleEmitter emitter, in Matrix3x2 view)
    {
        if (emitter.sprite == null || emitter.particleCount == 0) return;
        var texture = m_Atlas.Get(emitter.sprite.key);
        var half = new Vector2(0.5f);
        foreach (ref readonly var p in emitter.particles)
        {
            var toScreen = Matrix3x2.CreateScale(p.size) * Matrix3x2.CreateRotation(p.rotation * Mathf.Deg2Rad) *
                           Matrix3x2.CreateTranslation(p.position.X, p.position.Y) * view;
            QuadDrawer.DrawSprite(m_List, texture, -half, half, 0f, QuadDrawer.NO_CLIP, toScreen, QuadDrawer.Premultiplied(p.color * emitter.color));
        }
    }

    void DrawText(WorldText text, in Matrix3x2 toScreen)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var font = m_Fonts.For(text.bold);
        float size = text.fontSize, outlineWidth = text.outlineWidth;
        if (text.maxWidth > 0f)
        {
            float width = font.MeasureWidth(text.text, size);
            if (width > text.maxWidth)
            {
                float shrink = text.maxWidth / width;
                size *= shrink;
                outlineWidth *= shrink;
            }
        }
        float height = GameFont.LineCount(text.text) * size;
        if (text.outlineColor is { } outline)
            font.DrawOutline(m_List, text.text, size, 0f, height / 2f, TextAlignment.Center, outlineWidth, toScreen, outline, text.color.a);
        font.Draw(m_List, text.text, size, 0f, height / 2f, TextAlignment.Center, toScreen, QuadDrawer.Premultiplied(text.color));
    }
}
