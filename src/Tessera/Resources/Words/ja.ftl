# Tessera 日本語版。

## ヘッダーとメニュー
header-sound = サウンド
header-glyphs = 記号
header-keys = キー
header-full-screen = 全画面
header-replay = やり直す
header-home = ホーム
header-more = その他
header-level = レベル { $level }
header-progress = { $score } / { $target }

## 共通のボタン
button-home = ホーム
button-play = プレイ
button-play-again = もう一度
button-quit = 終了
button-stay = 続ける
button-next = 次へ
button-map = マップ
button-resume = 再開
button-replay = やり直す
button-skip = スキップ
button-collect = 受け取る
button-close = 閉じる

## ホーム
home-subtitle = ブロックパズル
home-classic = クラシック
home-levels = レベル
home-settings = 設定
home-loading = 読み込み中
quit-question = Tesseraを終了しますか？
waiting = 読み込み中{ $dots ->
    [1] .
    [2] ..
   *[3] ...
}

## ゲームの終わり
game-over-title = ゲームオーバー
game-over-new-best = ベスト更新！
game-over-score = スコア
game-over-best = ベスト
level-over-message = もう置けません！
win-level-complete = レベルクリア！
win-next-level = 次のレベル
praise-good = いいよ！
praise-cool = すごい！
praise-excellent = 最高！
praise-well-done = よくできました！
goal-ribbon = 目標
goal-caption = クリアに必要なポイント
pause-title = ポーズ

## 評価
rating-title = Tesseraは楽しいですか？
rating-line-1 = 気に入ったら、ストアで
rating-line-2 = 星5つをお願いします！
rating-not-now = あとで
rating-rate-it = 評価する

## 設定
settings-title = 設定
settings-on = オン
settings-off = オフ
settings-sound = サウンド
settings-glyphs = 記号
settings-full-screen = 全画面
settings-tips = ヒント
settings-reduced-motion = 動きを減らす
settings-high-contrast = ハイコントラスト
settings-scale = 文字とボタンの大きさ
settings-scale-value = { $percent }%
settings-language = 言語
settings-language-system = システム
settings-keys = キー
settings-show = 表示
settings-speak = 読み上げ
settings-speech-rate = 読み上げの速さ
header-rate = 速さ
speech-rate-slowest = とても遅い
speech-rate-slower = 遅い
speech-rate-normal = ふつう
speech-rate-faster = 速い
speech-rate-fastest = とても速い
keys-read-aloud = 読み上げ

## キー操作の一覧
keys-title = キー操作
keys-part-game = ゲーム中
keys-part-menus = メニュー
keys-part-map = レベルマップ
keys-part-anywhere = いつでも
keys-pick = ピースを選ぶ
keys-move = 1マス動かす
keys-drop = 置く
keys-put-back = 戻す
keys-boosters = ブースター
keys-rotate = 回転させる
keys-pause = ポーズ
keys-settings = 設定
keys-choose = 選ぶ
keys-press = 決定
keys-back = 戻る
keys-scroll = スクロール
keys-current-level = 今のレベル
keys-play-it = プレイ
keys-these-keys = この一覧
keys-full-screen = 全画面
keys-debug-panel = デバッグ表示
keys-part-gamepad = ゲームパッド
keys-arrows = 矢印キー
keys-pick-drop-press = 選ぶ・置く・決定
keys-back-pause = 戻る・ポーズ
keys-next-piece-button = 次のピース・ボタン
keycap-d-pad = 十字キー
keycap-stick = スティック
keycap-tab = Tab
keycap-enter = Enter
keycap-space = Space
keycap-backspace = BackSpace
keycap-esc = Esc
keycap-page-up = PgUp
keycap-page-down = PgDn
keycap-home = Home
keycap-alt-enter = Alt+Enter

## レベルマップ
map-level = レベル

## ブースター
booster-new = 新しいブースター！
booster-rotate = 回転
booster-magic = マジック
booster-bomb = ボム
booster-rotate-info = ピースをクリックして回転（Rキーでも可）
booster-magic-info = どのピースも1マスになる
booster-bomb-info = 横1列と縦1列を消す
booster-amount = ×{ $amount }
booster-unlocks-at = レベル{ $level }で解放

## ヒントとごほうび動画
tip-badge = ヒント
tip-footer = TESSERAからのヒント
interstitial-title = TESSERAのヒント
reward-title = ごほうび
reward-watching = 最後まで見るとごほうびがもらえます
reward-watching-for = 最後まで見ると{ $reward }
reward-earned = ごほうびゲット！
reward-earned-for = { $reward }をゲット！
reward-boosters = { $booster }ブースター×{ $amount }

tip-lines-together-title = まとめて消そう
tip-lines-together-body =
    1ラインで10点、2ライン同時なら30点、
    3ライン同時なら60点。
tip-lines-together-line = 2ライン同時で30点、3ラインなら60点。
tip-ice-title = 氷はマスに残る
tip-ice-body =
    ラインを消すと氷は割れますが、
    マスは残ります。もう一度消そう。
tip-ice-line = 氷はまず割れるだけ。もう一度消そう。
tip-bombs-title = 爆弾を止めよう
tip-bombs-body =
    カウントダウンが終わる前に、
    爆弾を通るラインを消そう。
tip-bombs-line = 爆弾を通るラインを消すと止められます。
tip-boosters-title = ブースター
tip-boosters-body =
    回転・マジック・ボムは
    レベル5・11・16で解放されます。
tip-boosters-line = ブースターはレベル5・11・16で解放。
tip-game-waits-title = 続きから遊べる
tip-game-waits-body =
    クラシックは終了するときに保存され、
    次はその続きから遊べます。
tip-game-waits-line = クラシックのゲームは終了時に保存されます。
tip-keep-room-title = 場所を空けておこう
tip-keep-room-body =
    長いピースのために場所を残そう。
    必ずまたやって来ます。
tip-keep-room-line = 長いピースの場所を空けておこう。
tip-changed-mind-title = やっぱりやめる？
tip-changed-mind-body =
    ドラッグ中に右クリックすると、
    ピースが元の場所に戻ります。
tip-changed-mind-line = 右クリックでドラッグ中のピースを戻せます。

## 最初のゲームのガイド
source-drag-the-piece-onto-the-board = ピースを盤面にドラッグしよう
source-fill-a-row-to-clear-it = 横1列をそろえて消そう
source-fill-a-column-to-clear-it = 縦1列をそろえて消そう
source-fit-the-piece-into-the-gap = すき間にピースをはめよう
source-clear-a-row-and-a-column-at-once = 横と縦を同時に消そう

## 保存できないとき
save-notice = 進行状況を保存できません：{ $problem }
source-the-data-folder-is-read-only = データフォルダーが読み取り専用です
source-the-disk-is-full = ディスクがいっぱいです
source-the-disk-is-read-only = ディスクが読み取り専用です
source-prefs-json-is-a-folder = prefs.jsonがフォルダーになっています
source-the-file-cannot-be-written = ファイルに書き込めません

## お知らせ
notification-1-title = 盤面が待っています
notification-1-text = Tesseraで何ラインか消しませんか？前回のゲームは続きから遊べます。
notification-2-title = ベスト更新なるか？
notification-2-text = 3つのピースと1つの盤面。Tesseraでベストを塗り替えよう。
notification-3-title = レベルマップが待っています
notification-3-text = Tesseraの次のレベルの準備ができました。

## デイリーチャレンジ、音楽、統計
home-daily = デイリー
home-statistics = 統計
settings-music = 音楽
settings-music-volume = 音楽の音量
settings-effects-volume = 効果音の音量
settings-statistics = 統計
share-date = { $year }/{ $mm }/{ $dd }
daily-share = Tessera デイリー { $date } · { $score } 点 · { $lines } ライン
daily-copied = クリップボードにコピーしました
daily-not-copied = クリップボードがありません：ここからコピーしてください
stats-title = 統計
stats-games = ゲーム数
stats-best = ベスト
stats-mean = 平均
stats-median = 中央値
stats-lines = ライン
stats-longest-run = 最長連続
stats-time-played = プレイ時間
stats-daily-streak = 連続日数
stats-turns = { $count } ターン
stats-days = { $count } 日
stats-seconds = { $seconds } 秒
stats-minutes = { $minutes } 分
stats-hours = { $hours } 時間 { $minutes } 分
stats-daily = デイリー · 最高連続 { $streak } 日 · 今日 { $today }
stats-recent-none = 最近のクラシック · まだありません
stats-recent = 最近のクラシック { $count } ゲーム
stats-recent-best = ベスト { $score }
stats-distribution-none = スコア分布 · まだゲームがありません
stats-distribution = スコア分布 · スコア別のゲーム数
stats-levels = レベル · { $won } クリア
stats-levels-tries = レベル · { $won } クリア · 挑戦回数
stats-level-tries = レベル { $level }：{ $tries } 回
stats-no-level = まだレベルをプレイしていません
stats-export = 書き出す
stats-exported = { $games } ゲームを CSV で書き出しました：
stats-export-failed = 履歴を書き出せませんでした（ログを参照）
