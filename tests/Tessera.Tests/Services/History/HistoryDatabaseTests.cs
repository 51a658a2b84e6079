using Microsoft.Data.Sqlite;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Services.History;

namespace Tessera.Tests.Services.History;

public sealed class HistoryDatabaseTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's database.
    /// </summary>
    readonly string m_Folder = Directory.CreateTempSubdirectory("tessera-history-").FullName;
    readonly HeadlessHost m_Host = new();
    readonly List<string> m_Errors = new();

    /// <summary>
    /// The sink is shared by the whole process; from here on error lines go to this instance's list
    /// and lower levels are dropped.
    /// </summary>
    public HistoryDatabaseTests() => Logger.Sink = (level, line) => { if (level == LogLevel.Error) m_Errors.Add(line); };

    public void Dispose()
    {
        // Pooled connections keep the file open after they are disposed, and on Windows an open
        // file would stop the folder from being deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Folder, true);
    }

    string DbPath => Path.Combine(m_Folder, HistoryDatabase.FILE_NAME);

    /// <summary>
    /// The one-hour offset is deliberate data: both the database and the CSV must give it back and
    /// not turn the time into UTC. The result is left unset and reads as lost.
    /// </summary>
    static readonly GameRecord s_Classic = new()
    {
        finishedAt = new DateTimeOffset(2027, 1, 3, 14, 5, 6, TimeSpan.FromHours(1)),
        mode = GameKinds.CLASSIC, score = 1234, drops = 80, lines = 31, bestClear = 3, seconds = 312.5, clearRun = 4, seed = 7,
    };

    static readonly GameRecord s_Stage = new()
    {
        finishedAt = new DateTimeOffset(2027, 1, 3, 15, 0, 0, TimeSpan.Zero),
        mode = GameKinds.STAGE, stage = 12, score = 150, drops = 30, lines = 9, bestClear = 2, boosters = 1, seconds = 90, result = GameResults.WON, clearRun = 2, seed = -3,
    };

    [Fact]
    public void A_new_history_is_created_in_wal_mode_at_its_schema_version_and_gives_back_what_was_recorded()
    {
        // Closed before the second Open, so what is read back has come from the file.
        using (var history = HistoryDatabase.Open(DbPath))
        {
            history.Add(s_Classic);
            history.Add(s_Stage with { day = "2027-01-03", source = "simulator, \"roadmap\" 2" });
        }
        using var again = HistoryDatabase.Open(DbPath);
        Assert.Equal(new[] { s_Classic, s_Stage with { day = "2027-01-03", source = "simulator, \"roadmap\" 2" } }, again.ReadAll());
        // WAL mode is recorded in the database file, so a separate connection sees it too.
        Assert.Equal("wal", Pragma("journal_mode"));
        Assert.Equal((long)HistoryDatabase.SCHEMA_VERSION, Pragma("user_version"));
        Assert.Empty(m_Errors);
    }

    [Fact]
    public void A_game_recorded_is_on_disk_before_the_history_is_closed()
    {
        var history = HistoryDatabase.Open(DbPath);
        history.Add(s_Classic);
        // What another process reads while this one still holds the file open: a kill from here loses nothing.
        using var reader = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var count = reader.CreateCommand();
        count.CommandText = "SELECT score FROM games";
        // SQLite integers arrive as Int64, hence the long literal.
        Assert.Equal(1234L, count.ExecuteScalar());
        // Closed only after the count is read; closing earlier would no longer show that Add
        // itself had written the row.
        history.Dispose();
    }

    /// <summary>
    /// Each case is a function of the test's folder, because two of them must first build a real
    /// database there.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>> DamagedFiles => new()
    {
        { "text", _ => "these are not the pages of a database"u8.ToArray() },
        { "random bytes", _ => Enumerable.Range(0, 9000).Select(i => (byte)(i * 37 % 251)).ToArray() },
        { "a database cut short", MakeCutShort },
        { "a database with its pages overwritten", MakeScribbled },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_history_is_kept_aside_with_a_message_and_a_new_one_begins(string kind, Func<string, byte[]> make)
    {
        var damaged = make(m_Folder);
        File.WriteAllBytes(DbPath, damaged);

        // Open doesn't throw on a damaged file: it moves the file aside, logs where, and starts an
        // empty history that can be written at once.
        using var history = HistoryDatabase.Open(DbPath);
        history.Add(s_Classic);

        Assert.NotNull(history.keptAsidePath);
        Assert.StartsWith(DbPath + ".corrupt-", history.keptAsidePath);
        // The file set aside must match byte for byte, so nothing may be written to it before it
        // is moved.
        Assert.Equal(damaged, File.ReadAllBytes(history.keptAsidePath));
        Assert.Equal(new[] { s_Classic }, history.ReadAll());
        Assert.Contains(m_Errors, e => e.Contains("kept aside") && e.Contains(history.keptAsidePath));
        Assert.True(kind.Length > 0);
    }

    [Fact]
    public void A_history_of_a_later_schema_is_left_as_it_is_and_the_game_records_nothing_in_it()
    {
        using (var history = HistoryDatabase.Open(DbPath)) history.Add(s_Classic);
        // Raising the stored version by one makes a sound database look like one from a later
        // schema.
        Execute($"PRAGMA user_version = {HistoryDatabase.SCHEMA_VERSION + 1};");
        var before = File.ReadAllBytes(DbPath);

        Assert.Throws<HistoryUnavailableException>(() => HistoryDatabase.Open(DbPath));
        var game = new DatabaseHistory(m_Folder);
        // The wrapper takes the same refusal without throwing, and the record is dropped.
        game.Record(s_Stage);
        game.Dispose();

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // A later schema is not damage, so the file must not be set aside either.
        Assert.Empty(Directory.GetFiles(m_Folder, "*.corrupt-*"));
        Assert.Contains(m_Errors, e => e.Contains("later version"));
    }

    [Fact]
    public void A_history_that_cannot_be_opened_costs_the_game_nothing_but_its_records()
    {
        // A folder standing at the database's path makes opening fail.
        Directory.CreateDirectory(DbPath);
        using var history = new DatabaseHistory(m_Folder);

        history.Record(s_Classic);
        Assert.Empty(history.ReadAll());
        Assert.True(Directory.Exists(DbPath));
        // Exactly one such message, although the history is used twice after it failed to open.
        Assert.Single(m_Errors, e => e.Contains("No history of games is kept this run"));
    }

    [Fact]
    public void The_export_is_the_whole_history_as_csv_with_texts_quoted_where_they_must_be()
    {
        // Missing stage and day give empty fields, and the unset source reads game. The source
        // sim, \"a\" holds a comma and quotes, so it is wrapped in quotes and its own are doubled.
        var csv = HistoryDatabase.ToCsv(new[] { s_Classic, s_Stage with { source = "sim, \"a\"" } });
        Assert.Equal(HistoryDatabase.CSV_HEADER + "\n"
            + "2027-01-03T14:05:06+01:00,classic,,,1234,80,31,3,0,312.5,lost,4,7,game\n"
            + "2027-01-03T15:00:00+00:00,stage,12,,150,30,9,2,1,90,won,2,-3,\"sim, \"\"a\"\"\"\n", csv);
    }

    [Fact]
    public void Exporting_writes_a_new_file_in_the_data_folder_each_time_and_names_it()
    {
        using var history = new DatabaseHistory(m_Folder);
        history.Record(s_Classic);
        var first = history.Export();
        // Follows the first export at once, so the names must differ even when both fall in the
        // same moment.
        var second = history.Export();

        Assert.NotEqual(first, second);
        foreach (var path in new[] { first, second })
        {
            Assert.Equal(m_Folder, Path.GetDirectoryName(path));
            Assert.EndsWith(".csv", path);
            Assert.Equal(HistoryDatabase.ToCsv(new[] { s_Classic }), File.ReadAllText(path));
        }
        Assert.Empty(Directory.GetFiles(m_Folder, "*.tmp"));
    }

    /// <summary>
    /// A database is a whole number of pages, so half of it plus 100 bytes ends inside a page: with
    /// pages of 4096 bytes, 100 or 2148 bytes into one.
    /// </summary>
    static byte[] MakeCutShort(string folder) => MakeDatabase(folder, bytes => bytes[..(bytes.Length / 2 + 100)]);

    // The header stays, so SQLite opens the file; the pages after the first are noise.
    static byte[] MakeScribbled(string folder) => MakeDatabase(folder, bytes =>
    {
        // The cast keeps the low byte, so the noise repeats every 256 bytes: 4096 gives 0, 4097
        // gives 13.
        for (int i = 4096; i < bytes.Length; i++) bytes[i] = (byte)(i * 13);
        return bytes;
    });

    /// <summary>
    /// Builds a real database under another name, spoils its bytes and returns them, leaving DbPath
    /// to the caller. The 400 records with 200-character sources come to at least 80,000 bytes, so
    /// there are many pages to damage.
    /// </summary>
    static byte[] MakeDatabase(string folder, Func<byte[], byte[]> spoil)
    {
        var path = Path.Combine(folder, "source.db");
        using (var source = HistoryDatabase.Open(path))
            source.AddAll(Enumerable.Range(0, 400).Select(i => s_Classic with { score = i, source = new string('x', 200) }));
        // Folded back into the file itself, so that what is spoiled is the whole database.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var checkpoint = connection.CreateCommand();
            // The checkpoint moves the log's pages into the main file, and leaving WAL mode
            // removes the log. That needs the only open connection, which is why the history is
            // disposed first.
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;";
            checkpoint.ExecuteNonQuery();
        }
        var bytes = spoil(File.ReadAllBytes(path));
        // Removed so that the folder holds no second database when the test begins.
        File.Delete(path);
        return bytes;
    }

    object Pragma(string name)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {name};";
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Without pooling the connection really closes on return, so the file can be read as bytes
    /// straight afterwards.
    /// </summary>
    void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
