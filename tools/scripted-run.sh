#!/usr/bin/env bash
# A scripted match in a real window under Xvfb: keys go to the game window as X key events
# (xdotool), and screenshots are taken of the screen (xwd). It kicks off, runs, holds shoot,
# pauses, and then shows the video advert of the Android platform.
# Writes docs/kickoff.png, docs/run.png, docs/paused.png, docs/advert-android.png.
# Needs: xvfb (Xvfb), xdotool, x11-apps (xwd), python3.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${OUT:-docs}"
mkdir -p "$out"
dotnet build src/Football.Desktop -c Release -v quiet -nologo >/dev/null

display=":$((90 + RANDOM % 9))"
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $game $xvfb 2>/dev/null || true' EXIT
export DISPLAY="$display"
sleep 1

shot() { xwd -root -silent | python3 tools/xwd2png.py "$out/$1"; echo "scripted-run: $out/$1"; }
key() { xdotool "$@"; }
tap() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; }

start() {
  data="$(mktemp -d)"
  # A stored preference marks the controls help as seen, so the pictures show the match itself.
  printf '{"controlsHelpSeen":{"t":"int","v":1}}' > "$data/preferences.json"
  dotnet run --project src/Football.Desktop -c Release --no-build -- --data-dir "$data" "$@" >/dev/null 2>&1 &
  game=$!
  xdotool search --sync --name '^Football$' >/dev/null
  sleep 4
}

start
shot kickoff.png
tap k                           # the user's side kicks off
sleep 4
key keydown Right               # run towards the computer side's goal
sleep 1.2
key keydown l                   # hold shoot: the power bar fills
sleep 0.35
shot run.png
key keyup l                     # strike
sleep 1
key keyup Right
tap p                           # pause
sleep 0.8
shot paused.png
kill $game; wait $game 2>/dev/null || true

start --platform Android
tap p                           # pause on Android: the video advert comes up
sleep 1.5
shot advert-android.png
