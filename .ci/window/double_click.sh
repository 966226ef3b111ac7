# A quick double click acts once on the buttons that move on, collect, build and buy.
source .ci/window.bash

# Points beside the captions. A quick double click: two clicks as a mouse sends them, 80 ms apart.
double_click() { point "$1" "$2" mousedown 1 sleep 0.05 mouseup 1 sleep 0.03 mousedown 1 sleep 0.05 mouseup 1; }

# green_at X Y, red_at X Y [WIDTH HEIGHT]: whether the area centred there is, on average, the green of a button or the red of a ribbon or close button.
green_at() { area_is "40x8+$(($1 - 20))+$(($2 - 4))" "g > 0.6 && g > r + 0.2 && g > b + 0.2"; }
red_at() {
  local width=${3:-20} height=${4:-10}
  area_is "${width}x$height+$(($1 - width / 2))+$(($2 - height / 2))" "r > 0.8 && g < 0.5 && b < 0.55"
}
# The ribbon of the rewards popup, beside its title.
shows_rewards() { red_at 135 240; }
# The close button of the build screen, and its Build button.
shows_build_screen() { red_at 493 738 6 6 && green_at 197 888; }
saved() { grep -qs "$1" "$data/player.json"; }

start_game
start_level
win_the_intro
await "the win popup" green_at 165 640
sleep 1.5
double_click 270 640
sleep 2
shows_rewards || fail "A double click on Continue did not leave the rewards on show."

double_click 270 655
sleep 2
! shows_rewards || fail "A double click on Collect left the rewards on show."
kill "$pid"
wait "$pid" || true

# Stars for more than one stage, so that a second build could be paid for.
sed -i 's/"Sku":"Stars","Amount":[0-9]*/"Sku":"Stars","Amount":3/' "$data/player.json"
start_game
try_build_button() { shows_build_screen || { press 120 790; within 3 shows_build_screen; }; }
await "the build screen" try_build_button
sleep 1.5
double_click 290 888
sleep 2
within 10 saved '"UnlockedActiveLocationTags":\["[^"]*"\]' || fail "A double click on Build did not buy exactly one stage: $(grep -o '"UnlockedActiveLocationTags":[^]]*]' "$data/player.json")"
[[ $(saved_amount Stars) == 2 ]] || fail "A double click on Build spent $((3 - $(saved_amount Stars))) stars."

shows_shop() { red_at 135 120; }
shows_purchase() { red_at 130 215; }
try_shop_button() { shows_shop || { press 70 905; within 3 shows_shop; }; }
try_home_button() { shows_lobby || { press 452 868; within 3 shows_lobby; }; }
await "the lobby" try_home_button
await "the shop" try_shop_button
sleep 1.5
coins=$(saved_amount Coins)
double_click 60 690
await "the test purchase" shows_purchase
sleep 1.5
double_click 165 590
coins_grew() { (($(saved_amount Coins) > coins)); }
within 10 coins_grew || fail "A double click on Get it bought nothing."
sleep 6
! shows_purchase || fail "A double click on a product asked for a second purchase."
bought=$(($(saved_amount Coins) - coins))
grep -q "\"Id\": *\"coins_1\"[^}]*\"Amount\": *$bought\b" content/config/game_config.json ||
  fail "A double click on the product and on Get it brought $bought coins."

kill "$pid"
expect_clean_exit "double clicks"

# The level editor's keys act once too, and a tap that closes a panel goes no further. In Paint mode, a double click on a
# file's Load button loads it and paints nothing in the cell under the button (row 2, column 8 of that level); one on Validate
# validates once and names the file.
start_game_with_a_level_file --editor
start_level
await "the board" logged "Game Settled"
open_the_editors_load_panel
sleep 1
double_click "${load_key[@]}"
sleep 2
red_cell_at 100 250 || fail "A double click on Load did not load the level."
! red_cell_at "${under_load_key[@]}" || fail "The second half of a double click on Load painted the cell under the button."

double_click 102 106
sleep 2
validations=$(grep -c -- '- Level at ' "$data/quenbry.log" || true)
((validations == 1)) || fail "A double click on Validate validated $validations times."
grep -q -- "- Level at $level_file is" "$data/quenbry.log" || fail "Validation did not name the level: $(grep -- '- Level at ' "$data/quenbry.log")"

kill "$pid"
expect_clean_exit "double clicks in the editor"
