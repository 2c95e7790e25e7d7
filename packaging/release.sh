#!/usr/bin/env bash
# Builds the three release archives with the version in their names, and a checksum file beside them:
#   Ballhockey-<version>-linux-x64.tar.gz, Ballhockey-<version>-windows-x64.zip, Ballhockey-<version>-macos-arm64.zip,
#   Ballhockey-<version>-SHA256SUMS
# Usage: packaging/release.sh [output folder, dist/ by default] [extra publish arguments, e.g. -p:FeedbackAddress=...]
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
out=$(mkdir -p "${1:-$repo/dist}" && cd "${1:-$repo/dist}" && pwd)
shift || true
project="$repo/src/Ballhockey.Desktop"
version=$(dotnet msbuild "$project" -getProperty:Version)
name="Ballhockey-$version"
work="$out/$name-folders"
rm -rf "$work" "$out/$name"-*.tar.gz "$out/$name"-*.zip "$out/$name-SHA256SUMS"
mkdir -p "$work"

publish() {
    dotnet publish "$project" -c Release -r "$1" -o "$2" -p:ContinuousIntegrationBuild=true "${@:3}"
}

# Archives hold the files in name order, owned by nobody in particular, so two builds of one commit differ only in time.
publish linux-x64 "$work/$name-linux-x64" "$@"
tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner -czf "$out/$name-linux-x64.tar.gz" "$name-linux-x64"

publish win-x64 "$work/$name-windows-x64" "$@"
(cd "$work" && find "$name-windows-x64" | LC_ALL=C sort | zip -q -X "$out/$name-windows-x64.zip" -@)

publish osx-arm64 "$work/osx-arm64" "$@"
mac="$work/$name-macos-arm64"
mkdir -p "$mac"
"$repo/packaging/macos/make-app.sh" "$work/osx-arm64" "$mac/Ballhockey.app" "$version"
cp "$repo/THIRD-PARTY-NOTICES" "$mac/"
(cd "$work" && find "$name-macos-arm64" | LC_ALL=C sort | zip -q -X -y "$out/$name-macos-arm64.zip" -@)

(cd "$out" && sha256sum "$name-linux-x64.tar.gz" "$name-windows-x64.zip" "$name-macos-arm64.zip" >"$name-SHA256SUMS")
echo "Release $version in $out:"
cat "$out/$name-SHA256SUMS"
