#!/usr/bin/env python3
"""Runs a harness command with MEMTRACE=1 and reads its resident memory every 2 ms from outside, printing
each new high (by 0.5 MB) beside the last step the run marked.   bench/memtrace.py dotnet Bench.dll harness window 300"""
import os, subprocess, sys, time, threading

env = dict(os.environ, MEMTRACE="1")
p = subprocess.Popen(sys.argv[1:], env=env, stderr=subprocess.PIPE, text=True)
marks = []
def read():
    for line in p.stderr:
        if line.startswith("mark "):
            marks.append(line.split(" ", 1)[1].strip())
threading.Thread(target=read, daemon=True).start()
high = 0
while p.poll() is None:
    try:
        with open(f"/proc/{p.pid}/status") as f:
            for line in f:
                if line.startswith("VmRSS:"):
                    rss = int(line.split()[1])
    except OSError:
        break
    if rss > high + 512:
        high = rss
        print(f"rss_mb={rss / 1024:.1f} at {marks[-1] if marks else 'start'}", flush=True)
    time.sleep(0.002)
p.wait()
print(f"high_mb={high / 1024:.1f}")
