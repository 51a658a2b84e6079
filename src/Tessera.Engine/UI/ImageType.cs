namespace Tessera.Engine.UI;

/// <summary>How an image fills its rectangle: stretched whole, or with its border kept unscaled.</summary>
public enum ImageType { Simple, Sliced }
