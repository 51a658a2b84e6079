/*
 * Turns the command-line arguments into a DesktopOptions record, or into an exit code when the
 * program has to stop. The option fields carry their own static parsers, and the constructor
 * gathers them into one root command with a check across options. Parse runs that command: parsers
 * and the check record their errors in the parse result, and only a result without errors or a
 * pending help or version action goes on to ToOptions. A parser that fails still has to return
 * something, but that value goes no further, because Parse stops on the error first.
 */
using Tessera.Languages;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tessera.Desktop.Platform;
using Tessera.Game;
using Tessera.Platform;

namespace Tessera.Desktop.Options;

/// <summary>
/// The program's options. Each option is one field here, one line in the command and one line
/// in <see cref="ToOptions"/>; adding an option touches nothing else.
/// </summary>
public sealed class DesktopCommandLine
{
    public const int EXIT_OK = 0;
    /// <summary>
    /// Differs from GameLauncher.EXIT_FAILURE, which is 1, so a calling script can tell rejected
    /// arguments from a run that failed.
    /// </summary>
    public const int EXIT_USAGE = 2;

    /// <summary>
    /// Written by hand and printed after the error messages; a new or renamed option shows up here
    /// only if this text is edited too.
    /// </summary>
    public const string USAGE =
        "Usage: Tessera.Desktop [--seed N] [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE] [--autoplay] [--autoplay-input mouse|keys] [--window WxH] [--open WHERE] [--ads house|none] [--remote-config SOURCE] [--lang CODE] [--date YYYY-MM-DD] [--stats] [--verbose] [--speech] [--version]";

    /// <summary>
    /// Nullable, so that an absent option stays distinct from a seed of 0: GameLauncher takes the
    /// clock's tick count only for null. The parsers are static because a field initializer cannot
    /// refer to an instance method.
    /// </summary>
    readonly Option<int?> m_Seed = new("--seed") { Description = "Seed of every random draw, so that a run can be replayed.", HelpName = "N", CustomParser = ParseSeed };
    readonly Option<string> m_DataDir = new("--data-dir") { Description = "Folder of the saved preferences and the log.", HelpName = "DIR", CustomParser = ParseDataDir };
    readonly Option<bool> m_Headless = new("--headless") { Description = "Run without a window, at fixed 60 Hz frames." };
    readonly Option<int?> m_Frames = new("--frames") { Description = "Stop after N frames.", HelpName = "N", CustomParser = ParseFrameCount };
    readonly Option<string> m_Screenshot = new("--screenshot") { Description = "Save the last frame as a PNG file.", HelpName = "FILE" };
    readonly Option<bool> m_Autoplay = new("--autoplay") { Description = "A bot plays classic games through the real input path." };
    readonly Option<AutoPlayerInput> m_AutoplayInput = new("--autoplay-input")
    {
        Description = "The bot's hand with --autoplay: mouse (it drags the pieces and clicks the buttons) or keys (it plays through the keyboard alone).",
        HelpName = "mouse|keys",
        CustomParser = ParseAutoplayInput,
        DefaultValueFactory = _ => AutoPlayerInput.Mouse,
    };

    /// <summary>
    /// Has no default factory: null tells the launcher that no size was asked for, and a headless
    /// run then takes WindowSize.Default, 540x960.
    /// </summary>
    readonly Option<WindowSize?> m_Window = new("--window")
    {
        Description = "Window size in pixels, e.g. 540x960.",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    readonly Option<StartDestination> m_Open = new("--open")
    {
        Description = "Where to go after start-up: home, classic, daily (the day's challenge), stats (the statistics), map, stage:N (N from 1 to 1000) or drag-test (one piece on an empty board, nothing saved).",
        HelpName = "WHERE",
        CustomParser = ParseOpen,
        DefaultValueFactory = _ => StartDestination.Auto,
    };

    readonly Option<AdsChoice> m_Ads = new("--ads")
    {
        Description = "The ad network: house (the game's own tip cards, no network, no tracking) or none (nothing ever fills).",
        HelpName = "house|none",
        CustomParser = ParseAds,
        DefaultValueFactory = _ => AdsChoice.House,
    };

    readonly Option<IRemoteDocumentSource> m_RemoteConfig = new("--remote-config")
    {
        Description = "The remote configuration: a JSON file or an https:// address; without it, the document shipped with the game.",
        HelpName = "SOURCE",
        CustomParser = ParseRemoteConfig,
    };

    readonly Option<DateOnly?> m_Date = new("--date")
    {
        Description = "The day the daily challenge plays, as YYYY-MM-DD; without it, the local date.",
        HelpName = "YYYY-MM-DD",
        CustomParser = ParseDate,
    };

    /// <summary>
    /// The codes come from LanguageList here and in the parser's error, so the help and the message
    /// name the same set.
    /// </summary>
    readonly Option<Language> m_Lang = new("--lang")
    {
        Description = "The language of the game: " + LanguageList.Codes + ". Without it, the one chosen in settings, else the system's.",
        HelpName = "CODE",
        CustomParser = ParseLang,
    };

    readonly Option<bool> m_Stats = new("--stats") { Description = "At exit, print one line of what the frames cost: counts, CPU time, the game thread's parts and peak memory." };

    readonly Option<bool> m_Verbose = new("--verbose") { Description = "Echo the whole log to the console, not only the start line, warnings and errors." };
    readonly Option<bool> m_Speech = new("--speech") { Description = "Speak the game through the desktop's speech service (speech-dispatcher), as the Speak setting does." };

    readonly RootCommand m_Command;

    public DesktopCommandLine()
    {
        // An option is recognised only if it is in this list; one declared as a field but left out
        // would be refused as an unrecognised argument.
        m_Command = new RootCommand("Tessera, a block puzzle: drag the pieces onto the board and fill rows and columns.")
        {
            m_Seed, m_DataDir, m_Headless, m_Frames, m_Screenshot, m_Autoplay, m_AutoplayInput, m_Window, m_Open, m_Ads, m_RemoteConfig,
            m_Lang, m_Date, m_Stats, m_Verbose, m_Speech,
        };
        // The version a player quotes in a bug report: the name, the version and the commit.
        foreach (var option in m_Command.Options)
            if (option is VersionOption version) version.Action = new PrintVersion();
        // Attached to the command and not to one option, because it compares two of them. It runs
        // during m_Command.Parse, so its error arrives in the same list as those of the parsers.
        m_Command.Validators.Add(RejectScreenshotWithoutWindow);
    }

    /// <summary>
    /// Reads the arguments. Returns the options, or null when the program should stop at once
    /// with <paramref name="exitCode"/>: after printing help, or after a usage error on
    /// <paramref name="error"/>.
    /// </summary>
    public DesktopOptions Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = m_Command.Parse(args);
        // Errors are handled before the action, so a bad argument gets these messages, the usage
        // line and exit code 2. All errors are printed, not just the first.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine(USAGE);
            exitCode = EXIT_USAGE;
            return null;
        }
        // The root command is given no action of its own, so a normal start has none here; a
        // non-null action comes from an option such as --help.
        if (result.Action != null)
        {
            // --help and --version print and end the program.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = EXIT_OK;
        return ToOptions(result);
    }

    /// <summary>
    /// Every value is assigned, which overrides the initial values in DesktopOptions. For an absent
    /// option the default factory above decides, or the type's default without one, so a changed
    /// default has to be changed in both places to stay the same.
    /// </summary>
    DesktopOptions ToOptions(ParseResult result) => new()
    {
        Seed = result.GetValue(m_Seed),
        DataDir = result.GetValue(m_DataDir),
        Headless = result.GetValue(m_Headless),
        Frames = result.GetValue(m_Frames),
        Screenshot = result.GetValue(m_Screenshot),
        Autoplay = result.GetValue(m_Autoplay),
        AutoplayInput = result.GetValue(m_AutoplayInput),
        Window = result.GetValue(m_Window),
        Open = result.GetValue(m_Open),
        Ads = result.GetValue(m_Ads),
        RemoteConfig = result.GetValue(m_RemoteConfig),
        Date = result.GetValue(m_Date),
        Language = result.GetValue(m_Lang),
        Stats = result.GetValue(m_Stats),
        Verbose = result.GetValue(m_Verbose),
        Speech = result.GetValue(m_Speech),
    };

    sealed class PrintVersion : System.CommandLine.Invocation.SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Writes to the configuration that Parse passes to Invoke, so the line reaches the
            // caller's writer and not necessarily the console.
            parseResult.InvocationConfiguration.Output.WriteLine(BuildInfo.Line);
            return EXIT_OK;
        }
    }

    static Language ParseLang(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var language = LanguageList.Find(text);
        if (language == null) result.AddError($"Unknown language '{text}' for --lang: use one of {LanguageList.Codes}.");
        return language;
    }

    static StartDestination ParseOpen(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (StartDestination.TryParse(text, out var destination, out var message)) return destination;
        result.AddError(message);
        return StartDestination.Auto;
    }

    static DateOnly? ParseDate(ArgumentResult result)
    {
        var text = TokenOf(result);
        if (DailyChallenge.TryParse(text, out var day)) return day;
        result.AddError($"--date expects a date as YYYY-MM-DD, such as 2027-01-03, not '{text}'.");
        return null;
    }

    static AdsChoice ParseAds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The match is exact and case-sensitive: "none" is accepted, "None" is an error.
        switch (text)
        {
            case "house": return AdsChoice.House;
            case "none": return AdsChoice.None;
        }
        result.AddError($"--ads expects house or none, not '{text}'.");
        return AdsChoice.House;
    }

    static AutoPlayerInput ParseAutoplayInput(ArgumentResult result)
    {
        var text = TokenOf(result);
        switch (text)
        {
            case "mouse": return AutoPlayerInput.Mouse;
            case "keys": return AutoPlayerInput.Keys;
        }
        result.AddError($"--autoplay-input expects mouse or keys, not '{text}'.");
        return AutoPlayerInput.Mouse;
    }

    static IRemoteDocumentSource ParseRemoteConfig(ArgumentResult result)
    {
        if (RemoteConfigSource.TryParse(TokenOf(result), out var source, out var message)) return source;
        result.AddError(message);
        return null;
    }

    static WindowSize? ParseWindow(ArgumentResult result)
    {
        var text = TokenOf(result);
        // WindowSize does the checking and words the reason: "540X960" passes, while "100x960"
        // fails because each side must be at least 160.
        if (WindowSize.TryParse(text, out var size, out var message)) return size;
        result.AddError(message);
        return null;
    }

    static int? ParseFrameCount(ArgumentResult result)
    {
        // NumberStyles.None admits digits alone, so "-5", "+5" and " 5" are refused. "0" parses
        // but fails the lower bound, and "3000000000" fails because it overflows an int.
        var text = TokenOf(result);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1)
            return frames;
        result.AddError($"--frames expects a whole number of frames, at least 1, not '{text}'.");
        return null;
    }

    static int? ParseSeed(ArgumentResult result)
    {
        var text = TokenOf(result);
        // Only a leading sign is allowed besides digits: "-5" is a seed, "1,000" is not, and
        // 2147483648 is one past the range the message gives.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return seed;
        result.AddError($"--seed expects a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        return null;
    }

    // An empty folder name would quietly fall back to the player's real data folder.
    static string ParseDataDir(ArgumentResult result)
    {
        var text = TokenOf(result);
        // A name of spaces alone is refused as well; any other text is passed on as typed, without
        // trimming.
        if (!string.IsNullOrWhiteSpace(text)) return text;
        result.AddError("--data-dir expects the name of a folder, not an empty text.");
        return null;
    }

    /// <summary>
    /// Without a token the text is empty, so the calling parser rejects it with its own message
    /// instead of failing on the index.
    /// </summary>
    static string TokenOf(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    void RejectScreenshotWithoutWindow(CommandResult result)
    {
        // The launcher hands the screenshot path only to the window, through its options; the
        // headless loop is not given it, so the pair is refused here before a run starts.
        if (result.GetValue(m_Headless) && result.GetValue(m_Screenshot) != null)
            result.AddError("--screenshot needs the window; it cannot be used with --headless.");
    }
}
