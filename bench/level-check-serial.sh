#!/usr/bin/env bash
# The whole level check (every GT circuit and ramp level, from the start and from every
# checkpoint) done on one core, the levels one after another in one process, Release.
# Target: at most 240 s. Prints the check's last line and the wall and processor time
# (user + sys); on a machine busy with other work the processor time is the fair figure.
# `parallel` as the first argument times the default check instead: one process per level,
# one per core at once (target: 90 s).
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
/usr/bin/time -f "%e %U %S" -o "$times" \
  dotnet src/Skyramp.Desktop/bin/Release/net10.0/skyramp.dll --check-levels "${jobs[@]}" >"$out" 2>/dev/null || status=$?
# On failure time's first line says so; the figures are on the last.
read -r wall user sys < <(tail -n 1 "$times")
grep -E 'FAIL' "$out" || true
echo "Level check ($label): $(tail -n 1 "$out"); wall ${wall} s, processor $(awk "BEGIN { print $user + $sys }") s (user ${user} s, sys ${sys} s)"
exit "$status"
