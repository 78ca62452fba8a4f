#!/usr/bin/env bash
# The rendered frame rate: the real game in a 1280x720 window under Xvfb, no frame cap, no vsync,
# for the match scene and the engine's demo scene. Each scene runs RUNS times (default 3) for
# FRAMES frames (default 3000, about 10 s: the first frames' warm-up, the just-in-time compiler's above all,
# weighs in them as little as in a match) and the median is printed last, one line per scene, then a summary:
#   render fps: MatchScene 210 DemoScene 340
# Set MIN_FPS to fail (exit 1) when the match scene's median is below it; NIGHT=1 plays the match at
# night under the floodlights; GAME=path/to/Football measures that program (e.g. the native one made by
# tools/publish.sh) instead of the project's build. Needs xvfb-run.
# The game keeps its preferences and log in a temporary folder of this script's own (never the player's),
# with the controls help marked seen so that the match scene draws the match itself from the first frame.
set -euo pipefail
[ -n "${GAME:-}" ] && GAME="$(realpath -m "$GAME")"
cd "$(dirname "$0")/.."

frames="${FRAMES:-3000}"
runs="${RUNS:-3}"
scenes=(MatchScene DemoScene)
theme=()
[ -n "${NIGHT:-}" ] && theme=(--night)

case "$frames$runs" in *[!0-9]*) echo "render-fps: FRAMES and RUNS must be whole numbers" >&2; exit 1 ;; esac

source bench/window-game.sh
window_game render-fps

data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
printf '{"controlsHelpSeen":{"t":"int","v":1}}' > "$data/preferences.json"

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print 0; else print v[int((NR + 1) / 2)] }'; }

summary="render fps:"
match_fps=0
for scene in "${scenes[@]}"; do
  results=()
  for ((i = 1; i <= runs; i++)); do
    line="$(xvfb-run -a -s "-screen 0 1280x720x24" \
      "${game[@]}" --scene "$scene" --frames "$frames" --unlimited --data-dir "$data" "${theme[@]}" 2>/dev/null | grep ' fps)' | tail -n 1 || true)"
    if [ -z "$line" ]; then
      echo "render-fps: $scene did not report a frame rate" >&2
      exit 1
    fi
    echo "$line"
    results+=("$(sed -E 's/.*\(([0-9]+) fps\).*/\1/' <<<"$line")")
  done
  fps="$(printf '%s\n' "${results[@]}" | median)"
  echo "$scene: median $fps fps over $runs runs of $frames frames"
  summary="$summary $scene $fps"
  [ "$scene" = MatchScene ] && match_fps="$fps"
done
echo "$summary"

if [ -n "${MIN_FPS:-}" ] && [ "$match_fps" -lt "$MIN_FPS" ]; then
  echo "render-fps: MatchScene at $match_fps fps is below $MIN_FPS" >&2
  exit 1
fi
