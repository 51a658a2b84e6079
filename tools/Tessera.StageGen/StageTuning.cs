using System.Globalization;
using System.Text;
using Tessera.Stages;

namespace Tessera.StageGen;

/// <summary>
/// The tuned difficulty of every stage: a factor on the curve's target score and ice count,
/// 1 leaving the stage as the curve makes it. The factors are found by the tuning rounds and
/// kept in <c>tuning.csv</c> beside the generator, one row per stage, so that the stage files
/// follow from committed inputs alone.
/// </summary>
public sealed class StageTuning
{
    public const string FILE_NAME = "tuning.csv";
    const string HEADER = "stage,difficulty";
    const string RESOURCE_NAME = "Tessera.StageGen.tuning.csv";

    /// <summary>The easiest and the hardest a stage may be made, as factors on its curve.</summary>
    public const double MIN_FACTOR = 0.2;
    public const double MAX_FACTOR = 3.0;
    /// <summary>Factors are kept to a thousandth, which the files' rounding to tens hides anyway.</summary>
    public const int PER_MILLE = 1000;

    /// <summary>Where the tuning lives, from the repository's root.</summary>
    public static readonly string RELATIVE_PATH = Path.Combine("tools", "Tessera.StageGen", FILE_NAME);

    static readonly Encoding s_Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    // By stage number; index 0 is unused.
    readonly int[] m_PerMille;

    StageTuning(int[] perMille) => m_PerMille = perMille;

    /// <summary>Every stage as the curve makes it.</summary>
    public static StageTuning Untuned()
    {
        var perMille = new int[StageLoader.LAST_STAGE + 1];
        Array.Fill(perMille, PER_MILLE);
        return new StageTuning(perMille);
    }

    /// <summary>The tuning built into the generator, the committed <c>tuning.csv</c>.</summary>
    public static StageTuning Shipped()
    {
        using var stream = typeof(StageTuning).Assembly.GetManifestResourceStream(RESOURCE_NAME)
            ?? throw new InvalidOperationException($"{RESOURCE_NAME} is not built into the generator");
        using var reader = new StreamReader(stream, s_Utf8);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>The stage's factor in thousandths.</summary>
    public int PerMille(int stage) => m_PerMille[stage];

    public double Factor(int stage) => m_PerMille[stage] / (double)PER_MILLE;

    /// <summary>A copy with the stage's factor replaced, held within the allowed range.</summary>
    public StageTuning With(IReadOnlyDictionary<int, double> factors)
    {
        var perMille = (int[])m_PerMille.Clone();
        foreach (var (stage, factor) in factors)
            perMille[stage] = ToPerMille(Math.Clamp(factor, MIN_FACTOR, MAX_FACTOR));
        return new StageTuning(perMille);
    }

    static int ToPerMille(double factor) => (int)Math.Round(factor * PER_MILLE, MidpointRounding.AwayFromZero);

    /// <summary>Reads the tuning's text: the header, then one row for each stage in order.</summary>
    public static StageTuning Parse(string text)
    {
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToArray();
        if (lines.Length == 0 || lines[0] != HEADER)
            throw new FormatException($"{FILE_NAME} must begin with the line \"{HEADER}\"");
        if (lines.Length != StageLoader.LAST_STAGE + 1)
            throw new FormatException($"{FILE_NAME} has {lines.Length - 1} stages, not {StageLoader.LAST_STAGE}");
        var perMille = new int[StageLoader.LAST_STAGE + 1];
        for (int stage = StageLoader.FIRST_STAGE; stage <= StageLoader.LAST_STAGE; stage++)
            perMille[stage] = ParseRow(lines[stage], stage);
        return new StageTuning(perMille);
    }

    static int ParseRow(string line, int stage)
    {
        var cells = line.Split(',');
        if (cells.Length != 2 || cells[0] != stage.ToString(CultureInfo.InvariantCulture))
            throw new FormatException($"{FILE_NAME}: row \"{line}\" where stage {stage} was expected");
        if (!double.TryParse(cells[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var factor)
            || factor < MIN_FACTOR || factor > MAX_FACTOR)
            throw new FormatException($"{FILE_NAME}: stage {stage} has difficulty \"{cells[1]}\", not a number from {MIN_FACTOR} to {MAX_FACTOR}");
        return ToPerMille(factor);
    }

    /// <summary>The tuning's text, the same for the same factors on every machine.</summary>
    public string Format()
    {
        var text = new StringBuilder(HEADER).Append('\n');
        for (int stage = StageLoader.FIRST_STAGE; stage <= StageLoader.LAST_STAGE; stage++)
            text.Append(stage.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(Factor(stage).ToString("0.000", CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    public void Save(string path) => File.WriteAllText(path, Format(), s_Utf8);

    public static StageTuning Load(string path) => Parse(File.ReadAllText(path, s_Utf8));
}
