#!/usr/bin/env bash
# Screenshots of every dialog, in Chinese and English, at 1920x1080 and at 1024x768, into
# shots/dialogs/<lang>-<size>/ (or the folder given). Runs the game's window on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-shots/dialogs}")
dotnet build src/Pawhouse.Desktop -c Release -v q -nologo > /dev/null
home="--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set s:firstGameTime=639133110000000000
 --set playerGolds=1250 --set playerDiamond=3 --set playerLv=2 --set playerExp=110 --set food_3=2
 --set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80"
away="--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=2 --set jiezhi=40 --set WCzhi=30 --set qingjiezhi=20
 --set s:ExitTime=639131796000000000"
returning="--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=3"
status=0
for size in 1920x1080 1024x768; do
    for lang in zh en; do
        shots="$out/$lang-$size"
        mkdir -p "$shots"
        for tour in "dialogs-tour:$home" "dialogs-tour-lobby:--fresh" "dialogs-tour-away:$away" "dialogs-tour-shooter:$returning" \
            "dialogs-tour-sandbox:$returning --set isSignToDay=1 --services sandbox --set s:time_ad=639132246000000000"; do
            name=${tour%%:*}
            data=$(mktemp -d)
            sed "s#SHOTS#$shots#" "scripts/$name.txt" > "$data/tour.txt"
            # shellcheck disable=SC2086
            if ! xvfb-run -a -s "-screen 0 ${size}x24" dotnet run --no-build --project src/Pawhouse.Desktop -c Release -- \
                --data-dir "$data/save" --lang "$lang" --window "$size" --now 2026-05-01T09:30:00 --seed 3 \
                --script "$data/tour.txt" ${tour#*:}; then
                echo "$name failed in $lang at $size" >&2
                status=1
            fi
            rm -rf "$data"
        done
    done
done
echo "screenshots in $out"
exit $status
