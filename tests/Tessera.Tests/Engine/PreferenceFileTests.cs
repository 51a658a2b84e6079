/*
 * Exercises FilePreferenceStore against real files, taking a second store opened on the same
 * folder as the next run of the game. Tests either save through a store or write prefs.json by
 * hand, then check the values read, the names left in the folder and the lines logged. The
 * constructor replaces the static Logger.Sink to collect errors in m_Errors, and Dispose puts the
 * old one back, so the sink is shared with whatever else logs meanwhile. Damage and failed saves
 * must be reported through the log, SaveProblem and SaveFailed, not thrown.
 */
using System.Runtime.Versioning;
using System.Text;
using Tessera.Engine;
using Tessera.Engine.Preferences;

namespace Tessera.Tests.Engine;

/// <summary>The file store across runs: round trips, unsaved writes, damaged files, cut-short saves.</summary>
public sealed class PreferenceFileTests : IDisposable
{
    readonly PreferenceTestFolder m_Folder = new();
    readonly List<string> m_Errors = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the sink from before the
    /// test replaced it.
    /// </summary>
    readonly Action<LogLevel, string> m_OldSink = Logger.Sink;

    /// <summary>
    /// Lines below or above the Error level are dropped, so an empty m_Errors says nothing about
    /// them.
    /// </summary>
    public PreferenceFileTests() =>
        Logger.Sink = (level, line) => { if (level == LogLevel.Error) m_Errors.Add(line); };

    public void Dispose()
    {
        Logger.Sink = m_OldSink;
        m_Folder.Dispose();
    }

    string PrefsPath => m_Folder.File(FilePreferenceStore.FILE_NAME);

    FilePreferenceStore Open() => new(m_Folder.Path);

    /// <summary>
    /// The store is returned still in use, so a test can go on changing it while another one reads
    /// what reached the file.
    /// </summary>
    FilePreferenceStore SavedWith(string key, int value)
    {
        var store = Open();
        store.SetInt(key, value);
        store.Save();
        return store;
    }

    [Fact]
    public void Every_kind_comes_back_from_the_file_as_it_was_written()
    {
        var store = Open();
        // The number 1 goes in as an int, a float and a text, so the file must record the kind and
        // not just the value.
        store.SetInt("one_int", 1);
        store.SetFloat("one_float", 1f);
        store.SetString("one_text", "1");
        store.SetInt("min", int.MinValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        // JSON has no number for NaN or infinity, so the store needs some other way to write these
        // two floats.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("minus_inf", float.NegativeInfinity);
        store.SetString("json", "{\"Cells\":[1,2],\"note\":\"é ü \\\\ \n\"}");
        store.SetString("empty", "");
        store.Save();

        var reopened = Open();

        // Sorting both sides by key leaves the order of the entries out of the comparison.
        Assert.Equal(store.Values.OrderBy(p => p.Key), reopened.Values.OrderBy(p => p.Key));
        Assert.Equal(PreferenceKind.Int, reopened.Values["one_int"].Kind);
        Assert.Equal(PreferenceKind.Float, reopened.Values["one_float"].Kind);
        Assert.Equal(PreferenceKind.String, reopened.Values["one_text"].Kind);
        Assert.Empty(m_Errors);
    }

    [Fact]
    public void Writes_after_the_last_save_are_not_in_the_file()
    {
        var store = SavedWith("prefs_saved", 1);
        store.SetInt("prefs_saved", 2);
        store.SetString("prefs_unsaved", "x");

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("prefs_saved", 0));
        Assert.False(reopened.HasKey("prefs_unsaved"));
    }

    /// <summary>
    /// Here the file as a whole cannot be used, so nothing is rescued: in the first case prefs_a is
    /// complete before the cut, yet the store must come up empty.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("{\"prefs_a\":{\"i\":3},\"prefs_b\":{\"i\""),
        Encoding.UTF8.GetBytes(""),
        Encoding.UTF8.GetBytes("[1,2,3]"),
        Encoding.UTF8.GetBytes("\"prefs_a\""),
        new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x7B, 0x22, 0x73, 0x22, 0x3A, 0x22, 0xFF, 0xFE, 0x22, 0x7D, 0x7D },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_defaults(byte[] damaged)
    {
        Directory.CreateDirectory(m_Folder.Path);
        File.WriteAllBytes(PrefsPath, damaged);

        var store = Open();

        Assert.Empty(store.Values);
        Assert.Single(m_Errors);
        // A single name means the damaged file no longer stands under its own name; it was set
        // aside, not just copied.
        var aside = Assert.Single(m_Folder.Names());
        Assert.StartsWith(FilePreferenceStore.FILE_NAME + ".corrupt-", aside);
        Assert.Equal(damaged, File.ReadAllBytes(m_Folder.File(aside)));

        // The fresh save must create a new prefs.json and leave the set-aside file alone.
        store.SetInt("prefs_a", 9);
        store.Save();

        Assert.Equal(damaged, File.ReadAllBytes(m_Folder.File(aside)));
        Assert.Equal(9, Open().GetInt("prefs_a", 0));
    }

    // Each body is the damaged value of one key in an otherwise sound file.
    public static TheoryData<string> DamagedEntries => new()
    {
        "{\"i\":99999999999}",
        "{\"i\":-2147483649}",
        "{\"i\":2.5}",
        "{\"i\":\"3\"}",
        "{\"f\":1e300}",
        "{\"f\":\"fast\"}",
        "{\"s\":3}",
        "{\"x\":3}",
        "{\"i\":3,\"s\":\"3\"}",
        "{}",
        "3",
        "null",
        "[{\"i\":3}]",
    };

    /// <summary>
    /// The cases cover numbers out of range (-2147483649 is one below the smallest int, 1e300 is
    /// too large for a float), a fraction or text where an int belongs, an unknown kind, two kinds
    /// at once, none, and values that are not objects. Each must count as absent rather than be
    /// clamped or converted.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_value_reads_as_its_default_with_one_warning_and_every_other_key_is_kept(string body)
    {
        Directory.CreateDirectory(m_Folder.Path);
        // The damaged value sits second of five, so sound keys on both sides of it show that
        // reading goes on past the damage.
        var text = "{\"prefs_current_stage\":{\"i\":12},\"prefs_high_score_classic_mode\":" + body
            + ",\"prefs_booster_rotate_count\":{\"i\":5},\"prefs_loading_time\":{\"f\":2.5},\"prefs_first_time_play_date\":{\"s\":\"23/12/2026\"}}";
        File.WriteAllText(PrefsPath, text);

        var store = Open();

        Assert.Equal(0, store.GetInt("prefs_high_score_classic_mode", 0));
        Assert.False(store.HasKey("prefs_high_score_classic_mode"));
        Assert.Equal(12, store.GetInt("prefs_current_stage", 1));
        Assert.Equal(5, store.GetInt("prefs_booster_rotate_count", 3));
        Assert.Equal(2.5f, store.GetFloat("prefs_loading_time", 4f));
        Assert.Equal("23/12/2026", store.GetString("prefs_first_time_play_date", ""));
        // The count is taken after the reads above, so asking for the damaged key must not add a
        // second line.
        var warning = Assert.Single(m_Errors);
        Assert.Contains("\"prefs_high_score_classic_mode\"", warning);
        Assert.DoesNotContain("prefs_current_stage", warning);

        // The damaged file is copied aside as it was; the next save writes the sound keys only.
        var aside = Assert.Single(m_Folder.Names(), name => name != FilePreferenceStore.FILE_NAME);
        Assert.StartsWith(FilePreferenceStore.FILE_NAME + ".corrupt-", aside);
        Assert.Equal(text, File.ReadAllText(m_Folder.File(aside)));
        store.Save();
        var reopened = Open();
        Assert.Equal(store.Values.OrderBy(p => p.Key), reopened.Values.OrderBy(p => p.Key));
        Assert.Equal(text, File.ReadAllText(m_Folder.File(aside)));
        // Still one line after the save and the reopening: the rewritten file holds no damage to
        // report.
        Assert.Single(m_Errors);
    }

    [Fact]
    public void Every_damaged_key_is_named_once_and_a_good_copy_of_a_key_after_a_damaged_one_stands()
    {
        Directory.CreateDirectory(m_Folder.Path);
        // prefs_d is damaged first and then good, so the good value 4 stands; prefs_e is good
        // first and then damaged, so the later entry wins and the key is lost.
        File.WriteAllText(PrefsPath, "{\"prefs_a\":{\"i\":1e12},\"prefs_b\":{\"s\":\"kept\"},\"prefs_c\":{\"f\":\"x\"},"
            + "\"prefs_d\":{\"i\":\"x\"},\"prefs_d\":{\"i\":4},\"prefs_e\":{\"i\":5},\"prefs_e\":[]}");

        var store = Open();

        Assert.Equal(new[] { "prefs_b", "prefs_d" }, store.Values.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(4, store.GetInt("prefs_d", 0));
        // Four lines for a, c, d and e: prefs_d is reported even though it ends up with a value.
        Assert.Equal(4, m_Errors.Count);
        foreach (var key in new[] { "prefs_a", "prefs_c", "prefs_d", "prefs_e" })
            Assert.Single(m_Errors, line => line.Contains("\"" + key + "\""));
        // These are prefs.json and one copy aside, however many keys were damaged.
        Assert.Equal(2, m_Folder.Names().Length);
    }

    [Fact]
    public void A_file_with_thousands_of_damaged_keys_names_a_few_and_counts_the_rest_in_one_line()
    {
        Directory.CreateDirectory(m_Folder.Path);
        var entries = Enumerable.Range(0, 5000).Select(i => $"\"prefs_bad_{i}\":{{\"i\":1e20}}").Append("\"prefs_good\":{\"i\":7}");
        File.WriteAllText(PrefsPath, "{" + string.Join(",", entries) + "}");

        var store = Open();

        Assert.Equal(7, store.GetInt("prefs_good", 0));
        Assert.Single(store.Values);
        Assert.Equal(FilePreferenceStore.NAMED_DAMAGED_KEYS + 1, m_Errors.Count);
        // 5000 damaged keys less the ten named ones leave 4990, so this number must change along
        // with NAMED_DAMAGED_KEYS.
        Assert.Contains("4990 more keys", m_Errors[^1]);
    }

    [Fact]
    public void A_second_damaged_file_gets_a_copy_of_its_own()
    {
        Directory.CreateDirectory(m_Folder.Path);
        File.WriteAllText(PrefsPath, "first");
        Open();
        // The two openings follow at once, so the copy's name must differ even within a moment, or
        // the second would overwrite the first.
        File.WriteAllText(PrefsPath, "second");
        Open();

        var names = m_Folder.Names();
        Assert.All(names, name => Assert.StartsWith(FilePreferenceStore.FILE_NAME + ".corrupt-", name));
        var copies = names.Select(name => File.ReadAllText(m_Folder.File(name))).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, copies);
    }

    [Fact]
    public void A_save_stopped_before_its_rename_leaves_the_old_file_whole()
    {
        var store = SavedWith("prefs_score", 10);
        var before = File.ReadAllBytes(PrefsPath);
        store.SetInt("prefs_score", 20);
        // The hook's exception stands in for a fault just before the old file is replaced. Save
        // must catch it, log its message and put a plainer sentence in SaveProblem.
        store.BeforeReplace = () => throw new IOException("disk pulled");

        store.Save();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Contains(m_Errors, line => line.Contains("disk pulled"));
        Assert.Equal("the file cannot be written", store.SaveProblem);
        // The list has prefs.json alone, so the failed save also cleared away its temporary file.
        Assert.Equal(new[] { FilePreferenceStore.FILE_NAME }, m_Folder.Names());
        Assert.Equal(10, Open().GetInt("prefs_score", 0));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_removed()
    {
        SavedWith("prefs_score", 10);
        // The text is cut off in mid-value, so reading it instead of prefs.json would lose the
        // score of 10.
        File.WriteAllText(PrefsPath + ".tmp", "{\"prefs_score\":{\"i\":2");

        var store = Open();

        Assert.Equal(10, store.GetInt("prefs_score", 0));
        Assert.Equal(new[] { FilePreferenceStore.FILE_NAME }, m_Folder.Names());
        Assert.Empty(m_Errors);
    }

    [Fact]
    public void The_data_folder_is_made_when_missing()
    {
        var nested = Path.Combine(m_Folder.Path, "a", "b");
        var store = new FilePreferenceStore(nested);
        store.SetInt("prefs_x", 1);
        store.Save();

        Assert.Equal(1, new FilePreferenceStore(nested).GetInt("prefs_x", 0));
    }

    [Fact]
    public void A_save_that_fails_tells_why_once_keeps_the_values_and_the_next_save_tries_again()
    {
        var store = SavedWith("prefs_score", 10);
        var problems = new List<string>();
        store.SaveFailed += problems.Add;
        File.Delete(PrefsPath);
        // A folder in the file's place makes the save fail for real, and does so for root too,
        // whom permissions would not stop.
        Directory.CreateDirectory(PrefsPath);
        store.SetInt("prefs_score", 20);

        store.Save();
        store.Save();

        // Two failed saves raise the event once, as the reason has not changed.
        Assert.Equal(new[] { "prefs.json is a folder" }, problems);
        Assert.Equal("prefs.json is a folder", store.SaveProblem);
        Assert.Equal(20, store.GetInt("prefs_score", 0));
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        Directory.Delete(PrefsPath);
        // No value is set again before this save, so the 20 read back below comes from what the
        // store kept through the failures.
        store.Save();

        Assert.Null(store.SaveProblem);
        Assert.Equal(20, Open().GetInt("prefs_score", 0));
        Assert.Single(problems);
    }

    [Fact]
    public void Saves_that_go_on_failing_write_one_line_and_the_run_ends_with_their_count()
    {
        // This first save works and is part of the total: 1 good, 50 failed, 1 good and 2 failed
        // make 54 saves, 52 of them failed.
        var store = SavedWith("prefs_score", 10);
        m_Errors.Clear();
        File.Delete(PrefsPath);
        Directory.CreateDirectory(PrefsPath);

        for (int i = 0; i < 50; i++) store.Save();
        Directory.Delete(PrefsPath);
        store.Save();
        store.BeforeReplace = () => throw new IOException("disk pulled");
        store.Save();
        store.Save();

        // One line stands for all 52 failures, even though a good save came between them and the
        // last two had another cause.
        var first = Assert.Single(m_Errors);
        Assert.Contains("prefs.json", first);
        Assert.Contains("Is a directory", first);
        store.LogFailedSaves();
        Assert.Equal(2, m_Errors.Count);
        Assert.Contains("52 of 54 saves failed", m_Errors[1]);
        // The closing line gives the latest reason, from the hook, not the folder that caused the
        // first fifty.
        Assert.Contains("the file cannot be written", m_Errors[1]);
        Assert.Contains("the last save failed too", m_Errors[1]);
    }

    [Fact]
    public void A_run_whose_saves_all_worked_ends_without_a_line()
    {
        var store = SavedWith("prefs_score", 10);
        store.Save();
        store.LogFailedSaves();
        Assert.Empty(m_Errors);
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_at_the_next_save()
    {
        var store = SavedWith("prefs_score", 10);
        Directory.Delete(m_Folder.Path, recursive: true);
        // Nothing has changed since the last save, yet this one must write the file; skipping it
        // as needless would leave the folder missing.
        store.Save();

        Assert.Null(store.SaveProblem);
        Assert.Equal(10, Open().GetInt("prefs_score", 0));
    }

    /// <summary>
    /// Root may write to a folder whatever its mode, so the save would succeed and the test would
    /// fail there.
    /// </summary>
    [NotAsRootFact]
    [SupportedOSPlatform("linux")]
    public void A_read_only_folder_is_told_as_such()
    {
        var store = SavedWith("prefs_score", 10);
        // Without the write bit no file can be created in the folder, so the temporary file cannot
        // be made, while prefs.json itself is still readable.
        File.SetUnixFileMode(m_Folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            store.Save();
            Assert.Equal("the data folder is read-only", store.SaveProblem);
        }
        finally
        {
            // The write bit must come back even after a failed assertion, or the folder's contents
            // could not be deleted in Dispose.
            File.SetUnixFileMode(m_Folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_file_over_the_size_limit_is_kept_aside_unread_even_when_it_is_valid()
    {
        Directory.CreateDirectory(m_Folder.Path);
        // The padding alone reaches the limit, so the JSON around it takes the file over. The text
        // is sound, which leaves its size as the only ground for refusal.
        var padding = new string('x', FilePreferenceStore.MAX_FILE_BYTES);
        File.WriteAllText(PrefsPath, $"{{\"prefs_score\":{{\"i\":5}},\"prefs_note\":{{\"s\":\"{padding}\"}}}}");
        long size = new FileInfo(PrefsPath).Length;

        var store = Open();

        Assert.Empty(store.Values);
        Assert.Contains(m_Errors, line => line.Contains("more than the"));
        var aside = Assert.Single(m_Folder.Names());
        Assert.StartsWith(FilePreferenceStore.FILE_NAME + ".corrupt-", aside);
        // An equal length shows that the file was set aside whole, not cut down to the limit.
        Assert.Equal(size, new FileInfo(m_Folder.File(aside)).Length);
    }

    [Fact]
    public void A_file_just_under_the_size_limit_still_loads()
    {
        Directory.CreateDirectory(m_Folder.Path);
        var text = "{\"prefs_note\":{\"s\":\"\"}}";
        // Three characters from the end is the gap between the two quotes. The bare text has 23
        // characters, and the padding adds the limit less 23, so the file has exactly
        // MAX_FILE_BYTES bytes: the limit itself is still allowed.
        File.WriteAllText(PrefsPath, text.Insert(text.Length - 3, new string('x', FilePreferenceStore.MAX_FILE_BYTES - text.Length)));

        Assert.Equal(FilePreferenceStore.MAX_FILE_BYTES - text.Length, Open().GetString("prefs_note", "").Length);
        Assert.Empty(m_Errors);
    }
}
