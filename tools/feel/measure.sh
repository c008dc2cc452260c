#!/usr/bin/env bash
# Plays tools/screens/feel.txt in the night level on each preset and prints what the fight's feel reaches:
# how much one shot and one grenade brighten the view (Rec. 601 luma over 15-65 % of the height, full
# width), how far a grenade 6 m off turns the drawn view at full and at no camera motion, marks per hit
# of a ten-round burst, and the render bench's managed allocation per frame with every effect on; and
# saves a ten-round burst into a wall of each main material (bench surface) and an enemy flinching (bench hit).
#
#   tools/feel/measure.sh [OUTDIR] [WIDTHxHEIGHT]
#
# OUTDIR (default: a new temporary folder) receives the screenshots (OUTDIR/PRESET/shots) and the
# throwaway saves; nothing outside it is written. The size defaults to 1280x720. Needs xvfb-run.
# RENDER_BENCH_FRAMES sets the bench's length (default 3600: a minute of fire at 60 fps).
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:-$(mktemp -d)}
size=${2:-1280x720}
width=${size%x*}
height=${size#*x}
mkdir -p "$out"
out=$(cd "$out" && pwd)

dotnet build -c Release "$root/src/Shooter" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench" -v q -nologo >/dev/null
luma() { python3 "$root/tools/feel/band_luma.py" "$1" | sed 's/.*luma=//'; }
gain() { python3 -c "print(f'{$(luma "$2") - $(luma "$1"):.1f}')"; }

figures=""
for preset in low medium high; do
    dir="$out/$preset"
    mkdir -p "$dir"
    # A busy machine's virtual displays are sometimes taken in the moment between choosing and opening one: try again.
    for attempt in 1 2 3; do
        rm -rf "$dir/shots"
        printf '{"ints":{"PrivacyShown":1},"floats":{}}' >"$dir/feel.json"
        (cd "$dir" && XDG_DATA_HOME="$dir" xvfb-run -a -s "-screen 0 ${width}x${height}x24" \
            dotnet "$root/src/Shooter/bin/Release/net10.0/Shooter.dll" --level 3:1 --ads-profile nofill --prefs "$dir/feel.json" \
            --input-script "$root/tools/screens/feel.txt" --width "$width" --height "$height" --quality "$preset" --frames 440 >"$dir/game.log" 2>&1) || true
        [ -f "$dir/shots/feel-grenade-after.png" ] && break
    done
    shot=$(gain "$dir/shots/feel-shot-before.png" "$dir/shots/feel-shot-after.png")
    grenade=$(gain "$dir/shots/feel-grenade-before.png" "$dir/shots/feel-grenade-after.png")
    echo "$preset: shot_luma_gain=$shot grenade_luma_gain=$grenade (shots in $dir/shots)"
    figures="$figures ${preset}_shot_luma_gain=$shot ${preset}_grenade_luma_gain=$grenade"
done
# The figures the targets name are the lesser of MEDIUM and HIGH: LOW may leave the muzzle light out.
least() { python3 -c "import sys; print(min(float(a) for a in sys.argv[1:]))" "$@"; }
shot=$(least $(echo "$figures" | grep -o 'medium_shot_luma_gain=[^ ]*\|high_shot_luma_gain=[^ ]*' | sed 's/.*=//'))
grenade=$(least $(echo "$figures" | grep -o 'medium_grenade_luma_gain=[^ ]*\|high_grenade_luma_gain=[^ ]*' | sed 's/.*=//'))

# Ten rounds into a wall of each material the levels use most, on HIGH: OUTDIR/surfaces/feel-surface-KIND.png.
mkdir -p "$out/surfaces"
for kind in Metal Concrete Wood Sand Glass Brick Plaster Gravel; do
    picture="$out/surfaces/feel-surface-$(echo "$kind" | tr '[:upper:]' '[:lower:]').png"
    for attempt in 1 2 3; do
        (cd "$out" && xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$root/bench/bin/Release/net10.0/Bench.dll" \
            surface "$kind" "$picture" --width "$width" --height "$height" >>"$out/surfaces.log" 2>&1) || true
        [ -f "$picture" ] && break
    done
done
# A struck enemy close up, leaning away from the round (a level's fight seldom brings one near a script's camera).
for attempt in 1 2 3; do
    (cd "$out" && xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$root/bench/bin/Release/net10.0/Bench.dll" \
        hit "$out/surfaces/feel-hit.png" --width "$width" --height "$height" >>"$out/surfaces.log" 2>&1) || true
    [ -f "$out/surfaces/feel-hit.png" ] && break
done
echo "surfaces: $out/surfaces"

feel=$(dotnet "$root/bench/bin/Release/net10.0/Bench.dll" feel | tail -1)
echo "$feel"
render=$(cd "$out" && RENDER_BENCH_FRAMES=${RENDER_BENCH_FRAMES:-3600} RENDER_BENCH_SHOT="$out/render-bench.png" \
    xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$root/bench/bin/Release/net10.0/Bench.dll" render --width "$width" --height "$height" --quality high | tail -1)
echo "$render"
alloc=$(echo "$render" | grep -o 'alloc_per_frame=[^ ]*')
pick() { echo "$feel" | grep -o "$1=[^ ]*"; }
echo "$figures shot_luma_gain=$shot grenade_luma_gain=$grenade $(pick shake_peak_deg) $(pick shake_reduced_deg) $(pick decals_per_hit) $alloc"
