#!/usr/bin/env sh
# Adds Pawhouse to this user's desktop menu: the menu entry points at the game in this folder and the
# icons go to the user's icon theme. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
for png in "$here"/icons/pawhouse-*.png; do
  size=${png##*-}; size=${size%.png}
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/pawhouse.png"
done
mkdir -p "$data/applications"
game=$(printf '%s' "$here/Pawhouse.Desktop" | sed 's/[\\&|]/\\&/g')
sed "s|^Exec=.*|Exec=\"$game\"|" "$here/pawhouse.desktop" > "$data/applications/pawhouse.desktop"
echo "Pawhouse is in the menu ($data/applications/pawhouse.desktop)."
