/*
 * Runs the game as a process of its own and judges it from outside, by exit code, output and the
 * files in a temporary folder. Runs given a number of frames end by themselves and mostly go
 * through RunWindow. The tests of input and of a lost display keep the process running instead,
 * and wait for a line of its output before they act, since a click or a stop during start-up would
 * test something else. Displays, folders and processes are held by using, so they are released in
 * reverse order: the game goes before its folder and its display.
 */
using Raylib_cs;
using Tessera.Desktop.Art;
using Tessera.Desktop.Rendering;
using Tessera.Services;
using Tessera.Tests.Engine;
using Xunit.Abstractions;

namespace Tessera.Tests.Desktop;

/// <summary>
/// Opens the real window under a virtual X server and checks what it leaves: the picture it
/// saved, the preferences, the exit code. Without any X server (no Xvfb and no display) the
/// tests that need one are skipped.
/// </summary>
public class WindowSmokeTests
{
    /// <summary>What the game logs once a game is in play.</summary>
    const string PLAYING = Tessera.Game.GameManager.PLAYING_LOG;

    /// <summary>
    /// The longest a test waits for a started game to report that it is ready; passing it fails the
    /// test with the output so far.
    /// </summary>
    static readonly TimeSpan s_StartTime = TimeSpan.FromSeconds(60);

    readonly ITestOutputHelper m_Output;

    /// <summary>
    /// xUnit builds a new instance for each test, so the helper belongs to the one test that is
    /// running.
    /// </summary>
    public WindowSmokeTests(ITestOutputHelper output) => m_Output = output;

    [WindowFact]
    public void The_window_draws_the_first_scene_and_saves_its_last_frame()
    {
        // The session's own display will do here, as the test neither stops the server nor relies
        // on the screen's size.
        using var display = OpenDisplay(VirtualDisplay.Open());
        using var folder = new PreferenceTestFolder();
        var shot = folder.File("shot.png");
        // The window size is given because AssertScene expects the picture to have exactly these
        // dimensions.
        var (exitCode, log) = RunWindow(display, "--frames", "30", "--screenshot", shot, "--data-dir", folder.Path, "--window", "540x960", "--stats");

        Assert.True(exitCode == 0, log);
        AssertScene(shot);
        var figures = FrameStatsTests.Figures(log);
        Assert.Equal(30, figures["frames"]);
        // A frame is counted either as drawn or as skipped, so the two must add up to the 30 asked
        // for, for example 12 and 18.
        Assert.Equal(30, figures["drawn"] + figures["skipped"]);
        Assert.True(figures["drawn"] >= 1 && figures["present_ms"] > 0 && figures["first_frame_ms"] > 0, log);
    }

    [WindowFact]
    public void A_plain_start_in_the_window_prints_its_start_line_and_nothing_else()
    {
        // The window, the sound and their libraries all keep quiet: what they have to say
        // goes to the log, and the console has one line (no sound card here once meant some
        // thirty lines of the sound library's complaints).
        using var display = OpenDisplay(VirtualDisplay.Open());
        using var folder = new PreferenceTestFolder();
        var (exitCode, log) = RunWindow(display, "--frames", "120", "--data-dir", folder.Path, "--window", "540x960");

        Assert.True(exitCode == 0, log);
        // The whole output must be this one line; blank lines and a trailing carriage return are
        // dropped before comparing.
        Assert.Equal(new[] { $"{Tessera.Desktop.BuildInfo.Line}: log in {folder.File("tessera.log")}" },
            log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')));
        // Shows that the quiet run did reach the intro, which an empty console alone would not
        // prove.
        Assert.Contains("Start-up | intro's first frame", File.ReadAllText(folder.File("tessera.log")));
    }

    void AssertScene(string shot)
    {
        Assert.True(File.Exists(shot), "no screenshot written");
        var (width, height, colors) = Inspect(shot);
        Assert.Equal((540, 960), (width, height));
        // A blank or barely painted window has the right size too, so a minimum of distinct
        // colours is asked for as well.
        Assert.True(colors >= 8, $"the picture has only {colors} colours");
    }

    [WindowFact]
    public void A_damaged_art_cache_is_made_again_and_the_window_draws_as_ever()
    {
        using var display = OpenDisplay(VirtualDisplay.Open());
        using var folder = new PreferenceTestFolder();
        // Must be the path the game derives from XDG_CACHE_HOME set below; otherwise it would not
        // meet the damaged file and the log check would fail.
        var cacheFile = Path.Combine(folder.Path, "cache", "tessera", ArtCache.FILE_NAME);
        // WriteAllText does not create missing folders, so this has to come first.
        Directory.CreateDirectory(Path.GetDirectoryName(cacheFile));
        File.WriteAllText(cacheFile, "TESSERA ART\nnot what was written");
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(folder.Path, "cache") };
        // Long enough for the art to be painted behind the frames and kept.
        var shot = folder.File("shot.png");
        // Calls GameProcess directly because RunWindow takes no environment, and so writes the log
        // to the test output itself.
        var (exitCode, log) = GameProcess.Run(display.Name, environment, "--frames", "300", "--screenshot", shot, "--data-dir", folder.File("data"), "--window", "540x960");
        m_Output.WriteLine(log);

        Assert.True(exitCode == 0, log);
        Assert.Contains("The art cache is damaged", log);
        AssertScene(shot);
        // Reads the cache with a key worked out here from the same fonts. A result other than null
        // means that the game replaced the damaged text with a cache this build accepts.
        Assert.NotNull(new ArtCache(cacheFile, ArtCache.ThisBuildsKey(FontSet.RegularPath, FontSet.BoldPath)).TryRead());
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_after_the_game_is_saved()
    {
        using var display = OpenDisplay(VirtualDisplay.Open());
        using var folder = new PreferenceTestFolder();
        // Nothing can be created under /proc, not even by root, so the write fails whoever runs
        // the tests.
        var (exitCode, log) = RunWindow(display, "--frames", "3", "--screenshot", "/proc/no-such-place/shot.png", "--data-dir", folder.Path);

        Assert.True(exitCode == 1, log);
        // The exit code tells only of the failed picture; the file shows that saving was not cut
        // short by it.
        Assert.True(File.Exists(folder.File("prefs.json")), "the preferences were not saved");
    }

    /// <summary>
    /// A plain Fact, as this case needs no X server and so also runs where the window tests are
    /// skipped.
    /// </summary>
    [Fact]
    public void Without_a_display_the_window_fails_with_a_clear_message_instead_of_crashing()
    {
        using var folder = new PreferenceTestFolder();
        var (exitCode, log) = GameProcess.Run(null, "--frames", "3", "--data-dir", folder.Path);
        Assert.Equal(1, exitCode);
        Assert.Contains("No display to open the window on", log);
    }

    [Fact]
    public void A_display_that_does_not_answer_fails_with_the_same_clear_message()
    {
        using var folder = new PreferenceTestFolder();
        // Here a display is named but nobody listens on it, so the failure comes on connecting and
        // not from a missing name.
        var (exitCode, log) = GameProcess.Run(UnusedDisplay(), "--frames", "3", "--data-dir", folder.Path);
        Assert.True(exitCode == 1, log);
        Assert.Contains("No display to open the window on", log);
    }

    [XvfbFact]
    public void Losing_the_display_mid_game_saves_the_game_before_the_program_ends()
    {
        // Must be a private server: Stop throws on a display the session already had.
        using var display = OpenDisplay(VirtualDisplay.OpenPrivate());
        using var folder = PreferenceTestFolder.PastTheTutorial();
        using var game = GameProcess.Start(display.Name, "--verbose", "--data-dir", folder.Path, "--seed", "5", "--open", "classic");
        // The game has to be in play before the display goes, or there would be no classic game to
        // find in the preferences.
        Assert.True(game.WaitForOutput(PLAYING, s_StartTime), game.Output);

        display.Stop();
        int exitCode = game.WaitForExit();
        m_Output.WriteLine(game.Output);

        Assert.Equal(1, exitCode);
        Assert.Contains("The display went away", game.Output);
        // Looks for the classic mode's key, since a preferences file alone could exist without a
        // saved game.
        Assert.Contains(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, File.ReadAllText(folder.File("prefs.json")));
    }

    [PointerFact]
    public void A_click_that_comes_with_its_move_between_two_frames_presses_what_it_lands_on()
    {
        // The private server has a known 1280 x 1024 screen, on which the click's coordinates
        // depend.
        using var display = OpenDisplay(VirtualDisplay.OpenPrivate());
        using var folder = PreferenceTestFolder.PastTheTutorial();
        using var game = GameProcess.Start(display.Name, "--verbose", "--data-dir", folder.Path, "--seed", "5", "--window", "540x960", "--open", "home");
        Assert.True(game.WaitForOutput("home screen shown", s_StartTime), game.Output);
        using var pointer = FakePointer.Open(display.Name);
        // Parks the pointer outside the window, which covers x 370 to 910 and y 32 to 992, so that
        // the move onto the button comes only with the click. The pause lets frames pass in
        // between.
        pointer.MoveTo(5, 5);
        Thread.Sleep(500);

        // The window opens centred on the 1280 x 1024 screen; the Classic button's middle.
        pointer.MoveAndClick((1280 - 540) / 2 + 270, (1024 - 960) / 2 + 567);

        bool playing = game.WaitForOutput(PLAYING, TimeSpan.FromSeconds(20));
        m_Output.WriteLine(game.Output);
        Assert.True(playing, "the click on Classic was lost");
    }

    [PointerFact]
    public void A_right_click_quicker_than_a_frame_puts_the_held_piece_back()
    {
        using var display = OpenDisplay(VirtualDisplay.OpenPrivate());
        using var folder = PreferenceTestFolder.PastTheTutorial();
        // The inner block ends the game before the preferences are read below.
        using (var game = GameProcess.Start(display.Name, "--verbose", "--data-dir", folder.Path, "--seed", "5", "--window", "1280x720", "--open", "classic"))
        {
            Assert.True(game.WaitForOutput(PLAYING, s_StartTime), game.Output);
            using var pointer = FakePointer.Open(display.Name);
            Thread.Sleep(1000);
            // The window opens centred on the 1280 x 1024 screen; in its landscape layout the
            // first slot stands at (741, 393) and the board's middle near (300, 320).
            const int top = (1024 - 720) / 2;
            pointer.MoveTo(741, top + 393);
            Thread.Sleep(200);
            pointer.Left(down: true);
            // Drags in ten steps with pauses, so that the game sees a movement and not one jump.
            // Multiplying before dividing makes the last step land exactly: step 1 is at (697,
            // 538), step 10 at (300, 472).
            for (int i = 1; i <= 10; i++)
            {
                pointer.MoveTo(741 + (300 - 741) * i / 10, top + 393 + (320 - 393) * i / 10);
                Thread.Sleep(50);
            }
            Thread.Sleep(300);
            // Pressed while the left button is still down, so the piece is in hand when the click
            // comes.
            pointer.QuickRightClick();
            Thread.Sleep(300);
            // Let go over a free place: a piece still in hand would land there.
            pointer.Left(down: false);
            Thread.Sleep(1500);
            // Ends the game by a signal it can act on, then waits for it, so that the file read
            // afterwards is no longer being written.
            game.Signal(GameProcess.SIGTERM);
            game.WaitForExit();
            m_Output.WriteLine(game.Output);
        }
        string prefs = File.ReadAllText(folder.File("prefs.json"));
        // The test takes coordX in the saved preferences as the mark of a placed piece.
        Assert.DoesNotContain("coordX", prefs);
    }

    /// <summary>
    /// Turns a null display into a readable failure before its name is used. The caller still owns
    /// the display and disposes it.
    /// </summary>
    VirtualDisplay OpenDisplay(VirtualDisplay display)
    {
        Assert.True(display != null, "the X server did not start");
        return display;
    }

    (int exitCode, string log) RunWindow(VirtualDisplay display, params string[] args)
    {
        // The log is written out before returning, so it is in the test's output even when a later
        // check fails.
        var (exitCode, log) = GameProcess.Run(display.Name, args);
        m_Output.WriteLine(log);
        return (exitCode, log);
    }

    // A display number with no server's socket: nothing answers there.
    static string UnusedDisplay()
    {
        // Starts far above the usual display numbers and goes up while either a socket or a lock
        // file exists: if 4000 has only a lock file, 4001 is tried next.
        int n = 4000;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return ":" + n;
    }

    /// <summary>
    /// Counts colours over all pixels, without alpha: each is packed into one integer, red 1, green
    /// 2, blue 3 becoming 0x010203. The image is native memory that the garbage collector does not
    /// free, hence the finally.
    /// </summary>
    static (int width, int height, int colors) Inspect(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            var distinct = new HashSet<int>();
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    distinct.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return (image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
