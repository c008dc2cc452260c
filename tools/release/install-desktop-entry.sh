#!/bin/sh
# Adds Strike Force to the desktop's application menu, pointing at this folder (whatever its name holds).
set -eu
unset CDPATH

# This script's own folder, through any link to it; the x keeps a name that ends in a newline whole.
self=$(readlink -f -- "$0" && echo x) || { echo "error: cannot find the folder of $0" >&2; exit 1; }
self=${self%?x}
here=${self%/*}
template="$here/strike-force.desktop"
if [ ! -f "$template" ]; then
  echo "error: $template is missing; run this script from the unpacked game's folder" >&2
  exit 1
fi

case ${XDG_DATA_HOME:-} in
  /*) apps="$XDG_DATA_HOME/applications" ;;
  *) apps="$HOME/.local/share/applications" ;;
esac
entry="$apps/strike-force.desktop"
mkdir -p -- "$apps"
if [ -d "$entry" ] && [ ! -L "$entry" ]; then
  echo "error: $entry is a folder; remove it and run this again" >&2
  exit 1
fi

# Written whole beside the entry, then moved over it: a failure never leaves an empty entry.
tmp=$(mktemp -- "$apps/.strike-force.desktop.XXXXXX")
trap 'rm -f -- "$tmp"' EXIT
# Desktop entries quote an Exec argument ("\"`$ take a backslash), then escape the value (\\ \n \t \r, %%).
exe="$here/strike-force" icon="$here/content/icon.png" LC_ALL=C awk '
  function escape(s, exec,   out, i, c) {
    out = ""
    for (i = 1; i <= length(s); i++) {
      c = substr(s, i, 1)
      if (exec && (c == "\"" || c == "`" || c == "$")) c = "\\\\" c
      else if (c == "\\") c = exec ? "\\\\\\\\" : "\\\\"
      else if (exec && c == "%") c = "%%"
      else if (c == "\n") c = "\\n"
      else if (c == "\t") c = "\\t"
      else if (c == "\r") c = "\\r"
      out = out c
    }
    return out
  }
  /^Exec=/ { print "Exec=\"" escape(ENVIRON["exe"], 1) "\""; next }
  /^Icon=/ { print "Icon=" escape(ENVIRON["icon"], 0); next }
  { print }
' "$template" > "$tmp"
chmod 644 -- "$tmp"
# A link planted at the entry's name is replaced, never written through.
if [ -L "$entry" ]; then rm -f -- "$entry"; fi
mv -f -- "$tmp" "$entry"
trap - EXIT
printf 'Added %s\n' "$entry"
