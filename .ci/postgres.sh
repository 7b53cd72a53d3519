# Sourced by .ci/run: a throw-away PostgreSQL cluster for the server's tests, stopped and removed
# on exit. Installs Debian's package when missing. initdb refuses root, so the cluster belongs to
# the postgres user, in a folder of its own, with its own socket folder and port.
pg_start() {
    if ! ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1; then
        echo "CI: installing PostgreSQL"
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq postgresql >/dev/null
    fi
    local bin
    bin=$(dirname "$(ls /usr/lib/postgresql/*/bin/initdb | sort -V | tail -1)")
    PG_DIR=$(mktemp -d /tmp/bv-pg.XXXXXX)
    chown postgres "$PG_DIR"
    PG_PORT=${PG_PORT:-$((50000 + RANDOM % 10000))}
    local as=(runuser -u postgres --)
    [ "$(id -u)" -ne 0 ] && as=()
    "${as[@]}" "$bin/initdb" -D "$PG_DIR/data" -U postgres -A trust >/dev/null
    "${as[@]}" "$bin/pg_ctl" -D "$PG_DIR/data" -l "$PG_DIR/log" -w -o "-k $PG_DIR -p $PG_PORT -c listen_addresses=''" start >/dev/null
    PG_STOP="${as[*]} $bin/pg_ctl -D $PG_DIR/data -m fast -w stop"
    export BRIGHTVALE_TEST_POSTGRES="Host=$PG_DIR;Port=$PG_PORT;Username=postgres;Database=postgres"
    echo "CI: PostgreSQL running on socket $PG_DIR port $PG_PORT"
}

pg_stop() {
    if [ -n "${PG_STOP:-}" ]; then $PG_STOP >/dev/null 2>&1 || true; fi
    if [ -n "${PG_DIR:-}" ]; then rm -rf "$PG_DIR"; fi
}
