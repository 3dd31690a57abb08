#!/usr/bin/env bash
# Runs the game's window with --trace many times, each through the start-up (where the analytics dependency check
# writes its events from a worker thread) and onto the start panel, and checks every line of every trace: one
# whole JSON object a line, written once (no line holding two objects, no line cut short, no line right after
# an identical one). Exits 1 if any trace breaks the rule, showing its lines.
#
#   scripts/window-trace-loop.sh                200 runs of 240 frames, 4 at a time
#   scripts/window-trace-loop.sh --runs 20 --jobs 2 --frames 400
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs=200
jobs=4
frames=240

while (($# > 0)); do
    case "$1" in
        --runs) runs="$2"; shift 2 ;;
        --jobs) jobs="$2"; shift 2 ;;
        --frames) frames="$2"; shift 2 ;;
        -h|--help) sed -n '2,9p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "window-trace-loop.sh: unknown argument '$1' (try --help)" >&2; exit 2 ;;
    esac
done

if ! [[ "$runs" =~ ^[1-9][0-9]*$ && "$jobs" =~ ^[1-9][0-9]*$ && "$frames" =~ ^[1-9][0-9]*$ ]]; then
    echo "window-trace-loop.sh: --runs, --jobs and --frames take a positive whole number" >&2
    exit 2
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Host/CorridorClash.Host.csproj" -c Release --nologo -v quiet >&2
game="$root/src/Host/bin/Release/net10.0/corridorclash.dll"

# Every line the trace writer makes: one object, starting with its frame and time and ending with its brace.
whole='^\{"frame":[0-9]+,"t":"[0-9.]+","event":"[a-z-]+".*\}$'

one_run() {
    local n=$1 dir="$work/run-$1"
    mkdir -p "$dir"
    # A range of display numbers of its own for each job, so that runs side by side never reach for the same one.
    if ! xvfb-run -a -n $((300 + n % jobs * 20)) -s "-screen 0 1280x1024x24" \
        dotnet "$game" --frames "$frames" --mute --seed "$n" --data-dir "$dir/data" --trace "$dir/trace.jsonl" \
        > "$dir/out.txt" 2>&1; then
        echo "run $n: the game failed"; cat "$dir/out.txt"; return 1
    fi

    local problem=""
    if ! [[ -s "$dir/trace.jsonl" ]]; then
        problem="the trace is empty"
    elif grep -Evq "$whole" "$dir/trace.jsonl"; then
        problem="a line is not one whole object: $(grep -Ev "$whole" "$dir/trace.jsonl" | head -3)"
    elif grep -q '}{' "$dir/trace.jsonl"; then
        problem="a line holds two objects: $(grep '}{' "$dir/trace.jsonl" | head -3)"
    elif [[ -n "$(uniq -d "$dir/trace.jsonl")" ]]; then
        problem="a line is written twice: $(uniq -d "$dir/trace.jsonl" | head -3)"
    fi

    if [[ -n "$problem" ]]; then
        echo "run $n: $problem"
        return 1
    fi

    rm -rf "$dir"
}

export -f one_run
export work game frames jobs whole

failed=0
for ((n = 1; n <= runs; n++)); do
    one_run "$n" > "$work/result-$n.txt" 2>&1 &
    if ((n % jobs == 0 || n == runs)); then
        wait || true
    fi
done

for ((n = 1; n <= runs; n++)); do
    if [[ -s "$work/result-$n.txt" ]]; then
        failed=$((failed + 1))
        cat "$work/result-$n.txt"
    fi
done

echo "window-trace-loop.sh: $((runs - failed)) of $runs window traces whole, every line written once"
((failed == 0))
