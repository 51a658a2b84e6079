/*
 * Checks what remains on disk after a crash and how the next start deals with it. The first test
 * runs the real game headless, throws from its drawing event and lets GameLauncher.Guard turn the
 * exception into an exit code and a report. The second writes reports directly, with chosen times,
 * and checks which survive. Both work in a temporary preference folder that is disposed at the
 * end.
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
                playing = true;
                // A finished turn is on disk; the failure comes after it.
                PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 77);
                PrefsUtils.Save();
                // Set but not saved: if anything on the failure path saved the preferences, the
                // reopened store would read 78 instead of 77.
                PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 78);
                throw new InvalidOperationException("the drawing failed");
            }
        };

        int exitCode = GameLauncher.Guard(() => loop.Run(2000, null), crashes);

        Assert.Equal(GameLauncher.EXIT_FAILURE, exitCode);
        var report = File.ReadAllText(Assert.Single(crashes.Existing()));
        Assert.Contains("message: the drawing failed", report);
        Assert.Contains("opened_time: 1", report);
        Assert.Contains("at Tessera.Tests.Desktop.CrashReportTests", report);
        Assert.Matches(@"time: \d{4}-\d\d-\d\dT", report);
        // A new store reads the file, not the first store's memory; -1 would mean the key never
        // reached the disk.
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
        // Writes two reports more than are kept, a second apart. With ten kept, i ends at 11, so
        // the newest is stamped 10:00:11, the 100011 expected below.
        for (int i = 0; i < CrashReports.MAX_KEPT + 2; i++)
            crashes.Write(new IOException("disk"), new Dictionary<string, string> { ["losed_time"] = "4" }, start.AddSeconds(i));

        using var log = new LogCapture();
        crashes.LogEarlier();

        // The list runs from oldest to newest, so the last entry is the newest report.
        var kept = crashes.Existing();
        Assert.Equal(CrashReports.MAX_KEPT, kept.Count);
        Assert.EndsWith("crash-20250301-100011-000.txt", kept[^1]);
        Assert.Contains(log.debugLines, line => line.Contains("crash report from an earlier run") && line.Contains(kept[^1]));
    }
}
