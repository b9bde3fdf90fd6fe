#!/usr/bin/env bash
# The developers' tools. Run it without arguments for the list.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/setup.sh"

require_packages "${GAME_PACKAGES[@]}"
build "$root/tools/dev"
exec dotnet "$root/artifacts/bin/Tavren.Dev/release/Tavren.Dev.dll" "$@"
