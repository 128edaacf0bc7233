#!/usr/bin/env bash
# Builds the game in Release, then runs the reliability checks against that build.
# Arguments go to tools/reliability.py (see its --help), e.g. `tools/reliability.sh monkey --seed 7`.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Mirelle.Desktop -c Release -v q -nologo >/dev/null
exec python3 tools/reliability.py "$@"
