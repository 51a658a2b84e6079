using System.Globalization;
using Tessera.Engine;

namespace Tessera.Services.History;

/// <summary>
/// The player's history in <c>history.db</c> in the data folder, opened when first needed.
/// A history that cannot be opened (or written) costs the player nothing but the record: the
/// reason is logged once and the game goes on.
/// </summary>
public sealed class DatabaseHistory : IGameHistory, IDisposable
{
    readonly string m_Folder;
    HistoryDatabase m_Database;
    bool m_Unavailable;

    public DatabaseHistory(string folder) => m_Folder = folder;

    public string databasePath => Path.Combine(m_Folder, HistoryDatabase.FILE_NAME);

    public bool isKept => true;

    /// <summary>Where a damaged history was kept aside at the opening, or null.</summary>
    public string keptAsidePath => Database()?.keptAsidePath;

    HistoryDatabase Database()
    {
        if (m_Database != null || m_Unavailable) return m_Database;
        try
        {
            m_Database = HistoryDatabase.Open(databasePath);
        }
        catch (Exception ex) when (ex is HistoryUnavailableException or IOException or UnauthorizedAccessException)
        {
            m_Unavailable = true;
            Logger.e("No history of games is kept this run:", ex.Message);
        }
        return m_Database;
    }

    /// <summary>Opens the history now (start-up does, so that a damaged file is set aside before the first game).</summary>
    public void Open() => Database();

    public void Record(GameRecord record)
    {
        var database = Database();
        if (database == null) return;
        try
        {
            database.Add(record);
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            Logger.e("A finished game could not be recorded in the history:", ex.Message);
        }
    }

    public IReadOnlyList<GameRecord> ReadAll()
    {
        var database = Database();
        if (database == null) return Array.Empty<GameRecord>();
        try
        {
            return database.ReadAll();
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or FormatException)
        {
            Logger.e("The history could not be read:", ex.Message);
            return Array.Empty<GameRecord>();
        }
    }

    /// <summary>Writes <c>history-DATE-TIME.csv</c> next to the database, whole or not at all.</summary>
    public string Export()
    {
        var stem = Path.Combine(m_Folder, "history-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        var path = stem + ".csv";
        for (int n = 2; File.Exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".csv";
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, HistoryDatabase.ToCsv(ReadAll()));
            File.Move(temporary, path);
            Logger.d("History exported to", path);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("The history could not be exported to", path, ":", ex.Message);
            try { File.Delete(temporary); } catch (IOException) { }
            return null;
        }
    }

    public void Dispose() => m_Database?.Dispose();
}
