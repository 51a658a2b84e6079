namespace Tessera.Screens.Manager;

/// <summary>Where a screen stands among the others: higher ones are shown over lower ones.</summary>
public enum LayerPriority
{
    Low = -100,
    Normal = 0,
    Popup = 100,
    High = 200,
    Alert = 300,
}
