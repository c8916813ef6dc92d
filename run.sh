#!/usr/bin/env bash
# Builds and plays the game in a window. With no display it says so, unless asked to run headless (--headless), for the
# list of options (--help), or for a set number of frames (--frames N, --bench-frames N) or levels (--bench-levels N),
# which then run under a virtual X screen and end by themselves.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

has_display() { [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; }
headless=false
frames=false
for arg in "$@"; do
  case "$arg" in
    --headless|--help) headless=true ;;
    --frames|--bench-frames|--bench-levels) frames=true ;;
  esac
done
if ! has_display && ! $headless && ! $frames; then
  echo "No display: a window cannot be shown here. Try ./run.sh --headless --frames N, or ./run.sh --frames N --screenshot FILE to save the last frame." >&2
  exit 1
fi

# The build says nothing unless something is wrong.
dotnet msbuild App/App.csproj -restore -p:Configuration=Release -nologo -v:quiet -clp:NoSummary
app=(dotnet App/bin/Release/net10.0/Brelvik.App.dll "$@")
if has_display || $headless; then
  exec "${app[@]}"
fi
ensure_packages xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri fonts-dejavu-core
exec xvfb-run -a -s "-screen 0 1280x1024x24" "${app[@]}"
