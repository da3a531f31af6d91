#!/usr/bin/env bash
# Makes the archives a player downloads, into dist/: the game built self-contained (no .NET needed to play) and
# compiled ahead to native code (ReadyToRun), for each system, from this Linux machine.
#   ./release.sh                  all four: linux-x64, win-x64, osx-x64, osx-arm64
#   ./release.sh linux-x64 ...    only these
# The version is the one in Directory.Build.props; the archives are named pellmoor-VERSION-TARGET.
set -euo pipefail
cd "$(dirname "$0")"
repo=$(pwd)
all=(linux-x64 win-x64 osx-x64 osx-arm64)
if [ $# -eq 0 ]; then targets=("${all[@]}"); else targets=("$@"); fi
for target in "${targets[@]}"; do
  [[ " ${all[*]} " == *" $target "* ]] || { echo "release.sh: unknown target $target (known: ${all[*]})" >&2; exit 2; }
done
tools=(tar gzip)
[[ " ${targets[*]} " == *" linux-x64 "* && ${#targets[@]} -eq 1 ]] || tools+=(zip)
for tool in "${tools[@]}"; do
  command -v "$tool" >/dev/null || { echo "release.sh: needs $tool (the Debian package $tool)" >&2; exit 1; }
done

version=$(dotnet msbuild src/Pellmoor.Desktop -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p dist

# The build's own folders stay apart from a developer's bin/ and obj/, so a release never mixes with a test run.
publish() {
  dotnet publish src/Pellmoor.Desktop -c Release -r "$1" --self-contained --nologo -v quiet \
    --artifacts-path "$work/build" -p:CompilingAhead=true -o "$2" >&2
  rm -f "$2"/*.pdb
}

linux() {
  local name="pellmoor-$version-linux-x64" dir="$work/linux/pellmoor-$version-linux-x64"
  mkdir -p "$dir/icons"
  publish linux-x64 "$dir/lib"
  cp release/pellmoor release/install.sh "$dir/"
  sed "s/@VERSION@/$version/" release/pellmoor.desktop > "$dir/pellmoor.desktop"
  cp assets/icon/pellmoor-{48,128,256}.png "$dir/icons/"
  tar -C "$work/linux" --owner=0 --group=0 --numeric-owner -cf - "$name" | gzip -9n > "dist/$name.tar.gz"
}

windows() {
  local name="pellmoor-$version-win-x64" dir="$work/windows/pellmoor-$version-win-x64"
  publish win-x64 "$dir"
  # Windows sees names without case; a player sees the game's own name on the program.
  mv "$dir/pellmoor.exe" "$dir/Pellmoor.exe"
  (cd "$work/windows" && rm -f "$repo/dist/$name.zip" && zip -qrX "$repo/dist/$name.zip" "$name")
}

# The oldest macOS the runtime itself was built for, from its library's load commands: LC_BUILD_VERSION (0x32)
# holds the platform and then the minimum version as xxxx.yy.zz in one number.
minimum_macos() {
  local file=$1 at=32 count cmd size minos
  u32() { od -An -tu4 -j "$1" -N4 "$file" | tr -d ' '; }
  count=$(u32 16)
  for ((i = 0; i < count; i++)); do
    cmd=$(u32 "$at")
    size=$(u32 $((at + 4)))
    if [ "$cmd" -eq 50 ]; then
      minos=$(u32 $((at + 12)))
      echo "$((minos >> 16)).$(((minos >> 8) & 255))"
      return
    fi
    at=$((at + size))
  done
  echo "release.sh: no minimum macOS found in $file" >&2
  return 1
}

mac() {
  local target=$1 name="pellmoor-$version-$1" app="$work/$1/Pellmoor.app"
  mkdir -p "$app/Contents/Resources"
  publish "$target" "$app/Contents/MacOS"
  mv "$app/Contents/MacOS/pellmoor" "$app/Contents/MacOS/Pellmoor"
  cp assets/icon/pellmoor.icns "$app/Contents/Resources/Pellmoor.icns"
  local oldest
  oldest=$(minimum_macos "$app/Contents/MacOS/libcoreclr.dylib")
  sed -e "s/@VERSION@/$version/" -e "s/@MINIMUM_MACOS@/$oldest/" release/Info.plist > "$app/Contents/Info.plist"
  (cd "$work/$target" && rm -f "$repo/dist/$name.zip" && zip -qryX "$repo/dist/$name.zip" Pellmoor.app)
}

for target in "${targets[@]}"; do
  case "$target" in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-*) mac "$target" ;;
  esac
done
ls -l dist/pellmoor-"$version"-*
