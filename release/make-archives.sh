#!/usr/bin/env bash
# The archives a player downloads, one per system, each holding the game (self-contained, compiled ahead),
# its content, this folder's read-me and the licences of everything bundled:
#   Halvex-<version>-linux-x64.tar.gz, Halvex-<version>-win-x64.zip, Halvex-<version>-osx-arm64.zip
# Usage: bash release/make-archives.sh [OUTPUT-FOLDER]   (default: release/out)
set -euo pipefail
cd "$(dirname "$0")/.."

out="$(realpath -m "${1:-release/out}")"
version="$(dotnet msbuild src/Halvex.App -getProperty:Version)"
runtime_version="$(dotnet msbuild src/Halvex.App -getProperty:BundledNETCoreAppPackageVersion)"
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

for rid in linux-x64 win-x64 osx-arm64; do
    name="Halvex-$version-$rid"
    dir="$stage/$name"
    echo "Publishing $name"
    if ! dotnet publish src/Halvex.App -c Release -r "$rid" -o "$dir" >"$stage/$rid.log" 2>&1; then
        tail -n 20 "$stage/$rid.log"
        exit 1
    fi

    # Debugging symbols and the code's API notes mean nothing to a player.
    rm -f "$dir"/*.pdb "$dir"/Halvex*.xml

    # The .NET runtime's own licence and notices come from the runtime pack the publish took.
    runtime="$packages/microsoft.netcore.app.runtime.$rid/$runtime_version"
    mkdir -p "$dir/licenses"
    cp release/licenses/* "$dir/licenses/"
    cp "$dir/Content/Fonts/LICENSE-DejaVu.txt" "$dir/licenses/DejaVu-fonts.txt"
    cp "$runtime/LICENSE.TXT" "$dir/licenses/dotnet-runtime.txt"
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/dotnet-runtime-third-party-notices.txt"
    cp release/README.txt "$dir/README.txt"

    case "$rid" in
        linux-*) archive="$out/$name.tar.gz"; rm -f "$archive"; tar -C "$stage" -czf "$archive" "$name" ;;
        *) archive="$out/$name.zip"; rm -f "$archive"; (cd "$stage" && zip -qrX "$archive" "$name") ;;
    esac
    echo "  $archive"
done
