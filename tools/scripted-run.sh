#!/usr/bin/env bash
# A scripted match in a real window under Xvfb: keys go to the game window as X key events
# (xdotool), and screenshots are taken of the screen (xwd). It kicks off, steers the player to the
# ball with the arrow keys (reading the game's --trace lines to know where things are), runs with
# the ball, holds shoot (the power bar fills) and shoots, pauses, and then shows the video advert of
# the Android platform. Writes docs/kickoff.png, docs/run.png, docs/run-power-bar.png,
# docs/paused.png, docs/advert-android.png.
# Needs: xvfb (Xvfb), xdotool, x11-apps (xwd), python3.
source "$(dirname "$0")/common.sh"
start_xvfb

shot() { xwd -root -silent | python3 tools/xwd2png.py "$out/$1"; echo "scripted-run: $out/$1"; }
key() { xdotool "$@"; }
tap() { xdotool keydown "$1"; sleep 0.15; xdotool keyup "$1"; }

start() {
  data="$(mktemp -d)"
  # A stored preference marks the controls help as seen, so the pictures show the match itself.
  printf '{"controlsHelpSeen":{"t":"int","v":1}}' > "$data/preferences.json"
  trace="$data/trace.log"
  dotnet run --project src/Football.Desktop -c Release --no-build -- --scene MatchScene --data-dir "$data" --trace "$@" >"$trace" 2>&1 &
  game=$!
  xdotool search --sync --name '^Football$' >/dev/null
  sleep 4
}

start
shot kickoff.png
tap k                           # the user's side kicks off
sleep 2
shot run.png

# Steer to the ball with the arrow keys (tackling a computer player who has it) until the steered
# player has it (at most 20 s).
held=""
hold() {                        # hold exactly the keys given, let go of the others
  for k in $held; do case " $* " in *" $k "*) ;; *) xdotool keyup "$k" ;; esac; done
  for k in "$@"; do case " $held " in *" $k "*) ;; *) xdotool keydown "$k" ;; esac; done
  held="$*"
}
have=0
for _ in $(seq 400); do
  line="$(grep '^trace:' "$trace" | tail -n 1)"
  read -r _ _ _ _ bx bz _ owner _ mx mz _ <<<"$line"
  if [ "$owner" = mine ]; then have=1; break; fi
  keys="$(awk -v bx="$bx" -v bz="$bz" -v mx="$mx" -v mz="$mz" 'BEGIN {
    k = ""; if (bx - mx > 0.4) k = k " Right"; if (mx - bx > 0.4) k = k " Left";
    if (bz - mz > 0.4) k = k " Up"; if (mz - bz > 0.4) k = k " Down"; print k }')"
  hold $keys
  # Close to a computer player who has the ball: tackle.
  if [ "${owner#AI}" != "$owner" ] && awk -v bx="$bx" -v bz="$bz" -v mx="$mx" -v mz="$mz" \
       'BEGIN { exit !((bx - mx) ^ 2 + (bz - mz) ^ 2 < 2.2) }'; then tap space; fi
  sleep 0.05
done
hold Right                      # run with the ball towards the computer side's goal
key keydown l                   # shoot: on the release the power bar shows while the kick winds up
sleep 0.12
key keyup l
sleep 0.1
shot run-power-bar.png
sleep 1
hold
[ "$have" = 1 ] || echo "scripted-run: the player did not reach the ball; run-power-bar.png shows no power bar" >&2
tap p                           # pause
sleep 0.8
shot paused.png
kill $game; wait $game 2>/dev/null || true

start --platform Android
tap p                           # pause on Android: the video advert comes up
sleep 1.5
shot advert-android.png
