# A shape dragged by real pointer events completes a line and wins a level.
source .ci/window.bash

# A copy of the game with a first level of its own, in which the middle cell completes the middle row.
cp -r "$(dirname "$game")" "$scratch/game"
game=$scratch/game/$(basename "$game")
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

logged() { grep -qs "$1" "$data/quenbry.log"; }

# Both are repeated, since the game ignores the pointer while a popup opens or the screen wipes.
press_play() { logged level_start || ! xdotool mousemove --window "$window" 270 717 click 1; }
drag_to_the_middle() {
  xdotool mousemove --window "$window" 270 773 mousedown 1 sleep 0.1 mousemove --window "$window" 270 557 sleep 0.1 mouseup 1 sleep 1
  logged '"is_success":true'
}

start_game
await "the lobby" shows_lobby
open_level_popup
await "the level to start" press_play
await "the placement to win the level" drag_to_the_middle

kill "$pid"
expect_clean_exit "a placement"
