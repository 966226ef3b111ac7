# Closing the window in a level asks first, since it costs a heart, or on a coin level the win: Go Back plays on, Quit or a second close quits.
# With nothing at stake it closes at once, from the task bar too while minimised.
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

ask_on_close close_window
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

# A coin level is won whenever it ends, so closing it asks even with nothing at stake, here with unlimited hearts, and Quit
# keeps the win.
sed -i -e 's/"CurrentLevel":[0-9]*/"CurrentLevel":9/' \
  -e "s/\(\"Sku\":\"Lives\",[^}]*\"InfinityDuration\":\)\"[^\"]*\",\"InfinityStartTime\":\"[^\"]*\"/\1\"01:00:00\",\"InfinityStartTime\":\"$(date -u +%FT%TZ)\"/" \
  "$data/player.json"
grep -q '"Sku":"Lives",[^}]*"InfinityDuration":"01:00:00"' "$data/player.json" || fail "The save did not take unlimited hearts."
start_afresh
start_level
await "the board" logged "Game Settled"
ask_on_close close_window
sleep 0.5
press "${quit_at[@]}"
within 10 has_ended || fail "Quit did not close the window on a coin level."
expect_clean_exit "Quit on closing a coin level"
grep -q '"CurrentLevel":10,' "$data/player.json" || fail "Quitting a coin level by closing the window lost its win."
