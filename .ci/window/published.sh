# The published folder runs from anywhere, and its intro level is won by mouse.
source .ci/window.bash

dotnet publish src/Quenbry.Desktop --output "$scratch/published" --verbosity quiet --disable-build-servers
mv "$scratch/published" "$scratch/some other place"
game=("$scratch/some other place/Quenbry")
# Needed only where .NET is not installed in its usual folder.
DOTNET_ROOT=$(dirname "$(realpath "$(command -v dotnet)")")
export DOTNET_ROOT
cd /

start_game
start_level
win_the_intro

kill "$pid"
expect_clean_exit "the intro level"
grep -q '"CurrentLevel":1,' "$data/player.json" || fail "The win was not saved."
