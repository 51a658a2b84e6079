# Tessera en français. Les espaces avant « ! ? : % » sont insécables.

## L'en-tête et son menu
header-sound = Son
header-glyphs = Symboles
header-keys = Touches
header-full-screen = Plein écran
header-replay = Rejouer
header-home = Accueil
header-more = Plus
header-level = Niveau { $level }
header-progress = { $score } / { $target }

## Boutons communs
button-home = ACCUEIL
button-play = JOUER
button-play-again = REJOUER
button-quit = QUITTER
button-stay = RESTER
button-next = SUIVANT
button-map = CARTE
button-resume = REPRENDRE
button-replay = REJOUER
button-skip = PASSER
button-collect = RÉCUPÉRER
button-close = FERMER

## Accueil
home-subtitle = PUZZLE DE BLOCS
home-classic = CLASSIQUE
home-levels = NIVEAUX
home-settings = RÉGLAGES
home-loading = CHARGEMENT
quit-question = Quitter Tessera ?
waiting = Chargement{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## Fin de partie
game-over-title = PARTIE TERMINÉE
game-over-new-best = NOUVEAU RECORD !
game-over-score = SCORE
game-over-best = RECORD
level-over-message = PLUS DE COUPS !
win-level-complete = NIVEAU RÉUSSI
win-next-level = NIVEAU SUIVANT
praise-good = BIEN !
praise-cool = GÉNIAL !
praise-excellent = EXCELLENT !
praise-well-done = BRAVO !
goal-ribbon = OBJECTIF
goal-caption = POINTS POUR FINIR LE NIVEAU
pause-title = PAUSE

## Avis
rating-title = TESSERA VOUS PLAÎT ?
rating-line-1 = Donnez-lui cinq étoiles
rating-line-2 = sur sa page du store, ça aide beaucoup !
rating-not-now = PLUS TARD
rating-rate-it = NOTER

## Réglages
settings-title = RÉGLAGES
settings-on = OUI
settings-off = NON
settings-sound = Son
settings-glyphs = Symboles
settings-full-screen = Plein écran
settings-tips = Astuces
settings-reduced-motion = Animations réduites
settings-high-contrast = Contraste élevé
settings-scale = Texte et boutons
settings-scale-value = { $percent } %
settings-language = Langue
settings-language-system = Système
settings-keys = Touches
settings-show = VOIR
settings-speak = Voix
settings-speech-rate = Débit de la voix
header-rate = Débit
speech-rate-slowest = très lent
speech-rate-slower = plus lent
speech-rate-normal = normal
speech-rate-faster = plus rapide
speech-rate-fastest = très rapide
keys-read-aloud = Lire à voix haute

## La liste des touches
keys-title = TOUCHES
keys-part-game = EN JEU
keys-part-menus = MENUS
keys-part-map = CARTE DES NIVEAUX
keys-part-anywhere = PARTOUT
keys-pick = Choisir une pièce
keys-move = La déplacer d'une case
keys-drop = La poser
keys-put-back = La remettre
keys-boosters = Bonus
keys-rotate = La tourner
keys-pause = Pause
keys-settings = Réglages
keys-choose = Choisir
keys-press = Valider
keys-back = Retour
keys-scroll = Faire défiler
keys-current-level = Niveau actuel
keys-play-it = Le jouer
keys-these-keys = Cette liste
keys-full-screen = Plein écran
keys-debug-panel = Panneau de débogage
keys-part-gamepad = MANETTE
keys-arrows = Flèches
keys-pick-drop-press = Choisir, poser, valider
keys-back-pause = Retour, pause
keys-next-piece-button = Pièce ou bouton suivant
keycap-d-pad = Croix
keycap-stick = Stick
keycap-tab = Tab
keycap-enter = Entrée
keycap-space = Espace
keycap-backspace = Retour arrière
keycap-esc = Échap
keycap-page-up = Pg préc
keycap-page-down = Pg suiv
keycap-home = Début
keycap-alt-enter = Alt+Entrée

## Carte des niveaux
map-level = NIVEAU

## Bonus
booster-new = NOUVEAU BONUS !
booster-rotate = ROTATION
booster-magic = MAGIE
booster-bomb = BOMBE
booster-rotate-info = Cliquez sur une pièce pour la tourner (ou R)
booster-magic-info = Chaque pièce devient un seul carré
booster-bomb-info = Efface une ligne et une colonne
booster-amount = ×{ $amount }
booster-unlocks-at = Débloqué au niveau { $level }

## Astuces et vidéo récompensée
tip-badge = ASTUCE
tip-footer = UNE ASTUCE DE TESSERA
interstitial-title = ASTUCES TESSERA
reward-title = RÉCOMPENSE
reward-watching = REGARDEZ JUSQU'AU BOUT POUR UNE RÉCOMPENSE
reward-watching-for = REGARDEZ JUSQU'AU BOUT : { $reward }
reward-earned = RÉCOMPENSE GAGNÉE !
reward-earned-for = GAGNÉ : { $reward } !
reward-boosters = { $amount } BONUS { $booster }

tip-lines-together-title = PLUSIEURS LIGNES D'UN COUP
tip-lines-together-body =
    Une ligne rapporte 10 points, deux
    d'un coup 30, trois d'un coup 60.
tip-lines-together-line = Deux lignes d'un coup rapportent 30, trois 60.
tip-ice-title = LA GLACE TIENT SA CASE
tip-ice-body =
    Une ligne effacée brise la glace,
    mais la case reste : effacez-la encore.
tip-ice-line = La glace cède d'abord : effacez sa case une fois de plus.
tip-bombs-title = DÉSAMORCEZ LES BOMBES
tip-bombs-body =
    Effacez une ligne qui passe par la bombe
    avant la fin de son compte à rebours.
tip-bombs-line = Une ligne effacée sur une bombe la désamorce.
tip-boosters-title = BONUS
tip-boosters-body =
    Rotation, Magie et Bombe se débloquent
    aux niveaux 5, 11 et 16.
tip-boosters-line = Les bonus se débloquent aux niveaux 5, 11 et 16.
tip-game-waits-title = VOTRE PARTIE VOUS ATTEND
tip-game-waits-body =
    Une partie classique est sauvegardée quand
    vous partez et reprend là où vous étiez.
tip-game-waits-line = Votre partie classique est sauvegardée quand vous partez.
tip-keep-room-title = GARDEZ DE LA PLACE
tip-keep-room-body =
    Laissez de la place aux longues pièces :
    elles reviennent toujours.
tip-keep-room-line = Gardez de la place pour les longues pièces.
tip-changed-mind-title = CHANGEMENT D'AVIS ?
tip-changed-mind-body =
    Un clic droit pendant que vous glissez
    une pièce la renvoie à sa place.
tip-changed-mind-line = Un clic droit remet en place la pièce glissée.

## Le guide de la première partie
source-drag-the-piece-onto-the-board = Glissez la pièce sur le plateau
source-fill-a-row-to-clear-it = Remplissez une ligne pour l'effacer
source-fill-a-column-to-clear-it = Remplissez une colonne pour l'effacer
source-fit-the-piece-into-the-gap = Placez la pièce dans le trou
source-clear-a-row-and-a-column-at-once = Effacez une ligne et une colonne d'un coup

## Quand la progression ne peut pas être sauvegardée
save-notice = Progression non sauvegardée : { $problem }
source-the-data-folder-is-read-only = le dossier des données est en lecture seule
source-the-disk-is-full = le disque est plein
source-the-disk-is-read-only = le disque est en lecture seule
source-prefs-json-is-a-folder = prefs.json est un dossier
source-the-file-cannot-be-written = le fichier ne peut pas être écrit

## Rappels
notification-1-title = Votre plateau vous attend
notification-1-text = Effacez quelques lignes dans Tessera : votre dernière partie est sauvegardée là où vous l'avez laissée.
notification-2-title = Un nouveau record ?
notification-2-text = Trois pièces, un plateau. Revenez battre votre record dans Tessera.
notification-3-title = La carte des niveaux s'ennuie de vous
notification-3-text = Votre prochain niveau vous attend dans Tessera.

## Le défi du jour, la musique et les statistiques
home-daily = DU JOUR
home-statistics = STATS
settings-music = Musique
settings-music-volume = Volume de la musique
settings-effects-volume = Volume des effets
settings-statistics = Statistiques
share-date = { $dd }/{ $mm }/{ $year }
daily-share = Tessera du jour { $date } · { $score ->
    [one] { $score } point
   *[other] { $score } points
} · { $lines ->
    [one] { $lines } ligne
   *[other] { $lines } lignes
}
daily-copied = COPIÉ DANS LE PRESSE-PAPIERS
daily-not-copied = PAS DE PRESSE-PAPIERS : COPIEZ-LE D’ICI
stats-title = STATISTIQUES
stats-games = PARTIES
stats-best = RECORD
stats-mean = MOYENNE
stats-median = MÉDIANE
stats-lines = LIGNES
stats-longest-run = PLUS LONGUE SÉRIE
stats-time-played = TEMPS DE JEU
stats-daily-streak = SÉRIE DU JOUR
stats-turns = { $count ->
    [one] { $count } tour
   *[other] { $count } tours
}
stats-days = { $count ->
    [one] { $count } jour
   *[other] { $count } jours
}
stats-seconds = { $seconds } s
stats-minutes = { $minutes } min
stats-hours = { $hours } h { $minutes }
stats-daily = DU JOUR · MEILLEURE SÉRIE { $streak ->
    [one] { $streak } JOUR
   *[other] { $streak } JOURS
} · AUJOURD’HUI { $today }
stats-recent-none = DERNIÈRES PARTIES CLASSIQUES · AUCUNE POUR L’INSTANT
stats-recent = { $count ->
    [one] LA DERNIÈRE PARTIE CLASSIQUE
   *[other] LES { $count } DERNIÈRES PARTIES CLASSIQUES
}
stats-recent-best = RECORD { $score }
stats-distribution-none = RÉPARTITION DES SCORES · AUCUNE PARTIE
stats-distribution = RÉPARTITION DES SCORES · PARTIES PAR SCORE
stats-levels = NIVEAUX · { $won ->
    [one] { $won } RÉUSSI
   *[other] { $won } RÉUSSIS
}
stats-levels-tries = NIVEAUX · { $won ->
    [one] { $won } RÉUSSI
   *[other] { $won } RÉUSSIS
} · ESSAIS PAR NIVEAU
stats-level-tries = Niveau { $level } : { $tries ->
    [one] { $tries } essai
   *[other] { $tries } essais
}
stats-no-level = Aucun niveau joué pour l’instant
stats-export = Exporter
stats-exported = { $games ->
    [one] { $games } PARTIE ENREGISTRÉE EN CSV DANS
   *[other] { $games } PARTIES ENREGISTRÉES EN CSV DANS
}
stats-export-failed = L’HISTORIQUE N’A PAS PU ÊTRE ÉCRIT (VOIR LE JOURNAL)
