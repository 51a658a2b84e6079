namespace Tessera.Presentation;

/// <summary>The three praise words.</summary>
public enum HighlightTextType
{
    GOOD = 0,
    COOL = 1,
    EXCELLENT = 2,
}
