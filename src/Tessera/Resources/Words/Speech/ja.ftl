# ゲームが読み上げる言葉（日本語）。数は数字のまま音声に渡し、音声が日本語で読む。

## 言葉のつなぎ方
count = { $n }
sentence = { $text }。
list-separator = {"、"}
group-separator = {"、"}
piece-separator = {"。"}
numbers-run = { $from }から{ $to }
numbers-run-one = { $n }
numbers-last = { $rest }と{ $last }
cell = { $column }列目、{ $row }行目

## 画面とボタン
screen-home = ホーム
screen-pause = 一時停止中
screen-game-over = ゲームオーバー、スコア{ $score }、ベスト{ $best }。
screen-game-over-best = ゲームオーバー、ベスト更新：{ $score }点。
screen-stage-lost = レベル{ $stage }失敗、スコア{ $score }。
screen-stage-won = レベル{ $stage }クリア、スコア{ $score }。
screen-settings = 設定
screen-keys = キー操作
screen-rating = このゲームは気に入りましたか？
screen-ad = 広告カード
screen-booster = 新しいブースター
button = { $label }、ボタン
button-state = { $label }、{ $state }、ボタン
state-on = オン
state-off = オフ
step-button = { $step }、{ $setting }は{ $value }、ボタン
step-slower = 遅く
step-faster = 速く
step-smaller = 小さく
step-larger = 大きく

## アイコンだけのボタン
name-close = 閉じる
name-home = ホーム
name-pause = 一時停止
name-setting = 設定
name-settings = 設定
map = レベルマップ、次はレベル{ $stage }、Enterで始めます。
classic-game = クラシック、スコア{ $score }、ベスト{ $best }。
stage-game = レベル{ $stage }、目標{ $target }点
stage-ice = 氷の下に{ $said }マス
stage-bombs = 爆弾{ $said }個：{ $bombs }
back-to-game = ゲームに戻りました、スコア{ $score }。

## 出されたピース
piece = ピース{ $slot }：{ $shape }
piece-fits-nowhere = ピース{ $slot }：{ $shape }、どこにも置けません
bomb-piece = ピース{ $slot }：爆弾、その行と列を消します
new-pieces = 新しいピース。{ $pieces }。
pieces = { $pieces }。
no-pieces-left = ピースは残っていません。
shape-single = 1マスのピース
shape-line-across = { $squares }マスの横一列
shape-line-upright = { $squares }マスの縦一列
shape-square = { $squares }マスの正方形
shape-block = { $squares }マスのブロック、横{ $width }、縦{ $height }
shape-corner = { $squares }マスのカギ形、各辺{ $width }、角は{ $bend }
shape-l-tall = { $squares }マスのL字、縦{ $height }、角は{ $bend }
shape-l-wide = { $squares }マスのL字、横{ $width }、角は{ $bend }
shape-t = { $squares }マスのT字、{ $point }
shape-other = { $squares }マスの形、横{ $width }、縦{ $height }：{ $rows }
shape-row-top = 上の段は{ $columns }
shape-row-middle = 真ん中の段は{ $columns }
shape-row-bottom = 下の段は{ $columns }
shape-row = { $row }段目は{ $columns }
bend-upper-left = 左上
bend-upper-right = 右上
bend-lower-left = 左下
bend-lower-right = 右下
point-up = 上向き
point-down = 下向き
point-left = 左向き
point-right = 右向き

## 持っているピース
hand-fits = { $cell }、置けます。
hand-fits-clears = { $cell }、置けます、{ $lines }が消えます。
hand-no-fit = { $cell }、置けません。
clears-rows = { $numbers }行目
clears-columns = { $numbers }列目
clears-both = { $rows }と{ $columns }
picked = { $piece }。{ $hand }
tutorial = チュートリアル。{ $message }
tutorial-marked = 印のマス：{ $rows }。
tutorial-marked-row = { $row }行目の{ $numbers }列目
refused = そこには置けません。
put-back = 元に戻しました。

## 置いた結果、氷と爆弾
dropped = { $lines ->
    [0] 置きました
   *[other] { $said }ライン
}、{ $points }点、スコア{ $score }。
dropped-target = { $lines ->
    [0] 置きました
   *[other] { $said }ライン
}、{ $points }点、スコア{ $score }、目標{ $target }。
bomb-at = 爆弾は{ $cell }、あと{ $turns }手
bomb-went-off = { $cell }の爆弾が爆発し、周りのマスが凍りました。
bomb-cleared = { $cell }の爆弾を消しました。
ice-melted = 氷が{ $said }マス溶けました、{ $left ->
    [0] 氷はもうありません
   *[other] 残り{ $left-said }マス
}。
booster-rotate = 回転：Rでピースを回します。
booster-magic = マジック：どのピースも1マスになります。
booster-bomb = ボム：置くとその行と列を消します。
booster-put-away = ブースターをしまいました。
nothing-fits = 置けるピースがありません。

## 盤面の読み上げ
board-row = { $row }行目：{ $cells }。
board-row-empty = { $row }行目：空き。
board-row-full = { $row }行目：全部埋まっています。
board-empty = 盤面は空です。
board-filled = { $said }マスが埋まっています。
row-columns = { $numbers }列目
row-ice = 氷は{ $numbers }列目
row-bomb = 爆弾は{ $column }列目、あと{ $turns }手

## ゲームの終わり
lost = もうどこにも置けません：ゲームオーバー、スコア{ $score }。
won = レベル{ $stage }クリア、スコア{ $score }。

## 読み上げの設定
speak-label = 読み上げ
rate-label = 読み上げの速さ
scale-label = 文字とボタンの大きさ
rate-slowest = とても遅い
rate-slower = 遅い
rate-normal = ふつう
rate-faster = 速い
rate-fastest = とても速い
rate-changed = 読み上げの速さ、{ $rate }。
speech-on = 読み上げをオンにしました。
