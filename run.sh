#!/usr/bin/env bash
# Builds and plays the game in a window; with no display it plays under a virtual X screen.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
dotnet build App/App.csproj -c Release -nologo -v quiet
app=(dotnet App/bin/Release/net10.0/Brelvik.App.dll "$@")
if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then
  exec "${app[@]}"
fi
ensure_packages xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri fonts-dejavu-core
exec xvfb-run -a -s "-screen 0 1280x1024x24" "${app[@]}"
