using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Services.History;

namespace Tessera.Game;

// The record of every game: what a game in play has counted, the record written when it ends,
// and the daily challenge's own game with its seed and its share line.
public sealed partial class GameManager
{
    readonly DailyModeRules m_DailyRules = new();
    GameTally m_Tally = new();
    float m_TallySince;
    // The world's own random stream while the daily game draws from the day's seed.
    Random m_WorldRandom;

    /// <summary>Whether the classic game being entered or played is the daily challenge's.</summary>
    public bool isDaily { get; set; }

    /// <summary>The daily game is entered as the classic game is, with rules of its own.</summary>
    public void LoadDailyMode()
    {
        gameMode = GameMode.CLASSIC;
        isDaily = true;
        AsyncEnterGame().Forget();
    }

    /// <summary>What the game in play has counted so far.</summary>
    public GameTally tally => m_Tally;

    /// <summary>The share line of the last daily game finished, or null.</summary>
    public string lastShareLine { get; private set; }

    /// <summary>Whether the last share line reached the clipboard.</summary>
    public bool lastShareCopied { get; private set; }

    bool playsDaily => isDaily && gameMode == GameMode.CLASSIC;

    /// <summary>
    /// The game's draws for the game being entered: the day's seed for the daily game (taken up
    /// again from its drops when a saved one is resumed, so that it is the same game for every
    /// player from the same save), else the world's own stream, where it was left.
    /// </summary>
    void UseGameRandom()
    {
        if (playsDaily)
        {
            int seed = DailyChallenge.SeedFor(m_DailyRules.day);
            if (m_Tally.drops > 0) seed = unchecked(seed + m_Tally.drops * 7919);
            var previous = GameRandom.UseSource(new Random(seed));
            m_WorldRandom ??= previous;
        }
        else if (m_WorldRandom != null)
        {
            GameRandom.UseSource(m_WorldRandom);
            m_WorldRandom = null;
        }
    }

    /// <summary>The tally of the game being entered: the saved game's, or a fresh one.</summary>
    void BeginTally()
    {
        bool resumed = !string.IsNullOrEmpty(m_Rules.blocksText);
        m_Tally = resumed ? GameTally.FromJson(m_Rules.tallyText) : new GameTally();
        m_TallySince = Time.realtimeSinceStartup;
    }

    void CountTime()
    {
        float now = Time.realtimeSinceStartup;
        if (now > m_TallySince) m_Tally.seconds += now - m_TallySince;
        m_TallySince = now;
    }

    /// <summary>The tally goes with the saved game.</summary>
    void SaveTally()
    {
        CountTime();
        m_Rules.tallyText = m_Tally.ToJson();
    }

    void CountDrop(int lines)
    {
        if (isOnTutorialMode) return;
        m_Tally.CountDrop(lines);
    }

    /// <summary>
    /// The game ends: its record goes to the history (the tutorial is no game of the player's),
    /// and the next game counts from nothing. A game given up before its first drop is not a game.
    /// </summary>
    void RecordGame(string result, int score)
    {
        if (m_Rules == null) return;
        CountTime();
        var tally = m_Tally;
        m_Tally = new GameTally();
        m_Rules.tallyText = "";
        if (isOnTutorialMode || result == GameResults.QUIT && tally.drops == 0) return;
        bool stage = gameMode == GameMode.SURVIVAL;
        var day = m_DailyRules.day;
        GameHistory.current.Record(new GameRecord
        {
            finishedAt = DateTimeOffset.Now,
            mode = stage ? GameKinds.STAGE : playsDaily ? GameKinds.DAILY : GameKinds.CLASSIC,
            stage = stage ? m_Board.currentStageInfo.stage : null,
            day = playsDaily ? DailyChallenge.Format(day) : null,
            score = score,
            drops = tally.drops,
            lines = tally.lines,
            bestClear = tally.bestClear,
            boosters = tally.boosters,
            seconds = Math.Round(tally.seconds, 3),
            result = result,
            clearRun = tally.longestRun,
            seed = playsDaily ? DailyChallenge.SeedFor(day) : GameRandom.Seed,
            // The bot's games (--autoplay) are told apart from the player's.
            source = GameObject.FindObjectOfType<AutoPlayer>() != null ? "autoplay" : "game",
        });
        if (playsDaily && result == GameResults.LOST) FinishDaily(day, score, tally.lines);
    }

    /// <summary>The day counts in the streak, and its share line is copied for the player and shown.</summary>
    void FinishDaily(DateOnly day, int score, int lines)
    {
        DailyChallenge.CountFinishedGame(day);
        lastShareLine = DailyChallenge.ShareLine(day, score, lines);
        lastShareCopied = PlatformServices.bridge.CopyText(lastShareLine);
        Logger.d("Daily | finished:", lastShareLine, lastShareCopied ? "(copied)" : "(not copied)");
    }
}
