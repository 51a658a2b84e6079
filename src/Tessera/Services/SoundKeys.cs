namespace Tessera.Services;

/// <summary>
/// The catalogue of sound keys. Each names one short effect that the desktop synthesises at
/// start-up; the game plays them by key through the audio port.
/// </summary>
public static class SoundKeys
{
    public const string CLICK = "sfx/click";
    public const string CHOOSE_BLOCK = "sfx/choose_block";
    public const string PLACED_BLOCK = "sfx/placed_block";
    public const string PLACED_FAILED = "sfx/placed_failed";
    public const string BREAK_LINES = "sfx/break_lines";
    public const string BREAK_ICE = "sfx/break_ice";
    public const string ICE_BOMB = "sfx/ice_bomb";
    public const string EXPLODE_BOOSTER_BOMB = "sfx/explode_booster_bomb";
    public const string START_LEVEL = "sfx/start_level";
    public const string WIN = "sfx/win";
    public const string LOSE = "sfx/lose";
    public const string HIGHSCORE = "sfx/highscore";
    public const string SPIN = "sfx/spin";
    public const string REPLAY = "sfx/replay";

    /// <summary>The background music: a long loop the sound device composes as it plays. Not an effect, so not in <see cref="All"/>.</summary>
    public const string MUSIC = "music/loop";

    public static IReadOnlyList<string> All { get; } = new[]
    {
        CLICK, CHOOSE_BLOCK, PLACED_BLOCK, PLACED_FAILED, BREAK_LINES, BREAK_ICE, ICE_BOMB,
        EXPLODE_BOOSTER_BOMB, START_LEVEL, WIN, LOSE, HIGHSCORE, SPIN, REPLAY,
    };
}
