# A hammer on a stone, which nothing breaks, is not spent and stays in hand; on a coin it is spent once.
source .ci/window.bash

hammers() { saved_amount Booster-RemoveBlock; }
# A lesson card or an armed booster dims the sky above the board.
dimmed() { ! shows_open_sky; }
put_cards_away() { shows_open_sky || { point 270 770 click 1; sleep 1; false; }; }
# Level 10 has stones in its corners, and coins in its middle from the start.
stone_at=(55 185)
coin_at=(240 305)
hammer_at=(215 885)

start_game
await "the lobby" shows_lobby
kill "$pid"
expect_clean_exit "the first start"
sed -i 's/"CurrentLevel":[0-9]*/"CurrentLevel":9/' "$data/player.json"

start_game
start_level
await "the board" logged "Game Settled"
await "the lesson cards to go" put_cards_away
(($(hammers) == 3)) || fail "The level began with $(hammers) hammers."
press "${hammer_at[@]}"
await "the hammer to be armed" dimmed

# A tap as a touchpad sends it, then a held press.
point "${stone_at[@]}" click 1
sleep 0.3
press "${stone_at[@]}"
sleep 3
(($(hammers) == 3)) || fail "A hammer on a stone was spent."
dimmed || fail "A hammer on a stone was put away."

point "${coin_at[@]}" click 1
within 20 eval '(($(hammers) == 2))' || fail "A hammer on a coin left $(hammers) hammers."
sleep 2
shows_open_sky || fail "A hammer that was used stayed armed."
kill "$pid"
expect_clean_exit "the hammer was tried"
