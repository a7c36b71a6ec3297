#!/usr/bin/env bash
# Prints one "name value unit" line for each figure whose name begins with the argument.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

require "${WINDOW_PACKAGES[@]}" xvfb
build bench/Halvo.Bench
exec dotnet bench/Halvo.Bench/bin/Release/net10.0/Halvo.Bench.dll "$@"
