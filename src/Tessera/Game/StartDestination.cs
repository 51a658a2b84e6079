/*
 * Turns the text given to --open into a start place, with a stage number that TryParse leaves at 0
 * for the fixed words. Those words are matched first, exactly and by case, then the stage form; a
 * refusal comes back as false with a message.
 */
using System.Globalization;
using Tessera.Stages;

namespace Tessera.Game;

/// <summary>Where the game goes after start-up, and for <see cref="StartPlace.Stage"/> which stage.</summary>
public readonly record struct StartDestination(StartPlace place, int stage = 0)
{
    const string STAGE_PREFIX = "stage:";

    public static StartDestination Auto => new(StartPlace.Auto);

    /// <summary>Reads "home", "classic", "daily", "stats", "map", "drag-test" or "stage:N" with N from 1 to 1000.</summary>
    public static bool TryParse(string text, out StartDestination destination, out string error)
    {
        // Set before any match, so a refused text, "auto" included, still leaves the caller with
        // Auto.
        destination = Auto;
        error = null;
        switch (text)
        {
            case "home": destination = new(StartPlace.Home); return true;
            case "classic": destination = new(StartPlace.Classic); return true;
            case "map": destination = new(StartPlace.Map); return true;
            case "drag-test": destination = new(StartPlace.DragTest); return true;
            case "daily": destination = new(StartPlace.Daily); return true;
            case "stats": destination = new(StartPlace.Stats); return true;
        }
        // NumberStyles.None takes bare digits only: "stage:12" gives 12, while "stage:+12",
        // "stage: 12", "stage:" and a number too big for an int are refused. Null matches no case
        // above and stops at the first check.
        if (text != null && text.StartsWith(STAGE_PREFIX, StringComparison.Ordinal)
            && int.TryParse(text.AsSpan(STAGE_PREFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int stage)
            && stage >= StageLoader.FIRST_STAGE && stage <= StageLoader.LAST_STAGE)
        {
            destination = new(StartPlace.Stage, stage);
            return true;
        }
        error = $"--open expects home, classic, daily, stats, map, drag-test or stage:N with N from {StageLoader.FIRST_STAGE} to {StageLoader.LAST_STAGE}, not '{text}'.";
        return false;
    }
}
