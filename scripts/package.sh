#!/usr/bin/env bash
# Builds self-contained packages of the game (no .NET needed to play) into dist/:
#   scripts/package.sh [--dist DIR] [RID...]   RIDs: linux-x64 win-x64 osx-x64 osx-arm64 (default: all four)
# linux-x64 gives a tar.gz with install.sh / uninstall.sh, a menu entry and icons; win-x64 a zip with
# corridorclash.exe; the two macOS ones a zip with CorridorClash.app. The build runs in artifacts/package, apart
# from the everyday bin/ and obj/ folders, so a test run that uses those is never disturbed. Prints the path of
# each package made.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
every_rid=(linux-x64 win-x64 osx-x64 osx-arm64)

fail() {
    echo "package.sh: $*" >&2
    exit 1
}

if [[ "${1:-}" == -h || "${1:-}" == --help ]]; then
    sed -n '2,7p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'
    exit 0
fi

dist="$root/dist"
if [[ "${1:-}" == --dist ]]; then
    [[ -n "${2:-}" ]] || fail "--dist needs a folder"
    dist="$(mkdir -p "$2" && cd "$2" && pwd)"
    shift 2
fi

rids=("$@")
if ((${#rids[@]} == 0)); then
    rids=("${every_rid[@]}")
fi

for rid in "${rids[@]}"; do
    [[ " ${every_rid[*]} " == *" $rid "* ]] || fail "unknown RID '$rid': pick from ${every_rid[*]}"
done

version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n 1)"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([-.][0-9A-Za-z.-]+)?$ ]] \
    || fail "Directory.Build.props sets no usable <Version> (found '$version')"

for rid in "${rids[@]}"; do
    if [[ "$rid" != linux-x64 ]] && ! command -v zip >/dev/null 2>&1; then
        fail "the $rid package is a zip and 'zip' is not installed (Debian package zip)"
    fi
done

build="$root/artifacts/package"
stage="$build/stage"
rm -rf "$stage"
mkdir -p "$stage" "$dist"

quiet=(--nologo -v quiet)

# The icons are drawn afresh for every package run; no picture is kept in the repository.
dotnet publish "$root/tools/IconGen/IconGen.csproj" -c Release --artifacts-path "$build" -o "$build/icongen" \
    "${quiet[@]}" >&2
icons="$build/icons"
dotnet "$build/icongen/icongen.dll" "$icons" >/dev/null

# Self-contained and compiled ahead to native code (ReadyToRun), so that the first frame does not wait for the
# JIT; the symbols stay inside the assemblies so a crash report still names its lines. On Linux the game and the
# runtime are compiled as one (composite), which also covers the generic code they share: its first frame came
# about 30 ms sooner, measured side by side. The other platforms keep the plain form, which cannot be timed here.
publish() {
    local rid="$1" out="$2" composite=false
    [[ "$rid" == linux-x64 ]] && composite=true
    dotnet publish "$root/src/Host/CorridorClash.Host.csproj" -c Release -r "$rid" --self-contained \
        --artifacts-path "$build" -o "$out" "${quiet[@]}" \
        -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=$composite -p:DebugType=embedded \
        -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false \
        >&2
}

zip_folder() {
    local parent="$1" name="$2" archive="$3"
    rm -f "$archive"
    (cd "$parent" && zip -q -r -y -X "$archive" "$name")
}

for rid in "${rids[@]}"; do
    name="corridorclash-$version-$rid"
    case "$rid" in
        linux-x64)
            folder="$stage/$name"
            publish "$rid" "$folder/app"
            cp "$root/packaging/linux/corridorclash.desktop" "$folder/"
            install -m 755 "$root/packaging/linux/install.sh" "$root/packaging/linux/uninstall.sh" "$folder/"
            mkdir -p "$folder/icons"
            cp "$icons/corridorclash-256.png" "$icons/corridorclash-48.png" "$folder/icons/"
            archive="$dist/$name.tar.gz"
            tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
            ;;
        win-x64)
            publish "$rid" "$stage/$name"
            archive="$dist/$name.zip"
            zip_folder "$stage" "$name" "$archive"
            ;;
        osx-*)
            contents="$stage/$name/CorridorClash.app/Contents"
            publish "$rid" "$contents/MacOS"
            mkdir -p "$contents/Resources"
            cp "$icons/corridorclash.icns" "$contents/Resources/"
            sed "s/@VERSION@/$version/g" "$root/packaging/macos/Info.plist" > "$contents/Info.plist"
            printf 'APPL????' > "$contents/PkgInfo"
            archive="$dist/$name.zip"
            zip_folder "$stage/$name" CorridorClash.app "$archive"
            ;;
    esac
    echo "$archive"
done
