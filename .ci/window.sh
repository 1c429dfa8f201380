#!/usr/bin/env bash
# Drives the real window with a real pointer and keyboard, on the display that it is given. Usage: window.sh SCRATCH_FOLDER
set -uo pipefail
scratch=$1
source .ci/checks.sh
output="$scratch/output"
play=("$game" --size 411x869 --data-dir "$scratch/data" --port $((20000 + RANDOM % 10000)))
gold=FFCD43
software_warning="Warning: OpenGL is not available; drawing in software."
in_memory_line="Warning: No graphics card can be reached; drawing in memory."

# The window must open on this display, not on the desktop of whoever runs the script.
unset WAYLAND_DISPLAY
openbox >/dev/null 2>&1 &
trap 'kill $(jobs -p) 2>/dev/null' EXIT

has_window_manager() { wmctrl -m >/dev/null 2>&1; }
# Without OpenGL the program may open its window a second time, so the window is looked up again before each use.
find_window() { window=$(xdotool search --onlyvisible --pid "$program" 2>/dev/null | tail -n 1) && [ -n "$window" ]; }
has_ended() { ! kill -0 "$program" 2>/dev/null; }
has_printed() { grep -qxF "$1" "$output"; }
has_printed_part() { grep -qF "$1" "$output"; }
has_printed_matching() { grep -qE "$1" "$output"; }
lacks_line() { ! has_printed "$1"; }
printed() { eventually has_printed "$1"; }
has_sounded() { [ -n "$(tr -d '\0' <"$scratch/sound" | head -c 1 | od -An)" ]; }
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
has_colour() {
  find_window && [ "$(timeout 5 import -window "$window" -crop "1x1+$1+$2" -depth 8 -format '%[hex:p{0,0}]' info:)" = "$3" ]
}
shows_colour() { eventually has_colour "$@"; }
# Artwork drawn by another driver may differ by a shade, so these allow a little in each channel.
has_near_colour() {
  local seen channel difference
  find_window && seen=$(timeout 5 import -window "$window" -crop "1x1+$1+$2" -depth 8 -format '%[hex:p{0,0}]' info:) || return
  for channel in 0 2 4; do
    difference=$((16#${seen:channel:2} - 16#${3:channel:2}))
    [ ${difference#-} -le 24 ] || return 1
  done
}
shows_near_colour() { eventually has_near_colour "$@"; }

open_window() {
  "$@" >"$output" 2>&1 &
  program=$!
  eventually find_window || { cat "$output"; return 1; }
}

ends_cleanly() { eventually has_ended && wait "$program" && ! grep '^Error' "$output"; }
closes_cleanly() { find_window && wmctrl -i -c "$window" && ends_cleanly; }

refuses_in_one_line() {
  ! "${@:2}" >"$output" 2>&1 && [ "$(wc -l <"$output")" -eq 1 ] && grep -qF "$1" "$output"
}

# A refusal to start is also told in a box, for a player with no console; the program ends once the box is closed. A folder
# where the profile's lock belongs is one such refusal.
# The box that SDL draws itself carries its title only where wmctrl looks for it.
find_box() { box=$(wmctrl -l | awk '$NF == "Zelk" { print $1; exit }') && [ -n "$box" ]; }
tells_the_refusal_in_a_box() {
  mkdir -p "$scratch/refused/profiles/default/in-use"
  "$game" --size 411x869 --data-dir "$scratch/refused" >"$output" 2>&1 &
  program=$!
  eventually find_box && eventually has_printed_part "is a folder where a file belongs" &&
    wmctrl -i -a "$box" && sleep 0.5 && xdotool key Return && eventually has_ended && ! wait "$program"
}

check_controls() {
  check "it draws" shows_colour 24 82 $gold
  if [ -e /dev/dri ]; then
    check "it uses OpenGL" lacks_line "$software_warning"
  else
    check "it draws in memory, with no graphics card to reach" printed "$in_memory_line"
  fi
  click 75 82
  check "a click presses a button" printed "clicked Play"

  click 100 138
  sleep 0.5
  xdotool type --delay 50 "Zelk"
  xdotool key --delay 50 ctrl+a ctrl+c End ctrl+v BackSpace Return
  check "a field takes typing and the clipboard" printed "submitted ZelkZel"

  xdotool key Escape
  check "Escape is Back" printed back

  xdotool windowminimize "$window"
  check "minimising pauses" printed paused
  xdotool windowactivate "$window"
  check "restoring resumes" printed resumed

  xdotool windowsize "$window" 1011 869
  check "a wide window is letterboxed" shows_colour 324 82 $gold
  click 500 668
  check "a click finds its place in the letterbox" printed "clicked Row 0"

  # The window narrows under a pointer that stays, and the stage moves beneath it: the wheel turns the list that now lies there.
  xdotool mousemove --window "$window" 305 668
  xdotool windowsize "$window" 911 869
  sleep 0.5
  xdotool click --repeat 5 --delay 50 5
  click 305 668
  check "the wheel turns what lies under the pointer after a resize" eventually has_printed_matching "^clicked Row [1-9]"
  check "the controls' window closes cleanly" closes_cleanly
}

check_opengl_drawing() {
  check "it draws through OpenGL" shows_colour 24 82 $gold
  check "it uses OpenGL when told to" lacks_line "$software_warning"
  check "it does not draw in memory when told to use OpenGL" lacks_line "$in_memory_line"
  check "the OpenGL window closes cleanly" closes_cleanly
}

check_software_drawing() {
  check "it draws without OpenGL" shows_colour 24 82 $gold
  check "it says that it lacks OpenGL" printed "$software_warning"
  check "the software window closes cleanly" closes_cleanly
}

check_offline_table() {
  check "the table makes a sound" eventually has_sounded
  click 32 30
  check "the table's back button ends the program" ends_cleanly
}

# The published folder, started from elsewhere with no .NET to be found, on a first launch.
published=("$scratch/published/Zelk.Desktop" --size 411x869 --data-dir "$scratch/first" --port $((30000 + RANDOM % 10000)))
no_dotnet=(env -C / PATH=/nonexistent DOTNET_ROOT=/nonexistent)
felt=1A926A
trump_choice=EBD9A8
played_card=EAF1DE

is_at_table() { has_near_colour 205 350 $felt || has_near_colour 160 400 $trump_choice; }

# One pull of a card from the hand onto the felt; a card that may not be played now does not come out of the hand.
pull_card() {
  xdotool mousemove --window "$window" "$1" 700 mousedown 1
  for y in 650 600 550 500 450; do
    xdotool mousemove --window "$window" 205 $y
    sleep 0.03
  done
  xdotool mouseup 1
}

# Names trump when it is asked, and otherwise tries the next card of the hand, until one of them lies before the player.
cards_across_the_hand=(365 325 295 268 240 212 185 157 130 102 75 47 25)
next_card=0
plays_a_card() {
  if has_near_colour 160 400 $trump_choice; then
    click 160 400
  else
    pull_card "${cards_across_the_hand[next_card]}"
    next_card=$(((next_card + 1) % ${#cards_across_the_hand[@]}))
  fi
  has_near_colour 205 530 $played_card || { sleep 0.3 && has_near_colour 205 530 $played_card; }
}

check_first_game() {
  check "the published program asks for a language" shows_near_colour 300 690 1D6BBE
  click 300 690
  check "English welcomes a newcomer" shows_near_colour 300 610 F3BA39
  click 300 610
  check "a new account's Home points to Play" shows_near_colour 230 310 0C533D
  click 230 310
  check "the first room is pointed to" shows_near_colour 300 235 116347
  click 300 235
  check "the match opens its table" eventually is_at_table
  check "a card of the player's is put on the table" eventually plays_a_card
  check "the published program closes cleanly" closes_cleanly
}

# A folder that has played keeps its server's document, which the client reads as it starts: a server that then cannot start
# is told by the launch alone, in its one line and its box, and not first by the client with the whole stack.
tells_a_server_that_cannot_start_once() {
  rm -f "$scratch/first/server/server.db-wal" "$scratch/first/server/server.db-shm"
  head -c 4096 /dev/urandom >"$scratch/first/server/server.db"
  "${no_dotnet[@]}" "${published[@]}" >"$output" 2>&1 &
  program=$!
  eventually has_printed_part "cannot be opened" && eventually find_box && wmctrl -i -a "$box" && sleep 0.5 &&
    xdotool key Return && eventually has_ended && ! wait "$program" && ! grep -q '^Error\|^   at ' "$output"
}

# The folder for Windows under Wine, on a first launch. Wine can make no key for the local server's certificate, nor check
# a server's certificate against the one it is given, so the game is sent to a server that is not there, and its first
# screen offers to try again. Under Wine the runtime fails unless it may write to its code pages in place; and Wine's folder
# is made without offering to fetch Wine's own .NET and browser.
wine=/usr/lib/wine/wine64
windows_folder=(env WINEPREFIX="$scratch/wine" WINEDEBUG=-all WINEDLLOVERRIDES=mshtml= DOTNET_EnableWriteXorExecute=0 "$wine"
  "$scratch/windows/Zelk.Desktop.exe" --size 411x869 --data-dir "Z:$scratch/windows-data"
  --server https://127.0.0.1:$((40000 + RANDOM % 10000)) --instance 3f0b8a52-6d1e-4c7a-9e25-81d4c6a0f713)
retry_button=FFCD44

prepare_wine() {
  env WINEPREFIX="$scratch/wine" WINEDEBUG=-all WINEDLLOVERRIDES=mscoree,mshtml= "$wine" wineboot --init >/dev/null 2>&1
}

check_windows_folder() {
  check "the folder for Windows draws its first screen" shows_near_colour 60 340 $retry_button
  check "the folder for Windows closes cleanly" closes_cleanly
  env WINEPREFIX="$scratch/wine" /usr/lib/wine/wineserver -k
}

step "start the window manager" eventually has_window_manager || exit
step "open the controls" open_window "$dev" controls && check_controls
# Told to take any OpenGL, it draws through the one this machine has, however it is drawn.
step "open the controls through OpenGL" open_window env ZELK_ANY_OPENGL=1 "$dev" controls && check_opengl_drawing
step "open the controls without OpenGL" open_window env ZELK_ANY_OPENGL=1 SDL_OPENGL_LIBRARY=none SDL_EGL_LIBRARY=none "$dev" controls &&
  check_software_drawing
step "open the offline table" open_window env SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$scratch/sound" "${play[@]}" --offline &&
  check_offline_table
keeps_start_list() { test -s "$scratch/data/profiles/default/start.jit"; }
step "open the game" open_window "${play[@]}"
# The runtime compiles ahead, and so keeps the list, only where the program may use more than one processor.
if [ "$(nproc)" -gt 1 ]; then
  check "the first start keeps the list of what it compiled, for the next" eventually keeps_start_list
fi
check "the game's window closes cleanly" closes_cleanly
check "no display is told in one line" refuses_in_one_line "no display" env -u DISPLAY "${play[@]}"
check "a refusal is told in a box, and the program ends once it is closed" tells_the_refusal_in_a_box
step "open the published program" open_window "${no_dotnet[@]}" "${published[@]}" && check_first_game
check "a played folder whose server cannot start is told once" tells_a_server_that_cannot_start_once
# Wine runs only the programs of this machine's own processor, and the folder is for x86-64.
if [ "$(uname -m)" = x86_64 ]; then
  step "prepare Wine" prepare_wine && step "open the folder for Windows" open_window "${windows_folder[@]}" && check_windows_folder
fi
