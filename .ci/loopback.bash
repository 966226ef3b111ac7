# A game server of the checks' own, on this machine. Source it after window.bash; the server ends with the check.

# Starts the server and writes build information that points the game's gateway at it, in $build_info.
start_server() {
  server=$scratch/server
  build_info=$scratch/build-info.json
  mkdir -p "$server"
  : >"$server/rules"
  : >"$server/requests"
  dotnet run .ci/loopback.cs -- "$server" &>"$server/output" &
  within 120 test -e "$server/address" || { cat "$server/output" >&2; fail "The loopback server did not start."; }
  echo "{\"baseGatewayUrl\": \"$(<"$server/address")\"}" >"$build_info"
}

# serve START ACTION: answers requests whose "METHOD /path?query" begins with START so from now on (see loopback.cs).
serve() {
  grep -v -F "$1"$'\t' "$server/rules" >"$server/rules.new" || true
  printf '%s\t%s\n' "$1" "$2" >>"$server/rules.new"
  mv "$server/rules.new" "$server/rules"
}

# received START [TIMES]: whether the server has had so many requests that begin with START.
received() { (($(awk -v start="$1" 'index($0, start) == 1' "$server/requests" | wc -l) >= ${2:-1})); }

# Starts the server and runs each function of the script named case_..., each with a new data folder and the server's defaults.
run_cases() {
  start_server
  local case
  for case in $(declare -F | awk '$3 ~ /^case_/ { print $3 }'); do
    echo "${case#case_}"
    rm -rf "$data"
    : >"$server/rules"
    "$case"
  done
}
