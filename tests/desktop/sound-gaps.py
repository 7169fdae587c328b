#!/usr/bin/env python3
"""Reads a raw recording (signed 16-bit little-endian, interleaved stereo) of what the game played and reports its
loudness and every silent gap longer than the limit between the first and the last sound, which is where the music
plays without a break. A gap is a run of frames in which both channels stay within one step of zero: the digital
silence a device plays when its stream runs dry (the game's music never falls that quiet while it plays).

Usage: sound-gaps.py FILE [--rate 44100] [--gap-ms 2] [--skip-s 0]
Prints one summary line starting with "sound:" and one line per gap; exits 0 (the caller judges the numbers).
"""
import argparse
import array
import math
import sys


def analyse(samples, rate, gap_ms, skip_s, quiet=1):
    frames = len(samples) // 2
    start_frame = int(skip_s * rate)
    first = last = None
    peak = 0
    energy = 0.0
    for i in range(start_frame, frames):
        left, right = samples[2 * i], samples[2 * i + 1]
        loud = max(abs(left), abs(right))
        if loud > quiet:
            if first is None:
                first = i
            last = i
    if first is None:
        return None
    gaps = []
    run_start = None
    min_run = gap_ms * rate / 1000.0
    for i in range(first, last + 1):
        left, right = samples[2 * i], samples[2 * i + 1]
        loud = max(abs(left), abs(right))
        peak = max(peak, loud)
        energy += left * left + right * right
        if loud <= quiet:
            if run_start is None:
                run_start = i
        elif run_start is not None:
            if i - run_start > min_run:
                gaps.append((run_start, i - run_start))
            run_start = None
    count = 2 * (last - first + 1)
    rms = math.sqrt(energy / count) / 32768.0
    return first, last, peak / 32768.0, rms, gaps


def db(x):
    return 20 * math.log10(x) if x > 0 else float("-inf")


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("file")
    parser.add_argument("--rate", type=int, default=44100)
    parser.add_argument("--gap-ms", type=float, default=2.0)
    parser.add_argument("--skip-s", type=float, default=0.0)
    args = parser.parse_args()
    samples = array.array("h")
    with open(args.file, "rb") as f:
        samples.frombytes(f.read())
    if sys.byteorder != "little":
        samples.byteswap()
    total = len(samples) / 2 / args.rate
    result = analyse(samples, args.rate, args.gap_ms, args.skip_s)
    if result is None:
        print(f"sound: {total:.1f} s recorded and all of it silent")
        return
    first, last, peak, rms, gaps = result
    longest = max((n for _, n in gaps), default=0) * 1000.0 / args.rate
    print(f"sound: {total:.1f} s recorded, sound from {first / args.rate:.1f} s to {last / args.rate:.1f} s "
          f"({(last - first) / args.rate:.1f} s), peak {db(peak):.1f} dBFS, rms {db(rms):.1f} dBFS, "
          f"gaps over {args.gap_ms:g} ms: {len(gaps)} (longest {longest:.1f} ms)")
    for at, n in gaps:
        print(f"sound: gap at {at / args.rate:.3f} s, {n * 1000.0 / args.rate:.1f} ms")


if __name__ == "__main__":
    main()
