namespace Tessera.Presentation;

// TEMPORARY: replaced by the map when it is merged.
public sealed partial class GameDisplay
{
    public void ShowMap() { }
    public void HideMap() { }
}
