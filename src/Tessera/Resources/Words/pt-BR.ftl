# Tessera em português do Brasil.

## O cabeçalho e seu menu
header-sound = Som
header-glyphs = Símbolos
header-keys = Teclas
header-full-screen = Tela cheia
header-replay = Reiniciar
header-home = Início
header-more = Mais
header-level = Nível { $level }
header-progress = { $score } / { $target }

## Botões comuns
button-home = INÍCIO
button-play = JOGAR
button-play-again = JOGAR DE NOVO
button-quit = SAIR
button-stay = FICAR
button-next = PRÓXIMO
button-map = MAPA
button-resume = CONTINUAR
button-replay = REPETIR
button-skip = PULAR
button-collect = PEGAR
button-close = FECHAR

## Início
home-subtitle = QUEBRA-CABEÇA DE BLOCOS
home-classic = CLÁSSICO
home-levels = NÍVEIS
home-settings = AJUSTES
home-loading = CARREGANDO
quit-question = Sair do Tessera?
waiting = Carregando{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## Fim de jogo
game-over-title = FIM DE JOGO
game-over-new-best = NOVO RECORDE!
game-over-score = PONTOS
game-over-best = RECORDE
level-over-message = SEM JOGADAS!
win-level-complete = NÍVEL CONCLUÍDO
win-next-level = PRÓXIMO NÍVEL
praise-good = BOA!
praise-cool = DEMAIS!
praise-excellent = EXCELENTE!
praise-well-done = MANDOU BEM!
goal-ribbon = META
goal-caption = PONTOS PARA PASSAR DE NÍVEL
pause-title = PAUSA

## Avaliação
rating-title = CURTINDO O TESSERA?
rating-line-1 = Se curtiu, dê cinco estrelas
rating-line-2 = na página da loja: ajuda muito!
rating-not-now = AGORA NÃO
rating-rate-it = AVALIAR

## Ajustes
settings-title = AJUSTES
settings-on = SIM
settings-off = NÃO
settings-sound = Som
settings-glyphs = Símbolos
settings-full-screen = Tela cheia
settings-tips = Dicas
settings-reduced-motion = Menos movimento
settings-high-contrast = Alto contraste
settings-scale = Texto e botões
settings-scale-value = { $percent }%
settings-language = Idioma
settings-language-system = Sistema
settings-keys = Teclas
settings-show = VER
settings-speak = Narração
settings-speech-rate = Velocidade da voz
header-rate = Velocidade
speech-rate-slowest = bem lenta
speech-rate-slower = mais lenta
speech-rate-normal = normal
speech-rate-faster = mais rápida
speech-rate-fastest = bem rápida
keys-read-aloud = Ler em voz alta

## A lista de teclas
keys-title = TECLAS
keys-part-game = NO JOGO
keys-part-menus = MENUS
keys-part-map = MAPA DE NÍVEIS
keys-part-anywhere = EM QUALQUER LUGAR
keys-pick = Escolher peça
keys-move = Mover uma casa
keys-drop = Soltar
keys-put-back = Devolver
keys-boosters = Poderes
keys-rotate = Girar
keys-pause = Pausar
keys-settings = Ajustes
keys-choose = Escolher
keys-press = Apertar
keys-back = Voltar
keys-scroll = Rolar
keys-current-level = Nível atual
keys-play-it = Jogar
keys-these-keys = Esta lista
keys-full-screen = Tela cheia
keys-debug-panel = Painel de depuração
keys-part-gamepad = CONTROLE
keys-arrows = Setas
keys-pick-drop-press = Escolher, soltar, apertar
keys-back-pause = Voltar, pausar
keys-next-piece-button = Próxima peça ou botão
keycap-d-pad = Direcional
keycap-stick = Analógico
keycap-tab = Tab
keycap-enter = Enter
keycap-space = Espaço
keycap-backspace = Backspace
keycap-esc = Esc
keycap-page-up = PgUp
keycap-page-down = PgDn
keycap-home = Home
keycap-alt-enter = Alt+Enter

## Mapa de níveis
map-level = NÍVEL

## Poderes
booster-new = NOVO PODER!
booster-rotate = GIRAR
booster-magic = MÁGICA
booster-bomb = BOMBA
booster-rotate-info = Clique numa peça para girá-la (ou aperte R)
booster-magic-info = Cada peça vira um só quadrado
booster-bomb-info = Limpa uma linha e uma coluna
booster-amount = ×{ $amount }
booster-unlocks-at = Libera no nível { $level }

## Dicas e vídeo premiado
tip-badge = DICA
tip-footer = UMA DICA DO TESSERA
interstitial-title = DICAS DO TESSERA
reward-title = PRÊMIO
reward-watching = ASSISTA ATÉ O FIM PARA GANHAR UM PRÊMIO
reward-watching-for = ASSISTA ATÉ O FIM E GANHE { $reward }
reward-earned = PRÊMIO GANHO!
reward-earned-for = VOCÊ GANHOU: { $reward }!
reward-boosters = { $amount ->
    [one] { $amount } PODER { $booster }
   *[other] { $amount } PODERES { $booster }
}

tip-lines-together-title = LIMPE VÁRIAS LINHAS DE UMA VEZ
tip-lines-together-body =
    Uma linha vale 10 pontos, duas de uma
    vez 30, três de uma vez 60.
tip-lines-together-line = Duas linhas de uma vez valem 30; três, 60.
tip-ice-title = O GELO SEGURA A CASA
tip-ice-body =
    Uma linha limpa quebra o gelo,
    mas a casa fica: limpe-a mais uma vez.
tip-ice-line = O gelo quebra primeiro: limpe a casa mais uma vez.
tip-bombs-title = DESARME AS BOMBAS
tip-bombs-body =
    Limpe uma linha que passe pela bomba
    antes que a contagem chegue ao fim.
tip-bombs-line = Uma linha limpa sobre uma bomba a desarma.
tip-boosters-title = PODERES
tip-boosters-body =
    Girar, Mágica e Bomba são liberados
    nos níveis 5, 11 e 16.
tip-boosters-line = Os poderes chegam nos níveis 5, 11 e 16.
tip-game-waits-title = SEU JOGO TE ESPERA
tip-game-waits-body =
    O jogo clássico é salvo quando você sai
    e continua de onde parou.
tip-game-waits-line = Seu jogo clássico é salvo quando você sai.
tip-keep-room-title = DEIXE ESPAÇO
tip-keep-room-body =
    Guarde espaço para as peças compridas:
    elas sempre voltam.
tip-keep-room-line = Deixe espaço para as peças compridas.
tip-changed-mind-title = MUDOU DE IDEIA?
tip-changed-mind-body =
    Clique com o botão direito enquanto arrasta
    e a peça volta para o lugar dela.
tip-changed-mind-line = O botão direito devolve a peça arrastada.

## O guia do primeiro jogo
source-drag-the-piece-onto-the-board = Arraste a peça para o tabuleiro
source-fill-a-row-to-clear-it = Complete uma linha para limpá-la
source-fill-a-column-to-clear-it = Complete uma coluna para limpá-la
source-fit-the-piece-into-the-gap = Encaixe a peça no espaço vazio
source-clear-a-row-and-a-column-at-once = Limpe uma linha e uma coluna de uma vez

## Quando o progresso não pode ser salvo
save-notice = Não foi possível salvar o progresso: { $problem }
source-the-data-folder-is-read-only = a pasta de dados é somente leitura
source-the-disk-is-full = o disco está cheio
source-the-disk-is-read-only = o disco é somente leitura
source-prefs-json-is-a-folder = prefs.json é uma pasta
source-the-file-cannot-be-written = não dá para gravar o arquivo

## Lembretes
notification-1-title = Seu tabuleiro está esperando
notification-1-text = Limpe algumas linhas no Tessera: seu último jogo está salvo bem onde você parou.
notification-2-title = Um novo recorde?
notification-2-text = Três peças, um tabuleiro. Volte e bata seu recorde no Tessera.
notification-3-title = O mapa de níveis sente sua falta
notification-3-text = Seu próximo nível está pronto no Tessera.

## O desafio diário, a música e as estatísticas
home-daily = DIÁRIO
home-statistics = RECORDES
settings-music = Música
settings-music-volume = Volume da música
settings-effects-volume = Volume dos efeitos
settings-statistics = Estatísticas
share-date = { $dd }/{ $mm }/{ $year }
daily-share = Tessera diário { $date } · { $score ->
    [one] { $score } ponto
   *[other] { $score } pontos
} · { $lines ->
    [one] { $lines } linha
   *[other] { $lines } linhas
}
daily-copied = COPIADO PARA A ÁREA DE TRANSFERÊNCIA
daily-not-copied = SEM ÁREA DE TRANSFERÊNCIA: COPIE DAQUI
stats-title = ESTATÍSTICAS
stats-games = PARTIDAS
stats-best = RECORDE
stats-mean = MÉDIA
stats-median = MEDIANA
stats-lines = LINHAS
stats-longest-run = MAIOR SEQUÊNCIA
stats-time-played = TEMPO DE JOGO
stats-daily-streak = SEQUÊNCIA DIÁRIA
stats-turns = { $count ->
    [one] { $count } jogada
   *[other] { $count } jogadas
}
stats-days = { $count ->
    [one] { $count } dia
   *[other] { $count } dias
}
stats-seconds = { $seconds } s
stats-minutes = { $minutes } min
stats-hours = { $hours } h { $minutes } min
stats-daily = DIÁRIO · MELHOR SEQUÊNCIA { $streak ->
    [one] { $streak } DIA
   *[other] { $streak } DIAS
} · HOJE { $today }
stats-recent-none = ÚLTIMAS PARTIDAS CLÁSSICAS · NENHUMA AINDA
stats-recent = { $count ->
    [one] A ÚLTIMA PARTIDA CLÁSSICA
   *[other] AS ÚLTIMAS { $count } PARTIDAS CLÁSSICAS
}
stats-recent-best = RECORDE { $score }
stats-distribution-none = DISTRIBUIÇÃO DE PONTOS · NENHUMA PARTIDA AINDA
stats-distribution = DISTRIBUIÇÃO DE PONTOS · PARTIDAS POR PONTOS
stats-levels = NÍVEIS · { $won ->
    [one] { $won } VENCIDO
   *[other] { $won } VENCIDOS
}
stats-levels-tries = NÍVEIS · { $won ->
    [one] { $won } VENCIDO
   *[other] { $won } VENCIDOS
} · TENTATIVAS POR NÍVEL
stats-level-tries = Nível { $level }: { $tries ->
    [one] { $tries } tentativa
   *[other] { $tries } tentativas
}
stats-no-level = Nenhum nível jogado ainda
stats-export = Exportar
stats-exported = { $games ->
    [one] { $games } PARTIDA SALVA EM CSV EM
   *[other] { $games } PARTIDAS SALVAS EM CSV EM
}
stats-export-failed = NÃO FOI POSSÍVEL SALVAR O HISTÓRICO (VEJA O REGISTRO)
