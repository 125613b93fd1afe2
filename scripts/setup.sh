#!/usr/bin/env bash
# Installs what a fresh Debian or Ubuntu machine lacks to build, run and test Longshot:
# the X11/GL/ALSA libraries the window needs at run time, Xvfb and xdotool for window tests,
# and the DejaVu fonts the interface draws with. The .NET SDK must already be on PATH.
set -euo pipefail

packages=(xvfb xauth xdotool libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libxext6 libxrender1
  libx11-xcb1 libgl1 libglx0 libgl1-mesa-dri libasound2 fonts-dejavu-core)

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
done

if [ ${#missing[@]} -gt 0 ]; then
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "setup: apt-get not found; install these yourself: ${missing[*]}" >&2
    exit 1
  fi
  sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  echo "setup: installing ${missing[*]}"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

command -v dotnet >/dev/null 2>&1 || { echo "setup: the .NET 10 SDK (dotnet) is not on PATH" >&2; exit 1; }
