#!/usr/bin/env bash
# Renders the room pictures of the menus, the home page and the demo server's posts into the source tree.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/prerequisites.sh

build tools/Halvo.Darkroom
exec dotnet tools/Halvo.Darkroom/bin/Release/net10.0/Halvo.Darkroom.dll stills
