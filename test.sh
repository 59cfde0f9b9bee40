#!/usr/bin/env bash
# Runs every test, those in a real window too. Options go to 'dotnet test'.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

require_packages $PLAY_PACKAGES $TEST_PACKAGES
display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1920x1080x24")

dotnet build -c Release
"${display[@]}" dotnet test -c Release --no-build "$@"
