#!/usr/bin/env python3
"""Kills the headless bot at random moments and checks what it leaves on disk.

Two players' data folders are played on, one in classic mode and one in stage mode
(`--open stage:1`), each by a run of the headless bot after another:

    dotnet Tessera.Desktop.dll --headless --autoplay --frames N --seed S --data-dir D [--open stage:1]

with a fresh seed each run, ended by SIGKILL after a random time (from just after launch, while
the game is still loading, to a few seconds into play). After each kill the folder is read as
the next run would find it, and these are counted:

  unreadable saves     prefs.json missing after a run that had saved, not one JSON object of
                       tagged values ({"i": whole number}, {"f": number}, {"s": text}), or a
                       saved classic board or set of pieces in it that is not readable JSON
  half turns           a saved classic board with a full row or column: a drop saved before its
                       lines were cleared, which is not a turn the player finished
  lowered best scores  a best classic score on disk below the best ever seen on disk before
  lowered progress     a highest stage reached on disk below the highest ever seen before
  losses lost          a run's lost games (its "game_over" and "first_game_over" lines in
                       analytics.jsonl, written as each loss begins) beyond the losses it
                       counted on disk ("prefs_losed_game_time"); the loss's count, best score
                       and the end of its saved game go to disk in the same frame, so at most
                       the one in progress at the kill may be missing
  set aside            files the game set aside as damaged (prefs.json.corrupt-*) at the start
                       of the next run, and lines of its log that say it found something damaged

and, besides: "losses", the lost games the runs played; "in progress", the kills that fell
between a loss's usage event and its save (that loss is the turn in progress, and is lost).

A classic game is saved after every finished turn and a stage's win, a loss and a booster's
stock change at once, so the most a kill can cost is the turn in progress; a half turn on disk
would be a turn that is neither lost nor whole. An ordinary turn leaves no mark outside the
game's memory, so the turns lost are not counted one by one; the losses are. At the end each folder is opened once more by a
clean run of 120 frames, which must end with code 0 and set nothing aside.

Usage (from the repository's root, after `dotnet build`):

    tools/kill-check.py [--kills 300] [--seed 1] [--min-delay 0.05] [--max-delay 3] [--keep DIR]

--kills is the number of kills in each mode. The figures are printed as one table and the exit
code is 1 when any count above is not 0. Only processes this script started are ever killed,
each by its own id.
"""

import argparse
import glob
import json
import os
import random
import re
import shutil
import signal
import statistics
import subprocess
import sys
import tempfile
import time

PREFS = "prefs.json"
BEST = "prefs_high_score_classic_mode"
STAGE = "prefs_current_stage"
BOARD = "prefs_board_saved_data_classic"
PIECES = "prefs_block_saved_data_classic"
GRID = 10
LOST = "prefs_losed_game_time"
LOSS_EVENTS = ("game_over", "first_game_over")
INT_RANGE = (-2**31, 2**31 - 1)
DAMAGE_IN_LOG = re.compile(r"unreadable|kept as|set aside|no value of its kind|could not be kept aside", re.IGNORECASE)


def tagged_value(body):
    """Whether an entry is one value of its kind, as the game writes them."""
    if not isinstance(body, dict) or len(body) != 1:
        return False
    (tag, value), = body.items()
    if tag == "i":
        return isinstance(value, int) and not isinstance(value, bool) and INT_RANGE[0] <= value <= INT_RANGE[1]
    if tag == "f":
        return isinstance(value, (int, float)) and not isinstance(value, bool) or value in ("NaN", "Infinity", "-Infinity")
    if tag == "s":
        return isinstance(value, str)
    return False


def read_prefs(folder):
    """The values of prefs.json, None when there is no file, or the reason it is unreadable."""
    path = os.path.join(folder, PREFS)
    if not os.path.exists(path):
        return None, None
    try:
        with open(path, "rb") as f:
            root = json.loads(f.read().decode("utf-8"))
    except (ValueError, UnicodeDecodeError) as e:
        return None, f"not JSON: {e}"
    if not isinstance(root, dict):
        return None, "not a JSON object"
    bad = [key for key, body in root.items() if not tagged_value(body)]
    if bad:
        return None, "entries of no kind: " + ", ".join(bad[:5])
    return {key: next(iter(body.values())) for key, body in root.items()}, None


def saved_game_problem(values):
    """Why the saved classic game is no finished turn, or None."""
    board_text = values.get(BOARD, "")
    pieces_text = values.get(PIECES, "")
    try:
        board = json.loads(board_text) if board_text else None
        if pieces_text:
            json.loads(pieces_text)
    except ValueError as e:
        return "unreadable", f"saved game text: {e}"
    if not isinstance(board, dict):
        return None
    filled = set()
    for cell in board.get("grid", []):
        filled.add((cell.get("coordX"), cell.get("coordY")))
    for i in range(GRID):
        if all((x, i) in filled for x in range(GRID)):
            return "half", f"row {i} is full"
        if all((i, y) in filled for y in range(GRID)):
            return "half", f"column {i} is full"
    return None


class Stream:
    """One player's data folder, played on by kill after kill in one mode."""

    def __init__(self, name, folder, extra):
        self.name = name
        self.folder = folder
        self.extra = extra
        self.best = 0
        self.stage = 1
        self.counts = dict(kills=0, ended=0, unreadable=0, half=0, lowered_best=0, lowered_stage=0, set_aside=0, losses_lost=0)
        self.losses = 0
        self.losses_played = 0
        self.missing_at_kill = 0
        self.delays = []
        self.notes = []
        self.saved_once = False

    def note(self, text):
        if len(self.notes) < 20:
            self.notes.append(text)

    def loss_events(self):
        """The losses the run logged as usage events; the files are then emptied for the next run."""
        count = 0
        for path in glob.glob(os.path.join(self.folder, "analytics.jsonl*")):
            with open(path, encoding="utf-8", errors="replace") as f:
                for line in f:
                    try:
                        if json.loads(line).get("event") in LOSS_EVENTS:
                            count += 1
                    except ValueError:
                        pass  # a line cut short by the kill
            os.remove(path)
        return count

    def check(self, round_no):
        events = self.loss_events()
        values, problem = read_prefs(self.folder)
        if problem or (values is None and self.saved_once):
            self.counts["unreadable"] += 1
            self.note(f"{self.name} #{round_no}: prefs.json {problem or 'missing'}")
            return
        if values is None:
            return
        self.saved_once = True
        game = saved_game_problem(values)
        if game:
            kind, text = game
            self.counts[kind] += 1
            self.note(f"{self.name} #{round_no}: {text}")
        best = values.get(BEST, 0)
        if isinstance(best, int):
            if best < self.best:
                self.counts["lowered_best"] += 1
                self.note(f"{self.name} #{round_no}: best {best} below {self.best}")
            self.best = max(self.best, best)
        losses = values.get(LOST, 0)
        if isinstance(losses, int):
            missing = events - (losses - self.losses)
            self.losses_played += events
            if missing == 1:
                self.missing_at_kill += 1
            elif missing != 0:
                self.counts["losses_lost"] += 1
                self.note(f"{self.name} #{round_no}: {events} losses played, {losses - self.losses} counted on disk")
            self.losses = losses
        stage = values.get(STAGE, 1)
        if isinstance(stage, int):
            if stage < self.stage:
                self.counts["lowered_stage"] += 1
                self.note(f"{self.name} #{round_no}: stage {stage} below {self.stage}")
            self.stage = max(self.stage, stage)

    def damage_seen_at_start(self, round_no):
        """What the run just ended found damaged when it opened the folder the kill before left."""
        aside = glob.glob(os.path.join(self.folder, PREFS + ".corrupt-*"))
        for path in aside:
            self.counts["set_aside"] += 1
            self.note(f"{self.name} #{round_no}: set aside {os.path.basename(path)}")
            os.remove(path)
        log = os.path.join(self.folder, "tessera.log")
        if os.path.exists(log):
            with open(log, encoding="utf-8", errors="replace") as f:
                for line in f:
                    if " E " in line and DAMAGE_IN_LOG.search(line):
                        self.counts["set_aside"] += 1
                        self.note(f"{self.name} #{round_no}: log: {line.strip()[:160]}")


def run_round(dll, stream, rng, frames, min_delay, max_delay, round_no):
    seed = rng.randrange(2**31)
    delay = rng.uniform(min_delay, max_delay)
    args = ["dotnet", dll, "--headless", "--autoplay", "--frames", str(frames), "--seed", str(seed),
            "--data-dir", stream.folder] + stream.extra
    process = subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(delay)
        if process.poll() is None:
            os.kill(process.pid, signal.SIGKILL)
            stream.counts["kills"] += 1
            stream.delays.append(delay)
        else:
            stream.counts["ended"] += 1
    finally:
        # Stopped itself (Ctrl+C, SIGTERM): the run it started goes with it.
        if process.poll() is None:
            process.kill()
        process.wait()
    stream.check(round_no)


def final_open(dll, stream):
    """A clean run on the folder as the kills left it: it must end well and set nothing aside."""
    before = set(os.listdir(stream.folder))
    done = subprocess.run(["dotnet", dll, "--headless", "--frames", "120", "--data-dir", stream.folder] + stream.extra,
                          stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=120)
    stream.damage_seen_at_start("final")
    if done.returncode != 0:
        stream.counts["unreadable"] += 1
        stream.note(f"{stream.name} final run ended with code {done.returncode}")
    new = sorted(set(os.listdir(stream.folder)) - before - {"tessera.log.old"})
    return done.returncode, new


def main():
    parser = argparse.ArgumentParser(description="SIGKILLs of the headless bot at random moments, and what they leave on disk.")
    parser.add_argument("--kills", type=int, default=300, help="kills in each mode (default 300)")
    parser.add_argument("--seed", type=int, default=1, help="seeds the kill times and the runs' seeds (default 1)")
    parser.add_argument("--min-delay", type=float, default=0.05, help="earliest kill, seconds after launch (default 0.05)")
    parser.add_argument("--max-delay", type=float, default=3.0, help="latest kill, seconds after launch (default 3)")
    parser.add_argument("--frames", type=int, default=10_000_000, help="--frames of each run, more than it lives (default 10000000)")
    parser.add_argument("--dll", default="src/Tessera.Desktop/bin/Debug/net10.0/Tessera.Desktop.dll",
                        help="the game's build; give a copy of its folder to go on building while the check runs")
    parser.add_argument("--keep", help="keep the two data folders in this folder instead of removing them")
    options = parser.parse_args()
    if not os.path.exists(options.dll):
        sys.exit(f"{options.dll} is missing: run `dotnet build` first")

    root = options.keep or tempfile.mkdtemp(prefix="tessera-kill-check-")
    os.makedirs(root, exist_ok=True)
    streams = [Stream("classic", os.path.join(root, "classic"), []),
               Stream("stage", os.path.join(root, "stage"), ["--open", "stage:1"])]
    rng = random.Random(options.seed)
    started = time.monotonic()
    try:
        for round_no in range(1, options.kills + 1):
            for stream in streams:
                os.makedirs(stream.folder, exist_ok=True)
                run_round(options.dll, stream, rng, options.frames, options.min_delay, options.max_delay, round_no)
                stream.damage_seen_at_start(round_no)
            if round_no % 50 == 0:
                print(f"... {round_no} rounds, {time.monotonic() - started:.0f} s", file=sys.stderr)
        finals = [final_open(options.dll, stream) for stream in streams]
    finally:
        if not options.keep:
            shutil.rmtree(root, ignore_errors=True)

    print(f"kill check: seed {options.seed}, kills {options.min_delay}-{options.max_delay} s after launch, "
          f"{time.monotonic() - started:.0f} s in all")
    header = ("mode", "kills", "ran out", "unreadable", "half turns", "lowered best", "lowered stage", "set aside", "losses lost",
              "losses", "in progress", "best", "stage", "median kill s")
    rows = []
    for stream, (code, new) in zip(streams, finals):
        c = stream.counts
        median = statistics.median(stream.delays) if stream.delays else 0
        rows.append((stream.name, c["kills"], c["ended"], c["unreadable"], c["half"], c["lowered_best"], c["lowered_stage"],
                     c["set_aside"], c["losses_lost"], stream.losses_played, stream.missing_at_kill, stream.best, stream.stage,
                     f"{median:.2f}"))
    widths = [max(len(str(x)) for x in column) for column in zip(header, *rows)]
    for row in (header, *rows):
        print("  ".join(str(x).rjust(w) for x, w in zip(row, widths)))
    notes = [n for s in streams for n in s.notes]
    for n in notes:
        print("  " + n)
    faults = sum(s.counts[k] for s in streams for k in ("unreadable", "half", "lowered_best", "lowered_stage", "set_aside", "losses_lost"))
    return 1 if faults else 0


def stop(signum, frame):
    raise KeyboardInterrupt


if __name__ == "__main__":
    signal.signal(signal.SIGTERM, stop)
    sys.exit(main())
