#!/usr/bin/env bash
# Runs every test. Rendered tests need a display: without one, a virtual screen is used when
# xvfb-run is installed; otherwise those tests skip themselves.
set -euo pipefail
cd "$(dirname "$0")"
# The build runs one project at a time: the desktop project is built both precompiled and plain, and
# two builds of a shared project at once could write the same output file.
if [[ -z "${DISPLAY:-}" ]] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test Pawhouse.slnx -c Release -m:1 "$@"
fi
exec dotnet test Pawhouse.slnx -c Release -m:1 "$@"
