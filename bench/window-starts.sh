#!/usr/bin/env bash
# Starts the program in a window under a fresh virtual display N times (100 by default) and counts how the
# starts ended: a crash (a signal, such as a segmentation fault) must never happen. Not run by CI every time.
#   bench/window-starts.sh [N] [PROGRAM_DLL]
# Without PROGRAM_DLL the published program is built first (dotnet publish src/Desktop -c Release).
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-100}
dll=${2:-}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -z "$dll" ]; then
  dotnet publish src/Desktop -c Release -o "$work/app" >"$work/publish.log" 2>&1 || { cat "$work/publish.log"; exit 1; }
  dll="$work/app/Desktop.dll"
fi
ok=0; crashed=0; failed=0
for i in $(seq 1 "$runs"); do
  log="$work/run-$i.log"
  # Each run its own display, as a cold start on a machine whose display just came up.
  HOME="$work/home" XDG_CONFIG_HOME="$work/home/.config" timeout 120 \
    xvfb-run -a -n $((RANDOM % 1800 + 200)) -s "-screen 0 1280x720x24" \
    dotnet "$dll" --scene Lobby --frames 3 >"$log" 2>&1
  code=$?
  if [ "$code" -eq 0 ]; then ok=$((ok + 1))
  elif [ "$code" -gt 128 ] && [ "$code" -ne 124 ] || grep -qiE 'segmentation fault|core dumped|SIGSEGV' "$log"; then
    crashed=$((crashed + 1)); echo "run $i: crashed (exit $code)"; tail -5 "$log"
  else
    failed=$((failed + 1)); echo "run $i: exit $code"; tail -3 "$log"
  fi
done
echo "window starts: $runs, fine $ok, crashed $crashed, other failures $failed"
[ "$crashed" -eq 0 ]
