using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Desktop.Platform.Speech;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;

namespace Tessera.Tests.Desktop;

/// <summary>
/// Whole games played with the keys alone (the bot's keyboard hand), in the headless host at its
/// 60 Hz frames, with the game speaking through the desktop's speech client to a fake speech
/// service on a real socket. What the game handed its speech is recorded beside what reached the
/// service, since the client drops what an interrupting text makes stale.
/// </summary>
[Collection(HostCollection.Name)]
public class SpokenGameTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    /// <summary>Records what the game asked to say and passes it on to the real client.</summary>
    sealed class Tee : ISpeechService
    {
        public readonly MemorySpeech said = new();
        public ISpeechService next;

        public void Speak(string text, bool interrupt)
        {
            said.Speak(text, interrupt);
            next.Speak(text, interrupt);
        }

        public void Stop()
        {
            said.Stop();
            next.Stop();
        }

        public void SetRate(int rate)
        {
            said.SetRate(rate);
            next.SetRate(rate);
        }

        public void SetLanguage(string code)
        {
            said.SetLanguage(code);
            next.SetLanguage(code);
        }
    }

    sealed record Played(string summary, List<MemorySpeech.Utterance> said, List<string> heard, List<string> log);

    static Played Play(int seed, int frames, StartDestination open = default, MemoryPreferenceStore prefs = null)
    {
        using var server = new FakeSpeechServer();
        var env = new Dictionary<string, string> { [SpeechAddress.VARIABLE] = server.Address };
        var tee = new Tee();
        string summary;
        using (var client = new SpeechDispatcherSpeech(name => env.GetValueOrDefault(name), _ => false))
        {
            tee.next = client;
            var output = new StringWriter();
            var console = Console.Out;
            Console.SetOut(output);
            try
            {
                new HeadlessLoop(seed, prefs ?? new MemoryPreferenceStore(), WindowSize.Default, autoplay: true, open, AdsChoice.None,
                    new PlatformServiceSet { speech = tee }, AutoPlayerInput.Keys, speech: true).Run(frames, null);
            }
            finally
            {
                Console.SetOut(console);
            }
            summary = output.ToString().Split('\n').Last(l => l.StartsWith("autoplay ")).Trim();
            // The same text may have been said before: wait until the client has handed the
            // service everything it sent, not merely until the last text was once heard.
            Assert.True(server.WaitFor(_ => client.isIdle && server.Texts.Count >= client.sent, 30), "the last texts never reached the service");
        }
        Assert.True(server.WaitFor(log => log.Contains("QUIT")), "the client never said goodbye");
        return new Played(summary, tee.said.spoken, server.Texts, server.Log);
    }

    static int Number(string summary, string name) => int.Parse(Regex.Match(summary, name + @"=(\d+)").Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// How a language tells a classic game: what it says as speech comes on and as a game
    /// starts, a drop (the lines in words, or none: "placed"), the place of the piece in hand,
    /// that nothing fits and the game-over screen; and the counts it says in words.
    /// </summary>
    public sealed record Telling(string code, string speechOn, string gameStart, string newPieces, Regex drop, Regex place,
        string picked, string clears, string nothingFits, string gameOver, Regex gameOverScreen, string scoreZero,
        Dictionary<string, int> words, string englishWord);

    static readonly Telling ENGLISH = new("en", "Speech on.", "Classic game, score 0, best ",
        @"New pieces\. piece 1: .+\. piece 2: .+\. piece 3: .+\.$",
        new(@"(placed|(\w+) lines?), (\d+) points?, score (\d+)( of (\d+))?\."),
        new(@"column (\d+), row (\d+)"),
        @"^piece [123]: .+\. column \d+, row \d+, (fits|does not fit)", @"^column \d+, row \d+, fits, clears (row|column)",
        "No piece fits.", "Game over", new(@"Game over, (score \d+, best \d+|a new best score: \d+)\. Play again, button"), "score 0,",
        new() { ["one"] = 1, ["two"] = 2, ["three"] = 3, ["four"] = 4, ["five"] = 5, ["six"] = 6 }, null);

    static readonly Telling GERMAN = new("de", "Vorlesen an.", "Klassisches Spiel, 0 Punkte, Rekord ",
        @"Neue Teile\. Teil 1: .+\. Teil 2: .+\. Teil 3: .+\.$",
        new(@"(abgelegt|(\w+) Linien?), (\d+) Punkte?, Stand (\d+)( von (\d+))?\."),
        new(@"Spalte (\d+), Zeile (\d+)"),
        @"^Teil [123]: .+\. Spalte \d+, Zeile \d+, (passt|passt nicht)", @"^Spalte \d+, Zeile \d+, passt, räumt (Zeile|Spalte|die Zeilen|die Spalten)",
        "Kein Teil passt.", "Spiel vorbei", new(@"Spiel vorbei, (\d+ Punkte, Rekord \d+|neuer Rekord: \d+ Punkte)\. Nochmal, Schaltfläche"), "Spiel vorbei, 0 Punkte",
        new() { ["eine"] = 1, ["zwei"] = 2, ["drei"] = 3, ["vier"] = 4, ["fünf"] = 5, ["sechs"] = 6 }, "button");

    static readonly Regex DROP = ENGLISH.drop;
    static readonly Regex PLACE = ENGLISH.place;

    /// <summary>
    /// What reached the service is what the game said, in its order, less what an interrupting
    /// text made stale; every interrupting text was sent after a CANCEL at the priority that
    /// interrupts itself, the others as messages, which queue up.
    /// </summary>
    static void AssertServiceHeardTheGame(Played played)
    {
        int next = 0;
        foreach (var heard in played.heard)
        {
            while (next < played.said.Count && played.said[next].text != heard) next++;
            Assert.True(next < played.said.Count, $"the service heard what the game never said, or out of order: {heard}");
            next++;
        }
        Assert.Equal(played.said[^1].text, played.heard[^1]);
        var speaks = played.log.Select((line, i) => (line, i)).Where(x => x.line.StartsWith("SPEAK ")).ToList();
        foreach (var (line, i) in speaks)
        {
            var text = line[(line.IndexOf(']') + 2)..];
            bool interrupting = played.said.Any(s => s.text == text && s.interrupt) && !played.said.Any(s => s.text == text && !s.interrupt);
            bool queued = played.said.Any(s => s.text == text && !s.interrupt) && !played.said.Any(s => s.text == text && s.interrupt);
            if (interrupting)
            {
                Assert.StartsWith("SPEAK [text]", line);
                var before = played.log.Take(i).Last(l => l.StartsWith("SPEAK ") || l == "CANCEL self");
                Assert.Equal("CANCEL self", before);
            }
            if (queued) Assert.StartsWith("SPEAK [message]", line);
        }
        Assert.Contains(played.said, s => s.interrupt);
        Assert.Contains(played.said, s => !s.interrupt);
    }

    /// <summary>Every place spoken lies on the board.</summary>
    static void AssertPlacesOnTheBoard(IEnumerable<string> texts, Regex place = null)
    {
        foreach (var text in texts)
            foreach (Match m in (place ?? PLACE).Matches(text))
            {
                Assert.InRange(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), 1, 10);
                Assert.InRange(int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), 1, 10);
            }
    }

    public static TheoryData<string> Languages => new() { "en", "de" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_whole_classic_game_played_with_the_keys_is_told_screen_by_screen_piece_by_piece_and_drop_by_drop(string code)
    {
        var tell = code == "de" ? GERMAN : ENGLISH;
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var played = Play(seed: 12, frames: 9000, new StartDestination(StartPlace.Classic), prefs);
        var texts = played.said.Select(s => s.text).ToList();
        int games = Number(played.summary, "games");
        Assert.True(games >= 2, $"no whole game was played: {played.summary}");

        Assert.Equal(tell.speechOn, texts[0]);
        // The service is told the language before anything is said, and so picks a voice for it.
        int told = played.log.IndexOf("SET self LANGUAGE " + code);
        Assert.True(told >= 0, string.Join("\n", played.log.Take(20)));
        Assert.True(told < played.log.FindIndex(l => l.StartsWith("SPEAK ")), "the language was told after the first text");
        Assert.DoesNotContain(played.log, l => l.StartsWith("SET self LANGUAGE ") && l != "SET self LANGUAGE " + code);
        var starts = texts.Select((t, i) => (t, i)).Where(x => x.t.StartsWith(tell.gameStart)).Select(x => x.i).ToList();
        Assert.Equal(games, starts.Count);
        // Each game opens with its three pieces.
        foreach (int i in starts) Assert.Matches(tell.newPieces, texts[i]);

        // Every drop is told, and each outcome's score is the one before it plus its points.
        var outcomes = texts.SelectMany((t, i) => tell.drop.Matches(t).Select(m => (m, i))).ToList();
        // The run may stop with its last drop still flying onto the board.
        Assert.InRange(outcomes.Count, Number(played.summary, "drops") - 1, Number(played.summary, "drops"));
        int score = 0, lines = 0, game = 0;
        foreach (var (m, i) in outcomes)
        {
            int nowGame = starts.Count(s => s <= i);
            if (nowGame != game) (game, score) = (nowGame, 0);
            int points = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            // A drop that clears lines is told with the lines' points, as the floating score shows them; its squares count too.
            int now = int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture);
            if (m.Groups[2].Success) Assert.InRange(now - score - points, 1, 9);
            else Assert.Equal(score + points, now);
            score = now;
            if (m.Groups[2].Success) lines += tell.words[m.Groups[2].Value];
        }
        Assert.InRange(lines, Number(played.summary, "lines") - 5, Number(played.summary, "lines"));
        Assert.Equal(0, outcomes.Count(o => o.m.Groups[5].Success));

        // The piece in hand: picked with its shape and place, then each move with its place and whether it fits.
        Assert.Contains(texts, t => Regex.IsMatch(t, tell.picked));
        Assert.Contains(texts, t => Regex.IsMatch(t, tell.clears));
        AssertPlacesOnTheBoard(texts, tell.place);

        // Each lost game: nothing fits, then the game-over screen with its score and the button in focus.
        var losses = texts.Select((t, i) => (t, i)).Where(x => x.t.Contains(tell.nothingFits)).ToList();
        Assert.True(losses.Count >= games - 1, string.Join("\n", losses.Select(l => l.t)));
        foreach (var (_, i) in losses)
        {
            var screen = texts.Skip(i).First(t => t.Contains(tell.gameOver));
            Assert.Matches(tell.gameOverScreen, screen);
            Assert.DoesNotContain(tell.scoreZero, screen);
        }
        // Another language says nothing in English: not a word of the English phrases slips through.
        if (tell.englishWord != null)
            Assert.DoesNotContain(texts, t => Regex.IsMatch(t, $@"\b({tell.englishWord}|piece|column|row|score|fits)\b"));
        AssertServiceHeardTheGame(played);
    }

    static readonly Regex BOMB = new(@"bomb at column (\d+), row (\d+), (\d+) turns? left");

    [Fact]
    public void A_stage_with_a_bomb_played_with_the_keys_tells_the_ice_the_bomb_counting_down_and_the_win()
    {
        var played = Play(seed: 2, frames: 8000, new StartDestination(StartPlace.Stage, 16));
        var texts = played.said.Select(s => s.text).ToList();
        Assert.True(Number(played.summary, "stages_won") >= 1, played.summary);

        // The booster this stage unlocks is read from its popup.
        Assert.Contains(texts, t => t.Contains("Bomb. Clears a row and a column. Play, button"));
        int start = texts.FindIndex(t => t.StartsWith("Stage 16, target "));
        Assert.True(start >= 0, string.Join("\n", texts.Take(5)));
        Assert.Matches(@"^Stage 16, target \d+ points, \w+ cells under ice, one bomb: bomb at column \d+, row \d+, \d+ turns left\. New pieces\.", texts[start]);

        // The bomb counts down a turn at a time until it goes off or is cleared.
        int won = texts.FindIndex(t => t.Contains("Stage 16 won"));
        Assert.True(won > start, "the win was never told");
        var bombs = new Dictionary<(int, int), int>();
        bool ended = false;
        foreach (var t in texts.Skip(start).Take(won - start))
        {
            foreach (Match m in BOMB.Matches(t))
            {
                var at = (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
                int turns = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
                if (bombs.TryGetValue(at, out int before)) Assert.Equal(before - 1, turns);
                bombs[at] = turns;
            }
            ended |= Regex.IsMatch(t, @"The bomb at column \d+, row \d+ (went off|is cleared)");
        }
        Assert.True(ended, "no bomb was ever told gone");
        Assert.Contains(texts.Take(won), t => Regex.IsMatch(t, @"\w+ ice cells? melted, (\w+ left|no ice left)\."));
        Assert.Matches(@"Stage 16 won, score \d+\. Next, button", texts[won]);

        // The boosters the keys choose are told, and the bomb's blast is told as a drop.
        Assert.Contains("Magic: every piece is a single square. New pieces. piece 1: a single square. piece 2: a single square. piece 3: a single square.", texts);
        int bomb = texts.FindIndex(t => t.StartsWith("Bomb: drop it to clear its row and column. piece 2: the bomb, it clears its row and column."));
        Assert.True(bomb >= 0, "the bomb booster was never told");
        Assert.Contains(texts.Skip(bomb).TakeWhile(t => !t.StartsWith("Stage ")), t => t.Contains("two lines, 30 points, score "));
        // Scores in a stage are told against its target.
        Assert.Contains(texts.Take(won), t => Regex.IsMatch(t, @"score \d+ of \d+\."));
        AssertPlacesOnTheBoard(texts);
        AssertServiceHeardTheGame(played);
    }

    [Theory]
    [InlineData("home", "Home. Classic, button", "Classic game, score 0, best 0. New pieces.")]
    [InlineData("map", "Stage map, stage 1 is next, Enter plays it.", "Stage 1, target 50 points. New pieces.")]
    public void The_first_screen_is_told_with_its_button_or_its_next_stage_and_the_keys_lead_into_a_game(string where, string first, string game)
    {
        Assert.True(StartDestination.TryParse(where, out var open, out _));
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        var texts = Play(seed: 3, frames: 900, open, prefs).said.Select(s => s.text).ToList();

        Assert.Equal("Speech on.", texts[0]);
        Assert.Equal(first, texts[1]);
        Assert.StartsWith(game, texts[2]);
    }
}
