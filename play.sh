#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

require_packages "${GAME_PACKAGES[@]}"
build src/app
exec dotnet artifacts/bin/Tavren/release/Tavren.dll
