#!/usr/bin/env bash
# The whole level check (every GT circuit and ramp level, from the start and from every
# checkpoint) done on one core, the levels one after another in one process, Release.
# Target: at most 240 s. Prints the check's last line, the wall and processor time (user + sys;
# on a machine busy with other work the processor time is the fair figure) and, per mode, the
# median time one level's check took (the time between its row and the one before).
# `parallel` as the first argument times the default check instead: one process per level,
# one per core at once (target: 90 s; its rows come out in level order, not as they end, so it
# prints no per-level medians).
set -euo pipefail
cd "$(dirname "$0")/.."

case "${1:-serial}" in
  serial) jobs=(--jobs 1); label="serial, one process" ;;
  parallel) jobs=(); label="parallel, one process per level" ;;
  *) echo "usage: $0 [serial|parallel]" >&2; exit 2 ;;
esac

dotnet build src/Skyramp.Desktop -c Release -nologo -v q >/dev/null
out=$(mktemp)
times=$(mktemp)
trap 'rm -f "$out" "$times"' EXIT

status=0
start=$(date +%s.%N)
/usr/bin/time -f "%e %U %S" -o "$times" \
  dotnet src/Skyramp.Desktop/bin/Release/net10.0/skyramp.dll --check-levels "${jobs[@]}" 2>/dev/null |
  while IFS= read -r line; do printf '%s %s\n' "$(date +%s.%N)" "$line"; done >"$out" || status=$?
# On failure time's first line says so; the figures are on the last.
read -r wall user sys < <(tail -n 1 "$times")
grep 'FAIL' "$out" | cut -d' ' -f2- || true
echo "Level check ($label): $(tail -n 1 "$out" | cut -d' ' -f2-); wall ${wall} s, processor $(awk "BEGIN { print $user + $sys }") s (user ${user} s, sys ${sys} s)"
if [ "${1:-serial}" = serial ]; then
  for mode in gt free; do
    awk -v start="$start" -v mode="$mode" '$2 ~ /^(gt|free)$/ { if ($2 == mode) print $1 - (prev ? prev : start); prev = $1 }' "$out" |
      sort -n | awk -v mode="$mode" '{ t[NR] = $1 } END { if (NR) printf "%s: %d levels, median %.2f s per level\n", mode, NR, (NR % 2 ? t[(NR + 1) / 2] : (t[NR / 2] + t[NR / 2 + 1]) / 2) }'
  done
fi
exit "$status"
