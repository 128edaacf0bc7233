#!/usr/bin/env python3
"""Reliability checks against the built game (headless, Release build).

  kill         kill -9 the game at random moments, again and again, on one data folder; the store
               must stay intact and the launch count must move by at most one per launch
  pairs        start two copies on one data folder at once: one runs, the other exits 3 and says so
  first-start  three copies start together on an empty content cache: every copy sees all content
  monkey       a seeded monkey run (--monkey) that fails on any logged error

Every check prints its figures and one summary line; the exit code is 0 only when all of them pass.
Runs are seeded: the seed is printed first, and --seed N runs the same random choices again.
"""

import argparse
import glob
import os
import random
import shutil
import sqlite3
import statistics
import subprocess
import sys
import tempfile
import time

LAUNCH_COUNT_KEY = "open_app_times"
# The game stops counting launches at this value; the kit sets the count back so every launch can move it.
LAUNCH_COUNT_CAP = 5
ALREADY_RUNNING_MESSAGE = "Mirelle is already running with this data folder"
EXIT_ALREADY_RUNNING = 3
PREFS_FILE = "prefs.db"
CRASH_LOG = "crash.log"
MOVED_ASIDE_GLOB = PREFS_FILE + ".corrupt-*"
RESOURCE_MISSING = "resource missing"
ERROR_TAG = "[error]"
PROCESS_TIMEOUT = 180
CHECKS = ("kill", "pairs", "first-start", "monkey")

# Script lengths in game seconds; headless frames run far faster than real time.
KEEP_RUNNING_SECONDS = 590  # just under the script runner's ten-minute frame limit
HOLD_SECONDS = 300  # long enough that a copy started at the same moment still finds the first one running
HOME_SECONDS = 12  # past the loading screen's 9-second fallback and the curtain


class StoreError(Exception):
    """The preferences file cannot be read as a database."""


def find_game(repo):
    name = "Mirelle.exe" if os.name == "nt" else "Mirelle"
    found = sorted(glob.glob(os.path.join(repo, "src", "Mirelle.Desktop", "bin", "Release", "*", name)), key=os.path.getmtime)
    return found[-1] if found else None


def read_launch_count(db):
    """The saved launch count; None when the store or the key does not exist yet."""
    if not os.path.exists(db):
        return None
    try:
        con = sqlite3.connect(db, timeout=10)
        try:
            row = con.execute("SELECT kind, value FROM prefs WHERE key = ?", (LAUNCH_COUNT_KEY,)).fetchone()
        finally:
            con.close()
    except sqlite3.OperationalError as e:
        if "no such table" in str(e):
            return None
        raise StoreError(str(e)) from e
    except sqlite3.DatabaseError as e:
        raise StoreError(str(e)) from e
    if row is None:
        return None
    kind, value = row
    if kind != "int" or not isinstance(value, int):
        raise StoreError(f"{LAUNCH_COUNT_KEY} is saved as {kind} {value!r}")
    return value


def integrity(db):
    """'ok', or what pragma integrity_check (or opening the file) says is wrong."""
    if not os.path.exists(db):
        return "ok"
    try:
        con = sqlite3.connect(db, timeout=10)
        try:
            rows = con.execute("PRAGMA integrity_check").fetchall()
        finally:
            con.close()
    except sqlite3.DatabaseError as e:
        return f"cannot check: {e}"
    text = "; ".join(str(r[0]) for r in rows)
    return "ok" if text == "ok" else text


def set_launch_count(db, value):
    con = sqlite3.connect(db, timeout=10)
    try:
        con.execute("UPDATE prefs SET value = ? WHERE key = ?", (value, LAUNCH_COUNT_KEY))
        con.commit()
    finally:
        con.close()


def error_lines(log):
    if not os.path.exists(log):
        return []
    with open(log, encoding="utf-8", errors="replace") as f:
        return [line.rstrip("\n") for line in f if ERROR_TAG in line or RESOURCE_MISSING in line]


def read(path):
    if not os.path.exists(path):
        return ""
    with open(path, encoding="utf-8", errors="replace") as f:
        return f.read()


def first_line(text):
    lines = [l for l in text.strip().splitlines() if l.strip()]
    return lines[0] if lines else ""


class Launch:
    """One game process with its output in files (pipes could fill up and stall a process nobody reads)."""

    def __init__(self, kit, name, data, args, cache=None, log=None):
        self.out_path = os.path.join(kit.work, name + ".out")
        self.err_path = os.path.join(kit.work, name + ".err")
        env = dict(os.environ)
        env.update(XDG_CACHE_HOME=cache or kit.cache, XDG_DATA_HOME=os.path.join(kit.work, "xdg-data"),
                   XDG_CONFIG_HOME=os.path.join(kit.work, "xdg-config"), DOTNET_CLI_TELEMETRY_OPTOUT="1")
        # Its own gallery too: downloads of one check must not meet the user's pictures or another run's.
        cmd = [kit.game, "--headless", "--seed", str(kit.seed), "--data-dir", data,
               "--gallery-dir", os.path.join(kit.work, "gallery")] + args
        if log:
            cmd += ["--log", log]
        self._out = open(self.out_path, "w")
        self._err = open(self.err_path, "w")
        self.process = subprocess.Popen(cmd, stdout=self._out, stderr=self._err, stdin=subprocess.DEVNULL, env=env)
        self.code = None

    def wait(self, timeout=PROCESS_TIMEOUT):
        """The exit code; a process still running after the timeout is killed and gets None."""
        try:
            self.code = self.process.wait(timeout)
        except subprocess.TimeoutExpired:
            self.kill()
            self.code = None
        self._close()
        return self.code

    def kill(self):
        self.process.kill()
        self.process.wait()
        self._close()

    def _close(self):
        for f in (self._out, self._err):
            if not f.closed:
                f.close()

    @property
    def out(self):
        return read(self.out_path)

    @property
    def err(self):
        return read(self.err_path)


class Kit:
    def __init__(self, game, work, seed):
        self.game = game
        self.work = work
        self.seed = seed
        self.rng = random.Random(seed)
        self.cache = os.path.join(work, "cache")
        self.scripts = {}
        for name, seconds in (("keep", KEEP_RUNNING_SECONDS), ("hold", HOLD_SECONDS), ("home", HOME_SECONDS)):
            path = os.path.join(work, name + ".txt")
            with open(path, "w") as f:
                f.write(f"wait {seconds}\n")
            self.scripts[name] = path

    def folder(self, *parts):
        path = os.path.join(self.work, *parts)
        os.makedirs(path, exist_ok=True)
        return path

    def warm_cache(self):
        """Builds the content once, so the checks that are not about the cache start in well under a second."""
        launch = Launch(self, "warm-up", self.folder("warm-up"), ["--script", self.scripts["hold"]])
        code = launch.wait()
        if code != 0:
            raise SystemExit(f"reliability: the warm-up launch failed (exit {code}): {first_line(launch.err)}")

    # kill -9 loop ---------------------------------------------------------------------------------

    def check_kill(self, kills, window):
        data = self.folder("kill", "data")
        db = os.path.join(data, PREFS_FILE)
        problems, delays, counted, resets, ended, launches = [], [], 0, 0, 0, 0
        done = 0
        while done < kills and launches < kills * 3:
            launches += 1
            before = read_launch_count(db)
            log = os.path.join(self.work, "kill", f"launch-{launches}.log")
            launch = Launch(self, f"kill/launch-{launches}", data, ["--script", self.scripts["keep"]], log=log)
            delay = self.rng.uniform(0, window)
            try:
                code = launch.process.wait(delay)
                launch.wait()
                ended += 1
                if code != 0:
                    problems.append(f"launch {launches} ended by itself with exit {code}: {first_line(launch.err)}")
            except subprocess.TimeoutExpired:
                launch.kill()
                done += 1
                delays.append(delay)
            check = integrity(db)
            if check != "ok":
                problems.append(f"launch {launches}: integrity_check says {check}")
                break
            try:
                after = read_launch_count(db)
            except StoreError as e:
                problems.append(f"launch {launches}: the store cannot be read: {e}")
                break
            b, a = before or 0, after or 0
            if before is not None and after is None:
                problems.append(f"launch {launches}: the launch count {before} is gone")
            elif a < b:
                problems.append(f"launch {launches}: the launch count went back from {b} to {a}")
            elif a - b > 1:
                problems.append(f"launch {launches}: the launch count jumped from {b} to {a}")
            counted += a - b if a > b else 0
            if after is not None and after >= LAUNCH_COUNT_CAP:
                set_launch_count(db, 0)
                resets += 1
            for line in error_lines(log):
                problems.append(f"launch {launches} logged: {line}")

        # After all the kills the game must still start cleanly on the same store.
        before = read_launch_count(db) or 0
        final = Launch(self, "kill/final", data, ["--script", self.scripts["hold"]], log=os.path.join(self.work, "kill", "final.log"))
        code = final.wait()
        after = read_launch_count(db) or 0
        if code != 0:
            problems.append(f"the launch after the kills exited {code}: {first_line(final.err)}")
        if after != before + 1:
            problems.append(f"the launch after the kills moved the count from {before} to {after}, not by one")
        problems += [f"the launch after the kills logged: {l}" for l in error_lines(os.path.join(self.work, "kill", "final.log"))]
        problems += check_leftovers(data)
        if done < kills:
            problems.append(f"only {done} of {kills} launches were still running when their kill came")
        spread = f"kill moments {min(delays):.2f}-{max(delays):.2f} s, median {statistics.median(delays):.2f} s" if delays else "no kills"
        figures = (f"{done} kills in {launches} launches ({ended} ended by themselves), {spread}; "
                   f"{counted} launches counted, count set back {resets} times; integrity_check {integrity(db)}")
        return problems, figures

    # two copies on one data folder ----------------------------------------------------------------

    def check_pairs(self, pairs):
        data = self.folder("pairs", "data")
        db = os.path.join(data, PREFS_FILE)
        problems, right, both_ran, lost = Grouped("pair"), 0, 0, 0
        for i in range(1, pairs + 1):
            if (read_launch_count(db) or 0) > 0:
                set_launch_count(db, 0)
            before = read_launch_count(db) or 0
            copies = [Launch(self, f"pairs/pair-{i}-{c}", data, ["--script", self.scripts["hold"]]) for c in "ab"]
            codes = [c.wait() for c in copies]
            after = read_launch_count(db) or 0
            ran = codes.count(0)
            refused = [c for c in copies if c.code == EXIT_ALREADY_RUNNING]
            said = all(ALREADY_RUNNING_MESSAGE in c.err for c in refused)
            if codes.count(0) == 1 and codes.count(EXIT_ALREADY_RUNNING) == 1 and said:
                right += 1
            else:
                if ran == 2:
                    both_ran += 1
                why = "" if said else f" (the refused copy did not say \"{ALREADY_RUNNING_MESSAGE}\")"
                detail = "; ".join(first_line(c.err) for c in copies if c.code != 0 and first_line(c.err))
                problems.add(i, f"exit codes {codes[0]} and {codes[1]}{why}{': ' + detail if detail else ''}")
            moved = after - before
            if moved != ran:
                lost += max(0, ran - moved)
                problems.add(i, f"{ran} copies ran but the launch count moved by {moved}")
            check = integrity(db)
            if check != "ok":
                problems.add(i, f"integrity_check says {check}")
                break
        problems = problems.lines() + check_leftovers(data)
        figures = (f"{pairs} pairs: {right} with one copy running and one refused, {both_ran} with both running; "
                   f"launch counts lost: {lost}")
        return problems, figures

    # concurrent first start -----------------------------------------------------------------------

    def check_first_start(self, rounds, copies):
        problems, failed, seconds = [], 0, []
        for r in range(1, rounds + 1):
            cache = os.path.join(self.work, "first-start", f"round-{r}", "cache")
            started = time.monotonic()
            runs = []
            for c in range(1, copies + 1):
                name = f"first-start/round-{r}/copy-{c}"
                log = os.path.join(self.work, name + ".log")
                runs.append((Launch(self, name, self.folder(name), ["--script", self.scripts["home"]], cache=cache, log=log), log))
            for c, (launch, log) in enumerate(runs, 1):
                code = launch.wait()
                bad = [] if code == 0 else [f"exit {code}"]
                logged = error_lines(log)
                if logged:
                    bad.append(f"{len(logged)} bad log lines, the first: {strip_time(logged[0])}")
                crash = os.path.join(self.work, f"first-start/round-{r}/copy-{c}", CRASH_LOG)
                if os.path.exists(crash):
                    bad.append(f"crash log: {first_line(launch.err) or first_line(read(crash))}")
                if bad:
                    failed += 1
                    problems.append(f"round {r} copy {c}: {'; '.join(bad)}")
            seconds.append(time.monotonic() - started)
        figures = (f"{rounds} rounds of {copies} copies on an empty cache: {rounds * copies - failed} saw complete content, "
                   f"{failed} did not; a round took {min(seconds):.1f}-{max(seconds):.1f} s")
        return problems, figures

    # monkey ---------------------------------------------------------------------------------------

    def check_monkey(self, actions):
        data = self.folder("monkey", "data")
        log = os.path.join(self.work, "monkey", "monkey.log")
        launch = Launch(self, "monkey/monkey", data, ["--monkey", str(actions)], log=log)
        code = launch.wait()
        problems = []
        if code != 0:
            problems.append(f"exit {code}")
            problems += [l for l in launch.err.strip().splitlines()[:14]]
        problems += [f"logged: {l}" for l in error_lines(log) if ERROR_TAG in l][:5]
        if os.path.exists(os.path.join(data, CRASH_LOG)):
            problems.append("wrote a crash log")
        summary = first_line(launch.out) or first_line(launch.err) or "no summary printed"
        return problems, summary.removeprefix("monkey ").removeprefix("passed: ").removeprefix("FAILED: ")


class Grouped:
    """Problems that repeat across numbered attempts, printed once with the attempts they happened in."""

    def __init__(self, noun):
        self.noun = noun
        self.seen = {}

    def add(self, number, message):
        self.seen.setdefault(message, []).append(number)

    def lines(self):
        return [f"{self.noun}{'s' if len(n) > 1 else ''} {', '.join(map(str, n))}: {m}" for m, n in self.seen.items()]


def strip_time(line):
    """A log line without its leading clock time."""
    head, _, rest = line.partition(" ")
    return rest if head.count(":") == 2 else line


def check_leftovers(data):
    found = []
    if os.path.exists(os.path.join(data, CRASH_LOG)):
        found.append(f"a crash log was written: {first_line(read(os.path.join(data, CRASH_LOG)))}")
    for aside in glob.glob(os.path.join(data, MOVED_ASIDE_GLOB)):
        found.append(f"the store was moved aside as damaged: {os.path.basename(aside)}")
    return found


def main():
    repo = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("checks", nargs="*", help=f"checks to run: {', '.join(CHECKS)} (default: all)", metavar="CHECK")
    parser.add_argument("--game", help="the game's executable (default: the Release build in this repository)")
    parser.add_argument("--seed", type=int, help="seed of every random choice (default: a new one, printed)")
    parser.add_argument("--kills", type=int, default=40, help="kill -9 count (default 40)")
    parser.add_argument("--kill-window", type=float, default=1.0, help="kills land 0 to this many seconds after a start (default 1.0)")
    parser.add_argument("--pairs", type=int, default=20, help="two-copy pairs (default 20)")
    parser.add_argument("--rounds", type=int, default=4, help="first-start rounds (default 4)")
    parser.add_argument("--copies", type=int, default=3, help="copies per first-start round (default 3)")
    parser.add_argument("--actions", type=int, default=5000, help="monkey actions (default 5000)")
    parser.add_argument("--keep", action="store_true", help="keep the work folder with every log")
    args = parser.parse_args()
    checks = args.checks or list(CHECKS)
    for c in checks:
        if c not in CHECKS:
            parser.error(f"unknown check {c}")

    game = args.game or find_game(repo)
    if not game or not os.path.exists(game):
        raise SystemExit("reliability: no Release build found; run: dotnet build src/Mirelle.Desktop -c Release")
    seed = args.seed if args.seed is not None else random.SystemRandom().randrange(1, 2**31 - 1)
    work = tempfile.mkdtemp(prefix="mirelle-reliability-")
    print(f"reliability: seed {seed} (repeat with --seed {seed}); checks: {', '.join(checks)}", flush=True)
    kit = Kit(os.path.abspath(game), work, seed)
    total_start = time.monotonic()
    results = []
    try:
        kit.warm_cache()
        runs = {
            "kill": ("kill -9 loop", lambda: kit.check_kill(args.kills, args.kill_window)),
            "pairs": ("two copies", lambda: kit.check_pairs(args.pairs)),
            "first-start": ("concurrent first start", lambda: kit.check_first_start(args.rounds, args.copies)),
            "monkey": ("monkey", lambda: kit.check_monkey(args.actions)),
        }
        for name in checks:
            title, run = runs[name]
            started = time.monotonic()
            problems, figures = run()
            elapsed = time.monotonic() - started
            for p in problems[:12]:
                print(f"  {title}: {p}")
            if len(problems) > 12:
                print(f"  {title}: ... and {len(problems) - 12} more")
            verdict = "FAIL" if problems else "PASS"
            print(f"{verdict} {title}: {figures}; {elapsed:.1f} s", flush=True)
            results.append(verdict)
    finally:
        if args.keep:
            print(f"reliability: logs kept in {work}")
        else:
            shutil.rmtree(work, ignore_errors=True)
    failed = results.count("FAIL")
    print(f"reliability: {len(results) - failed} of {len(results)} checks passed, seed {seed}, {time.monotonic() - total_start:.1f} s in all")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
