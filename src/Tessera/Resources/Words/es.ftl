# Tessera en español.

## La cabecera y su menú
header-sound = Sonido
header-glyphs = Símbolos
header-keys = Teclas
header-full-screen = Pantalla completa
header-replay = Reiniciar
header-home = Inicio
header-more = Más
header-level = Nivel { $level }
header-progress = { $score } / { $target }

## Botones comunes
button-home = INICIO
button-play = JUGAR
button-play-again = OTRA VEZ
button-quit = SALIR
button-stay = VOLVER
button-next = SIGUIENTE
button-map = MAPA
button-resume = SEGUIR
button-replay = REINTENTAR
button-skip = SALTAR
button-collect = RECOGER
button-close = CERRAR

## Inicio
home-subtitle = PUZLE DE BLOQUES
home-classic = CLÁSICO
home-levels = NIVELES
home-settings = AJUSTES
home-loading = CARGANDO
quit-question = ¿Salir de Tessera?
waiting = Cargando{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## Fin de la partida
game-over-title = FIN DE LA PARTIDA
game-over-new-best = ¡NUEVO RÉCORD!
game-over-score = PUNTOS
game-over-best = RÉCORD
level-over-message = ¡SIN MOVIMIENTOS!
win-level-complete = NIVEL SUPERADO
win-next-level = SIGUIENTE NIVEL
praise-good = ¡BIEN!
praise-cool = ¡GENIAL!
praise-excellent = ¡EXCELENTE!
praise-well-done = ¡BIEN HECHO!
goal-ribbon = META
goal-caption = PUNTOS PARA SUPERAR EL NIVEL
pause-title = PAUSA

## Valoración
rating-title = ¿TE GUSTA TESSERA?
rating-line-1 = Si te gusta, dale cinco estrellas
rating-line-2 = en su página de la tienda: ¡nos ayuda mucho!
rating-not-now = AHORA NO
rating-rate-it = VALORAR

## Ajustes
settings-title = AJUSTES
settings-on = SÍ
settings-off = NO
settings-sound = Sonido
settings-glyphs = Símbolos
settings-full-screen = Pantalla completa
settings-tips = Consejos
settings-reduced-motion = Menos movimiento
settings-high-contrast = Alto contraste
settings-scale = Texto y botones
settings-scale-value = { $percent } %
settings-language = Idioma
settings-language-system = Sistema
settings-keys = Teclas
settings-show = VER
settings-speak = Voz
settings-speech-rate = Velocidad de voz
header-rate = Velocidad
speech-rate-slowest = muy lenta
speech-rate-slower = más lenta
speech-rate-normal = normal
speech-rate-faster = más rápida
speech-rate-fastest = muy rápida
keys-read-aloud = Leer en voz alta

## La lista de teclas
keys-title = TECLAS
keys-part-game = EN LA PARTIDA
keys-part-menus = MENÚS
keys-part-map = MAPA DE NIVELES
keys-part-anywhere = EN CUALQUIER SITIO
keys-pick = Elegir pieza
keys-move = Moverla una casilla
keys-drop = Soltarla
keys-put-back = Devolverla
keys-boosters = Potenciadores
keys-rotate = Girarla
keys-pause = Pausa
keys-settings = Ajustes
keys-choose = Elegir
keys-press = Pulsar
keys-back = Volver
keys-scroll = Desplazar
keys-current-level = Nivel actual
keys-play-it = Jugarlo
keys-these-keys = Esta lista
keys-full-screen = Pantalla completa
keys-debug-panel = Panel de depuración
keys-part-gamepad = MANDO
keys-arrows = Flechas
keys-pick-drop-press = Elegir, soltar, pulsar
keys-back-pause = Volver, pausa
keys-next-piece-button = Siguiente pieza o botón
keycap-d-pad = Cruceta
keycap-stick = Joystick
keycap-tab = Tab
keycap-enter = Intro
keycap-space = Espacio
keycap-backspace = Retroceso
keycap-esc = Esc
keycap-page-up = RePág
keycap-page-down = AvPág
keycap-home = Inicio
keycap-alt-enter = Alt+Intro

## Mapa de niveles
map-level = NIVEL

## Potenciadores
booster-new = ¡NUEVO POTENCIADOR!
booster-rotate = GIRAR
booster-magic = MAGIA
booster-bomb = BOMBA
booster-rotate-info = Haz clic en una pieza para girarla (o pulsa R)
booster-magic-info = Cada pieza se convierte en un cuadrado
booster-bomb-info = Borra una fila y una columna
booster-amount = ×{ $amount }
booster-unlocks-at = Se desbloquea en el nivel { $level }

## Consejos y vídeo con premio
tip-badge = CONSEJO
tip-footer = UN CONSEJO DE TESSERA
interstitial-title = CONSEJOS DE TESSERA
reward-title = PREMIO
reward-watching = MIRA HASTA EL FINAL Y GANA UN PREMIO
reward-watching-for = MIRA HASTA EL FINAL Y GANA { $reward }
reward-earned = ¡PREMIO CONSEGUIDO!
reward-earned-for = ¡CONSEGUIDO: { $reward }!
reward-boosters = { $amount ->
    [one] { $amount } POTENCIADOR { $booster }
   *[other] { $amount } POTENCIADORES { $booster }
}

tip-lines-together-title = BORRA VARIAS LÍNEAS A LA VEZ
tip-lines-together-body =
    Una línea da 10 puntos, dos a la vez 30,
    tres a la vez 60.
tip-lines-together-line = Dos líneas a la vez dan 30 puntos; tres, 60.
tip-ice-title = EL HIELO AGUANTA
tip-ice-body =
    Una línea borrada rompe el hielo,
    pero la casilla queda: bórrala otra vez.
tip-ice-line = Primero se rompe el hielo: borra su casilla otra vez.
tip-bombs-title = DESACTIVA LAS BOMBAS
tip-bombs-body =
    Borra una línea que pase por la bomba
    antes de que acabe su cuenta atrás.
tip-bombs-line = Una línea borrada sobre una bomba la desactiva.
tip-boosters-title = POTENCIADORES
tip-boosters-body =
    Girar, Magia y Bomba se desbloquean
    en los niveles 5, 11 y 16.
tip-boosters-line = Los potenciadores llegan en los niveles 5, 11 y 16.
tip-game-waits-title = TU PARTIDA TE ESPERA
tip-game-waits-body =
    La partida clásica se guarda al salir
    y sigue donde la dejaste.
tip-game-waits-line = Tu partida clásica se guarda al salir.
tip-keep-room-title = DEJA SITIO
tip-keep-room-body =
    Deja hueco para las piezas largas:
    siempre vuelven.
tip-keep-room-line = Deja sitio para las piezas largas.
tip-changed-mind-title = ¿TE LO HAS PENSADO MEJOR?
tip-changed-mind-body =
    Haz clic derecho mientras arrastras
    una pieza y volverá a su sitio.
tip-changed-mind-line = El clic derecho devuelve la pieza arrastrada.

## La guía de la primera partida
source-drag-the-piece-onto-the-board = Arrastra la pieza al tablero
source-fill-a-row-to-clear-it = Llena una fila para borrarla
source-fill-a-column-to-clear-it = Llena una columna para borrarla
source-fit-the-piece-into-the-gap = Encaja la pieza en el hueco
source-clear-a-row-and-a-column-at-once = Borra una fila y una columna a la vez

## Cuando no se puede guardar
save-notice = No se puede guardar el progreso: { $problem }
source-the-data-folder-is-read-only = la carpeta de datos es de solo lectura
source-the-disk-is-full = el disco está lleno
source-the-disk-is-read-only = el disco es de solo lectura
source-prefs-json-is-a-folder = prefs.json es una carpeta
source-the-file-cannot-be-written = no se puede escribir el archivo

## Recordatorios
notification-1-title = Tu tablero te espera
notification-1-text = Borra unas cuantas líneas en Tessera: tu última partida está guardada justo donde la dejaste.
notification-2-title = ¿Un nuevo récord?
notification-2-text = Tres piezas, un tablero. Vuelve y supera tu récord en Tessera.
notification-3-title = El mapa de niveles te echa de menos
notification-3-text = Tu próximo nivel te espera en Tessera.

## El reto diario, la música y las estadísticas
home-daily = DIARIO
home-statistics = RÉCORDS
settings-music = Música
settings-music-volume = Volumen de la música
settings-effects-volume = Volumen de los efectos
settings-statistics = Estadísticas
share-date = { $day }/{ $month }/{ $year }
daily-share = Tessera diario { $date } · { $score ->
    [one] { $score } punto
   *[other] { $score } puntos
} · { $lines ->
    [one] { $lines } línea
   *[other] { $lines } líneas
}
daily-copied = COPIADO AL PORTAPAPELES
daily-not-copied = NO HAY PORTAPAPELES: CÓPIALO DE AQUÍ
stats-title = ESTADÍSTICAS
stats-games = PARTIDAS
stats-best = RÉCORD
stats-mean = MEDIA
stats-median = MEDIANA
stats-lines = LÍNEAS
stats-longest-run = MEJOR RACHA
stats-time-played = TIEMPO JUGADO
stats-daily-streak = RACHA DIARIA
stats-turns = { $count ->
    [one] { $count } turno
   *[other] { $count } turnos
}
stats-days = { $count ->
    [one] { $count } día
   *[other] { $count } días
}
stats-seconds = { $seconds } s
stats-minutes = { $minutes } min
stats-hours = { $hours } h { $minutes } min
stats-daily = DIARIO · MEJOR RACHA { $streak ->
    [one] { $streak } DÍA
   *[other] { $streak } DÍAS
} · HOY { $today }
stats-recent-none = ÚLTIMAS PARTIDAS CLÁSICAS · AÚN NINGUNA
stats-recent = { $count ->
    [one] LA ÚLTIMA PARTIDA CLÁSICA
   *[other] LAS ÚLTIMAS { $count } PARTIDAS CLÁSICAS
}
stats-recent-best = RÉCORD { $score }
stats-distribution-none = REPARTO DE PUNTOS · AÚN NO HAY PARTIDAS
stats-distribution = REPARTO DE PUNTOS · PARTIDAS POR PUNTOS
stats-levels = NIVELES · { $won ->
    [one] { $won } SUPERADO
   *[other] { $won } SUPERADOS
}
stats-levels-tries = NIVELES · { $won ->
    [one] { $won } SUPERADO
   *[other] { $won } SUPERADOS
} · INTENTOS POR NIVEL
stats-level-tries = Nivel { $level }: { $tries ->
    [one] { $tries } intento
   *[other] { $tries } intentos
}
stats-no-level = Aún no has jugado ningún nivel
stats-export = Exportar
stats-exported = { $games ->
    [one] { $games } PARTIDA GUARDADA EN CSV EN
   *[other] { $games } PARTIDAS GUARDADAS EN CSV EN
}
stats-export-failed = NO SE PUDO GUARDAR EL HISTORIAL (CONSULTA EL REGISTRO)
