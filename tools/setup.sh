# Sourced by play.sh, test.sh and dev.sh: installs the system packages that a fresh Debian machine lacks.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libfontconfig1 fonts-mplus libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)
TEST_PACKAGES=(xvfb xauth xdotool)

require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Tavren needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  # Other systems bring their own OpenGL and fonts, and the game says so itself if one is missing.
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  if ! { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2; then
    echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Builds a project or the solution, and speaks only if that fails.
build() {
  local output
  output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
