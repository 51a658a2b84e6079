/*
 * Runs the game without a window, either through GameLauncher.Launch with a data folder on disk or
 * through a HeadlessLoop built on an in-memory preference store. The launcher tests judge a run by
 * its exit code, the engine's static state and the files left in the folder. The loop tests look
 * at what happens around the end of a run: the order of focus loss, quit and save, and a quit that
 * stops later frames. PlatformServices is process-wide, so Dispose resets it after each test.
 */
using System.Numerics;
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Engine;
using Tessera.Engine.Scenes;
using Tessera.Engine.Preferences;
using Tessera.Platform;
using Tessera.Scenes;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>
/// The tests read and change static state such as Time, SceneManager and PlatformServices. xUnit
/// runs classes of one collection one after another, which keeps them from disturbing each other.
/// </summary>
[Collection(HostCollection.Name)]
public class HeadlessRunTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    sealed class LifecycleProbe : Behaviour
    {
        /// <summary>
        /// Must be set before the loop runs, since both handlers read SaveCount from it.
        /// </summary>
        public MemoryPreferenceStore store;
        public readonly List<string> events = new();
        /// <summary>
        /// The save count goes into the text at the moment of the call, so the list shows both the
        /// order of events and whether a save had come before them.
        /// </summary>
        protected override void OnApplicationFocus(bool hasFocus) => events.Add($"focus {hasFocus} saves {store.SaveCount}");
        protected override void OnApplicationQuit() => events.Add($"quit saves {store.SaveCount}");
    }

    [Fact]
    public void A_headless_run_steps_the_first_scene_for_the_frames_asked_and_keeps_its_data()
    {
        using var folder = new PreferenceTestFolder();
        int exitCode = GameLauncher.Launch(new DesktopOptions { Headless = true, Frames = 600, Seed = 7, DataDir = folder.Path });

        Assert.Equal(0, exitCode);
        Assert.Equal(600, Time.frameCount);
        Assert.True(SceneManager.IsLoaded(GameScenes.GAMEPLAY));
        // 600 frames at 60 a second make 10 seconds, whatever time the run really took.
        Assert.Equal(10f, Time.unscaledTime, 3);
        Assert.True(File.Exists(folder.File("prefs.json")));
        Assert.Contains("Headless run ended after 600 frames", File.ReadAllText(folder.File("tessera.log")));
    }

    [Fact]
    public void A_bot_run_whose_files_cannot_be_written_logs_each_failing_writer_once_and_counts_at_exit()
    {
        using var folder = new PreferenceTestFolder();
        // A folder where each file should be fails every write of it, whoever runs the game.
        Directory.CreateDirectory(folder.File("prefs.json"));
        Directory.CreateDirectory(folder.File("notifications.json"));

        int exitCode = GameLauncher.Launch(new DesktopOptions { Headless = true, Autoplay = true, Frames = 6000, Seed = 1, DataDir = folder.Path });

        // Failed saves do not fail the run: the exit code stays 0 and only the log tells of them.
        Assert.Equal(0, exitCode);
        var errors = File.ReadAllLines(folder.File("tessera.log")).Where(line => line.Contains(" E ")).ToArray();
        Assert.Single(errors, line => line.Contains("Preferences could not be saved"));
        // The pattern below needs a number of two digits or more, repeated after "of": "| 12 of 12
        // saves failed" matches, "| 9 of 9" and "| 11 of 12" do not.
        var count = Assert.Single(errors, line => line.Contains("saves failed in this run"));
        // The bot drops a piece every few seconds: far more saves failed than lines were written.
        Assert.Matches(@"\| (\d{2,}) of \1 saves failed", count);
        Assert.Single(errors, line => line.Contains("The reminders file cannot be written"));
        Assert.Single(errors, line => line.Contains("writes of the reminders file failed in this run"));
        // Four error lines are accounted for above, so at most four others may appear; the message
        // prints them all when there are more.
        Assert.True(errors.Length <= 8, string.Join("\n", errors));
    }

    [Fact]
    public void Closing_loses_focus_then_quits_then_saves_the_preferences()
    {
        var store = new MemoryPreferenceStore();
        // Reminders already stored: the set-up at the focus loss has no shipped text to copy in and save.
        store.SetString(Tessera.Settings.Consts.PREFS_NOTIFICATION_CONTENTS, "{\"notification\":[]}");
        var loop = new HeadlessLoop(1, store, WindowSize.Default);
        var probe = new GameObject("probe").AddComponent<LifecycleProbe>();
        probe.store = store;

        loop.Run(3, quit: null);

        // Both events saw 0 saves and the store has 1 after Run, so the only save came after the
        // quit.
        Assert.Equal(new[] { "focus False saves 0", "quit saves 0" }, probe.events);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void A_quit_asked_by_the_game_ends_the_run_early()
    {
        var loop = new HeadlessLoop(1, new MemoryPreferenceStore(), WindowSize.Default);
        loop.Run(1, quit: null);
        Application.Quit();
        loop.Run(100, quit: null);
        // The count stays at the 1 frame of the first Run, so none of the 100 asked for afterwards
        // was stepped.
        Assert.Equal(1, Time.frameCount);
    }
}
