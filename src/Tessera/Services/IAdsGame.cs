namespace Tessera.Services;

/// <summary>
/// What the ads need of the game being played: the mark of what took the focus away (an ad, a
/// video, the store page), whether a game is under way, so that a return may bring an
/// interstitial, and that interstitial's slow showing. The game manager gives it, handed to
/// the ads as the game's scene is built.
/// </summary>
public interface IAdsGame
{
    ScreenType screenType { get; set; }
    /// <summary>A game is under way: neither starting up nor ended.</summary>
    bool isUnderWay { get; }
    Task DoSlowlyShowInterstitial();
}
