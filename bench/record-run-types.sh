#!/usr/bin/env bash
# Records which of the game's types a session runs, for the boot to compile ahead (src/VantorsMatch/Root/BootRunTypes.txt):
# the game and the benchmark's screens are run with the compiling ahead stopped after the boot's start types, the
# runtime lists every method it compiles, and the game's types among them are written in the order they were first
# compiled. Run it again after a change that adds or renames much of what the boot, the board or the hub run.
#
# Needs a display (DISPLAY, or a virtual one: Xvfb :99 & DISPLAY=:99) and xdotool for the new player's first lesson.
set -euo pipefail
cd "$(dirname "$0")/.."
: "${DISPLAY:?a display is needed: start Xvfb and set DISPLAY}"
command -v xdotool >/dev/null || { echo "xdotool is needed to play the first lesson"; exit 1; }

dotnet build -c Release bench/VantorsMatch.Benchmarks -v q -nologo >/dev/null
dotnet build -c Release src/VantorsMatch -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'pkill -TERM -f "net10.0/VantorsMatch.dll" 2>/dev/null || true; rm -rf "$work"' EXIT
export VANTORS_COMPILE_AHEAD=start DOTNET_JitDisasmSummary=1

# A new player from the README's command onto the first lesson, the notices answered as a player would.
mkdir -p "$work/data"
XDG_DATA_HOME="$work/data" DOTNET_JitStdOutFile="$work/0-first-lesson.txt" \
    dotnet src/VantorsMatch/bin/Release/net10.0/VantorsMatch.dll >"$work/game.log" 2>&1 &
game=$!
sleep 9
window=$(xdotool search --name "Vantors" | head -1)
for y in 605 632 580; do
    xdotool mousemove --window "$window" 270 $y mousedown 1 sleep 0.15 mouseup 1
    sleep 3
done
sleep 10
# Asked to end, the runtime closes its list.
kill -TERM $game
wait $game || true

n=1
for screen in BoardIdle BoardFalling RewardOverBoard HubIdle HubPanning PregameOverHub; do
    # The process the benchmark starts to make its returning player keeps no list: it would write over this one.
    DOTNET_JitStdOutFile="$work/$n-$screen.txt" dotnet bench/VantorsMatch.Benchmarks/bin/Release/net10.0/VantorsMatch.Benchmarks.dll \
        --screen $screen >"$work/$screen.log" 2>&1
    n=$((n + 1))
done

out=src/VantorsMatch/Root/BootRunTypes.txt
{
    echo "# The game's types a session runs, in the order they were first compiled: made by bench/record-run-types.sh."
    for list in $(ls "$work"/*.txt | sort -V); do
        sed -n 's/^ *[0-9]*: JIT compiled \([^:(]*\):.*, code size=[0-9]*\]$/\1/p' "$list"
    done | sed 's/\[.*//; s/+<.*//' | grep -E '^(VantorsMatch|Host|SharedModel|Switcher)\.' \
        | grep -vE '^VantorsMatch\.(Benchmarks|Tests)\.' | awk '!seen[$0]++'
} >"$out"
echo "$(grep -vc '^#' "$out") types in $out"
