#!/usr/bin/env bash
# Runs the real window under Xvfb, clicks its button with a real pointer, takes its picture and fails when the
# picture is blank or the click did not arrive.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${WINDOW_OUT:-artifacts/ci}
mkdir -p "$out"
data=$(mktemp -d)
shot="$out/window.png"
log="$out/window.log"
rm -f "$shot"

xvfb-run -a -s "-screen 0 1280x720x24" bash .ci/window-play.sh "$data" "$shot" "$log" || { echo "The window did not run:"; cat "$log"; exit 1; }

[ -s "$shot" ] || { echo "The window saved no picture."; cat "$log"; exit 1; }
grep -q "A zombie was dropped." "$log" || { echo "The button did not take the click."; cat "$log"; exit 1; }
spread=$(convert "$shot" -colorspace Gray -format '%[fx:standard_deviation]' info:)
colours=$(convert "$shot" -format '%k' info:)
echo "picture: $shot, grey spread $spread, $colours colours; the button took a click"
awk -v s="$spread" -v c="$colours" 'BEGIN { exit !(s > 0.02 && c > 64) }' || { echo "The picture is blank."; exit 1; }
