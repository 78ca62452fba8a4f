#!/bin/sh
# Adds the game to the applications menu, pointing at this unpacked folder (run it again after moving it).
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/Football\"|" -e "s|^Icon=.*|Icon=$here/football.png|" "$here/football.desktop" > "$apps/football.desktop"
echo "Football is in the applications menu ($apps/football.desktop)."
