# The game boots into the lobby, and a real click changes what is drawn.
source .ci/window.bash

start_game
await "the lobby" shows_lobby
sleep 2
shows_lobby || fail "The lobby did not wait for a click."
open_level_popup

kill "$pid"
expect_clean_exit "a click"
