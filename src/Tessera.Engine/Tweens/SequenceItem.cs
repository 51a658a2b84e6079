namespace Tessera.Engine.Tweens;

/// <summary>One entry on a sequence's timeline: a tween starting at a time, or a callback fired at it.</summary>
internal readonly record struct SequenceItem(float time, Tween tween, Action callback);
