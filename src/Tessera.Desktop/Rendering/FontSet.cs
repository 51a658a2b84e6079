namespace Tessera.Desktop.Rendering;

/// <summary>The game's two faces: the regular one for most texts and a heavier one for bold.</summary>
public sealed class FontSet : IDisposable
{
    public const string REGULAR_FILE = "Lato-Bold.ttf";
    public const string BOLD_FILE = "Lato-Black.ttf";

    public GameFont Regular { get; }
    public GameFont Bold { get; }

    FontSet(GameFont regular, GameFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The heavy face's file, shipped beside the program in assets/fonts.</summary>
    public static string BoldPath => Path.Combine(Folder, BOLD_FILE);

    /// <summary>Loads the faces shipped beside the program in assets/fonts.</summary>
    public static FontSet Load() => new(GameFont.Load(Path.Combine(Folder, REGULAR_FILE)), GameFont.Load(BoldPath));

    public GameFont For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
