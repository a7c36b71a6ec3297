#!/usr/bin/env bash
# Bakes the light of the named rooms, or of all five. Run it after any change to a room's shapes, lamps or finishes.
# With --draft first it takes seconds instead of minutes; commit only a full bake.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/prerequisites.sh

quality=bake
if [[ "${1:-}" == --draft ]]; then
  quality=draft
  shift
fi

build tools/Halvo.Darkroom
exec dotnet tools/Halvo.Darkroom/bin/Release/net10.0/Halvo.Darkroom.dll "$quality" "$@"
