/*
 * Plays short simulator runs in-process through the command line, once whole and once cut into
 * slices, and holds the merged slices to the whole run byte for byte. Simulate starts a run and
 * gives back its exit code and text, and Folder keeps the tests' paths under one temporary folder
 * that Dispose deletes. A sliced run leaves a manifest beside its reports; the tests read it as
 * JSON to check what it records, or damage it to see the merge refuse. Slices must be played
 * before they are merged, so each merge test first builds its own.
 */
using System.Text.Json.Nodes;
using Tessera.Simulator;

namespace Tessera.Tests.Simulator;

/// <summary>Slices played apart and merged give the files of one run; slices that do not make one run are refused.</summary>
[Collection(HostCollection.Name)]
public sealed class ShardMergeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so names such as "slice0" or "merged" do not
    /// meet those of another case.
    /// </summary>
    readonly string m_Folder = Directory.CreateTempSubdirectory("tessera-shards-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    string Folder(string name) => Path.Combine(m_Folder, name);

    (int exitCode, string output) Simulate(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        // Output and errors go to one writer, so a test can look for a message without knowing
        // which stream carried it.
        var output = new StringWriter();
        // Variables are looked up in the given dictionary, with null for an absent name, so a test
        // run that is itself inside a Slurm array does not pick a slice by accident. A merge goes
        // without --threads because it refuses that option; args must hold at least the command.
        int exitCode = new SimulatorCommandLine(name => environment.GetValueOrDefault(name))
            .Run(args[0] == "merge" ? args : [.. args, "--threads", "2"], output, output, CancellationToken.None, terminal: false);
        return (exitCode, output.ToString());
    }

    (int exitCode, string output) Simulate(params string[] args) => Simulate(new Dictionary<string, string>(), args);

    /// <summary>
    /// Names are compared before bytes, so a file too many on either side fails as well as a
    /// missing or different one. It looks at the files directly in the two folders, not in
    /// subfolders.
    /// </summary>
    static void AssertSameFiles(string expected, string actual)
    {
        var names = Directory.GetFiles(expected).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(names, Directory.GetFiles(actual).Select(Path.GetFileName).Order());
        foreach (var name in names)
            Assert.True(File.ReadAllBytes(Path.Combine(expected, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(actual, name))), $"{name} differs");
    }

    /// <summary>
    /// The data of Runs is static and cannot know an instance's temporary folder, so the test swaps
    /// this mark for the path of the file it writes there.
    /// </summary>
    const string ODD_ROADMAP = "{odd roadmap}";

    /// <summary>
    /// A row holds the arguments of a run, without --out or --shard, and the number of slices to
    /// cut it into. The counts do not divide the work evenly: three stages of two tries are 6 tries
    /// in 4 slices, so some slices hold two tries and others one.
    /// </summary>
    public static TheoryData<string[], int> Runs => new()
    {
        { new[] { "classic", "--games", "5", "--roadmap", "shipped", "--roadmap", "shipped", "--seed", "30" }, 3 },
        // A roadmap whose name the CSV file must quote: the merge reads its rows back whole.
        { new[] { "classic", "--games", "3", "--roadmap", ODD_ROADMAP, "--seed", "3" }, 2 },
        // More slices than games: the empty slices merge like the others.
        { new[] { "classic", "--games", "2", "--seed", "8" }, 4 },
        { new[] { "stages", "--from", "9", "--to", "11", "--tries", "2", "--seed", "5" }, 4 },
    };

    /// <summary>
    /// Takes the whole run as the reference, plays the same arguments slice by slice into separate
    /// folders, merges these and compares the two folders.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_merge_of_the_slices_is_byte_for_byte_one_run_over_all_games(string[] run, int count)
    {
        // The comma and the quotes in the file name end up in the roadmap's name, which the report
        // must then quote. The text is that of the shipped roadmap, so the games themselves are
        // ordinary.
        var oddRoadmap = Folder("easy, \"odd\" roadmap.json");
        File.WriteAllText(oddRoadmap, Roadmap.Shipped.text);
        run = run.Select(a => a == ODD_ROADMAP ? oddRoadmap : a).ToArray();
        Assert.Equal(0, Simulate([.. run, "--out", Folder("whole")]).exitCode);
        var slices = new List<string>();
        // Counting down hands the slices to the merge last first, as slice2, slice1, slice0 for a
        // count of 3, so the merge has to order them by itself and cannot lean on the order of its
        // arguments.
        for (int i = count - 1; i >= 0; i--)
        {
            var (exitCode, output) = Simulate([.. run, "--shard", $"{i}/{count}", "--out", Folder($"slice{i}")]);
            Assert.True(exitCode == 0, output);
            // An empty slice needs its manifest too: with 2 games in 4 slices two slices play
            // nothing, yet the merge must know they were run.
            Assert.True(File.Exists(Path.Combine(Folder($"slice{i}"), SliceManifest.FILE)));
            slices.Add(Folder($"slice{i}"));
        }

        var merged = Simulate(["merge", .. slices, "--out", Folder("merged")]);

        Assert.True(merged.exitCode == 0, merged.output);
        Assert.Contains($"{count} slices of commit", merged.output);
        // The whole run has no manifest, as the last assertion checks, so equal file names also
        // mean that the merge leaves none in its result.
        AssertSameFiles(Folder("whole"), Folder("merged"));
        // CSV doubles a quote inside a quoted field, so the name reads back with "" around odd.
        // The 3 after it is the seed of the run's first game.
        if (run.Contains(oddRoadmap))
            Assert.Contains("\"easy, \"\"odd\"\" roadmap\",3,", File.ReadAllText(Path.Combine(Folder("merged"), ClassicReport.GAMES_FILE)));
        Assert.False(File.Exists(Path.Combine(Folder("whole"), SliceManifest.FILE)), "a run without a slice wrote a manifest");
    }

    /// <summary>
    /// The tasks run the same command and differ in their environment and output folder. With a
    /// first id of 1, task 1 plays slice 0/2 and task 2 plays slice 1/2.
    /// </summary>
    [Fact]
    public void Array_tasks_numbered_from_1_find_their_slices_in_Slurm_s_variables_and_merge_into_one_run()
    {
        string[] run = { "classic", "--games", "3", "--seed", "12" };
        Simulate([.. run, "--out", Folder("whole")]);
        for (int id = 1; id <= 2; id++)
        {
            var slurm = ShardTests.Environment($"SLURM_ARRAY_TASK_ID={id} SLURM_ARRAY_TASK_COUNT=2 SLURM_ARRAY_TASK_MIN=1 SLURM_ARRAY_TASK_MAX=2");
            Assert.Equal(0, Simulate(slurm, [.. run, "--out", Folder($"task{id}")]).exitCode);
        }
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder("task2"), SliceManifest.FILE)))!;
        // The manifest holds the index counted from 0, not Slurm's id: 2 - 1 = 1.
        Assert.Equal(1, manifest["slice"]!["index"]!.GetValue<int>());

        Assert.Equal(0, Simulate("merge", Folder("task1"), Folder("task2"), "--out", Folder("merged")).exitCode);
        AssertSameFiles(Folder("whole"), Folder("merged"));
    }

    /// <summary>
    /// Checks the manifest against the slice's own files and the command line, since these fields
    /// are what tells slices of one run from others.
    /// </summary>
    [Fact]
    public void A_slice_s_manifest_names_its_slice_its_games_the_build_s_commit_the_options_and_each_file_s_checksum()
    {
        var (exitCode, _) = Simulate("classic", "--games", "7", "--seed", "40", "--shard", "1/3", "--out", Folder("slice"));

        Assert.Equal(0, exitCode);
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder("slice"), SliceManifest.FILE)))!;
        // Of seven games in three slices, the second holds games 2 to 3: the seeds 42 and 43.
        Assert.Equal((1, 3), (manifest["slice"]!["index"]!.GetValue<int>(), manifest["slice"]!["count"]!.GetValue<int>()));
        // The end is exclusive: first 2 and end 4 mean jobs 2 and 3. A game's seed is the run's
        // seed plus its index, so 40 + 2 = 42 and 40 + 3 = 43.
        Assert.Equal((2, 4), (manifest["jobs"]!["first"]!.GetValue<int>(), manifest["jobs"]!["end"]!.GetValue<int>()));
        Assert.Equal((42, 43), (manifest["games"]!["first"]!["seed"]!.GetValue<int>(), manifest["games"]!["last"]!["seed"]!.GetValue<int>()));
        // The rows after the header must be the games the manifest claims; column 1 is the seed.
        Assert.Equal(new[] { "42", "43" }, File.ReadAllLines(Path.Combine(Folder("slice"), ClassicReport.GAMES_FILE)).Skip(1).Select(l => l.Split(',')[1]));
        Assert.Equal(BuildCommit.Current, manifest["commit"]!.GetValue<string>());
        // The commit is either 40 lowercase hex digits or the word unknown, so the test also
        // passes in a build that carries no commit.
        Assert.Matches("^([0-9a-f]{40}|unknown)$", BuildCommit.Current);
        // The options are those of the whole run, 7 games and not the 2 of this slice, so they are
        // equal in slices that belong together.
        Assert.Equal(7, manifest["options"]!["games"]!.GetValue<int>());
        Assert.Equal(40, manifest["options"]!["seed"]!.GetValue<int>());
        Assert.True(manifest["complete"]!.GetValue<bool>());
        var files = manifest["files"]!.AsObject();
        // The checksum list must name the report's files exactly, none missing and none extra.
        // Each sum is the SHA-256 of the file's bytes in lowercase hex.
        Assert.Equal(ClassicReport.Files.Order(), files.Select(f => f.Key).Order());
        foreach (var (file, sum) in files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(Folder("slice"), file));
            Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)), sum!.GetValue<string>());
        }
    }

    /// <summary>
    /// The first case names no slice at all, the second gives --threads, which a merge does not
    /// take.
    /// </summary>
    [Theory]
    [InlineData("merge", "--out", "merged")]
    [InlineData("merge", "slice0", "--threads", "2", "--out", "merged")]
    public void A_merge_without_slices_or_with_an_option_it_has_not_is_a_usage_error(params string[] args)
    {
        // Bare words other than the command become paths under the temporary folder, so a merge
        // that wrongly ran would still write there and not in the working directory.
        var (exitCode, output) = Simulate(args.Select(a => a.StartsWith('-') || a == "merge" ? a : Folder(a)).ToArray());

        Assert.Equal(SimulatorCommandLine.EXIT_USAGE, exitCode);
        Assert.Contains("Usage:", output);
        Assert.False(Directory.Exists(Folder("merged")));
    }

    /// <summary>
    /// One index lies past the last slice, as 3 slices are numbered 0 to 2, and the other is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("4/3")]
    [InlineData("one/3")]
    public void A_bad_slice_is_a_usage_error_and_plays_nothing(string shard)
    {
        var (exitCode, output) = Simulate("classic", "--games", "3", "--shard", shard, "--out", Folder("bad"));

        Assert.Equal(SimulatorCommandLine.EXIT_USAGE, exitCode);
        Assert.Contains("--shard", output);
        // The output folder must not even exist, so the refusal has to come before anything is
        // created.
        Assert.False(Directory.Exists(Folder("bad")));
    }

    /// <summary>
    /// Id 9 is outside an array of 4 tasks that starts at 0, where 0 to 3 are valid. The same
    /// environment serves both runs, so the --shard option alone makes the difference.
    /// </summary>
    [Fact]
    public void A_Slurm_task_outside_its_array_is_a_usage_error_but_an_explicit_shard_wins_over_it()
    {
        var wrong = ShardTests.Environment("SLURM_ARRAY_TASK_ID=9 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=0");

        var refused = Simulate(wrong, "classic", "--games", "2", "--out", Folder("env"));
        var given = Simulate(wrong, "classic", "--games", "2", "--shard", "1/2", "--out", Folder("given"));

        Assert.Equal(SimulatorCommandLine.EXIT_USAGE, refused.exitCode);
        Assert.Contains("SLURM_ARRAY_TASK_ID", refused.output);
        Assert.Equal(0, given.exitCode);
        Assert.Contains("Slice 1/2", given.output);
    }

    /// <summary>Ways a set of slices fails to make one run: each changes good slices of a classic run of three games in three slices.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "missing", "slices are missing: 1" },
        { "duplicate", "given twice" },
        { "commit", "commit" },
        { "options", "other options" },
        { "changed file", "has changed" },
        { "removed file", "is missing" },
        { "stopped", "stopped before its end" },
        { "not a slice", "holds no slice.json" },
        { "out is a slice", "write over it" },
        { "another count", "a slice of 4" },
    };

    /// <summary>
    /// Each case starts from three good slices, applies one fault and expects a refusal whose text
    /// holds the given words. A new fault needs both a row in Faults and a case in the switch;
    /// without the case the slices stay good and the merge succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void The_merge_refuses_slices_that_do_not_make_one_run_with_a_clear_error_and_writes_nothing(string fault, string message)
    {
        string[] run = { "classic", "--games", "3", "--seed", "21" };
        var slices = Enumerable.Range(0, 3).Select(i => Folder($"slice{i}")).ToList();
        for (int i = 0; i < 3; i++) Assert.Equal(0, Simulate([.. run, "--shard", $"{i}/3", "--out", slices[i]]).exitCode);
        string output = Folder("merged");
        // Rewrites the manifest alone. The reports and their recorded checksums still agree, so
        // the refusal must come from the edited field.
        void EditManifest(string slice, Action<JsonObject> edit)
        {
            var path = Path.Combine(slice, SliceManifest.FILE);
            var manifest = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            edit(manifest);
            File.WriteAllText(path, manifest.ToJsonString());
        }
        switch (fault)
        {
            case "missing": slices.RemoveAt(1); break;
            // The copy lies in a folder of its own, so the merge must recognise the slice by its
            // manifest and not by its path.
            case "duplicate":
                Directory.CreateDirectory(Folder("copy"));
                foreach (var file in Directory.GetFiles(slices[2])) File.Copy(file, Path.Combine(Folder("copy"), Path.GetFileName(file)));
                slices.Add(Folder("copy"));
                break;
            case "commit": EditManifest(slices[1], m => m["commit"] = "0123456789abcdef0123456789abcdef01234567"); break;
            case "options": EditManifest(slices[2], m => m["options"]!["seed"] = 22); break;
            // The added row is well formed, so parsing would not notice it; the checksum does.
            case "changed file": File.AppendAllText(Path.Combine(slices[0], ClassicReport.GAMES_FILE), "shipped,21,1,1,1\n"); break;
            case "removed file": File.Delete(Path.Combine(slices[1], ClassicReport.SUMMARY_FILE)); break;
            case "stopped": EditManifest(slices[1], m => m["complete"] = false); break;
            case "not a slice": File.Delete(Path.Combine(slices[0], SliceManifest.FILE)); break;
            // The trailing slash makes the output's text differ from the slice's path, so
            // comparing the two as plain strings would miss that they are one folder.
            case "out is a slice": output = slices[1] + "/"; break;
            case "another count":
                // This slice is good in itself and has the same options, but it comes from a cut
                // into four, not three.
                Assert.Equal(0, Simulate([.. run, "--shard", "3/4", "--out", Folder("quarter")]).exitCode);
                slices.Add(Folder("quarter"));
                break;
        }
        // Taken after the fault is applied, so the comparison below shows what the merge changed
        // and not what the test did.
        var before = Directory.GetFiles(m_Folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

        var (exitCode, text) = Simulate(["merge", .. slices, "--out", output]);

        // The command line is well formed and the slices are at fault, so the code is the one for
        // a failed run, not for wrong usage.
        Assert.Equal(Simulation.EXIT_FAILED, exitCode);
        Assert.Contains("Cannot merge", text);
        Assert.Contains(message, text);
        Assert.False(Directory.Exists(Folder("merged")), "a refused merge wrote files");
        var after = Directory.GetFiles(m_Folder, "*", SearchOption.AllDirectories);
        // Covers the case where the output is a slice's own folder, which the check for "merged"
        // cannot see: no file may be added, removed or rewritten.
        Assert.Equal(before.Keys.Order(), after.Order());
        Assert.All(after, f => Assert.Equal(before[f], File.ReadAllBytes(f)));
    }
}
