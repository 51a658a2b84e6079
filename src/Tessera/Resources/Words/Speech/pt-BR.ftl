# O que o jogo fala em voz alta, em português do Brasil.

## Como os textos se juntam
count = { $n ->
    [0] zero
    [1] um
    [2] dois
    [3] três
    [4] quatro
    [5] cinco
    [6] seis
    [7] sete
    [8] oito
    [9] nove
    [10] dez
    [11] onze
    [12] doze
   *[other] { $n }
}
sentence = { $text }.
list-separator = {", "}
group-separator = {"; "}
piece-separator = {". "}
numbers-run = { $from } a { $to }
numbers-run-one = { $n }
numbers-last = { $rest } e { $last }
cell = coluna { $column }, linha { $row }

## Telas e botões
screen-home = Início
screen-pause = Pausado
screen-game-over = Fim de jogo, { $score } pontos, recorde { $best }.
screen-game-over-best = Fim de jogo, novo recorde: { $score } pontos.
screen-stage-lost = Nível { $stage } perdido, { $score } pontos.
screen-stage-won = Nível { $stage } concluído, { $score } pontos.
screen-settings = Ajustes
screen-keys = As teclas
screen-rating = Está gostando do jogo?
screen-ad = Um anúncio
screen-booster = Um poder novo
button = { $label }, botão
button-state = { $label }, { $state }, botão
state-on = ligado
state-off = desligado
step-button = { $step }, { $setting } { $value }, botão
step-slower = Mais lenta
step-faster = Mais rápida
step-smaller = Menor
step-larger = Maior

## Os botões que só mostram um ícone
name-close = Fechar
name-home = Início
name-pause = Pausar
name-setting = Ajustes
name-settings = Ajustes
map = Mapa de níveis, o próximo é o nível { $stage }, Enter para jogar.
classic-game = Jogo clássico, { $score } pontos, recorde { $best }.
stage-game = Nível { $stage }, meta de { $target } pontos
stage-ice = { $count ->
    [one] uma casa sob o gelo
   *[other] { $said } casas sob o gelo
}
stage-bombs = { $count ->
    [one] uma bomba: { $bombs }
   *[other] { $said } bombas: { $bombs }
}
back-to-game = Jogo, { $score } pontos.

## As peças oferecidas
piece = peça { $slot }: { $shape }
piece-fits-nowhere = peça { $slot }: { $shape }, não cabe em lugar nenhum
bomb-piece = peça { $slot }: a bomba, ela limpa sua linha e sua coluna
new-pieces = Peças novas. { $pieces }.
pieces = { $pieces }.
no-pieces-left = Não sobrou nenhuma peça.
shape-single = uma casa só
shape-line-across = uma barra de { $squares }, deitada
shape-line-upright = uma barra de { $squares }, em pé
shape-square = um quadrado de { $squares }
shape-block = um bloco de { $squares }, { $width } de largura, { $height } de altura
shape-corner = um canto de { $squares }, { $width } para cada lado, dobrado { $bend }
shape-l-tall = um L de { $squares }, { $height } de altura, dobrado { $bend }
shape-l-wide = um L de { $squares }, { $width } de largura, dobrado { $bend }
shape-t = um T de { $squares }, apontando { $point }
shape-other = uma forma de { $squares }, { $width } de largura, { $height } de altura: { $rows }
shape-row-top = fileira de cima { $columns }
shape-row-middle = fileira do meio { $columns }
shape-row-bottom = fileira de baixo { $columns }
shape-row = fileira { $row } { $columns }
bend-upper-left = em cima à esquerda
bend-upper-right = em cima à direita
bend-lower-left = embaixo à esquerda
bend-lower-right = embaixo à direita
point-up = para cima
point-down = para baixo
point-left = para a esquerda
point-right = para a direita

## A peça na mão
hand-fits = { $cell }, cabe.
hand-fits-clears = { $cell }, cabe, limpa { $lines }.
hand-no-fit = { $cell }, não cabe.
clears-rows = { $count ->
    [one] a linha { $numbers }
   *[other] as linhas { $numbers }
}
clears-columns = { $count ->
    [one] a coluna { $numbers }
   *[other] as colunas { $numbers }
}
clears-both = { $rows } e { $columns }
picked = { $piece }. { $hand }
tutorial = Tutorial. { $message }
tutorial-marked = As casas marcadas: { $rows }.
tutorial-marked-row = { $count ->
    [one] linha { $row }, coluna { $numbers }
   *[other] linha { $row }, colunas { $numbers }
}
refused = Não cabe aí.
put-back = Peça devolvida.

## Jogadas, gelo e bombas
dropped = { $lines ->
    [0] colocada
    [one] uma linha
   *[other] { $said } linhas
}, { $points ->
    [one] { $points } ponto
   *[other] { $points } pontos
}, pontuação { $score }.
dropped-target = { $lines ->
    [0] colocada
    [one] uma linha
   *[other] { $said } linhas
}, { $points ->
    [one] { $points } ponto
   *[other] { $points } pontos
}, pontuação { $score } de { $target }.
bomb-at = bomba na { $cell }, { $turns ->
    [one] falta { $turns } jogada
   *[other] faltam { $turns } jogadas
}
bomb-went-off = A bomba na { $cell } explodiu, as casas dela congelaram.
bomb-cleared = A bomba na { $cell } foi desarmada.
ice-melted = { $melted ->
    [one] uma casa de gelo derreteu
   *[other] { $said } casas de gelo derreteram
}, { $left ->
    [0] não sobrou gelo
    [one] sobrou uma
   *[other] sobraram { $left-said }
}.
booster-rotate = Girar: o R gira uma peça.
booster-magic = Mágica: toda peça vira uma casa só.
booster-bomb = Bomba: coloque-a para limpar sua linha e sua coluna.
booster-put-away = Poder guardado.
nothing-fits = Nenhuma peça cabe.

## O tabuleiro em voz alta
board-row = Linha { $row }: { $cells }.
board-row-empty = Linha { $row }: vazia.
board-row-full = Linha { $row }: cheia.
board-empty = O tabuleiro está vazio.
board-filled = { $count ->
    [one] uma casa ocupada.
   *[other] { $said } casas ocupadas.
}
row-columns = { $count ->
    [one] coluna { $numbers }
   *[other] colunas { $numbers }
}
row-ice = gelo em { $numbers }
row-bomb = bomba na { $column }, { $turns ->
    [one] falta { $turns } jogada
   *[other] faltam { $turns } jogadas
}

## O fim de um jogo
lost = Nenhuma peça cabe mais: fim de jogo, { $score } pontos.
won = Nível { $stage } concluído, { $score } pontos.

## Os ajustes da voz
speak-label = Narração
rate-label = Velocidade da voz
scale-label = Texto e botões
rate-slowest = bem lenta
rate-slower = mais lenta
rate-normal = normal
rate-faster = mais rápida
rate-fastest = bem rápida
rate-changed = Velocidade da voz, { $rate }.
speech-on = Narração ligada.
