#!/usr/bin/env python3
"""Folds the output of run.sh into one line per scene: first frame, and frame / draw / present / wait p50, p99 and max of each run, with the draw calls and uploads a frame."""
import re
import sys

rows = {}
scene = None
section = None
for line in open(sys.argv[1]) if len(sys.argv) > 1 else sys.stdin:
    m = re.match(r'== (\w+), run (\d+)', line)
    if m:
        scene = m.group(1)
        continue
    m = re.match(r'timings: first frame (\d+) ms', line)
    if m:
        rows.setdefault((scene, 'first frame ms'), []).append(m.group(1))
    m = re.match(r'timings:\s+cpu\s+([\d.]+) ms', line)
    if m and section != 'Splash':
        rows.setdefault((scene, 'cpu ms a frame'), []).append(m.group(1))
    m = re.match(r'timings: (\w+): (\d+) frames', line)
    if m:
        section = m.group(1)
        continue
    m = re.match(r'timings:\s+(frame|draw|present|wait|draws|uploads)\s+([\d.]+)\s+([\d.]+)\s+([\d.]+)\s*([\d.]*)', line)
    if m and section != 'Splash':
        peak = f'/{m.group(5)}' if m.group(5) else ''
        rows.setdefault((scene, m.group(1) + ' p50/p99/max'), []).append(f'{m.group(2)}/{m.group(4)}{peak}')
for (scene, what), values in rows.items():
    print(f'{scene:8} {what:16} ' + '  '.join(values))
