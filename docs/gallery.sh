#!/usr/bin/env bash
# Makes the README's pictures with the program's own screenshots of seeded autoplay runs: each is the
# last frame of a run of that many game frames. Under a virtual screen when there is no display.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/desktop -c Release -nologo -v quiet >/dev/null
shot() { # name seed frames
  local data; data=$(mktemp -d)
  local run=(dotnet src/desktop/bin/Release/net10.0/ragbow.dll --data-dir "$data" --window 1280x720
    --scene 1 --autoplay --seed "$2" --frames "$3" --screenshot "docs/gallery/$1.png")
  if [ -n "${DISPLAY:-}" ]; then "${run[@]}" >/dev/null; else xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" >/dev/null; fi
  rm -rf "$data"
}
shot in-play 3 280     # the aim guide, an arrow on its way, a kill's coin flying to the gold
shot head-shot 3 300   # HEAD SHOT +5 beside the struck head
shot cut-limb 3 612    # legs cut from a body, a stump at each cut
shot end-of-run 3 7900 # the summary after the advert
