#!/usr/bin/env bash
# Opens the game's window many times and counts how each start ended:
#   tools/start-crash.sh [-n STARTS] [-j AT_ONCE] [--load] [GAME...]
# GAME is the command that starts the game (default: the built Release game,
# "dotnet src/Shooter/bin/Release/net10.0/Shooter.dll"; build it first). Each start draws three
# frames of the main menu into a screenshot, in a fresh temporary folder, on an Xvfb server of
# its own. --load runs two headless autoplay games and a build beside the starts, as a busy
# machine would. Prints one line per exit code and exits 1 if any start ended other than 0;
# the output of a failed start is kept in the printed folder.
set -uo pipefail
cd "$(dirname "$0")/.."

starts=50
jobs=2
load=0
while [ $# -gt 0 ]; do
  case "$1" in
    -n) starts="$2"; shift 2 ;;
    -j) jobs="$2"; shift 2 ;;
    --load) load=1; shift ;;
    *) break ;;
  esac
done
game=("$@")
[ ${#game[@]} -gt 0 ] || game=(dotnet src/Shooter/bin/Release/net10.0/Shooter.dll)
game[0]=$(command -v "${game[0]}" || realpath "${game[0]}")
[ ${#game[@]} -lt 2 ] || [ ! -f "${game[1]}" ] || game[1]=$(realpath "${game[1]}")

work=$(mktemp -d /tmp/start-crash.XXXXXX)
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill -- "-$p" 2>/dev/null || kill "$p" 2>/dev/null; done
}
trap cleanup EXIT

echo '{"ints":{"PrivacyShown":1},"floats":{}}' >"$work/prefs.json"
if [ "$load" = 1 ]; then
  for s in 1 2; do
    setsid bash -c "cd '$work' && while :; do dotnet '$PWD/src/Shooter/bin/Release/net10.0/Shooter.dll' --headless --frames 20000 --seed $s --autoplay --level 3:6 --ads-profile nofill --prefs '$work/load-$s.json' >/dev/null 2>&1; done" &
    pids+=($!)
  done
  # A copy of the sources, so the build beside the starts never touches this checkout's own outputs.
  git archive HEAD Directory.Build.props Directory.Packages.props .editorconfig src | tar -x -C "$work" --one-top-level=load-src
  setsid bash -c "while :; do dotnet build '$work/load-src/src/Engine' -c Debug --no-incremental -v q -nologo >/dev/null 2>&1; done" &
  pids+=($!)
fi

one() {
  local i=$1 dir="$work/start-$1" code try
  mkdir -p "$dir"
  cp "$work/prefs.json" "$dir/prefs.json"
  for try in 0 1 2; do
    # A server of its own, as xvfb-run gives a player: the game is its only client.
    (cd "$dir" && XDG_DATA_HOME="$dir" xvfb-run -n $((base + try * starts + i)) -s "-screen 0 1280x720x24 ${XVFB_EXTRA:-}" "${game[@]}" \
      --ads-profile nofill --prefs "$dir/prefs.json" --frames 3 --screenshot "$dir/shot.png" >"$dir/out.txt" 2>&1)
    code=$?
    # The server itself not starting in time on a loaded machine is no start of the game's: try again.
    grep -q "xvfb-run: error: Xvfb failed to start" "$dir/out.txt" || break
    code=server
  done
  echo "$code" >"$dir/code"
  [ "$code" = 0 ] && rm -rf "$dir"
}

# Server numbers of this run's own, clear of other runs'.
base=$((1000 + ($$ % 200) * 100))
running=0
for i in $(seq "$starts"); do
  one "$i" &
  running=$((running + 1))
  if [ "$running" -ge "$jobs" ]; then wait -n; running=$((running - 1)); fi
done
wait_for=()
for p in $(jobs -p); do
  case " ${pids[*]} " in *" $p "*) ;; *) wait_for+=("$p") ;; esac
done
[ ${#wait_for[@]} -eq 0 ] || wait "${wait_for[@]}"
# The load goes before the count, so nothing still writes into the folder that is removed.
cleanup
pids=()
sleep 1

echo "starts=$starts load=$load $(uptime | sed 's/.*load average/load average/')"
failed=0
declare -A counts=()
for i in $(seq "$starts"); do
  code=0
  [ -f "$work/start-$i/code" ] && code=$(cat "$work/start-$i/code")
  counts[$code]=$(( ${counts[$code]:-0} + 1 ))
  [ "$code" = 0 ] || [ "$code" = server ] || failed=1
done
for code in "${!counts[@]}"; do echo "exit $code: ${counts[$code]}"; done
[ -z "${counts[server]:-}" ] || echo "(exit server: Xvfb did not start three times; not the game's)"
if [ "$failed" = 1 ]; then echo "failed starts kept in $work"; exit 1; fi
rm -rf "$work"
