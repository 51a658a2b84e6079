namespace Tessera.Engine.UI;

/// <summary>What the canvas groups above a UI object add up to.</summary>
public readonly record struct CanvasGroupState(float alpha, bool interactable, bool blocksRaycasts);
