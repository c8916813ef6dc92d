#!/usr/bin/env bash
# Installs what the tests need and is missing, builds everything and runs every test project.
# Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
ensure_packages xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri fonts-dejavu-core xdotool

# A build warning fails the run (house style and doc-comment tags too, see Directory.Build.props); the package audit still reports advisories, but a new one does not stop the tests.
dotnet build Brelvik.slnx -c Release -nologo -v quiet -warnaserror '-warnnotaserror:NU1900;NU1901;NU1902;NU1903;NU1904' ||
  { echo "0 passed, 1 failed"; exit 1; }

log=$(mktemp)
test_cmd=(dotnet test Brelvik.slnx -c Release --no-build -nologo)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1280x1024x24" "${test_cmd[@]}" 2>&1 | tee "$log"
else
  "${test_cmd[@]}" 2>&1 | tee "$log"
fi
status=${PIPESTATUS[0]}

# A game made from the `dotnet new` template builds and passes its own tests.
scripts/check-game-template.sh 2>&1 | tee -a "$log"
template_status=${PIPESTATUS[0]}
if [ "$template_status" -ne 0 ]; then status=$template_status; fi

# Each test assembly ends with "Passed!  - Failed: F, Passed: P, ..." (or "Failed!  - ...").
passed=$(grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+' "$log" | awk -F'[:,]' '{s += $4} END {print s + 0}')
failed=$(grep -oE 'Failed: +[0-9]+, Passed: +[0-9]+' "$log" | awk -F'[:,]' '{s += $2} END {print s + 0}')
rm -f "$log"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
