namespace Tessera.Desktop.Rendering;

/// <summary>The game's two faces: the regular one for most texts and a heavier one for bold.</summary>
public sealed class FontSet
{
    public const string REGULAR_FILE = "Lato-Bold.ttf";
    public const string BOLD_FILE = "Lato-Black.ttf";

    /// <summary>The face for the scripts Lato lacks (Japanese), drawn where a text's character is not Latin.</summary>
    public const string OTHER_SCRIPTS_FILE = "NotoSansJP-Bold.ttf";

    /// <summary>The Arabic face, shaped and drawn by glyph (see <see cref="ArabicFace"/>).</summary>
    public const string ARABIC_FILE = "NotoSansArabic-Bold.ttf";

    public GameFont Regular { get; }
    public GameFont Bold { get; }

    public FontSet(GameFont regular, GameFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The regular face's file, shipped beside the program in assets/fonts.</summary>
    public static string RegularPath => Path.Combine(Folder, REGULAR_FILE);

    /// <summary>The heavy face's file, shipped beside the program in assets/fonts.</summary>
    public static string BoldPath => Path.Combine(Folder, BOLD_FILE);

    public static string OtherScriptsPath => Path.Combine(Folder, OTHER_SCRIPTS_FILE);

    public static string ArabicPath => Path.Combine(Folder, ARABIC_FILE);

    public GameFont For(bool bold) => bold ? Bold : Regular;
}
