#!/usr/bin/env bash
# Start-up marks of one or more published games against a bare Raylib window, alternating: milliseconds from the
# launch to the window, the first frame and the first screen after the splash (see src/Brix.Client/StartupMarks.cs).
# usage: bench/startup/measure.sh RUNS REFERENCE_DIR GAME_DIR [GAME_DIR...]   (needs DISPLAY, e.g. an Xvfb; 40 frames a run)
# REFERENCE_DIR holds the published bench/startup/Brix.StartupReference. Each round launches the reference and then
# each game, and prints each game's first frame and first screen as ratios to the reference's first frame of that
# round, with the load average; a summary of min and median per game follows. Each game run gets a fresh data
# folder, so the game starts as on a first launch.
set -euo pipefail
runs=$1; reference=$2; shift 2
work=$(mktemp -d)
results="$work/results"
# The milliseconds of one mark ("first frame", "first screen") out of a line of marks.
mark() { sed -n "s/.*$1[^:]*: \([0-9]*\) ms.*/\1/p" <<<"$2"; }
for run in $(seq 1 "$runs"); do
  ref=$(BRIX_STARTUP_MARKS=$(date +%s%N) LIBGL_ALWAYS_SOFTWARE=1 "$reference/StartupReference" 2>&1 >/dev/null \
    | grep '^startup' | sed 's/^startup //' | paste -sd ';' -)
  ref_frame=$(mark "first frame" "$ref")
  echo "reference: $ref"
  for game in "$@"; do
    rm -rf "$work/data"
    marks=$(BRIX_STARTUP_MARKS=$(date +%s%N) XDG_DATA_HOME="$work/data" LIBGL_ALWAYS_SOFTWARE=1 \
      "$game/Brix" --frames 40 2>&1 >/dev/null | grep '^startup' | sed 's/^startup //' | paste -sd ';' -)
    load=$(cut -d' ' -f1 /proc/loadavg)
    frame=$(mark "first frame" "$marks")
    screen=$(mark "first screen" "$marks")
    echo "$game: $marks"
    awk -v g="$game" -v f="$frame" -v s="$screen" -v r="$ref_frame" -v l="$load" 'BEGIN {
      printf "%s: first frame %.2fx, first screen %.2fx the reference first frame (%d ms), load %s\n", g, f / r, s / r, r, l }'
    echo "$game $frame $screen $ref_frame $load" >> "$results"
  done
done
echo "summary (min / median; ratios to the reference's first frame of the same round):"
for game in "$@"; do
  awk -v g="$game" '$1 == g { n++; f[n] = $2; s[n] = $3; rf[n] = $2 / $4; rs[n] = $3 / $4; r[n] = $4; l[n] = $5 }
    function sort(a, k,   i, j, t) { for (i = 2; i <= k; i++) for (j = i; j > 1 && a[j - 1] > a[j]; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t } }
    function med(a, k) { return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2 }
    END { sort(f, n); sort(s, n); sort(rf, n); sort(rs, n); sort(r, n); sort(l, n)
      printf "%s (%d runs, load %s-%s): reference first frame %d/%d ms; first frame %d/%d ms, %.2fx/%.2fx; first screen %d/%d ms, %.2fx/%.2fx\n",
        g, n, l[1], l[n], r[1], med(r, n), f[1], med(f, n), rf[1], med(rf, n), s[1], med(s, n), rs[1], med(rs, n) }' "$results"
done
rm -rf "$work"
