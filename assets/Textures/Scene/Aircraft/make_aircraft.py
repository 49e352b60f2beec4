#!/usr/bin/env python3
"""Writes the top-down aircraft pictures of the airport scene beside this script.

Every airplane is drawn nose up on a view box 100 long, as wide as its wingspan (so the box has the aircraft's
own proportions), in three files: <Name>.svg (the airframe in its own colours), <Name>-livery.svg (the parts the
game paints in the colour of the aircraft's rarity, drawn in white so a tint colours them) and nothing else; the
shadow is the airframe tinted dark. Helicopters the same, on a box as wide as their cabin and skids. Propellers
and rotors are pictures of their own, turned by the game. Run it again after changing a model; the game reads
only the .svg files.
"""
import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))

INK = "#3E4A56"
SKIN = "#F7F5F0"
WING = "#DCE0E5"
ENGINE = "#9AA4AF"
INTAKE = "#46505C"
GLASS = "#2F3B4A"
STROKE = 0.7


def svg(width, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width:g} 100" width="{width * 4:g}" height="400">\n'
            f'{body}</svg>\n')


def group(fill, parts, stroke=True):
    edge = f' stroke="{INK}" stroke-width="{STROKE}" stroke-linejoin="round"' if stroke else ""
    return f'<g fill="{fill}"{edge}>\n' + "".join(f"  {p}\n" for p in parts) + "</g>\n"


def poly(points):
    return '<path d="M' + " L".join(f"{x:.2f} {y:.2f}" for x, y in points) + ' Z"/>'


def mirrored(cx, half):
    """A closed outline from its right half (x offsets from the centre line, top to bottom)."""
    right = [(cx + dx, y) for dx, y in half]
    left = [(cx - dx, y) for dx, y in reversed(half)]
    return poly(right + left)


def fuselage(cx, width, nose, tail, pointy=False):
    w = width / 2
    n = 9 if pointy else 4.5
    half = [(0.0, nose), (w * 0.55, nose + n * 0.35), (w * 0.9, nose + n), (w, nose + n * 1.8), (w, tail - 16),
            (w * 0.55, tail - 4), (w * 0.2, tail)]
    return mirrored(cx, half)


def wing(cx, root_y, root_chord, span_half, sweep, tip_chord, root_x):
    half = [(root_x, root_y), (span_half, root_y + sweep), (span_half, root_y + sweep + tip_chord),
            (root_x, root_y + root_chord)]
    right = poly([(cx + x, y) for x, y in half])
    left = poly([(cx - x, y) for x, y in half])
    return [right, left]


def pods(cx, places, length, width):
    out = []
    for x, y in places:
        for side in (1, -1):
            out.append(f'<rect x="{cx + side * x - width / 2:.2f}" y="{y:.2f}" width="{width:.2f}" height="{length:.2f}" '
                       f'rx="{width / 2:.2f}"/>')
    return out


def intakes(cx, places, width):
    return [f'<rect x="{cx + side * x - width * 0.35:.2f}" y="{y - 0.2:.2f}" width="{width * 0.7:.2f}" '
            f'height="{width * 0.45:.2f}" rx="{width * 0.3:.2f}"/>' for x, y in places for side in (1, -1)]


def cockpit(cx, nose, width, pointy=False):
    y = nose + (8 if pointy else 3.6)
    w = width * 0.34
    return [f'<path d="M{cx - w:.2f} {y + 2.6:.2f} Q{cx:.2f} {y - 1.4:.2f} {cx + w:.2f} {y + 2.6:.2f} '
            f'L{cx + w * 0.8:.2f} {y + 3.6:.2f} Q{cx:.2f} {y + 1.4:.2f} {cx - w * 0.8:.2f} {y + 3.6:.2f} Z"/>']


def airplane(name, span, fw, wing_y, chord, sweep, tip, tail_span, engines=(), engine_len=12, engine_w=5,
             rear_engines=(), nose=2.0, tail=98.0, pointy=False, floats=False, delta=False, t_tail=False,
             decks=False):
    cx = span / 2
    frame = []
    lower = []
    if floats:
        lower += pods(cx, [(fw * 1.6, 18)], 62, fw * 0.75)
    if delta:
        frame += [poly([(cx, 26), (cx + span / 2 - 1, 86), (cx + span / 2 - 4, 92), (cx, 88), (cx - span / 2 + 4, 92),
                        (cx - span / 2 + 1, 86)])]
    else:
        frame += wing(cx, wing_y, chord, span / 2 - 0.8, sweep, tip, fw * 0.3)
        ty = tail - 16
        frame += wing(cx, ty, 10, tail_span / 2, 6 if sweep > 4 else 2, 5, fw * 0.2)
    livery = []
    engine_parts = pods(cx, engines, engine_len, engine_w) + pods(cx, rear_engines, engine_len, engine_w)
    body = [fuselage(cx, fw, nose, tail, pointy)]
    if decks:
        body.append(f'<rect x="{cx - fw * 0.32:.2f}" y="{nose + 8:.2f}" width="{fw * 0.64:.2f}" height="26" rx="{fw * 0.3:.2f}"/>')
    glass = cockpit(cx, nose, fw, pointy)
    # The livery: a stripe down the spine, the tail plane and fin, the wing tips and the engines' cowlings.
    livery.append(f'<rect x="{cx - fw * 0.16:.2f}" y="{nose + 12:.2f}" width="{fw * 0.32:.2f}" height="{tail - nose - 20:.2f}" '
                  f'rx="{fw * 0.16:.2f}"/>')
    livery.append(f'<path d="M{cx - 1.4:.2f} {tail - 22:.2f} L{cx + 1.4:.2f} {tail - 22:.2f} L{cx + 0.9:.2f} {tail - 0.5:.2f} '
                  f'L{cx - 0.9:.2f} {tail - 0.5:.2f} Z"/>')
    if not delta:
        ty = tail - 16
        ts = 6 if sweep > 4 else 2
        for side in (1, -1):
            x0 = cx + side * (tail_span / 2 - 5)
            x1 = cx + side * (tail_span / 2)
            livery.append(poly([(x0, ty + ts * 0.7), (x1, ty + ts), (x1, ty + ts + 5), (x0, ty + ts * 0.7 + 6)]))
            wx0 = cx + side * (span / 2 - 6)
            wx1 = cx + side * (span / 2 - 0.8)
            livery.append(poly([(wx0, wing_y + sweep * 0.9), (wx1, wing_y + sweep), (wx1, wing_y + sweep + tip),
                                (wx0, wing_y + sweep * 0.9 + tip * 1.15)]))
    else:
        for side in (1, -1):
            livery.append(poly([(cx + side * (span / 2 - 9), 80), (cx + side * (span / 2 - 1), 86),
                                (cx + side * (span / 2 - 4), 92), (cx + side * (span / 2 - 11), 90)]))
    for x, y in list(engines) + list(rear_engines):
        for side in (1, -1):
            livery.append(f'<rect x="{cx + side * x - engine_w / 2:.2f}" y="{y + engine_len * 0.55:.2f}" '
                          f'width="{engine_w:.2f}" height="{engine_len * 0.3:.2f}"/>')
    picture = (group(ENGINE, lower) + group(WING, frame) + group(ENGINE, engine_parts) +
               group(INTAKE, intakes(cx, list(engines) + list(rear_engines), engine_w), stroke=False) +
               group(SKIN, body) + group(GLASS, glass, stroke=False))
    if t_tail:
        picture += group(INK, [f'<rect x="{cx - 0.7:.2f}" y="{tail - 21:.2f}" width="1.4" height="20" rx="0.7"/>'], stroke=False)
    write(name, span, picture)
    write(name + "-livery", span, group("#FFFFFF", livery, stroke=False))


def helicopter(name, width, cabin_w, cabin_len, skids=True, wheels=False, tilt=False):
    cx = width / 2
    parts = []
    lower = []
    livery = []
    if tilt:
        lower.append(f'<rect x="{1:.2f}" y="34" width="{width - 2:.2f}" height="11" rx="3"/>')
        for side in (1, -1):
            lower.append(f'<rect x="{cx + side * (width / 2 - 5) - 4:.2f}" y="28" width="8" height="22" rx="4"/>')
        parts.append(fuselage(cx, cabin_w, 2, 98))
        parts.append(poly([(cx - 16, 84), (cx + 16, 84), (cx + 16, 90), (cx - 16, 90)]))
        livery.append(f'<rect x="{cx - cabin_w * 0.18:.2f}" y="18" width="{cabin_w * 0.36:.2f}" height="66" rx="2"/>')
        for side in (1, -1):
            livery.append(f'<rect x="{cx + side * (width / 2 - 5) - 4:.2f}" y="38" width="8" height="6"/>')
    else:
        if skids:
            span = cabin_w + 6
            for y in (16, cabin_len - 4):
                lower.append(f'<rect x="{cx - span / 2:.2f}" y="{y:.2f}" width="{span:.2f}" height="2"/>')
            for side in (1, -1):
                x = cx + side * (cabin_w / 2 + 3)
                lower.append(f'<rect x="{x - 1.5:.2f}" y="10" width="3" height="{cabin_len + 4:.2f}" rx="1.5"/>')
        if wheels:
            for x, y in ((cx, 6), (cx - cabin_w / 2 - 1.5, cabin_len - 8), (cx + cabin_w / 2 + 1.5, cabin_len - 8)):
                lower.append(f'<rect x="{x - 1.6:.2f}" y="{y:.2f}" width="3.2" height="6" rx="1.4"/>')
        boom_w = cabin_w * 0.22
        parts.append(f'<rect x="{cx - boom_w / 2:.2f}" y="{cabin_len - 6:.2f}" width="{boom_w:.2f}" '
                     f'height="{94 - cabin_len:.2f}" rx="{boom_w / 2:.2f}"/>')
        parts.append(f'<rect x="{cx - 9:.2f}" y="80" width="18" height="5" rx="2"/>')
        parts.append(f'<ellipse cx="{cx:.2f}" cy="{2 + cabin_len / 2:.2f}" rx="{cabin_w / 2:.2f}" ry="{cabin_len / 2:.2f}"/>')
        # The tail rotor stands on the right of the fin.
        parts.append(f'<rect x="{cx + boom_w / 2:.2f}" y="88" width="5" height="10" rx="1.5"/>')
        livery.append(f'<path d="M{cx - cabin_w / 2 + 1:.2f} {2 + cabin_len * 0.62:.2f} '
                      f'Q{cx:.2f} {2 + cabin_len * 0.78:.2f} {cx + cabin_w / 2 - 1:.2f} {2 + cabin_len * 0.62:.2f} '
                      f'L{cx + cabin_w / 2 - 3:.2f} {2 + cabin_len * 0.86:.2f} Q{cx:.2f} {2 + cabin_len:.2f} '
                      f'{cx - cabin_w / 2 + 3:.2f} {2 + cabin_len * 0.86:.2f} Z"/>')
        livery.append(f'<rect x="{cx - 9:.2f}" y="80" width="18" height="5" rx="2"/>')
        livery.append(f'<rect x="{cx - boom_w / 2:.2f}" y="{cabin_len + 6:.2f}" width="{boom_w:.2f}" height="8"/>')
    glass = [f'<path d="M{cx - cabin_w * 0.38:.2f} {cabin_len * 0.28 + 2:.2f} Q{cx:.2f} {-2 if not tilt else 2:.2f} '
             f'{cx + cabin_w * 0.38:.2f} {cabin_len * 0.28 + 2:.2f} Q{cx:.2f} {cabin_len * 0.2:.2f} '
             f'{cx - cabin_w * 0.38:.2f} {cabin_len * 0.28 + 2:.2f} Z"/>']
    if tilt:
        glass = cockpit(cx, 2, cabin_w)
    picture = group(ENGINE if not tilt else WING, lower) + group(SKIN, parts) + group(GLASS, glass, stroke=False)
    write(name, width, picture)
    write(name + "-livery", width, group("#FFFFFF", livery, stroke=False))


def rotor(name, blades, blade_width, hub, with_tips=True):
    """Blades from a hub in the middle of a 100 by 100 box, the first pointing up."""
    parts = []
    for i in range(blades):
        a = 360 / blades * i
        parts.append(f'<rect x="{50 - blade_width / 2:.2f}" y="1" width="{blade_width:.2f}" height="49" '
                     f'rx="{blade_width / 2:.2f}" transform="rotate({a:.1f} 50 50)"/>')
    tips = []
    if with_tips:
        for i in range(blades):
            a = 360 / blades * i
            tips.append(f'<rect x="{50 - blade_width / 2:.2f}" y="1" width="{blade_width:.2f}" height="6" '
                        f'rx="{blade_width / 2:.2f}" transform="rotate({a:.1f} 50 50)"/>')
    body = group("#4A525C", parts) + group("#F2C14E", tips, stroke=False)
    body += group("#2E3440", [f'<circle cx="50" cy="50" r="{hub:g}"/>'])
    write(name, 100, body)


def disc(name):
    """The blur of a turning rotor: a faint filled circle with a thin ring."""
    body = ('<circle cx="50" cy="50" r="49" fill="#E8ECF0" fill-opacity="0.28" stroke="#4A525C" '
            'stroke-opacity="0.35" stroke-width="0.8"/>\n')
    write(name, 100, body)


def write(name, width, body):
    with open(os.path.join(HERE, name + ".svg"), "w", encoding="utf-8") as file:
        file.write(svg(width, body))


def main():
    # name, wingspan, fuselage width, wing position, chord, sweep, tip chord, tail span and engines.
    airplane("Propliner", 118, 11, 34, 15, 0, 10, 38, engines=[(24, 29)], engine_len=15, engine_w=5.5)
    airplane("CommuterTurboprop", 124, 9.5, 36, 12, 0, 8, 34, engines=[(19, 31)], engine_len=14, engine_w=5, t_tail=True)
    airplane("SeaplaneShuttle", 112, 10, 30, 14, 0, 10, 36, floats=True)
    airplane("RegionalJet", 92, 9, 40, 17, 9, 6, 30, rear_engines=[(7.5, 68)], engine_len=13, engine_w=5.5, t_tail=True)
    airplane("BusinessJet", 84, 9, 44, 16, 11, 6, 30, rear_engines=[(7.5, 64)], engine_len=12, engine_w=5,
             pointy=True, t_tail=True)
    airplane("NarrowBody", 96, 9.5, 36, 20, 14, 6, 32, engines=[(18, 34)], engine_len=13, engine_w=6)
    airplane("StretchNarrowBody", 86, 8, 38, 18, 13, 5, 28, engines=[(16, 36)], engine_len=11, engine_w=5.5)
    airplane("WideBody", 104, 12, 34, 22, 15, 6, 36, engines=[(21, 32)], engine_len=15, engine_w=8)
    airplane("LongHaulTwin", 112, 11, 35, 20, 17, 4, 34, engines=[(20, 33)], engine_len=15, engine_w=8)
    airplane("DoubleDecker", 106, 15, 33, 23, 14, 6, 38, engines=[(17, 32), (33, 38)], engine_len=13, engine_w=6.5,
             decks=True)
    airplane("SupersonicLiner", 52, 7, 0, 0, 0, 0, 0, rear_engines=[(6, 70), (11, 72)], engine_len=14, engine_w=4.5,
             pointy=True, delta=True)
    helicopter("SightseeingHelicopter", 40, 26, 36)
    helicopter("AirTaxi", 38, 22, 40)
    helicopter("ExecutiveHelicopter", 40, 26, 46, skids=False, wheels=True)
    helicopter("TiltrotorShuttle", 100, 14, 90, skids=False, tilt=True)
    rotor("Rotor2", 2, 5, 5)
    rotor("Rotor3", 3, 5, 5)
    rotor("Rotor4", 4, 4.5, 6)
    rotor("Propeller2", 2, 9, 9, with_tips=True)
    rotor("Propeller3", 3, 9, 9, with_tips=True)
    disc("RotorDisc")


if __name__ == "__main__":
    main()
