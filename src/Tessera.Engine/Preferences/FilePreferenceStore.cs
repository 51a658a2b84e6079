using System.Globalization;
using System.Text;

namespace Tessera.Engine.Preferences;

/// <summary>
/// The desktop's store: one readable JSON file (<see cref="FILE_NAME"/>, format in
/// <see cref="PreferenceFileFormat"/>) in the data folder. Writes live in memory until
/// <see cref="Save"/>, which replaces the file atomically: the new text goes to a temporary
/// file beside it, is flushed to the disk, and is then renamed over the old file, so a crash
/// at any moment leaves either the old file or the new one, whole. A file that cannot be read
/// is moved aside, never overwritten, and the game starts from defaults.
/// </summary>
public sealed class FilePreferenceStore : TypedPreferenceStore
{
    public const string FILE_NAME = "prefs.json";
    const string TEMP_SUFFIX = ".tmp";
    const string CORRUPT_SUFFIX = ".corrupt-";

    // A file with bytes that are not UTF-8 is damaged; decoding it loosely would load garbled text.
    static readonly Encoding s_StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string m_TempPath;

    public string FilePath { get; }

    /// <summary>Runs between the flushed temporary file and the rename; lets tests cut a save short.</summary>
    internal Action BeforeReplace { get; set; }

    public FilePreferenceStore(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, FILE_NAME);
        m_TempPath = FilePath + TEMP_SUFFIX;
        PrepareFolder(dataFolder);
        DropUnfinishedSave();
        Load();
    }

    public override void Save()
    {
        try
        {
            WriteTemporaryFile(PreferenceFileFormat.Write(Values));
            BeforeReplace?.Invoke();
            File.Move(m_TempPath, FilePath, overwrite: true);
        }
        catch (Exception ex)
        {
            Logger.e("Preferences could not be saved to", FilePath, "-", ex.Message);
            DropUnfinishedSave();
        }
    }

    static void PrepareFolder(string dataFolder)
    {
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception ex) { Logger.e("Data folder", dataFolder, "could not be made -", ex.Message); }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        try { ReplaceAll(PreferenceFileFormat.Read(File.ReadAllText(FilePath, s_StrictUtf8))); }
        catch (Exception ex) { KeepAside(ex); }
    }

    void WriteTemporaryFile(byte[] text)
    {
        using var stream = new FileStream(m_TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(text);
        stream.Flush(flushToDisk: true);
    }

    // A temporary file is what a save left when it stopped before its rename: it may be cut
    // short, while the old file is still whole, so it is thrown away rather than trusted.
    void DropUnfinishedSave()
    {
        try { File.Delete(m_TempPath); }
        catch (Exception ex) { Logger.e("Unfinished preferences file", m_TempPath, "could not be removed -", ex.Message); }
    }

    void KeepAside(Exception reason)
    {
        var aside = CorruptCopyPath();
        try
        {
            File.Move(FilePath, aside);
            Logger.e("Preferences file unreadable -", reason.Message, "- kept as", aside, "and starting from defaults");
        }
        catch (Exception ex)
        {
            Logger.e("Preferences file unreadable -", reason.Message, "- and could not be kept aside -", ex.Message);
        }
    }

    // Each bad file gets a name of its own, so an older copy is never overwritten by a newer one.
    string CorruptCopyPath()
    {
        var stem = FilePath + CORRUPT_SUFFIX + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = stem;
        for (int n = 2; File.Exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return path;
    }
}
