#!/usr/bin/env bash
# Replays scripts/first-level.txt headless many times, each run with the same seed and a fresh data folder, and
# checks that every trace is byte for byte the first one. Runs go several at a time, so that the machine is busy
# and any timing that leaks into a trace shows. Exits 1 at the first trace that differs, showing where.
#
#   scripts/trace-repeat.sh                     200 runs with --seed 3, 4 at a time
#   scripts/trace-repeat.sh --runs 50 --seed 8  50 runs with --seed 8
#   scripts/trace-repeat.sh --jobs 1 -- --offline   one at a time; options after -- go to the game
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs=200
seed=3
jobs=4
game_args=()

while (($# > 0)); do
    case "$1" in
        --runs) runs="$2"; shift 2 ;;
        --seed) seed="$2"; shift 2 ;;
        --jobs) jobs="$2"; shift 2 ;;
        --) shift; game_args=("$@"); break ;;
        -h|--help) sed -n '2,9p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) echo "trace-repeat.sh: unknown argument '$1' (try --help)" >&2; exit 2 ;;
    esac
done

if ! [[ "$runs" =~ ^[1-9][0-9]*$ && "$jobs" =~ ^[1-9][0-9]*$ && "$seed" =~ ^-?[0-9]+$ ]]; then
    echo "trace-repeat.sh: --runs and --jobs take a positive whole number, --seed a whole number" >&2
    exit 2
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/Host/CorridorClash.Host.csproj" -c Release --nologo -v quiet >&2
game="$root/src/Host/bin/Release/net10.0/corridorclash.dll"

# One run: its own data folder and trace, its output kept beside them for a run that fails.
replay() {
    local n="$1"
    shift
    dotnet "$game" --headless --seed "$seed" --script "$root/scripts/first-level.txt" \
        --data-dir "$work/data-$n" --trace "$work/trace-$n.jsonl" "$@" > "$work/output-$n.txt" 2>&1 \
        || { echo "trace-repeat.sh: run $n exited $?; its output:" >&2; cat "$work/output-$n.txt" >&2; return 1; }
}
export -f replay
export game seed work root

started=$(date +%s)
seq 1 "$runs" | xargs -P "$jobs" -I{} bash -c 'replay "$@"' replay {} ${game_args[@]+"${game_args[@]}"} || exit 1

first="$work/trace-1.jsonl"
for n in $(seq 2 "$runs"); do
    if ! cmp -s "$first" "$work/trace-$n.jsonl"; then
        echo "trace-repeat.sh: the trace of run $n differs from the first:" >&2
        diff "$first" "$work/trace-$n.jsonl" | head -20 >&2
        exit 1
    fi
done

extra="${game_args[*]:-}"
echo "trace-repeat.sh: $runs runs with --seed $seed${extra:+ $extra}, every trace byte-identical to the first" \
     "($(wc -l < "$first") lines, sha256 $(sha256sum "$first" | cut -c1-16)), in $(( $(date +%s) - started )) s"
