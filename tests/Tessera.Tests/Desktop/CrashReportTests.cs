/*
 * Checks how crash reports are written, announced and thinned out, on real files in a temporary
 * folder. GameLauncher.Guard turns an exception that escapes the game loop into a report and an
 * exit code, CrashReports.Write stores a single report, and AtStart tells of the newest one left
 * by an earlier run. Both Write and AtStart keep the folder to MAX_KEPT reports, judged by file
 * time and not by name. Existing lists them from oldest to newest, so the tests take the last
 * entry as the newest.
 */
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Desktop.Platform;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Services;
using Tessera.Tests.Blocks;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>
/// The tests share no state: each makes its own folder and disposes of it at the end.
/// </summary>
public sealed class CrashReportTests
{
    [Fact]
    public void A_failure_that_escapes_the_frames_leaves_a_report_and_the_save_as_it_was_last_written()
    {
        using var folder = PreferenceTestFolder.PastTheTutorial();
        var crashes = new CrashReports(folder.Path);
        var store = new FilePreferenceStore(folder.Path);
        var loop = new HeadlessLoop(3, store, WindowSize.Default, open: new StartDestination(StartPlace.Classic));
        bool playing = false;
        loop.Runtime.Drawn += () =>
        {
            if (GameManager.s_InstanceExists && GameManager.Instance.state == GameState.Playing && !playing)
            {
                // Set before the throw, so the failure is raised once even if a further frame were
                // drawn.
                playing = true;
                // A finished turn is on disk; the failure comes after it.
                PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 77);
                // Save puts 77 on disk. The 78 set after it stays in memory, so finding 78 later
                // would mean that the crash path had saved a half-finished turn.
                PrefsUtils.Save();
                PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 78);
                throw new InvalidOperationException("the drawing failed");
            }
        };

        // Guard has to catch the exception and return a code; if it let it through, the test would
        // end here.
        int exitCode = GameLauncher.Guard(() => loop.Run(2000, null), crashes);

        Assert.Equal(GameLauncher.EXIT_FAILURE, exitCode);
        var report = File.ReadAllText(Assert.Single(crashes.Existing()));
        Assert.Contains("message: the drawing failed", report);
        Assert.Contains("opened_time: 1", report);
        Assert.Contains("at Tessera.Tests.Desktop.CrashReportTests", report);
        Assert.Matches(@"time: \d{4}-\d\d-\d\dT", report);
        // A new store reads the folder afresh, so the value comes from disk; the default of -1
        // would show a missing entry.
        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal(77, reopened.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, -1));
    }

    [Fact]
    public void The_next_start_tells_of_the_report_and_only_the_newest_ten_are_kept()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var crashes = new CrashReports(folder.Path);
        var start = new DateTime(2025, 3, 1, 10, 0, 0);
        // Twelve reports one second apart, from 10:00:00 to 10:00:11. The two oldest must go, and
        // the newest carries 100011 in its name.
        for (int i = 0; i < CrashReports.MAX_KEPT + 2; i++)
            crashes.Write(new IOException("disk"), new Dictionary<string, string> { ["losed_time"] = "4" }, start.AddSeconds(i));

        // Capturing starts after the writes, so the line found below can only come from AtStart.
        using var log = new LogCapture();
        crashes.AtStart();

        var kept = crashes.Existing();
        Assert.Equal(CrashReports.MAX_KEPT, kept.Count);
        Assert.EndsWith("crash-20250301-100011-000.txt", kept[^1]);
        Assert.Contains(log.debugLines, line => line.Contains("crash report from an earlier run") && line.Contains(kept[^1]));
    }

    /// <summary>Ten reports already in the folder, named and dated as the case says.</summary>
    public static TheoryData<string, Func<int, string>, Func<int, DateTime>> EarlierReports => new()
    {
        // Their names sort after any report written today; they were written long ago.
        { "named for the year 9999, written in 2020", i => $"crash-99991231-2359{i:00}-000.txt", i => new DateTime(2020, 1, 1).AddDays(i) },
        // A clock set wrong once: by their times they are newer than the report about to be written.
        { "written by a clock ten years ahead", i => $"crash-20250101-0000{i:00}-000.txt", i => DateTime.UtcNow.AddYears(10).AddDays(i) },
    };

    /// <summary>
    /// In both cases a plain rule would drop the wrong file: sorting by name puts the new report
    /// before the old ones in the first, and sorting by time does so in the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(EarlierReports))]
    public void A_new_report_is_always_kept_and_the_oldest_by_time_goes(string what, Func<int, string> name, Func<int, DateTime> written)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        for (int i = 0; i < CrashReports.MAX_KEPT; i++)
        {
            File.WriteAllText(folder.File(name(i)), "an earlier report");
            // Writing the file stamps it with the present time, so the date of the case has to be
            // set afterwards.
            File.SetLastWriteTimeUtc(folder.File(name(i)), written(i));
        }
        var crashes = new CrashReports(folder.Path);

        var path = crashes.Write(new IOException("disk"), new Dictionary<string, string>(), DateTime.Now);

        Assert.True(path != null && File.Exists(path), what);
        Assert.Contains("message: disk", File.ReadAllText(path));
        var kept = crashes.Existing().Select(Path.GetFileName).ToList();
        Assert.Equal(CrashReports.MAX_KEPT, kept.Count);
        Assert.Contains(Path.GetFileName(path), kept);
        // Ten old reports and a new one make eleven, so exactly one goes: number 0, the oldest by
        // file time, while number 1 stays.
        Assert.DoesNotContain(name(0), kept);
        Assert.Contains(name(1), kept);
    }

    [Fact]
    public void A_start_cuts_thirty_old_reports_to_the_newest_ten_by_time()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        // Names and times run opposite ways: the newest by time has the lowest name.
        for (int i = 0; i < 30; i++)
        {
            // Report 0 is named crash-20251001 and dated 1 June; report 29 is named crash-20253901
            // and dated 29 days earlier. The middle digits only set the name order and need not
            // form a real month.
            var report = folder.File($"crash-2025{i + 10:00}01-000000-000.txt");
            File.WriteAllText(report, "an earlier report");
            File.SetLastWriteTimeUtc(report, new DateTime(2025, 6, 1).AddDays(-i));
        }
        var crashes = new CrashReports(folder.Path);
        using var log = new LogCapture();

        crashes.AtStart();

        var kept = crashes.Existing().Select(Path.GetFileName).ToList();
        // Reversed because Existing puts the oldest first: number 9 leads and number 0, the
        // newest, comes last.
        Assert.Equal(Enumerable.Range(0, CrashReports.MAX_KEPT).Reverse().Select(i => $"crash-2025{i + 10:00}01-000000-000.txt"), kept);
        var line = Assert.Single(log.debugLines, l => l.Contains("crash report from an earlier run"));
        Assert.Contains("crash-20251001-000000-000.txt", line);
        Assert.Contains($"({CrashReports.MAX_KEPT} reports in the data folder)", line);
    }

    /// <summary>
    /// The first two cases run out of room while writing, at once or after 40 bytes. The third has
    /// room enough and fails at the flush, so an error after the last write must count as a failed
    /// report too.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(40, false)]
    [InlineData(int.MaxValue, true)]
    public void A_report_cut_short_by_a_full_disk_is_not_left_to_be_announced(int roomBytes, bool failAtFlush)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var crashes = new CrashReports(folder.Path) { OpenReport = path => new FullDiskStream(path, roomBytes, failAtFlush) };
        using var log = new LogCapture();

        // A failed write is answered with null and a logged error, not with an exception of its
        // own.
        Assert.Null(crashes.Write(new IOException("disk"), new Dictionary<string, string>(), DateTime.Now));

        // The partly written file must be gone as well, or the next start would announce it as a
        // report.
        Assert.Empty(folder.Names());
        Assert.Contains("The crash report cannot be written", Assert.Single(log.errors));
    }
}
