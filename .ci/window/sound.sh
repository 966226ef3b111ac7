# A recording of the mix has music and effects, does not clip, and obeys each mute switch.
source .ci/window.bash
export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$scratch/mix.raw SDL_LOGGING=quiet

heard() {
  sox -t f32 -r 44100 -c 2 "$scratch/mix.raw" -n stat 2>&1 |
    awk '/^M(ax|in)imum amplitude/ { level = $3 < 0 ? -$3 : $3; if (level > peak) peak = level }
         END { print (peak == 0 ? "silence" : peak < 0.02 ? "a whisper" : peak < 0.99 ? "sound" : "clipping") }'
}
hears() { [[ $(heard) == "$1" ]]; }

# record MUTE_MUSIC MUTE_EFFECTS IN_THE_LOBBY AFTER_A_CLICK
record() {
  mkdir -p "$data"
  echo "{\"AudioManager.MUTE_MUSIC_KEY\": $1, \"AudioManager.MUTE_FX_KEY\": $2}" >"$data/preferences.json"
  start_game
  await "the lobby" shows_lobby
  sleep 1
  await "$3 in the lobby with the mute switches at $1 and $2" hears "$3"
  open_level_popup
  sleep 1
  await "$4 after a click with the mute switches at $1 and $2" hears "$4"
  kill "$pid"
  expect_clean_exit "a recording"
}

record 0 0 sound sound
record 1 0 silence sound
record 0 1 sound sound
record 1 1 silence silence
