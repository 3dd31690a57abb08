#!/usr/bin/env bash
# Starts the game's window many times in a row, each on a virtual display of its own where the game is the only
# client, draws a few frames and quits; any start that does not exit 0 is a failure. Exits 1 if one failed.
#   scripts/window-starts.sh [STARTS] [FRAMES]    (defaults: 200 starts of 3 frames)
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
starts="${1:-200}"
frames="${2:-3}"

data="$(mktemp -d)"
out="$data/start.txt"
trap 'rm -rf "$data"' EXIT

dotnet build "$root/src/Host/CorridorClash.Host.csproj" -c Release --nologo -v quiet >&2
game="$root/src/Host/bin/Release/net10.0/corridorclash.dll"

failed=0
for ((start = 1; start <= starts; start++)); do
    # Each search for a free display number starts somewhere else, so that runs beside this one (other tests
    # on the machine) seldom reach for the same number at the same moment.
    if xvfb-run -a -n $((200 + RANDOM % 600)) -s "-screen 0 1280x1024x24" \
        dotnet "$game" --frames "$frames" --mute --data-dir "$data/game" > "$out" 2>&1; then
        status=0
    else
        status=$?
    fi

    if ((status != 0)); then
        failed=$((failed + 1))
        echo "start $start: exit $status" >&2
        tail -n 5 "$out" | sed 's/^/    /' >&2
    fi
done

echo "$starts starts, $((starts - failed)) passed, $failed failed"
((failed == 0))
