#!/usr/bin/env bash
# Films the tutorial clip from the application's own screens, into the source tree. Run it after a change to their look.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/prerequisites.sh

build tools/Halvo.Tour
exec dotnet tools/Halvo.Tour/bin/Release/net10.0/Halvo.Tour.dll
