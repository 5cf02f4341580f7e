#!/usr/bin/env bash
# Runs the real window under Xvfb, takes its picture and fails when the picture is blank.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${WINDOW_OUT:-artifacts/ci}
mkdir -p "$out"
data=$(mktemp -d)
shot="$out/window.png"
rm -f "$shot"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet src/Deadbounce.Desktop/bin/Release/net10.0/Deadbounce.Desktop.dll \
    --data-dir "$data" --size 1280x720 --screenshot "$shot" --frames 90 >"$out/window.log" 2>&1 || {
    echo "The window did not run:"; cat "$out/window.log"; exit 1; }
[ -s "$shot" ] || { echo "The window saved no picture."; cat "$out/window.log"; exit 1; }
spread=$(convert "$shot" -colorspace Gray -format '%[fx:standard_deviation]' info:)
colours=$(convert "$shot" -format '%k' info:)
echo "picture: $shot, grey spread $spread, $colours colours"
awk -v s="$spread" -v c="$colours" 'BEGIN { exit !(s > 0.02 && c > 64) }' || { echo "The picture is blank."; exit 1; }
