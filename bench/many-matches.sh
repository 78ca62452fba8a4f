#!/usr/bin/env bash
# Many matches at once: N headless bot matches as N processes started together, for N = 1, 2, 4, 8 and the
# machine's core count (or the counts in COUNTS, e.g. COUNTS="1 4"). Each process plays one full match, both
# halves, with the bot on the user's side (the bench program's --full-match, seeds 1..N), in a data folder of
# its own. Prints one line per N and a summary:
#   many matches: 1 -> 14.0/min, 2 -> 27.5/min, ...
# MODE=half plays one half per process in the game program itself instead
# (Football --headless --scene MatchScene --bot --frames 21000) and counts halves per minute.
set -euo pipefail
cd "$(dirname "$0")/.."

mode="${MODE:-match}"
cores="$(nproc)"
counts="${COUNTS:-1 2 4 8 $cores}"
case "$mode" in match | half) ;; *) echo "many-matches: MODE must be match or half" >&2; exit 1 ;; esac
case "${counts// /}" in '' | *[!0-9]*) echo "many-matches: COUNTS must be whole numbers" >&2; exit 1 ;; esac

dotnet build bench/Football.Bench -c Release -v quiet -nologo >/dev/null
bench=bench/Football.Bench/bin/Release/net10.0/Football.Bench.dll
game=src/Football.Desktop/bin/Release/net10.0/Football.dll

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# One process: a full match (or a half) with seed $1, its output in $work/$2.out.
play() {
  local seed="$1" out="$work/$2.out" data="$work/data-$2"
  mkdir -p "$data"
  if [ "$mode" = match ]; then
    dotnet "$bench" --full-match "$seed" >"$out" 2>&1
  else
    dotnet "$game" --headless --scene MatchScene --bot --frames 21000 --seed "$seed" --data-dir "$data" >"$out" 2>&1
  fi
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
