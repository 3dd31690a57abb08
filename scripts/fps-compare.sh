#!/usr/bin/env bash
# Runs the game's window on a level, dumping its last frame, and then a bare raylib program that replays that
# frame with plain calls (tools/RaylibBaseline: the same merged meshes, primitives, camera and texts), one after
# the other under xvfb, at 540 x 960 and 1080 x 1920, with 4x multisampling off and on (both programs alike), and
# prints both frame rates and the ratio game / baseline.
#
#   scripts/fps-compare.sh            # level 40, 600 frames each
#   LEVEL=1 FRAMES=300 MSAA=off scripts/fps-compare.sh
set -euo pipefail
cd "$(dirname "$0")/.."

level="${LEVEL:-40}"
frames="${FRAMES:-600}"
read -r -a modes <<<"${MSAA:-off on}"
for mode in "${modes[@]}"; do
    if [[ "$mode" != on && "$mode" != off ]]; then
        echo "fps-compare: MSAA takes on, off or both ('off on'), not '$mode'" >&2
        exit 2
    fi
done
if ! command -v xvfb-run >/dev/null; then
    echo "fps-compare: xvfb-run is missing (Debian: apt-get install xvfb xauth)" >&2
    exit 1
fi

dotnet build src/Host -c Release -v quiet -nologo >/dev/null
dotnet build tools/RaylibBaseline -c Release -v quiet -nologo >/dev/null
game=src/Host/bin/Release/net10.0/corridorclash.dll
baseline=tools/RaylibBaseline/bin/Release/net10.0/raylib-baseline.dll
data="$(mktemp -d)"
frame="$(mktemp -d)"
trap 'rm -rf "$data" "$frame"' EXIT

fps_of() { grep -o '[0-9.]* frames/s' | head -n 1 | cut -d ' ' -f 1; }

printf '%-11s %5s %10s %10s %8s  %s\n' window msaa game baseline ratio "game's 3-D pass"
for size in 540x960 1080x1920; do
for mode in "${modes[@]}"; do
    width="${size%x*}"
    height="${size#*x}"
    rm -rf "${data:?}"/*
    game_out="$(xvfb-run -a -s "-screen 0 1280x2000x24" dotnet "$game" --data-dir "$data" --level "$level" --seed 1 \
        --frames "$frames" --fps-report --dump-frame "$frame/$size.json" --msaa "$mode" --mute --width "$width" --height "$height" 2>/dev/null)"
    game_fps="$(fps_of <<<"$game_out")"
    pass="$(grep '^3-D pass:' <<<"$game_out" || true)"
    if [[ -z "$game_fps" || -z "$pass" ]]; then
        echo "fps-compare: the game printed no fps report at $size:" >&2
        echo "$game_out" >&2
        exit 1
    fi

    if [[ "$pass" == "3-D pass: 0 primitives"* ]]; then
        # The splash alone takes about three seconds; the level shows after it.
        echo "fps-compare: the game's last frame drew no 3-D scene at $size; give it more frames (FRAMES=$frames)" >&2
        exit 1
    fi

    baseline_out="$(xvfb-run -a -s "-screen 0 1280x2000x24" dotnet "$baseline" --dump "$frame/$size.json" \
        --frames "$frames" --msaa "$mode" --fps-report)"
    baseline_fps="$(fps_of <<<"$baseline_out")"
    if [[ -z "$baseline_fps" ]]; then
        echo "fps-compare: the baseline printed no fps report at $size:" >&2
        echo "$baseline_out" >&2
        exit 1
    fi

    ratio="$(awk -v g="$game_fps" -v b="$baseline_fps" 'BEGIN { printf "%.2f", g / b }')"
    printf '%-11s %5s %10s %10s %8s  %s\n' "$size" "$mode" "$game_fps" "$baseline_fps" "$ratio" "${pass#3-D pass: }"
done
done
