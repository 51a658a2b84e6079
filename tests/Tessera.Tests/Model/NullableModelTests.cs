using System.Text.RegularExpressions;

namespace Tessera.Tests.Model;

/// <summary>
/// The game model is written with nullable references on. The projects leave them off, so each
/// of its files turns them on itself; one that forgets, or that turns them off again or silences
/// their warnings, would let a null slip through the model unseen.
/// </summary>
public sealed class NullableModelTests
{
    const string MODEL = "src/Tessera/Model";

    /// <summary>A test of the model's files, skipped where the source tree or the folder is not there.</summary>
    public sealed class ModelFolderFactAttribute : FactAttribute
    {
        public ModelFolderFactAttribute()
        {
            if (ModelFolder() == null) Skip = MODEL + " is not in a source tree above the tests";
        }
    }

    static string ModelFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tessera.sln")))
            {
                var model = Path.Combine(folder.FullName, MODEL);
                return Directory.Exists(model) ? model : null;
            }
        return null;
    }

    static IEnumerable<(string name, string text)> ModelFiles() =>
        Directory.EnumerateFiles(ModelFolder(), "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path.GetRelativePath(ModelFolder(), path), File.ReadAllText(path)));

    [ModelFolderFact]
    public void Every_file_of_the_model_turns_nullable_references_on_before_its_namespace()
    {
        var files = ModelFiles().ToList();
        Assert.NotEmpty(files);
        // Usings may come first: they declare nothing that could be null.
        var missing = files.Where(f =>
        {
            var lines = f.text.Split('\n').Select(l => l.Trim()).ToList();
            int on = lines.IndexOf("#nullable enable");
            int code = lines.FindIndex(l => l.StartsWith("namespace ", StringComparison.Ordinal));
            return on < 0 || code < 0 || on > code;
        }).Select(f => f.name);
        Assert.Empty(missing);
    }

    [ModelFolderFact]
    public void No_file_of_the_model_turns_them_off_again_or_silences_their_warnings()
    {
        // `#nullable disable` or `restore`, and a pragma over a nullable warning (CS86xx, CS87xx,
        // CS88xx), hide what the compiler would say.
        var hiding = new Regex(@"#nullable\s+(disable|restore)|#pragma\s+warning\s+disable\s+[^\n]*\b(CS8[678]\d\d|nullable)\b");
        var found = ModelFiles()
            .SelectMany(f => hiding.Matches(f.text).Select(m => f.name + ": " + m.Value));
        Assert.Empty(found);
    }
}
