#!/usr/bin/env bash
# Processor time per frame of each scene (the game's own threads and the software renderer's together), from
# the difference of two runs of FEW and MANY frames, uncapped. On a shared, busy machine this moves far less
# than wall-clock frame times. Usage: GAME_DIR=build bench/FrameTimes/cpu.sh [scene...] (title stand gallery crowd)
set -euo pipefail
cd "$(dirname "$0")/../.."
FEW=${FEW:-60}
MANY=${MANY:-360}
RUNS=${RUNS:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -z "${GAME_DIR:-}" ]; then
  dotnet build src/Desktop -c Release -nologo -v q >/dev/null
  GAME_DIR=src/Desktop/bin/Release/net10.0
fi
cp -r "$GAME_DIR" "$work/game"
game=(dotnet "$work/game/Pawland.dll" --unlimited)
xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" --script bench/FrameTimes/make-pet.txt --data-dir "$work/pet" >/dev/null 2>&1
# processor seconds of one run: user + system of everything it started (the game, its threads, the X server)
cpu() {
  python3 -c 'import os, subprocess, sys; subprocess.run(sys.argv[1:], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL); t = os.times(); print(t.children_user + t.children_system)' \
    xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" "$@"
}
scenes=("$@")
[ ${#scenes[@]} -eq 0 ] && scenes=(title stand gallery crowd)
for scene in "${scenes[@]}"; do
  for run in $(seq 1 "$RUNS"); do
    result=()
    for n in "$FEW" "$MANY"; do
      case $scene in
        title) printf '%s\n' "wait ${SETTLE:-8}" "frames $n" "quit" > "$work/s.txt"; args=(--data-dir "$work/t$run$n") ;;
        stand) rm -rf "$work/p"; cp -r "$work/pet" "$work/p"; printf '%s\n' "wait 2.8" "press SinglePlayer" "press Slot0" "wait ${SETTLE:-8}" "frames $n" "quit" > "$work/s.txt"; args=(--data-dir "$work/p") ;;
        gallery) printf '%s\n' "wait ${SETTLE:-8}" "frames $n" "quit" > "$work/s.txt"; args=(--scene PetGallery --data-dir "$work/g") ;;
        crowd) printf '%s\n' "wait ${SETTLE:-8}" "frames $n" "quit" > "$work/s.txt"; args=(--scene PetCrowd --pets "${PETS:-100}" --data-dir "$work/c") ;;
      esac
      result+=("$(cpu --script "$work/s.txt" "${args[@]}")")
    done
    awk -v s="$scene" -v r="$run" -v a="${result[0]}" -v b="${result[1]}" -v n=$((MANY - FEW)) \
      'BEGIN { printf "%-8s run %d  %.1f ms of processor time per frame\n", s, r, (b - a) * 1000 / n }'
  done
done
