/*
 * Builds the command tree once in the constructor, then parses and runs one command line per call
 * of Run. Run stores the writer, the terminal flag and the token in fields, because the actions
 * are created earlier and read them only when invoked; calls on one instance must therefore not
 * overlap. The classic and stages actions make a SimulationPlan, cut to its slice by ShardOf, and
 * hand it to Start, which plays it and, with --db, passes the games file to Import. Validators
 * report bad values while parsing, so the actions can rely on the ranges they check.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tessera.Stages;

namespace Tessera.Simulator;

/// <summary>
/// The simulator's commands: "classic" plays classic games per spawn roadmap, "stages" plays
/// tries of a range of stages; both take the seed, the number of threads, the output folder and
/// the slice to play; "merge" joins the slices' files into those of one run.
/// </summary>
public sealed partial class SimulatorCommandLine
{
    /// <summary>
    /// Kept apart from the exit codes in Simulation, 0, 1 and 130, so a script can tell a bad
    /// command line from a failed or stopped run.
    /// </summary>
    public const int EXIT_USAGE = 2;
    const string DEFAULT_FOLDER = "simulation";
    const int MAX_ROADMAPS = 2;
    /// <summary>
    /// Shared by DriveOption, which accepts the word, and Start, which compares with it.
    /// </summary>
    const string BOTH = "both";

    readonly RootCommand m_Root;
    /// <summary>
    /// Asked twice for a slice: by CheckShard, which reports the error, and by ShardOf, which drops
    /// it. It has to give the same answer both times.
    /// </summary>
    readonly Func<string, string> m_Environment;
    /// <summary>
    /// This field and the next two are unset until Run fills them; only code that runs inside an
    /// action may use them.
    /// </summary>
    TextWriter m_Output;
    bool m_Terminal;
    CancellationToken m_Token;

    /// <param name="environment">Where the cluster's slice variables are read; the process's environment by default.</param>
    public SimulatorCommandLine(Func<string, string> environment = null)
    {
        m_Environment = environment ?? Environment.GetEnvironmentVariable;
        m_Root = new RootCommand("Tessera's balancing simulator: the real game played headless by the bot, many games side by side.")
        {
            ClassicCommand(),
            StagesCommand(),
            MergeCommand(),
            ImportCommand(),
        };
    }

    /// <summary>Parses and runs; <paramref name="terminal"/> chooses the redrawn progress bar over plain lines.</summary>
    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, CancellationToken token, bool? terminal = null)
    {
        m_Output = output;
        // Without a choice by the caller this looks at the process's console, not at the output
        // writer passed in.
        m_Terminal = terminal ?? !Console.IsOutputRedirected;
        m_Token = token;
        // The validators run in here, so a bad count, stage or slice is already among the errors
        // and no action starts.
        var result = m_Root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Usage: Tessera.Simulator classic --games N [--roadmap FILE]... | stages --from A --to B --tries K  [--seed N] [--threads N] [--out DIR] [--shard I/N] [--db FILE] [--drive model|world|both] | merge DIR... --out DIR | import --db FILE [--out DIR]");
            return EXIT_USAGE;
        }
        // A null timeout turns off the library's own handling of Ctrl+C and termination. Stopping
        // then goes through the caller's token alone, and Simulation can still write the files of
        // the games played so far.
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error, ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Options are read back through the same objects that were added to the command, so the action
    /// captures them as locals.
    /// </summary>
    Command ClassicCommand()
    {
        var games = Count("--games", "Classic games per roadmap.");
        var roadmaps = new Option<string[]>("--roadmap")
        {
            Description = "A spawn roadmap file to play with, or 'shipped'; give two to compare them side by side. Without it, the shipped roadmap.",
            HelpName = "FILE",
            Arity = new ArgumentArity(0, MAX_ROADMAPS),
        };
        var common = new CommonOptions();
        var shard = ShardOption();
        var command = new Command("classic", "Classic games from the start to their loss: the final score, the drops and the lines of each, per roadmap.") { games, roadmaps, shard };
        common.AddTo(command);
        CheckShard(command, shard);
        command.Validators.Add(r =>
        {
            // A missing option gives null or an empty array, neither of which matches the pattern,
            // so leaving --roadmap out passes.
            if (r.GetValue(roadmaps) is { Length: > MAX_ROADMAPS }) r.AddError($"--roadmap may be given at most {MAX_ROADMAPS} times.");
        });
        command.SetAction(r =>
        {
            var loaded = new List<Roadmap>();
            // No roadmap given means one pass with the shipped one, so the plan has at least one
            // roadmap to divide by.
            foreach (var source in r.GetValue(roadmaps) is { Length: > 0 } given ? given : new[] { Roadmap.SHIPPED })
            {
                // The first roadmap that does not load ends the command before any game is played.
                // It counts as a usage error although the parsing went well.
                if (Roadmap.Load(source, out var message) is not { } roadmap)
                {
                    r.InvocationConfiguration.Error.WriteLine(message);
                    return EXIT_USAGE;
                }
                // The merge finds a roadmap by its label, so the labels in a plan must differ. Two
                // files both labelled "a" become "a" and "a-2".
                loaded.Add(roadmap with { label = UniqueLabel(roadmap.label, loaded) });
            }
            // With no slice given or found in the environment the shard is null, and the plan
            // plays all its jobs.
            return Start(SimulationPlan.Classic(loaded, r.GetValue(games), r.GetValue(common.seed)) with { shard = ShardOf(r, shard) }, r, common);
        });
        return command;
    }

    /// <summary>
    /// Differs from ClassicCommand in having nothing to load: once the validators pass, the action
    /// goes straight to Start.
    /// </summary>
    Command StagesCommand()
    {
        var from = Stage("--from", "The first stage to play.");
        var to = Stage("--to", "The last stage to play.");
        var tries = Count("--tries", "Tries of each stage.");
        var common = new CommonOptions();
        var shard = ShardOption();
        var command = new Command("stages", "Tries of each stage: the bot's win rate, its drops to a win, and what decided its losses.") { from, to, tries, shard };
        common.AddTo(command);
        CheckShard(command, shard);
        command.Validators.Add(r =>
        {
            // Equal ends are fine and play a single stage. A range turned around would make the
            // plan's stageCount zero or negative, and Job divides by it.
            if (r.GetValue(from) > r.GetValue(to)) r.AddError("--from must not be past --to.");
        });
        command.SetAction(r => Start(SimulationPlan.Stages(r.GetValue(from), r.GetValue(to), r.GetValue(tries), r.GetValue(common.seed)) with { shard = ShardOf(r, shard) }, r, common));
        return command;
    }

    /// <summary>Plays the plan; with --db, the games written to the CSV files then go into the database too.</summary>
    int Start(SimulationPlan plan, ParseResult result, CommonOptions common)
    {
        var folder = result.GetValue(common.folder);
        var drive = result.GetValue(common.drive);
        // DriveOption lets three words through, so what is neither "both" nor "world" here is
        // "model".
        int exit = drive == BOTH
            ? Simulation.RunBoth(plan, result.GetValue(common.threads), folder, m_Output, result.InvocationConfiguration.Error, m_Terminal, m_Token)
            : Simulation.Run(plan, result.GetValue(common.threads), folder, m_Output, result.InvocationConfiguration.Error, m_Terminal, m_Token,
                drive == "world" ? Drive.World : Drive.Model);
        var db = result.GetValue(common.db);
        // A stopped run goes on to the import, since its files hold the games it finished. A
        // failed one does not, and that includes a "both" run whose two drives differ.
        if (db == null || exit == Simulation.EXIT_FAILED) return exit;
        var games = Path.Combine(folder, plan.kind == GameKind.Classic ? ClassicReport.GAMES_FILE : StageReport.TRIES_FILE);
        // A failed import overrides the run's code; a good one keeps it, so a stopped run still
        // ends with 130.
        return Import(games, plan.kind, db, result.InvocationConfiguration.Error) ? exit : Simulation.EXIT_FAILED;
    }

    /// <summary>
    /// Reports an expected failure on the error writer and returns false, so that Start can choose
    /// the exit code; other exceptions pass through.
    /// </summary>
    bool Import(string games, GameKind kind, string db, TextWriter error)
    {
        try
        {
            // ToList reads the file to its end before the database is opened, so a malformed row
            // ends the import with nothing added. It also gives the count for the message.
            var records = kind == GameKind.Classic ? HistoryImport.ReadClassic(games).ToList() : HistoryImport.ReadStageTries(games).ToList();
            // The using ends with this statement, so the database is closed before success is
            // reported.
            using (var history = Tessera.Services.History.HistoryDatabase.Open(db)) history.AddAll(records);
            m_Output.WriteLine($"{records.Count:N0} games added to {db}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException
            or Tessera.Services.History.HistoryUnavailableException or Microsoft.Data.Sqlite.SqliteException)
        {
            error.WriteLine($"The games could not be added to {db}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Plays nothing and does not go through Start or Import: HistoryImport.ImportFolder does the
    /// work on a whole folder, and the same kinds of failure end in EXIT_FAILED.
    /// </summary>
    Command ImportCommand()
    {
        var db = DbOption(required: true);
        // The same default as a run's --out, so a run and an import that both leave it out meet in
        // the same folder.
        var folder = new Option<string>("--out") { Description = "Folder of the CSV files written by an earlier run.", HelpName = "DIR", DefaultValueFactory = _ => DEFAULT_FOLDER };
        var command = new Command("import", "Adds the games of an earlier run's classic.csv and stage_tries.csv to a history database of the game's own schema.") { db, folder };
        command.SetAction(r =>
        {
            var error = r.InvocationConfiguration.Error;
            try
            {
                int count = HistoryImport.ImportFolder(r.GetValue(folder), r.GetValue(db));
                m_Output.WriteLine($"{count:N0} games added to {r.GetValue(db)}");
                return Simulation.EXIT_OK;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException
                or Tessera.Services.History.HistoryUnavailableException or Microsoft.Data.Sqlite.SqliteException)
            {
                error.WriteLine($"The games could not be added to {r.GetValue(db)}: {ex.Message}");
                return Simulation.EXIT_FAILED;
            }
        });
        return command;
    }

    /// <summary>
    /// Import cannot do without the database, while for classic and stages it is an extra; a run
    /// without it gets null in Start and stops after the CSV files.
    /// </summary>
    static Option<string> DbOption(bool required) => new("--db")
    {
        Description = "A history database (SQLite, the game's own history.db schema) to add the games to; created when missing.",
        HelpName = "FILE",
        Required = required,
    };

    // Two roadmap files of the same name still need two names in the results.
    static string UniqueLabel(string label, IReadOnlyList<Roadmap> taken) =>
        taken.Any(r => r.label == label) ? $"{label}-{taken.Count + 1}" : label;

    /// <summary>The options every command has.</summary>
    sealed class CommonOptions
    {
        /// <summary>
        /// The default is fixed at 1 rather than random, so runs that leave --seed out start from
        /// the same seed.
        /// </summary>
        public readonly Option<int> seed = new("--seed") { Description = "The seed the games' seeds come from: the same seed plays the same games.", HelpName = "N", DefaultValueFactory = _ => 1 };
        /// <summary>
        /// Having a default makes this optional, but a given value still goes through Count's
        /// check: --threads 0 is refused.
        /// </summary>
        public readonly Option<int> threads = Count("--threads", "Games played side by side; all cores by default.", Environment.ProcessorCount);
        public readonly Option<string> folder = new("--out") { Description = "Folder of the CSV files and the charts.", HelpName = "DIR", DefaultValueFactory = _ => DEFAULT_FOLDER };
        public readonly Option<string> db = DbOption(required: false);
        public readonly Option<string> drive = DriveOption();

        /// <summary>
        /// Called by classic and stages, each with an instance of its own; merge and import declare
        /// their own --out. An option missing here could be read by Start but not given by the
        /// user.
        /// </summary>
        public void AddTo(Command command)
        {
            command.Options.Add(drive);
            command.Options.Add(seed);
            command.Options.Add(threads);
            command.Options.Add(folder);
            command.Options.Add(db);
        }
    }

    static Option<string> DriveOption()
    {
        var option = new Option<string>("--drive")
        {
            Description = "How the games are played: 'model' (the default) plays the rules on the plain game model, with no frames; 'world' runs the whole game headless at 60 Hz, "
                + "the bot pressing, dragging and releasing; 'both' plays every game both ways, writes the world's results and reports every game in which the two differ.",
            HelpName = "model|world|both",
            DefaultValueFactory = _ => "model",
        };
        // Turns any other word into a parse error, which is what allows Start to treat the last
        // case as the model without a check.
        option.AcceptOnlyFromAmong("model", "world", BOTH);
        return option;
    }

    /// <summary>
    /// One factory for required and optional counts: without a default value the option must be
    /// given, as with --games and --tries.
    /// </summary>
    static Option<int> Count(string name, string description, int? defaultValue = null)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", Required = defaultValue == null };
        if (defaultValue is { } value) option.DefaultValueFactory = _ => value;
        option.Validators.Add(r =>
        {
            // Zero is refused along with negative numbers: no games or no tries would make a plan
            // without jobs.
            if (r.GetValueOrDefault<int>() < 1) r.AddError($"{name} expects a whole number, at least 1.");
        });
        return option;
    }

    static Option<int> Stage(string name, string description)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", Required = true };
        option.Validators.Add(r =>
        {
            int stage = r.GetValueOrDefault<int>();
            // Both ends are included, so FIRST_STAGE and LAST_STAGE themselves pass. The order of
            // --from and --to is not seen here, where one option is checked alone; StagesCommand
            // compares them.
            if (stage < StageLoader.FIRST_STAGE || stage > StageLoader.LAST_STAGE)
                r.AddError($"{name} expects a stage from {StageLoader.FIRST_STAGE} to {StageLoader.LAST_STAGE}.");
        });
        return option;
    }
}
