namespace Tessera.Engine.Tweens;

/// <summary>Tweens of a renderer's tint (sprite renderers and world texts); the renderer is their target.</summary>
public static class RendererTweens
{
    public static Tweener<float> FadeTo(this Renderer renderer, float alpha, float duration) =>
        Tweens.To(() => renderer.alpha, a => renderer.alpha = a, alpha, duration).SetTarget(renderer);

    public static Tweener<Color> ColorTo(this Renderer renderer, Color color, float duration) =>
        Tweens.To(() => renderer.color, c => renderer.color = c, color, duration).SetTarget(renderer);
}
