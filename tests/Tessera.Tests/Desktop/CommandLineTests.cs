/*
 * Covers the reading of the command line and the small value types behind it: window sizes, start
 * places, dates, languages and the build's version text. Most tests go through the local Parse,
 * which runs DesktopCommandLine against two string writers and returns the options, the exit code
 * and both texts. The outcomes fall into three kinds: options with exit code 0, no options with
 * exit code 0 for help and version, and no options with the usage code for a bad line. WindowSize
 * and BuildInfo are also called directly, for cases that need no whole command line.
 */
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Game;

namespace Tessera.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Returns everything a caller of the parser can see, with output and error kept apart so a
    /// test can check which of the two was written to.
    /// </summary>
    static (DesktopOptions options, int exitCode, string output, string error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = new DesktopCommandLine().Parse(args, output, error, out int exitCode);
        return (options, exitCode, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_options()
    {
        var (options, exitCode, _, error) = Parse(
            "--seed", "42", "--data-dir", "/tmp/t", "--frames", "120", "--screenshot", "out.png", "--autoplay", "--autoplay-input", "keys", "--window", "400x800",
            "--open", "stage:12", "--ads", "none", "--stats", "--speech");
        Assert.Equal(0, exitCode);
        Assert.Equal("", error);
        // The comparison is by value over the whole object, so an option that lands in the wrong
        // property, or changes another one, fails here.
        Assert.Equal(new DesktopOptions
        {
            Seed = 42, DataDir = "/tmp/t", Frames = 120, Screenshot = "out.png", Autoplay = true, AutoplayInput = AutoPlayerInput.Keys, Window = new WindowSize(400, 800),
            Open = new StartDestination(StartPlace.Stage, 12),
            Ads = AdsChoice.None,
            Stats = true,
            Speech = true,
        }, options);
    }

    [Fact]
    public void No_arguments_run_the_window_with_defaults()
    {
        var (options, exitCode, _, _) = Parse();
        Assert.Equal(0, exitCode);
        // Equal to a plain new DesktopOptions, so the parser may not fill in anything of its own
        // when an option is absent.
        Assert.Equal(new DesktopOptions(), options);
    }

    /// <summary>
    /// The cases cover a value given to a plain switch, a missing or blank value, numbers outside
    /// their range, names in the wrong case, and options that do not go together, such as
    /// --headless with --screenshot. "2027-02-30" has the right form but is no real day, and
    /// "stage:+3" is refused for its sign although 3 is a valid stage.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "yes")]
    [InlineData("--stats", "yes")]
    [InlineData("--speech", "on")]
    [InlineData("--fullscreen", "yes")]
    [InlineData("--window", "540")]
    [InlineData("--window", "540x")]
    [InlineData("--window", "-540x960")]
    [InlineData("--window", "20x20")]
    [InlineData("--window", "54000x960")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--headless", "--screenshot", "out.png")]
    [InlineData("--open", "stage:0")]
    [InlineData("--open", "stage:1001")]
    [InlineData("--open", "stage:")]
    [InlineData("--open", "stage:+3")]
    [InlineData("--open", "Map")]
    [InlineData("--open", "shop")]
    [InlineData("--date", "2027-1-3")]
    [InlineData("--date", "2027-02-30")]
    [InlineData("--date", "03/01/2027")]
    [InlineData("--date", "")]
    [InlineData("--ads", "off")]
    [InlineData("--ads", "House")]
    [InlineData("--ads")]
    [InlineData("--autoplay", "--autoplay-input", "pad")]
    [InlineData("--autoplay", "--autoplay-input", "Keys")]
    [InlineData("--autoplay-input")]
    [InlineData("--lang", "xx")]
    [InlineData("--lang", "en_XA")]
    [InlineData("--lang", "pt")]
    [InlineData("--lang", "he")]
    [InlineData("--lang", "")]
    [InlineData("--lang")]
    public void A_bad_command_line_prints_the_usage_on_stderr_and_exits_2(params string[] args)
    {
        var (options, exitCode, output, error) = Parse(args);
        Assert.Null(options);
        // Null options alone do not mean an error, since help and version give them too; the exit
        // code tells the cases apart.
        Assert.Equal(DesktopCommandLine.EXIT_USAGE, exitCode);
        Assert.Contains(DesktopCommandLine.USAGE, error);
        // Nothing may reach standard output, so a script that reads it never takes the usage text
        // for a result.
        Assert.Equal("", output);
    }

    [Theory]
    [InlineData("--seed", "99999999999", "--seed expects a whole number from -2147483648 to 2147483647, not '99999999999'.")]
    [InlineData("--data-dir", "", "--data-dir expects the name of a folder, not an empty text.")]
    public void A_bad_value_is_told_in_the_players_words(string option, string value, string message)
    {
        var (_, _, _, error) = Parse(option, value);
        // The message must be the first line, ahead of the usage text; the trim allows for Windows
        // line ends.
        Assert.Equal(message, error.Split('\n')[0].TrimEnd('\r'));
    }

    /// <summary>
    /// Both ends of the int range are accepted, and a value that starts with a dash is taken as the
    /// seed and not as another option.
    /// </summary>
    [Theory]
    [InlineData("-7", -7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void Any_whole_number_of_the_seeds_range_is_a_seed(string text, int seed)
    {
        var (options, exitCode, _, error) = Parse("--seed", text);
        // Passing the error text as the message makes a failure show the parser's own reason.
        Assert.True(exitCode == 0, error);
        Assert.Equal(seed, options.Seed);
    }

    [Fact]
    public void Help_lists_the_options_and_stops_the_program()
    {
        var (options, exitCode, output, _) = Parse("--help");
        Assert.Null(options);
        // Help is a success that still stops the program: there are no options to run with, yet
        // the exit code is 0.
        Assert.Equal(0, exitCode);
        foreach (var name in new[] { "--seed", "--data-dir", "--headless", "--frames", "--screenshot", "--window", "--ads" })
            Assert.Contains(name, output);
    }

    [Fact]
    public void Version_prints_the_name_the_version_and_the_commit_and_stops_the_program()
    {
        var (options, exitCode, output, error) = Parse("--version");
        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Equal("", error);
        Assert.Equal(BuildInfo.Line, output.TrimEnd());
        // The commit is either exactly 12 lowercase hex digits or the word "unknown"; the version
        // always has three numbers.
        Assert.Matches(@"^Tessera \d+\.\d+\.\d+ \((commit [0-9a-f]{12}|commit unknown)\)$", output.TrimEnd());
    }

    /// <summary>
    /// The text is split at the plus sign. A commit is cut to 12 digits, a shorter one such as
    /// "abc" is kept whole, and a tail that is empty or not hexadecimal gives null. An empty text
    /// still yields a version, "0.0.0".
    /// </summary>
    [Theory]
    [InlineData("1.0.0+0123456789abcdef0123", "1.0.0", "0123456789ab")]
    [InlineData("1.2.3+abc", "1.2.3", "abc")]
    [InlineData("1.2.3", "1.2.3", null)]
    [InlineData("1.2.3+", "1.2.3", null)]
    [InlineData("1.2.3+not-a-commit", "1.2.3", null)]
    [InlineData("", "0.0.0", null)]
    public void The_builds_version_text_splits_into_version_and_commit(string informational, string version, string commit)
    {
        Assert.Equal((version, commit), BuildInfo.Split(informational));
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--verbose" }, true)]
    public void Verbose_asks_for_the_whole_log_on_the_console(string[] args, bool verbose)
    {
        var (options, exitCode, _, error) = Parse(args);
        Assert.True(exitCode == 0, error);
        Assert.Equal(verbose, options.Verbose);
    }

    /// <summary>
    /// Only the stage form carries a number, from 1 to 1000 inclusive; the other places leave it at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("home", StartPlace.Home, 0)]
    [InlineData("classic", StartPlace.Classic, 0)]
    [InlineData("map", StartPlace.Map, 0)]
    [InlineData("daily", StartPlace.Daily, 0)]
    [InlineData("stats", StartPlace.Stats, 0)]
    [InlineData("stage:1", StartPlace.Stage, 1)]
    [InlineData("stage:1000", StartPlace.Stage, 1000)]
    public void Open_names_a_place_to_start(string text, StartPlace place, int stage)
    {
        var (options, exitCode, _, _) = Parse("--open", text);
        Assert.Equal(0, exitCode);
        Assert.Equal(new StartDestination(place, stage), options.Open);
    }

    /// <summary>
    /// The second case is a leap day, which exists in 2028 and so must be accepted.
    /// </summary>
    [Theory]
    [InlineData("2027-01-03", 2027, 1, 3)]
    [InlineData("2028-02-29", 2028, 2, 29)]
    public void Date_names_the_day_the_daily_challenge_plays(string text, int year, int month, int day)
    {
        var (options, exitCode, _, _) = Parse("--date", text);
        Assert.Equal(0, exitCode);
        Assert.Equal(new DateOnly(year, month, day), options.Date);
        // Without the option the date stays null, so a run with no chosen day can be told from one
        // with it.
        Assert.Null(Parse().options.Date);
    }

    /// <summary>
    /// The separator may be a capital X, spaces around the text are ignored, and the limits 160 and
    /// 8192 are themselves allowed.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("720X1280", 720, 1280)]
    [InlineData(" 160x160 ", 160, 160)]
    [InlineData("8192x8192", 8192, 8192)]
    public void Window_sizes_are_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out var error), error);
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// 159 and 8193 lie one step outside the limits, and 99999999999 does not fit an int; it has to
    /// be refused with a reason like the rest, not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("540*960")]
    [InlineData("540x960x2")]
    [InlineData("+540x960")]
    [InlineData("159x960")]
    [InlineData("540x8193")]
    [InlineData("99999999999x960")]
    public void Malformed_or_out_of_range_window_sizes_are_refused_with_a_reason(string text)
    {
        Assert.False(WindowSize.TryParse(text, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Theory]
    [InlineData(1920, 1080, 540, 960)]   // fits as it is
    [InlineData(1280, 1024, 540, 960)]   // just fits, with room for the title bar
    [InlineData(1366, 768, 396, 704)]    // a small laptop: shrunk, shape kept
    [InlineData(0, 0, 540, 960)]         // no monitor known: left alone
    public void The_default_window_shrinks_to_fit_a_small_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        // The cases fit a margin of 64 in height: 1024 - 64 = 960 just holds the default, while
        // 768 - 64 = 704 does not, so the width shrinks in step to 540 * 704 / 960 = 396. A
        // monitor of 0 by 0 skips the fitting.
        Assert.Equal(new WindowSize(width, height), WindowSize.Default.FitInto(monitorWidth, monitorHeight));
    }

    /// <summary>
    /// Codes match whatever their case, but the result carries the offered spelling, so "EN-xa"
    /// comes back as "en-XA".
    /// </summary>
    [Theory]
    [InlineData("en", "en")]
    [InlineData("en-XA", "en-XA")]
    [InlineData("EN-xa", "en-XA")]
    [InlineData("de", "de")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-br", "pt-BR")]
    [InlineData("ja", "ja")]
    [InlineData("ar", "ar")]
    [InlineData("AR", "ar")]
    public void Lang_takes_an_offered_language_s_code(string code, string expected)
    {
        var (options, exitCode, _, _) = Parse("--lang", code);
        Assert.Equal(DesktopCommandLine.EXIT_OK, exitCode);
        Assert.Equal(expected, options.Language.code);
    }

    [Fact]
    public void Without_lang_the_language_is_left_to_the_setting_and_the_system()
    {
        // Null stands for "not chosen here", which leaves room for a saved setting to decide; a
        // default language in its place would hide that.
        Assert.Null(Parse().options.Language);
    }
}
