namespace Tessera.Simulator;

/// <summary>
/// How a simulated game is played: <see cref="World"/> runs the whole game headless, every
/// behaviour at 60 Hz fast-forwarded, with the bot pressing, dragging and releasing;
/// <see cref="Model"/> plays the same rules on the plain game model with the same choices of
/// the bot and no frames. The same seed gives the same game either way.
/// </summary>
public enum Drive
{
    World,
    Model,
}

/// <summary>Players of one game at a time, one for each worker thread.</summary>
public static class Drives
{
    /// <summary>A player of the drive, to be used on one thread.</summary>
    public static Func<SimulationPlan, GameJob, GameResult> Player(Drive drive)
    {
        if (drive == Drive.World) return BotGame.Play;
        var model = new ModelGame();
        return model.Play;
    }
}
