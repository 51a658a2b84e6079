using System.Globalization;
using Tessera.Engine;
using Tessera.Resources;

namespace Tessera.Stages;

/// <summary>
/// Reads stage definitions from the shipped stage files, one text resource per stage. It keeps
/// nothing between calls, so one loader serves every stage game.
/// </summary>
public sealed class StageLoader
{
    public const int FIRST_STAGE = 1;
    public const int LAST_STAGE = 1000;
    const string STAGE_RESOURCE_FORMAT = "OldLevels/{0}";

    /// <summary>
    /// The definition of a stage, or nothing for a number outside the shipped stages and for a
    /// stage file that is missing or unreadable (logged); a caller treats both the same way.
    /// </summary>
    public StageInfo? GetStage(int level)
    {
        if (level < FIRST_STAGE || level > LAST_STAGE) return null;
        var name = ResourceName(level);
        var text = GameResources.Load(name);
        if (text == null) return null;
        if (TryParse(text, out var info)) return info;
        Logger.e("Stage file is not readable:", name);
        return null;
    }

    /// <summary>The resource name of a stage's file: "OldLevels/12" for stage 12.</summary>
    public static string ResourceName(int level) => string.Format(CultureInfo.InvariantCulture, STAGE_RESOURCE_FORMAT, level);

    /// <summary>
    /// Reads a stage file's text. Keys are matched exactly and in any order; an absent key leaves
    /// its field at zero (or no text), an unknown key is ignored; a value of the wrong kind, or
    /// text that is no JSON object, gives false.
    /// </summary>
    public static bool TryParse(string text, out StageInfo info) => Json.TryDeserialize(text, StageJson.Default, out info);
}
