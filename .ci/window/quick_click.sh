# A quick click, its press and release sent together as a touchpad tap sends them, flips the music switch once.
source .ci/window.bash

shows_settings() { area_is 100x10+220+180 "r > 0.9 && g < 0.6"; }
shows_music_on() { area_is 8x8+354+297 "g > 0.7 && g > r + 0.2"; }
music_is_muted() { grep -Eqs '"AudioManager.MUTE_MUSIC_KEY": *1\b' "$data/preferences.json"; }

# A held press, so that the settings open however the pointer's clicks arrive.
try_settings_button() {
  shows_settings && return
  point 500 42 mousedown 1 && sleep 0.05 && xdotool mouseup 1
  within 5 shows_settings
}

start_game
await "the lobby" shows_lobby
await "the settings" try_settings_button
# The popup takes no input while it opens.
sleep 1.5
shows_music_on || fail "The music switch was off before the click."

point 398 301 click 1
within 10 music_is_muted || fail "One quick click on the music switch did not leave the music muted: $(cat "$data/preferences.json")"
sleep 2
music_is_muted && ! shows_music_on || fail "One quick click flipped the music switch more than once: $(cat "$data/preferences.json")"

kill "$pid"
expect_clean_exit "a quick click"
