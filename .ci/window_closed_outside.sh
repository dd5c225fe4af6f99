#!/usr/bin/env bash
# Under a virtual screen: another program destroys the game's window; the game must close as if the
# player had (exit 0, its settings written), not die on the X error.
set -u
data=$1
dotnet src/desktop/bin/Release/net10.0/ragbow.dll --scene 1 --data-dir "$data" 2>"$data.err" &
game=$!
window=$(timeout 60 xdotool search --sync --class ragbow | head -1)
[ -n "$window" ] || { echo "ci: the window never opened"; kill "$game"; exit 1; }
sleep 1
xdotool windowclose "$window"
wait "$game"
code=$?
cat "$data.err"
[ "$code" -eq 0 ] || { echo "ci: the game ended with $code"; exit 1; }
[ -f "$data/settings.txt" ] || { echo "ci: no settings were written"; exit 1; }
