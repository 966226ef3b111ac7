# Shared by the scripts in window/, which try the built game from outside, each on an X display of its own.
set -euo pipefail

built=src/Quenbry.Desktop/bin/Release/net10.0
game=(dotnet "$built/Quenbry.dll")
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

# within SECONDS COMMAND...
within() {
  local deadline=$((SECONDS + $1))
  until "${@:2}"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# await WHAT COMMAND...
await() { within 120 "${@:2}" || fail "Gave up waiting for $1."; }

# logged TEXT [TIMES]
logged() { (($(grep -cs "$1" "$data/quenbry.log") + 0 >= ${2:-1})); }

# saved_amount SKU: how much of it the save holds, or 0.
saved_amount() { grep -soP "\"Sku\":\"$1\",\"Amount\":\K\d+" "$data/player.json" || echo 0; }

# A new box takes the focus. Searching by name misses it: its name is not in the encoding that the search reads.
find_box() {
  box=$(xdotool getactivewindow 2>/dev/null) && [[ $box != "${window-}" && $(xdotool getwindowname "$box" 2>/dev/null) == Quenbry ]] || box=
}
box_or_end() { find_box && [[ $box ]] || ! kill -0 "$1" 2>/dev/null; }
# A box may take its first key before it listens to keys.
answer_box() { xdotool key --clearmodifiers Return 2>/dev/null; sleep 0.5; ! kill -0 "$1" 2>/dev/null; }

find_window() { window=$(xdotool search --onlyvisible --all --pid "$pid" --name '^Quenbry$' 2>/dev/null); }

# Sets pid and window.
start_game() {
  await "the window manager" test -e "$scratch/desktop"
  # A shell's background jobs would ignore SIGINT.
  env --default-signal "${game[@]}" --data-dir "$data" "$@" 2>"$scratch/stderr" &
  pid=$!
  await "the window" find_window
}

# The shelf is refilled only after a clear has played out, and a busy machine stretches any animation or search: neither is a fault.
problems() { grep -v -e 'Shelf was Empty for' -e 'Long Running Command' -e 'Time Elapsed' "$scratch/stderr"; }

expect_clean_exit() {
  wait "$pid" || fail "The game ended with code $? after $1."
  ! problems || fail "The game reported a problem."
}

# expect_refusal WORDS COMMAND... Where there is a display, the refusal also waits in a box, which is answered here; sets boxed.
expect_refusal() {
  local status=0 refusing
  boxed=false
  # The game takes a first SIGTERM for a request to close, which a box that waits for an answer does not hear.
  timeout -k 5 60 "${@:2}" 2>"$scratch/refusal" &
  refusing=$!
  if within 30 box_or_end "$refusing" && [[ $box ]]; then
    boxed=true
    within 20 answer_box "$refusing" || true
  fi
  wait "$refusing" || status=$?
  cat "$scratch/refusal"
  [[ $status == 1 && $(wc -l <"$scratch/refusal") == 1 && $(<"$scratch/refusal") == *"$1"* ]] ||
    fail "Expected code 1 and one line about '$1', but the code was $status."
}

# area_is WIDTHxHEIGHT+X+Y CONDITION: whether that part of the window, on average, meets a condition on r, g and b.
# A window that has gone leaves import waiting for ever, so it has a time limit.
area_is() { [[ $(timeout 10 import -silent -window "$window" -crop "$1" +repage ppm:- | convert - -scale 1x1! -format "%[fx:$2]" info:) == 1 ]]; }

# Nothing in the lobby's bottom bar moves by itself.
shows_lobby() { area_is 500x60+20+880 "b > 0.6 && b > g + 0.2"; }
shows_dimmer() { area_is 500x60+20+880 "r < 0.4 && g < 0.4 && b < 0.55"; }

point() { xdotool mousemove --window "$window" "$@"; }
# press X Y: a click as a mouse sends it, the button held a moment.
press() { point "$1" "$2" mousedown 1 sleep 0.05 mouseup 1; }

# The game ignores the pointer while a popup opens or the screen wipes, so each step below is tried until it has had its effect.
open_level_popup() { await "the level button to open a popup" try_level_button; }
try_level_button() { point 270 800 click 1 && within 5 shows_dimmer; }

start_level() { await "the level to start" try_play_button; }
try_play_button() {
  logged level_start && return
  if shows_lobby; then point 270 800 click 1; else point 270 717 click 1; fi
  return 1
}

# place POINTER_Y CELL_Y: drags the shelf's shape straight up onto the board, and waits for the end of the turn.
place() {
  await "the board" logged "Game Settled"
  local turns
  turns=$(grep -c "Game Settled" "$data/quenbry.log")
  await "the shape to be placed at $2" try_placing "$1" "$2" $((turns + 1))
}

# The shape is let go only once it is seen over its cell, so no try can place the wrong one. A press that finds a tutorial card puts it away.
try_placing() {
  logged "Game Settled" "$3" && return
  point 270 773 mousedown 1 && point 270 "$1"
  if within 3 holds_shape_over "$2"; then
    xdotool mouseup 1
    within 40 logged "Game Settled" "$3"
  else
    point 270 773 mouseup 1
    return 1
  fi
}

holds_shape_over() { shows_open_sky && area_is "30x30+255+$(($1 - 15))" "max(r, max(g, b)) > 0.6"; }
shows_open_sky() { area_is 20x10+0+0 "r < 0.5 && g > 0.6 && b > 0.9"; }

# The intro level's three moves.
clear_the_cross() { place 600 417; }
win_the_intro() {
  clear_the_cross
  place 702 634
  place 414 201
  await "the win" logged '"is_success":true'
}

# The level editor, which keeps its files in the user's folder: here one of the shipped levels, 8 by 8.
level_file=$scratch/home/Quenbrys/Levels/wide.json
start_game_with_a_level_file() {
  mkdir -p "$(dirname "$level_file")"
  cp content/levels/2.json "$level_file"
  rm -f "$data/quenbry.log"
  HOME=$scratch/home start_game "$@"
}

# By their colours beside the captions: the editor's Paint Blocks key, blue or, once its panel is open, orange; a file's green
# Load key; a red block in a cell of the board.
editor_key_at() { area_is "8x8+28+$(($1 - 4))" "$2"; }
blue_key='b > 0.9 && r < 0.5'
orange_key='r > 0.9 && b < 0.5'
shows_load_key() { area_is "8x8+410+273" "g > 0.7 && g > r + 0.2 && g > b + 0.3"; }
red_cell_at() { area_is "8x8+$(($1 - 4))+$(($2 - 4))" "r > 0.8 && r > b + 0.3"; }
# The Load key, and within the cell below it once the level is loaded, that of row 2 and column 8.
load_key=(462 277)
under_load_key=(466 250)

# Opens the editor in Paint mode, and its Load panel.
open_the_editors_load_panel() {
  try_editor_key() { editor_key_at 30 "$blue_key" || { xdotool key --window "$window" F1; within 3 editor_key_at 30 "$blue_key"; }; }
  await "the editor" try_editor_key
  sleep 1
  try_paint_mode() { editor_key_at 30 "$orange_key" || { press 102 30; within 3 editor_key_at 30 "$orange_key"; }; }
  await "Paint mode" try_paint_mode
  try_load_panel() { shows_load_key || { press 102 68; within 3 shows_load_key; }; }
  await "the Load panel" try_load_panel
}
