using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Tessera.Engine;

namespace Tessera.Services.History;

/// <summary>
/// The history of finished games in an SQLite file. The file is created and brought up to
/// <see cref="SCHEMA_VERSION"/> here (the version is SQLite's own <c>user_version</c>), kept in
/// WAL mode with every commit synced, so that a game recorded is on disk when
/// <see cref="Add"/> returns and a kill loses nothing of it. A file that is no database, or
/// fails SQLite's own check, is kept aside as <c>NAME.corrupt-DATE-TIME</c> (with its journal
/// files) and a new one is begun; one written by a later version of the game is left alone
/// and nothing is recorded in it.
/// </summary>
public sealed class HistoryDatabase : IDisposable
{
    public const int SCHEMA_VERSION = 1;
    public const string FILE_NAME = "history.db";
    const string CORRUPT_SUFFIX = ".corrupt-";

    /// <summary>The steps from one version to the next: step i brings version i to version i + 1.</summary>
    static readonly string[] s_Migrations =
    {
        """
        CREATE TABLE games (
            id INTEGER PRIMARY KEY,
            finished_at TEXT NOT NULL,
            mode TEXT NOT NULL,
            stage INTEGER,
            day TEXT,
            score INTEGER NOT NULL,
            drops INTEGER NOT NULL,
            lines INTEGER NOT NULL,
            best_clear INTEGER NOT NULL,
            boosters INTEGER NOT NULL,
            seconds REAL NOT NULL,
            result TEXT NOT NULL,
            clear_run INTEGER NOT NULL,
            seed INTEGER,
            source TEXT NOT NULL DEFAULT 'game'
        );
        CREATE INDEX games_mode ON games (mode, finished_at);
        """,
    };

    /// <summary>The columns of the export, in the order of the database's table.</summary>
    public const string CSV_HEADER = "finished_at,mode,stage,day,score,drops,lines,best_clear,boosters,seconds,result,clear_run,seed,source";

    readonly SqliteConnection m_Connection;

    public string path { get; }

    /// <summary>Where a damaged file was kept aside at the opening, or null.</summary>
    public string keptAsidePath { get; private set; }

    HistoryDatabase(string path, SqliteConnection connection)
    {
        this.path = path;
        m_Connection = connection;
    }

    /// <summary>
    /// Opens (creating or migrating) the history at <paramref name="path"/>. A damaged file is
    /// kept aside with an error in the log and a fresh one opened. Throws
    /// <see cref="HistoryUnavailableException"/> when no history can be kept there (a file of a
    /// later schema, a folder that cannot be written).
    /// </summary>
    public static HistoryDatabase Open(string path)
    {
        string aside = null;
        try
        {
            return OpenChecked(path, null);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            aside = KeepAside(path, ex.Message);
        }
        catch (DamagedHistoryException ex)
        {
            aside = KeepAside(path, ex.Message);
        }
        catch (SqliteException ex)
        {
            throw new HistoryUnavailableException($"The history cannot be kept in {path}: {ex.Message}", ex);
        }
        try
        {
            return OpenChecked(path, aside);
        }
        catch (Exception ex) when (ex is SqliteException or DamagedHistoryException)
        {
            throw new HistoryUnavailableException($"The history cannot be kept in {path}: {ex.Message}", ex);
        }
    }

    static HistoryDatabase OpenChecked(string path, string keptAside)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check;") as string;
            if (check != "ok") throw new DamagedHistoryException("SQLite's check found: " + check);
            long version = (long)Scalar(connection, "PRAGMA user_version;");
            if (version > SCHEMA_VERSION)
                throw new HistoryUnavailableException($"{path} was written by a later version of the game (schema {version}, this one knows {SCHEMA_VERSION}); it is left as it is and nothing is recorded in it.");
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");
            Migrate(connection, (int)version);
            return new HistoryDatabase(path, connection) { keptAsidePath = keptAside };
        }
        catch
        {
            connection.Dispose();
            SqliteConnection.ClearAllPools();
            throw;
        }
    }

    static void Migrate(SqliteConnection connection, int from)
    {
        for (int version = from; version < SCHEMA_VERSION; version++)
        {
            using var transaction = connection.BeginTransaction();
            using (var step = connection.CreateCommand())
            {
                step.Transaction = transaction;
                step.CommandText = s_Migrations[version] + $"\nPRAGMA user_version = {version + 1};";
                step.ExecuteNonQuery();
            }
            transaction.Commit();
            Logger.d("History: schema", version, "brought to", version + 1);
        }
    }

    // SQLite's answers for a file that is not a database or whose pages are broken.
    static bool IsDamage(SqliteException ex) => ex.SqliteErrorCode is 11 /* SQLITE_CORRUPT */ or 26 /* SQLITE_NOTADB */;

    static string KeepAside(string path, string reason)
    {
        SqliteConnection.ClearAllPools();
        var stem = path + CORRUPT_SUFFIX + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        // The journal files belong to the damaged file: a new database must not replay them.
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        Logger.e("The history", path, "is unreadable (", reason, ") and is kept aside as", aside, "; a new history begins");
        return aside;
    }

    /// <summary>Records one finished game; it is on disk when this returns.</summary>
    public void Add(GameRecord record)
    {
        using var insert = m_Connection.CreateCommand();
        insert.CommandText = """
            INSERT INTO games (finished_at, mode, stage, day, score, drops, lines, best_clear, boosters, seconds, result, clear_run, seed, source)
            VALUES ($finished_at, $mode, $stage, $day, $score, $drops, $lines, $best_clear, $boosters, $seconds, $result, $clear_run, $seed, $source);
            """;
        Bind(insert, record);
        insert.ExecuteNonQuery();
    }

    /// <summary>Records many games in one transaction (the simulator's imports).</summary>
    public void AddAll(IEnumerable<GameRecord> records)
    {
        using var transaction = m_Connection.BeginTransaction();
        using var insert = m_Connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = """
            INSERT INTO games (finished_at, mode, stage, day, score, drops, lines, best_clear, boosters, seconds, result, clear_run, seed, source)
            VALUES ($finished_at, $mode, $stage, $day, $score, $drops, $lines, $best_clear, $boosters, $seconds, $result, $clear_run, $seed, $source);
            """;
        foreach (var record in records)
        {
            insert.Parameters.Clear();
            Bind(insert, record);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    static void Bind(SqliteCommand command, GameRecord r)
    {
        var p = command.Parameters;
        p.AddWithValue("$finished_at", r.finishedAt.ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture));
        p.AddWithValue("$mode", r.mode);
        p.AddWithValue("$stage", (object)r.stage ?? DBNull.Value);
        p.AddWithValue("$day", (object)r.day ?? DBNull.Value);
        p.AddWithValue("$score", r.score);
        p.AddWithValue("$drops", r.drops);
        p.AddWithValue("$lines", r.lines);
        p.AddWithValue("$best_clear", r.bestClear);
        p.AddWithValue("$boosters", r.boosters);
        p.AddWithValue("$seconds", r.seconds);
        p.AddWithValue("$result", r.result);
        p.AddWithValue("$clear_run", r.clearRun);
        p.AddWithValue("$seed", (object)r.seed ?? DBNull.Value);
        p.AddWithValue("$source", r.source ?? "game");
    }

    /// <summary>Every game recorded, oldest first.</summary>
    public List<GameRecord> ReadAll()
    {
        var records = new List<GameRecord>();
        using var select = m_Connection.CreateCommand();
        select.CommandText = "SELECT finished_at, mode, stage, day, score, drops, lines, best_clear, boosters, seconds, result, clear_run, seed, source FROM games ORDER BY id;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            records.Add(new GameRecord
            {
                finishedAt = DateTimeOffset.Parse(reader.GetString(0), CultureInfo.InvariantCulture),
                mode = reader.GetString(1),
                stage = reader.IsDBNull(2) ? null : reader.GetInt32(2),
                day = reader.IsDBNull(3) ? null : reader.GetString(3),
                score = reader.GetInt32(4),
                drops = reader.GetInt32(5),
                lines = reader.GetInt32(6),
                bestClear = reader.GetInt32(7),
                boosters = reader.GetInt32(8),
                seconds = reader.GetDouble(9),
                result = reader.GetString(10),
                clearRun = reader.GetInt32(11),
                seed = reader.IsDBNull(12) ? null : reader.GetInt64(12),
                source = reader.GetString(13),
            });
        }
        return records;
    }

    /// <summary>The whole history as CSV: <see cref="CSV_HEADER"/>, then a line a game, oldest first.</summary>
    public static string ToCsv(IEnumerable<GameRecord> records)
    {
        var csv = new StringBuilder(CSV_HEADER).Append('\n');
        foreach (var r in records)
        {
            csv.Append(r.finishedAt.ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture)).Append(',')
                .Append(Field(r.mode)).Append(',')
                .Append(r.stage?.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(Field(r.day)).Append(',')
                .Append(r.score.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.drops.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.lines.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.bestClear.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.boosters.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.seconds.ToString("0.###", CultureInfo.InvariantCulture)).Append(',')
                .Append(Field(r.result)).Append(',')
                .Append(r.clearRun.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(r.seed?.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(Field(r.source)).Append('\n');
        }
        return csv.ToString();
    }

    // A text field is quoted when it holds a separator, a quote or a line break.
    static string Field(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOfAny(new[] { ',', '"', '\n', '\r' }) < 0) return text;
        return "\"" + text.Replace("\"", "\"\"") + "\"";
    }

    static object Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        m_Connection.Dispose();
        SqliteConnection.ClearAllPools();
    }
}

/// <summary>No history can be kept at a path: why is the message.</summary>
public sealed class HistoryUnavailableException : Exception
{
    public HistoryUnavailableException(string message, Exception inner = null) : base(message, inner) { }
}

sealed class DamagedHistoryException : Exception
{
    public DamagedHistoryException(string message) : base(message) { }
}
