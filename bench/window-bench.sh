#!/bin/sh
# The game's window against a bare Raylib window, interleaved on this machine: start-up, uncapped
# frame rate with p50 and p99 frame times, CPU time per frame at the 60 fps cap, peak memory, and
# the headless start. Builds all three programs in Release first.
#   bench/window-bench.sh [RUNS [FIGURE]]   (at least 10 runs; FIGURE picks the figures whose name
#   holds it, e.g. "main menu"; without a display it runs under xvfb-run)
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-10}
only=${2:-}
for project in src/Minigolf.App bench/BareWindow bench/Minigolf.Bench; do
    if ! log=$(dotnet build "$root/$project" -c Release --nologo -v quiet 2>&1); then
        printf '%s\n' "$log" >&2
        exit 1
    fi
done
set -- dotnet "$root/bench/Minigolf.Bench/bin/Release/net10.0/Minigolf.Bench.dll" window \
    --game "$root/src/Minigolf.App/bin/Release/net10.0/minigolf" \
    --bare "$root/bench/BareWindow/bin/Release/net10.0/BareWindow" \
    --runs "$runs" ${only:+--only "$only"}
if [ -z "${DISPLAY:-}" ]; then
    # A screen larger than the view, so that both windows open at 1280×720.
    exec xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
fi
exec "$@"
