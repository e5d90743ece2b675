#!/usr/bin/env bash
# Renderer benchmark: under Xvfb with software GL at 1280x720, the costliest gameplay view uncapped —
# level 2, whose bamboo forest draws the most, started straight from the command line (no story).
# Counting starts half a second after the first frame, which builds the level, so the level is running.
# Prints frames per second over SECONDS, process start to first frame, and peak RSS.
# Usage: bench/render.sh [SECONDS] [extra game options, e.g. --level 8...]
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-5}
shift || true
dotnet build src/App -c Release -v quiet -nologo >/dev/null
data=$(mktemp -d)
out=$(mktemp)
trap 'rm -rf "$data" "$out"' EXIT
# A returning player: --level waits for the privacy answer on a first run.
echo '{"privacy": 2, "ConsentSet": 1}' >"$data/settings.json"
# A later --level in the extra options wins over this one. The more-games list is asked of a loopback
# port where nothing listens, so no outside name is looked up.
xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -v \
  dotnet src/App/bin/Release/net10.0/NinjaWaves.dll --data-dir "$data" --width 1280 --height 720 --level 2 --bench "$seconds" \
  --icon-feed "http://127.0.0.1:1/feed.json" "$@" >"$out" 2>&1
grep '^bench ' "$out"
awk -F': ' '/Maximum resident set size/ { printf "bench peak-rss-mb %.0f\n", $2 / 1024 }' "$out"
