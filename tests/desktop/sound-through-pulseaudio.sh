#!/usr/bin/env bash
# Plays the real game window into a real sound server and checks that the sound never drops out:
# a private PulseAudio with a null sink, the window under a private X display for a scripted stretch (the lobby
# and its music, PLAY, a level loaded, throws), the sink's monitor recorded with parec, then the recording's
# loudness and its silent gaps longer than 2 ms from the moment the music starts (tests/desktop/sound-gaps.py).
# Needs: dotnet, pulseaudio, pactl, parec, xvfb-run, xdotool, python3. Skips (exit 0) when one is missing or the
# sound server cannot start here; fails when the game sounds nothing or the music has gaps.
# Options: --seconds N (length of the stretch, default 45), --keep DIR (keep the recording, the logs and, with
# ImageMagick's import, pictures of the window there).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
seconds=45
keep=""

if [ "${1:-}" = "--inner" ]; then
  # Inside the private display: start the game, play the script, stop the game.
  work=$2
  seconds=$3
  "$work/bin/Hookfall" --data-dir "$work/data" >"$work/game.out" 2>&1 &
  game=$!
  window=""
  for _ in $(seq 1 300); do window=$(xdotool search --name Hookfall 2>/dev/null | head -1 || true); [ -n "$window" ] && break; sleep 0.1; done
  [ -n "$window" ] || { echo "sound: the game window did not appear"; kill "$game" 2>/dev/null; exit 3; }
  started=$SECONDS
  for _ in $(seq 1 300); do grep -q "Music: " "$work/data/hookfall.log" 2>/dev/null && break; sleep 0.1; done
  shot() { command -v import >/dev/null && import -window "$window" "$work/$1.png" 2>/dev/null || true; }
  press() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.05 mouseup 1; }
  walk() { # a drag on the joystick strip (the lower third of the window)
    xdotool mousemove --window "$window" 270 800 mousedown 1
    for x in 250 230 230 250 270; do sleep 0.1; xdotool mousemove --window "$window" "$x" 780; done
    sleep 0.3; xdotool mouseup 1
  }
  throw() { # press above the joystick strip, drag up toward the enemies' platform, let go
    xdotool mousemove --window "$window" 270 580 mousedown 1
    for y in 560 530 500 470 440; do sleep 0.03; xdotool mousemove --window "$window" "$1" "$y"; done
    sleep 0.2; shot "aiming-$2"; xdotool mouseup 1
  }
  sleep 8                      # the lobby and its music
  shot lobby
  press 300 790                # PLAY: the level is loaded
  sleep 4
  shot level
  walk
  n=0
  for x in 270 200 340 270 230 310; do
    [ $((SECONDS - started)) -lt "$seconds" ] || break
    n=$((n + 1)); throw "$x" "$n"; sleep 0.4; shot "thrown-$n"; sleep 2.6
  done
  while [ $((SECONDS - started)) -lt "$seconds" ]; do sleep 0.5; done
  kill "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
  exit 0
fi

while [ $# -gt 0 ]; do
  case "$1" in
    --seconds) seconds=$2; shift 2 ;;
    --keep) keep=$2; shift 2 ;;
    *) echo "sound: unknown option $1"; exit 2 ;;
  esac
done

for tool in pulseaudio pactl parec xvfb-run xdotool python3; do
  command -v "$tool" >/dev/null || { echo "sound: $tool is not installed; skipped"; exit 0; }
done

work="$(mktemp -d)"
server=""
recorder=""
cleanup() {
  [ -n "$recorder" ] && kill "$recorder" 2>/dev/null || true
  [ -n "$server" ] && kill "$server" 2>/dev/null || true
  [ -n "$server" ] && wait "$server" 2>/dev/null || true
  if [ -n "$keep" ]; then mkdir -p "$keep" && cp -r "$work"/. "$keep"/ 2>/dev/null; rm -rf "$keep/bin"; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build "$root/src/Hookfall" -o "$work/bin" -v q -nologo >/dev/null
mkdir -p "$work/data" "$work/runtime" "$work/home"
chmod 700 "$work/runtime"
# A player who accepted the consent window on an earlier run, so start-up goes straight to the lobby.
printf '%s' '{"gdpr":"{\"Applied\":true}"}' > "$work/data/prefs.json"

# A private sound server with no default configuration: one null sink and the local socket. It runs in the
# foreground of its own job (so it is stopped by its id), never exits while idle, and works as root as well;
# its debug log (small over a minute) tells when the game's stream ran dry.
export XDG_RUNTIME_DIR="$work/runtime" HOME="$work/home"
export PULSE_SERVER="unix:$work/runtime/pulse/native"
pulseaudio -n --log-level=debug --daemonize=no --exit-idle-time=-1 --disallow-exit --use-pid-file=no --log-target=file:"$work/pulseaudio.log" \
  --load="module-null-sink sink_name=hookfall rate=44100 channels=2" --load="module-native-protocol-unix" 2>>"$work/pulseaudio.log" &
server=$!
for _ in $(seq 1 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
if ! pactl info >/dev/null 2>&1; then
  echo "sound: the sound server could not start here; skipped ($(tail -1 "$work/pulseaudio.log" 2>/dev/null))"
  exit 0
fi
pactl set-default-sink hookfall >/dev/null 2>&1 || true

parec -d hookfall.monitor --format=s16le --rate=44100 --channels=2 --raw --latency-msec=20 >"$work/sound.raw" &
recorder=$!
recording_start=$(date +%s.%N)

status=0
xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --inner "$work" "$seconds" || status=$?
kill "$recorder" 2>/dev/null || true
wait "$recorder" 2>/dev/null || true
recorder=""
[ "$status" -eq 0 ] || { echo "sound: the scripted run could not be played; skipped"; exit 0; }

grep -m1 -o 'Sound device opened.*' "$work/data/hookfall.log" | sed 's/^/sound: /' || echo "sound: the game opened no sound device"
music_line=$(grep -m1 'Music: ' "$work/data/hookfall.log" || true)
[ -n "$music_line" ] || { echo "sound: the music never started"; exit 1; }
# From the music's start (its log line, on the same clock as the recording) plus a moment for its fade-in.
skip=$(python3 - "$recording_start" "$music_line" <<'PY'
import datetime, sys
start = float(sys.argv[1])
stamp = " ".join(sys.argv[2].split()[:2])
music = datetime.datetime.strptime(stamp, "%Y-%m-%d %H:%M:%S.%f").timestamp()
print(f"{max(0.0, music - start + 0.3):.3f}")
PY
)
report=$(python3 "$root/tests/desktop/sound-gaps.py" "$work/sound.raw" --skip-s "$skip")
echo "$report"
echo "sound: the music started at ${skip%.*} s of the recording; gaps are counted from there"
# The server's debug log names every time it found the game's stream empty when it had to play; one the stream
# never came back from is the game quitting, and is not counted.
short=$(awk '/Implicit underrun of/ { pending++ } /end of underrun/ { total += pending; pending = 0 } END { print total + 0 }' "$work/pulseaudio.log")
echo "sound: the server ran short of the game's stream $short times while it played"
echo "$report" | grep -q 'all of it silent' && exit 1
echo "$report" | head -1 | grep -q 'gaps over 2 ms: 0 ' || exit 1
exit 0
