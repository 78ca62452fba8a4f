#!/usr/bin/env bash
# Play statistics per level: N seeded full matches (normal halves, the bot on the user's side) for each level in
# LEVELS, JOBS at a time, each in a process of its own (the bench program's --play-stats SEED LEVEL, which
# watches the match frame by frame), then bench/play-stats.py prints the figures per level. A run of the
# game itself whose bot prints "stats:" lines after "full time:" can be read the same way:
#   bash bench/play-stats.sh            # N=20, LEVELS="easy normal hard"
#   N=30 LEVELS=hard JOBS=8 bash bench/play-stats.sh
set -euo pipefail
cd "$(dirname "$0")/.."

n="${N:-20}"
levels="${LEVELS:-easy normal hard}"
jobs="${JOBS:-$(nproc)}"
case "$n$jobs" in *[!0-9]*) echo "play-stats: N and JOBS must be whole numbers" >&2; exit 1 ;; esac

dotnet build bench/Football.Bench -c Release -v quiet -nologo >/dev/null
bench=bench/Football.Bench/bin/Release/net10.0/Football.Bench.dll
out="$(mktemp)"
trap 'rm -f "$out"' EXIT

for level in $levels; do
  for ((seed = 1; seed <= n; seed++)); do echo "$seed $level"; done
done | xargs -P "$jobs" -n 2 sh -c 'dotnet "$0" --play-stats "$1" "$2"' "$bench" >>"$out"
python3 bench/play-stats.py <"$out"
