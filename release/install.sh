#!/bin/sh
# Puts Pellmoor among this user's applications, with its icon, starting the game from where this folder lies.
# No root is needed: everything goes under the user's own data folder.
#   ./install.sh              install (run it again after moving this folder)
#   ./install.sh --uninstall  take the menu entry and the icons away again (the saved game stays)
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data=${XDG_DATA_HOME:-}
# The XDG rules say a relative value is invalid and must be ignored.
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
entry=$data/applications/pellmoor.desktop
icons=$data/icons/hicolor
sizes="48 128 256"

# An icon cache the user's theme folder already keeps is brought up to date; none is made where there was none,
# since the desktop would then trust it and miss the icons that other programs put there later.
refresh() {
  if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
  fi
}

case "${1:-}" in
  --uninstall)
    rm -f "$entry"
    for size in $sizes; do rm -f "$icons/${size}x$size/apps/pellmoor.png"; done
    refresh
    echo "Pellmoor is no longer in the menu; the saved game stays in $data/pellmoor"
    exit 0 ;;
  "") ;;
  *) echo "install.sh: unknown option $1 (give none to install, or --uninstall)" >&2; exit 2 ;;
esac

case "$here" in *"
"*) echo "install.sh: this folder's path holds a line break, which a menu entry cannot name; move the folder" >&2; exit 2 ;; esac
# The path is quoted as a desktop entry wants: \ " ` $ escaped inside double quotes, every backslash then doubled
# as the entry's text escapes it again, and % doubled since it starts a field code.
exec_line=$(printf '%s' "$here/pellmoor" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')

mkdir -p "$data/applications"
for size in $sizes; do
  mkdir -p "$icons/${size}x$size/apps"
  cp "$here/icons/pellmoor-$size.png" "$icons/${size}x$size/apps/pellmoor.png"
done
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_line" | sed -e 's/[|&\\]/\\&/g')\"|" "$here/pellmoor.desktop" > "$entry.new"
mv "$entry.new" "$entry"
refresh
echo "Pellmoor is in the menu (Games); ./install.sh --uninstall takes it away"
