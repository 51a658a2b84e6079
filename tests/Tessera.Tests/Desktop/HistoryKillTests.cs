/*
 * Checks the game history database from outside, by starting the real game as a separate process
 * and opening the file it leaves. One test compares two short runs on the same folder, the other
 * kills a bot run without warning and reads back its games. CountGames looks into the database
 * while the game is still writing it, and HistoryDatabase opens it once the process has gone.
 */
using Microsoft.Data.Sqlite;
using Tessera.Services.History;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

[Collection(HostCollection.Name)]
public sealed class HistoryKillTests
{
    /// <summary>
    /// This signal cannot be caught, so the game gets no chance to close its database or finish a
    /// write.
    /// </summary>
    const int SIGKILL = 9;

    /// <summary>
    /// Gives 0 both for a missing file and for a database that cannot be queried yet, so the
    /// polling loop simply tries again.
    /// </summary>
    static long CountGames(string db)
    {
        if (!File.Exists(db)) return 0;
        try
        {
            // Read-only mode keeps this check from creating or changing the game's file, and
            // without pooling the connection is really closed on dispose.
            using var connection = new SqliteConnection($"Data Source={db};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var count = connection.CreateCommand();
            count.CommandText = "SELECT count(*) FROM games";
            return (long)count.ExecuteScalar();
        }
        catch (SqliteException)
        {
            // Not created yet.
            return 0;
        }
    }

    [Fact]
    public void A_drag_test_keeps_no_history_and_an_ordinary_run_creates_it()
    {
        using var folder = PreferenceTestFolder.PastTheTutorial();
        var db = Path.Combine(folder.Path, HistoryDatabase.FILE_NAME);
        using (var dragTest = GameProcess.Start(null, "--headless", "--frames", "300", "--data-dir", folder.Path, "--open", "drag-test"))
            Assert.Equal(0, dragTest.WaitForExit());
        // Has to be checked before the second run, which uses the same folder and does create the
        // file.
        Assert.False(File.Exists(db), "a drag test made a history");

        using (var plain = GameProcess.Start(null, "--headless", "--frames", "300", "--data-dir", folder.Path, "--open", "home"))
            Assert.Equal(0, plain.WaitForExit());
        using var history = HistoryDatabase.Open(db);
        Assert.Empty(history.ReadAll());
    }

    [Fact]
    public void The_games_recorded_before_a_kill_are_all_there_after_it_and_the_file_is_sound()
    {
        using var folder = PreferenceTestFolder.PastTheTutorial();
        var db = Path.Combine(folder.Path, HistoryDatabase.FILE_NAME);
        // No frame count is given, so the bot plays on until it is killed.
        using var game = GameProcess.Start(null, "--headless", "--autoplay", "--seed", "4", "--data-dir", folder.Path, "--open", "classic");

        long seen = 0;
        var until = DateTime.UtcNow.AddSeconds(90);
        while (seen < 3 && DateTime.UtcNow < until)
        {
            Thread.Sleep(100);
            seen = CountGames(db);
        }
        Assert.True(seen >= 3, "the bot finished no three games: " + game.Output);
        game.Signal(SIGKILL);
        game.WaitForExit();

        using var history = HistoryDatabase.Open(db);
        Assert.Null(history.keptAsidePath);
        var records = history.ReadAll();
        // More games than were seen is fine: the bot may finish another between the last count and
        // the signal.
        Assert.True(records.Count >= seen, $"{records.Count} games after the kill, {seen} seen before it");
        Assert.All(records, r => Assert.True(r.drops > 0 && r.result == GameResults.LOST, r.ToString()));
    }
}
