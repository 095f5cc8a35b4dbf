#!/usr/bin/env bash
# Runs every test. Rendered tests need a display: without one, a virtual screen is used when
# xvfb-run is installed; otherwise those tests skip themselves.
set -euo pipefail
cd "$(dirname "$0")"
if [[ -z "${DISPLAY:-}" ]] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test Pawhouse.slnx -c Release "$@"
fi
exec dotnet test Pawhouse.slnx -c Release "$@"
