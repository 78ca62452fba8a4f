#!/usr/bin/env bash
# Publishes the game as one native program, compiled ahead of time for x86-64-v3 Linux (no warm-up at start):
#   tools/publish.sh [OUT_DIR]      (default: publish/linux-x64)
# then run OUT_DIR/Football with the usual options (--help lists them). The settings live in
# src/Football.Desktop/Football.Desktop.csproj under Native=true; any trim or ahead-of-time warning stops the
# publish. Linking needs a C compiler (gcc or clang) with the C library headers.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-publish/linux-x64}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
dotnet publish src/Football.Desktop -c Release -r linux-x64 -p:Native=true -warnaserror -v quiet -nologo -o "$out"
echo "publish: the native program is $out/Football"
