namespace Tessera.Desktop.Rendering;

/// <summary>Where a text sits against its anchor point, sideways.</summary>
public enum TextAlignment { Left, Center, Right }
