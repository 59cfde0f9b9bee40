#!/usr/bin/env bash
# Builds and starts the game. Options go to the game: try ./play.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/system-packages.sh"

require_packages $PLAY_PACKAGES
exec dotnet run --project "$root/src/Pelnor.Desktop" -c Release -- "$@"
