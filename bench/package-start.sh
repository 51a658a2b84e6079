#!/bin/sh
# Compares how builds of the game start, under one virtual X server (software OpenGL): for each
# build, RUNS starts (default 7), taken in turn (A B C A B C ...) so that a drift of the
# machine's speed falls on all of them alike. Each start is a returning player's (its art
# cache read, a fresh data folder) that opens a classic game in a 540 x 960 window and quits
# after 240 frames; with COLD=1, a first start instead, its caches empty. Printed per build: the medians of the first frame and of the playable board
# (from the log's start-up timeline, in ms since launch) and of the peak resident memory.
#
#   xvfb-run -a -s "-screen 0 1280x1024x24" bench/package-start.sh [RUNS] NAME=COMMAND...
#
# for example, after tools/package.sh linux-x64 and a plain dotnet build:
#   ... bench/package-start.sh 7 "jit=dotnet src/Tessera.Desktop/bin/Debug/net10.0/Tessera.Desktop.dll" \
#         "aot=artifacts/work/linux-x64-aot/Tessera.Desktop"
set -eu
RUNS=7
case "${1:-}" in [0-9]*) RUNS=$1; shift ;; esac
[ $# -gt 0 ] || { echo "usage: bench/package-start.sh [RUNS] NAME=COMMAND..." >&2; exit 2; }
[ -n "${DISPLAY:-}" ] || { echo "needs a display: run it under xvfb-run -a" >&2; exit 2; }

OUT=$(mktemp -d)
trap 'rm -rf "$OUT"' EXIT
CACHE="$OUT/cache"

start() { # start NAME COMMAND -> one line "first playable rss_kb"
  data=$(mktemp -d -p "$OUT")
  printf '{"prefs_shown_tutorial":{"i":1}}' > "$data/prefs.json"
  cache="$CACHE/$1"
  [ "${COLD:-0}" = 1 ] && cache="$data/cache"
  XDG_CACHE_HOME="$cache" /usr/bin/time -f '%M' -o "$data/rss" $2 --seed 1 --window 540x960 --open classic --frames 240 --data-dir "$data" > /dev/null 2>&1
  first=$(sed -n 's/.*Start-up | intro.s first frame.* at \([0-9]*\) ms since launch.*/\1/p' "$data/tessera.log")
  playable=$(sed -n 's/.*Start-up | playable board at \([0-9]*\) ms since launch.*/\1/p' "$data/tessera.log")
  echo "${first:-NA} ${playable:-NA} $(cat "$data/rss")"
  rm -rf "$data"
}
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

echo "load before: $(uptime)"
# A first start of each build paints the art into its cache (and, under the JIT, lists what it compiled).
for pair in "$@"; do start "${pair%%=*}" "${pair#*=}" > /dev/null; done
i=0
while [ $i -lt "$RUNS" ]; do
  for pair in "$@"; do
    name=${pair%%=*}
    echo "$(start "$name" "${pair#*=}")" >> "$OUT/$name"
  done
  i=$((i + 1))
done
printf '%-8s %16s %18s %14s\n' build "first frame ms" "playable board ms" "peak RSS MB"
for pair in "$@"; do
  name=${pair%%=*}
  first=$(cut -d' ' -f1 "$OUT/$name" | median)
  playable=$(cut -d' ' -f2 "$OUT/$name" | median)
  rss=$(cut -d' ' -f3 "$OUT/$name" | median)
  printf '%-8s %16s %18s %14s\n' "$name" "$first" "$playable" "$(awk -v k="$rss" 'BEGIN { printf "%.0f", k / 1024 }')"
done
echo "load after: $(uptime)"
