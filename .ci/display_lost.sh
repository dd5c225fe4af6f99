#!/usr/bin/env bash
# The virtual screen is killed under the running game: the game must say so and close as if the player
# had (exit 0, its settings and the run's replay written), not die with the X connection.
set -u
data=$1
rm -f "$data.display"
# The server picks a free display itself and says which.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$data.display" 2>/dev/null &
server=$!
for _ in $(seq 100); do [ -s "$data.display" ] && break; sleep 0.1; done
[ -s "$data.display" ] || { echo "ci: the virtual screen did not start"; kill "$server"; exit 1; }
display=:$(head -1 "$data.display")
DISPLAY=$display dotnet src/desktop/bin/Release/net10.0/ragbow.dll --scene 1 --data-dir "$data" 2>"$data.err" &
game=$!
window=$(DISPLAY=$display timeout 60 xdotool search --sync --class ragbow | head -1)
[ -n "$window" ] || { echo "ci: the window never opened"; kill "$game" "$server"; exit 1; }
sleep 2
kill "$server"
wait "$game"
code=$?
cat "$data.err"
[ "$code" -eq 0 ] || { echo "ci: the game ended with $code"; exit 1; }
grep -q "the display went away" "$data.err" || { echo "ci: the game did not say the display went away"; exit 1; }
[ -f "$data/settings.txt" ] || { echo "ci: no settings were written"; exit 1; }
ls "$data"/replays/replay-*.txt >/dev/null 2>&1 || { echo "ci: the run's replay was not saved"; exit 1; }
