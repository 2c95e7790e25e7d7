#!/bin/sh
# Takes out what install-desktop-entry.sh put in: the menu entry and the icons, and the folders it made for them
# when nothing else is in them.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data="${XDG_DATA_HOME:-$HOME/.local/share}"

rm -f "$data/applications/ballhockey.desktop"
for icon in "$here"/icons/hicolor/*/apps/ballhockey.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    rm -f "$data/icons/hicolor/$size/apps/ballhockey.png"
    rmdir "$data/icons/hicolor/$size/apps" "$data/icons/hicolor/$size" 2>/dev/null || true
done
rmdir "$data/icons/hicolor" "$data/icons" "$data/applications" 2>/dev/null || true

echo "Ballhockey is no longer in your application menu."
