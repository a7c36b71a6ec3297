#!/usr/bin/env bash
# Builds and starts Halvo. See README.md for the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

require "${WINDOW_PACKAGES[@]}"
build "$root/src/Halvo.Desktop"
exec dotnet "$root/src/Halvo.Desktop/bin/Release/net10.0/Halvo.Desktop.dll" "$@"
