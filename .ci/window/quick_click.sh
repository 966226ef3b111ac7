# A quick click, its press and release sent together as a touchpad tap sends them, flips the music switch once.
source .ci/window.bash

# The middle row of the topmost green run in the column through the switches' "On" side: the music switch.
find_music_switch() {
  switch_y=$(import -silent -window "$window" -crop 1x960+356+0 +repage txt:- | awk '
    NR > 1 {
      split($1, at, /[,:]/)
      split(substr($2, 2), c, ",")
      green = c[2] > 170 && c[2] > c[1] + 50 && c[2] > c[3] + 50
      if (green && first == "") first = at[2]
      if (first != "" && !green) { print int((first + at[2]) / 2); exit }
    }')
  [[ $switch_y ]]
}
shows_settings() { shows_dimmer && find_music_switch; }
shows_music_on() { area_is "8x8+352+$((switch_y - 4))" "g > 0.65 && g > r + 0.2"; }
music_is_muted() { grep -Eqs '"AudioManager.MUTE_MUSIC_KEY": *1\b' "$data/preferences.json"; }

# A held press, so that the settings open however the pointer's clicks arrive.
try_settings_button() {
  shows_settings && return
  press 500 42
  within 5 shows_settings
}

start_game
await "the lobby" shows_lobby
await "the settings" try_settings_button
# The popup takes no input while it opens, and it may still have been moving.
sleep 1.5
find_music_switch && shows_music_on || fail "The music switch was not seen on before the click."

point 398 "$switch_y" click 1
within 10 music_is_muted || fail "One quick click on the music switch did not leave the music muted: $(cat "$data/preferences.json")"
sleep 2
music_is_muted && ! shows_music_on || fail "One quick click flipped the music switch more than once: $(cat "$data/preferences.json")"

# The click that brings the window back from another one counts too.
xev -geometry 200x200+800+100 &>/dev/null &
viewer=$!
has_focus_elsewhere() { [[ $(xdotool getactivewindow 2>/dev/null) != "$window" ]]; }
within 10 has_focus_elsewhere || fail "Another window did not take the focus."
point 398 "$switch_y" click 1
within 10 shows_music_on || fail "A quick click into the window while another had the focus was lost: $(cat "$data/preferences.json")"
sleep 2
! music_is_muted && shows_music_on || fail "A quick click into the window while another had the focus flipped the music switch more than once."
kill "$viewer"

kill "$pid"
expect_clean_exit "a quick click"
