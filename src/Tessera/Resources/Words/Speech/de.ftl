# Was das Spiel vorliest, auf Deutsch.

## Wie Texte verbunden werden
count = { $n ->
    [0] null
    [1] eins
    [2] zwei
    [3] drei
    [4] vier
    [5] fünf
    [6] sechs
    [7] sieben
    [8] acht
    [9] neun
    [10] zehn
    [11] elf
    [12] zwölf
   *[other] { $n }
}
sentence = { $text }.
list-separator = {", "}
group-separator = {"; "}
piece-separator = {". "}
numbers-run = { $from } bis { $to }
numbers-run-one = { $n }
numbers-last = { $rest } und { $last }
cell = Spalte { $column }, Zeile { $row }

## Bildschirme und Schaltflächen
screen-home = Hauptmenü
screen-pause = Pause
screen-game-over = Spiel vorbei, { $score } Punkte, Rekord { $best }.
screen-game-over-best = Spiel vorbei, neuer Rekord: { $score } Punkte.
screen-stage-lost = Level { $stage } verloren, { $score } Punkte.
screen-stage-won = Level { $stage } geschafft, { $score } Punkte.
screen-settings = Einstellungen
screen-keys = Die Tasten
screen-rating = Gefällt dir das Spiel?
screen-ad = Eine Werbekarte
screen-booster = Ein neuer Booster
button = { $label }, Schaltfläche
button-state = { $label }, { $state }, Schaltfläche
state-on = an
state-off = aus
step-button = { $step }, { $setting } { $value }, Schaltfläche
step-slower = Langsamer
step-faster = Schneller
step-smaller = Kleiner
step-larger = Größer

## Schaltflächen, die nur ein Bild zeigen
name-close = Schließen
name-home = Hauptmenü
name-pause = Pause
name-setting = Einstellungen
name-settings = Einstellungen
map = Levelkarte, als Nächstes kommt Level { $stage }, Enter startet es.
classic-game = Klassisches Spiel, { $score } Punkte, Rekord { $best }.
stage-game = Level { $stage }, Ziel { $target } Punkte
stage-ice = { $count ->
    [one] ein Feld unter Eis
   *[other] { $said } Felder unter Eis
}
stage-bombs = { $count ->
    [one] eine Bombe: { $bombs }
   *[other] { $said } Bomben: { $bombs }
}
back-to-game = Spiel, { $score } Punkte.

## Die angebotenen Teile
piece = Teil { $slot }: { $shape }
piece-fits-nowhere = Teil { $slot }: { $shape }, passt nirgends
bomb-piece = Teil { $slot }: die Bombe, sie räumt ihre Zeile und ihre Spalte
new-pieces = Neue Teile. { $pieces }.
pieces = { $pieces }.
no-pieces-left = Keine Teile mehr.
shape-single = ein einzelnes Feld
shape-line-across = eine Linie aus { $squares }, waagerecht
shape-line-upright = eine Linie aus { $squares }, senkrecht
shape-square = ein Quadrat aus { $squares }
shape-block = ein Block aus { $squares }, { $width } breit, { $height } hoch
shape-corner = eine Ecke aus { $squares }, { $width } zu jeder Seite, geknickt { $bend }
shape-l-tall = ein L aus { $squares }, { $height } hoch, geknickt { $bend }
shape-l-wide = ein L aus { $squares }, { $width } breit, geknickt { $bend }
shape-t = ein T aus { $squares }, zeigt { $point }
shape-other = eine Form aus { $squares }, { $width } breit, { $height } hoch: { $rows }
shape-row-top = obere Reihe { $columns }
shape-row-middle = mittlere Reihe { $columns }
shape-row-bottom = untere Reihe { $columns }
shape-row = Reihe { $row } { $columns }
bend-upper-left = oben links
bend-upper-right = oben rechts
bend-lower-left = unten links
bend-lower-right = unten rechts
point-up = nach oben
point-down = nach unten
point-left = nach links
point-right = nach rechts

## Das Teil in der Hand
hand-fits = { $cell }, passt.
hand-fits-clears = { $cell }, passt, räumt { $lines }.
hand-no-fit = { $cell }, passt nicht.
clears-rows = { $count ->
    [one] Zeile { $numbers }
   *[other] die Zeilen { $numbers }
}
clears-columns = { $count ->
    [one] Spalte { $numbers }
   *[other] die Spalten { $numbers }
}
clears-both = { $rows } und { $columns }
picked = { $piece }. { $hand }
tutorial = Anleitung. { $message }
tutorial-marked = Die markierten Felder: { $rows }.
tutorial-marked-row = { $count ->
    [one] Zeile { $row }, Spalte { $numbers }
   *[other] Zeile { $row }, Spalten { $numbers }
}
refused = Das passt dort nicht.
put-back = Zurückgelegt.

## Züge, Eis und Bomben
dropped = { $lines ->
    [0] abgelegt
    [one] eine Linie
   *[other] { $said } Linien
}, { $points ->
    [one] { $points } Punkt
   *[other] { $points } Punkte
}, Stand { $score }.
dropped-target = { $lines ->
    [0] abgelegt
    [one] eine Linie
   *[other] { $said } Linien
}, { $points ->
    [one] { $points } Punkt
   *[other] { $points } Punkte
}, Stand { $score } von { $target }.
bomb-at = Bombe auf { $cell }, { $turns ->
    [one] noch { $turns } Zug
   *[other] noch { $turns } Züge
}
bomb-went-off = Die Bombe auf { $cell } ist hochgegangen, ihre Felder sind eingefroren.
bomb-cleared = Die Bombe auf { $cell } ist geräumt.
ice-melted = { $melted ->
    [one] ein Eisfeld geschmolzen
   *[other] { $said } Eisfelder geschmolzen
}, { $left ->
    [0] kein Eis mehr
    [one] noch eins übrig
   *[other] noch { $left-said } übrig
}.
booster-rotate = Drehen: R dreht ein Teil.
booster-magic = Magie: jedes Teil ist ein einzelnes Feld.
booster-bomb = Bombe: leg sie ab, und sie räumt ihre Zeile und ihre Spalte.
booster-put-away = Booster weggelegt.
nothing-fits = Kein Teil passt.

## Das Spielfeld vorgelesen
board-row = Zeile { $row }: { $cells }.
board-row-empty = Zeile { $row }: leer.
board-row-full = Zeile { $row }: voll.
board-empty = Das Spielfeld ist leer.
board-filled = { $count ->
    [one] ein Feld belegt.
   *[other] { $said } Felder belegt.
}
row-columns = { $count ->
    [one] Spalte { $numbers }
   *[other] Spalten { $numbers }
}
row-ice = Eis auf { $numbers }
row-bomb = Bombe auf { $column }, { $turns ->
    [one] noch { $turns } Zug
   *[other] noch { $turns } Züge
}

## Das Ende eines Spiels
lost = Kein Teil passt mehr: das Spiel ist vorbei, { $score } Punkte.
won = Level { $stage } geschafft, { $score } Punkte.

## Die Einstellungen der Sprache
speak-label = Vorlesen
rate-label = Sprechtempo
scale-label = Text und Knöpfe
rate-slowest = sehr langsam
rate-slower = langsamer
rate-normal = normal
rate-faster = schneller
rate-fastest = sehr schnell
rate-changed = Sprechtempo, { $rate }.
speech-on = Vorlesen an.
