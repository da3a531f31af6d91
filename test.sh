#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, and the window tests under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
# The log stays in the checkout (ignored by git), so runs by different users or checkouts never share one file.
mkdir -p TestResults
dotnet test Pellmoor.slnx -c Release --nologo -v quiet 2>&1 | tee TestResults/test.log
