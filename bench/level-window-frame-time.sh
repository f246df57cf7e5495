#!/usr/bin/env bash
# Median frame time of the real window drawing each level of a mode at 1280x720, unpaced, with the
# autopilot playing: `gt` (the default) the GT circuits, `free` the ramp levels (the character
# walks to a parked car first). Target: at most 8 ms on every level. Runs under a virtual display
# when there is none. FRAMES sets the frames per level (1500).
set -euo pipefail
cd "$(dirname "$0")/.."

mode=${1:-gt}
case "$mode" in
  gt) scene=GT; folder=assets/levels/gt; label="GT level" ;;
  free) scene=FreeMode; folder=assets/levels/free; label="Ramp level" ;;
  *) echo "usage: $0 [gt|free]" >&2; exit 2 ;;
esac

frames=${FRAMES:-1500}
dotnet build src/Skyramp.Desktop -c Release -nologo -v q >/dev/null
levels=$(ls "$folder"/*.json | wc -l)

for ((level = 0; level < levels; level++)); do
  data_dir=$(mktemp -d)
  run=(dotnet src/Skyramp.Desktop/bin/Release/net10.0/skyramp.dll
    --scene "$scene" --level "$level" --autopilot --windowed 1280x720 --uncapped --frames "$frames" --data-dir "$data_dir")
  if [ -n "${DISPLAY:-}" ]; then
    out=$("${run[@]}" 2>/dev/null | grep '^Frames:')
  elif command -v xvfb-run >/dev/null 2>&1; then
    out=$(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" 2>/dev/null | grep '^Frames:')
  else
    echo "no display and no xvfb-run: install xvfb and xauth" >&2
    exit 1
  fi
  rm -rf "$data_dir"
  echo "$label $level: $out"
done
