#!/usr/bin/env bash
# Frame times of the game's scenes in the real window under Xvfb at 1280x720: each scene RUNS times
# (default 3), capped at 60 (or uncapped with UNLIMITED=1). Prints the program's --timings report of
# each run: start-up times, and per scene the p50 / p95 / p99 / max of frame, update, draw, present and the
# frame limiter's wait, and of the draw calls and uploads a frame.
# Usage: bench/FrameTimes/run.sh [scene...]   scenes: title stand gallery crowd home town (default: all), or a
#   minigame (SprintRace Runner GoalGame CatchGame JumpGame SteerGame), played past its start button
#   home: the pet runs down the home world's avenue and back for SECONDS_PER_SCENE under the follow camera
#   town: the online town's place with its rides turning, the camera stepping through its 18 places
#   towncrowd: the online town in a room of a server of its own, the pet on the plaza with 19 other players'
#     pets (headless whole games of bench/TownBench) running about it
#   RUNS=3 SECONDS_PER_SCENE=10 PETS=100 UNLIMITED=1 GAME_DIR=folder-of-a-build DISPLAY=:N   (all optional)
# bench/FrameTimes/summarize.py OUTPUT folds the output into one line per scene and figure.
set -euo pipefail
cd "$(dirname "$0")/../.."
RUNS=${RUNS:-3}
SECONDS_PER_SCENE=${SECONDS_PER_SCENE:-10}
PETS=${PETS:-100}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# GAME_DIR measures another build (say, the one before a change) in the same sitting
if [ -z "${GAME_DIR:-}" ]; then
  dotnet build src/Desktop -c Release -nologo -v q >/dev/null
  GAME_DIR=src/Desktop/bin/Release/net10.0
fi
# a copy of the build, so building again while this runs changes nothing under it
cp -r "$GAME_DIR" "$work/game"
game=(dotnet "$work/game/Pawland.dll" --timings)
[ "${UNLIMITED:-0}" = 1 ] && game+=(--unlimited)
# on a display of your own with DISPLAY=:N (a 1280x720 Xvfb), otherwise on a virtual display made for each run
if [ -n "${DISPLAY:-}" ]; then
  window() { "${game[@]}" "$@" 2>&1 | grep '^timings:' || true; }
else
  window() { xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" "$@" 2>&1 | grep '^timings:' || true; }
fi

# a save with one pet and the privacy notice answered, so the stand shows a pet at once
# the version check goes to a closed local port, so a measurement looks up no outside name
mkdir -p "$work/pet" && echo '{"VersionCheck": "http://127.0.0.1:1/version.txt"}' > "$work/pet/links.json"
window --script bench/FrameTimes/make-pet.txt --data-dir "$work/pet" >/dev/null

printf '%s\n' "wait $((SECONDS_PER_SCENE + 3))" "quit" > "$work/title.txt"
printf '%s\n' "wait 2.8" "press SinglePlayer" "press Slot0" "wait $SECONDS_PER_SCENE" "quit" > "$work/stand.txt"
printf '%s\n' "wait $SECONDS_PER_SCENE" "quit" > "$work/scene.txt"
# one way through every minigame: steer right and left and tap between, so each game draws its play
{ echo "frames 10"; echo "press StartButton"; echo "wait 4"
  for _ in $(seq 1 $(( (SECONDS_PER_SCENE + 1) / 2 ))); do echo "hold D 0.8"; echo "key Space"; echo "hold A 0.8"; echo "key Space"; done
  echo "quit"; } > "$work/minigame.txt"
half=$(awk "BEGIN {print $SECONDS_PER_SCENE / 2}")
printf '%s\n' "wait 2.8" "press SinglePlayer" "press Slot0" "press Play" "press ZoomIn" "press ZoomOut" "wait 1" \
  "hold S $half" "hold W $half" "quit" > "$work/home.txt"
printf '%s\n' "wait 2.8" "press Online" "press Slot0" "press Play" "press Server1" "press RulesAccept" "wait $SECONDS_PER_SCENE" \
  "quit" > "$work/towncrowd.txt"
{ echo "wait 1"; for _ in $(seq 1 18); do echo "wait $(awk "BEGIN {print $SECONDS_PER_SCENE / 18}")"; echo "key Space"; done; echo "quit"; } > "$work/town.txt"

# the town's other players: a room server and 19 whole games on the plaza, made once and ended with the bench
crowd_server=""
town_crowd() {
  if [ -z "$crowd_server" ]; then
    dotnet build bench/TownBench -c Release -nologo -v q >/dev/null
    crowd_port=$(python3 -c 'import socket; s = socket.socket(socket.AF_INET, socket.SOCK_DGRAM); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
    # all the bots come from one address at once
    dotnet "$work/game/Pawland.RoomServer.dll" --port "$crowd_port" --max-per-address 64 --max-pending-per-address 64 \
      > "$work/server.log" 2>&1 &
    crowd_server=$!
    sleep 2
    dotnet bench/TownBench/bin/Release/net10.0/Pawland.TownBench.dll bots 19 "$crowd_port" > "$work/bots.log" 2>&1 &
    crowd_bots=$!
    trap 'kill "$crowd_bots" "$crowd_server" 2>/dev/null; rm -rf "$work"' EXIT
    until grep -q "in the town" "$work/bots.log"; do
      kill -0 "$crowd_bots" 2>/dev/null || { echo "the town's bots stopped:" >&2; tail -5 "$work/bots.log" >&2; exit 1; }
      sleep 1
    done
  fi
  cp -r "$work/pet" "$work/towncrowd-$1"
  window --script "$work/towncrowd.txt" --data-dir "$work/towncrowd-$1" --server "127.0.0.1:$crowd_port" --ads none
}

scenes=("$@")
[ ${#scenes[@]} -eq 0 ] && scenes=(title stand gallery crowd home town towncrowd)
for scene in "${scenes[@]}"; do
  for run in $(seq 1 "$RUNS"); do
    echo "== $scene, run $run"
    case $scene in
      title) window --script "$work/title.txt" --data-dir "$work/title-$run" ;;
      stand) cp -r "$work/pet" "$work/stand-$run"; window --script "$work/stand.txt" --data-dir "$work/stand-$run" ;;
      gallery) window --scene PetGallery --script "$work/scene.txt" --data-dir "$work/gallery-$run" ;;
      home) cp -r "$work/pet" "$work/home-$run"; window --script "$work/home.txt" --data-dir "$work/home-$run" --ads none ;;
      town) window --scene TownTour --script "$work/town.txt" --data-dir "$work/town-$run" ;;
      towncrowd) town_crowd "$run" ;;
      crowd) window --scene PetCrowd --pets "$PETS" --script "$work/scene.txt" --data-dir "$work/crowd-$run" ;;
      SprintRace|Runner|GoalGame|CatchGame|JumpGame|SteerGame) window --scene "$scene" --script "$work/minigame.txt" --data-dir "$work/$scene-$run" ;;
      *) echo "unknown scene '$scene'" >&2; exit 2 ;;
    esac
  done
done
