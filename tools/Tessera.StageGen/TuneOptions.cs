using System.Globalization;
using Tessera.Stages;

namespace Tessera.StageGen;

/// <summary>
/// The options of the tune command, read from <c>--name value</c> pairs. A sensitivity given is
/// kept throughout; without one the first round assumes the usual one and the second measures it.
/// <c>--first-round N</c> carries a tuning on: its rounds are numbered from N, which sets their
/// seeds and the share of the distance they move.
/// </summary>
public sealed record TuneOptions(
    int from, int to, int tries, int rounds, int firstRound, int seed, int threads, int checkTries, double sensitivity, bool measureSensitivity, string outFolder)
{
    public const string USAGE =
        "Tessera.StageGen tune [--from A] [--to B] [--tries K] [--rounds R] [--first-round N] [--seed S] [--threads T] " +
        "[--check-tries K] [--sensitivity X] [--out DIR]";

    /// <summary>The options, or null with the reason when they cannot be read.</summary>
    public static TuneOptions Parse(IReadOnlyList<string> args, out string error)
    {
        var values = new Dictionary<string, string>();
        for (int i = 0; i < args.Count; i += 2)
        {
            if (!args[i].StartsWith("--") || i + 1 >= args.Count)
            {
                error = $"\"{args[i]}\" is not an option with a value";
                return null;
            }
            values[args[i][2..]] = args[i + 1];
        }
        var options = new TuneOptions(StageLoader.FIRST_STAGE, StageLoader.LAST_STAGE, 32, 4, 1, 1, 0, 64,
                                      TuningStep.INITIAL_SENSITIVITY, true, Path.Combine("out", "tune"));
        try
        {
            options = options with
            {
                from = Int(values, "from", options.from),
                to = Int(values, "to", options.to),
                tries = Int(values, "tries", options.tries),
                rounds = Int(values, "rounds", options.rounds),
                firstRound = Int(values, "first-round", options.firstRound),
                seed = Int(values, "seed", options.seed),
                threads = Int(values, "threads", options.threads),
                checkTries = Int(values, "check-tries", options.checkTries),
                measureSensitivity = !values.ContainsKey("sensitivity"),
                sensitivity = values.Remove("sensitivity", out var s) ? double.Parse(s, CultureInfo.InvariantCulture) : options.sensitivity,
                outFolder = values.Remove("out", out var folder) ? folder : options.outFolder,
            };
        }
        catch (FormatException)
        {
            error = "an option's value is not a number";
            return null;
        }
        error = values.Count > 0 ? $"unknown option --{values.Keys.First()}"
              : options.from < StageLoader.FIRST_STAGE || options.to > StageLoader.LAST_STAGE || options.from > options.to ? "no such range of stages"
              : options.tries < 1 || options.rounds < 0 || options.firstRound < 1 || options.checkTries < 0 || options.threads < 0 || options.sensitivity <= 0 ? "counts must be positive"
              : null;
        return error == null ? options : null;
    }

    static int Int(Dictionary<string, string> values, string name, int fallback) =>
        values.Remove(name, out var text) ? int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : fallback;
}
