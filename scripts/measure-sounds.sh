#!/usr/bin/env bash
# Writes every synthesized sound to a folder as WAV and prints sox's figures for each.
# Usage: scripts/measure-sounds.sh [folder]   (default: /tmp/stillhouse-sounds)
set -euo pipefail
dir="${1:-/tmp/stillhouse-sounds}"
mkdir -p "$dir"
cd "$(dirname "$0")/.."
STILLHOUSE_SOUNDS_DIR="$dir" dotnet test tests/Stillhouse.Game.Tests \
  --filter "FullyQualifiedName~SoundSetTests.SoxMeasures" -v q --nologo >/dev/null
printf '%-18s %8s %8s %8s %8s\n' sound seconds max min rms
for f in "$dir"/*.wav; do
  sox "$f" -n stat 2>&1 | awk -v n="$(basename "$f" .wav)" -F: '
    /Length/ {len=$2} /Maximum amplitude/ {max=$2} /Minimum amplitude/ {min=$2} /RMS +amplitude/ {rms=$2}
    END {printf "%-18s %8.3f %8.3f %8.3f %8.4f\n", n, len, max, min, rms}'
done
