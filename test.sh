#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, and the window tests under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
# The log stays in the checkout (ignored by git), so runs by different users or checkouts never share one file.
mkdir -p TestResults
log=TestResults/test.log
status=0
dotnet test --solution Pellmoor.slnx -c Release --no-progress 2>&1 | tee "$log" || status=$?

# One closing line over all test programs; a build that broke before any test ran counts as a failure.
count() { sed -n "s/^ *$1: *\([0-9]*\)\$/\1/p" "$log" | tail -1; }
passed=$(count succeeded)
failed=$(count failed)
skipped=$(count skipped)
if [ -z "$passed" ]; then
  echo "no test results: the build or the test run stopped before any test ended (see $log)"
  passed=0
  [ "$status" -ne 0 ] || status=1
fi
echo "tests: $passed passed, ${failed:-0} failed, ${skipped:-0} skipped"
exit "$status"
