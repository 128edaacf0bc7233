#!/usr/bin/env python3
"""Measures the game's window against the floor program, side by side on one virtual display.

Runs, interleaved so that machine load hits both alike: the game's --bench-frames on each screen, then
the floor program drawing the same amount (as many quads, covering as many pixels in all, as the game
drew there) and the ratio of the two, and once more with the game's plain shapes (panels, dimmers) added
to the floor as plain rectangles of their area; --bench-startup against the floor's launch-to-first-frame
(medians over the runs), and the game's resident memory at home after 30 s.
Give --game more than once (LABEL=PATH to a built Mirelle.dll) to compare builds in the same run.
"""
import argparse
import math
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

from virtual_display import resident_mb, start_display

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
UNMEASURED_STARTS = 3
FLOOR = os.path.join(ROOT, "tools", "Mirelle.Floor", "bin", "Release", "net10.0", "Mirelle.Floor.dll")
GAME = os.path.join(ROOT, "src", "Mirelle.Desktop", "bin", "Release", "net10.0", "Mirelle.dll")


def figures(text):
    out = {}
    for line in text.splitlines():
        parts = line.split()
        if len(parts) == 2:
            try:
                out[parts[0]] = float(parts[1])
            except ValueError:
                out[parts[0]] = parts[1]
    return out


def run(cmd, env, timeout=300):
    p = subprocess.run(cmd, env=env, capture_output=True, text=True, timeout=timeout)
    if p.returncode != 0:
        sys.exit(f"failed ({p.returncode}): {' '.join(cmd)}\n{p.stderr[-2000:]}")
    return figures(p.stdout)


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--game", action="append", default=[], help="LABEL=PATH of a built Mirelle.dll (default: this tree's Release build)")
    ap.add_argument("--rounds", type=int, default=5, help="interleaved frame-benchmark rounds")
    ap.add_argument("--frames", type=int, default=1500, help="frames per benchmark run")
    ap.add_argument("--screens", default="home,loading")
    ap.add_argument("--startups", type=int, default=10, help="start-up runs per program")
    ap.add_argument("--rss-seconds", type=float, default=30)
    ap.add_argument("--width", type=int, default=540)
    ap.add_argument("--height", type=int, default=960)
    ap.add_argument("--no-build", action="store_true")
    args = ap.parse_args()

    games = [tuple(g.split("=", 1)) for g in args.game] or [("game", GAME)]
    if not args.no_build:
        for project in ("tools/Mirelle.Floor", "src/Mirelle.Desktop"):
            subprocess.run(["dotnet", "build", project, "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True,
                           stdout=subprocess.DEVNULL)

    work = tempfile.mkdtemp(prefix="mirelle-figures-")
    server, display = start_display()
    env = dict(os.environ, DISPLAY=display)
    # One content cache per build: builds with different content share no version, and a build tidies away
    # the versions no copy is using, so a shared cache would make every interleaved start a cold one.
    caches = {path: os.path.join(work, f"cache-{i}") for i, (_, path) in enumerate(games)}
    try:
        def game_cmd(path, *extra):
            data = tempfile.mkdtemp(dir=work)
            # Window settings go to the run's own folder, not the user's.
            return ["env", f"XDG_CACHE_HOME={caches[path]}", f"XDG_CONFIG_HOME={os.path.join(work, 'config')}",
                    "dotnet", path, "--data-dir", data,
                    "--window", f"{args.width}x{args.height}", *extra]

        # The first start builds the content cache; the next two fill software GL's shader cache, which lives
        # beside it. Measured, a start after a fresh cache still compiled shaders in one 30-50 ms frame for two or
        # three starts (one that quits as soon as home takes input seems to leave some unwritten), then never.
        # None of these starts is measured.
        for _, path in games:
            for _ in range(UNMEASURED_STARTS):
                run(game_cmd(path, "--bench-startup"), env, timeout=900)

        def floor(measured, rects, rect_pixels):
            quads = max(1, int(measured["quads"]) - 1)
            side = math.sqrt(max(0.0, measured["quad-pixels"] - args.width * args.height) / quads)
            return run(["dotnet", FLOOR, "--frames", str(args.frames), "--quads", str(quads), "--quad-side", f"{side:.2f}",
                        "--rects", str(round(rects)), "--rect-pixels", f"{rect_pixels:.0f}",
                        "--window", f"{args.width}x{args.height}"], env) | {"side": side, "rects": round(rects)}

        screens = [s for s in args.screens.split(",") if s]
        floor_frames = {s: [] for s in screens}
        shapes_frames = {s: [] for s in screens}
        game_frames = {(g, s): [] for g, _ in games for s in screens}
        for _ in range(args.rounds):
            for s in screens:
                measured = None
                for label, path in games:
                    f = run(game_cmd(path, "--bench-frames", str(args.frames), s), env)
                    game_frames[(label, s)].append(f)
                    if "quad-pixels" in f:
                        measured = f
                if measured is None:
                    sys.exit("no game build printed quad-pixels; list one that does")
                floor_frames[s].append(floor(measured, 0, 0))
                # The same again with the game's plain shapes (panels, dimmers) drawn as plain rectangles of their area.
                shapes_frames[s].append(floor(measured, measured.get("shapes", 0), measured.get("shape-pixels", 0)))

        floor_start, game_start = [], {g: [] for g, _ in games}
        for _ in range(args.startups):
            floor_start.append(run(["dotnet", FLOOR, "--frames", "1"], env)["first-frame-ms"])
            for label, path in games:
                game_start[label].append(run(game_cmd(path, "--bench-startup"), env))

        rss = {}
        for label, path in games:
            p = subprocess.Popen(game_cmd(path), env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            time.sleep(args.rss_seconds)
            rss[label] = resident_mb(p.pid) if p.poll() is None else float("nan")
            p.terminate()
            p.wait(timeout=30)
    finally:
        server.terminate()
        server.wait()
        shutil.rmtree(work, ignore_errors=True)

    med = statistics.median
    keys = ("update-ms", "submit-ms", "raster-swap-ms", "draw-calls", "texture-switches", "quads", "quad-pixels",
            "shapes", "shape-pixels", "culled", "alloc-bytes-per-frame", "render-alloc-bytes-per-frame")
    for s in screens:
        fl, fs = floor_frames[s], shapes_frames[s]
        floor_ms = med(f["median-ms"] for f in fl)
        shapes_ms = med(f["median-ms"] for f in fs)
        print(f"{s} floor: {fl[0]['quads']:.0f} quads of {med(f['side'] for f in fl):.1f} px + 1 picture, "
              f"median {floor_ms:.3f} ms, p99 {med(f['p99-ms'] for f in fl):.3f} ms")
        print(f"{s} floor with the shapes: the same and {fs[0]['rects']} plain rectangles, "
              f"median {shapes_ms:.3f} ms, p99 {med(f['p99-ms'] for f in fs):.3f} ms")
        for label, _ in games:
            runs = game_frames[(label, s)]
            ms = med(r["median-ms"] for r in runs)
            extra = " ".join(f"{k} {med(r[k] for r in runs):g}" for k in keys if k in runs[0])
            print(f"{s} {label}: median {ms:.3f} ms, p99 {med(r['p99-ms'] for r in runs):.3f} ms, "
                  f"{ms / floor_ms:.2f} x floor, {ms / shapes_ms:.2f} x floor with shapes; {extra}")
    print(f"(medians of {args.rounds} interleaved runs of {args.frames} frames each)")
    if args.startups > 0:
        fs = med(floor_start)
        print(f"floor: launch to first frame {fs:.0f} ms (median of {args.startups})")
    for label, _ in games:
        if args.startups > 0:
            runs = game_start[label]
            gs = med(r["first-frame-ms"] for r in runs)
            print(f"{label}: launch to first frame {gs:.0f} ms, {gs / fs:.2f} x floor (median of {args.startups})")
            if "loading-art-ms" in runs[0]:
                art = med(r["loading-art-ms"] for r in runs)
                print(f"{label}: launch to the loading screen's art {art:.0f} ms, {art / fs:.2f} x floor; "
                      f"home takes input {med(r['home-input-ms'] for r in runs):.0f} ms; longest frame after the first "
                      f"{med(r['longest-frame-ms'] for r in runs):.0f} ms (worst {max(r['longest-frame-ms'] for r in runs):.0f}), "
                      f"frames over 50 ms {med(r['long-frames'] for r in runs):g} (medians of {args.startups})")
        print(f"{label}: resident at home after {args.rss_seconds:.0f} s: {rss[label]:.0f} MB")


if __name__ == "__main__":
    main()
