#!/usr/bin/env bash
# Runs every test in Release. The window tests start the game on a virtual X display (xvfb-run) and drive it
# with xdotool, and the package tests build the packages (zip), check the menu entry (desktop-file-validate) and
# unpack and run them; so on a Debian machine that lacks them this first installs xvfb, xauth, xdotool, a font, zip
# and desktop-file-utils.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
needed=(xvfb xauth fontconfig fonts-dejavu-core xdotool zip desktop-file-utils)

missing=()
for package in "${needed[@]}"; do
    if ! dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed"; then
        missing+=("$package")
    fi
done

if ((${#missing[@]} > 0)); then
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "test.sh: the window tests need ${missing[*]}, and there is no apt-get here to install them" >&2
        exit 1
    fi

    as_root=()
    if [[ "$(id -u)" -ne 0 ]]; then
        as_root=(sudo)
    fi

    echo "test.sh: installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y "${missing[@]}"
fi

dotnet test "$root/CorridorClash.slnx" -c Release
