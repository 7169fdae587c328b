#!/usr/bin/env bash
# Builds self-contained packages of the game, one folder per platform, under out/packages:
#   linux-x64   a folder with the game, its icon, a .desktop entry and install.sh, and a .tar.gz of it
#   win-x64     a folder with Hookfall.exe (and a .zip when zip is installed)
#   osx-arm64   a folder with the Hookfall executable
# Usage: tools/package.sh [RID ...]   (default: all three)
# Each build carries the native raylib library the binding ships for that platform; how it is built (self-contained,
# precompiled, framework assemblies trimmed) is the game project's HookfallPackage setting.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
out="$root/out/packages"
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' src/Hookfall/Hookfall.csproj)

for rid in "${rids[@]}"; do
  dir="$out/hookfall-$version-$rid"
  rm -rf "$dir"
  echo "package: $rid"
  dotnet publish src/Hookfall -c Release -r "$rid" -p:HookfallPackage=true -o "$dir" -nologo -v q
  case "$rid" in
    linux-*)
      # The icon is drawn by the game itself from its own art; it needs a display, a virtual one will do.
      if [ -n "${DISPLAY:-}" ]; then
        "$dir/Hookfall" --write-icon "$dir/hookfall.png"
      elif command -v xvfb-run >/dev/null; then
        xvfb-run -a "$dir/Hookfall" --write-icon "$dir/hookfall.png" >/dev/null 2>&1
      fi
      [ -f "$dir/hookfall.png" ] || echo "package: no display to draw the icon with; the .desktop entry has none"
      cp tools/package/hookfall.desktop tools/package/install.sh "$dir/"
      chmod +x "$dir/install.sh" "$dir/Hookfall"
      tar -C "$out" -czf "$out/hookfall-$version-$rid.tar.gz" "hookfall-$version-$rid"
      ;;
    win-*)
      if command -v zip >/dev/null; then (cd "$out" && zip -qr "hookfall-$version-$rid.zip" "hookfall-$version-$rid"); fi
      ;;
  esac
  echo "package: $dir ($(du -sh "$dir" | cut -f1))"
done
