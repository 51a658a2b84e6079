using Tessera.Engine;
using Tessera.Languages;

namespace Tessera.Boosters;

/// <summary>
/// What the game shows of one booster: its icon, its name and the line that says what it does,
/// kept by their message ids so they read in the language of the moment.
/// </summary>
public readonly record struct BoosterData(BoosterType type, Sprite icon, string titleId, string informationId)
{
    public string title => Words.Get(titleId);

    public string information => Words.Get(informationId);
}
