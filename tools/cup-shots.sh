#!/usr/bin/env bash
# Pictures of the International Cup's screens and of a match in two national kits, from the real window
# under Xvfb: each screen is opened with --scene on preferences written for it (a cup in progress, a won
# and a lost cup). Writes docs/groups.png, docs/cup-fixtures.png, docs/cup-won.png, docs/cup-lost.png and
# docs/match-national-kits.png. Needs: xvfb (xvfb-run).
source "$(dirname "$0")/common.sh"

int() { printf '"%s":{"t":"int","v":%s}' "$1" "$2"; }
str() { printf '"%s":{"t":"string","v":"%s"}' "$1" "$2"; }

shot() { # picture, frames, preferences (json members), options...
  local picture="$1" frames="$2" prefs="$3"; shift 3
  local data; data="$(mktemp -d)"
  printf '{%s,%s,%s,%s}' "$(int controlsHelpSeen 1)" "$(int en 1)" "$(int Lang 1)" "$prefs" > "$data/preferences.json"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Football.Desktop -c Release --no-build -- \
    --data-dir "$data" --frames "$frames" --screenshot "$out/$picture" "$@" >/dev/null 2>&1
  echo "cup-shots: $out/$picture"
}

# England (9) in group C, at the quarter-final after four results.
record="$(int HasPendingCup 1),$(int playerTeamIndex 9),$(int matchNumber 5)"
opponents=(8 10 11 13 2 21 0)
scores=("2 1" "0 0" "3 1" "2 0" "-1 -1" "-1 -1" "-1 -1")
for k in 1 2 3 4 5 6 7; do
  read -r a b <<<"${scores[$((k - 1))]}"
  record="$record,$(int "match${k}TeamIndex" "${opponents[$((k - 1))]}"),$(int "match${k}score1" "$a"),$(int "match${k}score2" "$b")"
done

shot groups.png 60 "$(int isMusicOn 1)" --scene GroupsScene --team 9
shot cup-fixtures.png 60 "$record" --scene MatchesScene
shot cup-won.png 150 "$(str message 'Congratulation!\nYou won the International Cup.'),$(int HasPendingCup 1)" --scene FinalCeleberation --team 9
shot cup-lost.png 150 "$(str message 'Sorry!\nYou loose the International Cup.'),$(int HasPendingCup 1)" --scene FinalCeleberation --team 9
shot match-national-kits.png 240 "$(int isMusicOn 1)" --scene MatchScene --team 0 --opponent 4
