#!/usr/bin/env bash
# Builds the release archives a player downloads: tools/release.sh [RID...]
# With no RID, all three: linux-x64, win-x64, osx-arm64. Each archive lands in artifacts/ as
# strike-force-VERSION-RID.tar.gz (a .zip for win-x64): a self-contained build (no .NET needed),
# ReadyToRun for a quick start, one executable beside the native raylib library, the content
# files, the licences of what it bundles and a README for players.
set -euo pipefail
cd "$(dirname "$0")/.."

all=(linux-x64 win-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
  case " ${all[*]} " in *" $rid "*) ;; *) echo "error: unknown runtime '$rid' (choose from: ${all[*]})" >&2; exit 2 ;; esac
done

version=$(dotnet msbuild src/Shooter/Shooter.csproj -nologo -getProperty:Version)
mkdir -p artifacts
for rid in "${rids[@]}"; do
  name="strike-force-$version"
  stage="artifacts/stage/$rid"
  out="$stage/$name"
  rm -rf "$stage"
  echo "== $rid: publishing $name"
  # Only the framework is trimmed (partial mode): the game's own assemblies find components,
  # messages and ad adapters by name through reflection, so they are kept whole.
  dotnet publish src/Shooter/Shooter.csproj -nologo -v q -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:PublishSingleFile=true \
    -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true \
    -p:DebugType=none -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false -o "$out"
  exe=Shooter
  [ "$rid" = win-x64 ] && exe=Shooter.exe
  mv "$out/$exe" "$out/${exe/Shooter/strike-force}"
  cp -r licenses "$out/licenses"
  cp tools/release/README.txt "$out/README.txt"
  if [ "$rid" = linux-x64 ]; then
    cp tools/release/strike-force.desktop tools/release/install-desktop-entry.sh "$out/"
    chmod +x "$out/install-desktop-entry.sh"
  fi
  if [ "$rid" = win-x64 ]; then
    archive="artifacts/$name-$rid.zip"
    rm -f "$archive"
    (cd "$stage" && zip -q -r "../../$name-$rid.zip" "$name")
  else
    archive="artifacts/$name-$rid.tar.gz"
    tar -C "$stage" -czf "$archive" "$name"
  fi
  echo "== $rid: $archive ($(du -h "$archive" | cut -f1))"
done
rm -rf artifacts/stage
