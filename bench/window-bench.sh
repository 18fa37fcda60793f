#!/bin/sh
# The game's window against a bare Raylib window, interleaved on this machine: start-up, uncapped
# frame rate with p50 and p99 frame times, CPU time per frame at the 60 fps cap, peak memory, and
# the headless start. The game and the bare window are published as a player would get them
# (Release, compiled ahead of time for this machine), into out/bench.
#   bench/window-bench.sh [RUNS [FIGURE]]   (at least 10 runs; FIGURE picks the figures whose name
#   holds it, e.g. "main menu"; without a display it runs under xvfb-run)
# Where PulseAudio is installed, the CPU time at the cap is read with the game playing its sound
# into a private PulseAudio server's null sink, which takes sound at the pace a sound card would;
# without it, and for the other figures, the game has the machine's own sound device.
set -eu
paced=
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-10}
only=${2:-}
out=$root/out/bench
quietly() {
    if ! log=$("$@" --nologo -v quiet 2>&1); then
        printf '%s\n' "$log" >&2
        exit 1
    fi
}
rid=$(dotnet --info | sed -n 's/^ *RID: *//p' | head -n 1)
quietly dotnet build "$root/bench/Minigolf.Bench" -c Release
for side in src/Minigolf.App:game bench/BareWindow:bare; do
    quietly dotnet publish "$root/${side%%:*}" -c Release -r "$rid" --self-contained false \
        -p:PublishReadyToRun=true -o "$out/${side##*:}"
done
if command -v pulseaudio >/dev/null 2>&1; then
    sound=$(mktemp -d)
    PULSE_RUNTIME_PATH=$sound pulseaudio -n --daemonize=no --exit-idle-time=-1 --log-target=stderr --log-level=0 \
        --load="module-null-sink sink_name=bench" --load="module-native-protocol-unix socket=$sound/native" &
    server=$!
    trap 'kill "$server" 2>/dev/null; rm -rf "$sound"' EXIT
    paced="unix:$sound/native"
    until [ -S "$sound/native" ]; do
        kill -0 "$server" 2>/dev/null || { echo "window-bench: the PulseAudio server did not start" >&2; exit 1; }
        sleep 0.1
    done
fi
set -- dotnet "$root/bench/Minigolf.Bench/bin/Release/net10.0/Minigolf.Bench.dll" window \
    --game "$out/game/minigolf" \
    --bare "$out/bare/BareWindow" \
    --runs "$runs" ${only:+--only "$only"} ${paced:+--paced-sound "$paced"}
if [ -z "${DISPLAY:-}" ]; then
    # A screen larger than the view, so that both windows open at 1280×720.
    xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
else
    "$@"
fi
