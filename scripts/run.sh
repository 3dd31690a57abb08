#!/usr/bin/env bash
# Builds the game in Release and starts it. Every argument goes to the game: scripts/run.sh --help
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

# Build chatter goes to stderr so that the game's own output (--help) stays clean on stdout.
dotnet build "$root/src/Host/CorridorClash.Host.csproj" -c Release --nologo -v quiet >&2
exec dotnet "$root/src/Host/bin/Release/net10.0/corridorclash.dll" "$@"
