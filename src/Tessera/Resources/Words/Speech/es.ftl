# Lo que el juego dice en voz alta, en español.

## Cómo se unen los textos
count = { $n ->
    [0] cero
    [1] uno
    [2] dos
    [3] tres
    [4] cuatro
    [5] cinco
    [6] seis
    [7] siete
    [8] ocho
    [9] nueve
    [10] diez
    [11] once
    [12] doce
   *[other] { $n }
}
sentence = { $text }.
list-separator = {", "}
group-separator = {"; "}
piece-separator = {". "}
numbers-run = { $from } a { $to }
numbers-run-one = { $n }
numbers-last = { $rest } y { $last }
cell = columna { $column }, fila { $row }

## Pantallas y botones
screen-home = Inicio
screen-pause = En pausa
screen-game-over = Fin de la partida, { $score } puntos, récord { $best }.
screen-game-over-best = Fin de la partida, ¡nuevo récord!: { $score } puntos.
screen-stage-lost = Nivel { $stage } perdido, { $score } puntos.
screen-stage-won = Nivel { $stage } superado, { $score } puntos.
screen-settings = Ajustes
screen-keys = Las teclas
screen-rating = ¿Te gusta el juego?
screen-ad = Un anuncio
screen-booster = Un potenciador nuevo
button = { $label }, botón
button-state = { $label }, { $state }, botón
state-on = activado
state-off = desactivado
step-button = { $step }, { $setting } { $value }, botón
step-slower = Más lenta
step-faster = Más rápida
step-smaller = Más pequeño
step-larger = Más grande

## Los botones que solo muestran un icono
name-close = Cerrar
name-home = Inicio
name-pause = Pausa
name-setting = Ajustes
name-settings = Ajustes
map = Mapa de niveles, el siguiente es el nivel { $stage }, Intro para jugarlo.
classic-game = Partida clásica, { $score } puntos, récord { $best }.
stage-game = Nivel { $stage }, objetivo { $target } puntos
stage-ice = { $count ->
    [one] una casilla bajo el hielo
   *[other] { $said } casillas bajo el hielo
}
stage-bombs = { $count ->
    [one] una bomba: { $bombs }
   *[other] { $said } bombas: { $bombs }
}
back-to-game = Partida, { $score } puntos.

## Las piezas ofrecidas
piece = pieza { $slot }: { $shape }
piece-fits-nowhere = pieza { $slot }: { $shape }, no cabe en ningún sitio
bomb-piece = pieza { $slot }: la bomba, despeja su fila y su columna
new-pieces = Piezas nuevas. { $pieces }.
pieces = { $pieces }.
no-pieces-left = No quedan piezas.
shape-single = una sola casilla
shape-line-across = una barra de { $squares }, horizontal
shape-line-upright = una barra de { $squares }, vertical
shape-square = un cuadrado de { $squares }
shape-block = un bloque de { $squares }, { $width } de ancho, { $height } de alto
shape-corner = una esquina de { $squares }, { $width } por lado, doblada { $bend }
shape-l-tall = una L de { $squares }, { $height } de alto, doblada { $bend }
shape-l-wide = una L de { $squares }, { $width } de ancho, doblada { $bend }
shape-t = una T de { $squares }, apuntando { $point }
shape-other = una forma de { $squares }, { $width } de ancho, { $height } de alto: { $rows }
shape-row-top = fila de arriba { $columns }
shape-row-middle = fila del medio { $columns }
shape-row-bottom = fila de abajo { $columns }
shape-row = fila { $row } { $columns }
bend-upper-left = arriba a la izquierda
bend-upper-right = arriba a la derecha
bend-lower-left = abajo a la izquierda
bend-lower-right = abajo a la derecha
point-up = hacia arriba
point-down = hacia abajo
point-left = hacia la izquierda
point-right = hacia la derecha

## La pieza en la mano
hand-fits = { $cell }, cabe.
hand-fits-clears = { $cell }, cabe, despeja { $lines }.
hand-no-fit = { $cell }, no cabe.
clears-rows = { $count ->
    [one] la fila { $numbers }
   *[other] las filas { $numbers }
}
clears-columns = { $count ->
    [one] la columna { $numbers }
   *[other] las columnas { $numbers }
}
clears-both = { $rows } y { $columns }
picked = { $piece }. { $hand }
tutorial = Tutorial. { $message }
tutorial-marked = Las casillas marcadas: { $rows }.
tutorial-marked-row = { $count ->
    [one] fila { $row }, columna { $numbers }
   *[other] fila { $row }, columnas { $numbers }
}
refused = No cabe ahí.
put-back = Devuelta a su sitio.

## Jugadas, hielo y bombas
dropped = { $lines ->
    [0] colocada
    [one] una línea
   *[other] { $said } líneas
}, { $points ->
    [one] { $points } punto
   *[other] { $points } puntos
}, puntuación { $score }.
dropped-target = { $lines ->
    [0] colocada
    [one] una línea
   *[other] { $said } líneas
}, { $points ->
    [one] { $points } punto
   *[other] { $points } puntos
}, puntuación { $score } de { $target }.
bomb-at = bomba en { $cell }, { $turns ->
    [one] queda { $turns } turno
   *[other] quedan { $turns } turnos
}
bomb-went-off = La bomba en { $cell } ha estallado, sus casillas se han congelado.
bomb-cleared = La bomba en { $cell } está despejada.
ice-melted = { $melted ->
    [one] se derritió una casilla de hielo
   *[other] se derritieron { $said } casillas de hielo
}, { $left ->
    [0] no queda hielo
    [one] queda una
   *[other] quedan { $left-said }
}.
booster-rotate = Girar: la R gira una pieza.
booster-magic = Magia: cada pieza es una sola casilla.
booster-bomb = Bomba: colócala para despejar su fila y su columna.
booster-put-away = Potenciador guardado.
nothing-fits = No cabe ninguna pieza.

## El tablero en voz alta
board-row = Fila { $row }: { $cells }.
board-row-empty = Fila { $row }: vacía.
board-row-full = Fila { $row }: llena.
board-empty = El tablero está vacío.
board-filled = { $count ->
    [one] una casilla ocupada.
   *[other] { $said } casillas ocupadas.
}
row-columns = { $count ->
    [one] columna { $numbers }
   *[other] columnas { $numbers }
}
row-ice = hielo en { $numbers }
row-bomb = bomba en la { $column }, { $turns ->
    [one] queda { $turns } turno
   *[other] quedan { $turns } turnos
}

## El final de una partida
lost = Ya no cabe ninguna pieza: fin de la partida, { $score } puntos.
won = Nivel { $stage } superado, { $score } puntos.

## Los ajustes de voz
speak-label = Voz
rate-label = Velocidad de voz
scale-label = Texto y botones
rate-slowest = muy lenta
rate-slower = más lenta
rate-normal = normal
rate-faster = más rápida
rate-fastest = muy rápida
rate-changed = Velocidad de voz, { $rate }.
speech-on = Voz activada.
