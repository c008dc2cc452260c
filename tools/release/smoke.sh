#!/usr/bin/env bash
# Checks the release archives in artifacts/ as a player would get them: the linux one is unpacked
# and run with no .NET SDK on the path (headless, then in a window under xvfb with a screenshot);
# the others are checked for their layout. Exits non-zero on the first fault.
set -euo pipefail
cd "$(dirname "$0")/../.."

version=$(dotnet msbuild src/Shooter/Shooter.csproj -nologo -getProperty:Version)
name="strike-force-$version"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() { echo "release smoke: $*" >&2; exit 1; }

# A path with every tool of the system but dotnet, so the game cannot lean on an SDK.
mkdir -p "$work/bin"
for dir in /usr/local/sbin /usr/local/bin /usr/sbin /usr/bin /sbin /bin; do
  [ -d "$dir" ] || continue
  for tool in "$dir"/*; do
    base=$(basename "$tool")
    [ "$base" = dotnet ] || [ -e "$work/bin/$base" ] || ln -s "$tool" "$work/bin/$base"
  done
done
nosdk=(env -u DOTNET_ROOT -u MSBuildSDKsPath PATH="$work/bin" HOME="$work/home" XDG_DATA_HOME="$work/data")
"${nosdk[@]}" sh -c 'command -v dotnet' >/dev/null && fail "dotnet is still on the path"

linux="artifacts/$name-linux-x64.tar.gz"
[ -f "$linux" ] || fail "missing $linux (run tools/release.sh first)"
tar -C "$work" -xzf "$linux"
game="$work/$name/strike-force"
for f in strike-force README.txt licenses/README.md content/fonts/DejaVuSans.ttf content/icon.png content/ads/ad-sequence.json strike-force.desktop; do
  [ -e "$work/$name/$f" ] || fail "linux archive lacks $f"
done

out=$("${nosdk[@]}" "$game" --version)
[ "$out" = "Strike Force $version" ] || fail "--version printed '$out'"

summary=$("${nosdk[@]}" "$game" --headless --frames 300 --level 1:1 --autoplay --prefs "$work/data/p.json" 2>/dev/null | tail -1)
case "$summary" in frames=300*level=1:1*) ;; *) fail "headless run printed '$summary'" ;; esac
echo "headless: $summary"

if command -v xvfb-run >/dev/null 2>&1; then
  "${nosdk[@]}" xvfb-run -a -s "-screen 0 1280x720x24" "$game" --prefs "$work/data/p.json" --ads-profile nofill \
    --frames 30 --screenshot "$work/shot.png" 2> "$work/window.log" || { cat "$work/window.log" >&2; fail "the window run failed"; }
  [ -s "$work/shot.png" ] || fail "no screenshot from the window run"
  grep -o 'First frame drawn [0-9]* ms after start' "$work/window.log" || true
  echo "window: screenshot $(stat -c %s "$work/shot.png") bytes"
else
  echo "window: skipped (no xvfb-run)"
fi

check_zip() {
  local list
  list=$(unzip -Z1 "$1")
  for f in "$name/strike-force.exe" "$name/raylib.dll" "$name/README.txt" "$name/licenses/README.md" "$name/content/fonts/DejaVuSans.ttf"; do
    grep -qx "$f" <<<"$list" || fail "$1 lacks $f"
  done
}
check_tar() {
  local list
  list=$(tar -tzf "$1")
  for f in "$name/strike-force" "$name/libraylib.dylib" "$name/README.txt" "$name/licenses/README.md" "$name/content/fonts/DejaVuSans.ttf"; do
    grep -qx "$f" <<<"$list" || fail "$1 lacks $f"
  done
}
win="artifacts/$name-win-x64.zip"; mac="artifacts/$name-osx-arm64.tar.gz"
if [ -f "$win" ]; then check_zip "$win"; echo "win-x64: layout ok"; fi
if [ -f "$mac" ]; then check_tar "$mac"; echo "osx-arm64: layout ok"; fi
echo "release smoke: ok"
