#!/bin/sh
# Adds Ballhockey to the desktop's application menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/ballhockey.png" "$icons/ballhockey.png"
sed "s|^Exec=.*|Exec=\"$here/Ballhockey.Desktop\"|" "$here/ballhockey.desktop" > "$apps/ballhockey.desktop"
echo "Ballhockey is in your application menu."
