namespace Tessera.Engine;

/// <summary>A named moment of an animator state, with an optional callback of its own.</summary>
public readonly record struct AnimationEvent(float time, string name, Action callback);
