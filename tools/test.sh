#!/usr/bin/env bash
# Runs the tests (arguments go to `dotnet test`) on a Debian machine with only the .NET SDK: installs
# what the window tests need when it is missing. Each test project starts its own virtual screen.
set -euo pipefail
cd "$(dirname "$0")/.."

# The window's GL/X libraries are opened at run time, so look for them rather than trusting xvfb's dependencies.
missing() {
  local libraries; libraries=$(ldconfig -p 2>/dev/null || true)
  ! command -v Xvfb >/dev/null 2>&1 || [ -z "$(fc-list :lang=zh-cn 2>/dev/null || true)" ] \
    || ! grep -q 'libXcursor.so.1' <<<"$libraries" || ! grep -q 'libGL.so.1' <<<"$libraries" \
    || ! command -v xdotool >/dev/null 2>&1 || ! command -v compare >/dev/null 2>&1 \
    || ! command -v openssl >/dev/null 2>&1
}

packages=(xvfb xauth libgl1-mesa-dri libglx-mesa0 libgl1 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6
  libxext6 libxrender1 fontconfig fonts-wqy-microhei xdotool imagemagick openssl)
if missing; then
  if [ "$(id -u)" -eq 0 ]; then
    as_root=()
  elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    as_root=(sudo -n)
  else
    echo "The window tests need these Debian packages: ${packages[*]}."
    echo "Run this script as root or with password-free sudo to install them, or install them yourself."
    exit 1
  fi
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
  # fc-list reads the font cache, which a fresh font may not be in yet.
  fc-cache -f >/dev/null 2>&1 || true
  if missing; then
    echo "Something the window tests need is still missing after installing: ${packages[*]}."
    exit 1
  fi
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet test "$@"
