using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessera.Simulator;

/// <summary>
/// What a slice of a simulation wrote, kept beside its files as slice.json: the slice, the jobs
/// and seeds it played, the commit the simulator was built from, the options that decide the
/// games, whether it ran to its end, the jobs that had not ended within the frame limit, and a
/// SHA-256 checksum of each file. It is written last, so a folder with it holds a finished slice.
/// </summary>
public sealed record SliceManifest(Shard slice, int firstJob, int endJob, string commit, JsonObject options, bool complete,
    IReadOnlyList<int> unfinished, IReadOnlyDictionary<string, string> files)
{
    public const string FILE = "slice.json";
    const int FORMAT = 1;
    const string CLASSIC = "classic", STAGES = "stages";

    /// <summary>The manifest of a slice just played; the files are read from <paramref name="folder"/> for their checksums.</summary>
    public static SliceManifest Of(SimulationPlan plan, IReadOnlyList<GameResult> results, string folder, IEnumerable<string> files)
    {
        var (first, end) = plan.jobs;
        return new SliceManifest(plan.shard ?? new Shard(0, 1), first, end, BuildCommit.Current, OptionsOf(plan),
            results.Count == end - first, results.Where(r => !r.ended).Select(r => r.job).Order().ToList(),
            files.ToDictionary(f => f, f => Checksum(Path.Combine(folder, f))));
    }

    /// <summary>The options that decide which games are played: two runs with the same options play the same games.</summary>
    public static JsonObject OptionsOf(SimulationPlan plan) => plan.kind == GameKind.Classic
        ? new JsonObject
        {
            ["command"] = CLASSIC,
            ["games"] = plan.games,
            ["seed"] = plan.seed,
            ["roadmaps"] = new JsonArray(plan.roadmaps.Select(r => (JsonNode)new JsonObject
            {
                ["label"] = r.label,
                ["sha256"] = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(r.text))),
            }).ToArray()),
        }
        : new JsonObject { ["command"] = STAGES, ["from"] = plan.from, ["to"] = plan.to, ["tries"] = plan.tries, ["seed"] = plan.seed };

    /// <summary>
    /// The plan the options describe, enough to lay out the results and write the reports: a
    /// classic plan's roadmaps carry their labels, not their rules.
    /// </summary>
    public static SimulationPlan PlanOf(JsonObject options)
    {
        string command = Text(options, "command");
        if (command == CLASSIC)
        {
            var roadmaps = (options["roadmaps"] as JsonArray ?? throw Fault("options.roadmaps is missing"))
                .Select(r => new Roadmap(Text(r as JsonObject ?? throw Fault("a roadmap is no object"), "label"), text: null)).ToList();
            if (roadmaps.Count == 0) throw Fault("options.roadmaps is empty");
            return SimulationPlan.Classic(roadmaps, Number(options, "games"), Number(options, "seed"));
        }
        if (command == STAGES) return SimulationPlan.Stages(Number(options, "from"), Number(options, "to"), Number(options, "tries"), Number(options, "seed"));
        throw Fault($"options.command '{command}' is neither {CLASSIC} nor {STAGES}");
    }

    public static string Checksum(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

    public void Write(string folder, SimulationPlan plan)
    {
        var seeds = new JsonObject();
        if (endJob > firstJob)
        {
            JsonObject Game(GameJob job) => plan.kind == GameKind.Classic
                ? new JsonObject { ["seed"] = job.seed }
                : new JsonObject { ["stage"] = job.stage, ["try"] = job.tryNumber, ["seed"] = job.seed };
            seeds["first"] = Game(plan.Job(firstJob));
            seeds["last"] = Game(plan.Job(endJob - 1));
        }
        var root = new JsonObject
        {
            ["format"] = FORMAT,
            ["slice"] = new JsonObject { ["index"] = slice.index, ["count"] = slice.count },
            ["jobs"] = new JsonObject { ["first"] = firstJob, ["end"] = endJob },
            ["games"] = seeds,
            ["commit"] = commit,
            ["options"] = options.DeepClone(),
            ["complete"] = complete,
            ["unfinished"] = new JsonArray(unfinished.Select(j => (JsonNode)j).ToArray()),
            ["files"] = new JsonObject(files.Select(f => KeyValuePair.Create(f.Key, (JsonNode)f.Value))),
        };
        CsvFile.WriteWhole(Path.Combine(folder, FILE), root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    /// <summary>The manifest in <paramref name="folder"/>; a missing or malformed one throws with what is wrong.</summary>
    public static SliceManifest Read(string folder)
    {
        var path = Path.Combine(folder, FILE);
        if (!File.Exists(path)) throw new FormatException($"{folder} holds no {FILE}: it is not the folder of a slice (run with --shard I/N).");
        JsonObject root;
        try { root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw Fault("it is no JSON object"); }
        catch (JsonException ex) { throw new FormatException($"{path} is not JSON: {ex.Message}"); }
        try
        {
            if (Number(root, "format") != FORMAT) throw Fault($"its format is {root["format"]}, this simulator reads {FORMAT}");
            var slice = Object(root, "slice");
            var jobs = Object(root, "jobs");
            var files = Object(root, "files");
            return new SliceManifest(new Shard(Number(slice, "index"), Number(slice, "count")), Number(jobs, "first"), Number(jobs, "end"),
                Text(root, "commit"), Object(root, "options"),
                root["complete"] is JsonValue done && done.TryGetValue(out bool complete) ? complete : throw Fault("complete is missing"),
                (root["unfinished"] as JsonArray ?? throw Fault("unfinished is missing")).Select(j => j is JsonValue v && v.TryGetValue(out int n) ? n : throw Fault("unfinished holds no job")).ToList(),
                files.ToDictionary(f => f.Key, f => f.Value is JsonValue v && v.TryGetValue(out string sum) ? sum : throw Fault($"files.{f.Key} has no checksum")));
        }
        catch (FormatException ex) { throw new FormatException($"{path}: {ex.Message}"); }
    }

    static FormatException Fault(string message) => new(message);

    static JsonObject Object(JsonObject parent, string name) => parent[name] as JsonObject ?? throw Fault($"{name} is missing");

    static string Text(JsonObject parent, string name) =>
        parent[name] is JsonValue v && v.TryGetValue(out string text) ? text : throw Fault($"{name} is missing or no text");

    static int Number(JsonObject parent, string name) =>
        parent[name] is JsonValue v && v.TryGetValue(out int n) ? n : throw Fault($"{name} is missing or no whole number");
}
