#!/usr/bin/env bash
# Checks the Linux player build as a player gets it. Unzips the newest dist/Pawhouse-*-linux-x64.zip
# (scripts/publish.sh linux-x64 makes it) into a temporary folder and runs it with no .NET on the PATH,
# the installed .NET hidden as well where the machine allows (root with mount namespaces): it prints
# its version, runs a headless script to the home scene, and opens its window (on a virtual screen
# when there is no display) to draw the lobby, checking the window's title and icon; install.sh is
# run into a scratch home. Prints how long each took. Exit 0 when all held.
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"; fi
zip=$(ls -t dist/Pawhouse-*-linux-x64.zip 2>/dev/null | head -1)
[[ -n "$zip" ]] || { echo "no dist/Pawhouse-*-linux-x64.zip: run scripts/publish.sh linux-x64 first" >&2; exit 1; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
unzip -q "$zip" -d "$work"
game=$(echo "$work"/Pawhouse-*/Pawhouse.Desktop)
mkdir -p "$work/empty-path" "$work/home"

# The game alone: a PATH without dotnet, no .NET variables, and the installed .NET out of sight.
hide=()
if dotnet=$(command -v dotnet) && [[ $(id -u) == 0 ]] && unshare -m true 2>/dev/null; then
  hide=(unshare -m --propagation private sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$(dirname "$(readlink -f "$dotnet")")")
  echo "the installed .NET ($(dirname "$(readlink -f "$dotnet")")) is hidden from the game"
fi
run() {
  "${hide[@]}" env -i HOME="$work/home" PATH="$work/empty-path" DISPLAY="$DISPLAY" ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} "$game" "$@"
}
now() { date +%s.%N; }
seconds() { echo "$1 $2" | awk '{ printf "%.2f", $2 - $1 }'; }
fail() { echo "FAILED: $*" >&2; exit 1; }

version=$(run --version) || fail "--version"
echo "version: $version"

HOME="$work/home" XDG_DATA_HOME="" sh "$(dirname "$game")/install.sh" >/dev/null || fail "install.sh"
grep -qxF "Exec=\"$game\"" "$work/home/.local/share/applications/pawhouse.desktop" || fail "the menu entry does not start the game"
for size in 16 32 48 256; do
  [[ -s "$work/home/.local/share/icons/hicolor/${size}x${size}/apps/pawhouse.png" ]] || fail "no ${size} px icon installed"
done
for png in "$(dirname "$game")"/icons/pawhouse-*.png; do
  size=${png##*-}; size=${size%.png}
  file "$png" | grep -q "PNG image data, $size x $size, 8-bit/color RGBA" || fail "$(file "$png")"
done
echo "install.sh put the menu entry and the icons in place"

cat > "$work/home.txt" <<'S'
wait 0.3
click click_GamePlay
wait 4
expect scene == 002-Game
S
start=$(now)
run --headless --data-dir "$work/save1" --set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --script "$work/home.txt" 2>/dev/null \
  || fail "the headless script"
echo "headless script to the home scene and exit: $(seconds "$start" "$(now)") s"

printf 'frames 1\nscreenshot lobby.png\nwait 3\n' > "$work/lobby.txt"
start=$(now)
run --data-dir "$work/save2" --script "$work/lobby.txt" 2>/dev/null &
game_pid=$!
for _ in $(seq 100); do [[ -s "$work/lobby.png" ]] && break; sleep 0.05; done
[[ -s "$work/lobby.png" ]] || fail "no lobby screenshot"
echo "window to its first lobby frame: $(seconds "$start" "$(stat -c %.9Y "$work/lobby.png")") s"
if command -v xprop >/dev/null; then
  xprop -name Pawhouse WM_NAME | grep -q '"Pawhouse"' || fail "the window is not titled Pawhouse"
  sizes=$(xprop -len 4000000 -name Pawhouse _NET_WM_ICON | grep -o 'Icon ([0-9]* x [0-9]*)' | tr '\n' ' ')
  [[ $sizes == *"16 x 16"*"256 x 256"* ]] || fail "the window's icon: '$sizes'"
  echo "window title Pawhouse, icon sizes: $sizes"
fi
wait "$game_pid" || fail "the window's script"
cp "$work/lobby.png" dist/lobby-check.png
echo "all held (the lobby as drawn: dist/lobby-check.png)"
