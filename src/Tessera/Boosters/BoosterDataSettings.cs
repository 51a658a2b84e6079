using Tessera.Languages;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Boosters;

/// <summary>The texts and icons of the boosters, one entry per type.</summary>
public sealed class BoosterDataSettings
{
    public List<BoosterData> boosters = new();

    /// <summary>The entry of a type; the first entry stands in for a type the list lacks.</summary>
    public BoosterData GetBooster(BoosterType type)
    {
        foreach (var data in boosters)
            if (data.type == type) return data;
        return boosters[0];
    }

    /// <summary>The game's own three boosters.</summary>
    public static BoosterDataSettings CreateDefault() => new()
    {
        boosters =
        {
            new BoosterData(BoosterType.ROTATE, new Sprite(SpriteKeys.BOOSTER_ICON_ROTATE), "booster-rotate", "booster-rotate-info"),
            new BoosterData(BoosterType.MAGIC, new Sprite(SpriteKeys.BOOSTER_ICON_MAGIC), "booster-magic", "booster-magic-info"),
            new BoosterData(BoosterType.BOMB, new Sprite(SpriteKeys.BOOSTER_ICON_BOMB), "booster-bomb", "booster-bomb-info"),
        },
    };
}
