#!/usr/bin/env bash
# Brings the tree to the house style in .editorconfig: code-style fixes, analyzer fixes, then whitespace.
# Run it from anywhere after moving or merging code, then build (warnings are errors) to see what needs a hand fix.
# Usage: tools/style/format.sh [--verify]   (--verify changes nothing and fails when a file would change)
set -euo pipefail
cd "$(dirname "$0")/../.."

verify=()
[ "${1:-}" = "--verify" ] && verify=(--verify-no-changes)

# The solution, plus the projects kept out of it on purpose.
targets=(Brix.slnx)
for extra in tools/Brix.Analyzers/Brix.Analyzers.csproj tools/art/Brix.ArtTool/Brix.ArtTool.csproj; do
  [ -f "$extra" ] && targets+=("$extra")
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
start=$(date +%s)
for t in "${targets[@]}"; do
  echo "== $t"
  # Style first: its fixes (braces, var, usings, file-scoped namespaces) may leave layout for the whitespace pass.
  # Twice, because one pass leaves a few fixes that only show once the first ones are in (var, usings moved out).
  dotnet format style "$t" --severity warn "${verify[@]}"
  if [ ${#verify[@]} -eq 0 ]; then dotnet format style "$t" --severity warn; fi
  dotnet format analyzers "$t" --severity warn "${verify[@]}"
  dotnet format whitespace "$t" "${verify[@]}"
done
echo "format took $(( $(date +%s) - start ))s"
