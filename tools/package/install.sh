#!/usr/bin/env bash
# Adds Hookfall from this folder to the desktop's application menu (for the current user).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed "s|HOOKFALL_DIR|$here|g" "$here/hookfall.desktop" > "$apps/hookfall.desktop"
chmod +x "$here/Hookfall"
echo "Hookfall is in the application menu ($apps/hookfall.desktop)."
