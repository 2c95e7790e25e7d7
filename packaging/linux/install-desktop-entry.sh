#!/bin/sh
# Adds Ballhockey with its icon to this user's application menu, pointing at the folder this script is in,
# whatever that folder is called. uninstall-desktop-entry.sh takes it out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
data="${XDG_DATA_HOME:-$HOME/.local/share}"

case $here in
*'
'*)
    echo "A menu entry cannot name a folder with a line break in its name: move Ballhockey to another folder." >&2
    exit 1
    ;;
esac

# The entry names the game as one quoted argument: inside the quotes a backslash, a double quote, a backtick and a
# dollar sign are escaped with a backslash, and the entry's own escaping doubles every backslash once more;
# a percent sign is doubled, as it would otherwise start a field code.
game=$(printf '%s\n' "$here/Ballhockey.Desktop" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')

mkdir -p "$data/applications"
while IFS= read -r line || [ -n "$line" ]; do
    case $line in
    Exec=*) printf 'Exec="%s"\n' "$game" ;;
    *) printf '%s\n' "$line" ;;
    esac
done <"$here/ballhockey.desktop" >"$data/applications/ballhockey.desktop"

for icon in "$here"/icons/hicolor/*/apps/ballhockey.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/ballhockey.png"
done

echo "Ballhockey is in your application menu."
