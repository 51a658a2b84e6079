using System.Globalization;
using System.Text;
using Tessera.Engine;
using Tessera.Stages;

namespace Tessera.StageGen;

/// <summary>The stage files as the game ships them: one compact JSON object per stage, keys in the record's order.</summary>
public static class StageFiles
{
    /// <summary>Where the game's stage files live, from the repository's root.</summary>
    public static readonly string RELATIVE_FOLDER = Path.Combine("src", "Tessera", "Resources", "OldLevels");

    static readonly Encoding s_Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static string FileName(int stage) => stage.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The text of one stage file, without a line end so that checkouts cannot change it.</summary>
    public static string Text(int stage, StageTuning tuning) => Json.Serialize(StageCurve.For(stage, tuning), StageJson.Default);

    /// <summary>Writes every stage's file into the folder at the given tuning, making the folder when needed.</summary>
    public static void WriteAll(string folder, StageTuning tuning)
    {
        Directory.CreateDirectory(folder);
        for (int stage = StageLoader.FIRST_STAGE; stage <= StageLoader.LAST_STAGE; stage++)
            File.WriteAllText(Path.Combine(folder, FileName(stage)), Text(stage, tuning), s_Utf8);
    }
}
