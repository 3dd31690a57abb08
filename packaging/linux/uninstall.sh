#!/usr/bin/env bash
# Removes what install.sh installed, by the list it left in ~/.local/lib/corridorclash, and nothing else: the
# saved progress in ~/.local/share/corridorclash stays, and so does every folder that held something before.
set -euo pipefail

fail() {
    echo "uninstall.sh: $*" >&2
    exit 1
}

[[ -n "${HOME:-}" ]] || fail "HOME is not set, so there is no ~/.local to uninstall from"
[[ "$HOME" == /* ]] || fail "HOME ('$HOME') is not an absolute path"

local_root="$HOME/.local"
lib="$local_root/lib/corridorclash"
manifest="$lib/installed-files"

[[ -f "$manifest" ]] || fail "no CorridorClash install was found ($manifest is missing)"

# Only the places install.sh writes: a list that names anything else (edited by hand, say) is not followed there.
ours() {
    case "$1" in
        "$lib" | "$lib"/* | "$local_root/bin/corridorclash" | "$local_root/share/applications/corridorclash.desktop" \
            | "$local_root/share/icons/hicolor/"*"/apps/corridorclash.png")
            return 0 ;;
    esac
    return 1
}

# A folder install.sh made on the way to one of its files: under ~/.local, never the saved progress.
our_folder() {
    case "$1" in
        "$local_root/share/corridorclash" | "$local_root/share/corridorclash"/*) return 1 ;;
        "$local_root" | "$local_root"/*) return 0 ;;
    esac
    return 1
}

files=()
folders=()
while IFS= read -r line; do
    case "$line" in
        "file "*) files+=("${line#file }") ;;
        "dir "*) folders+=("${line#dir }") ;;
    esac
done < "$manifest"

removed=0
for file in "${files[@]}"; do
    [[ "$file" == "$manifest" ]] && continue
    if ! ours "$file"; then
        echo "uninstall.sh: leaving $file alone: install.sh never writes there" >&2
        continue
    fi

    if [[ -L "$file" || -f "$file" ]]; then
        rm -f "$file"
        removed=$((removed + 1))
    fi
done
rm -f "$manifest"

# Deepest first; a folder that holds something the player put there stays.
for ((i = ${#folders[@]} - 1; i >= 0; i--)); do
    folder="${folders[i]}"
    if our_folder "$folder" && [[ -d "$folder" && ! -L "$folder" ]]; then
        rmdir "$folder" 2>/dev/null || true
    fi
done

echo "CorridorClash is uninstalled ($removed files removed); the saved progress in $local_root/share/corridorclash is kept."
