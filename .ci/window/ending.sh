# Each way of ending the game is clean, and frees the data folder for the next start.
source .ci/window.bash

for signal in TERM INT; do
  start_game
  kill -s $signal "$pid"
  expect_clean_exit "SIG$signal"
done

start_game
xdotool windowminimize --sync "$window"
kill "$pid"
expect_clean_exit "SIGTERM while minimised"

start_game
xdotool windowactivate --sync "$window" key alt+F4
expect_clean_exit "its window was closed"
