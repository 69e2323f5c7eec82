#!/usr/bin/env bash
# Runs every test of the solution. Window tests need a display: without one, the whole run goes under a
# virtual screen when xvfb-run is available.
set -euo pipefail
cd "$(dirname "$0")"

run() {
  dotnet build Rampwreck.sln -c Release --nologo -v quiet
  # One test project at a time: the window tests of different projects share the display, and a key press
  # goes to whichever window is in front.
  dotnet test Rampwreck.sln -c Release --nologo --no-build -m:1 "$@"
}

if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c "set -euo pipefail; $(declare -f run); run $(printf '%q ' "$@")"
else
  run "$@"
fi
