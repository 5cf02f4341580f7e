#!/usr/bin/env bash
# Inside the virtual display: plays a level, waits for the intro, aims a shot by the mouse, holds it, releases it and
# waits for the picture. Arguments: data folder, picture, log, level, frames before the picture, seconds before the
# press, seconds held, aim point x and y in window pixels.
set -euo pipefail
data=$1 shot=$2 log=$3 level=$4 frames=$5 wait=$6 hold=$7 x=$8 y=$9
dotnet src/Deadbounce.Desktop/bin/Debug/net10.0/Deadbounce.Desktop.dll \
    --data-dir "$data" --size 1280x720 --seed 5 --play-level "$level" --screenshot "$shot" --frames "$frames" >"$log" 2>&1 &
game=$!
window=$(timeout 60 xdotool search --sync --name '^Deadbounce$' | head -n 1)
sleep "$wait"
xdotool mousemove --window "$window" 400 400 mousedown 1
for step in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" $((400 + (x - 400) * step / 8)) $((400 + (y - 400) * step / 8))
    sleep 0.05
done
sleep "$hold"
xdotool mouseup 1
wait "$game"
