# A saved game is read as the game writes it: one that it would never write gives way to its backup, what a start
# mends is on disk at once, and no server makes coins endless. Each case is a function named case_...; it starts with a
# new data folder and with the server's defaults.
source .ci/window.bash
source .ci/loopback.bash

# stop WHAT [ALLOWED...]: closes the game, which must end well and report nothing but lines that hold one of ALLOWED.
stop() {
  local what=$1 allowed=(-e '^$') text
  shift
  for text in "$@"; do allowed+=(-e "$text"); done
  kill "$pid"
  wait "$pid" || fail "The game ended with code $? after $what."
  [[ -z $(problems | grep -v "${allowed[@]}") ]] || fail "The game reported a problem after $what."
}

# The save of a first start, as the game writes it.
first_start() {
  start_game
  await "the lobby" shows_lobby
  stop "a first start"
}

# row SKU: the save's inventory row of that item.
row() { grep -oP "\{\"Sku\":\"$1\",[^}]*\}" "$data/player.json"; }
# member NAME TEXT: the value of a member in a piece of the save, without its quotes.
member() { grep -oP "\"$1\":\"?\K[^\",}]*" <<<"$2"; }
epoch() { date -u -d "$1" +%s; }

# A notice lies over the lobby until its OK is pressed; its button is somewhere on this line.
try_dismissing_notice() {
  shows_lobby && return
  local y
  for y in 560 600 640 680 720; do
    point 270 "$y" click 1
    sleep 0.5
    shows_lobby && return
  done
  return 1
}

# expect_backup_played MEMBER WHAT: a start on the damaged player.json names MEMBER, plays the backup with its notice
# over the lobby, ends cleanly, and keeps the damaged save as it was.
expect_backup_played() {
  cp "$data/player.json" "$scratch/damaged"
  start_game
  await "the backup to be played" logged "Restored the saved game from its backup"
  await "the notice" shows_dimmer
  grep -q "Failed to read player.json: .*$1" "$data/quenbry.log" || fail "The damage was not named."
  await "the notice to be put away over the lobby" try_dismissing_notice
  stop "$2" 'Failed to read player.json' 'Set the saved game aside' 'Restored the saved game'
  cmp -s "$scratch/damaged" "$data/player.json.damaged" || fail "The damaged save was not kept as it was."
}

case_a_level_beyond_any_number_gives_way_to_the_backup() {
  first_start
  sed -E 's/"CurrentLevel":[0-9]+,/"CurrentLevel":4,/' "$data/player.json" >"$data/player.json.bak"
  sed -E 's/"CurrentLevel":[0-9]+,/"CurrentLevel":99999999999999999999,/' "$data/player.json.bak" >"$data/player.json"
  expect_backup_played CurrentLevel "a start on a level beyond any number"
  local copy
  for copy in player.json player.json.bak; do
    grep -q '"CurrentLevel":4,' "$data/$copy" || fail "$copy does not hold the backup's level: $(grep -oP '"CurrentLevel":[^,]*' "$data/$copy")."
  done
  echo "A save at level 99999999999999999999 was set aside, its backup at level 5 played with its notice, and both copies hold level 5."
}

case_a_level_in_a_form_that_is_no_standard_json_gives_way_to_the_backup() {
  local form copy
  # A lenient reader takes 010 as level 9 and 0x6 as level 7.
  for form in 010 0x6; do
    rm -rf "$data"
    first_start
    sed -E 's/"CurrentLevel":[0-9]+,/"CurrentLevel":4,/' "$data/player.json" >"$data/player.json.bak"
    sed -E "s/\"CurrentLevel\":[0-9]+,/\"CurrentLevel\":$form,/" "$data/player.json.bak" >"$data/player.json"
    grep -q "\"CurrentLevel\":$form," "$data/player.json" || fail "The save was not changed as meant."
    expect_backup_played "not standard JSON" "a start on a level written as $form"
    for copy in player.json player.json.bak; do
      grep -q '"CurrentLevel":4,' "$data/$copy" || fail "$copy does not hold the backup's level: $(grep -oP '"CurrentLevel":[^,]*' "$data/$copy")."
    done
    echo "A save at level $form was set aside and kept as player.json.damaged, its backup at level 5 played with its notice, and both copies hold level 5."
  done
}

case_a_long_window_that_has_ended_keeps_the_game() {
  first_start
  # Earlier versions kept a server's window uncut, in both copies.
  sed -i -E -e 's/"CurrentLevel":[0-9]+,/"CurrentLevel":4,/' \
    -e 's/(\{"Sku":"Lives",[^}]*"InfinityDuration":)"[^"]*","InfinityStartTime":"[^"]*"/\1"400.00:00:00","InfinityStartTime":"2025-01-01T00:00:00Z"/' \
    "$data/player.json"
  [[ $(member InfinityDuration "$(row Lives)") == 400.00:00:00 ]] || fail "The save was not changed as meant."
  cp "$data/player.json" "$data/player.json.bak"
  start_game
  await "the lobby" shows_lobby
  stop "a start on a long window that has ended"
  local copy
  for copy in player.json player.json.bak; do
    grep -q '"CurrentLevel":4,' "$data/$copy" || fail "$copy does not hold the player's level: $(grep -oP '"CurrentLevel":[^,]*' "$data/$copy")."
  done
  echo "A save whose lives had a window of 400 days from 2025-01-01 in both copies played on at level 5, and both copies hold level 5."
}

case_a_count_that_only_rounds_to_a_whole_number_gives_way_to_the_backup() {
  first_start
  cp "$data/player.json" "$data/player.json.bak"
  local coins
  coins=$(member Amount "$(row Coins)")
  sed -i -E 's/(\{"Sku":"Coins","Amount":)[0-9]+/\1-0.000000000000000000000000000001/' "$data/player.json"
  [[ $(member Amount "$(row Coins)") == -0.0* ]] || fail "The save was not changed as meant."
  expect_backup_played Amount "a start on coins of a tiny fraction"
  local copy
  for copy in player.json player.json.bak; do
    [[ $(grep -oP '\{"Sku":"Coins","Amount":\K[^,]*' "$data/$copy") == "$coins" ]] || fail "$copy does not hold the backup's $coins coins: $(grep -oP '\{"Sku":"Coins",[^}]*' "$data/$copy")."
  done
  echo "A save of -0.000000000000000000000000000001 coins was set aside, its backup played with its notice, and both copies hold $coins coins."
}

case_a_lives_clock_with_an_offset_is_its_instant_in_any_time_zone() {
  first_start
  # A minute ago, as another writer may leave it: the same instant as with "Z".
  local ago
  ago=$(date -u -d '-1 minute' +%Y-%m-%dT%H:%M:%S+00:00)
  sed -i -E "s/(\{\"Sku\":\"Lives\",\"Amount\":)[0-9]+(,\"PendingAmount\":0,\"UpdatedAt\":)\"[^\"]*\"/\13\2\"$ago\"/" "$data/player.json"
  [[ $(member UpdatedAt "$(row Lives)") == "$ago" ]] || fail "The save was not changed as meant."
  cp "$data/player.json" "$data/player.json.bak"

  TZ=Etc/GMT+12 start_game
  await "the lobby" shows_lobby
  stop "a start twelve hours west of UTC"

  local copy
  for copy in player.json player.json.bak; do
    [[ $(grep -oP '\{"Sku":"Lives","Amount":\K[^,]*' "$data/$copy") == 3 ]] || fail "$copy holds the lives $(row Lives)."
  done
  echo "With the machine twelve hours west of UTC, a lives clock of $ago left 3 lives in both copies."
}

case_lives_keep_the_part_of_an_interval_already_waited() {
  first_start
  # Two lives whose clock started twelve and a half minutes ago, at a life every five minutes.
  local clock
  clock=$(date -u -d '-750 seconds' +%Y-%m-%dT%H:%M:%SZ)
  sed -i -E "s/(\{\"Sku\":\"Lives\",\"Amount\":)[0-9]+(,\"PendingAmount\":0,\"UpdatedAt\":)\"[^\"]*\"/\12\2\"$clock\"/" "$data/player.json"
  [[ $(member Amount "$(row Lives)") == 2 && $(member UpdatedAt "$(row Lives)") == "$clock" ]] || fail "The save was not changed as meant."
  cp "$data/player.json" "$data/player.json.bak"

  start_game
  await "the lobby" shows_lobby
  stop "a start on a lives clock twelve and a half minutes old"

  local copy lives
  for copy in player.json player.json.bak; do
    lives=$(grep -oP '\{"Sku":"Lives",[^}]*\}' "$data/$copy")
    [[ $(member Amount "$lives") == 4 ]] || fail "$copy holds the lives $lives."
    (($(epoch "$(member UpdatedAt "$lives")") == $(epoch "$clock") + 600)) || fail "$copy holds the lives clock $(member UpdatedAt "$lives"), not ten minutes after $clock."
  done
  echo "Two lives with a clock from $clock became 4, with the clock at $(member UpdatedAt "$lives") in both copies."
}

case_preferences_without_the_account_give_way_to_their_backup() {
  first_start
  local preferences=$data/preferences.json id device
  id=$(grep -oP '"UID": "\K[^"]+' "$preferences")
  device=$(grep -oP '"DEVICE_ID": "\K[^"]+' "$preferences")
  [[ $id && $device ]] && cmp -s "$preferences" "$preferences.bak" || fail "The first start left no account in both copies of the preferences."
  echo '{}' >"$preferences"

  start_game
  await "the lobby" shows_lobby
  stop "a start on preferences without the account" 'were missing' 'hold no UID'

  ! logged "New user created" 2 || fail "A new account was created."
  [[ $(cat "$preferences.damaged") == '{}' ]] || fail "The file without the account was not kept aside."
  local copy
  for copy in "$preferences" "$preferences.bak"; do
    grep -q "\"UID\": \"$id\"" "$copy" && grep -q "\"DEVICE_ID\": \"$device\"" "$copy" || fail "$copy holds another account: $(grep -e UID -e DEVICE_ID "$copy")."
  done
  local users
  users=$(grep -o '"userId":' "$data/Offline/server.json" | wc -l)
  ((users == 1)) || fail "The offline server holds $users users."
  echo "Preferences of {} beside their backup were set aside; both copies hold the account $id and device $device, and the offline server holds $users user."
}

case_what_a_start_mends_is_written_back_at_once() {
  first_start
  sed -i -E -e 's/(\{"Sku":"Lives","Amount":)[0-9]+(,"PendingAmount":0,"UpdatedAt":)"[^"]*"/\13\2"2999-01-01T00:00:00Z"/' \
    -e 's/(\{"Sku":"PowerBlock-GapFill",[^}]*"InfinityDuration":)"[^"]*","InfinityStartTime":"[^"]*"/\1"01:00:00","InfinityStartTime":"2999-01-01T00:00:00Z"/' \
    "$data/player.json"
  [[ $(member UpdatedAt "$(row Lives)") == 2999-* && $(member InfinityStartTime "$(row PowerBlock-GapFill)") == 2999-* ]] || fail "The save was not changed as meant."
  cp "$data/player.json" "$data/player.json.bak"

  local before after
  before=$(date +%s)
  start_game
  await "the lobby" shows_lobby
  stop "a start on clocks far ahead" 'were ahead of now'
  after=$(date +%s)

  local lives gap_fill clock window end
  lives=$(row Lives)
  gap_fill=$(row PowerBlock-GapFill)
  clock=$(epoch "$(member UpdatedAt "$lives")")
  ((before - 5 <= clock && clock <= after + 5)) || fail "The lives clock was left at $(member UpdatedAt "$lives")."
  window=$(member InfinityDuration "$gap_fill")
  [[ $window =~ ^(([0-9]+)\.)?([0-9]+):([0-9]+):([0-9]+) ]] || fail "The window reads $window."
  end=$(($(epoch "$(member InfinityStartTime "$gap_fill")") + ${BASH_REMATCH[2]:-0} * 86400 + 10#${BASH_REMATCH[3]} * 3600 + 10#${BASH_REMATCH[4]} * 60 + 10#${BASH_REMATCH[5]}))
  ((before <= end && end <= after + 3600 + 5)) || fail "The window of unlimited gap fills was left to run $window from $(member InfinityStartTime "$gap_fill")."
  echo "After one start, the lives clock of 2999 reads $(member UpdatedAt "$lives"), and the hour of unlimited gap fills from 2999 runs from $(member InfinityStartTime "$gap_fill")."
}

case_a_server_makes_no_coins_endless() {
  serve "POST /user" "reply 200 {\"user\":{\"userId\":\"loopback-user\",\"sessionToken\":\"session\",\"refreshToken\":\"refresh\",\"inventory\":[{\"sku\":\"Coins\",\"amount\":1585,\"infinityDuration\":2147483647,\"infinityStartTime\":$(date +%s%3N)}]},\"configData\":{\"cms\":\"1.0.0\"}}"
  local round
  for round in merged restarted; do
    start_game --build-info "$build_info"
    await "the lobby" shows_lobby
    [[ $round == restarted ]] || await "the user to be created" received "POST /user"
    sleep 2
    kill "$pid"
    wait "$pid" || fail "The game ended with code $? after the start that $round."
    [[ $(member Amount "$(row Coins)") == 1585 && $(member InfinityDuration "$(row Coins)") == 00:00:00 ]] ||
      fail "The coins of the start that $round are $(row Coins)."
    # The window is dropped with a word, once.
    [[ -z $(problems | grep -v 'Dropped the windows of unlimited use on Coins') ]] || fail "The game reported a problem after the start that $round."
    [[ $(problems | wc -l) == $([[ $round == merged ]] && echo 1 || echo 0) ]] || fail "The dropped window was not logged once."
    # A sound server from now on.
    : >"$server/rules"
  done
  echo "A create-user reply that gave coins a window of 2147483647 seconds left the save with 1585 coins and no window, also after a restart."
}

run_cases
