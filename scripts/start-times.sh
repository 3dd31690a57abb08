#!/usr/bin/env bash
# Measures how long the window takes from process start to its first drawn frame, as the game's log reports it,
# for two builds side by side: A B A B ..., each start on a virtual display of its own, then the median, the
# lowest and the highest of each, with the load average before and after. A build is a corridorclash.dll, run
# with dotnet, or an executable such as the packaged game.
#   scripts/start-times.sh GAME_A GAME_B [RUNS] [-- GAME OPTIONS]    (default 10 runs each)
# Build each side first (dotnet build -c Release), e.g. one worktree on main and one on the branch;
# scripts/startup-compare.sh compares the build from source with the Linux package.
set -euo pipefail

if (($# < 2)); then
    sed -n '2,5p' "$0" >&2
    exit 2
fi

games=("$1" "$2")
runs="${3:-10}"
shift $(($# < 3 ? $# : 3))
[[ "${1:-}" == "--" ]] && shift
extra=("$@")

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "before: $(uptime)"
for ((run = 1; run <= runs; run++)); do
    for side in 0 1; do
        launch=()
        [[ "${games[$side]}" == *.dll ]] && launch=(dotnet)
        data="$work/data-$side-$run"
        xvfb-run -a -n $((200 + RANDOM % 600)) -s "-screen 0 1280x1024x24" \
            "${launch[@]}" "${games[$side]}" --frames 3 --mute --data-dir "$data" "${extra[@]}" > /dev/null 2>&1 || true
        ms="$(grep -o 'first frame drawn [0-9]*' "$data/corridorclash.log" 2>/dev/null | grep -o '[0-9]*$' || true)"
        if [[ -z "$ms" ]]; then
            echo "run $run of ${games[$side]}: no first frame in the log" >&2
            continue
        fi

        echo "$ms" >> "$work/side-$side"
    done
done

echo "after:  $(uptime)"
for side in 0 1; do
    sort -n "$work/side-$side" | awk -v name="${games[$side]}" '
        { v[NR] = $1 }
        END {
            median = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
            printf "%s: %d starts, first frame after %s ms median (%s to %s)\n", name, NR, median, v[1], v[NR]
        }'
done
