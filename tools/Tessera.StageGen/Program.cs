// Rewrites the game's 1000 stage files from the difficulty curve of StageCurve.cs:
//
//     dotnet run --project tools/Tessera.StageGen
//
// run anywhere inside the repository, writes src/Tessera/Resources/OldLevels/1.json to
// 1000.json; `dotnet run --project tools/Tessera.StageGen -- DIR` writes them into DIR instead.
// Every run writes the same bytes, and the tests check that the shipped files are this output.

namespace Tessera.StageGen;

public static class Program
{
    const string SOLUTION_FILE = "Tessera.sln";
    const string USAGE = "usage: Tessera.StageGen [DIR]   (DIR defaults to the repository's " +
                         "src/Tessera/Resources/OldLevels)";

    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] is "-h" or "--help")
        {
            Console.WriteLine(USAGE);
            return 0;
        }
        if (args.Length > 1 || (args.Length == 1 && args[0].StartsWith('-')))
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        var folder = args.Length == 1 ? args[0] : DefaultFolder();
        if (folder == null)
        {
            Console.Error.WriteLine($"No {SOLUTION_FILE} above {Directory.GetCurrentDirectory()}: run inside the repository or name the folder.");
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        StageFiles.WriteAll(folder);
        Console.WriteLine($"Wrote {StageFiles.FileName(Stages.StageLoader.FIRST_STAGE)} to {StageFiles.FileName(Stages.StageLoader.LAST_STAGE)} in {Path.GetFullPath(folder)}");
        return 0;
    }

    // The stage folder of the repository that holds the current folder.
    static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SOLUTION_FILE)))
                return Path.Combine(dir.FullName, StageFiles.RELATIVE_FOLDER);
        return null;
    }
}
