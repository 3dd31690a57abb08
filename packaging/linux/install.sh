#!/usr/bin/env bash
# Installs CorridorClash for the current user, under ~/.local as the XDG layout has it: the game in
# ~/.local/lib/corridorclash, a link to it in ~/.local/bin, the menu entry in ~/.local/share/applications and the
# icons in ~/.local/share/icons/hicolor. Every file and folder it makes is listed in the game's folder, so that
# uninstall.sh removes exactly those. The saved progress (~/.local/share/corridorclash) is never touched.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

fail() {
    echo "install.sh: $*" >&2
    exit 1
}

[[ -n "${HOME:-}" ]] || fail "HOME is not set, so there is no ~/.local to install into"
[[ "$HOME" == /* ]] || fail "HOME ('$HOME') is not an absolute path"
[[ "$HOME" != *$'\n'* ]] || fail "HOME holds a line break"
[[ -x "$here/app/corridorclash" ]] || fail "the game is missing beside this script ($here/app/corridorclash)"

local_root="$HOME/.local"
lib="$local_root/lib/corridorclash"
link="$local_root/bin/corridorclash"
entry="$local_root/share/applications/corridorclash.desktop"
icons_root="$local_root/share/icons/hicolor"
manifest="$lib/installed-files"

# An earlier install is taken away first, by its own list, so that files the new version no longer has go too.
if [[ -f "$manifest" && -f "$lib/uninstall.sh" ]]; then
    bash "$lib/uninstall.sh" >/dev/null
elif [[ -e "$lib" || -L "$lib" ]]; then
    fail "$lib exists but was not installed by this script; move it away and run install.sh again"
fi

icon_files=()
for size in 256 48; do
    icon_files+=("$icons_root/${size}x${size}/apps/corridorclash.png")
done

# Nothing of the player's is overwritten: a file of ours can only be in one of these places after the
# uninstall above, so anything there now is someone else's.
for target in "$link" "$entry" "${icon_files[@]}"; do
    if [[ -e "$target" || -L "$target" ]]; then
        fail "$target already exists and was not installed by this script; move it away and run install.sh again"
    fi
done

listed=()

# Makes the folder and the ones above it that are missing, noting each one made.
make_folder() {
    local folder="$1" missing=()
    while [[ ! -d "$folder" ]]; do
        [[ -e "$folder" || -L "$folder" ]] && fail "$folder is in the way: it is not a folder"
        missing=("$folder" "${missing[@]}")
        folder="$(dirname "$folder")"
    done

    local made
    for made in "${missing[@]}"; do
        mkdir "$made"
        listed+=("dir $made")
    done
}

make_folder "$lib"
# The copy makes the game's own folders (its levels, panels and sounds); they are noted first, so that the
# uninstall, going backwards, empties each before it removes it.
while IFS= read -r folder; do
    [[ "$folder" == "." ]] || listed+=("dir $lib/${folder#./}")
done < <(cd "$here/app" && find . -type d | sort)

cp -R "$here/app/." "$lib/"
while IFS= read -r file; do
    listed+=("file $lib/${file#./}")
done < <(cd "$here/app" && find . ! -type d | sort)

cp "$here/uninstall.sh" "$lib/uninstall.sh"
chmod +x "$lib/uninstall.sh"
listed+=("file $lib/uninstall.sh")

make_folder "$(dirname "$link")"
ln -s "$lib/corridorclash" "$link"
listed+=("file $link")

# The menu starts the game by its full path: ~/.local/bin is not on every session's PATH. A path with a
# character the entry's quoting would have to escape falls back to the name.
exec_line="Exec=corridorclash"
if [[ "$link" != *[\"\`\$\\]* ]]; then
    exec_line="Exec=\"$link\""
fi

make_folder "$(dirname "$entry")"
sed "s|^Exec=.*|$(printf '%s' "$exec_line" | sed 's/[&|]/\\&/g')|" "$here/corridorclash.desktop" > "$entry"
listed+=("file $entry")

for size in 256 48; do
    icon="$icons_root/${size}x${size}/apps/corridorclash.png"
    make_folder "$(dirname "$icon")"
    cp "$here/icons/corridorclash-$size.png" "$icon"
    listed+=("file $icon")
done

listed+=("file $manifest")
printf '%s\n' "${listed[@]}" > "$manifest"

echo "CorridorClash is installed: run 'corridorclash' (from $link) or pick it in the applications menu."
if [[ ":${PATH:-}:" != *":$local_root/bin:"* ]]; then
    echo "$local_root/bin is not on your PATH; the menu entry works all the same."
fi
