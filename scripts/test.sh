#!/usr/bin/env bash
# Runs every test of Stillhouse, playtests included. On a fresh Debian machine it first installs
# the packages the playtests need (a virtual X server, Mesa's software GL, input and picture
# tools, a sound server, fonts). Build once, then test without rebuilding, so the test projects
# never race each other for the same build output.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 xdotool imagemagick pulseaudio pulseaudio-utils sox fonts-dejavu-core fonts-droid-fallback)
missing=()
for p in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
    echo "Installing: ${missing[*]}"
    sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed: https://learn.microsoft.com/dotnet/core/install/linux-debian" >&2
    exit 1
fi

dotnet build Stillhouse.sln -v q --nologo
test() { dotnet test "$@" --no-build -v q --nologo --logger "console;verbosity=minimal"; }
if [ $# -gt 0 ]; then
    test Stillhouse.sln "$@"
    exit
fi
# The playtests drive the real game on a software renderer, which needs the machine's cores to
# answer in good time: they run after the other tests, not beside them.
test Stillhouse.sln --filter "FullyQualifiedName!~Stillhouse.Playtests."
test tests/Stillhouse.Playtests
