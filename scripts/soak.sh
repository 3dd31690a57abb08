#!/usr/bin/env bash
# The long play: the built-in player plays 5000 levels (attempts, lost ones included) in one headless process
# and the run is checked for errors, thrown exceptions, memory growth, pools that grow past the largest level
# and malformed event log lines. Exits 7 when it finds a problem.
#   scripts/soak.sh [LEVELS] [more game options]    e.g. scripts/soak.sh 300 --seed 2 --trace trace.jsonl
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
levels="${1:-5000}"
shift || true

# A fresh data folder, so that the analytics logs read at the end are this run's alone.
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

dotnet build "$root/src/Host/CorridorClash.Host.csproj" -c Release --nologo -v quiet >&2
# The per-level table goes to soak-levels.txt; the report follows it on the console.
dotnet "$root/src/Host/bin/Release/net10.0/corridorclash.dll" --headless --bot --soak-report --levels "$levels" \
    --seed 1 --data-dir "$data" "$@" > soak-levels.txt && status=0 || status=$?
# From the table's total line on: the speed line and the report.
sed -n '/ levels won in /,$p' soak-levels.txt
exit "$status"
