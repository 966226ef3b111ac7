# Against a game server of the check's own, what was paid for or saved outlives slow replies, dropped connections and restarts.
# Each case is a function named case_...; it starts with a new data folder and with the server's defaults.
source .ci/window.bash
source .ci/loopback.bash

start() { start_game --build-info "$build_info"; }

stop() {
  kill "$pid"
  expect_clean_exit "$1"
}

has_coins() { [[ $(saved_amount Coins) == "$1" ]]; }

# The grass of the home view's location, and the cream of a shop's tile, beside the notices of the shop.
shows_home() { area_is 60x60+20+560 "g > 0.7 && g > r + 0.25 && g > b + 0.3"; }
shows_store() { area_is 60x60+20+560 "r > 0.7 && g > 0.6 && b > 0.6"; }

# Buys the shop's first coin product, of 500 coins, through the test purchase sheet, and waits until the server has the receipt.
buy_500_coins() {
  await "the lobby" shows_lobby
  sleep 1
  local sent
  sent=$(awk 'index($0, "POST /product/buy") == 1' "$server/requests" | wc -l)
  press 70 905
  await "the purchase to reach the server" try_buying $((sent + 1))
}
try_buying() {
  received "POST /product/buy" "$1" && return
  press 105 690
  sleep 1
  press 270 590
  within 5 received "POST /product/buy" "$1"
}

# told TEXT [TIMES]: whether the store has told the player so, that many times.
told() { logged "Store result shown \[$1" "${2:-1}"; }

# A purchase that arrives with no store screen waiting shows a popup of its own, whose OK is pressed until the lobby shows again.
dismiss_arrival() {
  await "the arrival to be shown" told "Purchase Success!] for the late purchase" "$1"
  await "the arrival's popup" shows_dimmer
  await "the arrival to be put away" try_dismissing
}
try_dismissing() {
  shows_lobby && return
  press 270 628
  within 3 shows_lobby
}

case_a_purchase_whose_reply_is_lost_arrives_once() {
  start
  await "the lobby" shows_lobby
  local coins
  coins=$(saved_amount Coins)

  serve "POST /product/buy" take-then-stall
  buy_500_coins
  await "the time-out" logged ProductPurchaseServiceFailed
  await "the player to hear of the purchase" told "Your purchase could not be confirmed yet. It will be delivered as soon as it is."
  ! told "Purchase Failed!" || fail "The player was told that a purchase failed whose receipt the server took."
  has_coins "$coins" || fail "Coins were granted without a reply."

  # Meanwhile a tap on another product hears that a purchase is on its way; the server then answers the same receipt.
  sleep 5
  await "a tap on another product to be answered" try_buying_meanwhile
  serve "POST /product/buy" fulfil
  await "the purchase to arrive in the same run" has_coins $((coins + 500))
  dismiss_arrival 1
  ! told "An internal error occurred" || fail "The player was told of an internal error."
  stop "a purchase was delivered in the same run"

  # Killed once the server has dropped the connection, and then while it holds the receipt in silence.
  local action granted=500 arrivals=1
  for action in take-then-drop take-then-stall; do
    serve "POST /product/buy" "$action"
    start
    buy_500_coins
    kill -KILL "$pid"
    wait "$pid" 2>/dev/null || true
    serve "POST /product/buy" fulfil
    start
    granted=$((granted + 500))
    await "the purchase to be made up for after a kill ($action)" has_coins $((coins + granted))
    arrivals=$((arrivals + 1))
    dismiss_arrival "$arrivals"
    stop "a purchase was made up for after a kill ($action)"
  done

  start
  await "the lobby" shows_lobby
  sleep 2
  has_coins $((coins + 1500)) || fail "A purchase was granted twice: $(saved_amount Coins) coins."
  ! told "Purchase Success!] for the late purchase" $((arrivals + 1)) || fail "A purchase granted before was shown again."
  stop "a start after the purchases"
  echo "Three purchases of 500 coins, each with its reply lost, took the coins from $coins to $(saved_amount Coins)."
}
try_buying_meanwhile() {
  told "A purchase is still on its way." && return
  press 270 690
  within 3 told "A purchase is still on its way."
}

# The server takes the receipt and answers with a failure. Unless it refuses the receipt, the purchase is on its way and
# arrives in the same run; a refused one is told as failed and never arrives.
case_a_failed_fulfilment_is_failed_only_when_the_receipt_is_refused() {
  start
  await "the lobby" shows_lobby
  local coins reply arrivals=0
  coins=$(saved_amount Coins)
  for reply in '200 {"statusCode":7}' '400 {"statusCode":1,"error":"Something went wrong"}'; do
    serve "POST /product/buy" "take-then-reply $reply"
    buy_500_coins
    arrivals=$((arrivals + 1))
    await "the player to hear of the purchase ($reply)" told "Your purchase could not be confirmed yet." "$arrivals"
    ! told "Purchase Failed!" || fail "The player was told that a purchase failed whose receipt the server took ($reply)."

    # The notice lasts 5 seconds, but blocks nothing: one tap on Home, quick and then held, leaves the shop at once.
    sleep 0.5
    shows_store || fail "The shop was not seen behind the notice."
    if ((arrivals == 1)); then point 270 905 click 1; else press 270 905; fi
    within 2 shows_home || fail "A tap on Home while the notice showed did not lead home ($reply)."
    has_coins $((coins + 500 * (arrivals - 1))) || fail "Coins were granted on a failure ($reply)."
    serve "POST /product/buy" fulfil
    await "the purchase to arrive in the same run ($reply)" has_coins $((coins + 500 * arrivals))
    dismiss_arrival "$arrivals"
  done

  serve "POST /product/buy" 'take-then-reply 400 {"statusCode":403,"error":"Invalid purchase"}'
  buy_500_coins
  await "the player to hear that the purchase failed" told "Purchase Failed!"
  stop "a refused purchase"
  # Only a purchase left unconfirmed with the platform comes back at a start, and none is left.
  ! grep -qs TransactionId "$data/Offline/store.json" || fail "A refused purchase was left with the platform: $(cat "$data/Offline/store.json")."

  serve "POST /product/buy" fulfil
  start
  await "the lobby" shows_lobby
  await "the shop after the start" try_opening_the_shop
  stop "a start after the failed fulfilments"
  # Counted once the game has ended, so that no try of this run can come after the count.
  local tries
  tries=$(awk 'index($0, "POST /product/buy") == 1' "$server/requests" | wc -l)
  [[ $tries == 5 ]] || fail "A refused purchase was sent again at the next start: $tries tries in all."
  has_coins $((coins + 1000)) || fail "A refused purchase was granted: $(saved_amount Coins) coins."
  ! told "Purchase Success!] for the late purchase" 3 || fail "A purchase was shown to arrive that had arrived before, or was refused."
  echo "Two purchases answered with a failure arrived in the same run, and a refused one was told as failed and never granted."
}

# The shop shows its products only once the platform's store has started, which is when it hands over what is unconfirmed.
try_opening_the_shop() { shows_store || { press 70 905; within 3 shows_store; }; }

case_a_new_user_at_a_level_beyond_any_keeps_a_save_that_survives_the_restart() {
  serve "POST /user" 'reply 200 {"user":{"userId":"loopback-user","sessionToken":"session","refreshToken":"refresh","level":2147483647},"configData":{"cms":"1.0.0"}}'
  start
  start_level
  logged 'level_start {"level":1,' || fail "The lobby offered a level other than the first."
  kill "$pid"
  wait "$pid" || fail "The game ended with code $? after a sign-in at an impossible level."
  [[ -z $(problems | grep -v 'Left out of the merge with the server') ]] || fail "The game reported a problem."
  grep -q 'Left out of the merge with the server, as the save cannot hold it: level 2147483647' "$scratch/stderr" || fail "The level was not reported."

  start
  await "the lobby" shows_lobby
  stop "a start after the sign-in at an impossible level"
  local copy
  for copy in player.json player.json.bak; do
    grep -q '"CurrentLevel":0,' "$data/$copy" || fail "$copy does not hold the first level."
  done
  ! compgen -G "$data/*.damaged*" >/dev/null || fail "A save was set aside: $(ls "$data")."
  echo "A new user at level 2147483647 plays level 1, and the save and its backup survive the restart."
}

run_cases
