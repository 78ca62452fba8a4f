#!/usr/bin/env bash
# Many matches at once: N headless bot matches as N processes started together, for N = 1, 2, 4, 8 and the
# machine's core count (or the counts in COUNTS, e.g. COUNTS="1 4"). Each process is the game program as a user
# runs it, playing one full match, both halves, with the bot on the user's side
# (Football --headless --bot --mode quick --scene MatchScene, seeds 1..N), in a data folder of its own.
# Prints one line per N and a summary:
#   many matches: 1 -> 14.0/min, 2 -> 27.5/min, ...
# GAME=path/to/Football measures that program (e.g. the native one made by tools/publish.sh) instead of the
# project's build. MODE=half plays one half per process (--scene MatchScene --bot --frames 21000) and counts
# halves per minute; MODE=bench plays the bench program's --full-match instead of the game program.
set -euo pipefail
[ -n "${GAME:-}" ] && GAME="$(realpath -m "$GAME")"
cd "$(dirname "$0")/.."

mode="${MODE:-match}"
cores="$(nproc)"
counts="${COUNTS:-1 2 4 8 $cores}"
case "$mode" in match | half | bench) ;; *) echo "many-matches: MODE must be match, half or bench" >&2; exit 1 ;; esac
case "${counts// /}" in '' | *[!0-9]*) echo "many-matches: COUNTS must be whole numbers" >&2; exit 1 ;; esac

bench=bench/Football.Bench/bin/Release/net10.0/Football.Bench.dll
if [ "$mode" = bench ]; then
  dotnet build bench/Football.Bench -c Release -v quiet -nologo >/dev/null
elif [ -n "${GAME:-}" ]; then
  [ -x "$GAME" ] || { echo "many-matches: $GAME is not a program" >&2; exit 1; }
  game="$GAME"
else
  dotnet build src/Football.Desktop -c Release -v quiet -nologo >/dev/null
  game=src/Football.Desktop/bin/Release/net10.0/Football
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# One process: a full match (or a half) with seed $1, its output in $work/$2.out.
play() {
  local seed="$1" out="$work/$2.out" data="$work/data-$2"
  mkdir -p "$data"
  case "$mode" in
    match) "$game" --headless --bot --mode quick --scene MatchScene --seed "$seed" --data-dir "$data" >"$out" 2>&1 ;;
    half) "$game" --headless --scene MatchScene --bot --frames 21000 --seed "$seed" --data-dir "$data" >"$out" 2>&1 ;;
    bench) dotnet "$bench" --full-match "$seed" >"$out" 2>&1 ;;
  esac
}

unit="matches"; [ "$mode" = half ] && unit="halves"
summary="many $unit:"
for n in $counts; do
  [ "$n" -ge 1 ] || continue
  start="$(date +%s.%N)"
  pids=()
  for ((i = 1; i <= n; i++)); do
    play "$i" "$n-$i" &
    pids+=("$!")
  done
  failed=0
  for pid in "${pids[@]}"; do wait "$pid" || failed=$((failed + 1)); done
  end="$(date +%s.%N)"
  if [ "$failed" -gt 0 ]; then
    echo "many-matches: $failed of $n processes failed; output:" >&2
    cat "$work/$n-"*.out >&2
    exit 1
  fi
  rate="$(awk -v n="$n" -v s="$start" -v e="$end" 'BEGIN { printf "%.1f", n * 60 / (e - s) }')"
  secs="$(awk -v s="$start" -v e="$end" 'BEGIN { printf "%.1f", e - s }')"
  echo "N=$n: $n $unit in $secs s, $rate $unit per minute ($cores cores)"
  summary="$summary $n -> $rate/min,"
done
echo "${summary%,}"
