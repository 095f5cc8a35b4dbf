#!/usr/bin/env bash
# Screenshots of every dialog, in Chinese and English, at 1920x1080 and at 1024x768, into
# shots/dialogs/<lang>-<size>/ (or the folder given). Runs the game's window on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-shots/dialogs}")
dotnet build src/Pawhouse.Desktop -c Release -v q -nologo > /dev/null
# Each tour's launch values are the ones its header gives under "run with".
args_of() { awk '/run with/{f=1;next} f&&/^#   /{sub(/^#[ ]*/,"");printf "%s ",$0;next} {f=0}' "$1"; }
status=0
for size in 1920x1080 1024x768; do
    for lang in zh en; do
        shots="$out/$lang-$size"
        mkdir -p "$shots"
        for name in dialogs-tour dialogs-tour-lobby dialogs-tour-away dialogs-tour-shooter dialogs-tour-sandbox; do
            data=$(mktemp -d)
            sed "s#SHOTS#$shots#" "scripts/$name.txt" > "$data/tour.txt"
            # shellcheck disable=SC2086
            if ! xvfb-run -a -s "-screen 0 ${size}x24" dotnet run --no-build --project src/Pawhouse.Desktop -c Release -- \
                --data-dir "$data/save" --lang "$lang" --window "$size" --script "$data/tour.txt" $(args_of "scripts/$name.txt"); then
                echo "$name failed in $lang at $size" >&2
                status=1
            fi
            rm -rf "$data"
        done
    done
done
echo "screenshots in $out"
exit $status
