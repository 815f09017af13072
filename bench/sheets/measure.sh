#!/usr/bin/env bash
# The sheets' load in fresh processes, from one folder of sheet files and from a folder holding the build's sheet
# pack, alternating, as ratios to the sheet files' load of the same round.
# usage: bench/sheets/measure.sh RUNS BENCH_DIR SHEET_FILES_DIR PACK_DIR
# BENCH_DIR holds the published bench (Brix.Bench.dll); SHEET_FILES_DIR a folder of sheet files without a pack (the
# published game's data/definitions); PACK_DIR a folder with the pack beside its sheet files (the published game's
# Definitions). "load and index" is models made + sheets loaded + Init of `--load-probe`; a summary of min and
# median follows, with the load average.
set -euo pipefail
runs=$1; bench=$2; files=$3; pack=$4
results=$(mktemp)
# load and index, and the sheets' read, out of the probe's first line.
probe() {
  dotnet "$bench/Brix.Bench.dll" --load-probe --folder "$1" | head -1 |
    sed -n 's/.*models made \([0-9.]*\), sheets loaded \([0-9.]*\) (.*files read \([0-9.]*\)), Init \([0-9.]*\).*/\1 \2 \3 \4/p' |
    awk '{ printf "%.1f %.1f\n", $1 + $2 + $4, $3 }'
}
for run in $(seq 1 "$runs"); do
  read -r ref ref_read < <(probe "$files")
  read -r packed packed_read < <(probe "$pack")
  load=$(cut -d' ' -f1 /proc/loadavg)
  awk -v r="$ref" -v rr="$ref_read" -v p="$packed" -v pr="$packed_read" -v l="$load" 'BEGIN {
    printf "sheet files %.1f ms (read %.1f), pack %.1f ms (read %.1f): %.2fx, load %s\n", r, rr, p, pr, p / r, l }'
  echo "$ref $packed $ref_read $packed_read $load" >> "$results"
done
awk '{ n++; r[n] = $1; p[n] = $2; q[n] = $2 / $1; rr[n] = $3; pr[n] = $4; l[n] = $5 }
  function sort(a, k,   i, j, t) { for (i = 2; i <= k; i++) for (j = i; j > 1 && a[j - 1] > a[j]; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t } }
  function med(a, k) { return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2 }
  END { sort(r, n); sort(p, n); sort(q, n); sort(rr, n); sort(pr, n); sort(l, n)
    printf "summary (%d runs, load %s-%s; min/median): sheet files %.1f/%.1f ms (read %.1f/%.1f), pack %.1f/%.1f ms (read %.1f/%.1f), ratio %.2fx/%.2fx\n",
      n, l[1], l[n], r[1], med(r, n), rr[1], med(rr, n), p[1], med(p, n), pr[1], med(pr, n), q[1], med(q, n) }' "$results"
rm -f "$results"
