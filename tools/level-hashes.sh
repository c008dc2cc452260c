#!/usr/bin/env bash
# Prints the headless state hash of levels 1:1, 2:3 and 3:6 (1200 frames, seed 5, the automatic player):
#   tools/level-hashes.sh [GAME...]
# GAME is the command that starts the game (default: the built Release game). Work that must not change
# how a seeded run plays compares these before and after.
set -euo pipefail
cd "$(dirname "$0")/.."
game=("$@")
[ ${#game[@]} -gt 0 ] || game=(dotnet src/Shooter/bin/Release/net10.0/Shooter.dll)
game[0]=$(command -v "${game[0]}" || realpath "${game[0]}")
[ ${#game[@]} -lt 2 ] || [ ! -f "${game[1]}" ] || game[1]=$(realpath "${game[1]}")
work=$(mktemp -d /tmp/level-hashes.XXXXXX)
trap 'rm -rf "$work"' EXIT
for level in 1:1 2:3 3:6; do
  echo '{"ints":{"PrivacyShown":1},"floats":{}}' >"$work/prefs.json"
  line=$(cd "$work" && XDG_DATA_HOME="$work" "${game[@]}" --headless --frames 1200 --seed 5 --autoplay --level "$level" \
    --ads-profile nofill --prefs "$work/prefs.json" 2>/dev/null | grep -o 'state_hash=[0-9a-fx]*')
  echo "$level $line"
done
