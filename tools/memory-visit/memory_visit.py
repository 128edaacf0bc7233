#!/usr/bin/env python3
"""Resident memory of the game window before and after visiting every screen, on a virtual display.

Each run starts the game on a fresh data folder of a returning player with every background unlocked,
plays visit.txt (every screen, every editor tab, every background choice, a saved look, a battle to its
result) and reads the process's resident memory when the script's markers appear: at home 30 s after
launch, and again after the visit and a minute back home. The settled-collection lines of the game's log
give the managed heap, the collector's committed memory and the GPU copies at those moments.
Give --game more than once (LABEL=PATH to a built Mirelle.dll) to compare builds; runs are interleaved.
"""
import argparse
import os
import re
import shutil
import sqlite3
import statistics
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
from virtual_display import resident_mb, start_display  # noqa: E402

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
GAME = os.path.join(ROOT, "src", "Mirelle.Desktop", "bin", "Release", "net10.0", "Mirelle.dll")
SCRIPT = os.path.join(HERE, "visit.txt")

# The script waits 12 s for the loading screen before it puts the daily bonus away.
BEFORE_SECONDS = 30 - 12
# Past the game's late figures (45 s after home is up).
AFTER_SECONDS = 60
BACKGROUNDS = 21
TUTORIAL_DONE = 2
FIGURES = re.compile(r"(settled|home a while): managed ([\d.]+) MB, committed ([\d.]+) MB(?:, gpu ([\d.]+) MB in (\d+) textures)?")


def returning_player(folder):
    """A data folder past the first look and battle, with every background unlocked."""
    os.makedirs(folder)
    con = sqlite3.connect(os.path.join(folder, "prefs.db"))
    con.execute("CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','string')), value)")
    con.execute("INSERT INTO prefs VALUES('TUT_ID_MRLQZ7','int',?)", (TUTORIAL_DONE,))
    con.executemany("INSERT INTO prefs VALUES(?,'int',1)", [(f"UNLOCKED_BACKGROUND_MRLQZ7_{i}",) for i in range(BACKGROUNDS)])
    con.commit()
    con.close()


def resident_kinds(pid):
    """Anonymous, file-backed and shared resident memory in MB, from the process's status."""
    kinds = {}
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                for key, name in (("RssAnon:", "anon"), ("RssFile:", "file"), ("RssShmem:", "shmem")):
                    if line.startswith(key):
                        kinds[name] = int(line.split()[1]) * 1024 / 1e6
    except FileNotFoundError:
        pass
    return kinds


def mappings(pid):
    """Resident MB per mapping name (a file, [heap], or [anon] for nameless ones)."""
    sizes = {}
    name = None
    try:
        with open(f"/proc/{pid}/smaps") as f:
            for line in f:
                first = line.split(None, 1)[0]
                if "-" in first and not first.endswith(":"):
                    parts = line.split()
                    name = parts[5] if len(parts) > 5 else "[anon]"
                elif first == "Rss:" and name is not None:
                    sizes[name] = sizes.get(name, 0.0) + int(line.split()[1]) * 1024 / 1e6
    except FileNotFoundError:
        pass
    return sizes


def figure_lines(log, kind):
    """The game's logged memory figures of one kind: after the settled collection, or later at home."""
    if not os.path.exists(log):
        return []
    with open(log, errors="replace") as f:
        return [m for m in (FIGURES.search(line) for line in f) if m and m.group(1) == kind]


def one_run(path, cache, work, env, timeout):
    run = tempfile.mkdtemp(dir=work)
    data = os.path.join(run, "data")
    returning_player(data)
    with open(SCRIPT) as f:
        script = f.read().replace("@HOME@", str(BEFORE_SECONDS)).replace("@AFTER@", str(AFTER_SECONDS))
    with open(os.path.join(run, "visit.txt"), "w") as f:
        f.write(script)
    log = os.path.join(run, "game.log")
    cmd = ["dotnet", path, "--script", "visit.txt", "--data-dir", data, "--seed", "3", "--no-ads", "--log", log]
    run_env = dict(env, XDG_CACHE_HOME=cache, XDG_CONFIG_HOME=os.path.join(run, "config"))
    p = subprocess.Popen(cmd, cwd=run, env=run_env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    figures = {}
    maps = {}
    started = time.monotonic()
    for mark in ("before", "after"):
        marker = os.path.join(run, f"mark-{mark}.txt")
        while not os.path.exists(marker):
            if p.poll() is not None or time.monotonic() - started > timeout:
                p.kill()
                out = p.communicate()[0]
                sys.exit(f"the visit stopped before its {mark} marker ({p.returncode}):\n{out[-2000:]}")
            time.sleep(0.05)
        figures[f"rss-{mark}"] = resident_mb(p.pid)
        for name, mb in resident_kinds(p.pid).items():
            figures[f"{name}-{mark}"] = mb
        maps[mark] = mappings(p.pid)
        # The settled collection runs 5 s after home is up; the later figures come once idle GPU copies are gone.
        for kind, prefix in (("settled", ""), ("home a while", "late-")):
            lines = figure_lines(log, kind)
            if not lines or (mark == "before" and prefix):
                continue
            last = lines[-1]
            figures[f"{prefix}managed-{mark}"] = float(last.group(2))
            figures[f"{prefix}committed-{mark}"] = float(last.group(3))
            if last.group(4):
                figures[f"{prefix}gpu-{mark}"] = float(last.group(4))
                figures[f"{prefix}textures-{mark}"] = float(last.group(5))
    out = p.communicate(timeout=60)[0]
    largest = {}
    if os.path.exists(log):
        with open(log, errors="replace") as f:
            for line in f:
                for kind in ("settled", "home a while"):
                    if f"{kind}: largest on the GPU:" in line:
                        largest.setdefault(kind, []).append(line.split("largest on the GPU:", 1)[1].strip())
    figures_largest = {f"{k}, before" if i == 0 and len(v) > 1 else f"{k}, after": line
                       for k, v in largest.items() for i, line in ((0, v[0]), (len(v) - 1, v[-1]))}
    if p.returncode != 0:
        sys.exit(f"the visit failed ({p.returncode}):\n{out[-2000:]}")
    figures["growth"] = figures["rss-after"] - figures["rss-before"]
    shutil.rmtree(run, ignore_errors=True)
    grown = sorted(((maps["after"].get(n, 0.0) - maps["before"].get(n, 0.0), n) for n in set(maps["before"]) | set(maps["after"])),
                   reverse=True)
    return figures, [(mb, n) for mb, n in grown if abs(mb) >= 0.5][:12], figures_largest


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--game", action="append", default=[], help="LABEL=PATH of a built Mirelle.dll (default: this tree's Release build)")
    ap.add_argument("--runs", type=int, default=3, help="interleaved runs per build")
    ap.add_argument("--timeout", type=float, default=600, help="seconds a run may take")
    ap.add_argument("--no-build", action="store_true")
    args = ap.parse_args()

    games = [tuple(g.split("=", 1)) for g in args.game] or [("game", GAME)]
    if not args.no_build and not args.game:
        subprocess.run(["dotnet", "build", "src/Mirelle.Desktop", "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)

    work = tempfile.mkdtemp(prefix="mirelle-memory-")
    server, display = start_display()
    env = dict(os.environ, DISPLAY=display)
    # One content cache per build, warmed by a start that is not measured.
    caches = {path: os.path.join(work, f"cache-{i}") for i, (_, path) in enumerate(games)}
    results = {label: [] for label, _ in games}
    try:
        for _, path in games:
            warm = tempfile.mkdtemp(dir=work)
            subprocess.run(["dotnet", path, "--bench-startup", "--data-dir", warm], env=dict(env, XDG_CACHE_HOME=caches[path],
                           XDG_CONFIG_HOME=os.path.join(warm, "config")), capture_output=True, timeout=900, check=True)
        for r in range(args.runs):
            for label, path in games:
                f, grown, largest = one_run(path, caches[path], work, env, args.timeout)
                results[label].append(f)
                print(f"run {r + 1} {label}: " + " ".join(f"{k} {v:.1f}" for k, v in f.items()), flush=True)
                print("  grown most: " + ", ".join(f"{os.path.basename(n) or n} {mb:+.1f}" for mb, n in grown), flush=True)
                for kind, names in largest.items():
                    print(f"  largest on the GPU, {kind}: {names}", flush=True)
    finally:
        server.terminate()
        server.wait()
        shutil.rmtree(work, ignore_errors=True)

    with open("/proc/loadavg") as f:
        load = f.read().split()[:3]
    for label, _ in games:
        runs = results[label]
        keys = [k for k in runs[0] if all(k in r for r in runs)]
        print(f"{label} (medians of {len(runs)}): " + ", ".join(f"{k} {statistics.median(r[k] for r in runs):.1f}" for k in keys))
    print(f"load average at the end: {' '.join(load)}")


if __name__ == "__main__":
    main()
