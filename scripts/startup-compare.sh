#!/usr/bin/env bash
# Measures how long the window takes from process start to its first drawn frame (the log's "first frame drawn
# N ms after the process started"), for the framework-dependent build (dotnet corridorclash.dll) and for the
# packaged linux-x64 build, side by side (scripts/start-times.sh: A B A B ..., each start on a virtual display of
# its own, the median and spread of each, the load before and after).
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

"$root/scripts/start-times.sh" "$framework_dependent" "$packaged" "$runs"
