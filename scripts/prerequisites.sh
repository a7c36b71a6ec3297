# shellcheck shell=bash
# Sourced by the scripts at the root: finds the .NET SDK and installs the system packages that are missing.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 AVALONIA_TELEMETRY_OPTOUT=1

# shellcheck disable=SC2034
WINDOW_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libfontconfig1 libice6 libsm6 libx11-6 libxext6 libxi6 libxrandr2 libxcursor1)

# The SDK's own install script puts it in ~/.dotnet and leaves PATH alone.
for folder in "${DOTNET_ROOT:-}" "$HOME/.dotnet"; do
  if ! command -v dotnet >/dev/null && [[ -n $folder && -x $folder/dotnet ]]; then
    export DOTNET_ROOT=$folder PATH=$folder:$PATH
  fi
done

require() {
  if ! command -v dotnet >/dev/null; then
    echo "Install the .NET 10 SDK first: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  local sdks
  sdks=$(dotnet --list-sdks)
  if ! grep -q '^10\.' <<<"$sdks"; then
    echo "Halvo needs the .NET 10 SDK; this system has: $(cut -d' ' -f1 <<<"$sdks" | paste -sd' ')" >&2
    exit 1
  fi

  # Other systems bring these libraries with their desktop.
  command -v dpkg-query >/dev/null || return 0

  local package missing=() elevate=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || elevate=(sudo -n)
  echo "Installing ${missing[*]}" >&2
  if ! { "${elevate[@]}" apt-get update -qq &&
    "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >/dev/null; then
    echo "Some packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Builds a project or solution for release. It says so while one of its files has changed since its last build, and nothing
# else unless the build fails.
build() {
  local output stamp="$1/obj/release-build.stamp" folder=$1
  [[ -f $1 ]] && folder=$(dirname "$1") && stamp="$folder/obj/$(basename "$1").release-build.stamp"
  if [[ ! -e $stamp || -n $(changed_since "$stamp" "$folder") ]]; then
    echo "Building Halvo (the first build takes about half a minute)..." >&2
  fi

  output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || {
    echo "$output" >&2
    exit 1
  }
  mkdir -p "$(dirname "$stamp")" && touch "$stamp"
}

# The first file newer than the stamp among the sources, the project's folder and the settings at the root of the checkout.
changed_since() {
  local root
  root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
  {
    find "$root" -maxdepth 1 -type f -newer "$1"
    find "$root/src" "$2" \( -name bin -o -name obj -o -name artifacts -o -name TestResults -o -name .git \) -prune \
      -o -type f -newer "$1" -print -quit
  } | head -1
}
