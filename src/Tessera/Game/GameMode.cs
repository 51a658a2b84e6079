/*
 * Selects a game's rules: ConfigureMode pairs CLASSIC with m_ClassicRules, otherwise m_StageRules.
 */
namespace Tessera.Game;

public enum GameMode
{
    CLASSIC = 0,
    SURVIVAL = 1,
}
