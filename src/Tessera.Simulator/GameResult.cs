using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// How one game ended: won (a stage) or lost, its final score, the bot's drops and the lines
/// they cleared, and for a lost stage what decided it. A game still going when its frame limit
/// ran out has <see cref="ended"/> false and is counted apart. Worker processes send results as
/// one line each.
/// </summary>
public readonly record struct GameResult(int job, bool ended, bool won, int score, int drops, int lines, LossCause cause)
{
    const string PREFIX = "result";

    public string ToLine() => string.Join(' ', PREFIX, I(job), ended ? "1" : "0", won ? "1" : "0", I(score), I(drops), I(lines), cause.ToString());

    public static bool TryParse(string line, out GameResult result)
    {
        result = default;
        var parts = line?.Split(' ');
        if (parts is not { Length: 8 } || parts[0] != PREFIX) return false;
        if (!TryInt(parts[1], out int job) || !TryInt(parts[4], out int score) || !TryInt(parts[5], out int drops)
            || !TryInt(parts[6], out int lines) || !Enum.TryParse(parts[7], out LossCause cause))
            return false;
        result = new GameResult(job, parts[2] == "1", parts[3] == "1", score, drops, lines, cause);
        return true;
    }

    static string I(int value) => value.ToString(CultureInfo.InvariantCulture);

    static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
