#!/usr/bin/env bash
# A long run of the seeded monkey (--monkey), headless: for each seed one run from the splash and one started
# in a scene of the game (the scenes taken in turn), each in a fresh data folder of its own, quick halves or
# normal ones, the desktop or a phone's platform, in turn. Every run is reproducible from its seed: the command printed on a failure plays it again.
# First the same seed is played twice, in two processes, and must give the same summary.
# Prints each run's summary line; stops at the first failure with its report and the command that plays it
# again, and the status 1.
#   tools/monkey.sh [FIRST_SEED [SEEDS [FRAMES]]]     (defaults: 1, 20, 20000; JOBS=4 runs at once)
set -euo pipefail
cd "$(dirname "$0")/.."
first="${1:-1}"
seeds="${2:-20}"
frames="${3:-20000}"
jobs="${JOBS:-4}"
dotnet build src/Football.Desktop -c Release -v quiet -nologo >/dev/null
game="$PWD/src/Football.Desktop/bin/Release/net10.0/Football"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

scenes=(SplashScene MainMenu GameSelectionScene 1stTeamSelection 2ndTeamSelection GroupsScene MatchesScene KickOffScene
        MatchScene FinalCeleberation DemoScene)

# The runs, one a line: name, then the options.
plan="$work/plan"
for ((seed = first; seed < first + seeds; seed++)); do
  # Every third seed plays normal halves, every other one on a phone's platform with its video adverts (no
  # trailing blank: xargs -L would join the next line on).
  half=$([ $((seed % 3)) -eq 0 ] && echo "" || echo " --quick-half")
  half="$half$([ $((seed % 2)) -eq 0 ] && echo " --platform Android" || echo "")"
  # Every fourth seed plays five times as long from the splash, long enough to end a whole cup on quick halves.
  echo "s$seed --seed $seed --frames $([ $((seed % 4)) -eq 1 ] && echo $((frames * 5)) || echo "$frames")$half" >> "$plan"
  echo "c$seed --seed $seed --frames $((frames / 4)) --scene ${scenes[$((seed % ${#scenes[@]}))]}$half" >> "$plan"
done

# A run that does not end within this many seconds hangs (a frame that never ends): it fails too.
limit="${LIMIT:-600}"

run() { # name options...: the run in its own data folder; its output in $work/name.out and .err
  local name="$1"; shift
  timeout "$limit" "$game" --monkey "$@" --data-dir "$work/$name.data" > "$work/$name.out" 2> "$work/$name.err" && return 0
  [ $? -ne 124 ] || echo "monkey.sh: hung for $limit s: Football --headless --monkey $* --data-dir \$(mktemp -d)" >> "$work/$name.err"
  return 1
}

# The same seed twice, in two processes.
run twice-a --seed "$first" --frames 3000 --quick-half || true
run twice-b --seed "$first" --frames 3000 --quick-half || true
if ! cmp -s "$work/twice-a.out" "$work/twice-b.out"; then
  echo "monkey.sh: seed $first played twice gave two runs:"; cat "$work/twice-a.out" "$work/twice-b.out"; exit 1
fi
echo "monkey.sh: seed $first played twice gave the same run"

export -f run; export game work limit
start=$SECONDS
status=0
# A run at a time per job; xargs stops handing out runs after the first that fails (status 255).
xargs -P "$jobs" -L 1 bash -c 'run "$0" "$@" || { cat "$work/$0.err" >&2; exit 255; }; tail -n 1 "$work/$0.out"' < "$plan" || status=1
if [ "$status" -ne 0 ]; then
  echo "monkey.sh: a run failed; the command above plays it again (from the repository: src/Football.Desktop/bin/Release/net10.0/Football ...)" >&2
  exit 1
fi
echo "monkey.sh: $(wc -l < "$plan") runs of seeds $first to $((first + seeds - 1)) passed in $((SECONDS - start)) s"

# A player's life: the game opened again and again on the same data folder (a cup carried on, switches and
# language kept), each launch a seed of its own and on a screen of its own; $jobs lives side by side.
life() { # life number: its launches one after the other; the first failure prints how to play the life again
  local n="$1" folder="$work/life$1" done=""
  for ((k = 0; k < 8; k++)); do
    local seed=$((first * 1000 + n * 10 + k)) scene=${scenes[$(((n + k) % ${#scenes[@]}))]}
    local options="--seed $seed --frames $((frames / 2)) --scene $scene --quick-half$([ $((k % 2)) -eq 0 ] && echo " --platform Android")"
    if ! timeout "$limit" "$game" --monkey $options --data-dir "$folder" > "$work/life$n.out" 2> "$work/life$n.err"; then
      cat "$work/life$n.err" >&2
      echo "monkey.sh: life $n failed; to play it again, on one fresh data folder run in turn:$done --monkey $options" >&2
      return 1
    fi
    done="$done --monkey $options;"
    tail -n 1 "$work/life$n.out"
  done
}
start=$SECONDS
pids=()
for ((n = 0; n < jobs; n++)); do life "$n" & pids+=($!); done
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
[ "$status" -eq 0 ] || exit 1
echo "monkey.sh: $jobs lives of 8 launches each passed in $((SECONDS - start)) s"
