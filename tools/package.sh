#!/usr/bin/env bash
# Makes the two packages a player can be handed, from a clean checkout:
#   tools/package.sh [OUT_DIR]      (default: publish/packages)
#   OUT_DIR/football-linux-x64.tar.gz   the native program, raylib, fonts, icon, menu entry, README, licences
#   OUT_DIR/football-win-x64.zip        a self-contained Football.exe, raylib.dll, fonts, README, licences
# The Linux program is compiled ahead of time (tools/publish.sh); the Windows one is cross-published from here.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-publish/packages}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT

fonts=/usr/share/fonts/truetype/dejavu
for f in DejaVuSans.ttf DejaVuSans-Bold.ttf; do
  [ -f "$fonts/$f" ] || { echo "package: $fonts/$f is missing (install fonts-dejavu-core)" >&2; exit 1; }
done

# What both packages hold beside the program.
common() {
  local dir="$1"
  mkdir -p "$dir/fonts" "$dir/LICENCES"
  cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$dir/fonts/"
  cp tools/package/README.txt "$dir/README.txt"
  cp tools/package/licences/*.txt "$dir/LICENCES/"
  rm -f "$dir"/*.pdb "$dir"/*.xml "$dir"/*.dbg
}

echo "package: Linux"
linux="$stage/football"
tools/publish.sh "$linux" >/dev/null
common "$linux"
cp src/Football.Desktop/icon.png "$linux/football.png"
cp tools/package/football.desktop tools/package/install-menu-entry.sh "$linux/"
chmod +x "$linux/Football" "$linux/install-menu-entry.sh"
tar -C "$stage" -czf "$out/football-linux-x64.tar.gz" football

echo "package: Windows"
win="$stage/football-win"
dotnet publish src/Football.Desktop -c Release -r win-x64 --self-contained -p:PublishSingleFile=true \
  -p:WindowsGui=true -p:DebugType=none -warnaserror -v quiet -nologo -o "$win" > "$stage/win.log" || { cat "$stage/win.log" >&2; exit 1; }
common "$win"
python3 - "$win" "$out/football-win-x64.zip" <<'PY'
import os, sys, zipfile
src, dst = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(dst, "w", zipfile.ZIP_DEFLATED) as z:
    for root, _, files in os.walk(src):
        for f in sorted(files):
            path = os.path.join(root, f)
            z.write(path, os.path.join("football", os.path.relpath(path, src)))
PY
ls -l "$out"/football-linux-x64.tar.gz "$out"/football-win-x64.zip | awk '{print "package: " $NF " (" int($5/1048576) " MB)"}'
