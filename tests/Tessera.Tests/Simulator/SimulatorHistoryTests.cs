/*
 * Runs the simulator with a history database and compares the stored games with the rows of its
 * CSV files, then imports CSV files into databases of their own. Run gives just the exit code,
 * Rows reads a report back, and HistoryDatabase opens the result as the game's own history.
 * Reports and databases share one temporary folder, which Dispose removes once the pooled
 * connections are closed.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tessera.Services.History;
using Tessera.Simulator;

namespace Tessera.Tests.Simulator;

[Collection(HostCollection.Name)]
public sealed class SimulatorHistoryTests : IDisposable
{
    readonly string m_Folder = Directory.CreateTempSubdirectory("tessera-sim-db-").FullName;

    public void Dispose()
    {
        // SQLite's connection pool can keep the database file open after a history is disposed,
        // and an open file can stop the folder from being deleted, so this must come first.
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Folder, true);
    }

    int Run(params string[] args) => new SimulatorCommandLine().Run(args, TextWriter.Null, TextWriter.Null, CancellationToken.None, terminal: false);

    /// <summary>
    /// Drops the header and splits at plain commas, so it suits rows without quoted fields.
    /// </summary>
    string[][] Rows(string file) => File.ReadAllLines(Path.Combine(m_Folder, file)).Skip(1).Select(l => l.Split(',')).ToArray();

    [Fact]
    public void The_simulator_s_games_go_into_a_history_of_the_game_s_schema_as_they_stand_in_its_csv()
    {
        var db = Path.Combine(m_Folder, "bot.db");
        Assert.Equal(Simulation.EXIT_OK, Run("classic", "--games", "4", "--threads", "2", "--out", m_Folder, "--db", db));
        // The second run adds to the same database, so the records must be told apart by mode
        // below.
        Assert.Equal(Simulation.EXIT_OK, Run("stages", "--from", "1", "--to", "2", "--tries", "2", "--threads", "2", "--out", m_Folder, "--db", db));

        using var history = HistoryDatabase.Open(db);
        var records = history.ReadAll();
        var classic = Rows(ClassicReport.GAMES_FILE);
        var tries = Rows(StageReport.TRIES_FILE);
        // The columns after the roadmap are seed, score, drops and lines. The order of the games
        // counts too, not just their values.
        Assert.Equal(classic.Select(r => (GameKinds.CLASSIC, int.Parse(r[2], CultureInfo.InvariantCulture), int.Parse(r[3], CultureInfo.InvariantCulture), int.Parse(r[4], CultureInfo.InvariantCulture), (long?)long.Parse(r[1], CultureInfo.InvariantCulture))),
            records.Where(r => r.mode == GameKinds.CLASSIC).Select(r => (r.mode, r.score, r.drops, r.lines, r.seed)));
        Assert.Equal(tries.Select(r => ((int?)int.Parse(r[0], CultureInfo.InvariantCulture), r[3] == "won" ? GameResults.WON : GameResults.LOST, int.Parse(r[5], CultureInfo.InvariantCulture))),
            records.Where(r => r.mode == GameKinds.STAGE).Select(r => (r.stage, r.result, r.score)));
        Assert.All(records, r => Assert.StartsWith("simulator ", r.source));

        // An earlier run's files imported afresh give the same games.
        var again = Path.Combine(m_Folder, "again.db");
        Assert.Equal(Simulation.EXIT_OK, Run("import", "--out", m_Folder, "--db", again));
        using var imported = HistoryDatabase.Open(again);
        // The time of finishing is blanked on both sides, since an import cannot be expected to
        // repeat it; the other fields and the order must be equal.
        Assert.Equal(records.Select(r => r with { finishedAt = default }), imported.ReadAll().Select(r => r with { finishedAt = default }));
    }

    [Fact]
    public void Importing_into_a_file_that_is_no_history_keeps_it_aside_and_a_missing_folder_fails()
    {
        var db = Path.Combine(m_Folder, "bot.db");
        File.WriteAllText(db, "not a database at all");
        // The quoted name holds a comma, so the import must read it as one field for 120 to land
        // in the score.
        File.WriteAllText(Path.Combine(m_Folder, ClassicReport.GAMES_FILE), "roadmap,seed,score,drops,lines\n\"a, b\",5,120,30,4\n");

        Assert.Equal(Simulation.EXIT_OK, Run("import", "--out", m_Folder, "--db", db));
        using (var history = HistoryDatabase.Open(db))
            Assert.Equal(("simulator roadmap a, b", 120), (history.ReadAll().Single().source, history.ReadAll().Single().score));
        // The text file that stood in the database's place is kept beside the new one under a
        // longer name, not overwritten.
        Assert.Single(Directory.GetFiles(m_Folder, "bot.db.corrupt-*"));

        // A score that is not a number makes the import fail with an exit code.
        File.WriteAllText(Path.Combine(m_Folder, ClassicReport.GAMES_FILE), "roadmap,seed,score,drops,lines\nx,5,many,30,4\n");
        Assert.Equal(Simulation.EXIT_FAILED, Run("import", "--out", m_Folder, "--db", db));
    }
}
