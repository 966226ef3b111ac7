# A quick double click acts once on the buttons that move on, collect, build and buy.
source .ci/window.bash

# Points beside the captions. A quick double click: two clicks as a mouse sends them, 80 ms apart.
double_click() { point "$1" "$2" mousedown 1 sleep 0.05 mouseup 1 sleep 0.03 mousedown 1 sleep 0.05 mouseup 1; }
shot() { [[ -z ${SHOTS:-} ]] || import -silent -window "$window" "$SHOTS/$1.png"; }

green_at() { area_is "40x8+$(($1 - 20))+$(($2 - 4))" "g > 0.6 && g > r + 0.2 && g > b + 0.2"; }
# The ribbon of the rewards popup, beside its title.
shows_rewards() { area_is 20x10+125+235 "r > 0.8 && g < 0.5 && b < 0.55"; }
# The close button of the build screen, and its Build button.
shows_build_screen() { area_is 6x6+490+735 "r > 0.8 && g < 0.5 && b < 0.55" && green_at 197 888; }
saved() { grep -qs "$1" "$data/player.json"; }
amount_of() { grep -o "\"Sku\":\"$1\",\"Amount\":[0-9]*" "$data/player.json" | grep -o '[0-9]*$'; }

start_game
start_level
win_the_intro
await "the win popup" green_at 165 640
sleep 1.5
double_click 270 640
sleep 2
shot continued
shows_rewards || fail "A double click on Continue did not leave the rewards on show."

double_click 270 655
sleep 2
shot collected
! shows_rewards || fail "A double click on Collect left the rewards on show."
kill "$pid"
wait "$pid" || true

# Stars for more than one stage, so that a second build could be paid for.
sed -i 's/"Sku":"Stars","Amount":[0-9]*/"Sku":"Stars","Amount":3/' "$data/player.json"
start_game
try_build_button() { shows_build_screen || { press 120 790; within 3 shows_build_screen; }; }
await "the build screen" try_build_button
sleep 1.5
shot build
double_click 290 888
sleep 2
shot built
within 10 saved '"UnlockedActiveLocationTags":\["[^"]*"\]' || fail "A double click on Build did not buy exactly one stage: $(grep -o '"UnlockedActiveLocationTags":[^]]*]' "$data/player.json")"
[[ $(amount_of Stars) == 2 ]] || fail "A double click on Build spent $((3 - $(amount_of Stars))) stars."

shows_shop() { area_is 20x10+125+115 "r > 0.8 && g < 0.5 && b < 0.55"; }
shows_purchase() { area_is 20x10+120+210 "r > 0.8 && g < 0.5 && b < 0.55"; }
try_shop_button() { shows_shop || { press 70 905; within 3 shows_shop; }; }
try_home_button() { shows_lobby || { press 452 868; within 3 shows_lobby; }; }
await "the lobby" try_home_button
await "the shop" try_shop_button
sleep 1.5
coins=$(amount_of Coins)
double_click 60 690
await "the test purchase" shows_purchase
sleep 1.5
shot buying
double_click 165 590
coins_grew() { (($(amount_of Coins) > coins)); }
within 10 coins_grew || fail "A double click on Get it bought nothing."
sleep 6
shot bought
! shows_purchase || fail "A double click on a product asked for a second purchase."
bought=$(($(amount_of Coins) - coins))
grep -q "\"Id\": *\"coins_1\"[^}]*\"Amount\": *$bought\b" content/config/game_config.json ||
  fail "A double click on the product and on Get it brought $bought coins."

kill "$pid"
expect_clean_exit "double clicks"
