namespace Tessera.Engine.Tweens;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenManager
{
    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
    }
}
