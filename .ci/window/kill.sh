# Killed at any moment of play, the game starts again with all that it had saved. ROUNDS and SEED make a longer trial.
source .ci/window.bash
RANDOM=${SEED:-1}

# A copy of the game in which lives come back at once and every level is won by one move, so that it saves all the time.
cp -r "$built" "$scratch/game"
game=(dotnet "$scratch/game/Quenbry.dll")
sed -i -E '/"Id": "Lives"/s/("ApplyDeltaEverySeconds": )[0-9]+/\11/' "$scratch/game/content/config/game_config.json"
rm "$scratch"/game/content/levels/*
kind=Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks
free='{"$type":"'$kind'.Empty"}'
red='{"$type":"'$kind'.Standard","BlockColor":"Red"}'
single='{"Id":"Single","Rotation":"None"}'
cat >"$scratch/game/content/levels/1.json" <<LEVEL
{
  "Rows": 3, "Columns": 3, "ShelfSize": 3, "TotalMoves": 5,
  "StartingBlocks": { "Width": 3, "Height": 3, "data": [$free, $free, $free, $red, $free, $red, $free, $free, $free] },
  "Goals": [{ "Key": "Red", "Required": 2 }],
  "ShapeDropSettings": { "SeededShapesList": [$single, $single, $single] }
}
LEVEL
mkdir "$data"
echo '{"FUE_KEY.Location": 1}' >"$data/preferences.json"

saved_level() { grep -soP '"CurrentLevel":\K\d+' "$data/player.json" || echo 0; }

play() {
  start_level
  while true; do
    point 270 773 mousedown 1 sleep 0.1 mousemove --window "$window" 270 557 sleep 0.1 mouseup 1 sleep 0.3
  done
}

# Chance alone would hardly ever hit a write, so this watches for one without a pause. It may miss a quick one, and so gives up in time.
until_writing() {
  local deadline=$((SECONDS + 5))
  touch "$scratch/now"
  until [[ $data/player.json.tmp -nt $scratch/now ]] || ((SECONDS > deadline)); do :; done
}

for ((round = 1; round <= ${ROUNDS:-6}; round++)); do
  level=$(saved_level)
  rm -f "$data/quenbry.log"
  start_game
  play &>/dev/null &
  player=$!

  case $((round % 3)) in
    1) await "a win" logged '"is_success":true' ;;
    2) sleep "$((RANDOM % 6)).$((RANDOM % 10))" ;;
    0) await "the level" logged level_start && until_writing ;;
  esac
  kill -KILL "$pid"
  kill "$player" || true
  wait "$pid" "$player" 2>/dev/null || true
  xdotool mouseup 1

  ! problems || fail "The game reported a problem in round $round."
  ! logged level_start || logged "level_start {\"level\":$((level + 1))," || fail "Round $round did not go on from the save."
  ! logged 'Game Has Ended - IsWinner.True' || level=$((level + 1))
  (($(saved_level) >= level)) || fail "Round $round lost progress."
  echo "Round $round: killed with $(saved_level) levels won$([[ ! -e $data/player.json.tmp ]] || echo ", in mid-write")."
done

level=$(saved_level)
rm -f "$data/quenbry.log"
start_game
start_level
logged "level_start {\"level\":$((level + 1))," || fail "The last start did not go on from the save."
kill "$pid"
expect_clean_exit "being killed"
