#!/usr/bin/env bash
# Dumps a menu minute and a fight minute, each bus beside the mix, and prints what they measure:
# integrated loudness, sample and true peak, share of samples above -1 dBFS, stereo correlation,
# energy above 2 kHz, and how far the music sits under the effects while they sound.
#
#   tools/audio/measure.sh [OUTDIR] [SECONDS]
#
# OUTDIR (default: a new temporary folder) receives the WAV files and the throwaway save files;
# nothing outside it is written. SECONDS defaults to 60.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:-$(mktemp -d)}
seconds=${2:-60}
mkdir -p "$out"
out=$(cd "$out" && pwd)
frames=$((seconds * 60))

dotnet build -c Release "$root/src/Shooter" -v q -nologo >/dev/null
dotnet build -c Release "$root/tools/audio/AudioMeter" -v q -nologo >/dev/null
meter() { dotnet "$root/tools/audio/AudioMeter/bin/Release/net10.0/AudioMeter.dll" "$@"; }
game() { XDG_DATA_HOME="$out" dotnet "$root/src/Shooter/bin/Release/net10.0/Shooter.dll" --headless --ads-profile nofill "$@" >/dev/null 2>>"$out/game.log"; }

# The privacy notice was accepted before: the loading screen moves on to the menu after 3 s.
printf '{"ints":{"PrivacyShown":1},"floats":{}}' >"$out/menu-prefs.json"
game --prefs "$out/menu-prefs.json" --frames $((frames + 240)) --audio-dump "$out/menu.wav" --audio-buses
game --prefs "$out/fight-prefs.json" --level 1:4 --autoplay --frames "$frames" --audio-dump "$out/fight.wav" --audio-buses

for take in menu fight; do
    skip=0
    [ "$take" = menu ] && skip=4
    echo "== $take ($out/$take.wav)"
    meter measure "$out/$take.wav" --skip "$skip" --length "$seconds"
    for bus in music effects interface; do
        printf '%s_' "$bus"
        meter measure "$out/$take.$bus.wav" --skip "$skip" --length "$seconds" | grep integrated_lufs
    done
    meter under "$out/$take.music.wav" "$out/$take.effects.wav" --skip "$skip" --length "$seconds"
done
