/*
 * Joins slices in two phases: first everything is read and checked, then the reports are written.
 * Run loads the manifests, CheckManifests compares them and rebuilds the plan from their options,
 * and ReadGames turns each slice's CSV rows back into GameResult values. A row carries no job
 * number, so ClassicGame and StageTry compute it from the cells, the reverse of
 * SimulationPlan.Job. Sorting by that number restores the order of a single run before the reports
 * get the list.
 */
using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// The merge of a simulation's slices into the files of one run over all its games. The
/// manifests must agree (every slice of the same count there exactly once, each run to its end,
/// the same commit and options) and every file must still have its checksum; the games are then
/// read back from the slices' CSV files and written by the same reports as one run, so the files
/// are byte for byte those of one run.
/// </summary>
public static class ShardMerge
{
    /// <summary>Merges the slices in <paramref name="folders"/> into <paramref name="outFolder"/>; throws <see cref="MergeException"/> on any mismatch, writing nothing.</summary>
    public static void Run(IReadOnlyList<string> folders, string outFolder, TextWriter output)
    {
        // CheckManifests takes slices[0] as its yardstick, so an empty list has to stop here.
        if (folders.Count == 0) throw new MergeException("No slice folders to merge.");
        // Full paths without a trailing separator make "out", "./out" and "out/" compare as the
        // same folder.
        var target = Path.GetFullPath(outFolder).TrimEnd(Path.DirectorySeparatorChar);
        if (folders.FirstOrDefault(f => Path.GetFullPath(f).TrimEnd(Path.DirectorySeparatorChar) == target) is { } clash)
            throw new MergeException($"--out {outFolder} is one of the slices ({clash}): the merge would write over it.");

        var slices = new List<(string folder, SliceManifest manifest)>();
        foreach (var folder in folders)
        {
            // A manifest that cannot be read ends as a MergeException with the same message, so it
            // reaches the caller like any other mismatch.
            try { slices.Add((folder, SliceManifest.Read(folder))); }
            catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException) { throw new MergeException(ex.Message); }
        }
        var plan = CheckManifests(slices);

        var results = new List<GameResult>(plan.jobCount);
        foreach (var (folder, manifest) in slices) results.AddRange(ReadGames(plan, folder, manifest));
        // The folders may come in any order; sorting by job undoes that. Sort may swap equal jobs,
        // which does not matter because the next check refuses them.
        results.Sort((a, b) => a.job.CompareTo(b.job));
        // Once sorted, each job must equal its place in the list. Jobs 0, 1, 3 differ at place 2,
        // which shows that job 2 is missing.
        for (int i = 0; i < results.Count; i++)
            if (results[i].job != i) throw new MergeException($"The slices' files do not hold every game once: job {i} is {(results[i].job > i ? "missing" : "there twice")}.");
        // The loop cannot see a gap at the end: jobs 0 to 7 of 10 pass it, and only the count
        // shows that two are missing.
        if (results.Count != plan.jobCount) throw new MergeException($"The slices' files hold {results.Count} games where the options make {plan.jobCount}.");

        // The first write to disk. Every check of the slices has to stay above this line, or a
        // refused merge would leave files behind.
        Directory.CreateDirectory(outFolder);
        if (plan.kind == GameKind.Classic) ClassicReport.Write(plan, results, outFolder, output);
        else StageReport.Write(plan, results, outFolder, output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{slices.Count} slices of commit {slices[0].manifest.commit} merged: {results.Count:N0} games; files in {Path.GetFullPath(outFolder)}"));
    }

    /// <summary>
    /// Needs at least one slice. The steps build on each other: equal options let the first
    /// manifest speak for all, a full set of indices comes next, and only then is the plan made and
    /// each slice's job range and files held against it.
    /// </summary>
    static SimulationPlan CheckManifests(IReadOnlyList<(string folder, SliceManifest manifest)> slices)
    {
        var (firstFolder, first) = slices[0];
        foreach (var (folder, m) in slices)
        {
            if (m.slice.count < 1 || m.slice.index < 0 || m.slice.index >= m.slice.count)
                throw new MergeException($"{folder}/{SliceManifest.FILE} names the slice {m.slice}, which is none.");
            if (m.commit != first.commit)
                throw new MergeException($"{folder} was played by the simulator of commit {m.commit}, {firstFolder} by that of {first.commit}: slices of different builds may play different games.");
            // Compared as JSON text, so the same options in another key order count as different.
            if (m.options.ToJsonString() != first.options.ToJsonString())
                throw new MergeException($"{folder} was played with other options than {firstFolder}: {m.options.ToJsonString()} against {first.options.ToJsonString()}.");
            if (m.slice.count != first.slice.count)
                throw new MergeException($"{folder} is a slice of {m.slice.count}, {firstFolder} one of {first.slice.count}.");
        }
        int count = first.slice.count;
        var duplicates = slices.GroupBy(s => s.manifest.slice.index).Where(g => g.Count() > 1).ToList();
        if (duplicates.Count > 0)
            throw new MergeException(string.Join("; ", duplicates.Select(g => $"slice {g.Key}/{count} is given twice: {string.Join(", ", g.Select(s => s.folder))}")) + ".");
        // The indices are in range and without doubles by now, so an empty list means each slice
        // is there once. With a count of 4 and slices 0 and 2 given, 1 and 3 are left.
        var missing = Enumerable.Range(0, count).Except(slices.Select(s => s.manifest.slice.index)).ToList();
        if (missing.Count > 0)
            throw new MergeException($"{missing.Count} of the {count} slices are missing: {Ranges(missing)}.");
        // When no slice matches, FirstOrDefault gives a tuple with a null folder, which the
        // pattern does not match.
        if (slices.FirstOrDefault(s => !s.manifest.complete) is { folder: { } stopped })
            throw new MergeException($"{stopped} holds a slice that was stopped before its end: play it again.");

        SimulationPlan plan;
        try { plan = SliceManifest.PlanOf(first.options); }
        catch (FormatException ex) { throw new MergeException($"{firstFolder}/{SliceManifest.FILE}: {ex.Message}"); }
        foreach (var (folder, m) in slices)
        {
            // The copy cut to this slice computes the range the options give it; the plan itself
            // stays as it was for the return.
            var expected = (plan with { shard = m.slice }).jobs;
            if ((m.firstJob, m.endJob) != expected)
                throw new MergeException($"{folder}: slice {m.slice} holds jobs {m.firstJob} to {m.endJob - 1}, where the options give it {expected.first} to {expected.end - 1}.");
            // Only files listed in the manifest get their checksum compared, so the one ReadGames
            // will open must be among them.
            string gamesFile = plan.kind == GameKind.Classic ? ClassicReport.GAMES_FILE : StageReport.TRIES_FILE;
            if (!m.files.ContainsKey(gamesFile)) throw new MergeException($"{folder}/{SliceManifest.FILE} lists no {gamesFile}.");
            foreach (var (file, sum) in m.files)
            {
                var path = Path.Combine(folder, file);
                // A name with a directory part, such as sub/x.csv, differs from its own file name
                // and is refused before the file is opened.
                if (file != Path.GetFileName(file)) throw new MergeException($"{folder}/{SliceManifest.FILE} lists '{file}', which is not a file of the slice's folder.");
                if (!File.Exists(path)) throw new MergeException($"{path} is missing.");
                if (SliceManifest.Checksum(path) != sum)
                    throw new MergeException($"{path} has changed since the slice wrote it: its checksum is not the manifest's.");
            }
        }
        return plan;
    }

    /// <summary>The games a slice's CSV file holds, each at its place in the plan, and the jobs that had not ended.</summary>
    static IEnumerable<GameResult> ReadGames(SimulationPlan plan, string folder, SliceManifest manifest)
    {
        bool classic = plan.kind == GameKind.Classic;
        var path = Path.Combine(folder, classic ? ClassicReport.GAMES_FILE : StageReport.TRIES_FILE);
        var header = classic ? ClassicReport.GamesHeader : StageReport.TriesHeader;
        var rows = CsvFile.Read(path);
        // The cells are read by position later, so the header must match column for column. A file
        // with the header alone is valid and holds no games.
        if (rows.Count == 0 || !rows[0].SequenceEqual(header)) throw new MergeException($"{path} does not start with the header {string.Join(",", header)}.");
        var games = new List<GameResult>();
        for (int line = 1; line < rows.Count; line++)
        {
            var row = rows[line];
            // Rows count from 1 with the header as row 1, so the first game is row 2.
            string where = $"{path}, row {line + 1}";
            if (row.Length != header.Length) throw new MergeException($"{where}: {row.Length} cells where {header.Length} were expected.");
            var game = classic ? ClassicGame(plan, row, where) : StageTry(plan, row, where);
            // Keeps a game in the slice that owns it; otherwise a stray row could fill another
            // slice's gap and pass the count in Run.
            if (game.job < manifest.firstJob || game.job >= manifest.endJob)
                throw new MergeException($"{where}: the game is job {game.job}, outside the slice's jobs {manifest.firstJob} to {manifest.endJob - 1}.");
            games.Add(game);
        }
        // A complete slice may still list unfinished jobs. They are added as results that did not
        // end, so that Run finds every job number; one that also has a row shows up there as a
        // double.
        foreach (int job in manifest.unfinished)
        {
            if (job < manifest.firstJob || job >= manifest.endJob)
                throw new MergeException($"{folder}/{SliceManifest.FILE}: the unfinished job {job} is outside the slice's jobs.");
            games.Add(new GameResult(job, false, false, 0, 0, 0, LossCause.None));
        }
        return games;
    }

    /// <summary>
    /// Finds the job from the label and the seed. With two roadmaps and plan seed 1, the second
    /// label with seed 4 is game 3, so job 3 * 2 + 1 = 7; SimulationPlan.Job(7) leads back to game
    /// 3, roadmap 1, seed 4.
    /// </summary>
    static GameResult ClassicGame(SimulationPlan plan, string[] row, string where)
    {
        int roadmap = plan.roadmaps.Select(r => r.label).ToList().IndexOf(row[0]);
        if (roadmap < 0) throw new MergeException($"{where}: the roadmap '{row[0]}' is not one of the options'.");
        // Wraps around just as the plan does when it adds the game to the seed: past int.MaxValue
        // the seed turns negative, and this subtraction still gives the game.
        int game = unchecked(Whole(row[1], where) - plan.seed);
        if (game < 0 || game >= plan.games) throw new MergeException($"{where}: the seed {row[1]} is no game of the options' seed {plan.seed}.");
        return new GameResult(game * plan.roadmaps.Count + roadmap, true, false, Whole(row[2], where), Whole(row[3], where), Whole(row[4], where), LossCause.None);
    }

    /// <summary>
    /// Finds the job from the stage and the try, which counts from 1. For stages 5 to 7, try 2 of
    /// stage 6 is (2 - 1) * 3 + 6 - 5 = 4.
    /// </summary>
    static GameResult StageTry(SimulationPlan plan, string[] row, string where)
    {
        int stage = Whole(row[0], where), tryNumber = Whole(row[1], where);
        // Has to come before the job is computed: with stages 5 to 7, stage 8 of try 1 would give
        // job 3, which belongs to stage 5 of try 2.
        if (stage < plan.from || stage > plan.to || tryNumber < 1 || tryNumber > plan.tries)
            throw new MergeException($"{where}: stage {stage}, try {tryNumber} is not one the options play.");
        int job = (tryNumber - 1) * plan.stageCount + stage - plan.from;
        // The plan derives the seed again, so a row played from another seed is noticed even when
        // its stage and try fit.
        if (plan.Job(job).seed != Whole(row[2], where)) throw new MergeException($"{where}: the seed {row[2]} is not the one of stage {stage}, try {tryNumber}.");
        bool won = row[3] == "won";
        var cause = LossCause.None;
        // TryParse also accepts numbers and other casing; comparing with the lower-case name lets
        // only the written form through. A won game skips all this and keeps LossCause.None.
        if (!won && (!Enum.TryParse(row[3], ignoreCase: true, out cause) || cause == LossCause.None || row[3] != cause.ToString().ToLowerInvariant()))
            throw new MergeException($"{where}: the result '{row[3]}' is none of won, bomb, ice, space.");
        // Cell 5 goes in before cell 4: the constructor's order is not that of the columns.
        return new GameResult(job, true, won, Whole(row[5], where), Whole(row[4], where), 0, cause);
    }

    /// <summary>
    /// Accepts digits with an optional leading sign. Spaces, group separators, empty text and
    /// numbers beyond int end in a MergeException naming the row.
    /// </summary>
    static int Whole(string text, string where) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : throw new MergeException($"{where}: '{text}' is no whole number.");

    // 3, 5-9, 12: the missing slices, short.
    static string Ranges(IReadOnlyList<int> sorted)
    {
        // Needs ascending numbers without doubles. For 0, 1, 3 the inner loop moves j to the 1 and
        // adds "0-1"; the next round starts at the 3 and adds it alone.
        var parts = new List<string>();
        for (int i = 0; i < sorted.Count;)
        {
            int j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1) j++;
            parts.Add(sorted[i] == sorted[j] ? $"{sorted[i]}" : $"{sorted[i]}-{sorted[j]}");
            i = j + 1;
        }
        return string.Join(", ", parts);
    }
}

/// <summary>Slices that cannot be merged, and why.</summary>
public sealed class MergeException(string message) : Exception(message);
