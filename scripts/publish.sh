#!/usr/bin/env bash
# Builds the game for players: for each platform a self-contained, precompiled folder with its native
# libraries (no .NET needed to run it), zipped as dist/Pawhouse-<version>-<platform>.zip, and lists
# what each zip holds. Platforms default to linux-x64, win-x64 and osx-arm64; name some to build only
# those (scripts/publish.sh linux-x64). The runtime of each platform comes from NuGet. Runs on
# Linux x64 (the Linux build draws its icons by running), with xvfb-run when there is no display.
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[[ ${#rids[@]} -gt 0 ]] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/Pawhouse.Desktop/Pawhouse.Desktop.csproj -getProperty:Version)
mkdir -p dist
for rid in "${rids[@]}"; do
  name="Pawhouse-$version-$rid"
  rm -rf "dist/$name" "dist/$name.zip"
  # Trimming stays off: the game finds animation handlers and its statics by reflection.
  dotnet publish src/Pawhouse.Desktop/Pawhouse.Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -o "dist/$name"
  rm -f "dist/$name"/*.pdb
  if [[ $rid == linux-* ]]; then
    # The menu entry, its installer and the icon, drawn by the game itself (in a window: a virtual
    # screen when there is no display).
    cp packaging/linux/pawhouse.desktop packaging/linux/install.sh "dist/$name/"
    icons=("dist/$name/Pawhouse.Desktop" --icons "dist/$name/icons")
    if [[ -n "${DISPLAY:-}" ]]; then "${icons[@]}"; else xvfb-run -a "${icons[@]}"; fi 2>/dev/null
  fi
  (cd dist && zip -qr9 "$name.zip" "$name")
  echo "== dist/$name.zip ($(du -h "dist/$name.zip" | cut -f1))"
  unzip -l "dist/$name.zip"
done
