namespace Tessera.Presentation;

/// <summary>Colours of the texts shown over the board.</summary>
public sealed class HighlightTextEffectColorSetting
{
}
