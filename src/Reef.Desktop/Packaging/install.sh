#!/bin/sh
# Installs Reef Arcade for the current user: the game into ~/.local/lib/reef-arcade, the reef-arcade
# command into ~/.local/bin, the menu entry into ~/.local/share/applications and the icon into
# ~/.local/share/icons. Run it again to update; ./install.sh --uninstall takes it all away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/reef-arcade
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$bin/reef-arcade" "$apps/reef-arcade.desktop"
  find "$icons" -path '*/apps/reef-arcade.png' -delete 2>/dev/null || true
  echo "Reef Arcade is uninstalled (your progress stays in $data/reef-arcade)."
  exit 0
fi

if [ "$here" != "$lib" ]; then
  rm -rf "$lib"
  mkdir -p "$lib"
  cp -R "$here"/. "$lib"/
fi
mkdir -p "$bin" "$apps"
ln -sf "$lib/reef-arcade" "$bin/reef-arcade"
sed "s|^Exec=.*|Exec=$lib/reef-arcade|" "$lib/reef-arcade.desktop" > "$apps/reef-arcade.desktop"
for folder in "$lib"/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$folder")")
  mkdir -p "$icons/$size/apps"
  cp "$folder/reef-arcade.png" "$icons/$size/apps/reef-arcade.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" >/dev/null 2>&1 || true
echo "Reef Arcade is installed: run reef-arcade, or find it among your games."
