namespace Tessera.Simulator;

public static class Program
{
    public static int Main(string[] args)
    {
        // Thousands of games would fill the screen with the game's log: only its errors are shown.
        Tessera.Engine.Logger.DebugEnabled = false;
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // The first Ctrl+C lets the games under way finish and the files be written; a second one ends at once.
            if (stop.IsCancellationRequested) return;
            e.Cancel = true;
            stop.Cancel();
        };
        return new SimulatorCommandLine().Run(args, Console.Out, Console.Error, stop.Token);
    }
}
