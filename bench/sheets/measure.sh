#!/usr/bin/env bash
# The sheets' load in fresh processes, two set-ups alternating (a reference and a candidate: two published benches,
# or one bench on two sheet folders), as ratios to the reference's load of the same round.
# usage: bench/sheets/measure.sh RUNS REF_BENCH_DIR REF_FOLDER BENCH_DIR FOLDER
# A BENCH_DIR holds a published bench (Brix.Bench.dll); a FOLDER is a sheets folder (the published game's
# data/definitions: the sheet files; its Definitions: the files with the build's pack beside them). "load and index"
# is models made + sheets loaded + Init of `--load-probe`, "read" the sheets' read inside it, "total" the probe's
# whole run (every row parsed too); a summary of min and median follows, with the load average.
set -euo pipefail
runs=$1; ref_bench=$2; ref_folder=$3; bench=$4; folder=$5
results=$(mktemp)
# load and index, the sheets' read and the total, out of the probe's first line.
probe() {
  dotnet "$1/Brix.Bench.dll" --load-probe --folder "$2" | grep -m1 "^total" |
    sed -n 's/^total \([0-9.]*\) ms: models made \([0-9.]*\), sheets loaded \([0-9.]*\) (.*files read \([0-9.]*\)), Init \([0-9.]*\).*/\1 \2 \3 \4 \5/p' |
    awk '{ printf "%.1f %.1f %.1f\n", $2 + $3 + $5, $4, $1 }'
}
for run in $(seq 1 "$runs"); do
  # Which one goes first alternates too, so neither always meets the other's after-effects.
  if (( run % 2 )); then
    read -r ref ref_read ref_total < <(probe "$ref_bench" "$ref_folder")
    read -r cand cand_read cand_total < <(probe "$bench" "$folder")
  else
    read -r cand cand_read cand_total < <(probe "$bench" "$folder")
    read -r ref ref_read ref_total < <(probe "$ref_bench" "$ref_folder")
  fi
  load=$(cut -d' ' -f1 /proc/loadavg)
  awk -v r="$ref" -v rr="$ref_read" -v rt="$ref_total" -v p="$cand" -v pr="$cand_read" -v pt="$cand_total" -v l="$load" 'BEGIN {
    printf "reference %.1f ms (read %.1f, total %.1f), candidate %.1f ms (read %.1f, total %.1f): %.2fx, total %.2fx, load %s\n",
      r, rr, rt, p, pr, pt, p / r, pt / rt, l }'
  echo "$ref $cand $ref_read $cand_read $load $ref_total $cand_total" >> "$results"
done
awk '{ n++; r[n] = $1; p[n] = $2; q[n] = $2 / $1; rr[n] = $3; pr[n] = $4; l[n] = $5; rt[n] = $6; pt[n] = $7; qt[n] = $7 / $6 }
  function sort(a, k,   i, j, t) { for (i = 2; i <= k; i++) for (j = i; j > 1 && a[j - 1] > a[j]; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t } }
  function med(a, k) { return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2 }
  END { sort(r, n); sort(p, n); sort(q, n); sort(rr, n); sort(pr, n); sort(l, n); sort(rt, n); sort(pt, n); sort(qt, n)
    printf "summary (%d runs, load %s-%s; min/median): load and index: reference %.1f/%.1f ms (read %.1f/%.1f), candidate %.1f/%.1f ms (read %.1f/%.1f), ratio %.2fx/%.2fx\n",
      n, l[1], l[n], r[1], med(r, n), rr[1], med(rr, n), p[1], med(p, n), pr[1], med(pr, n), q[1], med(q, n)
    printf "  total with every row parsed: reference %.1f/%.1f ms, candidate %.1f/%.1f ms, ratio %.2fx/%.2fx\n",
      rt[1], med(rt, n), pt[1], med(pt, n), qt[1], med(qt, n) }' "$results"
rm -f "$results"
