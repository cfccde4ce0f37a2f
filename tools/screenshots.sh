#!/usr/bin/env bash
# Takes the game's screenshots, one unattended window run per shot, each on a virtual screen of its
# own (so a key or click reaches the right window), several side by side, then checks the pictures.
# Usage: tools/screenshots.sh OUT_DIR [SHOT...]; a shot is a file name of tools/screenshots without .run.
# Needs a built game (dotnet build), Xvfb, xdotool and ImageMagick.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
shots_dir="$root/tools/screenshots"
out=$(mkdir -p "$1" && cd "$1" && pwd)
shift
game="$root/src/Hunt.Desktop/bin/${HUNT_CONFIGURATION:-Debug}/net10.0/Hunt.Desktop.dll"
[ -f "$game" ] || { echo "no built game at $game (run dotnet build)"; exit 1; }
jobs=${HUNT_SHOT_JOBS:-6}

if [ $# -eq 0 ]; then
  set -- $(cd "$shots_dir" && ls *.run | sed 's/\.run$//')
fi
# The longest runs start first, so the shortest fill in beside them.
longest_first() {
  for name in "$@"; do
    echo "$(sed -n 's/^#> [^ ]* \([0-9]*\).*/\1/p' "$shots_dir/$name.run" | head -n 1) $name"
  done | sort -k1,1nr | cut -d' ' -f2
}

# One shot: its .run file is the input script; its header lines say how to run it:
#   #! OPTION...                extra game options (the frames for --screenshot among them)
#   #= NAME=VALUE               an environment switch
#   #@ SCENE SECONDS XDOTOOL... once SCENE has loaded and SECONDS more have passed, an xdotool
#                               command (WINDOW stands for the game's window): the keys and clicks
#                               named input cannot give
#   #> SCENE SECONDS            take the picture from the screen then, instead of --screenshot
shoot() {
  local name=$1 file="$shots_dir/$1.run"
  local work; work=$(mktemp -d "/tmp/hunt-shot-$name.XXXXXX")
  local png="$out/$name.png" log="$work/game.log"
  rm -f "$png"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" >"$work/xvfb.log" 2>&1 &
  local xvfb=$!
  for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
  local display=":$(head -n 1 "$work/display")"
  local -a options=() environment=()
  read -r -a options <<<"$(sed -n 's/^#! //p' "$file" | tr '\n' ' ')"
  read -r -a environment <<<"$(sed -n 's/^#= //p' "$file" | tr '\n' ' ')"
  local capture; capture=$(sed -n 's/^#> //p' "$file")
  if [ -z "$capture" ]; then
    options+=(--screenshot "$png")
  fi
  env DISPLAY="$display" "${environment[@]}" dotnet "$game" --window 1280x720 --language en --data-dir "$work/data" \
    --clock-url https://127.0.0.1:9/ --input-script "$file" "${options[@]}" >"$log" 2>&1 &
  local game_pid=$!
  local started=$SECONDS
  while IFS= read -r action; do
    wait_for_scene "$log" "${action%% *}" "$game_pid" || break
    action=${action#* }
    sleep "${action%% *}"
    action=${action#* }
    local window; window=$(DISPLAY="$display" xdotool search --onlyvisible --name . | head -n 1)
    # shellcheck disable=SC2086
    DISPLAY="$display" xdotool ${action//WINDOW/$window}
  done < <(sed -n 's/^#@ //p' "$file")
  if [ -n "$capture" ] && wait_for_scene "$log" "${capture%% *}" "$game_pid"; then
    sleep "${capture#* }"
    DISPLAY="$display" import -window root "$png"
    kill -TERM "$game_pid" 2>/dev/null || true
  fi
  wait "$game_pid" || true
  kill "$xvfb" 2>/dev/null || true
  if [ -f "$png" ]; then
    echo "$name: $((SECONDS - started)) s"
  else
    echo "$name: no picture after $((SECONDS - started)) s; the game's log:"
    tail -n 20 "$log"
  fi
  rm -rf "$work"
}

# Waits until the game's log says SCENE has loaded; fails when the game ends first.
wait_for_scene() {
  local log=$1 scene=$2 pid=$3
  until grep -q "场景加载完成:$scene " "$log" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || return 1
    sleep 0.2
  done
}

export -f shoot wait_for_scene
export out shots_dir game
longest_first "$@" | xargs -P "$jobs" -I{} bash -c 'shoot "$1"' _ {}
missing=0
for name in "$@"; do
  [ -f "$out/$name.png" ] || { echo "$name: no picture"; missing=1; }
done
"$root/tools/check-screenshots.sh" "$out"
exit $missing
