#!/usr/bin/env bash
# Runs every test, the content check and a short soak.
set -euo pipefail
cd "$(dirname "$0")"
source tools/setup.sh

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build Tavren.slnx
dotnet test --solution Tavren.slnx --configuration Release --no-build
./dev.sh check
./dev.sh soak --short
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
