#!/usr/bin/env bash
# Median frame time of the real window drawing the test ground at 1280x720, unpaced.
# Target: at most 10 ms. Runs under a virtual display when there is none.
set -euo pipefail
cd "$(dirname "$0")/.."

frames=${FRAMES:-600}
dotnet build src/Skyramp.Desktop -c Release -nologo -v q >/dev/null

data_dir=$(mktemp -d)
trap 'rm -rf "$data_dir"' EXIT

run=(dotnet src/Skyramp.Desktop/bin/Release/net10.0/skyramp.dll
  --scene TestGround --windowed 1280x720 --uncapped --frames "$frames" --data-dir "$data_dir")

if [ -n "${DISPLAY:-}" ]; then
  "${run[@]}" 2>/dev/null | grep '^Frames:'
elif command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" 2>/dev/null | grep '^Frames:'
else
  echo "no display and no xvfb-run: install xvfb and xauth" >&2
  exit 1
fi
