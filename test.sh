#!/usr/bin/env bash
# The whole test suite: headless engine and game tests, and the window tests under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
dotnet test Pellmoor.slnx -c Release --nologo -v quiet 2>&1 | tee /tmp/pellmoor-test.log
