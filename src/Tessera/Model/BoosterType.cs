/*
 * Numbers the boosters from 0 without gaps, because GameModel casts them to index its three-entry
 * stock array.
 */
#nullable enable
namespace Tessera.Model;

public enum BoosterType
{
    ROTATE = 0,
    MAGIC = 1,
    BOMB = 2,
}
