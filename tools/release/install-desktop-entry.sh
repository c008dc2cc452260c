#!/bin/sh
# Adds Strike Force to the desktop's application menu, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/strike-force\"|" -e "s|^Icon=.*|Icon=$here/content/icon.png|" \
  "$here/strike-force.desktop" > "$apps/strike-force.desktop"
echo "Added $apps/strike-force.desktop"
