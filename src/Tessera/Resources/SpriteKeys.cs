namespace Tessera.Resources;

/// <summary>
/// The catalogue of picture keys. Every key names one picture that the desktop paints in code
/// at start-up; the natural size of each is one world unit square unless its sprite says
/// otherwise. Stretchable keys (panels, buttons, bars, the board) keep their rounded corners
/// at any size.
/// </summary>
public static class SpriteKeys
{
    /// <summary>A filled cell of one colour is "cell/" + the colour's name, e.g. "cell/Blue".</summary>
    public const string CELL_PREFIX = "cell/";

    /// <summary>The colour-blind mark of one piece colour is "glyph/" + the colour's name, e.g. "glyph/Blue".</summary>
    public const string GLYPH_PREFIX = "glyph/";

    /// <summary>The empty board slot, a subtle dark rounded square.</summary>
    public const string CELL_SLOT = "cell/slot";
    /// <summary>The mark of a cell that a held piece would fill.</summary>
    public const string CELL_HINT = "cell/hint";
    /// <summary>A soft light around a cell of a line about to clear.</summary>
    public const string CELL_GLOW = "cell/glow";
    /// <summary>Laid over a tile to grey it out, e.g. a piece that no longer fits.</summary>
    public const string CELL_GRAY_OVERLAY = "cell/gray_overlay";
    /// <summary>A frosted pane over a cell frozen by ice.</summary>
    public const string CELL_ICE = "cell/ice";
    /// <summary>A round bomb with a fuse, sitting on a cell.</summary>
    public const string CELL_BOMB = "cell/bomb";
    /// <summary>Over a held piece's square where it cannot be dropped: red hatching and a cross, read without colour too.</summary>
    public const string CELL_REFUSED = "cell/refused";
    /// <summary>A tile's strong edge under high contrast: a dark outer line and a light inner one, seen on any colour.</summary>
    public const string CELL_EDGE = "cell/edge";

    /// <summary>The dark rounded panel under the board (stretchable).</summary>
    public const string BOARD_PANEL = "board/panel";
    /// <summary>The vertical backdrop gradient behind everything; stretch it sideways freely.</summary>
    public const string BACKDROP = "bg/backdrop";

    /// <summary>A small four-pointed star of light for bursts.</summary>
    public const string FX_SPARK = "fx/spark";
    /// <summary>A thin bright ring for shock waves.</summary>
    public const string FX_RING = "fx/ring";
    /// <summary>The praise words, bold letters with a dark outline, PRAISE_WIDTH by PRAISE_HEIGHT units.</summary>
    public const string FX_PRAISE_GOOD = "fx/praise_good";
    public const string FX_PRAISE_COOL = "fx/praise_cool";
    /// <summary>The longest praise word, PRAISE_EXCELLENT_WIDTH units wide.</summary>
    public const string FX_PRAISE_EXCELLENT = "fx/praise_excellent";
    public const float PRAISE_WIDTH = 4f;
    public const float PRAISE_EXCELLENT_WIDTH = 5.5f;
    public const float PRAISE_HEIGHT = 1.3f;

    /// <summary>A light rounded popup panel (stretchable).</summary>
    public const string UI_PANEL = "ui/panel";
    /// <summary>A wide pill button with a bottom lip (stretchable); tint it.</summary>
    public const string UI_BUTTON = "ui/button";
    /// <summary>A round button face with a bottom lip; tint it.</summary>
    public const string UI_ROUND_BUTTON = "ui/round_button";
    /// <summary>The sunken track of a progress bar (stretchable).</summary>
    public const string UI_BAR_BG = "ui/bar_bg";
    /// <summary>The glossy fill of a progress bar (stretchable); tint it.</summary>
    public const string UI_BAR_FILL = "ui/bar_fill";
    /// <summary>The golden high-score cup.</summary>
    public const string UI_CUP = "ui/cup";
    /// <summary>A golden five-pointed star.</summary>
    public const string UI_STAR = "ui/star";
    public const string UI_ICON_SETTINGS = "ui/icon_settings";
    public const string UI_ICON_SOUND_ON = "ui/icon_sound_on";
    public const string UI_ICON_SOUND_OFF = "ui/icon_sound_off";
    public const string UI_ICON_REPLAY = "ui/icon_replay";
    public const string UI_ICON_HOME = "ui/icon_home";
    public const string UI_ICON_PAUSE = "ui/icon_pause";
    public const string UI_ICON_PLAY = "ui/icon_play";
    public const string UI_ICON_CLOSE = "ui/icon_close";
    public const string UI_ICON_LOCK = "ui/icon_lock";
    /// <summary>The full-screen transition curtain, a gradient of the darkest night.</summary>
    public const string UI_CURTAIN = "ui/curtain";
    /// <summary>Plain white; tint and stretch it for flat shapes and dimming.</summary>
    public const string UI_WHITE = "ui/white";
    /// <summary>A pointing hand for the tutorial.</summary>
    public const string UI_HAND = "ui/hand";
    /// <summary>A white rounded outline in a soft glow that frames the tutorial's window (stretchable); tint it.</summary>
    public const string UI_HIGHLIGHT_FRAME = "ui/highlight_frame";

    /// <summary>A white rounded outline in a faint glow, a pill on wide buttons and a ring on round ones (stretchable); tint it.</summary>
    public const string UI_FOCUS_RING = "ui/focus_ring";
    /// <summary>A light key cap with a darker lip, for the names of keys (stretchable).</summary>
    public const string UI_KEY_CAP = "ui/key_cap";
    /// <summary>An arrow pointing up; turn it for the other arrow keys.</summary>
    public const string UI_ICON_ARROW = "ui/icon_arrow";
    /// <summary>A keyboard: the list of the keys.</summary>
    public const string UI_ICON_KEYS = "ui/icon_keys";
    /// <summary>Three little shapes, as the colour-blind glyphs draw them on the tiles; and the same struck through.</summary>
    public const string UI_ICON_GLYPHS_ON = "ui/icon_glyphs_on";
    public const string UI_ICON_GLYPHS_OFF = "ui/icon_glyphs_off";
    /// <summary>Four corners reaching out to the screen's edges: full screen; and the same struck through.</summary>
    public const string UI_ICON_FULL_SCREEN_ON = "ui/icon_full_screen_on";
    public const string UI_ICON_FULL_SCREEN_OFF = "ui/icon_full_screen_off";
    /// <summary>A speech bubble: the game speaks; and the same struck through.</summary>
    public const string UI_ICON_SPEECH_ON = "ui/icon_speech_on";
    public const string UI_ICON_SPEECH_OFF = "ui/icon_speech_off";
    /// <summary>Two chevrons pointing on: the speech rate.</summary>
    public const string UI_ICON_RATE = "ui/icon_rate";

    /// <summary>A banner ribbon with folded tails, RIBBON_ASPECT times as wide as tall; tint it.</summary>
    public const string UI_RIBBON = "ui/ribbon";
    public const float RIBBON_ASPECT = 3.2f;
    /// <summary>Soft golden rays of light that fan out from the middle, behind a celebration.</summary>
    public const string UI_RAYS = "ui/rays";
    /// <summary>A red and white target with a dart in its middle: the score a stage asks for.</summary>
    public const string UI_TARGET = "ui/target";
    /// <summary>The word of a won stage, painted like the praise words, WIN_WORD_WIDTH by PRAISE_HEIGHT units.</summary>
    public const string UI_WIN_WORD = "ui/win_word";
    public const float WIN_WORD_WIDTH = 6f;
    /// <summary>A map pin: the way back to the stage map.</summary>
    public const string UI_ICON_MAP = "ui/icon_map";
    /// <summary>Three bars of a chart: the statistics.</summary>
    public const string UI_ICON_STATS = "ui/icon_stats";
    /// <summary>A calendar leaf: the daily challenge.</summary>
    public const string UI_ICON_DAILY = "ui/icon_daily";
    /// <summary>Two joined notes: the music, and the notes struck through when it is off.</summary>
    public const string UI_ICON_MUSIC_ON = "ui/icon_music_on";
    public const string UI_ICON_MUSIC_OFF = "ui/icon_music_off";

    /// <summary>A stage node of the map already won: a blue gem with a gold star below.</summary>
    public const string MAP_NODE_PLAYED = "map/node_played";
    /// <summary>The node of the stage to play next: larger, golden.</summary>
    public const string MAP_NODE_CURRENT = "map/node_current";
    /// <summary>A stage node of the map not yet reached: dull slate.</summary>
    public const string MAP_NODE_LOCKED = "map/node_locked";
    /// <summary>A soft round light under a node; tint it.</summary>
    public const string MAP_GLOW = "map/glow";
    /// <summary>One dot of the trail between nodes; tint it.</summary>
    public const string MAP_PATH_DOT = "map/path_dot";
    /// <summary>The golden pin over the current stage, its point at the bottom.</summary>
    public const string MAP_PIN = "map/pin";
    /// <summary>A soft nebula cloud, twice as wide as tall; white, to take a tint.</summary>
    public const string MAP_CLOUD = "map/cloud";
    /// <summary>A small ringed planet, shaded in white to take a tint.</summary>
    public const string MAP_PLANET = "map/planet";
    /// <summary>The rim of a planet under the first stages with its glowing air, eight times as wide as tall.</summary>
    public const string MAP_HORIZON = "map/horizon";
    /// <summary>The map's dark bottom panel with a lit top edge (stretchable).</summary>
    public const string MAP_PANEL = "map/panel";

    /// <summary>The boosters' icons: two arrows chasing round, a magic wand with its sparkle, a lit bomb.</summary>
    public const string BOOSTER_ICON_ROTATE = "booster/icon_rotate";
    public const string BOOSTER_ICON_MAGIC = "booster/icon_magic";
    public const string BOOSTER_ICON_BOMB = "booster/icon_bomb";
    /// <summary>A golden halo round a booster button, shown while its booster is tried.</summary>
    public const string BOOSTER_SELECTED = "booster/selected";
    /// <summary>The small round badge on a booster button that holds its stock.</summary>
    public const string BOOSTER_BADGE = "booster/badge";
    /// <summary>An infinity sign: free on the stage that unlocks the booster.</summary>
    public const string BOOSTER_UNLIMITED = "booster/unlimited";
    /// <summary>A green badge with a film's play mark: a video earns one more.</summary>
    public const string BOOSTER_VIDEO = "booster/video";
    /// <summary>The ring of arrows that spins round a piece a tap will turn.</summary>
    public const string BOOSTER_ROTATE_INDICATOR = "booster/rotate_indicator";
    /// <summary>A warm glowing cell: one that the dragged bomb would blast.</summary>
    public const string BOOSTER_BLAST_MARKER = "booster/blast_marker";
    /// <summary>A streak of light along x, bright in its middle and fading to its ends and edges; stretch it freely.</summary>
    public const string FX_BEAM = "fx/beam";

    static readonly string[] s_CellKeys = BuildKeys(CELL_PREFIX);
    static readonly string[] s_GlyphKeys = BuildKeys(GLYPH_PREFIX);

    /// <summary>The key of a filled cell of the given colour.</summary>
    public static string Cell(GridElementType type) => s_CellKeys[(int)type];

    /// <summary>The key of the colour-blind glyph of a piece colour (grey, no piece's colour, has none).</summary>
    public static string Glyph(GridElementType type) => type == GridElementType.Gray ? null : s_GlyphKeys[(int)type];

    /// <summary>Every key of the catalogue, filled cells first.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    static string[] BuildKeys(string prefix)
    {
        var types = Enum.GetValues<GridElementType>();
        var keys = new string[types.Length];
        foreach (var t in types) keys[(int)t] = prefix + t;
        return keys;
    }

    static IReadOnlyList<string> BuildAll()
    {
        var all = new List<string>(s_CellKeys);
        all.AddRange(s_GlyphKeys.Where(key => key != s_GlyphKeys[(int)GridElementType.Gray]));
        all.AddRange(new[]
        {
            CELL_SLOT, CELL_HINT, CELL_GLOW, CELL_GRAY_OVERLAY, CELL_ICE, CELL_BOMB, CELL_REFUSED, CELL_EDGE,
            BOARD_PANEL, BACKDROP, FX_SPARK, FX_RING, FX_PRAISE_GOOD, FX_PRAISE_COOL, FX_PRAISE_EXCELLENT,
            UI_PANEL, UI_BUTTON, UI_ROUND_BUTTON, UI_BAR_BG, UI_BAR_FILL, UI_CUP, UI_STAR,
            UI_ICON_SETTINGS, UI_ICON_SOUND_ON, UI_ICON_SOUND_OFF, UI_ICON_REPLAY, UI_ICON_HOME,
            UI_ICON_PAUSE, UI_ICON_PLAY, UI_ICON_CLOSE, UI_ICON_LOCK, UI_CURTAIN, UI_WHITE, UI_HAND,
            MAP_NODE_PLAYED, MAP_NODE_CURRENT, MAP_NODE_LOCKED, MAP_GLOW, MAP_PATH_DOT, MAP_PIN,
            MAP_CLOUD, MAP_PLANET, MAP_HORIZON, MAP_PANEL,
            UI_RIBBON, UI_RAYS, UI_TARGET, UI_WIN_WORD, UI_ICON_MAP,
            UI_HIGHLIGHT_FRAME, UI_FOCUS_RING, UI_KEY_CAP, UI_ICON_ARROW, UI_ICON_KEYS, UI_ICON_GLYPHS_ON, UI_ICON_GLYPHS_OFF,
            UI_ICON_FULL_SCREEN_ON, UI_ICON_FULL_SCREEN_OFF, UI_ICON_SPEECH_ON, UI_ICON_SPEECH_OFF, UI_ICON_RATE,
            UI_ICON_STATS, UI_ICON_DAILY, UI_ICON_MUSIC_ON, UI_ICON_MUSIC_OFF,
            BOOSTER_ICON_ROTATE, BOOSTER_ICON_MAGIC, BOOSTER_ICON_BOMB, BOOSTER_SELECTED, BOOSTER_BADGE,
            BOOSTER_UNLIMITED, BOOSTER_VIDEO, BOOSTER_ROTATE_INDICATOR, BOOSTER_BLAST_MARKER, FX_BEAM,
        });
        return all;
    }
}
