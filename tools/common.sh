# Sourced by the tools that take pictures of the game's real window: from the repository's root, with the
# pictures going to $out (OUT, by default docs), once the game is built in Release.
# start_xvfb opens a 1280x720 X screen of its own (Xvfb picks a free display) as DISPLAY; it and the game
# started as $game are stopped when the script ends.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
out="${OUT:-docs}"
mkdir -p "$out"
dotnet build src/Football.Desktop -c Release -v quiet -nologo >/dev/null

game=""
xvfb=""
start_xvfb() {
  local number
  number="$(mktemp)"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$number" >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $game $xvfb 2>/dev/null || true' EXIT
  for _ in $(seq 100); do [ -s "$number" ] && break; sleep 0.1; done
  [ -s "$number" ] || { echo "$(basename "$0"): Xvfb did not start" >&2; exit 1; }
  export DISPLAY=":$(head -n 1 "$number")"
  rm -f "$number"
}
