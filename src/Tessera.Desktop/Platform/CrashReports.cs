using System.Globalization;
using System.Text;
using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Crash reports kept in the data folder, one text file per crash: when it happened, the
/// error's message and stack, and the keys the game attached for crash reports. They never
/// leave the machine. Only the newest few are kept, so crashes in a loop never fill the disk.
/// </summary>
public sealed class CrashReports
{
    public const string PREFIX = "crash-";
    public const string SUFFIX = ".txt";
    public const int MAX_KEPT = 10;

    readonly string m_Folder;
    readonly object m_Lock = new();

    public CrashReports(string folder) => m_Folder = folder;

    /// <summary>The reports in the folder, oldest first.</summary>
    public IReadOnlyList<string> Existing()
    {
        try
        {
            var files = Directory.GetFiles(m_Folder, PREFIX + "*" + SUFFIX);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>At start: tells the log that an earlier run crashed and where its report is.</summary>
    public void LogEarlier()
    {
        var reports = Existing();
        if (reports.Count == 0) return;
        Logger.d("A crash report from an earlier run is kept:", reports[^1], reports.Count > 1 ? $"({reports.Count} reports in the data folder)" : "");
    }

    /// <summary>Writes the report; its path, or null when it could not be written (the log still has the crash).</summary>
    public string Write(Exception error, IReadOnlyDictionary<string, string> keys, DateTime now)
    {
        lock (m_Lock)
        {
            try
            {
                var path = Path.Combine(m_Folder, PREFIX + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + SUFFIX);
                File.WriteAllText(path, Text(error, keys, now));
                Prune();
                return path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Logger.e("The crash report cannot be written:", ex.Message);
                return null;
            }
        }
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

    void Prune()
    {
        var reports = Existing();
        for (int i = 0; i < reports.Count - MAX_KEPT; i++) File.Delete(reports[i]);
    }
}
