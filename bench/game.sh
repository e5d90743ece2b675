#!/usr/bin/env bash
# Game benchmarks, in one run, under Xvfb with software GL, uncapped (see README). A bot plays through the
# player's input. Each line is prefixed with the run it comes from:
#   fight-720p, fight-1080p  level 2 (the busiest view) started with --level 2: its first frame, then the
#                            bot fights for SECONDS: frames per second, frame-time distribution (median,
#                            p99, max, frames over 33 ms) and the five slowest frames with their split
#   tap                      a returning player with level 2 unlocked: menu first frame, the bot presses
#                            Play and taps the level 2 tile; "stage loading" is tap -> first frame of play,
#                            with the longest frame while the bar runs
#   journey                  a first run: consent, Play, level 1's tile, the story, then 15 s of play;
#                            peak RSS of the real path
#   headless                 the simulation of level 2 in a bot fight: step per frame and bytes per frame;
#                            then each frame of a first background load of level 2 (where a tap waits)
#   mission-720p             vehicle mission 2 started with --missions --level 2, the truck parked at its
#                            start looking up the street over the town, traffic and trains running: the same
#                            figures; then "mission-vs-hero" compares its median frame with fight-720p's
# The load average is printed before each run: the machine is shared, compare runs made back to back.
# Usage: bench/game.sh [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
dotnet build src/App -c Release -v quiet -nologo >/dev/null
dotnet build bench/Bench -c Release -v quiet -nologo >/dev/null
work=$(mktemp -d)
# The more-games list is asked of a loopback port where nothing listens: no outside name is looked up.
no_feed="http://127.0.0.1:1/feed.json"
trap 'rm -rf "$work"' EXIT

# run NAME WIDTH HEIGHT SETTINGS-JSON GAME-OPTIONS...
run() {
  local name=$1 width=$2 height=$3 settings=$4 bot=${BOT---bot}
  shift 4
  local data="$work/$name"
  mkdir -p "$data"
  [ -n "$settings" ] && echo "$settings" >"$data/settings.json"
  echo "$name load-average $(cut -d' ' -f1 /proc/loadavg)"
  xvfb-run -a -s "-screen 0 ${width}x${height}x24" /usr/bin/time -v \
    dotnet src/App/bin/Release/net10.0/NinjaWaves.dll --data-dir "$data" --width "$width" --height "$height" $bot \
    --icon-feed "$no_feed" "$@" \
    >"$data/out" 2>&1 || { echo "$name FAILED"; tail -5 "$data/out"; return; }
  sed -n "s/^bench /$name /p" "$data/out"
  awk -F': ' -v name="$name" '/Maximum resident set size/ { printf "%s peak-rss-mb %.0f\n", name, $2 / 1024 }' "$data/out"
}

returning='{"privacy": 2, "ConsentSet": 1, "Level": 2, "levelCondiotions": 2}'
run fight-720p 1280 720 "$returning" --level 2 --bench "$seconds"
run fight-1080p 1920 1080 "$returning" --level 2 --bench "$seconds"
BOT= run mission-720p 1280 720 "$returning" --missions --level 2 --bench "$seconds"
median() { sed -n 's/^bench frame-ms median \([0-9.]*\).*/\1/p' "$work/$1/out"; }
hero=$(median fight-720p) mission=$(median mission-720p)
[ -n "$hero" ] && [ -n "$mission" ] && echo "mission-vs-hero frame-ms median $mission vs $hero: $(awk -v m="$mission" -v h="$hero" 'BEGIN { printf "%.2f", m / h }')x (target 1.5x)"
run tap 1280 720 "$returning" --bench 3
run journey 1280 720 "" --bench 15
echo "headless load-average $(cut -d' ' -f1 /proc/loadavg)"
dotnet bench/Bench/bin/Release/net10.0/NinjaWaves.Bench.dll fight | sed 's/^/headless /'
dotnet bench/Bench/bin/Release/net10.0/NinjaWaves.Bench.dll load | sed -n '1,/^load (again)/p' | sed '$d; s/^/headless /'
