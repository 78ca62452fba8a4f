#!/usr/bin/env bash
# Checks the packages tools/package.sh made: tools/package-check.sh [OUT_DIR]   (default: publish/packages)
# The Linux one is unpacked into an empty folder and plays a bot match headless and a window under Xvfb
# (a screenshot that must show something); the Windows one must hold a 64-bit Windows program.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(cd "${1:-publish/packages}" && pwd)"
here="$(pwd)"
dir="$(mktemp -d)"
trap 'rm -rf "$dir"' EXIT
tar -C "$dir" -xzf "$out/football-linux-x64.tar.gz"
for f in Football libraylib.so fonts/DejaVuSans.ttf football.png football.desktop README.txt LICENCES/raylib.txt; do
  [ -e "$dir/football/$f" ] || { echo "package-check: the Linux package lacks $f" >&2; exit 1; }
done
# Run from elsewhere, with a data folder of its own, as a player's unpacked copy would.
cd /
last="$("$dir/football/Football" --headless --bot --quick-half --mode quick --team 3 --opponent 7 --data-dir "$dir/data" | tail -n 1)"
printf '%s\n' "$last" | grep -Eq '^quick match: [0-9]+-[0-9]+$' || { echo "package-check: the bot's match ended with '$last'" >&2; exit 1; }
echo "package-check: unpacked Linux program: $last"
# xvfb-run -a can lose the race for a free display to another X server starting at the same moment: once more.
window=(xvfb-run -a -s "-screen 0 1280x720x24" "$dir/football/Football" --frames 120 --data-dir "$dir/data2" --screenshot "$dir/shot.png")
"${window[@]}" || "${window[@]}"
python3 "$here/.ci/pngcheck.py" "$dir/shot.png"
python3 - "$out/football-win-x64.zip" <<'PY'
import struct, sys, zipfile
z = zipfile.ZipFile(sys.argv[1])
exe = z.read("football/Football.exe")
pe = struct.unpack_from("<I", exe, 0x3C)[0]
assert exe[:2] == b"MZ" and exe[pe:pe + 4] == b"PE\0\0", "not a Windows program"
machine = struct.unpack_from("<H", exe, pe + 4)[0]
subsystem = struct.unpack_from("<H", exe, pe + 24 + 68)[0]
assert machine == 0x8664, "not x86-64"
assert subsystem == 2, "not a windowed program"
assert "football/raylib.dll" in z.namelist(), "raylib.dll missing"
print(f"package-check: Windows package: Football.exe, x86-64 windowed program, {len(exe) // 1048576} MB")
PY
