using System.Globalization;
using System.Text;

namespace Tessera.Engine.Preferences;

/// <summary>
/// The desktop's store: one readable JSON file (<see cref="FILE_NAME"/>, format in
/// <see cref="PreferenceFileFormat"/>) in the data folder. Writes live in memory until
/// <see cref="Save"/>, which replaces the file atomically: the new text goes to a temporary
/// file beside it, is flushed to the disk, and is then renamed over the old file, so a crash
/// at any moment leaves either the old file or the new one, whole. A save that fails (a full
/// disk, a read-only folder) keeps the old file, is logged and reported through
/// <see cref="TypedPreferenceStore.SaveProblem"/>, and the next save writes everything again.
/// A file that cannot be read, or one larger than <see cref="MAX_FILE_BYTES"/>, is moved aside,
/// never overwritten, and the game starts from defaults. A readable file with a few damaged
/// entries keeps every other key: each damaged key reads as its default, is named once in the
/// log, and a copy of the file as it was is kept aside before the next save replaces it.
/// </summary>
public sealed class FilePreferenceStore : TypedPreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    /// <summary>
    /// Far more than the game ever stores (a saved game is a few kilobytes). A larger file is
    /// not one the game wrote; reading it whole would cost many times its size in memory, and
    /// writing it back at every save would slow every turn.
    /// </summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    /// <summary>The damaged keys named one by one in the log; a hostile file with thousands more gets one line for the rest.</summary>
    public const int NAMED_DAMAGED_KEYS = 10;

    const string TEMP_SUFFIX = ".tmp";
    const string CORRUPT_SUFFIX = ".corrupt-";

    // The error numbers Linux reports in an IOException's HResult for the failures a player can mend.
    const int EISDIR = 21;
    const int ENOSPC = 28;
    const int EROFS = 30;
    const int EDQUOT = 122;

    // A file with bytes that are not UTF-8 is damaged; decoding it loosely would load garbled text.
    static readonly Encoding s_StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string m_Folder;
    readonly string m_TempPath;

    public string FilePath { get; }

    /// <summary>Opens the temporary file a save writes; lets tests make the disk full.</summary>
    internal Func<string, Stream> OpenTemporary { get; set; } = Files.AtomicFile.OpenTemporary;

    /// <summary>Runs between the flushed temporary file and the rename; lets tests cut a save short.</summary>
    internal Action BeforeReplace { get; set; }

    public FilePreferenceStore(string dataFolder)
    {
        m_Folder = dataFolder;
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
            // A folder removed while the game runs is made again rather than failing every save.
            Directory.CreateDirectory(m_Folder);
            WriteTemporaryFile(PreferenceFileFormat.Write(Values));
            BeforeReplace?.Invoke();
            File.Move(m_TempPath, FilePath, overwrite: true);
            ReportSaved();
        }
        catch (Exception ex)
        {
            DropUnfinishedSave();
            ReportSaveFailed(ProblemOf(ex), "to " + FilePath + " - " + ex.Message);
        }
    }

    static string ProblemOf(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "the data folder is read-only",
        IOException { HResult: ENOSPC or EDQUOT } => "the disk is full",
        IOException { HResult: EROFS } => "the disk is read-only",
        IOException { HResult: EISDIR } => FILE_NAME + " is a folder",
        _ => "the file cannot be written",
    };

    static void PrepareFolder(string dataFolder)
    {
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception ex) { Logger.e("Data folder", dataFolder, "could not be made -", ex.Message); }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        var damaged = new List<DamagedEntry>();
        try { ReplaceAll(PreferenceFileFormat.Read(ReadText(), damaged)); }
        catch (Exception ex)
        {
            KeepAside(ex);
            return;
        }
        if (damaged.Count > 0) KeepCopyOfDamaged(damaged);
    }

    // The file itself stays, so that the keys it holds whole are kept by the next save; the
    // copy keeps what the damaged keys held for whoever wants to look.
    void KeepCopyOfDamaged(List<DamagedEntry> damaged)
    {
        var aside = CorruptCopyPath();
        string kept;
        try
        {
            File.Copy(FilePath, aside);
            kept = "the file as it was is kept as " + aside;
        }
        catch (Exception ex)
        {
            kept = "the file as it was could not be copied aside - " + ex.Message;
        }
        foreach (var entry in damaged.Take(NAMED_DAMAGED_KEYS))
            Logger.e("Preferences | warning: \"" + entry.Key + "\" holds", entry.Held, "- no value of its kind; it reads as its default -", kept);
        if (damaged.Count > NAMED_DAMAGED_KEYS)
            Logger.e("Preferences | warning:", damaged.Count - NAMED_DAMAGED_KEYS, "more keys hold no value of their kind and read as their defaults");
    }

    string ReadText()
    {
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MAX_FILE_BYTES)
            throw new InvalidDataException($"the file is {stream.Length} bytes, more than the {MAX_FILE_BYTES} a preference file can be");
        using var reader = new StreamReader(stream, s_StrictUtf8);
        return reader.ReadToEnd();
    }

    void WriteTemporaryFile(byte[] text)
    {
        using var stream = OpenTemporary(m_TempPath);
        stream.Write(text);
        stream.Flush();
        if (stream is FileStream file) file.Flush(flushToDisk: true);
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
