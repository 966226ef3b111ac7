# The game boots into the lobby, and a real click changes what is drawn.
source .ci/window.bash

start_game
await "the lobby" shows_lobby
! within 2 shows_dimmer || fail "The lobby did not wait for a click."
open_level_popup

kill "$pid"
expect_clean_exit "a click"
