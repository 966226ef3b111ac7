# A data folder that is full or read-only is reported once, keeps its save, and the game plays on.
if [[ ${1-} != --may-mount ]]; then
  unshare --map-root-user --mount true 2>/dev/null && exec unshare --map-root-user --mount bash "$0" --may-mount
  echo "Skipped: this system allows no private mounts. The unit tests cover failed writes."
  exit
fi
source .ci/window.bash

# Outside the scratch folder, which could not be removed with a mount in it.
data=/mnt
mount -t tmpfs -o size=1m tmpfs "$data"
start_game
await "the lobby" shows_lobby
kill "$pid"
expect_clean_exit "a first start"
save=$(cksum <"$data/player.json")

# There is no log to watch. Any popup's button lies somewhere on this line, and the intro's tutorial leaves the sky dim until a shape is lifted.
try_lifting_a_shape() {
  for y in 560 600 640 717 800; do point 270 $y click 1; done
  point 270 773 mousedown 1 && point 270 600
  within 2 holds_first_shape || ! point 270 773 mouseup 1
}
holds_first_shape() { holds_shape_over 417 && area_is 150x20+30+300 "max(r, max(g, b)) < 0.55"; }

play_on() {
  start_game
  await "a shape to be lifted with the folder $1" try_lifting_a_shape
  xdotool mouseup 1
  kill "$pid"
  wait "$pid" || fail "The game ended with code $? with the folder $1."
  # One line for each file that could not be written, the save among them, and nothing else.
  local failed
  failed=$(problems | grep -oP 'Could not write \K[^:]+') || true
  [[ $(problems | wc -l) == $(wc -l <<<"$failed") && -z $(sort <<<"$failed" | uniq -d) ]] || fail "The folder, $1, was not reported once for each file."
  grep -qx "$data/player.json" <<<"$failed" || fail "The save's own failure with the folder $1 was not reported."
  [[ $(cksum <"$data/player.json") == "$save" ]] || fail "The save was changed with the folder $1."
}

cat /dev/zero >"$data/ballast" 2>/dev/null || true
play_on full
mount -o remount,bind,ro "$data"
play_on read-only
