using Raylib_cs;
using Tessera.Engine.UI;
using Image = Tessera.Engine.UI.Image;
using RColor = Raylib_cs.Color;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Draws the screens over the world: canvases bottom first, each canvas's images and texts
/// bottom first, in the colours the engine worked out (tint, button feedback, group alpha).
/// A canvas that carries the top of the world has that part of the world drawn over it.
/// </summary>
public sealed class UiPass
{
    /// <summary>
    /// Canvas units per texture pixel of a sliced picture's border: a panel painted 128 pixels
    /// wide keeps corners about as wide as they were painted on a 720-unit-wide screen.
    /// </summary>
    const float SLICE_UNITS_PER_PIXEL = 1f;

    readonly List<Canvas> m_Canvases = new(16);
    readonly List<Graphic> m_Graphics = new(256);
    readonly SpriteAtlas m_Atlas;
    readonly FontSet m_Fonts;
    readonly WorldPass m_World;
    DrawList m_List;

    /// <param name="world">The pass that drew the world under the screens this frame; it draws the parts that canvases carry.</param>
    public UiPass(SpriteAtlas atlas, FontSet fonts, WorldPass world)
    {
        m_Atlas = atlas;
        m_Fonts = fonts;
        m_World = world;
    }

    /// <summary>True when the pointer rests on a button that can be pressed; the window shows a hand for it.</summary>
    public bool OverButton { get; private set; }

    /// <summary>Records the screens over the world, which <paramref name="list"/> already holds.</summary>
    public void Draw(DrawList list, int screenHeight)
    {
        m_List = list;
        m_HighContrast = Comfort.highContrast;
        OverButton = false;
        // Screen points count from the bottom; the window's pixels from the top.
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);
        Canvas.GetDrawOrder(m_Canvases);
        for (int i = 0; i < m_Canvases.Count; i++)
        {
            m_Canvases[i].GetGraphics(m_Graphics);
            foreach (var graphic in m_Graphics) Draw(graphic, flip);
            if (Canvas.GetWorldBand(m_Canvases, i, out int from, out int to)) m_World.DrawBand(from, to);
        }
    }

    void Draw(Graphic graphic, in Matrix3x2 flip)
    {
        NoteHover(graphic);
        var color = graphic.drawColor;
        if (color.a <= 0f) return;
        var toScreen = graphic.rectTransform.localToScreenMatrix * flip;
        if (graphic is Image image) DrawImage(image, toScreen, QuadDrawer.Premultiplied(color));
        else if (graphic is Text text) DrawText(text, toScreen, color);
    }

    void NoteHover(Graphic graphic)
    {
        if (OverButton) return;
        var button = graphic.GetComponent<Button>();
        OverButton = button != null && button.isHovered && button.IsInteractable();
    }

    void DrawImage(Image image, in Matrix3x2 toScreen, RColor tint)
    {
        if (image.fillAmount <= 0f) return;
        var rect = image.rectTransform.rect;
        var min = rect.min;
        var max = rect.max;
        var sprite = m_Atlas.Get(image.sprite?.key ?? SpriteKeys.UI_WHITE);
        if (image.fillAmount < 1f && image.fillMethod == FillMethod.Radial360)
        {
            image.GetRadialSector(out float start, out float sweep);
            QuadDrawer.DrawRadial(m_List, sprite, min, max, start, sweep, toScreen, tint);
            return;
        }
        if (image.type != ImageType.Sliced)
        {
            QuadDrawer.DrawSprite(m_List, sprite, min, max, 0f, FillClip(image, rect), toScreen, tint);
            return;
        }
        bool horizontal = image.fillMethod == FillMethod.Horizontal;
        bool fromFar = image.fillOrigin == (horizontal ? Image.ORIGIN_RIGHT : Image.ORIGIN_TOP);
        var (partMin, partMax) = image.fillAmount >= 1f ? (min, max) : GrowingPart(rect, image.fillFraction, horizontal, fromFar);
        QuadDrawer.DrawSprite(m_List, sprite, partMin, partMax, sprite.SliceBorder * SLICE_UNITS_PER_PIXEL, QuadDrawer.NO_CLIP, toScreen, tint);
    }

    /// <summary>
    /// The part of a stretchable picture that a fill shows (the fraction of the rectangle), drawn
    /// whole rather than cut: a bar grows as a pill that keeps its rounded cap, never shorter than
    /// it is thick (nor longer than the bar), away from the end the fill starts at (the far
    /// end when <paramref name="fromFar"/>).
    /// </summary>
    public static (Vector2 min, Vector2 max) GrowingPart(Tessera.Engine.Rect rect, Tessera.Engine.Rect fraction, bool horizontal, bool fromFar)
    {
        var min = rect.min + new Vector2(fraction.x * rect.width, fraction.y * rect.height);
        var max = min + new Vector2(fraction.width * rect.width, fraction.height * rect.height);
        var axis = horizontal ? Vector2.UnitX : Vector2.UnitY;
        float shortest = Math.Min(rect.width, rect.height);
        float missing = shortest - Vector2.Dot(max - min, axis);
        if (missing <= 0f) return (min, max);
        return fromFar ? (min - axis * missing, max) : (min, max + axis * missing);
    }

    static (Vector2 min, Vector2 max) FillClip(Image image, Tessera.Engine.Rect rect)
    {
        if (image.fillAmount >= 1f) return QuadDrawer.NO_CLIP;
        var f = image.fillFraction;
        var min = rect.min + new Vector2(f.x * rect.width, f.y * rect.height);
        return (min, min + new Vector2(f.width * rect.width, f.height * rect.height));
    }

    bool m_HighContrast;

    /// <summary>
    /// High contrast pushes a text's colour away from what it stands on: dark words (on the
    /// light panels) darker still, light words (on the night backdrop and the buttons) nearer white.
    /// </summary>
    public static Tessera.Engine.Color Contrasted(Tessera.Engine.Color c)
    {
        float luminance = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        if (luminance < 0.6f) return new Tessera.Engine.Color(c.r * 0.35f, c.g * 0.35f, c.b * 0.35f, c.a);
        const float TOWARDS_WHITE = 0.6f;
        return new Tessera.Engine.Color(c.r + (1f - c.r) * TOWARDS_WHITE, c.g + (1f - c.g) * TOWARDS_WHITE, c.b + (1f - c.b) * TOWARDS_WHITE, c.a);
    }

    void DrawText(Text text, in Matrix3x2 toScreen, Tessera.Engine.Color color)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        if (m_HighContrast) color = Contrasted(color);
        var font = m_Fonts.For(text.bold);
        var rect = text.rectTransform.rect;
        int lines = GameFont.LineCount(text.text);
        float size = FittedSize(text.fontSize, font.MeasureWidth(text.text, text.fontSize), lines, rect);
        float height = lines * size;
        var (alignment, anchorX, top) = Place(text.alignment, rect, height);
        float groupAlpha = text.groupAlpha;
        if (text.shadowColor is { } shadow)
            font.Draw(m_List, text.text, size, anchorX + text.shadowOffset.X, top + text.shadowOffset.Y, alignment, toScreen, QuadDrawer.Premultiplied(shadow, GameFont.UnderlayAlpha(groupAlpha, 1)));
        if (text.outlineColor is { } outline)
            font.DrawOutline(m_List, text.text, size, anchorX, top, alignment, text.outlineWidth, toScreen, outline, groupAlpha);
        font.Draw(m_List, text.text, size, anchorX, top, alignment, toScreen, QuadDrawer.Premultiplied(color));
    }

    /// <summary>
    /// The size a text is drawn at: its own, or smaller so that its widest line fits the width
    /// of its box and, for a text of several lines, its lines fit the height. A longer language
    /// then shrinks a word that would run past its button instead of spilling over it. A box
    /// with no width (a label that only anchors its text) never shrinks it.
    /// </summary>
    public static float FittedSize(float size, float widthAtSize, int lines, Tessera.Engine.Rect rect)
    {
        float fitted = size;
        if (rect.width > 0f && widthAtSize > rect.width) fitted = size * rect.width / widthAtSize;
        if (lines > 1 && rect.height > 0f && lines * fitted > rect.height) fitted = rect.height / lines;
        return fitted;
    }

    /// <summary>The sideways alignment, its anchor and the top of the block of lines inside the rectangle.</summary>
    public static (TextAlignment alignment, float anchorX, float top) Place(TextAnchor anchor, Tessera.Engine.Rect rect, float blockHeight)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        var alignment = (TextAlignment)column;
        float anchorX = column switch { 0 => rect.xMin, 2 => rect.xMax, _ => rect.x + rect.width / 2f };
        float top = row switch
        {
            0 => rect.yMax,
            2 => rect.yMin + blockHeight,
            _ => rect.y + rect.height / 2f + blockHeight / 2f,
        };
        return (alignment, anchorX, top);
    }
}
