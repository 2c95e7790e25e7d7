#!/bin/sh
# Lays out Ballhockey.app from a published osx folder: the game in Contents/MacOS, its Info.plist with the version,
# the icon in Contents/Resources. On a Mac it signs the bundle ad hoc, so it opens after the first-run confirmation.
# Usage: make-app.sh <published folder> <Ballhockey.app to make> <version>
set -eu
published=$1
app=$2
version=$3
here=$(cd "$(dirname "$0")" && pwd)

rm -rf "$app"
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
cp -R "$published/." "$app/Contents/MacOS/"
sed "s/@VERSION@/$version/g" "$here/Info.plist" >"$app/Contents/Info.plist"
cp "$here/../icons/ballhockey.icns" "$app/Contents/Resources/ballhockey.icns"
printf 'APPL????' >"$app/Contents/PkgInfo"

if [ "$(uname -s)" = Darwin ]; then
    codesign --force --deep --sign - "$app"
fi
