#!/usr/bin/env bash
# Runs the file fuzzers (catalogue, maps, level start, preferences, panel templates, remote configuration, the
# services' settings, the analytics logs and the analytics report) far longer than the normal test run does.
#
#   scripts/fuzz.sh                 one round of 20000 cases per reader
#   scripts/fuzz.sh --cases 100000  one round of 100000 cases per reader
#   scripts/fuzz.sh --minutes 30    rounds of 20000 cases (each with a fresh random seed) until 30 minutes
#                                   have passed; the round under way finishes first
#
# Every file that breaks a reader is saved in fuzz-failures/ (or $CORRIDORCLASH_FUZZ_FAILURES) as
# <reader>-<hash>.bin; the smallest is the last one written. Once the reader is fixed, copy it under
# tests/Fixtures/<reader>/ with a name that says what it is, so the normal test run replays it
# (tests/Fuzzing/FoundCasesTests.cs says which reader each folder goes to).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cases=20000
minutes=""

while (($# > 0)); do
    case "$1" in
        --cases) cases="$2"; shift 2 ;;
        --minutes) minutes="$2"; shift 2 ;;
        -h|--help) sed -n '2,13p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "fuzz.sh: unknown argument '$1' (try --help)" >&2; exit 2 ;;
    esac
done

if ! [[ "$cases" =~ ^[1-9][0-9]*$ ]] || { [[ -n "$minutes" ]] && ! [[ "$minutes" =~ ^[1-9][0-9]*$ ]]; }; then
    echo "fuzz.sh: --cases and --minutes take a positive whole number" >&2
    exit 2
fi

export CORRIDORCLASH_FUZZ_CASES="$cases"
export CORRIDORCLASH_FUZZ_FAILURES="${CORRIDORCLASH_FUZZ_FAILURES:-$root/fuzz-failures}"
filter="FullyQualifiedName~FuzzTests"

dotnet build "$root/tests/CorridorClash.Tests.csproj" -c Release --nologo -v quiet
deadline=$(( $(date +%s) + ${minutes:-0} * 60 ))
round=1
while true; do
    echo "fuzz.sh: round $round, $cases cases per reader"
    dotnet test "$root/tests/CorridorClash.Tests.csproj" -c Release --no-build --nologo --filter "$filter"
    if [[ -z "$minutes" ]] || (( $(date +%s) >= deadline )); then
        break
    fi
    round=$((round + 1))
done
