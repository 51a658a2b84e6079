namespace Tessera.Engine.UI;

/// <summary>The feedback a button gives while hovered, pressed or not interactable.</summary>
[Flags]
public enum ButtonTransition
{
    None = 0,
    ColorTint = 1,
    Scale = 2,
    ColorTintAndScale = ColorTint | Scale,
}
