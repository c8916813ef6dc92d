#!/usr/bin/env bash
# Packs the engine, its window backend, the SDK stand-ins, the toolkit and the test kit as NuGet packages into a
# folder feed that a game's nuget.config names: scripts/pack.sh [FEED [VERSION]], by default artifacts/packages and the
# projects' own version. Copies of the same version that an earlier restore left in the NuGet cache are removed, so
# the next restore of a game takes these.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
feed="$(mkdir -p "${1:-$root/artifacts/packages}" && cd "${1:-$root/artifacts/packages}" && pwd)"
version="${2:-$(dotnet msbuild "$root/Engine/Engine.csproj" -getProperty:PackageVersion)}"
projects=(Engine/Engine.csproj Engine.Raylib/Engine.Raylib.csproj Sdks/Sdks.csproj Toolkit/Brelvik.csproj tests/Engine.Testing/Engine.Testing.csproj)
cache="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')"
for project in "${projects[@]}"; do
  dotnet pack "$root/$project" -c Release -o "$feed" -nologo -v quiet -p:PackageVersion="$version" >/dev/null
  id="$(dotnet msbuild "$root/$project" -getProperty:PackageId)"
  rm -rf "$cache/${id,,}/$version"
done
echo "Packed ${#projects[@]} Brelvik packages $version into $feed"
