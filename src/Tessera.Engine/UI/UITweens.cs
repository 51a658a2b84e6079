/*
 * Builds tweens that animate one property of a UI part by giving Tweens.To a getter, a setter, an
 * end value and a duration.
 */
using Tessera.Engine.Tweens;

namespace Tessera.Engine.UI;

using Tweens = Tessera.Engine.Tweens.Tweens;

/// <summary>Tweens of UI parts; each part is its tweens' target, so Tweens.Kill(part) stops them.</summary>
public static class UITweens
{
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);

    /// <summary>
    /// Moves only the alpha of the graphic's own colour, while ColorTo writes the whole colour, so
    /// the two compete over alpha when run together.
    /// </summary>
    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.alpha, a => graphic.alpha = a, alpha, duration).SetTarget(graphic);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, color, duration).SetTarget(graphic);

    /// <summary>
    /// Each step goes through the fillAmount setter, which clamps to 0..1, so an amount of 1.5
    /// never shows more than a full image.
    /// </summary>
    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, amount, duration).SetTarget(image);

    public static Tweener<Vector2> AnchorMoveTo(this RectTransform rectTransform, Vector2 end, float duration) =>
        Tweens.To(() => rectTransform.anchoredPosition, p => rectTransform.anchoredPosition = p, end, duration).SetTarget(rectTransform);

    /// <summary>
    /// Reads the position again at each step and replaces only X, so it can run beside
    /// AnchorMoveYTo; AnchorMoveTo writes both axes and would overwrite it.
    /// </summary>
    public static Tweener<float> AnchorMoveXTo(this RectTransform rectTransform, float end, float duration) =>
        Tweens.To(() => rectTransform.anchoredPosition.X, x => rectTransform.anchoredPosition = rectTransform.anchoredPosition with { X = x }, end, duration).SetTarget(rectTransform);

    public static Tweener<float> AnchorMoveYTo(this RectTransform rectTransform, float end, float duration) =>
        Tweens.To(() => rectTransform.anchoredPosition.Y, y => rectTransform.anchoredPosition = rectTransform.anchoredPosition with { Y = y }, end, duration).SetTarget(rectTransform);
}
