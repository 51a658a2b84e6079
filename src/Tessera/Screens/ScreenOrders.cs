namespace Tessera.Screens;

/// <summary>The draw order of the screens' canvases, from the decor under the header to the save notice over all.</summary>
public static class ScreenOrders
{
    public const int DECOR_ORDER = 5;
    /// <summary>The world from just above its backdrop (drawn at -100) is drawn over the header's backing.</summary>
    public const int DECOR_WORLD_ORDER_FROM = -99;
    public const int HOME_ORDER = 10;
    public const int MAP_ORDER = 15;
    public const int HEADER_ORDER = 20;
    /// <summary>The banner of a booster being tried lies over the header.</summary>
    public const int BOOSTER_INFO_ORDER = 25;
    public const int TUTORIAL_ORDER = 30;
    public const int PAUSE_ORDER = 40;
    public const int GAME_OVER_ORDER = 50;
    public const int GOAL_ORDER = 52;
    /// <summary>A booster's unlock popup follows the goal as a stage begins.</summary>
    public const int BOOSTER_TUTORIAL_ORDER = 53;
    public const int WIN_ORDER = 54;
    public const int LEVEL_GAME_OVER_ORDER = 56;
    /// <summary>The settings open over home, the map and a game, under the list of the keys they can open.</summary>
    public const int SETTINGS_ORDER = 57;
    /// <summary>The list of the keys opens over any game screen, under the screen manager's popups.</summary>
    public const int STATISTICS_ORDER = 57;
    public const int KEYS_HELP_ORDER = 58;
    /// <summary>Home's question before quitting.</summary>
    public const int QUIT_CONFIRM_ORDER = 59;
    public const int MANAGED_ORDER = 60;
    public const int DEBUG_ORDER = 90;
    public const int TRANSITION_ORDER = 100;
    public const int WAITING_ORDER = 110;
    public const int SAVE_NOTICE_ORDER = 120;
}
