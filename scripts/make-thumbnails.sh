#!/usr/bin/env bash
# Makes the demo catalogue's group and product thumbnails again. Run it after a change to the catalogue or to a look.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/scripts/prerequisites.sh"

require "${WINDOW_PACKAGES[@]}" xvfb xauth
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

HALVO_LogLevel=Error xvfb-run --auto-servernum "$root/run.sh" --tool demo-thumbnails --data "$data"
if [[ ! -d $data/Thumbnails ]]; then
  echo "The capture failed; the thumbnails are as they were." >&2
  exit 1
fi

target=$root/src/Halvo.DemoServer/Content/Thumbnails
rm -rf "$target"
mv "$data/Thumbnails" "$target"
echo "Made $(find "$target" -name '*.jpg' | wc -l) thumbnails."
