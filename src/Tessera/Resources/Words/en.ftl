# Tessera's texts in English, the language every other catalog is translated from.
# Fluent syntax: "id = text"; { $name } is an argument; a count chooses its words by the
# language's plural rules ({ $n -> [one] ... *[other] ... }).

## The header over a game and its menu
header-sound = Sound
header-glyphs = Glyphs
header-keys = Keys
header-full-screen = Full screen
header-replay = Replay
header-home = Home
header-more = More
header-level = Level { $level }
header-progress = { $score } / { $target }

## Buttons several screens share
button-home = HOME
button-play = PLAY
button-play-again = PLAY AGAIN
button-quit = QUIT
button-stay = STAY
button-next = NEXT
button-map = MAP
button-resume = RESUME
button-replay = REPLAY
button-skip = SKIP
button-collect = COLLECT
button-close = CLOSE

## Home
home-subtitle = BLOCK PUZZLE
home-classic = CLASSIC
home-levels = LEVELS
home-settings = SETTINGS
home-loading = LOADING
quit-question = Quit Tessera?
waiting = Loading{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## The end of a game
game-over-title = GAME OVER
game-over-new-best = NEW BEST!
game-over-score = SCORE
game-over-best = BEST
level-over-message = OUT OF MOVES!
win-level-complete = LEVEL COMPLETE
win-next-level = NEXT LEVEL
# The praise words over a clear of several lines and the won stage's word; English shows them painted.
praise-good = GOOD!
praise-cool = COOL!
praise-excellent = EXCELLENT!
praise-well-done = WELL DONE!
goal-ribbon = GOAL
goal-caption = POINTS TO CLEAR THE LEVEL
pause-title = PAUSED

## Rating
rating-title = ENJOYING TESSERA?
rating-line-1 = If you like it, give it five stars
rating-line-2 = on its store page: it helps a lot!
rating-not-now = NOT NOW
rating-rate-it = RATE IT

## Settings
settings-title = SETTINGS
settings-on = ON
settings-off = OFF
settings-sound = Sound
settings-glyphs = Glyphs
settings-full-screen = Full screen
settings-tips = Tips
settings-reduced-motion = Reduced motion
settings-high-contrast = High contrast
settings-scale = Text and buttons
settings-scale-value = { $percent } %
settings-language = Language
# The Language row's choice of following the system's language.
settings-language-system = System
settings-keys = Keys
settings-show = SHOW
settings-speak = Speak
settings-speech-rate = Speech rate
header-rate = Rate
speech-rate-slowest = slowest
speech-rate-slower = slower
speech-rate-normal = normal
speech-rate-faster = faster
speech-rate-fastest = fastest
keys-read-aloud = Read aloud

## The list of keys
keys-title = KEYS
keys-part-game = IN A GAME
keys-part-menus = MENUS
keys-part-map = LEVEL MAP
keys-part-anywhere = ANYWHERE
keys-pick = Pick a piece
keys-move = Move it a cell
keys-drop = Drop it
keys-put-back = Put it back
keys-boosters = Boosters
keys-rotate = Turn it (rotate)
keys-pause = Pause
keys-settings = Settings
keys-choose = Choose
keys-press = Press
keys-back = Back
keys-scroll = Scroll
keys-current-level = Current level
keys-play-it = Play it
keys-these-keys = These keys
keys-full-screen = Full screen
keys-debug-panel = Debug panel
keys-part-gamepad = GAMEPAD
keys-arrows = Arrows
keys-pick-drop-press = Pick, drop, press
keys-back-pause = Back, pause
keys-next-piece-button = Next piece, button
keycap-d-pad = D-pad
keycap-stick = Stick
keycap-tab = Tab
keycap-enter = Enter
keycap-space = Space
keycap-backspace = Backspace
keycap-esc = Esc
keycap-page-up = PgUp
keycap-page-down = PgDn
keycap-home = Home
keycap-alt-enter = Alt+Enter

## The level map
map-level = LEVEL

## Boosters
booster-new = NEW BOOSTER!
booster-rotate = ROTATE
booster-magic = MAGIC
booster-bomb = BOMB
booster-rotate-info = Click a piece to turn it (or press R)
booster-magic-info = Every piece becomes one square
booster-bomb-info = Clears a row and a column
booster-amount = X{ $amount }
booster-unlocks-at = Unlocks at level { $level }

## The house cards: tips and the rewarded video
tip-badge = TIP
tip-footer = A TIP FROM TESSERA
interstitial-title = TESSERA TIPS
reward-title = REWARD
reward-watching = WATCH TO THE END FOR A REWARD
reward-watching-for = WATCH TO THE END FOR { $reward }
reward-earned = REWARD EARNED!
reward-earned-for = EARNED: { $reward }!
reward-boosters = { $amount ->
    [one] { $amount } { $booster } BOOSTER
   *[other] { $amount } { $booster } BOOSTERS
}

tip-lines-together-title = CLEAR LINES TOGETHER
tip-lines-together-body =
    One line scores 10, two at once 30,
    three at once 60.
tip-lines-together-line = Two lines at once score 30, three score 60.

tip-ice-title = ICE HOLDS ITS CELL
tip-ice-body =
    A cleared line breaks the ice,
    but the cell stays: clear it once more.
tip-ice-line = Ice breaks first: clear its cell once more.

tip-bombs-title = DEFUSE THE BOMBS
tip-bombs-body =
    Clear a line through a bomb
    before its countdown runs out.
tip-bombs-line = A cleared line through a bomb defuses it.

tip-boosters-title = BOOSTERS
tip-boosters-body =
    Rotate, Magic and Bomb unlock
    at levels 5, 11 and 16.
tip-boosters-line = Boosters unlock at levels 5, 11 and 16.

tip-game-waits-title = YOUR GAME WAITS
tip-game-waits-body =
    A classic game is saved when you leave
    and goes on where you stopped.
tip-game-waits-line = Your classic game is saved when you leave.

tip-keep-room-title = KEEP ROOM
tip-keep-room-body =
    Leave space for the long pieces:
    they always come back.
tip-keep-room-line = Keep room for the long pieces.

tip-changed-mind-title = CHANGED YOUR MIND?
tip-changed-mind-body =
    Right-click while you drag a piece
    and it goes back to its slot.
tip-changed-mind-line = Right-click puts a dragged piece back.

## The first game's guide, by its English words
source-drag-the-piece-onto-the-board = Drag the piece onto the board
source-fill-a-row-to-clear-it = Fill a row to clear it
source-fill-a-column-to-clear-it = Fill a column to clear it
source-fit-the-piece-into-the-gap = Fit the piece into the gap
source-clear-a-row-and-a-column-at-once = Clear a row and a column at once

## The notice when progress cannot be saved, and its reasons
save-notice = Progress can't be saved: { $problem }
source-the-data-folder-is-read-only = the data folder is read-only
source-the-disk-is-full = the disk is full
source-the-disk-is-read-only = the disk is read-only
source-prefs-json-is-a-folder = prefs.json is a folder
source-the-file-cannot-be-written = the file cannot be written

## Reminders sent to the desktop while the game is away
notification-1-title = Your board is waiting
notification-1-text = Clear a few lines with Tessera: your last game is saved where you left it.
notification-2-title = A new best score?
notification-2-text = Three pieces, one board. Come back and beat your best in Tessera.
notification-3-title = The level map misses you
notification-3-text = Your next level is ready in Tessera.

## The daily challenge, the music and the statistics
home-daily = DAILY
home-statistics = STATISTICS
settings-music = Music
settings-music-volume = Music volume
settings-effects-volume = Effects volume
settings-statistics = Statistics
# A day as the share line writes it: "Jan 3, 2027". $month and $day are numbers; $mm and $dd
# the same with a leading zero; $year is written as it stands.
share-date = { $month ->
    [1] Jan
    [2] Feb
    [3] Mar
    [4] Apr
    [5] May
    [6] Jun
    [7] Jul
    [8] Aug
    [9] Sep
    [10] Oct
    [11] Nov
   *[12] Dec
} { $day }, { $year }
daily-share = Tessera daily { $date } · { $score } points · { $lines ->
    [one] { $lines } line
   *[other] { $lines } lines
}
daily-copied = COPIED TO THE CLIPBOARD
daily-not-copied = COPY IT FROM HERE: NO CLIPBOARD WAS FOUND
stats-title = STATISTICS
stats-games = GAMES
stats-best = BEST
stats-mean = MEAN
stats-median = MEDIAN
stats-lines = LINES
stats-longest-run = LONGEST RUN
stats-time-played = TIME PLAYED
stats-daily-streak = DAILY STREAK
stats-turns = { $count ->
    [one] { $count } turn
   *[other] { $count } turns
}
stats-days = { $count ->
    [one] { $count } day
   *[other] { $count } days
}
stats-seconds = { $seconds } s
stats-minutes = { $minutes } min
stats-hours = { $hours } h { $minutes } min
stats-daily = DAILY · BEST STREAK { $streak ->
    [one] { $streak } DAY
   *[other] { $streak } DAYS
} · TODAY { $today }
stats-recent-none = LAST CLASSIC GAMES · NONE YET
stats-recent = { $count ->
    [one] LAST { $count } CLASSIC GAME
   *[other] LAST { $count } CLASSIC GAMES
}
stats-recent-best = BEST { $score }
stats-distribution-none = SCORE DISTRIBUTION · NO GAMES YET
stats-distribution = SCORE DISTRIBUTION · GAMES BY SCORE
stats-levels = LEVELS · { $won } WON
stats-levels-tries = LEVELS · { $won } WON · TRIES EACH TOOK
stats-level-tries = Level { $level }: { $tries ->
    [one] { $tries } try
   *[other] { $tries } tries
}
stats-no-level = No level played yet
stats-export = Export
stats-exported = { $games ->
    [one] { $games } GAME WRITTEN AS CSV TO
   *[other] { $games } GAMES WRITTEN AS CSV TO
}
stats-export-failed = THE HISTORY COULD NOT BE WRITTEN (SEE THE LOG)
