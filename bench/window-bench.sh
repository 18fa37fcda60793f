#!/bin/sh
# The game's window against a bare Raylib window, interleaved on this machine, both built the two
# ways a player runs the game:
#  - the package: the game published by the README's package command (self-contained, one
#    executable compiled ahead of time) and the bare window published the same way, into
#    out/bench/package; every figure: start-up, uncapped frame rate with p50 and p99 frame times,
#    CPU time per frame at the 60 fps cap, peak memory, and the headless start;
#  - the README's play command: both built in Release and compiled as they run, each built
#    executable started directly (not through dotnet run); start-up and peak memory.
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
quietly dotnet publish "$root/src/Minigolf.App" -r "$rid" -o "$out/package/game"
quietly dotnet publish "$root/bench/BareWindow" -c Release -r "$rid" --self-contained true \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -o "$out/package/bare"
quietly dotnet build "$root/src/Minigolf.App" -c Release
quietly dotnet build "$root/bench/BareWindow" -c Release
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
    --published "$out/package/game/minigolf" "$out/package/bare/BareWindow" \
    --built "$root/src/Minigolf.App/bin/Release/net10.0/minigolf" "$root/bench/BareWindow/bin/Release/net10.0/BareWindow" \
    --runs "$runs" ${only:+--only "$only"} ${paced:+--paced-sound "$paced"}
if [ -z "${DISPLAY:-}" ]; then
    # A screen larger than the view, so that both windows open at 1280×720.
    xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
else
    "$@"
fi
