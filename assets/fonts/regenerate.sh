#!/usr/bin/env bash
# Cuts the game's font from Debian's WenQuanYi Micro Hei (fonts-wqy-microhei) down to the characters the game
# can show, using Debian's fonttools (pyftsubset). Run it again whenever interface texts change.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$here/../.."
source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
if [ ! -f "$source_font" ] || ! command -v pyftsubset >/dev/null; then
  echo "needs the Debian packages fonts-wqy-microhei and fonttools" >&2
  exit 1
fi
python3 "$here/scan_texts.py" "$repo/src/Pellmoor" "$repo/src/Pellmoor.Desktop" > "$here/chars.txt"
pyftsubset "$source_font" --font-number=0 --text-file="$here/chars.txt" \
  --output-file="$here/wqy-microhei-subset.ttf" --layout-features='*' --notdef-outline
echo "$(wc -m < "$here/chars.txt") characters -> $(stat -c %s "$here/wqy-microhei-subset.ttf") bytes"
