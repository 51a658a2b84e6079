/*
 * Runs the simulator from its command line and checks the reports, charts, messages and exit codes
 * it leaves. Most tests go in-process through Simulate or SimulateOn, which write into the test's
 * temporary folder, and then read the files back with Rows and AssertPng. One test plays a
 * simulated game again in a headless host to show that both give the same result, and another
 * starts the program as a separate process because it has to send it a signal.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Engine.Hosting;
using Tessera.Game;
using Tessera.Scenes;
using Tessera.Simulator;
using Tessera.Tests.Desktop;

namespace Tessera.Tests.Simulator;

[Collection(HostCollection.Name)]
public sealed class SimulatorTests : IDisposable
{
    readonly string m_Folder = Directory.CreateTempSubdirectory("tessera-sim-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    (int exitCode, string output) Simulate(params string[] args) => SimulateOn(1, args);

    (int exitCode, string output) SimulateOn(int threads, params string[] args)
    {
        var output = new StringWriter();
        // The thread count and the output folder are added here, so the tests must not pass them
        // themselves.
        int exitCode = new SimulatorCommandLine().Run([.. args, "--threads", threads.ToString(CultureInfo.InvariantCulture), "--out", m_Folder], output, output, CancellationToken.None, terminal: false);
        return (exitCode, output.ToString());
    }

    /// <summary>
    /// Keeps the header as row 0, unlike a count of games, so callers skip it or add one to the
    /// length they expect.
    /// </summary>
    string[][] Rows(string file) => File.ReadAllLines(Path.Combine(m_Folder, file)).Select(l => l.Split(',')).ToArray();

    // The shapes of the last rule that names any from the first turn on: a roadmap that plays nothing like the shipped one.
    string HardRoadmap()
    {
        // Copies the three slots of the second rule from the end into every rule. Reading each
        // slot as a string makes a new JSON node for each place; a node already in the tree cannot
        // be given a second parent.
        var roadmap = JsonNode.Parse(Roadmap.Shipped.text)!.AsObject();
        roadmap["id"] = 99;
        var rules = roadmap["roadmap"]!.AsArray();
        var last = rules[^2]!;
        foreach (var rule in rules)
            foreach (var slot in new[] { "Left", "Mid", "Right" }) rule![slot] = last[slot]!.GetValue<string>();
        // The file's name without its ending becomes the roadmap's name in the report, hence the
        // rows named "hard".
        var path = Path.Combine(m_Folder, "hard.json");
        File.WriteAllText(path, roadmap.ToJsonString());
        return path;
    }

    /// <summary>
    /// Two roadmaps of 3 games give 6 rows after the header, with seeds 40 to 42 for each, and a
    /// summary of a header and 2 rows.
    /// </summary>
    [Fact]
    public void Classic_games_of_two_roadmaps_give_a_row_per_game_on_shared_seeds_a_summary_and_three_charts()
    {
        var (exitCode, output) = Simulate("classic", "--games", "3", "--roadmap", "shipped", "--roadmap", HardRoadmap(), "--seed", "40");

        Assert.Equal(0, exitCode);
        var rows = Rows(ClassicReport.GAMES_FILE);
        Assert.Equal(ClassicReport.GamesHeader, rows[0]);
        var games = rows.Skip(1).ToList();
        Assert.Equal(6, games.Count);
        Assert.All(games, g => Assert.True(int.Parse(g[2], CultureInfo.InvariantCulture) > 0 && int.Parse(g[3], CultureInfo.InvariantCulture) > 0, string.Join(",", g)));
        var shipped = games.Where(g => g[0] == "shipped").ToList();
        var hard = games.Where(g => g[0] == "hard").ToList();
        // Game i of each roadmap has the same seed: the roadmaps meet the same luck.
        Assert.Equal(new[] { "40", "41", "42" }, shipped.Select(g => g[1]));
        Assert.Equal(shipped.Select(g => g[1]), hard.Select(g => g[1]));
        // The roadmap from the file is the one played: on the same seeds, the games differ.
        Assert.NotEqual(shipped.Select(g => g[3]), hard.Select(g => g[3]));
        Assert.Equal(3, Rows(ClassicReport.SUMMARY_FILE).Length);
        foreach (var chart in new[] { "classic_score.png", "classic_drops.png", "classic_lines.png" }) AssertPng(chart);
        Assert.Matches(@"shipped\s+3\s", output);
        Assert.Matches(@"hard\s+3\s", output);
    }

    /// <summary>
    /// The run is 3 stages of 2 tries, so the file of tries has 6 rows and a header.
    /// </summary>
    [Fact]
    public void Stage_tries_give_a_row_per_stage_with_the_columns_the_tuner_reads_a_row_per_try_and_the_chart()
    {
        var (exitCode, output) = Simulate("stages", "--from", "9", "--to", "11", "--tries", "2");

        Assert.Equal(0, exitCode);
        var rows = Rows(StageReport.STAGES_FILE);
        // The first nine columns are fixed by name and order; columns after them may change
        // without failing this test.
        Assert.Equal(new[] { "stage", "tries", "wins", "win_rate", "mean_drops_to_win", "losses", "losses_bomb", "losses_ice", "losses_space" },
            rows[0].Take(9));
        Assert.Equal(new[] { "9", "10", "11" }, rows.Skip(1).Select(r => r[0]));
        foreach (var r in rows.Skip(1))
        {
            int tries = int.Parse(r[1], CultureInfo.InvariantCulture), wins = int.Parse(r[2], CultureInfo.InvariantCulture), losses = int.Parse(r[5], CultureInfo.InvariantCulture);
            Assert.Equal(2, tries);
            Assert.Equal(tries, wins + losses);
            // Each loss has exactly one cause, bomb, ice or space, so the three counts must add up
            // to the losses.
            Assert.Equal(losses, int.Parse(r[6], CultureInfo.InvariantCulture) + int.Parse(r[7], CultureInfo.InvariantCulture) + int.Parse(r[8], CultureInfo.InvariantCulture));
            // With two tries the rate is 0, 0.5 or 1, which a double holds exactly, so no
            // tolerance is needed.
            Assert.Equal(wins / 2.0, double.Parse(r[3], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(7, Rows(StageReport.TRIES_FILE).Length);
        AssertPng(StageReport.CHART_FILE);
        Assert.Contains("drops to win", output);
    }

    /// <summary>
    /// Plays one job twice, through BotGame.Play and by hand in a headless host with the same seed
    /// and player, and expects the same score, drops and lines.
    /// </summary>
    [Fact]
    public void A_simulated_game_is_the_one_its_seed_plays_in_a_plain_world_without_fast_forward_and_with_the_focus_ring()
    {
        var plan = SimulationPlan.Classic(new[] { Roadmap.Shipped }, 1, 55);
        var job = plan.Job(0);
        var simulated = BotGame.Play(plan, job);

        var host = new HeadlessHost(job.seed, BotGame.PlayerFor(plan, job));
        var bot = GameScenes.Start(AutoPlayerPace.Fastest, new StartDestination(StartPlace.Classic));
        Assert.True(host.RunUntil(() => GameManager.s_InstanceExists && GameManager.Instance.state == GameState.Lose, 600f));
        // The score is read as soon as the game is lost, the bot's counts after COUNTING_FRAMES
        // further frames.
        int score = GameManager.Instance.scoreController.currentScore;
        host.Step(BotGame.COUNTING_FRAMES);

        Assert.True(simulated.ended);
        Assert.Equal((score, bot.drops, bot.linesCleared), (simulated.score, simulated.drops, simulated.lines));
    }

    [Fact]
    public void Games_on_three_threads_come_out_as_on_one()
    {
        SimulateOn(1, "classic", "--games", "6", "--seed", "70");
        // Both runs write to the same folder, so the first result must be read before the second
        // run replaces it.
        var alone = File.ReadAllText(Path.Combine(m_Folder, ClassicReport.GAMES_FILE));

        var (exitCode, output) = SimulateOn(3, "classic", "--games", "6", "--seed", "70");

        Assert.Equal(0, exitCode);
        Assert.Equal(alone, File.ReadAllText(Path.Combine(m_Folder, ClassicReport.GAMES_FILE)));
        Assert.Contains("on 3 thread(s)", output);
    }

    /// <summary>
    /// The cases are a missing count, a count of zero, a roadmap file that does not exist, a range
    /// that runs backwards and a stage past the last, 1000. None may leave a CSV file.
    /// </summary>
    [Theory]
    [InlineData("classic")]
    [InlineData("classic", "--games", "0")]
    [InlineData("classic", "--games", "2", "--roadmap", "/nowhere/roadmap.json")]
    [InlineData("stages", "--from", "5", "--to", "4", "--tries", "1")]
    [InlineData("stages", "--from", "1", "--to", "1001", "--tries", "1")]
    public void Bad_options_are_refused_with_a_message_and_the_usage_exit_code(params string[] args)
    {
        var (exitCode, output) = Simulate(args);

        Assert.Equal(SimulatorCommandLine.EXIT_USAGE, exitCode);
        Assert.NotEmpty(output.Trim());
        Assert.Empty(Directory.GetFiles(m_Folder, "*.csv"));
    }

    // The model plays games so fast that a run must be long for the stop to come half-way.
    [Theory]
    [InlineData("world", 5_000)]
    [InlineData("model", 2_000_000)]
    public void A_ctrl_c_lets_the_games_under_way_end_and_leaves_complete_files_of_the_games_played(string drive, int games)
    {
        // A separate process is needed because the signal would otherwise hit the test runner
        // itself.
        using var simulator = GameProcess.StartProgram(typeof(Tessera.Simulator.Program).Assembly,
            "classic", "--games", games.ToString(CultureInfo.InvariantCulture), "--threads", "2", "--out", m_Folder, "--drive", drive);
        // Waits for the progress text so that the signal arrives while games are being played, not
        // during start-up.
        Assert.True(simulator.WaitForOutput(" games ", TimeSpan.FromMinutes(1)), simulator.Output);

        simulator.Signal(GameProcess.SIGINT);

        Assert.Equal(Simulation.EXIT_STOPPED, simulator.WaitForExit());
        // The total is printed with thousands separators, such as 2,000,000, so the pattern is
        // built the same way and the commas are taken out before parsing.
        var stopped = Regex.Match(simulator.Output, @"Stopped after ([\d,]+) of " + games.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " games");
        Assert.True(stopped.Success, simulator.Output);
        int played = int.Parse(stopped.Groups[1].Value.Replace(",", ""), CultureInfo.InvariantCulture);
        // At least one game and fewer than all: a run that finished before the signal would prove
        // nothing about stopping.
        Assert.InRange(played, 1, games - 1);
        var rows = Rows(ClassicReport.GAMES_FILE);
        Assert.Equal(played, rows.Length - 1);
        // Five fields in every row, the header included, show that no line was cut off in the
        // middle.
        Assert.All(rows, r => Assert.Equal(5, r.Length));
        AssertPng("classic_score.png");
        Assert.Empty(Directory.GetFiles(m_Folder, "*.tmp"));
    }

    void AssertPng(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(m_Folder, file));
        // Bytes 1 to 3 of a PNG file spell its name. The size limit rules out a file that holds
        // little more than a header.
        Assert.True(bytes.Length > 1000 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', $"{file} is no PNG");
    }
}
