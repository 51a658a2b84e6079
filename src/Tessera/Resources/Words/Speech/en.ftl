# What the game says aloud, in English: the source the other languages are written from.
# Counts arrive twice: $count (or the count's own name) as a number, to choose the words by
# the plural rules, and $said, the same count as the voice should say it ("two").
# Numbers are handed to the voice in plain figures, without grouping, for it to say them.

## How texts are joined
count = { $n ->
    [0] no
    [1] one
    [2] two
    [3] three
    [4] four
    [5] five
    [6] six
    [7] seven
    [8] eight
    [9] nine
    [10] ten
    [11] eleven
    [12] twelve
   *[other] { $n }
}
sentence = { $text }.
list-separator = {", "}
group-separator = {"; "}
piece-separator = {". "}
numbers-run = { $from } to { $to }
numbers-run-one = { $n }
numbers-last = { $rest } and { $last }
cell = column { $column }, row { $row }

## Screens and buttons
screen-home = Home
screen-pause = Paused
screen-game-over = Game over, score { $score }, best { $best }.
screen-game-over-best = Game over, a new best score: { $score }.
screen-stage-lost = Stage { $stage } lost, score { $score }.
screen-stage-won = Stage { $stage } won, score { $score }.
screen-settings = Settings
screen-keys = The keys
screen-rating = Do you like the game?
screen-ad = An ad card
screen-booster = A new booster
button = { $label }, button
button-state = { $label }, { $state }, button
state-on = on
state-off = off
step-button = { $step }, { $setting } { $value }, button
step-slower = Slower
step-faster = Faster
step-smaller = Smaller
step-larger = Larger

## Buttons that show an icon alone, by the name a player would give them
name-close = Close
name-home = Home
name-pause = Pause
name-setting = Settings
name-settings = Settings
map = Stage map, stage { $stage } is next, Enter plays it.
classic-game = Classic game, score { $score }, best { $best }.
stage-game = Stage { $stage }, target { $target } points
stage-ice = { $count ->
    [one] { $said } cell under ice
   *[other] { $said } cells under ice
}
stage-bombs = { $count ->
    [one] { $said } bomb: { $bombs }
   *[other] { $said } bombs: { $bombs }
}
back-to-game = Game, score { $score }.

## The offered pieces
piece = piece { $slot }: { $shape }
piece-fits-nowhere = piece { $slot }: { $shape }, fits nowhere
bomb-piece = piece { $slot }: the bomb, it clears its row and column
new-pieces = New pieces. { $pieces }.
pieces = { $pieces }.
no-pieces-left = No pieces left.
shape-single = a single square
shape-line-across = a line of { $squares }, across
shape-line-upright = a line of { $squares }, upright
shape-square = a square of { $squares }
shape-block = a block of { $squares }, { $width } wide, { $height } tall
shape-corner = a corner of { $squares }, { $width } each way, bent at the { $bend }
shape-l-tall = an L of { $squares }, { $height } tall, bent at the { $bend }
shape-l-wide = an L of { $squares }, { $width } wide, bent at the { $bend }
shape-t = a T of { $squares }, pointing { $point }
shape-other = a shape of { $squares }, { $width } wide, { $height } tall: { $rows }
shape-row-top = top row { $columns }
shape-row-middle = middle row { $columns }
shape-row-bottom = bottom row { $columns }
shape-row = row { $row } { $columns }
bend-upper-left = upper left
bend-upper-right = upper right
bend-lower-left = lower left
bend-lower-right = lower right
point-up = up
point-down = down
point-left = left
point-right = right

## The piece in hand
hand-fits = { $cell }, fits.
hand-fits-clears = { $cell }, fits, clears { $lines }.
hand-no-fit = { $cell }, does not fit.
clears-rows = { $count ->
    [one] row { $numbers }
   *[other] rows { $numbers }
}
clears-columns = { $count ->
    [one] column { $numbers }
   *[other] columns { $numbers }
}
clears-both = { $rows } and { $columns }
picked = { $piece }. { $hand }
tutorial = Tutorial. { $message }
tutorial-marked = The marked cells: { $rows }.
tutorial-marked-row = { $count ->
    [one] row { $row }, column { $numbers }
   *[other] row { $row }, columns { $numbers }
}
refused = It does not fit there.
put-back = Put back.

## Drops, ice and bombs
dropped = { $lines ->
    [0] placed
    [one] { $said } line
   *[other] { $said } lines
}, { $points ->
    [one] { $points } point
   *[other] { $points } points
}, score { $score }.
dropped-target = { $lines ->
    [0] placed
    [one] { $said } line
   *[other] { $said } lines
}, { $points ->
    [one] { $points } point
   *[other] { $points } points
}, score { $score } of { $target }.
bomb-at = bomb at { $cell }, { $turns ->
    [one] { $turns } turn left
   *[other] { $turns } turns left
}
bomb-went-off = The bomb at { $cell } went off, its cells are frozen.
bomb-cleared = The bomb at { $cell } is cleared.
ice-melted = { $melted ->
    [one] { $said } ice cell melted
   *[other] { $said } ice cells melted
}, { $left ->
    [0] no ice left
   *[other] { $left-said } left
}.
booster-rotate = Rotate: R turns a piece.
booster-magic = Magic: every piece is a single square.
booster-bomb = Bomb: drop it to clear its row and column.
booster-put-away = Booster put away.
nothing-fits = No piece fits.

## The board read aloud
board-row = Row { $row }: { $cells }.
board-row-empty = Row { $row }: empty.
board-row-full = Row { $row }: full.
board-empty = The board is empty.
board-filled = { $count ->
    [one] { $said } cell filled.
   *[other] { $said } cells filled.
}
row-columns = { $count ->
    [one] column { $numbers }
   *[other] columns { $numbers }
}
row-ice = ice at { $numbers }
row-bomb = bomb at { $column }, { $turns ->
    [one] { $turns } turn left
   *[other] { $turns } turns left
}

## The end of a game
lost = No piece fits anywhere: the game is over, score { $score }.
won = Stage { $stage } won, score { $score }.

## Speech settings
speak-label = Speak
rate-label = Speech rate
scale-label = Text and buttons
rate-slowest = slowest
rate-slower = slower
rate-normal = normal
rate-faster = faster
rate-fastest = fastest
rate-changed = Speech rate, { $rate }.
speech-on = Speech on.
