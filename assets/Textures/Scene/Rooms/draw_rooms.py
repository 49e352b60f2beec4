#!/usr/bin/env python3
"""Writes the pictures of the rooms: floor patterns, furniture, building sites, machines and bins.

Every picture is seen from straight above. A viewBox unit is a hundredth of a world unit, so the box has the
proportions of the thing on the floor; the scene stretches a picture over the footprint the layout gives it.
One style: soft flat colours, a thin darker outline, a soft shadow down and to the right where things stand up.
Run it from anywhere: python3 draw_rooms.py
"""

import os
import random

HERE = os.path.dirname(os.path.abspath(__file__))

SHADOW = 'fill="#2B2118" fill-opacity="0.18"'
EDGE = 4

WOOD, WOOD_EDGE, WOOD_TOP = "#C08552", "#7F5539", "#E2BE8E"
METAL, METAL_EDGE, METAL_TOP = "#AEB8C2", "#5C677D", "#D5DCE2"
WHITE, WHITE_EDGE = "#F7F4EE", "#B9B0A3"
GLASS, GLASS_EDGE = "#CFE8F3", "#6D9DB5"
LEAF, LEAF_DARK, POT = "#6FA35A", "#3F6B33", "#C9774E"
INK = "#3B2F25"
SCREEN = "#2E3A4B"
GOODS = ["#E76F51", "#F4A261", "#E9C46A", "#2A9D8F", "#457B9D", "#9B5DE5", "#F15BB5"]


def tiled(parts, size=200):
    """Four copies of a seamless square pattern side by side: one picture covers twice the width and depth."""
    return [f'<g transform="translate({x} {y})">' + "".join(parts) + "</g>" for x in (0, size) for y in (0, size)]


def write(folder, name, width, height, body):
    path = os.path.join(HERE, folder, name + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    w, h = round(width * 100), round(height * 100)
    with open(path, "w", encoding="utf-8") as out:
        out.write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n')
        for line in body:
            out.write("  " + line + "\n")
        out.write("</svg>\n")


def rect(x, y, w, h, fill, edge=None, r=0, extra=""):
    stroke = f' stroke="{edge}" stroke-width="{EDGE}"' if edge else ""
    return f'<rect x="{x:g}" y="{y:g}" width="{w:g}" height="{h:g}" rx="{r:g}" fill="{fill}"{stroke}{extra}/>'


def circle(cx, cy, r, fill, edge=None, extra=""):
    stroke = f' stroke="{edge}" stroke-width="{EDGE}"' if edge else ""
    return f'<circle cx="{cx:g}" cy="{cy:g}" r="{r:g}" fill="{fill}"{stroke}{extra}/>'


def line(x1, y1, x2, y2, color, width=4, extra=""):
    return (f'<line x1="{x1:g}" y1="{y1:g}" x2="{x2:g}" y2="{y2:g}" stroke="{color}" stroke-width="{width:g}" '
            f'stroke-linecap="round"{extra}/>')


def shadow_rect(x, y, w, h, r=0):
    return f'<rect x="{x + 5:g}" y="{y + 7:g}" width="{w:g}" height="{h:g}" rx="{r:g}" {SHADOW}/>'


def shadow_circle(cx, cy, r):
    return f'<circle cx="{cx + 5:g}" cy="{cy + 7:g}" r="{r:g}" {SHADOW}/>'


def box(w, h, fill, edge, r=8, inset=6):
    """A standing block filling the picture, with room for its shadow."""
    return [shadow_rect(inset, inset, w - 2 * inset - 5, h - 2 * inset - 5, r),
            rect(inset, inset, w - 2 * inset - 5, h - 2 * inset - 5, fill, edge, r)]


# Floors: see-through patterns laid over the room's own floor colour, drawn two world units square and laid four
# to a picture.

def floors():
    s = 200
    tiles = [rect(0, 0, s, s, "none", extra=' stroke="#3B2F25" stroke-opacity="0.12" stroke-width="4"'),
             line(100, 0, 100, s, "#3B2F25", 3, ' stroke-opacity="0.10"'),
             line(0, 100, s, 100, "#3B2F25", 3, ' stroke-opacity="0.10"'),
             rect(8, 8, 40, 20, "#FFFFFF", r=6, extra=' fill-opacity="0.18"'),
             rect(108, 108, 40, 20, "#FFFFFF", r=6, extra=' fill-opacity="0.18"')]
    write("Floors", "tiles", 4, 4, tiled(tiles))

    wood = []
    rows = 5
    for i in range(rows):
        y = i * s / rows
        tone = "#5A3A1E" if i % 2 else "#FFFFFF"
        wood.append(rect(0, y, s, s / rows, tone, extra=f' fill-opacity="{0.03 if i % 2 else 0.05}"'))
        wood.append(line(0, y, s, y, "#5A3A1E", 2.5, ' stroke-opacity="0.11"'))
        joint = (i * 70) % s
        wood.append(line(joint, y, joint, y + s / rows, "#5A3A1E", 2.5, ' stroke-opacity="0.11"'))
    write("Floors", "wood", 4, 4, tiled(wood))

    carpet = []
    for gx in range(4):
        for gy in range(4):
            cx, cy = 25 + gx * 50, 25 + gy * 50
            carpet.append(f'<path d="M{cx} {cy - 12} L{cx + 12} {cy} L{cx} {cy + 12} L{cx - 12} {cy} Z" '
                          f'fill="#2B2118" fill-opacity="0.07"/>')
            carpet.append(circle(cx + 25 if cx + 25 < s else cx - 25, cy + 25 if cy + 25 < s else cy - 25, 3,
                                 "#FFFFFF", extra=' fill-opacity="0.16"'))
    write("Floors", "carpet", 4, 4, tiled(carpet))

    rng = random.Random(7)
    terrazzo = []
    for _ in range(50):
        x, y = rng.uniform(6, s - 6), rng.uniform(6, s - 6)
        color = rng.choice(["#3B2F25", "#8C5A33", "#FFFFFF", "#5C677D"])
        terrazzo.append(circle(round(x), round(y), round(rng.uniform(1.5, 4.5), 1), color,
                               extra=f' fill-opacity="{0.16 if color == "#FFFFFF" else 0.08}"'))
    terrazzo.append(rect(0, 0, s, s, "none", extra=' stroke="#3B2F25" stroke-opacity="0.07" stroke-width="3"'))
    write("Floors", "terrazzo", 4, 4, tiled(terrazzo))

    plate = [rect(0, 0, s, s, "none", extra=' stroke="#2B2118" stroke-opacity="0.14" stroke-width="4"')]
    for gx in range(5):
        for gy in range(5):
            x, y = 20 + gx * 40, 20 + gy * 40
            if (gx + gy) % 2:
                plate.append(line(x - 8, y + 8, x + 8, y - 8, "#2B2118", 4, ' stroke-opacity="0.13"'))
            else:
                plate.append(line(x - 8, y - 8, x + 8, y + 8, "#FFFFFF", 4, ' stroke-opacity="0.22"'))
    write("Floors", "plate", 4, 4, tiled(plate))


# Building sites.

def site():
    s = 200
    concrete = [rect(0, 0, s, s, "#B9B3A6"),
                rect(0, 0, s, s, "none", extra=' stroke="#8F897D" stroke-opacity="0.25" stroke-width="3"')]
    rng = random.Random(3)
    for _ in range(26):
        concrete.append(circle(round(rng.uniform(5, 195)), round(rng.uniform(5, 195)), round(rng.uniform(2, 5), 1),
                               "#8F897D", extra=' fill-opacity="0.35"'))
    write("Site", "concrete", 4, 4, tiled(concrete))

    # A striped barrier: a long bar on two feet, drawn one world unit long, repeated along the site's edge.
    barrier = [rect(4, 6, 10, 38, "#5C677D", r=3), rect(86, 6, 10, 38, "#5C677D", r=3), shadow_rect(2, 14, 96, 22, 4),
               rect(2, 14, 96, 22, "#F4F1E8", r=4)]
    for x in range(-10, 100, 22):
        barrier.append(f'<path d="M{max(x + 4, 3)} 15 L{min(x + 15, 97)} 15 L{min(x + 8, 97)} 35 L{max(x - 3, 3)} 35 Z" fill="#E63946"/>')
    barrier.append(rect(2, 14, 96, 22, "none", "#8C3A30", 4))
    write("Site", "barrier", 1, 0.5, barrier)

    cone = [shadow_circle(30, 30, 24), circle(30, 30, 24, "#F08A4B", "#B5552A"), circle(30, 30, 14, "#F4F1E8"),
            circle(30, 30, 7, "#F08A4B")]
    write("Site", "cone", 0.6, 0.6, cone)

    crate = box(120, 90, "#C9A06A", "#7F5539", 4, 4)
    crate += [line(10, 10, 105, 80, "#7F5539", 5), line(10, 80, 105, 10, "#7F5539", 5),
              rect(10, 10, 95, 70, "none", "#7F5539", 2)]
    write("Site", "crate", 1.2, 0.9, crate)

    # Hazard tape along the site's edge, two world units long, its stripes meeting the next piece's.
    tape = [rect(0, 0, 200, 30, "#F2C14E")]
    for x in range(-30, 200, 30):
        tape.append(f'<path d="M{x} 30 L{x + 15} 30 L{x + 30} 0 L{x + 15} 0 Z" fill="#2E3440" fill-opacity="0.85"/>')
    write("Site", "tape", 2, 0.3, tape)

    # Paint on the floor: a dashed marking line, two world units long.
    mark = [rect(0, 0, 70, 12, "#F2C14E", r=3, extra=' fill-opacity="0.85"'),
            rect(100, 0, 70, 12, "#F2C14E", r=3, extra=' fill-opacity="0.85"')]
    write("Site", "mark", 2, 0.12, mark)

    sacks = [shadow_rect(6, 6, 80, 50, 14), rect(6, 6, 80, 50, "#D8CDB8", "#9C8F79", 14),
             rect(22, 18, 70, 46, "#E4DAC6", "#9C8F79", 14)]
    write("Site", "sacks", 1.0, 0.7, sacks)


# Counters and desks, drawn wide; the scene turns them to fit.

def counter(name, top_items, body=WOOD, edge=WOOD_EDGE, top=WOOD_TOP):
    w, h = 260, 90
    parts = box(w, h, body, edge, 10, 4)
    parts.append(rect(14, 12, w - 33, 30, top, r=6))
    parts += top_items
    write("Furniture", name, 2.6, 0.9, parts)


def counters():
    counter("counter", [])
    counter("counter-marble", [rect(14, 12, 227, 30, "#F1ECE4", r=6), line(40, 20, 90, 34, "#D6CFC4", 3),
                               line(150, 16, 200, 30, "#D6CFC4", 3)], body="#8C5A33", edge="#5A3A1E")
    counter("checkin", [rect(20, 50, 60, 26, SCREEN, r=4), rect(26, 55, 48, 16, "#6FB7D6", r=2),
                        rect(170, 46, 70, 30, METAL, METAL_EDGE, 4), line(176, 61, 234, 61, METAL_EDGE, 3)],
            body="#8D99AE", edge="#5C677D", top="#D5DCE2")


def small_things():
    write("Furniture", "till", 0.6, 0.4, [shadow_rect(4, 4, 48, 28, 5), rect(4, 4, 48, 28, "#4A4E57", "#2B2F36", 5),
                                           rect(12, 9, 26, 10, "#8FD3A8", r=2)])
    write("Furniture", "espresso", 0.6, 0.4, [shadow_rect(4, 4, 48, 28, 5), rect(4, 4, 48, 28, "#B7BEC6", "#5C677D", 5),
                                               circle(18, 18, 7, INK), circle(38, 18, 7, INK)])
    write("Furniture", "cups", 0.5, 0.3, [circle(11, 15, 8, WHITE, WHITE_EDGE), circle(25, 15, 8, WHITE, WHITE_EDGE),
                                           circle(39, 15, 8, WHITE, WHITE_EDGE), circle(11, 15, 4, "#7F5539"),
                                           circle(25, 15, 4, "#7F5539"), circle(39, 15, 4, "#7F5539")])
    write("Furniture", "tray", 0.5, 0.3, [rect(3, 3, 44, 24, "#E9C46A", "#B5651D", 4), circle(15, 15, 7, "#E76F51"),
                                           circle(34, 15, 7, "#6FA35A")])
    write("Furniture", "giftbag", 0.5, 0.3, [rect(4, 5, 18, 20, "#F15BB5", "#A0306E", 2),
                                              rect(26, 5, 20, 20, "#9B5DE5", "#6A3FA0", 2),
                                              line(8, 5, 18, 5, "#FFFFFF", 3), line(30, 5, 42, 5, "#FFFFFF", 3)])
    write("Furniture", "screen", 0.6, 0.3, [shadow_rect(4, 4, 50, 20, 3), rect(4, 4, 50, 20, SCREEN, "#1B2330", 3),
                                             rect(9, 8, 40, 11, "#6FB7D6", r=2)])
    write("Furniture", "scale", 0.6, 0.4, [rect(4, 4, 50, 30, METAL, METAL_EDGE, 4),
                                            line(10, 12, 48, 12, METAL_EDGE, 3), line(10, 20, 48, 20, METAL_EDGE, 3),
                                            line(10, 28, 48, 28, METAL_EDGE, 3)])
    write("Furniture", "clock", 0.4, 0.4, [circle(20, 20, 17, WHITE, INK), line(20, 20, 20, 8, INK, 3),
                                            line(20, 20, 29, 20, INK, 3)])


def security():
    scanner = box(160, 100, "#8D99AE", "#5C677D", 8, 4)
    scanner += [rect(30, 18, 95, 60, "#3D4756", r=6), rect(40, 26, 75, 44, "#5E6B7E", r=4),
                line(40, 48, 115, 48, "#E63946", 3), rect(126, 30, 18, 40, "#E63946", r=4)]
    write("Furniture", "scanner", 1.6, 1.0, scanner)
    belt = [shadow_rect(4, 4, 50, 290, 6), rect(4, 4, 50, 290, "#4A4E57", "#2B2F36", 6)]
    for y in range(16, 290, 16):
        belt.append(line(10, y, 48, y, "#6B707B", 3))
    belt += [rect(10, 40, 38, 44, "#D5DCE2", "#8D99AE", 4), rect(10, 150, 38, 44, "#D5DCE2", "#8D99AE", 4)]
    write("Furniture", "belt", 0.6, 3.0, belt)
    gate = [shadow_rect(3, 3, 22, 92, 6), rect(3, 3, 22, 92, "#B7BEC6", "#5C677D", 6),
            rect(9, 12, 10, 74, "#E63946", r=3)]
    write("Furniture", "gate", 0.3, 1.0, gate)
    lane = []
    for y in (20, 190, 360, 530):
        for x in (20, 130):
            lane += [shadow_circle(x, y, 12), circle(x, y, 12, "#B7BEC6", "#5C677D")]
    lane += [line(20, 20, 20, 530, "#2F6DB5", 7), line(130, 20, 130, 530, "#2F6DB5", 7)]
    lane += [rect(45, 250, 60, 60, "#F2C14E", r=8, extra=' fill-opacity="0.7"')]
    write("Furniture", "priority-lane", 1.5, 5.6, lane)
    write("Furniture", "trays", 0.7, 2.4, [shadow_rect(6, 6, 52, 222, 6)] +
          [rect(6, 6 + i * 28, 52, 26, "#D5DCE2" if i % 2 else "#8ECAE6", "#5C677D", 4) for i in range(8)])


# Tables, chairs, seats and sofas.

def seating():
    write("Furniture", "table-round", 1.0, 1.0, [shadow_circle(50, 50, 42), circle(50, 50, 42, WOOD, WOOD_EDGE),
                                                  circle(50, 50, 32, WOOD_TOP), circle(38, 44, 9, WHITE, WHITE_EDGE),
                                                  circle(38, 44, 4, "#7F5539"), circle(62, 58, 9, WHITE, WHITE_EDGE),
                                                  circle(62, 58, 4, "#7F5539")])
    write("Furniture", "table-square", 1.1, 1.1, box(110, 110, WOOD, WOOD_EDGE, 10, 6) +
          [rect(18, 18, 70, 70, "#F4F1E8", r=8), circle(38, 45, 12, WHITE, WHITE_EDGE), circle(38, 45, 6, "#E76F51"),
           circle(68, 62, 12, WHITE, WHITE_EDGE), circle(68, 62, 6, "#6FA35A")])
    write("Furniture", "chair", 0.6, 0.6, [shadow_rect(8, 8, 42, 42, 10), rect(8, 8, 42, 42, "#7F5539", "#5A3A1E", 10),
                                            rect(8, 8, 42, 12, "#5A3A1E", r=6)])
    for name, body, edge, cushion in (("seat", "#457B9D", "#1D3557", "#5E93B5"), ("seat-orange", "#F4A261", "#B5651D", "#F7BC86")):
        write("Furniture", name, 0.7, 0.7, [shadow_rect(8, 6, 52, 54, 12), rect(8, 6, 52, 54, body, edge, 12),
                                            rect(8, 6, 52, 14, edge, r=6), rect(16, 24, 36, 28, cushion, r=8)])
    write("Furniture", "beam", 1.0, 0.2, [rect(0, 5, 100, 10, "#8D99AE", "#5C677D", 4)])
    sofa = box(100, 340, "#2A9D8F", "#1D6B62", 18, 4)
    sofa += [rect(10, 12, 22, 310, "#1D6B62", r=10)] + [rect(38, 16 + i * 104, 46, 96, "#48B5A7", r=12) for i in range(3)]
    write("Furniture", "sofa", 1.0, 3.4, sofa)
    write("Furniture", "table-coffee", 0.9, 0.9, [shadow_circle(45, 45, 38), circle(45, 45, 38, "#F4F1E8", "#B9B0A3"),
                                                   circle(45, 45, 14, "#DDB892")])
    bench = box(340, 45, WOOD, WOOD_EDGE, 10, 3)
    bench += [rect(14, 9, 96, 22, "#E9C46A", r=8), rect(120, 9, 96, 22, "#E9C46A", r=8), rect(226, 9, 96, 22, "#E9C46A", r=8)]
    write("Furniture", "bench", 3.4, 0.45, bench)
    booth = box(400, 50, "#9C3D26", "#6B2A19", 12, 3)
    booth += [rect(12, 10, 370, 14, "#6B2A19", r=6)] + [rect(16 + i * 92, 26, 84, 16, "#E76F51", r=6) for i in range(4)]
    write("Furniture", "booth", 4.0, 0.5, booth)
    write("Furniture", "armchair", 0.9, 0.9, [shadow_rect(8, 8, 70, 70, 20), rect(8, 8, 70, 70, "#8C5A33", "#5A3A1E", 20),
                                               rect(20, 26, 46, 44, "#C08552", r=12)])
    pods = box(140, 420, "#F4F1E8", "#B9B0A3", 30, 4)
    pods += [rect(18, 18 + i * 130, 98, 116, "#BFD7EA", "#6D9DB5", 30) for i in range(3)]
    pods += [rect(30, 30 + i * 130, 40, 30, "#FFFFFF", r=10) for i in range(3)]
    write("Furniture", "nap-pods", 1.4, 4.2, pods)
    bar = box(380, 60, "#3B2F25", "#1F1813", 10, 3)
    bar += [rect(12, 8, 350, 18, "#8C5A33", r=6)] + [circle(40 + i * 60, 40, 6, c) for i, c in enumerate(GOODS[:6])]
    write("Furniture", "bar", 3.8, 0.6, bar)
    deck = [rect(4, 4, 412, 192, "#D7B98E", "#9C7A50", 10)] + [line(4, 4 + i * 24, 416, 4 + i * 24, "#9C7A50", 2) for i in range(1, 8)]
    deck += [shadow_circle(340, 60, 16), circle(340, 60, 16, LEAF, LEAF_DARK), shadow_circle(60, 150, 16),
             circle(60, 150, 16, LEAF, LEAF_DARK)]
    write("Furniture", "terrace", 4.2, 2.0, deck)
    parasol = [shadow_circle(60, 60, 54)]
    for i in range(8):
        color = "#F4F1E8" if i % 2 else "#E76F51"
        parasol.append(f'<path d="M60 60 L{60 + 54 * cos8(i):.1f} {60 + 54 * sin8(i):.1f} '
                       f'A54 54 0 0 1 {60 + 54 * cos8(i + 1):.1f} {60 + 54 * sin8(i + 1):.1f} Z" fill="{color}"/>')
    parasol += [circle(60, 60, 54, "none", "#9C3D26"), circle(60, 60, 6, "#9C3D26")]
    write("Furniture", "parasol", 1.2, 1.2, parasol)
    spa = box(120, 340, "#F4F1E8", "#B9B0A3", 14, 4) + [rect(16, 16 + i * 104, 82, 90, "#FFFFFF", "#D6CFC4", 12) for i in range(3)]
    spa += [rect(24, 30 + i * 104, 66, 20, "#A8DADC", r=8) for i in range(3)]
    write("Furniture", "loungers", 1.2, 3.4, spa)
    write("Furniture", "pool", 1.2, 1.2, [shadow_circle(60, 60, 54), circle(60, 60, 54, "#F4F1E8", "#B9B0A3"),
                                           circle(60, 60, 42, "#6FC3DF"), circle(48, 50, 10, "#FFFFFF", extra=' fill-opacity="0.5"')])


def cos8(i):
    import math
    return math.cos(i * math.pi / 4)


def sin8(i):
    import math
    return math.sin(i * math.pi / 4)


# Shelves and shop fittings, drawn tall; the goods on them are a picture of their own that comes with upgrades.

def shelves():
    write("Furniture", "shelf", 0.8, 4.4, box(80, 440, "#F4F1E8", "#B9B0A3", 6, 4) +
          [line(40, 14, 40, 420, "#D6CFC4", 4)])
    write("Furniture", "shelf-glass", 0.8, 3.2, box(80, 320, GLASS, GLASS_EDGE, 6, 4) +
          [rect(16, 14, 44, 286, "#FFFFFF", r=4, extra=' fill-opacity="0.45"')])
    write("Furniture", "showcase", 0.9, 3.0, box(90, 300, "#8C5A33", "#5A3A1E", 8, 4) +
          [rect(14, 14, 57, 267, GLASS, GLASS_EDGE, 6)])

    def goods(name, w, h, colors, shape="rect", seed=1):
        rng = random.Random(seed)
        parts = []
        step = 26
        for y in range(6, round(h * 100) - step + 4, step):
            color = rng.choice(colors)
            if shape == "rect":
                parts.append(rect(4, y, round(w * 100) - 8, step - 6, color, r=3))
            else:
                parts.append(circle(round(w * 50), y + step / 2 - 2, step / 2 - 4, color, WHITE))
        write("Furniture", name, w, h, parts)

    goods("magazines", 0.4, 3.8, ["#E76F51", "#2A9D8F", "#E9C46A", "#457B9D", "#F15BB5"], seed=1)
    goods("snacks", 0.4, 3.8, ["#F4A261", "#E63946", "#E9C46A", "#6FA35A"], seed=2)
    goods("books", 0.4, 3.8, ["#9C3D26", "#1D3557", "#2A9D8F", "#E9C46A", "#6A3FA0"], seed=3)
    goods("gadgets", 0.4, 3.8, ["#2E3A4B", "#5C677D", "#8ECAE6", "#2E3A4B"], seed=4)
    goods("perfume", 0.4, 2.6, ["#F15BB5", "#9B5DE5", "#E9C46A", "#8ECAE6"], "round", seed=5)
    goods("chocolate", 0.4, 2.6, ["#5A3A1E", "#8C5A33", "#C08552", "#E63946"], seed=6)
    goods("watches", 0.4, 2.6, ["#E9C46A", "#D5DCE2", "#E9C46A"], "round", seed=7)
    goods("clothes", 0.4, 2.6, ["#E76F51", "#457B9D", "#F4A261", "#2A9D8F", "#F15BB5"], seed=8)
    goods("cakes", 0.5, 2.4, ["#F4A261", "#F15BB5", "#FFFFFF", "#C08552"], "round", seed=9)
    goods("salad", 0.5, 3.6, ["#6FA35A", "#E63946", "#E9C46A", "#F4A261", "#3F6B33"], "round", seed=10)
    goods("dishes", 0.3, 4.2, ["#E76F51", "#E9C46A", "#6FA35A", "#C08552"], "round", seed=11)


# Rest rooms.

def restrooms():
    w = 820
    cubicles = [shadow_rect(2, 2, w - 6, 44, 4), rect(2, 2, w - 6, 44, "#8ECAE6", "#219EBC", 4)]
    for i in range(1, 8):
        cubicles.append(line(i * w / 8, 2, i * w / 8, 46, "#219EBC", 5))
    for i in range(8):
        cubicles.append(rect(i * w / 8 + 30, 12, 42, 22, "#FFFFFF", "#B9B0A3", 10))
    write("Furniture", "cubicles", 8.2, 0.5, cubicles)
    shower = [shadow_rect(4, 4, 350, 110, 6), rect(4, 4, 350, 110, "#DDEFF4", "#219EBC", 6)]
    for i in range(1, 3):
        shower.append(line(i * 120, 4, i * 120, 114, "#219EBC", 5))
    for i in range(3):
        shower += [circle(i * 120 + 60, 50, 14, "#B7BEC6", "#5C677D"), circle(i * 120 + 60, 50, 5, "#5C677D")]
    write("Furniture", "showers", 3.6, 1.2, shower)
    basins = box(80, 400, "#F4F1E8", "#B9B0A3", 6, 4)
    for i in range(4):
        basins += [circle(38, 55 + i * 95, 22, "#FFFFFF", "#8ECAE6"), circle(38, 55 + i * 95, 6, "#8ECAE6")]
    write("Furniture", "basins", 0.8, 4.0, basins)
    write("Furniture", "mirror", 0.4, 3.4, [rect(8, 4, 24, 332, "#CFE8F3", "#6D9DB5", 6)])
    write("Furniture", "changing", 0.9, 1.8, box(90, 180, "#F4F1E8", "#B9B0A3", 10, 4) +
          [rect(16, 20, 53, 70, "#FFB703", r=10), rect(16, 100, 53, 60, "#8ECAE6", r=10)])


# The hall's fittings.

def fittings():
    board = box(600, 60, "#2E3A4B", "#1B2330", 8, 3)
    board += [rect(20, 12, 540, 28, "#1B2330", r=4)]
    for i in range(9):
        board.append(rect(30 + i * 60, 18, 40, 6, "#F2C14E", r=2))
        board.append(rect(30 + i * 60, 28, 28, 6, "#8ECAE6", r=2))
    write("Furniture", "departure-board", 6, 0.6, board)
    trolleys = []
    for i in range(6):
        y = 10 + i * 56
        trolleys += [shadow_rect(16, y, 108, 44, 6), rect(16, y, 108, 44, METAL_TOP, METAL_EDGE, 6),
                     line(24, y + 22, 116, y + 22, METAL_EDGE, 3)]
    write("Furniture", "trolleys", 1.4, 3.6, trolleys)
    write("Furniture", "wrapper", 1.8, 1.8, [shadow_circle(90, 90, 82), circle(90, 90, 82, "#D5DCE2", "#5C677D"),
                                              circle(90, 90, 52, "#2A9D8F", "#1D6B62"), circle(90, 90, 30, "#8ECAE6"),
                                              rect(80, 4, 20, 30, "#5C677D", r=4)])
    write("Furniture", "info-screen", 3, 0.35, [shadow_rect(4, 4, 286, 24, 4), rect(4, 4, 286, 24, SCREEN, "#1B2330", 4),
                                                 rect(12, 9, 130, 14, "#8ECAE6", r=3), rect(152, 9, 130, 14, "#F2C14E", r=3)])
    write("Furniture", "charger", 0.4, 3.2, [shadow_rect(6, 4, 26, 308, 8), rect(6, 4, 26, 308, "#5C677D", "#2E3A4B", 8)] +
          [circle(19, 40 + i * 80, 7, "#8FD3A8") for i in range(4)])
    mat = [rect(4, 4, 412, 292, "#A8DADC", "#457B9D", 30)]
    mat += [rect(30 + (i % 5) * 76, 30 + (i // 5) * 76, 60, 60, GOODS[i % len(GOODS)], r=12, extra=' fill-opacity="0.55"')
            for i in range(15)]
    mat += [shadow_rect(300, 200, 90, 70, 14), rect(300, 200, 90, 70, "#F2C14E", "#B5651D", 14)]
    write("Furniture", "play-mat", 4.2, 3.0, mat)
    pit = [shadow_circle(60, 60, 54), circle(60, 60, 54, "#F4A261", "#B5651D"), circle(60, 60, 44, "#FFFFFF")]
    rng = random.Random(12)
    for _ in range(22):
        pit.append(circle(round(rng.uniform(28, 92)), round(rng.uniform(28, 92)), 7, rng.choice(GOODS)))
    write("Furniture", "ball-pit", 1.2, 1.2, pit)
    write("Furniture", "window", 4.4, 0.3, [rect(2, 4, 436, 22, "#CFE8F3", "#6D9DB5", 4),
                                             line(110, 4, 110, 26, "#6D9DB5", 3), line(220, 4, 220, 26, "#6D9DB5", 3),
                                             line(330, 4, 330, 26, "#6D9DB5", 3),
                                             line(20, 10, 90, 10, "#FFFFFF", 3, ' stroke-opacity="0.8"')])


# The power station's machines.

def power():
    gen = box(400, 240, "#6D7F8B", "#3E4C59", 14, 6)
    gen += [rect(60, 60, 260, 100, "#F6BD60", "#B5651D", 10)] + [line(80 + i * 30, 70, 80 + i * 30, 150, "#B5651D", 5) for i in range(8)]
    gen += [circle(340, 190, 26, "#3E4C59"), circle(340, 190, 14, "#2B2118")]
    write("Furniture", "generator", 4, 2.4, gen)
    solar = [shadow_rect(4, 4, 586, 286, 6), rect(4, 4, 586, 286, "#D5DCE2", "#5C677D", 6)]
    for gx in range(6):
        for gy in range(3):
            solar.append(rect(14 + gx * 96, 14 + gy * 92, 88, 84, "#2F5D8C", "#1D3557", 3))
            solar.append(line(18 + gx * 96, 56 + gy * 92, 98 + gx * 96, 56 + gy * 92, "#5E93B5", 2))
    write("Furniture", "solar", 6, 3, solar)
    turbine = [shadow_circle(140, 140, 130), circle(140, 140, 130, "#B7BEC6", "#5C677D"),
               circle(140, 140, 96, "#6D7F8B", "#3E4C59")]
    for i in range(12):
        turbine.append(line(140, 140, 140 + 90 * cos8(i * 2 / 3), 140 + 90 * sin8(i * 2 / 3), "#B7BEC6", 8))
    turbine += [circle(140, 140, 34, "#F6BD60", "#B5651D")]
    write("Furniture", "gas-turbine", 2.8, 2.8, turbine)
    write("Furniture", "hub", 1.4, 1.4, [shadow_circle(70, 70, 56), circle(70, 70, 56, "#F4F1E8", "#8D99AE"),
                                          circle(70, 70, 22, "#E63946")])
    write("Furniture", "blade", 0.35, 5, [f'<path d="M17 6 C30 120 28 380 17 494 C6 380 4 120 17 6 Z" fill="#F4F1E8" '
                                          f'stroke="#8D99AE" stroke-width="{EDGE}"/>'])
    cells = box(500, 140, "#D5DCE2", "#5C677D", 10, 4)
    cells += [rect(20 + i * 58, 22, 48, 90, "#2A9D8F", "#1D6B62", 8) for i in range(8)]
    write("Furniture", "fuel-cells", 5, 1.4, cells)
    write("Furniture", "pipe", 4.4, 0.3, [rect(2, 6, 436, 18, "#F6BD60", "#B5651D", 9)])


# Plants.

def plain():
    write("Furniture", "plant", 1.0, 1.0, [shadow_circle(50, 50, 40), circle(50, 50, 40, POT, "#8C4A2E"),
                                            circle(50, 50, 32, LEAF, LEAF_DARK), circle(36, 40, 14, "#8DBF6E"),
                                            circle(62, 58, 12, "#8DBF6E"), circle(58, 34, 9, "#8DBF6E")])


# Vending machines and rubbish bins, with how full they are: a picture for each step.

def fillables():
    for step in range(5):
        machine = box(130, 80, "#2A9D8F", "#1D6B62", 8, 4)
        machine += [rect(12, 12, 80, 46, "#1D3557", r=4)]
        slots = 8
        shown = round(slots * step / 4)
        for i in range(slots):
            x, y = 16 + (i % 4) * 19, 16 + (i // 4) * 21
            color = GOODS[i % len(GOODS)] if i < shown else "#2E3A4B"
            machine.append(rect(x, y, 15, 17, color, r=3))
        machine += [rect(100, 14, 14, 22, "#F4F1E8", r=3), rect(100, 42, 14, 12, "#F2C14E", r=3)]
        write("Fillables", f"vending-{step}", 1.3, 0.8, machine)
    for step in range(5):
        bin_ = [shadow_circle(35, 35, 30), circle(35, 35, 30, "#6D7F8B", "#3E4C59"), circle(35, 35, 22, "#2E3440")]
        rng = random.Random(20 + step)
        for _ in range(step * 4):
            bin_.append(circle(round(rng.uniform(22, 48)), round(rng.uniform(22, 48)), round(rng.uniform(4, 7)),
                               rng.choice(["#F4F1E8", "#E9C46A", "#C9A06A", "#8ECAE6"])))
        if step == 4:
            bin_.append(circle(35, 35, 30, "none", "#E63946"))
        write("Fillables", f"bin-{step}", 0.7, 0.7, bin_)


# The street's stops: drawn on the pavement and the road, in the colours of the street's own paint.

ASPHALT, ASPHALT_EDGE, KERB_PAINT, ROAD_PAINT = "#5A6068", "#3E434A", "#F2C14E", "#F4F1E8"


def street():
    shelter = [shadow_rect(6, 6, 438, 62, 8), rect(6, 6, 438, 62, GLASS, GLASS_EDGE, 8, ' fill-opacity="0.85"'),
               rect(6, 6, 438, 16, METAL, METAL_EDGE, 6), rect(60, 36, 330, 22, WOOD, WOOD_EDGE, 6)]
    shelter += [line(x, 24, x, 62, METAL_EDGE, 3) for x in (40, 410)]
    write("Furniture", "bus-shelter", 4.5, 0.8, shelter)
    write("Furniture", "kerb-paint", 6.0, 0.25, [rect(0, 4, 600, 17, KERB_PAINT, r=4)] +
          [line(x, 12, x + 30, 12, ASPHALT, 6) for x in range(20, 580, 60)])
    write("Furniture", "bus-sign", 0.6, 0.5, [shadow_circle(28, 22, 18), circle(28, 22, 18, "#2A6F97", WHITE),
                                              rect(20, 16, 16, 12, WHITE, r=3)])
    bay = [rect(4, 4, 372, 172, "none", ROAD_PAINT, 6, ' stroke-dasharray="24 14"'),
           rect(20, 70, 340, 40, KERB_PAINT, r=8, extra=' fill-opacity="0.9"')]
    bay += [rect(40 + i * 80, 80, 40, 20, ASPHALT, r=4) for i in range(4)]
    write("Furniture", "taxi-bay", 3.8, 1.8, bay)
    lot = [rect(0, 0, 2100, 1000, ASPHALT, ASPHALT_EDGE, 30), rect(40, 470, 2020, 60, "#6C727A", r=10)]
    lot += [line(x, 60, x, 420, ROAD_PAINT, 8) for x in range(100, 2080, 240)]
    lot += [line(x, 580, x, 940, ROAD_PAINT, 8) for x in range(100, 2080, 240)]
    lot += [rect(980, 40, 140, 140, "#2A6F97", WHITE, 16), rect(1020, 70, 60, 80, WHITE, r=8),
            rect(1034, 84, 32, 28, "#2A6F97", r=8)]
    write("Furniture", "car-park", 21, 10, lot)
    car = [shadow_rect(10, 14, 360, 170, 50), rect(10, 14, 360, 170, "#8ECAE6", "#457B9D", 50),
           rect(110, 34, 150, 130, "#D5E8F2", "#457B9D", 30), rect(136, 50, 98, 98, "#8ECAE6", r=18),
           rect(20, 40, 30, 30, "#FFF3B0", r=8), rect(20, 128, 30, 30, "#FFF3B0", r=8)]
    write("Furniture", "parked-car", 3.8, 2.0, car)
    shuttle = [rect(4, 4, 892, 252, "none", KERB_PAINT, 10, ' stroke-dasharray="36 18"'),
               rect(40, 100, 820, 60, KERB_PAINT, r=10, extra=' fill-opacity="0.9"')]
    shuttle += [line(80 + i * 120, 130, 140 + i * 120, 130, ASPHALT, 10) for i in range(7)]
    write("Furniture", "shuttle-bay", 9.0, 2.6, shuttle)
    kiosk = [shadow_rect(10, 10, 220, 190, 14), rect(10, 10, 220, 190, "#E9E4DA", "#8D99AE", 14),
             rect(10, 10, 220, 46, "#2A9D8F", "#1D6B62", 14), rect(40, 90, 160, 70, GLASS, GLASS_EDGE, 8),
             circle(120, 33, 14, WHITE)]
    write("Furniture", "shuttle-shelter", 2.5, 2.2, kiosk)
    platform = [rect(0, 0, 1800, 260, "#C9C3B8", "#8D8577", 10), rect(0, 70, 1800, 120, "#7A7064"),
                line(0, 60, 1800, 60, KERB_PAINT, 10), line(0, 200, 1800, 200, KERB_PAINT, 10)]
    platform += [rect(x, 80, 18, 100, "#5A4A3A") for x in range(20, 1790, 60)]
    platform += [line(0, 105, 1800, 105, "#9AA1A9", 8), line(0, 155, 1800, 155, "#9AA1A9", 8)]
    write("Furniture", "platform", 18.0, 2.6, platform)
    train = [shadow_rect(10, 10, 1570, 100, 40)]
    train += [rect(10 + i * 395, 10, 385, 100, WHITE, "#5C677D", 40 if i in (0, 3) else 12) for i in range(4)]
    train += [rect(10 + i * 395, 48, 385, 22, "#E63946", r=6) for i in range(4)]
    write("Furniture", "train", 16.0, 1.2, train)
    hut = [shadow_rect(8, 8, 380, 180, 12), rect(8, 8, 380, 180, "#B5651D", "#7F3F12", 12),
           line(8, 98, 388, 98, "#7F3F12", 5), rect(150, 60, 96, 76, "#2A6F97", WHITE, 10), rect(176, 78, 44, 40, WHITE, r=6)]
    write("Furniture", "station-hut", 4.0, 2.0, hut)


if __name__ == "__main__":
    floors()
    site()
    counters()
    small_things()
    security()
    seating()
    shelves()
    restrooms()
    fittings()
    power()
    plain()
    fillables()
    street()
