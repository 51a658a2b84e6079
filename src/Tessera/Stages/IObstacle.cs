namespace Tessera.Stages;

/// <summary>An ice or bomb obstacle sitting on a filled cell.</summary>
public interface IObstacle
{
    /// <summary>Shows the obstacle on its cell.</summary>
    void Place();
    /// <summary>A cleared line or an explosion removes it, with its effect.</summary>
    void Break();
    /// <summary>Removes it silently, as when the board is emptied.</summary>
    void Dispose();
}
