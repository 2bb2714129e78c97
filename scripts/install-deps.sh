#!/usr/bin/env bash
# Installs what building, playing and testing need on a fresh Debian machine. Safe to run again.
set -euo pipefail
need=()
for pkg in xvfb xauth sox espeak-ng fonts-noto-core fonts-noto-cjk fonts-dejavu-core fontconfig libopenal1 libgl1 libegl1 libgl1-mesa-dri; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi
command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed (dotnet on PATH)." >&2; exit 1; }
