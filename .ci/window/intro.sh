# The intro cannot be got stuck by wrong drops, double clicks or stray clicks.
source .ci/window.bash

double_click() { point "$1" "$2" click --repeat 2 --delay 60 1 sleep 0.2; }

# Drags the shelf's one shape; it travels half as far again as the pointer.
drag_to() { point 270 773 mousedown 1 sleep 0.1 mousemove --window "$window" "$1" "$2" sleep 0.1 mouseup 1 sleep 0.4; }

intro_is_over() { grep -qs FUE_KEY.FUE1 "$data/preferences.json"; }

# The two right moves are tried over and over among the mistakes, since the board takes its time between the steps.
stumble_through() {
  local act
  for act in "drag_to 120 500" "double_click 30 940" "double_click 270 773" "drag_to 270 600" "double_click 400 300" "drag_to 270 702"; do
    intro_is_over && return
    $act
  done
  intro_is_over
}

start_game
start_level
await "the intro to be finished" stumble_through

kill "$pid"
expect_clean_exit "a clumsy intro"
