# Closing the window in a level asks first, since it costs a heart and the level's progress, or on a coin level the win: Go Back plays
# on, Quit or a later second close quits. Two requests of a double click on the title bar's close are one. With nothing at stake it
# closes at once, from the task bar too while minimised.
source .ci/window.bash

close_window() { xdotool windowactivate --sync "$window" key --window "$window" alt+F4; }
# As the task bar closes a window: through the window manager, which need not show it first.
close_from_task_bar() { wmctrl -i -c "$window"; }
# Each start begins a new log, so that what is awaited is this start's.
start_afresh() {
  rm -f "$data/quenbry.log"
  start_game
}
has_ended() { ! kill -0 "$pid" 2>/dev/null; }

# The question's two buttons, by their colours beside the captions: a green Quit above a blue Go Back.
quit_at=(270 492)
go_back_at=(270 582)
asks() { area_is "30x8+165+496" "g > 0.6 && g > r + 0.2 && g > b + 0.2" && area_is "30x8+165+586" "b > 0.8 && b > r + 0.4"; }
asked_or_ended() { has_ended || asks; }
ask_on_close() {
  "$1"
  await "the question" asked_or_ended
  ! has_ended || fail "Closing the window in a level quit without asking."
}

start_game
start_level
await "the heart to be staked" logged "Game Settled"
ask_on_close close_window
sleep 0.5
press "${go_back_at[@]}"
await "the question to go" eval '! asks'
clear_the_cross
(($(saved_amount Lives) == 5)) || fail "Going back cost a heart."

xdotool windowactivate --sync "$window" key --window "$window" alt+F4 sleep 0.15 key --window "$window" alt+F4
await "the question" asked_or_ended
sleep 2
! has_ended && asks || fail "Two close requests 150 ms apart answered the question."
! logged level_finish || fail "Two close requests 150 ms apart ended the level."
close_window
within 10 has_ended || fail "A second close while asking did not quit."
expect_clean_exit "a second close in a level"
(($(saved_amount Lives) == 4)) || fail "Quitting the level by closing the window kept its heart."

start_afresh
start_level
await "the heart to be staked" logged "Game Settled"
xdotool windowminimize --sync "$window"
ask_on_close close_from_task_bar
sleep 0.5
press "${quit_at[@]}"
within 10 has_ended || fail "Quit did not close the window."
expect_clean_exit "Quit on closing a level"
(($(saved_amount Lives) == 3)) || fail "Quitting the level by closing the window kept its heart."

start_afresh
await "the lobby" shows_lobby
xdotool windowminimize --sync "$window"
close_from_task_bar
within 10 has_ended || fail "The minimised lobby did not close at once."
expect_clean_exit "the lobby was closed from the task bar"

# With unlimited hearts a level costs no heart, but leaving it still loses its progress: closing asks, and Quit ends the level.
with_unlimited_hearts_at_level() {
  sed -i -e "s/\"CurrentLevel\":[0-9]*/\"CurrentLevel\":$1/" \
    -e "s/\(\"Sku\":\"Lives\",[^}]*\"InfinityDuration\":\)\"[^\"]*\",\"InfinityStartTime\":\"[^\"]*\"/\1\"01:00:00\",\"InfinityStartTime\":\"$(date -u +%FT%TZ)\"/" \
    "$data/player.json"
  grep -q '"Sku":"Lives",[^}]*"InfinityDuration":"01:00:00"' "$data/player.json" || fail "The save did not take unlimited hearts."
}

# quit_on_closing WHAT: starts the save's level, closes the window and answers the question with Quit.
quit_on_closing() {
  start_afresh
  start_level
  await "the board" logged "Game Settled"
  ask_on_close close_window
  sleep 0.5
  press "${quit_at[@]}"
  within 10 has_ended || fail "Quit did not close the window on $1."
  expect_clean_exit "Quit on closing $1"
}

with_unlimited_hearts_at_level 4
lives=$(saved_amount Lives)
quit_on_closing "a level with unlimited hearts"
logged level_finish || fail "Quitting a level with unlimited hearts by closing the window did not end it."
grep -q '"CurrentLevel":4,' "$data/player.json" || fail "Quitting a level by closing the window moved the player on."
(($(saved_amount Lives) == lives)) || fail "Quitting a level with unlimited hearts cost a heart."

# A coin level is won whenever it ends, so closing it asks even with nothing at stake, here with unlimited hearts, and Quit
# keeps the win.
with_unlimited_hearts_at_level 9
quit_on_closing "a coin level"
grep -q '"CurrentLevel":10,' "$data/player.json" || fail "Quitting a coin level by closing the window lost its win."

# The level editor asks before the window takes with it an edit that no file has, as a desktop editor does, and its question
# stands clear of the editor's panels, here its Load panel.
start_game_with_a_level_file --editor
start_level
await "the board" logged "Game Settled"
open_the_editors_load_panel
sleep 1
press "${load_key[@]}"
sleep 1
press "${under_load_key[@]}"
await "the painted block" red_cell_at "${under_load_key[@]}"
await "the Load panel" try_load_panel
ask_on_close close_window
sleep 0.5
press "${go_back_at[@]}"
await "the question to go" eval '! asks'
sleep 1.5
ask_on_close close_window
sleep 0.5
press "${quit_at[@]}"
within 10 has_ended || fail "Quit did not close the window with the editor's edits."
expect_clean_exit "Quit on closing the editor with edits"
cmp -s content/levels/2.json "$level_file" || fail "Closing the window with the editor's edits wrote them."
