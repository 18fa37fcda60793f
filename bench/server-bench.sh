#!/bin/sh
# The games server against a bare ASP.NET Core endpoint, on loopback only, each in a process of its
# own, in interleaved rounds: board reads under 200 clients, accepted proven runs a second, and
# kill -9 of the server during writes (see README "Tests and benchmarks").
#   bench/server-bench.sh [ROUNDS]   (3 rounds unless asked)
# Where Debian's postgresql package is installed the figures are taken on PostgreSQL too, on a
# private cluster in a temporary folder (run as the postgres user when this script runs as root).
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
rounds=${1:-3}
if ! log=$(dotnet build "$root/bench/Minigolf.ServerBench" -c Release --nologo -v quiet 2>&1); then
    printf '%s\n' "$log" >&2
    exit 1
fi
bench="dotnet $root/bench/Minigolf.ServerBench/bin/Release/net10.0/Minigolf.ServerBench.dll"
work=$(mktemp -d)
cleanup() {
    if [ -n "${pgdata:-}" ]; then as_postgres "$pgbin/pg_ctl" -D "$pgdata" -m immediate stop >/dev/null 2>&1 || true; fi
    rm -rf "$work"
}
trap cleanup EXIT
as_postgres() { if [ "$(id -u)" = 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }

$bench reads "$work/reads.db" "$rounds"
$bench submissions "$work/submissions.db" "$rounds"
$bench kill "$work/kill.db" 2

pgbin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
if [ -z "$pgbin" ] || [ ! -x "$pgbin/initdb" ]; then
    echo "no PostgreSQL installed: the PostgreSQL figures are left out"
    exit 0
fi
export MINIGOLF_DATABASE_PASSWORD=bench-password
pgdata=$work/pg/data
mkdir -p "$work/pg"
printf '%s' "$MINIGOLF_DATABASE_PASSWORD" > "$work/pg/password"
if [ "$(id -u)" = 0 ]; then chmod 711 "$work"; chown -R postgres:postgres "$work/pg"; fi
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
as_postgres "$pgbin/initdb" -D "$pgdata" -U minigolf --auth=scram-sha-256 --pwfile="$work/pg/password" -E UTF8 >/dev/null
as_postgres "$pgbin/pg_ctl" -D "$pgdata" -l "$work/pg/log" -w \
    -o "-p $port -k $work/pg -c listen_addresses=127.0.0.1 -c max_connections=300" start >/dev/null
for db in reads submissions kill; do
    PGPASSWORD=$MINIGOLF_DATABASE_PASSWORD "$pgbin/createdb" -h 127.0.0.1 -p "$port" -U minigolf "$db"
done
$bench reads "postgres://minigolf@127.0.0.1:$port/reads" "$rounds"
$bench submissions "postgres://minigolf@127.0.0.1:$port/submissions" "$rounds"
$bench kill "postgres://minigolf@127.0.0.1:$port/kill" 2
