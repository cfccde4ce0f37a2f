#!/usr/bin/env bash
# Fails when a screenshot of DIR is blank (too few distinct colours: a black, cleared or half-drawn
# frame) or shows the same as the picture before it (a window that never opened, a run that stalled).
# Usage: tools/check-screenshots.sh DIR [MIN_COLOURS]
set -euo pipefail
dir=$1
min_colours=${2:-200}
status=0
previous=""
shopt -s nullglob
pictures=("$dir"/*.png)
[ ${#pictures[@]} -gt 0 ] || { echo "no screenshots in $dir"; exit 1; }
for picture in "${pictures[@]}"; do
  colours=$(identify -format '%k' "$picture")
  if [ "$colours" -lt "$min_colours" ]; then
    echo "$(basename "$picture"): blank, only $colours colours"
    status=1
  fi
  if [ -n "$previous" ]; then
    # Pixels that differ by more than a few percent; two shots of one screen differ in a handful.
    # compare exits 0 (alike) or 1 (different) with the count; anything else is its own failure.
    compare_status=0
    output=$(compare -metric AE -fuzz 4% "$previous" "$picture" null: 2>&1) || compare_status=$?
    changed=${output%% *}
    if [ "$compare_status" -gt 1 ] || ! [[ "${changed%.*}" =~ ^[0-9]+$ ]]; then
      echo "$(basename "$picture"): compare with $(basename "$previous") failed: $output"
      status=1
    elif [ "${changed%.*}" -lt 2000 ]; then
      echo "$(basename "$picture"): the same as $(basename "$previous") ($changed pixels differ)"
      status=1
    fi
  fi
  previous=$picture
done
[ $status -eq 0 ] && echo "${#pictures[@]} screenshots checked"
exit $status
