#!/usr/bin/env bash
# The start view (after 90 frames) of all 18 levels at LOW, MEDIUM and HIGH, each taken from an empty
# temporary folder with no adverts, then their figures (tools/screens/starts.py).
#   tools/screens/starts.sh OUT_DIR [WIDTH HEIGHT [PRESETS...]]   (MODES="3" takes one mode's views only)
# Needs a Release build (dotnet build src/Shooter -c Release) and a display (or xvfb-run -a -s "-screen 0 1920x1080x24").
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
game="$here/../../src/Shooter/bin/Release/net10.0/Shooter"
out="$(mkdir -p "$1" && cd "$1" && pwd)"
width="${2:-1280}" height="${3:-720}"
shift $(( $# > 3 ? 3 : $# ))
presets=("${@:-low}")
[ $# -eq 0 ] && presets=(low medium high)
[ -x "$game" ] || { echo "no Release build at $game" >&2; exit 2; }
shot() {
    local q=$1 m=$2 l=$3 dir
    dir="$(mktemp -d)"
    echo '{"ints":{"PrivacyShown":1},"floats":{}}' > "$dir/prefs.json"
    # Six windows opening at once sometimes miss the display: try again before giving up.
    for try in 1 2 3; do
        (cd "$dir" && "$game" --prefs prefs.json --ads-profile nofill --quality "$q" --level "$m:$l" \
            --width "$width" --height "$height" --frames 90 --screenshot "$out/start-$q-$m-$l.png" > run.log 2>&1) && break
        [ "$try" = 3 ] && { echo "start-$q-$m-$l failed:" >&2; tail -3 "$dir/run.log" >&2; }
        sleep 1
    done
    rm -rf "$dir"
}
for q in "${presets[@]}"; do
    for m in ${MODES:-1 2 3}; do
        for l in 1 2 3 4 5 6; do shot "$q" "$m" "$l" & done
        wait
    done
done
python3 "$here/starts.py" "$out"
