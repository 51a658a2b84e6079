namespace Tessera.Game;

/// <summary>How fast the bot moves: finger speed in world units a second (0 = at once) and the rest between gestures.</summary>
public readonly record struct AutoPlayerPace(float dragSpeed, int restFrames)
{
    /// <summary>About as fast as a quick player, so a watcher can follow.</summary>
    public static AutoPlayerPace Human => new(14f, 12);

    /// <summary>As fast as the game lets it.</summary>
    public static AutoPlayerPace Fastest => new(0f, 0);
}
