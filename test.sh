#!/usr/bin/env bash
# Runs every test of the solution. Window tests need a display: without one, the whole run goes under a
# virtual screen when xvfb-run is available.
set -euo pipefail
cd "$(dirname "$0")"

# The user's own data folder, where the game keeps its log and preferences when no --data-dir is given.
user_data_folder() {
  case "${XDG_DATA_HOME:-}" in
    /*) echo "$XDG_DATA_HOME/rampwreck" ;;
    *) echo "$HOME/.local/share/rampwreck" ;;
  esac
}

# Every file of the user's data folder with its size and time of last change.
user_data_snapshot() {
  local folder
  folder="$(user_data_folder)"
  if [ -d "$folder" ]; then find "$folder" -printf '%P %s %T@\n' | sort; else echo absent; fi
}

run() {
  dotnet build Rampwreck.sln -c Release --nologo -v quiet
  local before status=0
  before="$(user_data_snapshot)"
  # One test project at a time: the window tests of different projects share the display, and a key press
  # goes to whichever window is in front.
  dotnet test Rampwreck.sln -c Release --nologo --no-build -m:1 "$@" || status=$?
  # No test may touch the user's data: each has a temporary data directory and each child process a private home.
  if [ "$(user_data_snapshot)" != "$before" ]; then
    echo "The test run changed the user's data folder $(user_data_folder)." >&2
    status=1
  fi
  return "$status"
}

if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  # -noreset: an X server resets when its last client leaves, and a window opened by the next test during the reset
  # is refused ("Failed to open display"); one window test closing while the next opens is exactly that.
  xvfb-run -a -s "-screen 0 1280x720x24 -noreset" bash -c "set -euo pipefail; $(declare -f run user_data_folder user_data_snapshot); run $(printf '%q ' "$@")"
else
  run "$@"
fi
