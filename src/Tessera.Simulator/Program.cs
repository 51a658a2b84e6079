namespace Tessera.Simulator;

public static class Program
{
    public static int Main(string[] args)
    {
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
