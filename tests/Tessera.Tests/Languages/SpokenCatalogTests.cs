/*
 * Checks the spoken catalogs at two levels: the messages, formatted straight from a catalog, and
 * the finished phrases, built by SpokenPhrases in whichever language Words is set to. The phrase
 * tests go through In, which switches that shared language, runs a delegate and puts English back.
 * SpokenLanguages feeds the tests that must hold for a whole language, while inline rows pin exact
 * sentences. Resources have to be registered before a catalog is read.
 */
using Tessera.Core;
using Tessera.Languages;
using Tessera.Platform;
using Tessera.Resources;
using Tessera.Speech;

namespace Tessera.Tests.Languages;

/// <summary>
/// The spoken catalogs: every language the game may speak holds every spoken message, each
/// formats for a count of every plural form, and the phrases come out in the language's own
/// words and order.
/// </summary>
public sealed class SpokenCatalogTests
{
    /// <summary>
    /// Runs before xUnit reads the member data or starts a test. Static field initialisers run
    /// earlier still, so a static field that loaded a catalog would do so before the resources are
    /// registered; the fields here hold plain values only.
    /// </summary>
    static SpokenCatalogTests() => GameResources.Register();

    // Arabic speaks as soon as it is offered; its spoken catalog is checked from now on.
    static Language Spoken(string code) =>
        LanguageList.Find(code) ?? (code == "ar" ? new Language("ar", "العربية", "ar", "ar", ".", ",", isRightToLeft: true) : null);

    public static TheoryData<string> SpokenLanguages()
    {
        var data = new TheoryData<string>();
        // Distinct matters once the list offers Arabic itself: the appended "ar" would then be a
        // second, identical case. The pseudo-locale is left out, so it needs no spoken catalog.
        foreach (var code in LanguageList.All.Where(l => !l.isPseudo).Select(l => l.code).Append("ar").Distinct()) data.Add(code);
        return data;
    }

    // Counts that reach every plural form: zero, one, two, few (3-10), many (11-99), other (100 and up).
    static readonly int[] s_Counts = { 0, 1, 2, 3, 5, 11, 21, 100, 102, 1000000 };

    /// <summary>
    /// One bag of argument names for all messages: each message is formatted with the whole bag and
    /// takes what it mentions. A message with a new argument needs its name added here, or it is
    /// formatted without a value for it.
    /// </summary>
    static readonly string[] s_Arguments =
    {
        "n", "text", "from", "to", "rest", "last", "column", "row", "score", "best", "stage", "target", "label", "state",
        "step", "setting", "value", "count", "said", "bombs", "slot", "shape", "pieces", "squares", "width", "height",
        "bend", "point", "rows", "columns", "cell", "lines", "numbers", "piece", "hand", "message", "points", "turns",
        "melted", "left", "left-said", "cells", "rate",
    };

    [Theory]
    [MemberData(nameof(SpokenLanguages))]
    public void A_spoken_catalog_holds_every_English_message_and_each_formats_for_every_count(string code)
    {
        var english = new Catalog(LanguageList.English, spoken: true);
        var catalog = new Catalog(Spoken(code), spoken: true);
        // Ids are compared both ways, so the two sets must be equal. An id renamed in English
        // alone shows up twice, as missing under its new name and as extra under its old one.
        var missing = english.ids.Where(id => !catalog.Has(id)).ToList();
        Assert.True(missing.Count == 0, code + " lacks " + string.Join(", ", missing));
        var extra = catalog.ids.Where(id => !english.Has(id)).ToList();
        Assert.True(extra.Count == 0, code + " has what English lacks: " + string.Join(", ", extra));
        foreach (var id in english.ids)
            foreach (var count in s_Counts)
            {
                // Every argument gets the same number, even those that hold words in the game, so
                // whichever argument a message picks its plural by, each count reaches it. The
                // sentences need not make sense; only their form is checked.
                var text = catalog.Format(id, s_Arguments.Select(name => (name, (object)count)).ToArray());
                Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {id} is empty for {count}");
                // A text equal to its id counts as a message not found, so no message may be
                // worded exactly like its id, English ones included.
                Assert.NotEqual(id, text);
                Assert.DoesNotContain("{", text);
            }
    }

    [Fact]
    public void The_spoken_catalogs_are_not_the_shown_ones()
    {
        var shown = new Catalog(LanguageList.German);
        var spoken = new Catalog(LanguageList.German, spoken: true);
        // Each id is looked for on both sides: a catalog that fell back on the other kind would
        // pass the first half of each check and fail the second.
        Assert.True(spoken.Has("cell") && !shown.Has("cell"));
        Assert.True(shown.Has("home-classic") && !spoken.Has("home-classic"));
        // Spoken numbers reach the voice in plain figures, shown ones grouped the language's way.
        Assert.Equal("Spalte 4, Zeile 12345", spoken.Format("cell", ("column", 4), ("row", 12345)));
    }

    /// <summary>
    /// Rows are written from the top down, but y counts up from the bottom, hence the flip. For
    /// "#.", "#.", "##" the last row has r = 2 and y = 3 - 1 - 2 = 0, giving (0,0) and (1,0), then
    /// (0,1) and (0,2) above: an L bent at the lower left.
    /// </summary>
    static PieceShape ShapeOf(params string[] rows) =>
        PieceShape.Of(rows.SelectMany((line, r) => line.Select((c, x) => (c, x)).Where(p => p.c == '#').Select(p => new GridCoordinate(p.x, rows.Length - 1 - r))).ToList());

    // The phrases as the game says them while it speaks <paramref name="code"/>. A language whose
    // shown texts are not here yet borrows English ones for its screens: only its speech is heard.
    static T In<T>(string code, Func<T> said)
    {
        var shown = Catalog.ResourceName(code, spoken: false);
        bool borrowed = Tessera.Engine.Resources.TextResources.Load(shown) == null;
        // Lent before Words.Use, so that the shown texts are there when the language changes.
        if (borrowed) Tessera.Engine.Resources.TextResources.Override(shown, Tessera.Engine.Resources.TextResources.Load(Catalog.ResourceName("en", spoken: false)));
        Words.Use(Spoken(code));
        // The delegate must return finished strings. A lazy sequence would be enumerated after the
        // finally block, and so be spoken in English.
        try { return said(); }
        finally
        {
            // Done even when the delegate throws, or later tests would run in this language. It
            // goes to English, not to the language before, so a nested call would leave the outer
            // one speaking English. The borrowed texts are taken back only after the language is
            // no longer in use.
            Words.Use(LanguageList.English);
            if (borrowed) Tessera.Engine.Resources.TextResources.Override(shown, null);
        }
    }

    public static TheoryData<string, string> Phrases => new()
    {
        { "de", "Teil 2: ein L aus vier, drei hoch, geknickt unten links" },
        { "fr", "pièce 2 : un L de quatre, trois de haut, coudé en bas à gauche" },
        { "es", "pieza 2: una L de cuatro, tres de alto, doblada abajo a la izquierda" },
        { "pt-BR", "peça 2: um L de quatro, três de altura, dobrado embaixo à esquerda" },
        { "ja", "ピース2：4マスのL字、縦3、角は左下" },
        { "ar", "القطعة 2: حرف L من 4، ارتفاعه 3، منحنٍ عند أسفل اليسار" },
        { "en", "piece 2: an L of four, three tall, bent at the lower left" },
    };

    /// <summary>
    /// The piece's index counts from 0 and is spoken from 1: index 1 is "piece 2".
    /// </summary>
    [Theory]
    [MemberData(nameof(Phrases))]
    public void A_piece_is_named_in_the_language_s_own_words(string code, string expected) =>
        Assert.Equal(expected, In(code, () => SpokenPhrases.Piece(1, ShapeOf("#.", "#.", "##"), fitsNowhere: false)));

    // A drop's lines and points take each language's plural forms; Arabic has six of them.
    [Theory]
    [InlineData("de", 2, 30, 450, "zwei Linien, 30 Punkte, Stand 450.")]
    [InlineData("de", 1, 1, 11, "eine Linie, 1 Punkt, Stand 11.")]
    [InlineData("fr", 0, 0, 0, "posée, 0 point, score 0.")]
    [InlineData("fr", 2, 30, 450, "deux lignes, 30 points, score 450.")]
    [InlineData("es", 2, 30, 12450, "dos líneas, 30 puntos, puntuación 12450.")]
    [InlineData("pt-BR", 1, 10, 60, "uma linha, 10 pontos, pontuação 60.")]
    [InlineData("ja", 2, 30, 450, "2ライン、30点、スコア450。")]
    [InlineData("ar", 1, 1, 1, "خط واحد، نقطة واحدة، النتيجة 1.")]
    [InlineData("ar", 2, 2, 2, "خطّان، نقطتان، النتيجة 2.")]
    [InlineData("ar", 3, 30, 450, "3 خطوط، 30 نقطة، النتيجة 450.")]
    [InlineData("ar", 11, 100, 450, "11 خطًّا، 100 نقطة، النتيجة 450.")]
    [InlineData("ar", 0, 5, 450, "وُضعت، 5 نقاط، النتيجة 450.")]
    public void A_drop_is_told_with_the_language_s_plurals(string code, int lines, int points, int score, string expected) =>
        Assert.Equal(expected, In(code, () => SpokenPhrases.Dropped(lines, points, score)));

    /// <summary>
    /// Cells are spoken with the numbers given, unlike a piece's index. The single row 7 is named
    /// alone, while columns 1, 2 and 3 run together and are told as a range.
    /// </summary>
    [Theory]
    [InlineData("de", "Spalte 4, Zeile 7, passt, räumt Zeile 7 und die Spalten 1 bis 3.")]
    [InlineData("ja", "4列目、7行目、置けます、7行目と1から3列目が消えます。")]
    [InlineData("en", "column 4, row 7, fits, clears row 7 and columns 1 to 3.")]
    public void The_piece_in_hand_is_placed_and_its_lines_named_in_the_language(string code, string expected) =>
        Assert.Equal(expected, In(code, () => SpokenPhrases.Hand(new SpokenCell(4, 7), true, new[] { 7 }, new[] { 1, 2, 3 })));

    // A button that shows an icon alone is named in the language spoken, not by the English name it was built with.
    [Theory]
    [InlineData("de", "Close", "Schließen")]
    [InlineData("fr", "Pause", "Pause")]
    [InlineData("ja", "Setting", "設定")]
    [InlineData("ar", "Home", "الشاشة الرئيسية")]
    [InlineData("en", "Setting", "Settings")]
    [InlineData("de", "Unknown Thing", "Unknown Thing")]
    public void An_icon_button_is_named_in_the_language(string code, string builtName, string expected) =>
        Assert.Equal(expected, In(code, () => SpokenPhrases.ButtonName(builtName)));

    // Every phrase the game builds, in every language: none falls back to a message's id or loses an argument.
    [Theory]
    [MemberData(nameof(SpokenLanguages))]
    public void Every_phrase_is_said_in_words_of_the_catalog(string code)
    {
        var ids = new Catalog(LanguageList.English, spoken: true).ids.ToHashSet();
        // Only the squares reach the shape, so an empty column, as in "#..", "#..", "##.", adds no
        // width.
        var shapes = new[]
        {
            ShapeOf("#"), ShapeOf("##"), ShapeOf("#", "#"), ShapeOf("##", "##"), ShapeOf("###", "###"), ShapeOf("#.", "##"),
            ShapeOf("###", "#.."), ShapeOf("###", ".#."), ShapeOf("#.", "##", "#."), ShapeOf(".##", "##."), ShapeOf("#.", "##", ".#"),
            ShapeOf("#..", "#..", "##."), ShapeOf("..#", "..#", "###"), ShapeOf("###", "..#", "..#"), ShapeOf(".#.", ".#.", "###"),
        };
        var cells = new List<SpokenCellContent>
        {
            new(new SpokenCell(1, 1), SpokenCellKind.Filled), new(new SpokenCell(2, 1), SpokenCellKind.Ice),
            new(new SpokenCell(3, 1), SpokenCellKind.Bomb, 2), new(new SpokenCell(4, 1), SpokenCellKind.Bomb, 1),
        };
        var said = In(code, () =>
        {
            var all = new List<string>();
            all.AddRange(shapes.Select((s, i) => SpokenPhrases.Piece(i % 3, s, i % 2 == 0)));
            // Walks the enum, so a screen added later is spoken here without a change to the test.
            all.AddRange(Enum.GetValues<SpokenScreen>().Select(s => SpokenPhrases.Screen(s, 10, 20, 3, newBest: false)));
            all.Add(SpokenPhrases.Screen(SpokenScreen.ClassicGameOver, 10, 10, 0, newBest: true));
            all.Add(SpokenPhrases.Button("X", true));
            all.Add(SpokenPhrases.Button("X", false));
            all.Add(SpokenPhrases.Button("X", value: "Y"));
            all.Add(SpokenPhrases.StepButton(SpokenPhrases.Faster, SpokenPhrases.RateLabel, SpokenPhrases.RateName(30)));
            all.Add(SpokenPhrases.StepButton(SpokenPhrases.Smaller, SpokenPhrases.ScaleLabel, "100 %"));
            // Labels and values are paired for their wording, not as a screen would pair them; -60
            // brings in a rate below zero.
            all.Add(SpokenPhrases.StepButton(SpokenPhrases.Larger, SpokenPhrases.SpeakLabel, SpokenPhrases.RateName(-60)));
            all.Add(SpokenPhrases.Then(SpokenPhrases.Map(4), SpokenPhrases.ClassicGame(1, 2)));
            // These counts reach Arabic's one, two, few and many; zero comes from n - 1 in the
            // melted ice and from the empty bomb list below.
            foreach (int n in new[] { 1, 2, 3, 11 })
            {
                // The remainder keeps columns within 1 to 10: i = 9 gives 10, i = 10 gives 1, and
                // i = 11 gives 2 again.
                var bombs = Enumerable.Range(1, n).Select(i => (new SpokenCell(i % 10 + 1, 2), i)).ToList();
                all.Add(SpokenPhrases.StageGame(5, 300, n, bombs));
                all.Add(SpokenPhrases.IceMelted(n, n - 1));
                all.Add(SpokenPhrases.Bomb(new SpokenCell(2, 3), n));
                all.Add(SpokenPhrases.Dropped(n, n, 40, 100));
            }
            all.Add(SpokenPhrases.StageGame(5, 300, 0, Array.Empty<(SpokenCell, int)>()));
            all.Add(SpokenPhrases.BackToGame(12));
            all.Add(SpokenPhrases.BombPiece(0));
            all.Add(SpokenPhrases.NewPieces(new[] { "a", "b" }));
            all.Add(SpokenPhrases.Pieces(Array.Empty<string>()));
            all.Add(SpokenPhrases.Pieces(new[] { "a" }));
            // The four hands cover a piece that does not fit, one that fits and clears nothing,
            // one clearing rows alone and one clearing columns alone.
            all.Add(SpokenPhrases.Picked("a", SpokenPhrases.Hand(new SpokenCell(1, 2), false, Array.Empty<int>(), Array.Empty<int>())));
            all.Add(SpokenPhrases.Hand(new SpokenCell(1, 2), true, Array.Empty<int>(), Array.Empty<int>()));
            all.Add(SpokenPhrases.Hand(new SpokenCell(1, 2), true, new[] { 2, 3 }, Array.Empty<int>()));
            all.Add(SpokenPhrases.Hand(new SpokenCell(1, 2), true, Array.Empty<int>(), new[] { 5 }));
            all.Add(SpokenPhrases.TutorialStep("Go", new[] { new SpokenCell(4, 6), new SpokenCell(5, 6), new SpokenCell(4, 7) }));
            all.Add(SpokenPhrases.Refused());
            all.Add(SpokenPhrases.PutBack());
            all.Add(SpokenPhrases.BombWentOff(new SpokenCell(1, 1)));
            all.Add(SpokenPhrases.BombCleared(new SpokenCell(1, 1)));
            // The array is nullable so that the phrase for no booster type is built too.
            all.AddRange(new BoosterType?[] { BoosterType.ROTATE, BoosterType.MAGIC, BoosterType.BOMB, null }.Select(SpokenPhrases.Booster));
            all.Add(SpokenPhrases.NothingFits());
            all.Add(SpokenPhrases.BoardByRows(cells, 10));
            all.Add(SpokenPhrases.FilledCells(cells));
            all.Add(SpokenPhrases.FilledCells(cells.Take(1).ToList()));
            all.Add(SpokenPhrases.FilledCells(Array.Empty<SpokenCellContent>()));
            all.Add(SpokenPhrases.Lost(5));
            all.Add(SpokenPhrases.Won(5, 6));
            all.AddRange(SpeechSettings.RATES.Select(SpokenPhrases.RateChanged));
            all.Add(SpokenPhrases.SpeechOn);
            return all;
        });
        foreach (var text in said)
        {
            Assert.DoesNotContain("{", text);
            var words = text.Split(new[] { ' ', ',', '.', ':', ';', '،', '。', '、', '：' }, StringSplitOptions.RemoveEmptyEntries);
            // Only ids with a hyphen count as fallen back, since a one-word id such as "cell" is
            // also an ordinary word in a sentence. One-word ids are left to the catalog test
            // above, which compares each text with its id.
            var fallen = words.Where(ids.Contains).Where(w => w.Contains('-')).ToList();
            Assert.True(fallen.Count == 0, $"{code}: \"{text}\" says the ids {string.Join(", ", fallen)}");
        }
        if (code != "en")
        {
            var english = In("en", () => SpokenPhrases.Refused());
            // Compares whole phrases, not parts of them. The refusal is among those said above, so
            // a language that left it in English fails here.
            Assert.DoesNotContain(english, said);
        }
    }
}
