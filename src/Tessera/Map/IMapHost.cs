namespace Tessera.Map;

/// <summary>
/// What the stage map asks of the game's display that holds it: the curtain it leaves behind,
/// the home screen it goes back to and the settings panel it opens. Handed to the map as the
/// screens are built, so that the map needs nothing above it.
/// </summary>
public interface IMapHost
{
    /// <summary>Closes the curtain; opaque after duration seconds.</summary>
    Task ShowTransition(float duration);

    /// <summary>Opens the curtain again.</summary>
    Task HideTransition(float duration);

    void ShowHome();

    /// <summary>The one settings panel, over the map.</summary>
    void OpenSettings();
}
