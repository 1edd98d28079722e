#!/usr/bin/env python3
"""Synthesises the game's sounds into src/Zintaro/Sounds. Every run writes the same bytes.

All notes come from one pentatonic scale, so sounds that overlap in play still agree with each other.
"""

import math
import random
import struct
import wave
from pathlib import Path

RATE_HZ = 44100
OUTPUT = Path(__file__).resolve().parent.parent / "src" / "Zintaro" / "Sounds"

SCALE_SEMITONES = (0, 2, 4, 7, 9)
ROOT_HZ = 523.25

# Loudness in dBFS: a sound that comes in swarms stays in the background, a reward stands out.
FAINT, SOFT, NORMAL, PROUD = -31, -25, -21, -18
PEAK_LIMIT = 0.7

# The partials of an instrument: (multiple of the pitch, strength, share of the ring time).
MARIMBA = ((1, 1, 1), (4, 0.22, 0.3), (9.2, 0.03, 0.12))
BELL = ((1, 1, 1), (2, 0.28, 0.6), (3, 0.1, 0.4), (4.2, 0.04, 0.2))
WOOD = ((1, 1, 1), (2.4, 0.35, 0.5), (4.1, 0.1, 0.3))
COIN = ((1, 1, 1), (2.76, 0.2, 0.5))
BUBBLE = ((1, 1, 1), (2, 0.08, 0.6))


def pitch(step):
    """The frequency of a step of the scale: 0 is the root, 5 the octave above it."""
    octave, degree = divmod(step, len(SCALE_SEMITONES))
    return ROOT_HZ * 2 ** (octave + SCALE_SEMITONES[degree] / 12)


def note(instrument, step, seconds, gain=1.0, slide=0):
    """One struck note that has died away after `seconds`, sliding into its pitch from `slide` semitones off."""
    samples = [0.0] * int(seconds * RATE_HZ)
    for multiple, strength, ring in instrument:
        frequency = pitch(step) * multiple
        if frequency > 10000:
            continue
        phase = 0.0
        for i in range(len(samples)):
            time = i / RATE_HZ
            phase += math.tau * frequency * 2 ** (slide / 12 * math.exp(-time / 0.02)) / RATE_HZ
            samples[i] += gain * strength * math.sin(phase) * math.exp(-6 * time / (seconds * ring))
    return faded(samples, 0.003, seconds / 4)


def air(seconds, from_hz, to_hz, gain=1.0):
    """A breath of noise that swells and fades while its band sweeps between two frequencies."""
    noise = random.Random(1)
    count = int(seconds * RATE_HZ)
    samples = []
    low = band = smooth = 0.0
    for i in range(count):
        progress = i / count
        tuning = 2 * math.sin(math.pi * from_hz * (to_hz / from_hz) ** progress / RATE_HZ)
        low += tuning * band
        band += tuning * (2 * noise.random() - 1 - low - 0.5 * band)
        smooth += tuning * (band - smooth)
        samples.append(gain * smooth * math.sin(math.pi * progress) ** 2)
    return samples


def mix(*layers):
    """Adds up layers, each a pair of its start in seconds and its samples."""
    result = [0.0] * max(int(start * RATE_HZ) + len(samples) for start, samples in layers)
    for start, samples in layers:
        for i, sample in enumerate(samples, int(start * RATE_HZ)):
            result[i] += sample
    return result


def run(instrument, steps, gap, seconds, gain=1.0):
    """Notes one after the other, `gap` seconds apart."""
    return mix(*((i * gap, note(instrument, step, seconds, gain)) for i, step in enumerate(steps)))


def room(samples):
    """A few quiet echoes, which give the longer sounds some space."""
    echoes = ((0, 1), (0.067, 0.16), (0.109, 0.1), (0.173, 0.06))
    return mix(*((delay, [gain * sample for sample in samples]) for delay, gain in echoes))


def faded(samples, in_seconds, out_seconds):
    """Starts and ends in silence, so that nothing clicks."""
    def ramp(i, seconds):
        return math.sin(math.pi / 2 * min(1, i / (seconds * RATE_HZ))) ** 2

    last = len(samples) - 1
    return [sample * ramp(i, in_seconds) * ramp(last - i, out_seconds) for i, sample in enumerate(samples)]


def levelled(samples, loudness):
    """Scales a sound so that its loudest 50 ms have the given RMS level."""
    window = RATE_HZ // 20
    starts = range(0, len(samples), window // 4)
    power = max(sum(sample * sample for sample in samples[start:start + window]) for start in starts) / window
    gain = min(10 ** (loudness / 20) / math.sqrt(power), PEAK_LIMIT / max(map(abs, samples)))
    return [gain * sample for sample in samples]


def played_word(length):
    """One rising note for each letter; long words end in a chime."""
    gap = 0.055
    layers = [(0, run(MARIMBA, range(length), gap, 0.4))]
    chime = {5: (5,), 6: (5, 8), 7: (5, 8, 10)}.get(length)
    if chime:
        layers.append((length * gap, run(BELL, chime, gap, 0.8, 0.7)))
    return room(mix(*layers))


def countdown():
    """The last five seconds of a turn: a tick and a tock in each, rising and growing louder."""
    ticks = [(second, note(WOOD, second, 0.16, 0.6 + 0.1 * second)) for second in range(5)]
    tocks = [(second + 0.5, note(WOOD, -2, 0.1, 0.3 + 0.05 * second)) for second in range(5)]
    return mix(*ticks, *tocks)


def coins(count):
    """A handful of coins that land over the time in which a reward is counted."""
    scatter = random.Random(count)
    gap = min(0.09, 0.75 / count)
    clinks = [((i + 0.4 * scatter.random()) * gap, note(COIN, 7 + i * 3 % 5, 0.25, 0.6)) for i in range(1, count)]
    return room(mix((0, note(COIN, 8, 0.25, 0.6)), *clinks, (count * gap, run(BELL, (5, 10), 0.03, 0.6, 0.6))))


def fanfare(lead_in, chord, gap):
    """A marimba phrase that lands on a chord of bells over a bass note."""
    landing = len(lead_in) * gap
    return room(mix(
        (0, run(MARIMBA, lead_in, gap, 0.45)),
        (landing, run(BELL, chord, 0.025, 1.3, 0.5)),
        (landing, note(MARIMBA, chord[0] - 5, 1.0, 0.7))))


def game_sounds():
    return {
        "tile_show": (FAINT, note(WOOD, -2, 0.09, slide=2)),
        "tile_add": (FAINT, note(BUBBLE, 2, 0.12, slide=-7)),
        "tile_bonus": (SOFT, run(BELL, (5, 8), 0.06, 0.4)),
        "chip_pick": (SOFT, note(MARIMBA, 0, 0.16, slide=-1)),
        "tile_select": (SOFT, note(BELL, 5, 0.3)),
        "tile_select_invalid": (SOFT, note(MARIMBA, -4, 0.18, slide=3)),
        "best_word": (NORMAL, room(run(BELL, (5, 7, 8, 10), 0.045, 0.55))),
        **{f"play_word_{length}": (NORMAL + (length - 3) * 0.75, played_word(length)) for length in range(3, 8)},
        "word_invalid": (SOFT, run(MARIMBA, (-3, -5), 0.09, 0.22)),
        "hint": (NORMAL, room(mix((0, air(0.3, 900, 3200, 0.6)), (0.03, run(BELL, (4, 6, 9), 0.08, 0.65))))),
        "rewind": (NORMAL, mix((0, air(0.3, 2400, 450)), (0, run(MARIMBA, (4, 3, 1, -1), 0.05, 0.22)))),
        "timer_final": (NORMAL, countdown()),
        "turn_start": (NORMAL, room(mix((0, run(MARIMBA, (-2, 0), 0.1, 0.3)), (0.2, run(BELL, (3, 5), 0.01, 0.7, 0.6))))),
        "turn_end": (NORMAL, fanfare((5, 3), (0, 3), 0.12)),
        "board_cleared": (PROUD, fanfare((0, 2, 3, 5, 7), (5, 8, 10), 0.07)),
    }


def ui_sounds():
    return {
        "button_click": (SOFT, note(MARIMBA, 1, 0.1, slide=-3)),
        "button_new_game": (NORMAL, run(MARIMBA, (0, 2, 3), 0.06, 0.25)),
        "tick": (FAINT, note(WOOD, 5, 0.05)),
        "whoosh": (FAINT, air(0.3, 400, 1900)),
        "approve": (NORMAL, room(run(BELL, (3, 5), 0.09, 0.55))),
        "deny": (NORMAL, run(MARIMBA, (-1, -3), 0.11, 0.28)),
        "popup_alert": (SOFT, room(run(MARIMBA, (1, 3), 0.07, 0.32))),
        "marker_show": (SOFT, mix((0, note(BUBBLE, 2, 0.14, slide=-7)), (0.07, note(BELL, 4, 0.4, 0.6)))),
        "chat_send": (SOFT, mix((0, air(0.14, 700, 2200, 0.6)), (0.03, note(BUBBLE, 4, 0.14, slide=-10)))),
        "chat_receive": (SOFT, mix((0, note(BUBBLE, 5, 0.14, slide=-4)), (0.08, note(BUBBLE, 3, 0.24, slide=-4)))),
        "score_count": (FAINT, note(MARIMBA, 3, 0.07)),
        "coin_single": (FAINT, note(COIN, 8, 0.1)),
        "coins_few": (NORMAL, coins(3)),
        "coins_more": (NORMAL, coins(8)),
        "coins_most": (PROUD, coins(16)),
        "received_item": (SOFT, run(BELL, (3, 7), 0.05, 0.35)),
        "match_result_jingle": (NORMAL, fanfare((-2, 0, 1), (3, 6), 0.11)),
        "match_result_round_won": (NORMAL, run(BELL, (5, 8), 0.02, 0.4)),
        "match_result_round_lost": (NORMAL, note(MARIMBA, -3, 0.35, slide=2)),
        "match_result_end": (SOFT, mix((0, note(BUBBLE, -2, 0.2, slide=-12)), (0, air(0.5, 2600, 900, 0.6)))),
        "match_won": (PROUD, fanfare((0, 2, 3, 5, 3), (5, 7, 8, 10), 0.11)),
        "match_lost": (NORMAL, fanfare((2, 1, 0), (-1, 0, 2), 0.19)),
        "match_draw": (NORMAL, fanfare((0, 3, 0), (1, 3), 0.14)),
    }


def write(path, samples):
    path.parent.mkdir(parents=True, exist_ok=True)
    with wave.open(str(path), "wb") as file:
        file.setnchannels(1)
        file.setsampwidth(2)
        file.setframerate(RATE_HZ)
        file.writeframes(struct.pack(f"<{len(samples)}h", *(round(32767 * sample) for sample in samples)))


def main():
    for group, sounds in (("Game", game_sounds()), ("UI", ui_sounds())):
        for name, (loudness, samples) in sounds.items():
            write(OUTPUT / group / f"{name}.wav", levelled(samples, loudness))


if __name__ == "__main__":
    main()
