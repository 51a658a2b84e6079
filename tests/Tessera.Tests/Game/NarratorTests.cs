/*
 * Drives the game with keys and compares the exact texts handed to the speech service, along with
 * their interrupt flag, the language and the rate. Tests that run a game put a fresh MemorySpeech
 * into PlatformServices through the host's prepare step, so it is in place before the opening
 * texts, and keep it in m_Speech to read back. Settings are checked both in the service and in the
 * restarted preferences. The tests of shapes, drops and number lists call SpokenPhrases directly
 * and need no host.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Speech;

namespace Tessera.Tests.Game;

/// <summary>The spoken game in the headless host at its real frames, heard through a speech service that records what it was told.</summary>
[Collection(HostCollection.Name)]
public class NarratorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so the service one
    /// case installed is not left for the next.
    /// </summary>
    public void Dispose() => PlatformServices.Reset();

    /// <summary>
    /// Null until a host's prepare step or the test itself assigns it, so it can be read only after
    /// that.
    /// </summary>
    MemorySpeech m_Speech;

    // Row 10 (the bottom row) full but for column 1; the pieces: a single square, a 2 × 2 square and a small L.
    GameHost RowReady(bool speak = true)
    {
        // The board counts from 0 at the bottom left, while speech counts from 1 at the top left:
        // y 0 is told as row 10 and x 0 as column 1.
        var prefs = GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 8 }, score: 40, highScore: 100);
        // With speak false the preference is left unset, which stands for a player who never
        // turned speech on.
        if (speak) prefs.SetInt(SpeechSettings.PREFS_SPEECH, 1);
        var game = new GameHost(prefs, prepare: () => PlatformServices.speech = m_Speech = new MemorySpeech()).StartPlaying();
        game.Host.Step(5);
        return game;
    }

    /// <summary>
    /// The latest text told. It throws while nothing has been said, so tests of silence look at the
    /// whole list instead.
    /// </summary>
    string Last => m_Speech.spoken[^1].text;

    /// <summary>
    /// EmptyRows(2) gives "Row 1: empty. Row 2: empty. ", with the space at the end so that the
    /// next row's text can follow directly.
    /// </summary>
    static string EmptyRows(int upTo) => string.Concat(Enumerable.Range(1, upTo).Select(r => $"Row {r}: empty. "));

    /// <summary>
    /// The answers expected for RowReady's board: rows 1 to 9 are empty, and the bottom row has
    /// nine cells, as its first column is open.
    /// </summary>
    public static TheoryData<Key, string> Requests => new()
    {
        { Key.B, EmptyRows(9) + "Row 10: columns 2 to 10." },
        { Key.F, "nine cells filled. Row 10: columns 2 to 10." },
        { Key.P, "piece 1: a single square. piece 2: a square of four. piece 3: an L of four, three tall, bent at the lower left." },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void The_board_its_filled_cells_and_the_pieces_are_read_on_request_and_cut_in(Key key, string expected)
    {
        RowReady().Host.PressKey(key);

        Assert.Equal(expected, Last);
        // The interrupt flag is what makes an answer cut off the text being spoken instead of
        // waiting behind it.
        Assert.True(m_Speech.spoken[^1].interrupt);
    }

    [Fact]
    public void A_game_opens_with_its_score_and_pieces_and_the_piece_in_hand_is_told_where_it_lies_whether_it_fits_and_what_it_clears()
    {
        var game = RowReady();
        // The whole list is compared, so an extra or repeated opening text fails as well as a
        // wrong one.
        Assert.Equal(new[]
        {
            "Speech on.",
            "Classic game, score 40, best 100. New pieces. piece 1: a single square. piece 2: a square of four. piece 3: an L of four, three tall, bent at the lower left.",
        }, m_Speech.spoken.Select(s => s.text));

        game.Host.PressKey(Key.Digit1);
        Assert.Equal("piece 1: a single square. column 5, row 6, fits.", Last);
        // Four steps left go from column 5 to column 1, and the four steps down below go from row
        // 6 to row 10, the one gap in the full row.
        for (int i = 0; i < 4; i++) game.Host.PressKey(Key.Left);
        Assert.Equal("column 1, row 6, fits.", Last);
        for (int i = 0; i < 4; i++) game.Host.PressKey(Key.Down);
        Assert.Equal("column 1, row 10, fits, clears row 10.", Last);
        // The first two texts are the opening ones. Those after them follow the piece in hand, and
        // each must cut in so that quick key presses do not queue up old places.
        Assert.All(m_Speech.spoken.Skip(2), s => Assert.True(s.interrupt, s.text));

        game.Host.PressKey(Key.Enter);
        // The result is told only once the drop and its line clear have played out, so the test
        // waits for the text instead of counting frames.
        Assert.True(game.Host.RunUntil(() => Last.StartsWith("one line"), 3f), Last);
        // The score goes from 40 to 51: one point for the square placed and ten for the line, and
        // only the line's ten are told as points.
        Assert.Equal("one line, 10 points, score 51.", Last);
    }

    [Fact]
    public void A_place_taken_is_told_as_not_fitting_and_a_refused_drop_and_a_piece_put_back_are_told()
    {
        var game = RowReady();
        game.Host.PressKey(Key.Digit2);
        for (int i = 0; i < 5; i++) game.Host.PressKey(Key.Down);
        // The square's top left corner on row 9: its lower half lies on the full row.
        Assert.Equal("column 5, row 9, does not fit.", Last);
        // A refused drop leaves the piece in hand, which is why Backspace can still put it back
        // afterwards.
        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => Last == "It does not fit there.", 2f), Last);
        game.Host.PressKey(Key.Backspace);
        game.Host.Step(2);
        Assert.Equal("Put back.", Last);
    }

    [Fact]
    public void Speak_and_the_rate_are_switched_in_the_settings_menu_with_the_keys_remembered_and_told()
    {
        var game = RowReady(speak: false);
        var focus = game.Game.display.m_KeyFocus;
        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => focus.hasScope, 2f), "the settings menu never took the keys");
        // The open menu answers once it has finished growing.
        game.Host.RunFor(1f);
        // Opening the menu with speech off must be silent too. This also lets the next check
        // compare everything said from the start.
        Assert.Empty(m_Speech.spoken);

        FocusOn(game, GUIHeader.SPEAK_BUTTON);
        game.Host.PressKey(Key.Enter);
        game.Host.Step(2);
        // The fallback is the opposite of the value expected, so a setting that was never stored
        // cannot pass. The check for off further down uses 1 for the same reason.
        Assert.Equal(1, game.Prefs.Restarted().GetInt(SpeechSettings.PREFS_SPEECH, 0));
        // The texts are joined before comparing, so it does not matter how the words are split
        // between calls, only that nothing else was said.
        Assert.Equal("Speech on. Settings. Speak, on, button", string.Join(" ", m_Speech.spoken.Select(s => s.text)));

        FocusOn(game, GUIHeader.RATE_BUTTON);
        Assert.Equal("Speech rate, normal, button", Last);
        game.Host.PressKey(Key.Enter);
        game.Host.Step(2);
        Assert.Equal("Speech rate, faster, button", Last);
        // One step up from the normal rate of 0 is 30, and the service must have it as well as the
        // preferences.
        Assert.Equal(30, m_Speech.rate);
        Assert.Equal(30, game.Prefs.Restarted().GetInt(SpeechSettings.PREFS_SPEECH_RATE, 0));

        // Turned on in the menu, the game is told whole once the menu gives way to it.
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Host.RunUntil(() => !focus.hasScope, 2f), "Escape never closed the menu");
        game.Host.Step(2);
        Assert.StartsWith("Classic game, score 40, best 100. New pieces. piece 1: a single square.", Last);

        // Once the menu has folded away, S opens it again.
        game.Host.RunFor(0.5f);
        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => focus.hasScope, 2f));
        game.Host.RunFor(1f);
        FocusOn(game, GUIHeader.SPEAK_BUTTON);
        // Counted before speech is turned off, to show that turning it off adds no text of its
        // own, even in the frames that follow.
        int said = m_Speech.spoken.Count;
        game.Host.PressKey(Key.Enter);
        game.Host.Step(10);
        Assert.Equal(0, game.Prefs.Restarted().GetInt(SpeechSettings.PREFS_SPEECH, 1));
        Assert.Equal(said, m_Speech.spoken.Count);
        // Turning speech off tells the service to stop, so a text under way is cut short. It is
        // the only stop in the whole test.
        Assert.Equal(1, m_Speech.stops);
    }

    [Fact]
    public void On_home_the_settings_panel_turns_speech_on_and_steps_its_rate_with_the_keys_and_says_so()
    {
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        var game = new GameHost(prefs, prepare: () => PlatformServices.speech = m_Speech = new MemorySpeech());
        // Must be set before RunUntil steps the first frames, since the start place is read from
        // it when the game opens.
        game.Game.openOnStart = new StartDestination(StartPlace.Home, 0);
        var home = game.Game.display.m_Home;
        // Home counts as ready only when its Classic button is active and the transition image is
        // gone.
        Assert.True(game.Host.RunUntil(() => home.isShown && home.m_ClassicButtonObject.activeSelf && !game.Game.display.m_TransitionImage.enabled, 15f), "home never showed");
        game.Host.RunFor(0.5f);
        var settings = game.Game.display.m_Settings;
        game.Host.PressKey(Key.S);
        Assert.True(game.Host.RunUntil(() => settings.m_ContainerCanvasGroup.alpha >= 1f, 2f), "the panel never opened");

        FocusOn(game, GUISettings.SPEAK_SWITCH);
        // FocusOn has just moved through the panel with Tab, and with speech still off none of
        // those moves may be told.
        Assert.Empty(m_Speech.spoken);
        game.Host.PressKey(Key.Enter);
        game.Host.Step(2);
        Assert.Equal(1, prefs.Restarted().GetInt(SpeechSettings.PREFS_SPEECH, 0));
        Assert.Equal("Speech on. Settings. Speak, on, button", string.Join(" ", m_Speech.spoken.Select(s => s.text)));

        FocusOn(game, GUISettings.RATE_UP_BUTTON);
        Assert.Equal("Faster, Speech rate normal, button", Last);
        // Two steps take the rate from 0 through 30 to 60, the fastest.
        game.Host.PressKey(Key.Enter);
        game.Host.PressKey(Key.Enter);
        game.Host.Step(2);
        Assert.Equal(60, m_Speech.rate);
        // At the fastest the step up gives way and the focus goes back to the panel's first button; the rate is told on its own.
        Assert.Equal("Speech rate, fastest. Sound, on, button", Last);
        Assert.False(settings.m_RateUpButton.interactable);
        Assert.Equal("fastest", settings.m_RateText.text);
    }

    [Fact]
    public void Escape_on_home_asks_before_quitting_and_the_question_is_read_with_the_button_in_focus()
    {
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        prefs.SetInt(SpeechSettings.PREFS_SPEECH, 1);
        var game = new GameHost(prefs, prepare: () => PlatformServices.speech = m_Speech = new MemorySpeech());
        game.Game.openOnStart = new StartDestination(StartPlace.Home, 0);
        var home = game.Game.display.m_Home;
        Assert.True(game.Host.RunUntil(() => home.isShown && home.m_ClassicButtonObject.activeSelf && !game.Game.display.m_TransitionImage.enabled, 15f), "home never showed");
        game.Host.RunFor(0.5f);
        Assert.Equal("Home. Classic, button", Last);

        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.Equal("Quit Tessera? Quit, button", Last);
        // A second Escape closes the question without quitting, and home is read again with its
        // focus back on Classic.
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.Equal("Home. Classic, button", Last);
    }

    /// <summary>
    /// Presses Tab until the named object has the focus, and not at all if it has it already. The
    /// limit of 40 ends the search when the name is never reached, and the assertion then shows
    /// which object was in focus instead.
    /// </summary>
    static void FocusOn(GameHost game, string name)
    {
        var focus = game.Game.display.m_KeyFocus;
        for (int i = 0; i < 40 && focus.focused?.gameObject.name != name; i++) game.Host.PressKey(Key.Tab);
        Assert.Equal(name, focus.focused?.gameObject.name);
    }

    [Fact]
    public void With_speech_off_nothing_is_said_whatever_is_pressed()
    {
        var game = RowReady(speak: false);
        // Covers taking, moving and dropping a piece as well as the three requests, all of which
        // are told when speech is on.
        foreach (var key in new[] { Key.Digit1, Key.Left, Key.Down, Key.Enter, Key.B, Key.F, Key.P })
            game.Host.PressKey(key);
        // A drop is told some time after its key, so silence is judged only after a further
        // second.
        game.Host.RunFor(1f);
        Assert.Empty(m_Speech.spoken);
    }

    [Fact]
    public void A_tutorial_step_is_told_with_its_marked_cells_and_only_they_are_told_as_fitting()
    {
        // Nothing but speech is set, so the tutorial does not count as seen and the game opens
        // with it.
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        prefs.SetInt(SpeechSettings.PREFS_SPEECH, 1);
        var game = new GameHost(prefs, prepare: () => PlatformServices.speech = m_Speech = new MemorySpeech()).StartPlaying();
        game.Host.Step(5);
        Assert.Contains("Tutorial. Drag the piece onto the board. The marked cells: row 6, columns 4 to 6.", string.Join(" ", m_Speech.spoken.Select(s => s.text)));

        game.Host.PressKey(Key.Digit2);
        // The line of three starts at column 5 and would cover columns 5 to 7, while the marked
        // cells are 4 to 6. One step left brings it exactly onto them.
        Assert.Equal("piece 2: a line of three, across. column 5, row 6, does not fit.", Last);
        game.Host.PressKey(Key.Left);
        Assert.Equal("column 4, row 6, fits.", Last);
        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => Last.Contains("Fill a row"), 5f), Last);
        // Drops everything said before the piece reached its place, so that the pattern can be
        // anchored at a known text.
        var after = string.Join(" ", m_Speech.spoken.Select(s => s.text).SkipWhile(t => t != "column 4, row 6, fits."));
        // The drop must be told before the next step, and that step's marked cells must come last.
        // The row and columns are left open, as is anything said in between.
        Assert.Matches(@"^column 4, row 6, fits\. placed, 3 points, score 3\. .*Tutorial\. Fill a row to clear it\. The marked cells: row \d+, columns? .+\.$", after);
    }

    // A language chosen while the game speaks: the service hears of it before the next text, which is in it.
    [Fact]
    public void Another_language_chosen_is_told_to_the_service_and_spoken_from_the_next_text_on()
    {
        var game = RowReady();
        Assert.Equal("en", m_Speech.language);
        Tessera.Languages.Words.Choose(Tessera.Languages.LanguageList.German, _ => null);
        game.Host.PressKey(Key.P);
        Assert.Equal("de", m_Speech.language);
        Assert.Equal("Teil 1: ein einzelnes Feld. Teil 2: ein Quadrat aus vier. Teil 3: ein L aus vier, drei hoch, geknickt unten links.", Last);
        Tessera.Languages.Words.Choose(Tessera.Languages.LanguageList.Pseudo, _ => null);
        game.Host.PressKey(Key.P);
        // The pseudo-locale is no spoken language, so the service is given English for it, and the
        // pieces are read in plain English too.
        Assert.Equal("en", m_Speech.language);
        Assert.StartsWith("piece 1: a single square.", Last);
    }

    // The guide's steps are written in English in the data files; they are said in the player's language, and under the pseudo-locale in English.
    [Theory]
    [InlineData("de", "de", "Anleitung. Zieh das Teil aufs Spielfeld. Die markierten Felder: Zeile 6, Spalten 4 bis 6.")]
    [InlineData("ja", "ja", "チュートリアル。ピースを盤面にドラッグしよう。 印のマス：6行目の4から6列目。")]
    [InlineData("en-XA", "en", "Tutorial. Drag the piece onto the board. The marked cells: row 6, columns 4 to 6.")]
    // Arabic is told in the order it is written, not the order it is drawn in.
    [InlineData("ar", "ar", "الدرس التعليمي. اسحب القطعة إلى اللوحة. الخلايا المعلَّمة: الصف 6، الأعمدة من 4 إلى 6.")]
    public void A_tutorial_step_is_told_in_the_player_s_language(string code, string voice, string expected)
    {
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        prefs.SetInt(SpeechSettings.PREFS_SPEECH, 1);
        // The language is stored before the host is built, so the first text is already in it.
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = new GameHost(prefs, prepare: () => PlatformServices.speech = m_Speech = new MemorySpeech()).StartPlaying();
        game.Host.Step(5);
        Assert.Contains(expected, string.Join(" ", m_Speech.spoken.Select(s => s.text)));
        // The voice is the language code itself except for the pseudo-locale, where en-XA is
        // spoken as en.
        Assert.Equal(voice, m_Speech.language);
    }

    /// <summary>
    /// A step goes to the next multiple of 30 in its direction, between -60 and 60. So 45 goes down
    /// to 30 or up to 60, 60 stays at 60, and a stored -250 goes up to -60, not to -30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 30)]
    [InlineData(60, 1, 60)]
    [InlineData(-60, -1, -60)]
    [InlineData(45, -1, 30)]
    [InlineData(45, 1, 60)]
    [InlineData(-250, 1, -60)]
    [InlineData(0, -1, -30)]
    public void The_rate_steps_between_the_slowest_and_the_fastest_and_reaches_the_service(int stored, int step, int expected)
    {
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        prefs.SetInt(SpeechSettings.PREFS_SPEECH_RATE, stored);
        // No frame is run: the host is built only so that SpeechSettings, which is handed no
        // store, works on these preferences.
        _ = new Tessera.Engine.Hosting.HeadlessHost(1, prefs);
        PlatformServices.speech = m_Speech = new MemorySpeech();

        // The rate returned, the rate given to the service and the rate stored must all be the
        // same.
        Assert.Equal(expected, SpeechSettings.StepRate(step));
        Assert.Equal(expected, m_Speech.rate);
        Assert.Equal(expected, prefs.Restarted().GetInt(SpeechSettings.PREFS_SPEECH_RATE, 0));
    }

    static PieceShape ShapeOf(params string[] rows)
    {
        // Rows from the top, as the shapes file draws them; offsets with y up.
        var cells = new List<GridCoordinate>();
        // The row index is turned over because the drawing starts at the top and y grows upward.
        // For "#." over "##" the first row gives (0, 1) and the second (0, 0) and (1, 0).
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#') cells.Add(new GridCoordinate(x, rows.Length - 1 - r));
        return PieceShape.Of(cells);
    }

    /// <summary>
    /// A corner has arms of equal length and an L unequal ones, and both are told by where they
    /// bend, while a T is told by where its stem points. A shape that fits no such name is read row
    /// by row from the top.
    /// </summary>
    [Theory]
    [InlineData("a single square", "#")]
    [InlineData("a line of two, across", "##")]
    [InlineData("a line of five, upright", "#", "#", "#", "#", "#")]
    [InlineData("a square of nine", "###", "###", "###")]
    [InlineData("a block of six, three wide, two tall", "###", "###")]
    [InlineData("a corner of three, two each way, bent at the lower left", "#.", "##")]
    [InlineData("a corner of five, three each way, bent at the upper right", "###", "..#", "..#")]
    [InlineData("an L of four, three tall, bent at the lower left", "#.", "#.", "##")]
    [InlineData("an L of five, four tall, bent at the lower right", ".#", ".#", ".#", "##")]
    [InlineData("an L of four, three wide, bent at the upper left", "###", "#..")]
    [InlineData("a T of four, pointing down", "###", ".#.")]
    [InlineData("a T of five, pointing up", ".#.", ".#.", "###")]
    [InlineData("a T of four, pointing right", "#.", "##", "#.")]
    [InlineData("a shape of four, three wide, two tall: top row 2 and 3; bottom row 1 and 2", ".##", "##.")]
    [InlineData("a shape of four, two wide, three tall: top row 1; middle row 1 and 2; bottom row 2", "#.", "##", ".#")]
    public void A_piece_is_named_as_it_lies(string expected, params string[] rows) => Assert.Equal(expected, SpokenPhrases.Shape(ShapeOf(rows)));

    /// <summary>
    /// No lines gives "placed", a target of 0 leaves out the "of" part, and one point is singular.
    /// Small line counts are words, while 13 is written in figures.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 450, 0, "two lines, 30 points, score 450.")]
    [InlineData(1, 10, 60, 240, "one line, 10 points, score 60 of 240.")]
    [InlineData(0, 1, 1, 0, "placed, 1 point, score 1.")]
    [InlineData(0, 4, 124, 0, "placed, 4 points, score 124.")]
    [InlineData(13, 520, 9999, 0, "13 lines, 520 points, score 9999.")]
    public void A_drop_is_told_with_its_lines_points_and_score(int lines, int points, int score, int target, string expected) =>
        Assert.Equal(expected, SpokenPhrases.Dropped(lines, points, score, target));

    /// <summary>
    /// The numbers are sorted and repeats dropped, so 3, 1, 2, 2 reads "1 to 3". A run needs three
    /// numbers to be joined with "to": 1 and 2 stay "1 and 2". An empty list gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 7, 9 }, "1 to 4, 7 and 9")]
    [InlineData(new[] { 5 }, "5")]
    [InlineData(new[] { 2, 1 }, "1 and 2")]
    [InlineData(new[] { 3, 1, 2, 2 }, "1 to 3")]
    [InlineData(new int[0], "")]
    public void Numbers_are_read_in_order_with_their_runs_joined(int[] numbers, string expected) => Assert.Equal(expected, SpokenPhrases.Numbers(numbers));
}
