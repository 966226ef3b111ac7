# Shared by the scripts in window/, which try the built game from outside, each on an X display of its own.
set -euo pipefail

game=src/Quenbry.Desktop/bin/Release/net10.0/Quenbry.dll
scratch=$(mktemp -d)
data=$scratch/data
unset WAYLAND_DISPLAY
export SDL_AUDIO_DRIVER=dummy

trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT
openbox --sm-disable --startup "touch $scratch/desktop" &>/dev/null &

fail() {
  echo "$1" >&2
  tail -n 20 "$scratch/stderr" "$data/quenbry.log" >&2 || true
  exit 1
}

# await WHAT COMMAND...
await() {
  local deadline=$((SECONDS + 60))
  until "${@:2}"; do
    ((SECONDS < deadline)) || fail "Gave up waiting for $1."
    sleep 0.2
  done
}

find_window() { window=$(xdotool search --onlyvisible --all --pid "$pid" --name '^Quenbry$' 2>/dev/null); }

# Sets pid and window.
start_game() {
  await "the window manager" test -e "$scratch/desktop"
  # A shell's background jobs would ignore SIGINT.
  env --default-signal dotnet $game --data-dir "$data" "$@" 2>"$scratch/stderr" &
  pid=$!
  await "the window" find_window
}

expect_clean_exit() {
  wait "$pid" || fail "The game ended with code $? after $1."
  [[ ! -s $scratch/stderr ]] || fail "The game reported a problem."
}

# expect_refusal WORDS COMMAND...
expect_refusal() {
  local status=0
  timeout 60 "${@:2}" 2>"$scratch/refusal" || status=$?
  cat "$scratch/refusal"
  [[ $status == 1 && $(wc -l <"$scratch/refusal") == 1 && $(<"$scratch/refusal") == *"$1"* ]] ||
    fail "Expected code 1 and one line about '$1', but the code was $status."
}

# Whether the lobby's bottom bar, on average, meets a condition on r, g and b. Nothing there moves by itself.
bar_is() {
  [[ $(import -window "$window" png:- | convert - -crop 500x60+20+880 -scale 1x1! -format "%[fx:$1]" info:) == 1 ]]
}
shows_lobby() { bar_is "b > 0.6 && b > g + 0.2"; }
shows_dimmer() { bar_is "r < 0.4 && g < 0.4 && b < 0.55"; }

open_level_popup() {
  xdotool mousemove --window "$window" 270 800 click 1
  await "the click on the level button to open a popup" shows_dimmer
}
