#!/usr/bin/env bash
# Pictures of the menus, the manual, the challenge menu and long country names, written to docs/screens/menus/:
# each screen at 1280x720 and at a 4:3 fullscreen (1600x1200), in English and Japanese, and the names also in
# Russian and Thai. Every run starts from a save made here (language, challenge clears), so the pictures come out the
# same apart from the random parts of a round (the cards dealt, the colours of the countries).
#   bash docs/scripts/menus.sh            (needs the .NET SDK and xvfb-run)
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$root/docs/screens/menus
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
dotnet build "$root/src/GlobeQuiz.Desktop" -c Release -v q -nologo > /dev/null
game=$(ls "$root"/src/GlobeQuiz.Desktop/bin/Release/net*/GlobeQuiz.dll | head -1)

# A save file: the display language (0 English, 1 Japanese, 4 Russian, 10 Thai), the challenge menu's page, and
# the cleared rounds as "stage:first-last,round,...".
make_save() {
  local dir=$1 language=$2 page=$3; shift 3
  local -A cleared=()
  for clears in "$@"; do
    local stage=${clears%%:*} rounds=${clears#*:}
    for part in ${rounds//,/ }; do
      if [[ $part == *-* ]]; then for ((r = ${part%-*}; r <= ${part#*-}; r++)); do cleared[$stage,$r]=1; done
      else cleared[$stage,$part]=1; fi
    done
  done
  local table="" s r row
  for ((s = 0; s < 100; s++)); do
    row=""
    for ((r = 0; r < 100; r++)); do row+="${cleared[$s,$r]:-0},"; done
    table+="${row%,};"
  done
  mkdir -p "$dir"
  local body
  body=$(printf 'globequiz-save\t1\nchallenge_clear_table\tint[,]\t100x100\t%s\nchallenge_menu_page\tint\t%s\nlanguage_index\tint\t%s\n' \
    "${table%;}" "$page" "$language")
  printf '%s\nend\t3\t%s\n' "$body" "$(printf '%s\n' "$body" | sha256sum | cut -d' ' -f1)" > "$dir/save.dat"
}

# Runs the game (offline, so that no advertisement comes between the title and a round) on a screen of WIDTHxHEIGHT (a 4:3 screen goes fullscreen first) with the script on stdin.
run() {
  local size=$1 dir=$2; shift 2
  local script=$work/script-$RANDOM.txt
  cat > "$script"
  xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$game" --data-dir "$dir" --script "$script" --offline "$@" 2>&1 | grep -v 'No sound device' || true
}

# "tap X Y" for a point of the 1920x1080 reference layout on the current screen (the layout keeps 16:9, centred).
size=1280x720
tap() {
  local w=${size%x*} h=${size#*x}
  awk -v w="$w" -v h="$h" -v x="$1" -v y="$2" 'BEGIN {
    s = w / 1920 < h / 1080 ? w / 1920 : h / 1080
    printf "tap %d %d\n", x * s + (w - 1920 * s) / 2, y * s + (h - 1080 * s) / 2 }'
}
start() { [[ $size == 1600x1200 ]] && printf 'wait 20\nkey F11\n'; printf 'wait 120\n'; }

for lang in en ja; do
  index=$([[ $lang == ja ]] && echo 1 || echo 0)
  for size in 1280x720 1600x1200; do
    tag=${lang}_${size}
    # The title and the mode panel over the flag ribbon; the World Tour level list.
    make_save "$work/title_$tag" "$index" 1
    { start; echo "screenshot $out/title_$tag.png"; tap 960 580; echo "wait 40"; echo "screenshot $out/modes_$tag.png"
      tap 670 320; echo "wait 40"; tap 960 260; echo "wait 30"; echo "screenshot $out/level_list_$tag.png"; } | run "$size" "$work/title_$tag"
    # The speed window, then the trophy screen's Back.
    make_save "$work/speed_$tag" "$index" 1
    { start; tap 1580 630; echo "wait 40"; tap 660 900; echo "wait 40"; echo "screenshot $out/speeds_$tag.png"
      tap 960 900; echo "wait 20"; tap 1260 900; echo "wait 20"; tap 1580 500; echo "wait 90"
      echo "screenshot $out/trophies_$tag.png"; } | run "$size" "$work/speed_$tag"
    # The manual's chapters 4 (the cards), 5 (OK) and the last one with Done.
    make_save "$work/manual_$tag" "$index" 1
    { start; tap 960 760; echo "wait 150"
      for n in 1 2 3 4 5 6 7 8 9 10 11; do
        case $n in 4 | 5 | 11) echo "screenshot $out/manual_${n}_$tag.png" ;; esac
        echo "key Right"; echo "wait 150"
      done; } | run "$size" "$work/manual_$tag"
    # The challenge menu with some rounds cleared, and a stage reached before the one before it.
    make_save "$work/challenge_$tag" "$index" 1 "1:1-4,7,12,25"
    { start; tap 960 580; echo "wait 40"; tap 1250 470; echo "wait 60"; echo "screenshot $out/challenge_$tag.png"; } | run "$size" "$work/challenge_$tag"
    make_save "$work/locked_$tag" "$index" 2 "1:1-20"
    { start; tap 960 580; echo "wait 40"; tap 1250 470; echo "wait 60"; echo "screenshot $out/challenge_locked_$tag.png"; } | run "$size" "$work/locked_$tag"
  done
done

# Long names in the World Tour list (Africa, or America for St Kitts and Nevis in Thai, scrolled by a few
# drags) and on Random's cards.
size=1280x720
for entry in en:0:625:710:1 ja:1:625:710:1 ru:4:625:710:4 th:10:1295:560:1; do
  IFS=: read -r name index x y drags <<< "$entry"
  make_save "$work/names_$name" "$index" 1
  { start; tap 960 580; echo "wait 40"; tap 670 320; echo "wait 40"; tap "$x" "$y"; echo "wait 300"
    for ((k = 0; k < drags; k++)); do echo "drag 1115 600 1115 200 15"; echo "wait 20"; done
    echo "screenshot $out/names_world_tour_$name.png"; } | run "$size" "$work/names_$name"
  make_save "$work/cards_$name" "$index" 1
  { echo "wait 400"; echo "screenshot $out/names_cards_$name.png"; } | run "$size" "$work/cards_$name" --play 2
done
echo "pictures in $out"
