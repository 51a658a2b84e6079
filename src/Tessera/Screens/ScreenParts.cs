using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Presentation;
using Tessera.Screens.Manager;
using Tessera.Resources;

namespace Tessera.Screens;

/// <summary>
/// The building blocks the screens are made of: canvases, panels, labels and buttons with
/// the game's look. Positions and sizes are canvas units on a 720-unit-wide screen.
/// </summary>
public static class ScreenParts
{
    public static readonly Vector2 CENTER = new(0.5f, 0.5f);
    public static readonly Vector2 TOP = new(0.5f, 1f);
    public static readonly Vector2 TOP_LEFT = new(0f, 1f);
    public static readonly Vector2 TOP_RIGHT = new(1f, 1f);

    /// <summary>A screen of its own: a root canvas drawn at the given order, scaled to keep its layout in view.</summary>
    public static Canvas Screen(string name, int sortingOrder) => Screen(name, sortingOrder, CanvasResize.DEFAULT_CONTENT_SIZE);

    /// <summary>
    /// A screen whose layout needs <paramref name="contentSize"/> canvas units at a UI scale of
    /// 100 % (a side of 0: no limit that way): the UI scale grows it as far as that still fits.
    /// </summary>
    public static Canvas Screen(string name, int sortingOrder, Vector2 contentSize)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        canvas.gameObject.AddComponent(new CanvasResize { m_ContentSize = contentSize });
        return canvas;
    }

    /// <summary>A screen that keeps its size whatever the UI scale: the others leave room for it.</summary>
    public static Canvas FixedScreen(string name, int sortingOrder)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        canvas.gameObject.AddComponent(new CanvasResize { m_FollowsUiScale = false });
        return canvas;
    }

    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A node that covers its parent exactly.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.StretchToParent();
        return rect;
    }

    public static Image Picture(string name, Transform parent, string spriteKey, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Node(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = spriteKey == null ? null : new Sprite(spriteKey);
        image.color = color;
        return image;
    }

    /// <summary>A stretchable picture (panels, pills, bars) that keeps its rounded corners at any size.</summary>
    public static Image Panel(string name, Transform parent, string spriteKey, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Picture(name, parent, spriteKey, color, anchor, position, size);
        image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>A full-screen dimming image, black and transparent until a screen fades it in.</summary>
    public static Image Shadow(string name, Transform parent)
    {
        var image = Fill(name, parent).gameObject.AddComponent<Image>();
        image.color = Color.black.WithAlpha(0f);
        return image;
    }

    /// <summary>A picture that only decorates: it never takes the pointer.</summary>
    public static Image Ornament(string name, Transform parent, string spriteKey, Color color, Vector2 position, Vector2 size)
    {
        var image = Picture(name, parent, spriteKey, color, CENTER, position, size);
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Node(name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.bold = true;
        return label;
    }

    /// <summary>A label on the night sky: light, outlined and with a drop shadow so it reads over any board.</summary>
    public static Text SkyLabel(string name, Transform parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Label(name, parent, text, fontSize, Palette.TEXT_LIGHT, anchor, position, size);
        label.outlineColor = Palette.TEXT_OUTLINE;
        label.outlineWidth = Math.Max(2f, fontSize / 18f);
        label.shadowColor = Palette.TEXT_SHADOW;
        label.shadowOffset = new Vector2(0f, -fontSize / 14f);
        return label;
    }

    /// <summary>Under the pointer a button face lights up and grows a little, so that it plainly shows it can be pressed.</summary>
    static readonly Color HOVER_TINT = new(1.3f, 1.3f, 1.3f, 1f);
    const float HOVER_SCALE = 1.06f;

    /// <summary>A tinted button face that calls back when clicked; it lights up under the pointer and darkens and shrinks a little while pressed.</summary>
    public static Button Button(string name, Transform parent, string spriteKey, Color tint, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var face = spriteKey == SpriteKeys.UI_ROUND_BUTTON
            ? Picture(name, parent, spriteKey, tint, anchor, position, size)
            : Panel(name, parent, spriteKey, tint, anchor, position, size);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.highlightedColor = HOVER_TINT;
        button.hoveredScale = HOVER_SCALE;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button with a white icon on it.</summary>
    public static Button IconButton(string name, Transform parent, string iconKey, Color tint, Vector2 anchor, Vector2 position, float size, Action onClick)
    {
        var button = Button(name, parent, SpriteKeys.UI_ROUND_BUTTON, tint, anchor, position, new Vector2(size, size), onClick);
        Icon(button.transform, iconKey, size * 0.56f, new Vector2(0f, size * 0.03f));
        return button;
    }

    /// <summary>The screen's way back: Escape presses it while the screen takes the keys.</summary>
    public static void BackButton(Button button) =>
        button.gameObject.AddComponent<CancelTrigger>().SetCancelAction(_ => button.Submit());

    /// <summary>A wide pill button with an icon at its left and a caption.</summary>
    public static Button WideButton(string name, Transform parent, string iconKey, string caption, Color tint, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = Button(name, parent, SpriteKeys.UI_BUTTON, tint, anchor, position, size, onClick);
        float iconSize = size.Y * 0.5f;
        Icon(button.transform, iconKey, iconSize, new Vector2(-size.X / 2f + size.Y * 0.6f, size.Y * 0.04f));
        // The caption's box keeps clear of the icon on both sides of its centre, so a long
        // word is drawn smaller rather than over the icon.
        float centre = iconSize * 0.4f;
        float iconRight = -size.X / 2f + size.Y * 0.6f + iconSize / 2f + size.Y * 0.05f;
        var box = new Vector2(Math.Max(size.Y, 2f * (centre - iconRight)), size.Y);
        var label = Label("Caption", button.transform, caption, size.Y * 0.38f, Palette.TEXT_LIGHT, CENTER, new Vector2(centre, size.Y * 0.04f), box);
        label.shadowColor = Palette.TEXT_SHADOW;
        label.shadowOffset = new Vector2(0f, -3f);
        return button;
    }

    /// <summary>A tinted ribbon of the given width with a title on its band; gives the title.</summary>
    public static Text Ribbon(string name, Transform parent, string title, Color tint, Vector2 position, float width)
    {
        float height = width / SpriteKeys.RIBBON_ASPECT;
        var ribbon = Ornament(name, parent, SpriteKeys.UI_RIBBON, tint, position, new Vector2(width, height));
        // The band stands a little above the middle of the picture, its tails hang below.
        return SkyLabel("Title", ribbon.transform, title, height * 0.36f, CENTER, new Vector2(0f, height * 0.06f), new Vector2(width * 0.68f, height * 0.56f));
    }

    public static Image Icon(Transform parent, string iconKey, float size, Vector2 position) =>
        Ornament("Icon", parent, iconKey, Color.white, position, new Vector2(size, size));

    /// <summary>A horizontal bar: the sunken track and its fill, which shows a fraction from the left.</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor)
    {
        var track = Panel(name, parent, SpriteKeys.UI_BAR_BG, Color.white, anchor, position, size);
        track.raycastTarget = false;
        var fill = Panel("Fill", track.transform, SpriteKeys.UI_BAR_FILL, fillColor, CENTER, Vector2.Zero, size - new Vector2(10f, 10f));
        fill.raycastTarget = false;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = Image.ORIGIN_LEFT;
        return fill;
    }
}
