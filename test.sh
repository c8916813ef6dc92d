#!/usr/bin/env bash
# Installs what the tests need and is missing, builds everything and runs every test project.
# Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh
ensure_packages xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri fonts-dejavu-core

dotnet build Brelvik.slnx -c Release -nologo -v quiet || { echo "0 passed, 1 failed"; exit 1; }

results=$(mktemp -d)
test_cmd=(dotnet test Brelvik.slnx -c Release --no-build -nologo
  --logger trx --results-directory "$results")
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1280x1024x24" "${test_cmd[@]}"
else
  "${test_cmd[@]}"
fi
status=$?

passed=0; failed=0
for trx in $(find "$results" -name '*.trx'); do
  counters=$(grep -o '<Counters [^>]*>' "$trx")
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
rm -rf "$results"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
