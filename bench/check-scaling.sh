#!/bin/sh
# How the course checker scales with cores: world 1 checked on 1 core, on 4 and on all of them,
# interleaved, each pinned with taskset (the checker runs one worker per core it may use).
# Prints every run's wall and CPU time, the medians, and the 4-core time over the all-core time.
#   bench/check-scaling.sh [RUNS [COURSE]]   (3 runs by default; one run on one core takes ~40 s)
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-3}
course=${2:-$root/content/world1.course}
out=$root/out/bench
rid=$(dotnet --info | sed -n 's/^ *RID: *//p' | head -n 1)
if ! log=$(dotnet publish "$root/src/Minigolf.Check" -c Release -r "$rid" --self-contained false \
    -p:PublishReadyToRun=true -o "$out/checker" --nologo -v quiet 2>&1); then
    printf '%s\n' "$log" >&2
    exit 1
fi
all=$(nproc --all)
sets="0 0-3 0-$((all - 1))"
results=$(mktemp)
trap 'rm -f "$results"' EXIT
run=1
while [ "$run" -le "$runs" ]; do
    for cpus in $sets; do
        times=$( { /usr/bin/time -f "%e %U" taskset -c "$cpus" "$out/checker/minigolf-check" "$course" >/dev/null; } 2>&1 | tail -n 1)
        echo "$cpus $times" >>"$results"
        echo "run $run, cores $cpus: wall ${times% *} s, cpu ${times#* } s"
    done
    run=$((run + 1))
done
median() { grep "^$1 " "$results" | awk '{print $'"$2"'}' | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
for cpus in $sets; do
    echo "cores $cpus: median wall $(median "$cpus" 2) s, cpu $(median "$cpus" 3) s"
done
echo "4 cores over $all: $(echo "$(median 0-3 2) $(median "0-$((all - 1))" 2)" | awk '{printf "%.2f", $1 / $2}')x (goal at least 3x)"
