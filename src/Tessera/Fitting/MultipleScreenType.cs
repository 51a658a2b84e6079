namespace Tessera.Fitting;

/// <summary>The screen shapes the layout is authored for.</summary>
public enum MultipleScreenType
{
    SCREEN_3x4 = 0,
    SCREEN_9x16 = 1,
    SCREEN_1080x2280 = 2,
    SCREEN_720x1560 = 3,
    SCREEN_1080x2400 = 4,
}
