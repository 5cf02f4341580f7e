#!/usr/bin/env bash
# Inside the virtual display: starts the showcase, waits for its window, clicks the drop button and waits for the picture.
set -euo pipefail
data=$1 shot=$2 log=$3
dotnet src/Deadbounce.Desktop/bin/Release/net10.0/Deadbounce.Desktop.dll \
    --showcase --data-dir "$data" --size 1280x720 --seed 5 --screenshot "$shot" --frames 900 >"$log" 2>&1 &
game=$!
window=$(timeout 60 xdotool search --sync --name '^Deadbounce$' | head -n 1)
sleep 1
# The drop button stands in the picture's lower right corner.
xdotool mousemove --window "$window" 1040 640 mousedown 1 sleep 0.15 mouseup 1
wait "$game"
