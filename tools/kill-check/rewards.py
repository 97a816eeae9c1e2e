#!/usr/bin/env python3
"""Drives the published game in a real window through each of its rewards and ends it with SIGKILL just before a
payment, during its coin flight and just after it. Each start after compares what the disk holds with what the screen
last showed, as the game's log tells it: the balance that every coin view follows ("Change Coin Value To"), and the
line that the game writes once a reward and what belongs to it have been saved ("The player holds, after ...").

    rewards.py GAME DATA-FOLDER KILLS

KILL_CHECK_REWARDS (names, comma-separated) tries only those rewards, and KILL_CHECK_MOMENT only one moment. Prints name-value lines and ends with 1 on any coin lost, coin paid twice or mark out of step with its coins."""

import json
import os
import random
import re
import signal
import subprocess
import sys
import time
from datetime import datetime, timezone

GAME, DATA, KILLS = sys.argv[1], sys.argv[2], int(sys.argv[3])
PREFS = os.path.join(DATA, "preferences.json")
LOG = os.path.join(DATA, "spades.log")
PATIENCE = 60

HOLDS = re.compile(r"^(\S+ \S+) INFO The player holds, after (.+): ([+-]\d+) coins, balance (-?\d+), undo (-?\d+), card record (-?\d+)$")
CHANGE = re.compile(r"^(\S+ \S+) INFO Change Coin Value To (-?\d+)$")

# The buttons: their point of the game's 1920x1080 picture from its top left, and their name in the log's presses.
POINTS = {
    "video": (1180, 90, "HomeVideo"), "free": (1395, 944, "HomeFreeCoins"), "daily": (525, 944, "HomeDailyBonus"),
    "tasks": (815, 944, "HomeDailyTasks"), "wheel": (1105, 944, "HomeLuckyWheel"), "partner": (1530, 246, "ModePartner"),
    "table": (397, 580, "TeamTable0_0"), "ad collect": (960, 944, "AdCollect"), "ad close": (1720, 130, "AdClose"),
    "free collect": (750, 825, "FreeCoinCollect"), "day 1": (432, 404, "Day1"), "daily collect": (740, 865, "DailyCollect"),
    "spin": (1340, 690, "Spin"), "wheel collect": (960, 888, "WheelCollect"), "task collect": (1526, 488, "TaskCollect0"),
    "dev": (64, 1016, "DevPanel"), "dev settle": (234, 467, "DevSettle"), "settle home": (540, 816, "SettleHome"),
    "settle double": (960, 816, "SettleDouble"), "record": (1810, 700, "NoteBoardButton"),
}


def ticks(moment):
    return int((moment - datetime(1, 1, 1)).total_seconds() * 10_000_000)


def load():
    try:
        with open(PREFS, encoding="utf-8") as file:
            return json.load(file)
    except (OSError, ValueError):
        return {}


def number(prefs, key, default):
    value = prefs.get(key, default)
    try:
        return int(value)
    except (TypeError, ValueError):
        return default


def held(prefs):
    return (number(prefs, "coin_count_long", 500), number(prefs, "undo_item_count", 3), number(prefs, "note_board_count", 3))


def log_lines():
    try:
        with open(LOG, encoding="utf-8", errors="replace") as file:
            return file.read().splitlines()
    except OSError:
        return []


class Window:
    def __init__(self):
        self.id = None

    def find(self):
        out = subprocess.run(["xdotool", "search", "--name", "^Spades$"], capture_output=True, text=True).stdout.split()
        self.id = out[0] if out else None
        return self.id is not None

    def click(self, name):
        x, y, _ = POINTS[name]
        shape = subprocess.run(["xdotool", "getwindowgeometry", "--shell", self.id], capture_output=True, text=True).stdout
        size = dict(line.split("=") for line in shape.split())
        width, height = int(size["WIDTH"]), int(size["HEIGHT"])
        scale = min(width / 1920, height / 1080)
        left, top = (width - 1920 * scale) / 2 + x * scale, (height - 1080 * scale) / 2 + y * scale
        subprocess.run(["xdotool", "mousemove", "--window", self.id, str(int(left)), str(int(top)), "sleep", "0.05", "click", "1"],
                       capture_output=True)


class Run:
    """One start of the game, up to its SIGKILL."""

    def __init__(self):
        self.first = len(log_lines())
        self.process = subprocess.Popen([GAME, "--dev", "--data-dir", DATA], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        self.window = Window()

    def lines(self):
        return log_lines()[self.first:]

    def wait(self, test, seconds=PATIENCE):
        end = time.monotonic() + seconds
        while time.monotonic() < end:
            found = test()
            if found:
                return found
            if self.process.poll() is not None:
                return None
            time.sleep(0.05)
        return None

    def wait_line(self, text, seconds=PATIENCE, after=0):
        return self.wait(lambda: next((line for line in self.lines()[after:] if text in line), None), seconds)

    def holds(self, what, seconds=PATIENCE):
        return self.wait(lambda: next((line for line in self.lines() if HOLDS.match(line) and HOLDS.match(line).group(2) == what), None), seconds)

    def click(self, name, pause=0.0, tries=12):
        """Clicks a button until the log says that the press reached it, as long as something may still cover it."""
        node = POINTS[name][2]
        for _ in range(tries):
            seen = len(self.lines())
            self.window.click(name)
            if self.wait(lambda: any("INFO Press at" in line and node in line for line in self.lines()[seen:]), 0.6):
                time.sleep(pause)
                return True
        return False

    def kill(self):
        self.process.send_signal(signal.SIGKILL)
        self.process.wait()


# Each reward: what the profile needs before the start, and the clicks up to the payment, which answer the log's name
# of the payment once they have made the click that pays.
def home(run):
    return run.wait_line("The main scene is in") and run.wait(run.window.find, 20) and not time.sleep(1.5)


def to_table(run):
    run.click("partner", 0.8)
    run.click("table")
    # The human's first turn saves the match; the tools are safe to use from then.
    return run.wait_line("===============存档", 40) and not time.sleep(0.8)


def watch(run):
    time.sleep(5)
    run.click("ad collect", tries=20)


def video(run):
    time.sleep(4)
    run.click("video")
    watch(run)
    return "the home video"


def free_coins(run):
    time.sleep(1.5)
    run.click("free collect")
    return "the free coins"


def daily(run):
    run.click("daily", 2.5)
    run.click("day 1", 3.8)
    run.click("daily collect")
    return "the daily reward"


def task(run):
    run.click("tasks", 2)
    run.click("task collect")
    return "a daily task"


def wheel(run):
    run.click("wheel", 2.5)
    run.click("spin")
    return "the wheel"


def wheel_collect(run):
    wheel(run)
    if not run.holds("the wheel", 15):
        return None
    # The prize page takes its time to open before its button answers.
    time.sleep(3.2)
    run.click("wheel collect")
    # Collecting only flies what the wheel paid: nothing more may be paid for it, before or after a kill.
    return "collecting the wheel"


def settlement(run):
    if not to_table(run):
        return None
    run.click("dev", 0.6)
    run.click("dev settle")
    return "the match"


def after_reveal(run):
    time.sleep(4.5)


def settlement_double(run):
    settlement(run)
    if not run.holds("the match", 15):
        return None
    after_reveal(run)
    run.click("settle double")
    watch(run)
    return "the settlement's double"


def level_up(run):
    settlement(run)
    if not run.holds("the match", 15):
        return None
    after_reveal(run)
    run.click("settle home", 1.5)
    # Leaving may show an interstitial first.
    run.click("ad close", tries=3)
    return "the level-up bonus"


def record_refill(run):
    if not to_table(run):
        return None
    run.click("record")
    watch(run)
    return "the card record refill"


def now_due(prefs):
    prefs["HourlyReward_Key"] = str(ticks(datetime.now()))
    prefs["TimeInterval_Key"] = str(36_000_000_000)


def prepare_free(prefs):
    prefs["HourlyReward_Key"] = str(ticks(datetime.now()) - 2 * 36_000_000_000)


def prepare_daily(prefs):
    prefs.pop("Spade.LastDailySignInDate", None)


def prepare_wheel(prefs):
    prefs.pop("Spades.Prop.DailyFreeWheelTicket", None)


def prepare_task(prefs):
    # The first task done and not collected; nothing stored reads as no progress yet.
    progress = str(prefs.get("CurrentProgress") or "0,0,0,0").split(",")
    collected = str(prefs.get("LastTaskCollectedTick") or "0,0,0,0").split(",")
    if len(progress) == 4 and len(collected) == 4:
        prefs["CurrentProgress"] = ",".join(["99"] + progress[1:])
        prefs["LastTaskCollectedTick"] = ",".join(["0"] + collected[1:])


def prepare_level(prefs):
    prefs["player_level"] = 1
    prefs["player_exp"] = "405"


def prepare_record(prefs):
    prefs["note_board_count"] = 0


# Each reward's mark: what must be on disk exactly when its coins are.
def daily_mark(prefs):
    return "Spade.LastDailySignInDate" in prefs


def wheel_mark(prefs):
    return "Spades.Prop.DailyFreeWheelTicket" in prefs


def task_mark(prefs):
    return str(prefs.get("LastTaskCollectedTick", "0")).split(",")[0] not in ("0", "")


def match_mark(prefs):
    return "Spade.GameRecord" not in prefs


REWARDS = [
    ("home video", None, video, None),
    ("free coins", prepare_free, free_coins, None),
    ("daily reward", prepare_daily, daily, daily_mark),
    ("daily task", prepare_task, task, task_mark),
    ("wheel", prepare_wheel, wheel, wheel_mark),
    ("wheel collected", prepare_wheel, wheel_collect, None),
    ("settlement", None, settlement, match_mark),
    ("settlement doubled", None, settlement_double, None),
    ("level-up bonus", prepare_level, level_up, None),
    ("card record refill", prepare_record, record_refill, None),
]
MOMENTS = ["just before", "during the flight", "just after"]


def prepare(step):
    prefs = load()
    prefs["player_is_rookie"] = 0
    prefs["Spade.Setting.FirstInGame"] = 0
    prefs.pop("Spade.GameRecord", None)
    if number(prefs, "coin_count_long", 500) < 2000:
        prefs["coin_count_long"] = "5000"
    now_due(prefs)
    if step:
        step(prefs)
    with open(PREFS + ".tmp", "w", encoding="utf-8") as file:
        json.dump(prefs, file, indent=2)
    os.replace(PREFS + ".tmp", PREFS)
    # A player who has rated the game already, so that no rating prompt stands in the way after a win.
    with open(os.path.join(DATA, "RtStrategy.data"), "w", encoding="utf-8") as file:
        json.dump({"user_rted": "True"}, file)


def stamp(line):
    return datetime.strptime(line[:23], "%Y-%m-%d %H:%M:%S.%f")


def judge(lines, before, killed_at, stored, mark, paid_name):
    """Compares the stored profile with what the run's log says the screen last showed. Answers (lost, doubled, marks)."""
    shown, shown_at = before, 0
    for index, line in enumerate(lines):
        if match := HOLDS.match(line):
            shown, shown_at = (int(match.group(4)), int(match.group(5)), int(match.group(6))), index
    coins, undo, record = stored
    lost = doubled = marks = 0
    changes = [int(match.group(2)) for line in lines[shown_at:] if (match := CHANGE.match(line))]
    # A stake is taken when a match starts and saved with the match, so it may or may not be on disk yet.
    pending = [value for value in changes if value < shown[0]]
    if coins < shown[0] and coins not in pending:
        lost += shown[0] - coins
    # A balance raised without its saved line, still so a second later, has been on screen as the player's: it is
    # owed too. A second is far longer than a save takes, which the next frame waits for.
    for line in lines[shown_at:]:
        if (match := CHANGE.match(line)) and int(match.group(2)) > coins and (killed_at - stamp(line)).total_seconds() > 1:
            lost = max(lost, int(match.group(2)) - coins)
    # More than the screen showed is a payment made twice, unless the kill came as a payment was being saved, in
    # the moment before its line.
    last = next((line for line in reversed(lines) if CHANGE.match(line)), None)
    saving = last is not None and int(CHANGE.match(last).group(2)) == coins and (killed_at - stamp(last)).total_seconds() < 0.2
    if coins > shown[0] and not saving:
        doubled += coins - shown[0]
    if (undo, record) != shown[1:]:
        marks += 1
    if mark is not None and paid_name is not None:
        paid = any((match := HOLDS.match(line)) and match.group(2) == paid_name for line in lines)
        if paid and coins == shown[0] and not mark(load()):
            marks += 1
    return lost, doubled, marks


def unsaved(lines):
    """The coins paid without the line that says they were saved with what belongs to them, right after."""
    paid, previous = 0, None
    for index, line in enumerate(lines):
        if match := CHANGE.match(line):
            value = int(match.group(2))
            if previous is not None and value > previous:
                follows = [later for later in lines[index + 1:index + 40] if HOLDS.match(later)]
                if not follows or (stamp(follows[0]) - stamp(line)).total_seconds() > 1:
                    paid += value - previous
            previous = value
        elif match := HOLDS.match(line):
            previous = int(match.group(4))
    return paid


def main():
    random.seed(int(os.environ.get("KILL_CHECK_SEED", "23")))
    os.makedirs(DATA, exist_ok=True)
    figures = {"kills": 0, "rewards_tried": 0, "rewards_paid": 0, "coins_lost": 0, "coins_doubled": 0, "coins_unsaved": 0,
               "marks_wrong": 0, "not_reached": 0}
    # A comma-separated list of rewards in KILL_CHECK_REWARDS tries only those.
    chosen = [reward for reward in REWARDS if reward[0] in os.environ.get("KILL_CHECK_REWARDS", reward[0]).split(",")]
    turn = 0
    while figures["kills"] < KILLS:
        name, step, drive, mark = chosen[turn % len(chosen)]
        moment = os.environ.get("KILL_CHECK_MOMENT") or MOMENTS[(turn // len(chosen) + turn) % len(MOMENTS)]
        turn += 1
        prepare(step)
        before = held(load())
        run = Run()
        if not home(run):
            run.kill()
            print(f"kill check: {name} never reached the home screen", file=sys.stderr)
            figures["not_reached"] += 1
            continue
        # Nothing is paid before the player asks: a reward that a start pays by itself is paid twice.
        for line in run.lines():
            if match := HOLDS.match(line):
                figures["coins_doubled"] += max(0, int(match.group(3)))
                print(f"kill check: the start before {name} paid by itself: {line}", file=sys.stderr)
        figures["rewards_tried"] += 1
        paid_name = drive(run)
        if paid_name is None:
            figures["not_reached"] += 1
        elif moment == "just before":
            time.sleep(random.uniform(0, 0.12))
        elif run.holds(paid_name, 20 if paid_name != "collecting the wheel" else 0.01) or paid_name == "collecting the wheel":
            # Collecting the wheel's prize flies it for about three seconds; every other flight takes about one.
            flight = 3.0 if paid_name == "collecting the wheel" else 1.0
            time.sleep(random.uniform(0.05, flight) if moment == "during the flight" else random.uniform(flight + 0.6, flight + 2.2))
            figures["rewards_paid"] += paid_name != "collecting the wheel"
        else:
            figures["not_reached"] += 1
            print(f"kill check: {name} showed no payment", file=sys.stderr)
        print(f"kill check: {name}, killed {moment}", file=sys.stderr)
        killed_at = datetime.now(timezone.utc).replace(tzinfo=None)
        run.kill()
        figures["kills"] += 1
        lines = run.lines()
        stored = held(load())
        lost, doubled, marks = judge(lines, before, killed_at, stored, mark, paid_name)
        if lost or doubled or marks:
            print(f"kill check: {name}, killed {moment}: stored {stored}, lost {lost}, doubled {doubled}, marks {marks}", file=sys.stderr)
            for line in [line for line in lines if HOLDS.match(line) or CHANGE.match(line)][-6:]:
                print(f"    {line}", file=sys.stderr)
        figures["coins_lost"] += lost
        figures["coins_doubled"] += doubled
        if gone := unsaved(lines):
            print(f"kill check: {name} paid {gone} coins without saving them at once", file=sys.stderr)
            figures["coins_unsaved"] += gone
        figures["marks_wrong"] += marks
        if any(name for name in os.listdir(DATA) if ".damaged" in name):
            print(f"kill check: {name} left a damaged file", file=sys.stderr)
            figures["marks_wrong"] += 1
    for key, value in figures.items():
        print(f"{key} {value}")
    # A check that reached no payment at all has proved nothing.
    failed = figures["coins_lost"] or figures["coins_doubled"] or figures["coins_unsaved"] or figures["marks_wrong"]
    return 1 if failed or not figures["rewards_paid"] else 0


if __name__ == "__main__":
    sys.exit(main())
