#!/usr/bin/env bash
# Runs every test, the real window's included. Arguments go to "dotnet test", such as: --filter Dialog
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

require "${WINDOW_PACKAGES[@]}" xvfb xdotool
build Halvo.slnx
dotnet test Halvo.slnx --configuration Release --no-build "$@"
