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

# The first level by a real pointer: the shot must be fired, must settle and must kill.
shot_log="$out/window-shot.log"
xvfb-run -a -s "-screen 0 1280x720x24" bash .ci/window-shot.sh "$(mktemp -d)" "$out/window-shot.png" "$shot_log" suburb_01_bank_shot 200 502 285 436 \
    || { echo "The shot in the real window did not play out:"; cat "$shot_log"; exit 1; }
grep -E "Play: shot settled, [1-9][0-9]* killed" "$shot_log" || { echo "The shot in the real window killed nothing:"; cat "$shot_log"; exit 1; }
grep -q "timed out" "$shot_log" && { echo "The shot's turn timed out:"; cat "$shot_log"; exit 1; }
echo "the real window fired, settled and killed: $(grep -F 'Play: shot settled' "$shot_log")"
