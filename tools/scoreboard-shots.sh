#!/usr/bin/env bash
# The scoreboard in a real 1280x720 window under Xvfb, in English and in Arabic: the user's side kicks off
# (key k) and the clock runs for a few seconds before the game saves its last frame.
# Writes docs/scoreboard-en.png and docs/scoreboard-ar.png. Needs: xvfb (Xvfb), xdotool.
source "$(dirname "$0")/common.sh"
start_xvfb

shot() { # language key, picture name
  data="$(mktemp -d)"
  printf '{"controlsHelpSeen":{"t":"int","v":1},"%s":{"t":"int","v":1},"Lang":{"t":"int","v":1}}' "$1" > "$data/preferences.json"
  dotnet run --project src/Football.Desktop -c Release --no-build -- --scene MatchScene --data-dir "$data" \
    --frames 840 --screenshot "$out/$2" >/dev/null 2>&1 &
  game=$!
  xdotool search --sync --name '^Football$' >/dev/null
  sleep 3
  xdotool keydown k; sleep 0.15; xdotool keyup k
  wait "$game"
  echo "scoreboard-shots: $out/$2"
}

shot en scoreboard-en.png
shot ar scoreboard-ar.png
