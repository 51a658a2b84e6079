#!/bin/sh
# Measures the window under a virtual X server (software OpenGL) with --stats: the first frame,
# playing (the bot at a player's pace) and resting (a classic game nobody touches), RUNS times
# each (default 5), and prints every stats line and then the medians. Resting is the difference
# between runs of 1200 and 600 frames: the 600 frames in between are 10 s of rest, without the
# start and the loading screen. Every run is of a player who has seen the tutorial.
#
#   bench/window-stats.sh [RUNS] [BUILD_OUTPUT]   (default: a Release build made first)
set -eu
RUNS=${1:-5}
BIN=${2:-}
if [ -z "$BIN" ]; then
  dotnet build -c Release src/Tessera.Desktop >/dev/null
  BIN=src/Tessera.Desktop/bin/Release/net10.0
fi
GAME="$BIN/Tessera.Desktop"
[ -x "$GAME" ] || GAME="dotnet $BIN/Tessera.Desktop.dll"

stats() { # stats OPTIONS... -> the stats line of one run in a fresh data folder of a player past the tutorial
  data=$(mktemp -d)
  # The tutorial's hand never rests; a returning player's game does.
  printf '{"prefs_shown_tutorial":{"i":1}}' > "$data/prefs.json"
  xvfb-run -a -s "-screen 0 1280x1024x24" $GAME --seed 1 --data-dir "$data" --window 540x960 --stats "$@" 2>/dev/null | grep '^stats ' | tail -1
  rm -rf "$data"
}
field() { sed -n "s/.* $1=\([0-9.]*\).*/\1/p"; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

echo "load before: $(uptime)"
# The first start after a build paints the art and keeps it in the cache; the runs measured read it.
stats --frames 2 >/dev/null
: > /tmp/tessera-window-stats.$$
i=0
while [ $i -lt "$RUNS" ]; do
  first=$(stats --frames 2); echo "first   $first"
  play=$(stats --autoplay --frames 1200); echo "play    $play"
  short=$(stats --open classic --frames 600); echo "rest600 $short"
  long=$(stats --open classic --frames 1200); echo "rest1200 $long"
  rest=$(awk -v a="$(echo "$short" | field cpu_ms)" -v b="$(echo "$long" | field cpu_ms)" 'BEGIN { printf "%.3f", (b * 1199 - a * 599) / 600 }')
  echo "$(echo "$first" | field first_frame_ms) $(echo "$play" | field cpu_ms) $(echo "$play" | field cpu_p99_ms) $rest $(echo "$play" | field peak_mb)" >> /tmp/tessera-window-stats.$$
  i=$((i + 1))
done
echo "load after: $(uptime)"
col() { cut -d' ' -f"$1" /tmp/tessera-window-stats.$$ | median; }
echo "medians of $RUNS runs: first_frame_ms=$(col 1) playing_cpu_ms=$(col 2) playing_cpu_p99_ms=$(col 3) resting_cpu_ms=$(col 4) peak_mb=$(col 5)"
rm -f /tmp/tessera-window-stats.$$
