#!/usr/bin/env bash
# The window's resident memory as a user runs the game (`dotnet run`, a 1280x720 window under Xvfb, Mesa's
# software GL): the peak resident set (VmHWM) of the game's process, which it prints itself at the end with
# FOOTBALL_PROFILE=1, and the resident set it samples every ten seconds.
#   match: the match scene with the bot for FRAMES frames (default 2700, 45 s at 60 fps), RUNS times (default 3),
#          then the median peak:   match: peak 171.2 MB (median of 3: 170.8 171.2 172.0), resident at the end 168.0 MB
#   long:  with LONG=1 also the whole cup from the launch, through every menu and match (quick halves, the bot
#          pressing the buttons, about 8 minutes), then its peak and its resident set over the run:
#          cup: peak 174.0 MB; resident 160.1-170.3 MB, first third's highest 170.3, last third's 169.8
# GAME=path/to/Football measures that program (e.g. the native one made by tools/publish.sh). Needs xvfb-run.
# The game keeps its preferences and log in a temporary folder of this script's own (never the player's), with the
# controls help marked seen so that the match scene draws the match itself from the first frame.
set -euo pipefail
[ -n "${GAME:-}" ] && GAME="$(realpath -m "$GAME")"
cd "$(dirname "$0")/.."

frames="${FRAMES:-2700}"
runs="${RUNS:-3}"
case "$frames$runs" in *[!0-9]*) echo "window-memory: FRAMES and RUNS must be whole numbers" >&2; exit 1 ;; esac

source bench/window-game.sh
window_game window-memory

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# One window run with a fresh data folder; its output goes to $work/out.
play() {
  local data="$work/data"
  rm -rf "$data" && mkdir -p "$data"
  printf '{"controlsHelpSeen":{"t":"int","v":1}}' > "$data/preferences.json"
  FOOTBALL_PROFILE=1 xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" --data-dir "$data" "$@" > "$work/out" 2>&1 || true
  if ! grep -q '^memory (MB)' "$work/out"; then
    echo "window-memory: the run printed no memory figure:" >&2
    tail -n 20 "$work/out" >&2
    exit 1
  fi
}

# The peak and the resident set at the end, from the game's last memory line.
peak() { grep '^memory (MB)' "$work/out" | tail -n 1 | sed -E 's/.*peak ([0-9.]+).*/\1/'; }
resident() { grep '^memory (MB)' "$work/out" | tail -n 1 | sed -E 's/.*resident ([0-9.]+),.*/\1/'; }
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

peaks=()
for ((i = 1; i <= runs; i++)); do
  play --scene MatchScene --bot --frames "$frames"
  peaks+=("$(peak)")
  echo "match run $i: peak $(peak) MB, resident at the end $(resident) MB"
done
echo "match: peak $(printf '%s\n' "${peaks[@]}" | median) MB (median of $runs: $(printf '%s\n' "${peaks[@]}" | sort -n | tr '\n' ' ' | sed 's/ $//')), resident at the end $(resident) MB"

if [ -n "${LONG:-}" ]; then
  play --bot --mode cup --quick-half
  grep -E '^cup:' "$work/out" || true
  grep -E '^at [0-9]+ s memory' "$work/out" | sed -E 's/^at ([0-9]+) s .*resident ([0-9.]+),.*/\1 \2/' > "$work/samples"
  awk -v peak="$(peak)" '
    { t[NR] = $1; r[NR] = $2 }
    END {
      if (NR == 0) { print "cup: peak " peak " MB (no samples)"; exit }
      lo = r[1]; hi = r[1]; first = 0; last = 0
      for (i = 1; i <= NR; i++) {
        if (r[i] < lo) lo = r[i]; if (r[i] > hi) hi = r[i]
        if (i <= NR / 3 && r[i] > first) first = r[i]
        if (i > NR * 2 / 3 && r[i] > last) last = r[i]
      }
      printf "cup: peak %s MB over %d s; resident %.1f-%.1f MB, first third'"'"'s highest %.1f, last third'"'"'s %.1f\n", peak, t[NR], lo, hi, first, last
    }' "$work/samples"
fi
