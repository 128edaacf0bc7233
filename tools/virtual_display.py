"""What the window measuring scripts share: a virtual display of their own, and a process's resident memory."""
import os
import subprocess
import sys


def start_display():
    """Starts Xvfb on a free display number; returns the server and the DISPLAY value."""
    r, w = os.pipe()
    server = subprocess.Popen(["Xvfb", "-displayfd", str(w), "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                              pass_fds=(w,), stderr=subprocess.DEVNULL)
    os.close(w)
    number = b""
    while not number.endswith(b"\n"):
        chunk = os.read(r, 16)
        if not chunk:
            sys.exit("Xvfb did not start")
        number += chunk
    os.close(r)
    return server, ":" + number.decode().strip()


def resident_mb(pid):
    """VmRSS of a running process in MB, or NaN once it has gone."""
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                if line.startswith("VmRSS:"):
                    return int(line.split()[1]) * 1024 / 1e6
    except FileNotFoundError:
        pass
    return float("nan")
