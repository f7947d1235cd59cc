#!/usr/bin/env bash
# Remakes assets/ui/manual/globe_view.png from a frame of the game itself: a Random round at 1280x720 under a virtual
# display, the globe cut out as a disc clear of the HUD (node src/globe-view.js). Needs the game built, xvfb-run and a
# `convert` that turns a PNG into binary PPM.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf 'wait 400\nscreenshot %s/frame.png\n' "$work" > "$work/script.txt"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project "$root/src/GlobeQuiz.Desktop" -c Release -- \
  --data-dir "$work/data" --play 2 --script "$work/script.txt"
# The disc: centred on the globe, inside its rim, below the time gauge and above the stage strip.
convert "$work/frame.png" ppm:- | node "$here/src/globe-view.js" 650 345 280 "$root/assets/ui/manual/globe_view.png"
node "$root/tools/manifest/build.mjs"
