# Ce que le jeu dit à voix haute, en français.

## Comment les textes se suivent
count = { $n ->
    [0] zéro
    [1] un
    [2] deux
    [3] trois
    [4] quatre
    [5] cinq
    [6] six
    [7] sept
    [8] huit
    [9] neuf
    [10] dix
    [11] onze
    [12] douze
   *[other] { $n }
}
sentence = { $text }.
list-separator = {", "}
group-separator = {" ; "}
piece-separator = {". "}
numbers-run = { $from } à { $to }
numbers-run-one = { $n }
numbers-last = { $rest } et { $last }
cell = colonne { $column }, ligne { $row }

## Écrans et boutons
screen-home = Accueil
screen-pause = Pause
screen-game-over = Partie terminée, score { $score }, record { $best }.
screen-game-over-best = Partie terminée, nouveau record : { $score }.
screen-stage-lost = Niveau { $stage } perdu, score { $score }.
screen-stage-won = Niveau { $stage } réussi, score { $score }.
screen-settings = Réglages
screen-keys = Les touches
screen-rating = Le jeu vous plaît ?
screen-ad = Une carte de pub
screen-booster = Un nouveau bonus
button = { $label }, bouton
button-state = { $label }, { $state }, bouton
state-on = activé
state-off = désactivé
step-button = { $step }, { $setting } { $value }, bouton
step-slower = Plus lent
step-faster = Plus rapide
step-smaller = Plus petit
step-larger = Plus grand

## Les boutons qui ne montrent qu'une icône
name-close = Fermer
name-home = Accueil
name-pause = Pause
name-setting = Réglages
name-settings = Réglages
map = Carte des niveaux, prochain niveau : { $stage }, Entrée pour le jouer.
classic-game = Partie classique, score { $score }, record { $best }.
stage-game = Niveau { $stage }, objectif { $target } points
stage-ice = { $count ->
    [one] une case sous la glace
   *[other] { $said } cases sous la glace
}
stage-bombs = { $count ->
    [one] une bombe : { $bombs }
   *[other] { $said } bombes : { $bombs }
}
back-to-game = Partie, score { $score }.

## Les pièces proposées
piece = pièce { $slot } : { $shape }
piece-fits-nowhere = pièce { $slot } : { $shape }, ne rentre nulle part
bomb-piece = pièce { $slot } : la bombe, elle vide sa ligne et sa colonne
new-pieces = Nouvelles pièces. { $pieces }.
pieces = { $pieces }.
no-pieces-left = Plus de pièces.
shape-single = une seule case
shape-line-across = une barre de { $squares }, couchée
shape-line-upright = une barre de { $squares }, debout
shape-square = un carré de { $squares }
shape-block = un bloc de { $squares }, { $width } de large, { $height } de haut
shape-corner = un coin de { $squares }, { $width } de chaque côté, coudé { $bend }
shape-l-tall = un L de { $squares }, { $height } de haut, coudé { $bend }
shape-l-wide = un L de { $squares }, { $width } de large, coudé { $bend }
shape-t = un T de { $squares }, pointe { $point }
shape-other = une forme de { $squares }, { $width } de large, { $height } de haut : { $rows }
shape-row-top = rangée du haut { $columns }
shape-row-middle = rangée du milieu { $columns }
shape-row-bottom = rangée du bas { $columns }
shape-row = rangée { $row } { $columns }
bend-upper-left = en haut à gauche
bend-upper-right = en haut à droite
bend-lower-left = en bas à gauche
bend-lower-right = en bas à droite
point-up = vers le haut
point-down = vers le bas
point-left = vers la gauche
point-right = vers la droite

## La pièce en main
hand-fits = { $cell }, ça rentre.
hand-fits-clears = { $cell }, ça rentre, vide { $lines }.
hand-no-fit = { $cell }, ça ne rentre pas.
clears-rows = { $count ->
    [one] la ligne { $numbers }
   *[other] les lignes { $numbers }
}
clears-columns = { $count ->
    [one] la colonne { $numbers }
   *[other] les colonnes { $numbers }
}
clears-both = { $rows } et { $columns }
picked = { $piece }. { $hand }
tutorial = Didacticiel. { $message }
tutorial-marked = Les cases marquées : { $rows }.
tutorial-marked-row = { $count ->
    [one] ligne { $row }, colonne { $numbers }
   *[other] ligne { $row }, colonnes { $numbers }
}
refused = Ça ne rentre pas ici.
put-back = Pièce reposée.

## Les poses, la glace et les bombes
dropped = { $lines ->
    [0] posée
    [one] une ligne
   *[other] { $said } lignes
}, { $points ->
    [one] { $points } point
   *[other] { $points } points
}, score { $score }.
dropped-target = { $lines ->
    [0] posée
    [one] une ligne
   *[other] { $said } lignes
}, { $points ->
    [one] { $points } point
   *[other] { $points } points
}, score { $score } sur { $target }.
bomb-at = bombe en { $cell }, { $turns ->
    [one] encore { $turns } coup
   *[other] encore { $turns } coups
}
bomb-went-off = La bombe en { $cell } a explosé, ses cases sont gelées.
bomb-cleared = La bombe en { $cell } est désamorcée.
ice-melted = { $melted ->
    [one] une case de glace fondue
   *[other] { $said } cases de glace fondues
}, { $left ->
    [0] plus de glace
    [one] encore une
   *[other] encore { $left-said }
}.
booster-rotate = Rotation : R fait tourner une pièce.
booster-magic = Magie : chaque pièce devient une seule case.
booster-bomb = Bombe : posez-la pour vider sa ligne et sa colonne.
booster-put-away = Bonus rangé.
nothing-fits = Aucune pièce ne rentre.

## Le plateau lu à voix haute
board-row = Ligne { $row } : { $cells }.
board-row-empty = Ligne { $row } : vide.
board-row-full = Ligne { $row } : pleine.
board-empty = Le plateau est vide.
board-filled = { $count ->
    [one] une case occupée.
   *[other] { $said } cases occupées.
}
row-columns = { $count ->
    [one] colonne { $numbers }
   *[other] colonnes { $numbers }
}
row-ice = glace en { $numbers }
row-bomb = bombe en { $column }, { $turns ->
    [one] encore { $turns } coup
   *[other] encore { $turns } coups
}

## La fin d'une partie
lost = Plus aucune pièce ne rentre : la partie est terminée, score { $score }.
won = Niveau { $stage } réussi, score { $score }.

## Les réglages de la voix
speak-label = Voix
rate-label = Débit de la voix
scale-label = Texte et boutons
rate-slowest = très lent
rate-slower = plus lent
rate-normal = normal
rate-faster = plus rapide
rate-fastest = très rapide
rate-changed = Débit de la voix, { $rate }.
speech-on = Voix activée.
