namespace Tessera.Services;

/// <summary>What took the application's focus away from the game; read when focus returns.</summary>
public enum ScreenType
{
    NORMAL = 0,
    SHOWING_ADS = 1,
    SHOWING_ADS_GAME_OVER = 2,
    CLICKED_ADS = 3,
    WATCH_VIDEO = 4,
    POLICY = 5,
    RATING = 6,
}
