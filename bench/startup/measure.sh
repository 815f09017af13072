#!/usr/bin/env bash
# Start-up marks of one or more published games, alternating: milliseconds from the launch to the window, the
# first frame and the first screen after the splash (see src/Brix.Client/StartupMarks.cs).
# usage: bench/startup/measure.sh RUNS GAME_DIR [GAME_DIR...]   (needs DISPLAY, e.g. an Xvfb; 40 frames a run)
# Each run gets a fresh data folder, so the game starts as on a first launch.
set -euo pipefail
runs=$1; shift
work=$(mktemp -d)
for run in $(seq 1 "$runs"); do
  for game in "$@"; do
    rm -rf "$work/data"
    marks=$(BRIX_STARTUP_MARKS=$(date +%s%N) XDG_DATA_HOME="$work/data" LIBGL_ALWAYS_SOFTWARE=1 \
      "$game/Brix" --frames 40 2>&1 >/dev/null | grep '^startup' | sed 's/^startup //' | paste -sd ';' -)
    echo "$game: $marks"
  done
done
rm -rf "$work"
