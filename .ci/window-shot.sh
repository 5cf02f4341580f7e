#!/usr/bin/env bash
# Inside the virtual display: test-plays a level, waits until the gunner may aim, presses ahead of the muzzle, drags
# up the aim, holds past the tutorial's hold and releases with a real pointer, then waits for the shot to settle and
# takes the window's picture. Arguments: data folder, picture, log, level, then the press and release points in
# window pixels. Exits non-zero when a step never comes.
set -euo pipefail
data=$1 shot=$2 log=$3 level=$4 x0=$5 y0=$6 x1=$7 y1=$8

dotnet src/Deadbounce.Desktop/bin/Release/net10.0/Deadbounce.Desktop.dll \
    --data-dir "$data" --size 1280x720 --seed 5 --play-level "$level" >"$log" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true' EXIT

# Waits up to the seconds given for a line of the log; fails when the game has gone or the time is up.
await() {
    local line=$1 seconds=$2
    for _ in $(seq $((seconds * 10))); do
        grep -qF "$line" "$log" && return 0
        kill -0 "$game" 2>/dev/null || { echo "The game ended before: $line"; return 1; }
        sleep 0.1
    done
    echo "Never came: $line"
    return 1
}

window=$(timeout 30 xdotool search --sync --name '^Deadbounce$' | head -n 1)
await "Play: the gunner may aim." 25
xdotool mousemove --window "$window" "$x0" "$y0" mousedown 1
for step in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" $((x0 + (x1 - x0) * step / 8)) $((y0 + (y1 - y0) * step / 8))
    sleep 0.05
done
# Long enough for the tutorial's hold of a second of game time even when the virtual display draws slowly.
sleep 2.5
xdotool mouseup 1
await "Play: shot fired" 5
await "Play: shot settled" 16
import -window "$window" "$shot" || true
kill "$game" 2>/dev/null || true
wait "$game" 2>/dev/null || true
