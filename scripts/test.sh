#!/usr/bin/env bash
# Sets up a fresh machine and runs every test, the real-window ones under a virtual display.
# Fails when a window test was skipped: a green run must have opened a real window.
set -euo pipefail
cd "$(dirname "$0")/.."

./scripts/setup.sh

export LONGSHOT_REQUIRE_WINDOW=1
export ALSA_CONFIG_PATH="$PWD/scripts/alsa-null.conf"

xvfb_pid=""
if [ -z "${DISPLAY:-}" ] || ! xdotool getdisplaygeometry >/dev/null 2>&1; then
  for n in $(seq 90 140); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }
  done
  Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true' EXIT
  export DISPLAY="$display"
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
fi

# Style is part of the build's contract: an unformatted file fails the run like a failing test.
dotnet format Longshot.sln --verify-no-changes

results="$PWD/artifacts/test-results"
rm -rf "$results"
dotnet test Longshot.sln --logger "trx" --results-directory "$results" "$@"

if grep -l 'outcome="NotExecuted"' "$results"/*.trx >/dev/null 2>&1; then
  echo "test: some tests were skipped; a real-window test must run, not skip" >&2
  grep -h -o 'testName="[^"]*"[^>]*outcome="NotExecuted"' "$results"/*.trx | sed 's/" .*//' >&2 || true
  exit 1
fi
