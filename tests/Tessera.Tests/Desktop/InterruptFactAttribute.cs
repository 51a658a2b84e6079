namespace Tessera.Tests.Desktop;

/// <summary>
/// A test that interrupts the game as Ctrl+C does. A program started with the interrupt ignored
/// (as a shell starts a background job) keeps ignoring it, as it should, and so does the game
/// these tests start; then the test cannot run and is skipped.
/// </summary>
public sealed class InterruptFactAttribute : FactAttribute
{
    const int SIGINT_BIT = 1 << (GameProcess.SIGINT - 1);

    public InterruptFactAttribute()
    {
        if (InterruptIgnored()) Skip = "the tests were started with Ctrl+C ignored (a background job), which the game they start inherits";
    }

    static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & SIGINT_BIT) != 0;
    }
}
