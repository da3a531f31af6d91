#!/usr/bin/env bash
# Draws the game's icon again from draw-icon.cs, its one source, into this folder: the PNGs the Linux desktop and the
# window take, the Windows .ico and the macOS .icns. Run it after changing the drawing; the results are kept here.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
cd "$here"
dotnet run draw-icon.cs -- "$here"
ls -l pellmoor-*.png pellmoor.ico pellmoor.icns
