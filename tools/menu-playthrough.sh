#!/bin/bash
# Plays the menu with real input under a virtual display, on a fresh store: the consent form and the splash
# with Enter, the opening cut scene left with Escape, the main menu with the arrow keys, the settings opened
# with Enter and closed with Escape, PLAY clicked with the mouse, level 1 chosen with the keyboard, the fire
# engine chosen with Enter, level 0 paused with Escape, M back to the menu, the reward calendar closed with
# Escape, and Escape, Enter out of the game (exit code 0). The screenshots land in play/. Needs xvfb-run and
# xdotool; run from the repository:
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/menu-playthrough.sh
set -u
script=scripts/menu-playthrough.script
data=$(mktemp -d)
log=$data/play.log
mkdir -p play
dotnet build src/FireRescue -v q -nologo >/dev/null || exit 2
dotnet src/FireRescue/bin/Debug/net10.0/fire-rescue.dll --data-dir "$data" --script $script > "$log" 2>&1 &
game=$!
for _ in $(seq 1 60); do win=$(xdotool search --onlyvisible --name "Fire Rescue" 2>/dev/null | head -1); [ -n "$win" ] && break; sleep 0.3; done
xdotool windowfocus --sync "$win" 2>/dev/null
# Waits until the script reaches the line marked "# @NAME".
at() {
    local n; n=$(grep -n "# @$1\$" $script | cut -d: -f1)
    for _ in $(seq 1 300); do grep -q "^script:$n:" "$log" && { sleep 0.2; return; }; sleep 0.1; done
    echo "the session never reached @$1"
}
key() { xdotool keydown "$1"; sleep 0.08; xdotool keyup "$1"; sleep 0.2; }
click() { xdotool mousemove --window "$win" "$1" "$2"; sleep 0.1; xdotool mousedown 1; sleep 0.06; xdotool mouseup 1; sleep 0.2; }
at consent; key Return                 # the consent form's ACCEPT
at splash; key Return                  # the splash: continue
at skipcut; key Escape                 # the opening cut scene's MENU
at down2; key Down; key Down
at settings; key Down; key Down; key Return
at escape; key Escape
at clickplay; click 210 282
at pickkeyboard; key Right; key Return
at playlevel; key Return
at choose; key Return
at pause; key Escape
at menu; key m
at closecal; key Escape
at exitq; key Escape
at quit; key Return
wait $game
code=$?
grep -v "^script:" "$log"
echo "game exit code $code"
rm -rf "$data"
exit $code
