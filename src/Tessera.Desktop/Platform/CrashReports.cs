using System.Globalization;
using System.Text;
using Tessera.Engine;
using Tessera.Engine.Files;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Crash reports kept in the data folder, one text file per crash: when it happened, the
/// error's message and stack, and the keys the game attached for crash reports. They never
/// leave the machine. Only the newest <see cref="MAX_KEPT"/> are kept, so crashes in a loop
/// never fill the disk: "newest" by the files' modification times, since a name can say
/// anything (a copied report, a clock set wrong once); the report just written is always kept.
/// The folder is pruned at start as well as after each new report.
/// </summary>
public sealed class CrashReports
{
    public const string PREFIX = "crash-";
    public const string SUFFIX = ".txt";
    public const int MAX_KEPT = 10;

    readonly string m_Folder;
    readonly object m_Lock = new();

    public CrashReports(string folder) => m_Folder = folder;

    /// <summary>Creates a new report's file; lets tests make the disk full.</summary>
    internal Func<string, Stream> OpenReport { get; set; } = path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>The reports in the folder, oldest first by modification time (then by name).</summary>
    public IReadOnlyList<string> Existing()
    {
        try
        {
            return new DirectoryInfo(m_Folder).GetFiles(PREFIX + "*" + SUFFIX)
                .OrderBy(file => file.LastWriteTimeUtc).ThenBy(file => file.Name, StringComparer.Ordinal)
                .Select(file => file.FullName).ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>At start: cuts the reports to the newest ten and tells the log that an earlier run crashed and where its report is.</summary>
    public void AtStart()
    {
        lock (m_Lock) Prune(keep: null);
        var reports = Existing();
        if (reports.Count == 0) return;
        Logger.d("A crash report from an earlier run is kept:", reports[^1], reports.Count > 1 ? $"({reports.Count} reports in the data folder)" : "");
    }

    /// <summary>Writes the report; its path, or null when it could not be written (the log still has the crash).</summary>
    public string Write(Exception error, IReadOnlyDictionary<string, string> keys, DateTime now)
    {
        lock (m_Lock)
        {
            string path = null;
            bool created = false;
            try
            {
                path = NewPath(now);
                using (var file = OpenReport(path))
                {
                    created = true;
                    file.Write(Encoding.UTF8.GetBytes(Text(error, keys, now)));
                    file.Flush();
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A report cut short (a full disk) is not left for the next start to announce.
                if (created) AtomicFile.TryDelete(path);
                Logger.e("The crash report cannot be written:", ex.Message);
                return null;
            }
            Prune(keep: path);
            return File.Exists(path) ? path : null;
        }
    }

    // A second crash within the same millisecond (or a report left under that name) gets a name of its own.
    string NewPath(DateTime now)
    {
        var stem = Path.Combine(m_Folder, PREFIX + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
        var path = stem + SUFFIX;
        for (int n = 2; File.Exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + SUFFIX;
        return path;
    }

    public static string Text(Exception error, IReadOnlyDictionary<string, string> keys, DateTime now)
    {
        var text = new StringBuilder();
        text.Append("Tessera crash report\n");
        text.Append("time: ").Append(now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("message: ").Append(error?.Message ?? "(no exception)").Append('\n');
        text.Append("keys:\n");
        foreach (var (key, value) in keys.OrderBy(k => k.Key, StringComparer.Ordinal)) text.Append("  ").Append(key).Append(": ").Append(value).Append('\n');
        text.Append("stack:\n").Append(error?.ToString() ?? "").Append('\n');
        return text.ToString();
    }

    // The oldest go first; the one just written never does. A report that cannot be removed stays.
    void Prune(string keep)
    {
        var kept = keep == null ? null : Path.GetFullPath(keep);
        var older = Existing().Where(report => report != kept).ToList();
        int room = keep == null ? MAX_KEPT : MAX_KEPT - 1;
        for (int i = 0; i < older.Count - room; i++)
        {
            try { File.Delete(older[i]); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Logger.e("An old crash report cannot be removed:", older[i], ex.Message);
            }
        }
    }
}
