#!/usr/bin/env bash
# Cuts the game's font from Debian's WenQuanYi Micro Hei (fonts-wqy-microhei) down to the characters the game can
# show, using Debian's fonttools (pyftsubset). The character list comes from the font-coverage test, which gathers
# every text of the scene and the code; run this again whenever interface texts change.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$here/../.."
source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
if [ ! -f "$source_font" ] || ! command -v pyftsubset >/dev/null; then
  echo "needs the Debian packages fonts-wqy-microhei and fonttools" >&2
  exit 1
fi
PELLMOOR_WRITE_CHARS=1 dotnet test "$repo/tests/Pellmoor.Desktop.Tests" -c Release \
  --filter "FullyQualifiedName~FontCoverageTests.The_character_list_is_what_the_game_shows" >/dev/null
# A collection (.ttc) would make raylib fall back to its default font, so the first face is cut to a plain .ttf.
pyftsubset "$source_font" --font-number=0 --text-file="$here/chars.txt" \
  --output-file="$here/wqy-microhei-subset.ttf" --layout-features='*' --notdef-outline
echo "$(wc -m < "$here/chars.txt") characters -> $(stat -c %s "$here/wqy-microhei-subset.ttf") bytes"
