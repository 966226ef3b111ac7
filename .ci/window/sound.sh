# A recording of the mix, in the lobby and in a level, has music and effects, does not clip, and obeys each mute switch.
source .ci/window.bash
mix=$scratch/mix.raw
export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$mix SDL_LOGGING=quiet
frame_bytes=8

recorded() { echo $(($(stat -c %s "$mix") / frame_bytes)); }
has_recorded() { (($(recorded) >= $1)); }

# heard_since FRAME
heard_since() {
  sox -t f32 -r 44100 -c 2 "$mix" -n trim "$1s" stat 2>&1 |
    awk '/^M(ax|in)imum amplitude/ { level = $3 < 0 ? -$3 : $3; if (level > peak) peak = level }
         END { print (peak == 0 ? "silence" : peak < 0.02 ? "a whisper" : peak < 0.99 ? "sound" : "clipping") }'
}
hears() { [[ $(heard_since "$2") == "$1" ]]; }

# expect WHAT FRAME WHERE. A second more is recorded first, so that silence means something.
expect() {
  await "the recording" has_recorded $(($(recorded) + 44100))
  within 30 hears "$1" "$2" || fail "Heard $(heard_since "$2") $3, not $1."
}

# record MUTE_MUSIC MUTE_EFFECTS IN_THE_LOBBY IN_THE_LEVEL PLAY
record() {
  rm -rf "$data"
  mkdir "$data"
  echo "{\"AudioManager.MUTE_MUSIC_KEY\": $1, \"AudioManager.MUTE_FX_KEY\": $2}" >"$data/preferences.json"
  start_game
  await "the lobby" shows_lobby
  expect "$3" 0 "in the lobby with the mute switches at $1 and $2"

  start_level
  await "the board" logged "Game Settled"
  local level_start
  level_start=$(recorded)
  "$5"
  expect "$4" "$level_start" "in the level with the mute switches at $1 and $2"
  kill "$pid"
  expect_clean_exit "a recording"
}

record 0 0 sound sound win_the_intro
record 1 0 silence sound clear_the_cross
record 0 1 sound sound clear_the_cross
record 1 1 silence silence win_the_intro
