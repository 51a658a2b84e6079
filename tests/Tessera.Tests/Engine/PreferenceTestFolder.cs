namespace Tessera.Tests.Engine;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class PreferenceTestFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessera-prefs-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A data folder of a player who has seen the tutorial, so that a run goes straight into a classic game.</summary>
    public static PreferenceTestFolder PastTheTutorial()
    {
        var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        System.IO.File.WriteAllText(folder.File("prefs.json"), "{\"prefs_shown_tutorial\":{\"i\":1}}");
        return folder;
    }

    public string[] Names() =>
        Directory.Exists(Path) ? Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray() : [];

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
