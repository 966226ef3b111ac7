# A new player gets through the intro by mouse, in spite of wrong drops, double clicks and stray clicks.
source .ci/window.bash

logged() { grep -qs "$1" "$data/quenbry.log"; }
double_click() { xdotool mousemove --window "$window" "$1" "$2" click --repeat 2 --delay 60 1 sleep 0.2; }

# Drags the shelf's one shape; it travels half as far again as the pointer.
drag_to() { xdotool mousemove --window "$window" 270 773 mousedown 1 sleep 0.1 mousemove --window "$window" "$1" "$2" sleep 0.1 mouseup 1 sleep 0.4; }

press_play() { logged level_start || ! xdotool mousemove --window "$window" 270 717 click 1; }

intro_is_over() { grep -qs FUE_KEY.FUE1 "$data/preferences.json"; }

# The right moves are tried over and over among the mistakes, since the board takes its time between the steps.
follow_the_lesson() {
  local act
  for act in "drag_to 120 500" "double_click 30 940" "double_click 270 773" "drag_to 270 600" "double_click 400 300" "drag_to 270 702"; do
    intro_is_over && return
    $act
  done
  intro_is_over
}
fill_the_top_row() {
  drag_to 270 414
  logged '"is_success":true'
}

start_game
await "the lobby" shows_lobby
open_level_popup
await "the level to start" press_play
await "the intro to be finished" follow_the_lesson
await "the last shape to win the level" fill_the_top_row

kill "$pid"
# The one slot stays empty for as long as each clear plays, which is long enough to be warned about.
wait "$pid" || fail "The game ended with code $? after the intro."
! grep -v 'Shelf was Empty' "$scratch/stderr" || fail "The game reported a problem."
