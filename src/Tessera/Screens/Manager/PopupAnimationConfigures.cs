using Tessera.Engine;
using Tessera.Engine.Tweens;

namespace Tessera.Screens.Manager;

/// <summary>How a managed popup's panel moves in and out.</summary>
public sealed class PopupAnimationConfigures
{
    public Vector2 startPos = new(0f, 1200f);
    public Vector2 endPos = Vector2.Zero;
    public Ease animInEase = Ease.OutBack;
    public Ease animOutEase = Ease.InBack;
    public float animInTime = 0.7f;
    public float animOutTime = 0.25f;
}
