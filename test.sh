#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, and the window tests under Xvfb. The test programs run
# side by side; each says when it starts and, with its counts and time, when it ends, and the ones still running
# are named every 30 seconds, so a long window run never looks hung.
set -euo pipefail
cd "$(dirname "$0")"
# The logs stay in the checkout (ignored by git), so runs by different users or checkouts never share one file.
mkdir -p TestResults
log=TestResults/test.log
: > "$log"
started=$SECONDS
elapsed() { local s=$(($1)); printf '%dm%02ds' $((s / 60)) $((s % 60)); }

echo "building..."
if ! dotnet build Pellmoor.slnx -c Release --nologo >> "$log" 2>&1; then
  grep -E ': error ' "$log" | sort -u | head -20 || true
  echo "no test results: the build stopped before any test ran (see $log)"
  exit 1
fi
echo "built in $(elapsed SECONDS-started)"

projects=(tests/*.Tests)
declare -A pid begin
for project in "${projects[@]}"; do
  name=$(basename "$project")
  dotnet test --project "$project" -c Release --no-build --no-progress > "TestResults/$name.log" 2>&1 &
  pid[$name]=$!
  begin[$name]=$SECONDS
  echo "started $name"
done

# One closing line per test program and over all of them; a program that stopped before reporting counts as failed.
count() { sed -n "s/^ *$1: *\([0-9]*\)\$/\1/p" "$2" | tail -1; }
status=0
passed=0 failed=0 skipped=0
report() {
  local name=$1 code=$2 file="TestResults/$1.log"
  local p f s
  p=$(count succeeded "$file"); f=$(count failed "$file"); s=$(count skipped "$file")
  cat "$file" >> "$log"
  if [ -z "$p" ]; then
    echo "$name: no test results after $(elapsed SECONDS-begin[$name]) (see $file)"
    status=1
    return
  fi
  [ "$code" -eq 0 ] || status=$code
  passed=$((passed + p)) failed=$((failed + ${f:-0})) skipped=$((skipped + ${s:-0}))
  echo "$name: $p passed, ${f:-0} failed, ${s:-0} skipped in $(elapsed SECONDS-begin[$name])"
  [ "${f:-0}" -eq 0 ] || grep -E '^failed ' "$file" | head -20
}

running=("${!pid[@]}")
last_note=$SECONDS
while [ ${#running[@]} -gt 0 ]; do
  still=()
  for name in "${running[@]}"; do
    if kill -0 "${pid[$name]}" 2>/dev/null; then still+=("$name"); continue; fi
    code=0
    wait "${pid[$name]}" || code=$?
    report "$name" "$code"
  done
  running=("${still[@]+"${still[@]}"}")
  if [ ${#running[@]} -gt 0 ] && [ $((SECONDS - last_note)) -ge 30 ]; then
    echo "still running after $(elapsed SECONDS-started): ${running[*]}"
    last_note=$SECONDS
  fi
  sleep 1
done

echo "tests: $passed passed, $failed failed, $skipped skipped in $(elapsed SECONDS-started)"
exit "$status"
