# What keeps the game from starting is told in one line, on the desktop as well where there is one.
source .ci/window.bash
play=("${game[@]}" --data-dir "$data")

expect_refusal "no display" env -u DISPLAY "${play[@]}"
! $boxed || fail "A box was shown with no display to show it on."
expect_refusal "OpenGL" env SDL_OPENGL_LIBRARY=missing.so "${play[@]}"
expect_refusal "build information" "${play[@]}" --build-info "$scratch/missing.json"
expect_refusal "data folder" "${game[@]}" --data-dir /dev/null/data

usage=$("${play[@]}" --no-such-option 2>&1) && fail "An unknown option was accepted."
[[ $usage == *Usage:* ]] || fail "An unknown option did not bring up the usage."

start_game
expect_refusal "already running" "${play[@]}"
$boxed || fail "A second game was refused without a word on the desktop."
expect_refusal "already running" env -u DISPLAY "${play[@]}"
! $boxed || fail "A box was shown with no display to show it on."
# The lock is not in the folder alone, so it holds when the folder goes. The running game may still be writing the
# levels it fetches ahead into it, so the removal is tried until it holds.
within 10 rm -rf "$data" || fail "The data folder of the running game could not be removed."
expect_refusal "already running" "${play[@]}"
kill "$pid"
expect_clean_exit "a second game was refused"

rm -r "$data"
mkdir -p "$data/lock"
expect_refusal "cannot be locked" "${play[@]}"
