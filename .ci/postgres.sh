# Sourced by .ci/run: a throwaway PostgreSQL cluster for the game service's tests, reached through a socket in
# a temporary folder (no TCP port), run by an unprivileged user because initdb refuses root. When it runs,
# HALVEX_TEST_POSTGRES names it; when it cannot start the PostgreSQL tests fail, as they do in CI without it.

start_test_postgres() {
    local bin
    bin="$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)"
    if [[ ! -x "$bin/initdb" ]]; then
        echo "PostgreSQL: initdb not found; the PostgreSQL tests will fail"
        return 1
    fi

    postgres_bin="$bin"
    postgres_dir="$(mktemp -d)"
    postgres_as=()
    if ((EUID == 0)); then
        chown nobody "$postgres_dir"
        postgres_as=(runuser -u nobody --)
    fi

    if ! "${postgres_as[@]}" "$bin/initdb" -D "$postgres_dir/data" -U halvex --auth=trust -E UTF8 >"$postgres_dir/initdb.log" 2>&1 ||
       ! "${postgres_as[@]}" "$bin/pg_ctl" -D "$postgres_dir/data" -l "$postgres_dir/server.log" -w -t 60 \
            -o "-c listen_addresses='' -c unix_socket_directories='$postgres_dir' -c max_connections=400 -c fsync=off" \
            start >/dev/null; then
        echo "PostgreSQL: the throwaway cluster did not start; the PostgreSQL tests will fail"
        cat "$postgres_dir/initdb.log" "$postgres_dir/server.log" 2>/dev/null | tail -n 20
        return 1
    fi

    export HALVEX_TEST_POSTGRES="Host=$postgres_dir;Username=halvex;Database=postgres"
    echo "PostgreSQL: throwaway cluster on the socket in $postgres_dir"
}

stop_test_postgres() {
    [[ -n "${postgres_dir:-}" ]] || return 0
    if [[ -f "$postgres_dir/data/postmaster.pid" ]]; then
        "${postgres_as[@]}" "$postgres_bin/pg_ctl" -D "$postgres_dir/data" -m fast -w stop >/dev/null 2>&1
    fi
    rm -rf "$postgres_dir"
}
