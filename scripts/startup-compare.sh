#!/usr/bin/env bash
# Measures how long the window takes from process start to its first drawn frame (the log's "first frame drawn
# N ms after the process started"), for the framework-dependent build (dotnet corridorclash.dll) and for the
# packaged linux-x64 build, side by side: A B A B ..., each start on a virtual display of its own. Prints every
# run, the median of each, and the load before and after.
#   scripts/startup-compare.sh [RUNS]    (default: 10 runs of each)
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs="${1:-10}"

scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

dotnet build "$root/src/Host/CorridorClash.Host.csproj" -c Release --nologo -v quiet >&2
framework_dependent="$root/src/Host/bin/Release/net10.0/corridorclash.dll"
package="$("$root/scripts/package.sh" linux-x64)"
tar -C "$scratch" -xzf "$package"
packaged="$(echo "$scratch"/corridorclash-*-linux-x64/app/corridorclash)"

# One start: prints the milliseconds to the first frame, or fails with the game's output.
first_frame() {
    local data="$scratch/data-$RANDOM$RANDOM"
    if ! xvfb-run -a -n $((200 + RANDOM % 600)) -s "-screen 0 1280x1024x24" \
        "$@" --frames 3 --mute --data-dir "$data" > "$scratch/out.txt" 2>&1; then
        cat "$scratch/out.txt" >&2
        return 1
    fi

    sed -n 's/^first frame drawn \([0-9]*\) ms after the process started$/\1/p' "$data/corridorclash.log"
}

median() {
    sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'
}

echo "before: $(uptime)"
a=()
b=()
for ((run = 1; run <= runs; run++)); do
    a+=("$(first_frame dotnet "$framework_dependent")")
    b+=("$(first_frame "$packaged")")
    echo "run $run: framework-dependent ${a[-1]} ms, packaged ${b[-1]} ms"
done
echo "after: $(uptime)"

median_a="$(printf '%s\n' "${a[@]}" | median)"
median_b="$(printf '%s\n' "${b[@]}" | median)"
echo "median of $runs: framework-dependent $median_a ms, packaged $median_b ms"
