// Rewrites the game's 1000 stage files from the difficulty curve of StageCurve.cs and the tuned
// difficulties of tuning.csv:
//
//     dotnet run --project tools/Tessera.StageGen
//
// run anywhere inside the repository, writes src/Tessera/Resources/OldLevels/1.json to
// 1000.json; `dotnet run --project tools/Tessera.StageGen -- DIR` writes them into DIR instead.
// Every run writes the same bytes, and the tests check that the shipped files are this output.
//
// `-- tune ...` tunes the difficulties with the balancing simulator and `-- chart --csv FILE
// --out DIR` draws a measurement against the target curve; README.md beside this file tells how.

namespace Tessera.StageGen;

public static class Program
{
    const string SOLUTION_FILE = "Tessera.sln";
    const string USAGE = "usage: Tessera.StageGen [DIR]   (DIR defaults to the repository's src/Tessera/Resources/OldLevels)\n" +
                         "       " + TuneOptions.USAGE + "\n" +
                         "       Tessera.StageGen chart --csv FILE --out DIR";

    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] is "-h" or "--help")
        {
            Console.WriteLine(USAGE);
            return 0;
        }
        return args.Length > 0 && args[0] == "tune" ? Tune(args[1..])
             : args.Length > 0 && args[0] == "chart" ? Chart(args[1..])
             : Write(args);
    }

    static int Write(string[] args)
    {
        if (args.Length > 1 || (args.Length == 1 && args[0].StartsWith('-'))) return Usage(null);
        var root = RepositoryRoot();
        if (args.Length == 0 && root == null) return NoRepository();
        var folder = args.Length == 1 ? args[0] : Path.Combine(root, StageFiles.RELATIVE_FOLDER);
        StageFiles.WriteAll(folder, StageTuning.Shipped());
        Console.WriteLine($"Wrote {StageFiles.FileName(Stages.StageLoader.FIRST_STAGE)} to {StageFiles.FileName(Stages.StageLoader.LAST_STAGE)} in {Path.GetFullPath(folder)}");
        return 0;
    }

    static int Tune(string[] args)
    {
        var options = TuneOptions.Parse(args, out var error);
        if (options == null) return Usage(error);
        var root = RepositoryRoot();
        if (root == null) return NoRepository();
        int code = 0;
        return Reporting(() => code = new Tuner(options, root).Run()) == 0 ? code : 1;
    }

    static int Chart(string[] args)
    {
        if (args.Length != 4 || args[0] != "--csv" || args[2] != "--out") return Usage(null);
        return Reporting(() => Tuner.Report(StagesCsv.Read(args[1]), args[3]));
    }

    // A table or folder that cannot be read, or a simulator that fails, ends the command with
    // the reason, not a stack.
    static int Reporting(Action report)
    {
        try
        {
            report();
            return 0;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    static int Usage(string error)
    {
        if (error != null) Console.Error.WriteLine(error);
        Console.Error.WriteLine(USAGE);
        return 2;
    }

    static int NoRepository()
    {
        Console.Error.WriteLine($"No {SOLUTION_FILE} above {Directory.GetCurrentDirectory()}: run inside the repository or name the folder.");
        Console.Error.WriteLine(USAGE);
        return 2;
    }

    // The repository that holds the current folder.
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SOLUTION_FILE)))
                return dir.FullName;
        return null;
    }
}
