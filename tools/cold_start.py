#!/usr/bin/env python3
"""Times a cold start in the real window: from launch to the content being ready, with an empty cache.

Each run starts the game windowed on its own virtual display with empty cache, config and data folders, reads
its --verbose log and stops the game once the content build reports "N/N done". Give --game more than once
(LABEL=PATH to a built Mirelle.dll, e.g. one built from main into its own folder) to compare builds: the runs
are interleaved, so that load from elsewhere on the machine hits them alike. Prints each run with the
machine's load and the moment of each progress step, then the medians.
"""
import argparse
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

from virtual_display import start_display

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "Mirelle.Desktop", "bin", "Release", "net10.0", "Mirelle.dll")
STEP = re.compile(r"content: (\d+)/(\d+) ")


def cold_start(dll, display, timeout):
    """Seconds from launch to the content being ready, and the moment of each progress step."""
    scratch = tempfile.mkdtemp(prefix="mirelle-cold-")
    env = dict(os.environ, DISPLAY=display, XDG_CACHE_HOME=os.path.join(scratch, "cache"),
               XDG_CONFIG_HOME=os.path.join(scratch, "config"), XDG_DATA_HOME=os.path.join(scratch, "share"))
    started = time.monotonic()
    game = subprocess.Popen(["dotnet", dll, "--verbose", "--data-dir", os.path.join(scratch, "data")], env=env,
                            stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    steps, ready = [], None
    try:
        for line in game.stderr:
            step = STEP.search(line)
            if step:
                steps.append(time.monotonic() - started)
                if step.group(1) == step.group(2):
                    ready = steps[-1]
                    break
            if time.monotonic() - started > timeout:
                break
    finally:
        game.kill()
        game.wait()
        shutil.rmtree(scratch, ignore_errors=True)
    if ready is None:
        sys.exit(f"{dll}: the content build did not finish (exit {game.returncode})")
    return ready, steps


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--game", action="append", default=[], help="LABEL=PATH of a built Mirelle.dll (default: this tree's Release build)")
    ap.add_argument("--runs", type=int, default=5, help="cold starts per build")
    ap.add_argument("--timeout", type=float, default=120)
    args = ap.parse_args()
    games = [tuple(g.split("=", 1)) for g in args.game] or [("game", GAME)]
    server, display = start_display()
    times = {label: [] for label, _ in games}
    try:
        for run in range(args.runs):
            for label, dll in games:
                load = os.getloadavg()[0]
                ready, steps = cold_start(dll, display, args.timeout)
                times[label].append(ready)
                print(f"{label} run {run + 1}: {ready:.2f} s (load {load:.1f}); steps at {' '.join(f'{s:.2f}' for s in steps)}", flush=True)
    finally:
        server.terminate()
        server.wait()
    for label, values in times.items():
        print(f"{label}: median {statistics.median(values):.2f} s over {len(values)} runs ({' '.join(f'{v:.2f}' for v in values)})")


if __name__ == "__main__":
    main()
