#!/bin/sh
# The game's window against a bare Raylib window, interleaved on this machine: start-up, uncapped
# frame rate with p50 and p99 frame times, CPU time per frame at the 60 fps cap, peak memory, and
# the headless start. Builds all three programs in Release first.
#   bench/window-bench.sh [RUNS]      (at least 10; without a display it runs under xvfb-run)
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-10}
for project in src/Minigolf.App bench/BareWindow bench/Minigolf.Bench; do
    if ! log=$(dotnet build "$root/$project" -c Release --nologo -v quiet 2>&1); then
        printf '%s\n' "$log" >&2
        exit 1
    fi
done
set -- dotnet "$root/bench/Minigolf.Bench/bin/Release/net10.0/Minigolf.Bench.dll" window \
    --game "$root/src/Minigolf.App/bin/Release/net10.0/minigolf" \
    --bare "$root/bench/BareWindow/bin/Release/net10.0/BareWindow" \
    --runs "$runs"
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$@"
fi
exec "$@"
