# Sourced by the bench scripts that run the game's window, from the repository's root: checks for xvfb-run and sets
# game=(...) to the program in GAME (e.g. the native one made by tools/publish.sh) or else to the project's Release
# build run through dotnet, as a user runs it. Takes the script's name, for its messages.
window_game() {
  local me="$1"
  if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "$me: xvfb-run is missing (apt-get install xvfb xauth)" >&2
    exit 1
  fi
  if [ -n "${GAME:-}" ]; then
    [ -x "$GAME" ] || { echo "$me: $GAME is not a program" >&2; exit 1; }
    game=("$GAME")
  else
    dotnet build src/Football.Desktop -c Release -v quiet -nologo >/dev/null
    game=(dotnet run --project src/Football.Desktop -c Release --no-build --)
  fi
}
