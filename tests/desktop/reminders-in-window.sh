#!/usr/bin/env bash
# Plays the real game window against a real notification daemon and checks the reminders end to end:
#   away   - the window loses focus; a reminder due in 3 s appears on the daemon.
#   back   - focus returns after 1 s, before the reminder is due; nothing appears.
#   late   - focus returns after the reminder showed; the daemon closes it.
# Everything runs on a private session bus (dbus-run-session) and a private X display (xvfb-run), with a copy
# of the game built into a temporary folder whose reminder settings are cut down to one 3-second reminder.
# Needs: dotnet, xvfb-run, xdotool, xwininfo, dbus-run-session, dunst, dunstctl. Exits non-zero on a mismatch.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"

if [ "${1:-}" != "--inner" ]; then
  work="$(mktemp -d)"
  trap 'rm -rf "$work"' EXIT
  for tool in xvfb-run xdotool xwininfo dbus-run-session dunst dunstctl; do
    command -v "$tool" >/dev/null || { echo "reminders: $tool is not installed; skipped"; exit 0; }
  done
  dotnet build "$root/src/Hookfall" -o "$work/bin" -v q -nologo >/dev/null
  settings="$work/bin/Content/Settings/LocalNotificationsSettings.json"
  python3 - "$settings" <<'PY'
import json, sys
path = sys.argv[1]
data = json.load(open(path))
data["timeLimitEnable"] = False
data["notifications"] = [{"titleID": "str_notification_title", "descriptionID": "str_notification_text",
                          "RandomValue": 0, "Delay": 3, "Repeat": 0}]
json.dump(data, open(path, "w"))
PY
  status=0
  for mode in away back late; do
    line=$(dbus-run-session -- xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --inner "$work" "$mode" 2>/dev/null | grep '^reminders:' || true)
    echo "${line:-reminders: $mode gave no result}"
    case "$mode:$(echo "$line" | tail -1)" in
      "away:reminders: away displayed=1 closed=0"*|"back:reminders: back displayed=0 closed=0"*|"late:reminders: late displayed=0 closed=1"*) ;;
      *) status=1 ;;
    esac
  done
  exit $status
fi

# Inside the private bus and display.
work=$2
mode=$3
data="$work/data-$mode"
mkdir -p "$data"
# A player who accepted the consent window on an earlier run, so start-up goes straight to the lobby.
printf '%s' '{"gdpr":"{\"Applied\":true}"}' > "$data/prefs.json"
dunst >/dev/null 2>&1 &
daemon=$!
for _ in $(seq 1 50); do dunstctl is-paused >/dev/null 2>&1 && break; sleep 0.1; done
"$work/bin/Hookfall" --data-dir "$data" >"$work/game-$mode.log" 2>&1 &
game=$!
window=""
for _ in $(seq 1 200); do window=$(xdotool search --name Hookfall 2>/dev/null | head -1 || true); [ -n "$window" ] && break; sleep 0.1; done
grep -q "Reminders go to the desktop" "$work/game-$mode.log" || sleep 4
xdotool windowfocus --sync "$window" 2>/dev/null || true
sleep 0.5
xdotool windowfocus "$(xwininfo -root | awk '/Window id/ {print $4}')"
case "$mode" in
  away) sleep 5 ;;
  back) sleep 1; xdotool windowfocus "$window"; sleep 4 ;;
  late) sleep 5; echo "reminders: late shown before the return: $(dunstctl count displayed)"; xdotool windowfocus "$window"; sleep 1 ;;
esac
echo "reminders: $mode displayed=$(dunstctl count displayed) closed=$(dunstctl count history) $(dunstctl history | tr -d '\n\t' | grep -o '"summary" : {"type" : "s","data" : "[^"]*"' | sed 's/.*"data" : //' || true)"
kill "$game" "$daemon" 2>/dev/null || true
wait "$game" 2>/dev/null || true
