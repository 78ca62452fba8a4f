#!/usr/bin/env bash
# The team-selection screens in a real window under Xvfb, reached by keys (xdotool) from the game
# selection: docs/team-selection-en.png and docs/team-selection-ar.png (the user's team, English and
# Arabic), docs/opponent-selection.png and docs/kickoff-screen.png.
# Needs: xvfb (Xvfb), xdotool, x11-apps (xwd), python3.
source "$(dirname "$0")/common.sh"
start_xvfb

shot() { xwd -root -silent | python3 tools/xwd2png.py "$out/$1"; echo "selection-shots: $out/$1"; }
tap() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; sleep 0.6; }

start() {                       # $1: the stored language key
  data="$(mktemp -d)"
  printf '{"%s":{"t":"int","v":1},"Lang":{"t":"int","v":1}}' "$1" > "$data/preferences.json"
  dotnet run --project src/Football.Desktop -c Release --no-build -- --scene GameSelectionScene --data-dir "$data" >/dev/null 2>&1 &
  game=$!
  xdotool search --sync --name '^Football$' >/dev/null
  sleep 4
}

start ar
tap q                           # quick match, then the day pitch
tap d
sleep 1
shot team-selection-ar.png
kill $game; wait $game 2>/dev/null || true

start en
tap q
tap d
tap Right                       # England, then the next team
shot team-selection-en.png
tap Return
tap Right
shot opponent-selection.png
tap Return
sleep 0.5
shot kickoff-screen.png
kill $game; wait $game 2>/dev/null || true
