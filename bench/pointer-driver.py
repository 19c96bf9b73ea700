#!/usr/bin/env python3
"""Drives the pointer for bench/measure through XTest, on its own clock.

  pointer-driver.py drag X0 Y0      held drag over the level-1 board of a window at (X0, Y0) on the screen,
                                    a move every 8 ms, so that every frame at 60 a second sees the pointer move
  pointer-driver.py latency X0 Y0 N held on the top-left tile and its right-hand neighbour, N moves on to
                                    the third tile of the row and back, apart by 100-117 ms (so that they
                                    fall at every phase of a frame); prints the wall time of each move onto
                                    the third tile (each one lengthens the selection, as a drag does, and
                                    each move back shortens it again), in unix ms, one a line
  pointer-driver.py find X0 Y0 C0 R0 C1 R1
                                    a find: held from the tile at column C0, row R0 (from the top) to the
                                    tile at C1, R1 in six moves, released there
"""
import ctypes
import random
import sys
import time

x11 = ctypes.CDLL("libX11.so.6")
xtst = ctypes.CDLL("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
xtst.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
xtst.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
display = x11.XOpenDisplay(None)
if not display:
    sys.exit("no display")


def tile(col, row):
    # The level-1 board at the default 540 x 960: tile centres 60 px apart from (90, 175).
    return 90 + 60 * col, 175 + 60 * row


def move(x, y):
    xtst.XTestFakeMotionEvent(display, -1, x0 + x, y0 + y, 0)
    x11.XFlush(display)


def button(down):
    xtst.XTestFakeButtonEvent(display, 1, 1 if down else 0, 0)
    x11.XSync(display, 0)


def sleep_until(t):
    rest = t - time.monotonic()
    if rest > 0:
        time.sleep(rest)


mode, x0, y0 = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
x, y = tile(int(sys.argv[4]), int(sys.argv[5])) if mode == "find" else tile(0, 0)
move(x, y)
time.sleep(0.05)
button(True)
time.sleep(0.05)
if mode == "drag":
    step = 0.008
    due = time.monotonic()
    for target in [(6, 0), (6, 6), (0, 6), (6, 6), (0, 0)]:
        tx, ty = tile(*target)
        steps = (abs(tx - x) + abs(ty - y)) // 3 + 1
        for i in range(1, steps + 1):
            due += step
            sleep_until(due)
            move(x + (tx - x) * i // steps, y + (ty - y) * i // steps)
        x, y = tx, ty
elif mode == "find":
    tx, ty = tile(int(sys.argv[6]), int(sys.argv[7]))
    for i in range(1, 7):
        time.sleep(0.03)
        move(x + (tx - x) * i // 6, y + (ty - y) * i // 6)
    time.sleep(0.05)
else:
    rng = random.Random(1)
    # Back onto the first tile would keep the selection (the first tile holds it), so the moves go one further.
    move(*tile(1, 0))
    time.sleep(0.3)
    for k in range(int(sys.argv[4])):
        time.sleep(0.100 + rng.random() * 0.017)
        to = tile(2, 0) if k % 2 == 0 else tile(1, 0)
        at = time.time() * 1000
        move(*to)
        if k % 2 == 0:
            print(f"{at:.2f}", flush=True)
button(False)
