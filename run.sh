#!/usr/bin/env bash
# Builds and starts Halvo. See README.md for the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

# The usage needs nothing built, and the program prints the same file.
for argument in "$@"; do
  if [[ $argument == --help || $argument == -h ]]; then
    cat "$root/src/Halvo.Desktop/usage.txt"
    exit 0
  fi
done

source "$root/scripts/prerequisites.sh"

require "${WINDOW_PACKAGES[@]}"
build "$root/src/Halvo.Desktop"
exec dotnet "$root/src/Halvo.Desktop/bin/Release/net10.0/Halvo.Desktop.dll" "$@"
