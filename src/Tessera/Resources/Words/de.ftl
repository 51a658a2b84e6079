# Tessera auf Deutsch.

## Kopfzeile und ihr Menü
header-sound = Ton
header-glyphs = Symbole
header-keys = Tasten
header-full-screen = Vollbild
header-replay = Neustart
header-home = Start
header-more = Mehr
header-level = Level { $level }
header-progress = { $score } / { $target }

## Gemeinsame Knöpfe
button-home = START
button-play = SPIELEN
button-play-again = NOCHMAL
button-quit = BEENDEN
button-stay = BLEIBEN
button-next = WEITER
button-map = KARTE
button-resume = WEITER
button-replay = NEUSTART
button-skip = ÜBERSPRINGEN
button-collect = EINSAMMELN
button-close = SCHLIESSEN

## Startbildschirm
home-subtitle = BLOCK-PUZZLE
home-classic = KLASSISCH
home-levels = LEVEL
home-settings = OPTIONEN
home-loading = LÄDT
quit-question = Tessera beenden?
waiting = Lädt{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## Spielende
game-over-title = SPIEL VORBEI
game-over-new-best = NEUER REKORD!
game-over-score = PUNKTE
game-over-best = REKORD
level-over-message = KEINE ZÜGE MEHR!
win-level-complete = LEVEL GESCHAFFT
win-next-level = NÄCHSTES LEVEL
praise-good = GUT!
praise-cool = KLASSE!
praise-excellent = SPITZE!
praise-well-done = GUT GEMACHT!
goal-ribbon = ZIEL
goal-caption = PUNKTE FÜR DIESES LEVEL
pause-title = PAUSE

## Bewertung
rating-title = GEFÄLLT DIR TESSERA?
rating-line-1 = Dann gib ihm fünf Sterne
rating-line-2 = im Store – das hilft uns sehr!
rating-not-now = JETZT NICHT
rating-rate-it = BEWERTEN

## Einstellungen
settings-title = EINSTELLUNGEN
settings-on = AN
settings-off = AUS
settings-sound = Ton
settings-glyphs = Symbole
settings-full-screen = Vollbild
settings-tips = Tipps
settings-reduced-motion = Weniger Bewegung
settings-high-contrast = Hoher Kontrast
settings-scale = Text und Knöpfe
settings-scale-value = { $percent } %
settings-language = Sprache
settings-language-system = System
settings-keys = Tasten
settings-show = ZEIGEN
settings-speak = Vorlesen
settings-speech-rate = Sprechtempo
header-rate = Tempo
speech-rate-slowest = sehr langsam
speech-rate-slower = langsamer
speech-rate-normal = normal
speech-rate-faster = schneller
speech-rate-fastest = sehr schnell
keys-read-aloud = Vorlesen

## Die Tastenliste
keys-title = TASTEN
keys-part-game = IM SPIEL
keys-part-menus = MENÜS
keys-part-map = LEVELKARTE
keys-part-anywhere = ÜBERALL
keys-pick = Teil wählen
keys-move = Um ein Feld schieben
keys-drop = Ablegen
keys-put-back = Zurücklegen
keys-boosters = Booster
keys-rotate = Drehen
keys-pause = Pause
keys-settings = Einstellungen
keys-choose = Auswählen
keys-press = Drücken
keys-back = Zurück
keys-scroll = Blättern
keys-current-level = Aktuelles Level
keys-play-it = Spielen
keys-these-keys = Diese Liste
keys-full-screen = Vollbild
keys-debug-panel = Debug-Anzeige
keys-part-gamepad = GAMEPAD
keys-arrows = Pfeiltasten
keys-pick-drop-press = Wählen, ablegen, drücken
keys-back-pause = Zurück, Pause
keys-next-piece-button = Nächstes Teil, nächster Knopf
keycap-d-pad = Steuerkreuz
keycap-stick = Stick
keycap-tab = Tab
keycap-enter = Enter
keycap-space = Leertaste
keycap-backspace = Rücktaste
keycap-esc = Esc
keycap-page-up = Bild ↑
keycap-page-down = Bild ↓
keycap-home = Pos1
keycap-alt-enter = Alt+Enter

## Levelkarte
map-level = LEVEL

## Booster
booster-new = NEUER BOOSTER!
booster-rotate = DREHEN
booster-magic = MAGIE
booster-bomb = BOMBE
booster-rotate-info = Klick ein Teil an, um es zu drehen (oder R)
booster-magic-info = Jedes Teil wird zu einem Feld
booster-bomb-info = Räumt eine Reihe und eine Spalte
booster-amount = ×{ $amount }
booster-unlocks-at = Ab Level { $level }

## Tipps und Belohnungsvideo
tip-badge = TIPP
tip-footer = EIN TIPP VON TESSERA
interstitial-title = TESSERA-TIPPS
reward-title = BELOHNUNG
reward-watching = BIS ZUM ENDE SCHAUEN FÜR EINE BELOHNUNG
reward-watching-for = BIS ZUM ENDE SCHAUEN: { $reward }
reward-earned = BELOHNUNG ERHALTEN!
reward-earned-for = ERHALTEN: { $reward }!
reward-boosters = { $amount } × BOOSTER { $booster }

tip-lines-together-title = MEHRERE REIHEN AUF EINMAL
tip-lines-together-body =
    Eine Reihe bringt 10 Punkte, zwei auf
    einmal 30, drei auf einmal 60.
tip-lines-together-line = Zwei Reihen auf einmal bringen 30, drei 60.
tip-ice-title = EIS HÄLT SEIN FELD
tip-ice-body =
    Eine volle Reihe bricht das Eis,
    doch das Feld bleibt: noch einmal räumen.
tip-ice-line = Erst bricht das Eis: räum sein Feld noch einmal.
tip-bombs-title = BOMBEN ENTSCHÄRFEN
tip-bombs-body =
    Räum eine Reihe durch die Bombe,
    bevor ihr Countdown abläuft.
tip-bombs-line = Eine volle Reihe durch eine Bombe entschärft sie.
tip-boosters-title = BOOSTER
tip-boosters-body =
    Drehen, Magie und Bombe gibt es
    ab Level 5, 11 und 16.
tip-boosters-line = Booster gibt es ab Level 5, 11 und 16.
tip-game-waits-title = DEIN SPIEL WARTET
tip-game-waits-body =
    Ein klassisches Spiel wird beim Verlassen
    gespeichert und geht dort weiter.
tip-game-waits-line = Dein klassisches Spiel wird beim Verlassen gespeichert.
tip-keep-room-title = PLATZ LASSEN
tip-keep-room-body =
    Lass Platz für die langen Teile:
    Sie kommen immer wieder.
tip-keep-room-line = Lass Platz für die langen Teile.
tip-changed-mind-title = DOCH NICHT?
tip-changed-mind-body =
    Rechtsklick beim Ziehen, und das
    Teil kehrt an seinen Platz zurück.
tip-changed-mind-line = Rechtsklick legt ein gezogenes Teil zurück.

## Die Anleitung im ersten Spiel
source-drag-the-piece-onto-the-board = Zieh das Teil aufs Spielfeld
source-fill-a-row-to-clear-it = Füll eine Reihe, um sie zu räumen
source-fill-a-column-to-clear-it = Füll eine Spalte, um sie zu räumen
source-fit-the-piece-into-the-gap = Setz das Teil in die Lücke
source-clear-a-row-and-a-column-at-once = Räum eine Reihe und eine Spalte zugleich

## Wenn nicht gespeichert werden kann
save-notice = Fortschritt kann nicht gespeichert werden: { $problem }
source-the-data-folder-is-read-only = Der Datenordner ist schreibgeschützt
source-the-disk-is-full = Der Datenträger ist voll
source-the-disk-is-read-only = Der Datenträger ist schreibgeschützt
source-prefs-json-is-a-folder = prefs.json ist ein Ordner
source-the-file-cannot-be-written = Die Datei lässt sich nicht schreiben

## Erinnerungen
notification-1-title = Dein Spielfeld wartet
notification-1-text = Räum ein paar Reihen in Tessera: Dein letztes Spiel ist genau dort gespeichert, wo du aufgehört hast.
notification-2-title = Ein neuer Rekord?
notification-2-text = Drei Teile, ein Spielfeld. Komm zurück und schlag deinen Rekord in Tessera.
notification-3-title = Die Levelkarte vermisst dich
notification-3-text = Dein nächstes Level in Tessera ist bereit.

## Die Tagesaufgabe, die Musik und die Statistik
home-daily = TÄGLICH
home-statistics = STATISTIK
settings-music = Musik
settings-music-volume = Musiklautstärke
settings-effects-volume = Effektlautstärke
settings-statistics = Statistik
share-date = { $dd }.{ $mm }.{ $year }
daily-share = Tessera täglich { $date } · { $score ->
    [one] { $score } Punkt
   *[other] { $score } Punkte
} · { $lines ->
    [one] { $lines } Reihe
   *[other] { $lines } Reihen
}
daily-copied = IN DIE ZWISCHENABLAGE KOPIERT
daily-not-copied = KEINE ZWISCHENABLAGE: HIER ABSCHREIBEN
stats-title = STATISTIK
stats-games = SPIELE
stats-best = BESTWERT
stats-mean = SCHNITT
stats-median = MEDIAN
stats-lines = REIHEN
stats-longest-run = LÄNGSTE SERIE
stats-time-played = SPIELZEIT
stats-daily-streak = TAGESSERIE
stats-turns = { $count ->
    [one] { $count } Zug
   *[other] { $count } Züge
}
stats-days = { $count ->
    [one] { $count } Tag
   *[other] { $count } Tage
}
stats-seconds = { $seconds } s
stats-minutes = { $minutes } min
stats-hours = { $hours } h { $minutes } min
stats-daily = TÄGLICH · BESTE SERIE { $streak ->
    [one] { $streak } TAG
   *[other] { $streak } TAGE
} · HEUTE { $today }
stats-recent-none = LETZTE KLASSISCHE SPIELE · NOCH KEINE
stats-recent = { $count ->
    [one] DAS LETZTE KLASSISCHE SPIEL
   *[other] DIE LETZTEN { $count } KLASSISCHEN SPIELE
}
stats-recent-best = BESTWERT { $score }
stats-distribution-none = PUNKTEVERTEILUNG · NOCH KEINE SPIELE
stats-distribution = PUNKTEVERTEILUNG · SPIELE NACH PUNKTEN
stats-levels = LEVEL · { $won } GESCHAFFT
stats-levels-tries = LEVEL · { $won } GESCHAFFT · VERSUCHE JE LEVEL
stats-level-tries = Level { $level }: { $tries ->
    [one] { $tries } Versuch
   *[other] { $tries } Versuche
}
stats-no-level = Noch kein Level gespielt
stats-export = Exportieren
stats-exported = { $games ->
    [one] { $games } SPIEL ALS CSV GESPEICHERT IN
   *[other] { $games } SPIELE ALS CSV GESPEICHERT IN
}
stats-export-failed = DER VERLAUF KONNTE NICHT GESPEICHERT WERDEN (SIEHE LOG)
