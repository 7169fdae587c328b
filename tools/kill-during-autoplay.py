#!/usr/bin/env python3
"""Kills the game with SIGKILL at random moments while the bot plays, and checks the save after every kill.

Each round starts `--autoplay` on one data folder (so every round goes on from the save the last one left),
kills it after a random delay, then reads prefs.json as the next start would and checks that:
  - it is a JSON object of strings, its "level" and "items" records are JSON objects, and no damaged
    file was ever moved aside (prefs.json.corrupt-*);
  - the level and the coins never went back: not below what the previous round left on disk, and not below
    what this round's bot reported won before the kill;
  - a level the save counts as won brought its coins with it (a win is a save point: its coins, progress and
    level record are written in one flush), so each newly won level adds at least a win's base pay.
A round the bot ends by itself (it stops at a level it cannot play) is checked the same way, and the next
round starts a new save in a new folder; rounds go on until the asked number of kills.

Usage: tools/kill-during-autoplay.py [--kills 60] [--max-delay 4.0] [--seed 1] [--keep] [--game Hookfall.dll]
Run from anywhere; it builds the game first (Debug) unless --no-build is given.
"""

import argparse
import json
import os
import random
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Hookfall", "bin", "Debug", "net10.0", "Hookfall.dll")
# Every win pays at least this (LevelController.BaseWinCoins), so a level counted won brings its coins.
WIN_COINS_AT_LEAST = 50
WON = re.compile(r"^level\s+(\d+)\s+\S+\s+won\s+[\d.]+ s\s+(\d+) coins")


class Saved:
    """What prefs.json holds: the level record's number and next-level flag, and the coin balance."""

    def __init__(self, level=0, next_level=False, coins=0):
        self.level, self.next_level, self.coins = level, next_level, coins

    def won_through(self):
        """The last level this save counts as won."""
        return self.level if self.next_level else max(0, self.level - 1)

    def __str__(self):
        return f"level {self.level}{' (won)' if self.next_level else ''}, {self.coins} coins"


def read_save(folder):
    """The save as the next start reads it; raises ValueError on anything a start would call damaged."""
    path = os.path.join(folder, "prefs.json")
    if not os.path.exists(path):
        return Saved()
    with open(path, "rb") as f:
        data = json.loads(f.read().decode("utf-8"))
    if not isinstance(data, dict) or not all(isinstance(v, str) for v in data.values()):
        raise ValueError("prefs.json is not a JSON object of strings")
    saved = Saved()
    if "level" in data:
        level = json.loads(data["level"])["Data"]
        saved.level, saved.next_level = int(level.get("levelNum", 0)), bool(level.get("nextLvl", False))
    if "items" in data:
        items = json.loads(data["items"])["Items"]
        saved.coins = sum(int(i["Count"]) for i in items if i.get("Name") == "coin")
    return saved


def one_round(folder, seed, delay):
    """Runs the bot until it is killed after `delay` seconds (or ends); gives the wins it reported and the exit code."""
    process = subprocess.Popen(
        ["dotnet", GAME, "--autoplay", "500", "--seed", str(seed), "--data-dir", folder],
        stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
    wins = []

    def read():
        for line in process.stdout:
            match = WON.match(line.strip())
            if match:
                wins.append((int(match.group(1)), int(match.group(2))))

    reader = threading.Thread(target=read, daemon=True)
    reader.start()
    try:
        process.wait(timeout=delay)
        killed = False
    except subprocess.TimeoutExpired:
        os.kill(process.pid, signal.SIGKILL)
        process.wait()
        killed = True
    reader.join(timeout=5)
    return wins, killed


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--kills", type=int, default=60, help="SIGKILLs to deliver")
    parser.add_argument("--max-delay", type=float, default=4.0, help="longest run before the kill, in seconds")
    parser.add_argument("--seed", type=int, default=1, help="seeds the kill moments and the bot's runs")
    parser.add_argument("--keep", action="store_true", help="keep the data folder")
    parser.add_argument("--no-build", action="store_true")
    parser.add_argument("--game", help="the game's Hookfall.dll to run instead of this tree's Debug build (implies --no-build)")
    args = parser.parse_args()

    global GAME
    if args.game:
        GAME, args.no_build = os.path.abspath(args.game), True
    if not args.no_build:
        subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "Hookfall"), "-v", "q", "-nologo"], check=True,
                       stdout=subprocess.DEVNULL)
    parent = tempfile.mkdtemp(prefix="hookfall-kill-")
    folder, saves = None, 0
    rng = random.Random(args.seed)
    before = Saved()
    failures, kills, rounds, temp_left = [], 0, 0, 0
    while kills < args.kills and rounds < args.kills * 4:
        if folder is None:
            saves += 1
            folder, before = os.path.join(parent, f"save-{saves}"), Saved()
        rounds += 1
        n = rounds
        delay = rng.uniform(0.3, args.max_delay)
        wins, killed = one_round(folder, args.seed * 1000 + n, delay)
        kills += killed
        try:
            after = read_save(folder)
        except (ValueError, KeyError, TypeError, UnicodeDecodeError) as e:
            failures.append(f"round {n}: prefs.json is damaged after the kill at {delay:.2f} s: {e}")
            break
        if os.path.exists(os.path.join(folder, "prefs.json.tmp")):
            temp_left += 1
        floor_level = max([before.won_through()] + [w[0] for w in wins])
        floor_coins = before.coins + sum(w[1] for w in wins)
        problems = []
        if after.level < before.level:
            problems.append(f"the level went back from {before.level} to {after.level}")
        if after.won_through() < floor_level:
            problems.append(f"level {floor_level} was won but the save counts only {after.won_through()}")
        if after.coins < floor_coins:
            problems.append(f"coins {after.coins}, below the {floor_coins} of the last save point")
        newly_won = after.won_through() - before.won_through()
        if newly_won > 0 and after.coins - before.coins < newly_won * WIN_COINS_AT_LEAST:
            problems.append(f"{newly_won} more levels counted won but only {after.coins - before.coins} more coins")
        corrupt = [f for f in os.listdir(folder) if ".corrupt" in f]
        if corrupt:
            problems.append(f"a damaged save was moved aside: {corrupt}")
        status = f"killed at {delay:4.2f} s" if killed else "ended by itself"
        print(f"round {n:3} (save {saves}): {status}, {len(wins)} wins reported -> {after}"
              + ("" if not problems else "  FAIL: " + "; ".join(problems)))
        failures += [f"round {n}: {p}" for p in problems]
        before = after
        if not killed:
            folder = None

    print(f"summary: {rounds} rounds on {saves} saves, {kills} SIGKILLs, {len(failures)} failures, "
          f"last save {before}, a temporary file left behind after {temp_left} rounds")
    for failure in failures:
        print("  " + failure)
    if args.keep:
        print(f"data folders kept under: {parent}")
    else:
        shutil.rmtree(parent, ignore_errors=True)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
