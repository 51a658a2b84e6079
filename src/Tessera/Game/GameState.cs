/*
 * Drives GameManager.Update, which starts flows only for StartUp, Win and Lose.
 */
namespace Tessera.Game;

public enum GameState
{
    StartUp = 0,
    Home = 1,
    Map = 2,
    Playing = 3,
    Replaying = 4,
    Lose = 5,
    Win = 6,
}
