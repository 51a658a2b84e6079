/*
 * Reads the two rating thresholds from the stored JSON text into a rule that stays as it is until
 * FetchRatingRule runs again.
 */
using Tessera.Engine;
using Tessera.Settings;

namespace Tessera.Services;

// The rating thresholds, read from their stored text (the shipped one when none is stored).
public sealed partial class RemoteConfigure
{
    public const string RATING_DATA_RESOURCE = "rating_data";

    RatingRule m_RatingRule;

    public RatingRule ratingRule => m_RatingRule;

    public void FetchRatingRule()
    {
        // Zeros come first, so an empty or unreadable text leaves 0 and 0 rather than the
        // thresholds of an earlier call.
        m_RatingRule = new RatingRule(0, 0);
        var text = ReadStoredText(Consts.PREFS_RATING_RULE_DATA, RATING_DATA_RESOURCE);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var rule = ParseObject(text);
            m_RatingRule = new RatingRule(ReadInt(rule, "open_game"), ReadInt(rule, "game_over"));
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            Logger.e("Rating rule: unreadable text:", ex.Message);
        }
    }
}
