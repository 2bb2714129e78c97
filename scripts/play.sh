#!/usr/bin/env bash
# Sets up a fresh machine, builds the game and starts it. Extra arguments go to the game (--help lists them).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-deps.sh
dotnet build src/TeaserHouse.Desktop/TeaserHouse.Desktop.csproj -c Release -nologo -v q
exec dotnet src/TeaserHouse.Desktop/bin/Release/net10.0/TeaserHouse.dll "$@"
