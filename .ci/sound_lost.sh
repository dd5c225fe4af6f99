#!/usr/bin/env bash
# Under a virtual screen, with a sound server of its own: the server is killed while the autoplayer fights
# (its shots sound every moment; a long loop alone gives a dead device away only at its end). The
# game must go silent with one line and, at its frame count, close as usual (exit 0) instead of hanging:
# the sound library waits for ever on a dead server unless the game stops asking it.
set -u
data=$1
mkdir -p "$data"
run=$(mktemp -d)
HOME=$run XDG_RUNTIME_DIR=$run pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no \
  -L "module-null-sink sink_name=ci" -L "module-native-protocol-unix auth-anonymous=1 socket=$run/native" >"$run/log" 2>&1 &
server=$!
for _ in $(seq 100); do [ -S "$run/native" ] && break; sleep 0.1; done
[ -S "$run/native" ] || { echo "ci: the sound server did not start"; cat "$run/log"; kill "$server"; exit 1; }
PULSE_SERVER=unix:$run/native dotnet src/desktop/bin/Release/net10.0/ragbow.dll --scene 1 --autoplay --frames 1200 --data-dir "$data" 2>"$data.err" &
game=$!
window=$(timeout 60 xdotool search --sync --class ragbow | head -1)
[ -n "$window" ] || { echo "ci: the window never opened"; kill "$game" "$server"; exit 1; }
sleep 3
grep -q "no sound device" "$data.err" && { echo "ci: the game never reached the sound server"; kill "$game" "$server"; exit 1; }
kill "$server"
wait "$game"
code=$?
rm -rf "$run"
cat "$data.err"
[ "$code" -eq 0 ] || { echo "ci: the game ended with $code"; exit 1; }
grep -q "the sound device was lost: running silent" "$data.err" || { echo "ci: the game did not notice the sound device going"; exit 1; }
