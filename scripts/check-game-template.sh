#!/usr/bin/env bash
# Makes a game from the `dotnet new` template of samples/CoinTap in a temporary folder outside the checkout, on the
# Brelvik packages packed from this checkout into a folder feed there, then builds it and runs its tests. The template
# is installed into a private template store, so nothing of the user's dotnet set-up changes. The packages get a
# version of their own (the projects' version with a "-check" suffix), removed from the NuGet cache at the end, so the
# game is built on exactly this checkout's code; other packages come from NuGet as for the rest of the build.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
work=$(mktemp -d)
default_version="$(dotnet msbuild "$root/Engine/Engine.csproj" -getProperty:PackageVersion)"
version="$default_version-check.$(date +%s).$$"
cache="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')"
trap 'rm -rf "$work" "$cache"/brelvik.*/"$version"' EXIT

"$root/scripts/pack.sh" "$work/feed" "$version"
hive="$work/templates"
dotnet new install "$root/samples/CoinTap" --debug:custom-hive "$hive" >/dev/null
dotnet new brelvik-game -n TemplateCheck -o "$work/TemplateCheck" --BrelvikFeed "$work/feed" --debug:custom-hive "$hive" >/dev/null

# A new game builds on the packages of the version packed by default.
if ! grep -q "<BrelvikVersion>$default_version</BrelvikVersion>" "$work/TemplateCheck/Directory.Build.props"; then
  echo "The template's games build on Brelvik packages other than $default_version, the version scripts/pack.sh packs." >&2
  exit 1
fi
dotnet test "$work/TemplateCheck/TemplateCheck.slnx" -c Release -nologo -p:BrelvikVersion="$version"
