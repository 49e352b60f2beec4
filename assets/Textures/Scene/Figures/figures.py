#!/usr/bin/env python3
"""Writes the passengers' pictures beside this script: run it again after changing a pose.

A figure is seen from straight above, facing the top of the picture; 100 picture units are one world unit and
the figure's shoulders sit at the picture's centre, where its object stands. Bodies are drawn in light greys and
tinted by the passenger's clothes colour, so that luggage comes out a darker shade of it and the outline stays
dark; heads are drawn apart, in greys tinted by the hair colour.
"""

import math
import os

HERE = os.path.dirname(os.path.abspath(__file__))

# Each picture is as small as its pose allows, centred on the figure: every pixel of it is drawn, seen or not, for
# each passenger. The game gives the same sizes to its kinds of passenger (VisitorLooks) and a test compares them.
BODY_SIZES = {
    "walker": {"stand": (116, 72), "walk": (116, 112), "sit": (116, 132)},
    "backpack": {"stand": (116, 96), "walk": (116, 112), "sit": (116, 132)},
    "suitcase": {"stand": (120, 136), "walk": (120, 136), "sit": (116, 132)},
    "briefcase": {"stand": (128, 72), "walk": (128, 112), "sit": (128, 132)},
}
HEAD_SIZES = {"short": (48, 48), "bun": (48, 72), "long": (48, 80)}

OUTLINE = "#2B2B2B"
CLOTH = "#E4E4E4"
CLOTH_LIGHT = "#FFFFFF"
CLOTH_SHADE = "#C4C4C4"
SLEEVE = "#D2D2D2"
HAND = "#F6F6F6"
SHOE = "#4A4A4A"
LUGGAGE = "#8E8E8E"
LUGGAGE_LIGHT = "#A8A8A8"
LUGGAGE_DARK = "#5E5E5E"
HAIR = "#D6D6D6"
HAIR_LIGHT = "#FFFFFF"
HAIR_SHADE = "#B0B0B0"


def svg(width, height, parts):
    # The view box is centred on the figure's object, so that poses and pictures line up.
    body = "\n  ".join(parts)
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="{-width / 2:g} {-height / 2:g} {width} {height}">\n  {body}\n</svg>\n')


def shadow():
    # A soft shadow falling a little towards the bottom right, as under everything that stands up.
    return [
        '<ellipse cx="3" cy="4" rx="50" ry="30" fill="#000000" fill-opacity="0.07"/>',
        '<ellipse cx="3" cy="4" rx="44" ry="25" fill="#000000" fill-opacity="0.09"/>',
    ]


def shoe(x, y):
    return f'<ellipse cx="{x:g}" cy="{y:g}" rx="9" ry="13" fill="{SHOE}" stroke="{OUTLINE}" stroke-width="3"/>'


def arm(side, swing, length=34):
    """An arm from its shoulder, swung forward (negative) or back (positive) by `swing` in -1..1."""
    x = 44 * side
    reach = length * swing
    end_x = x + 4 * side
    end_y = -2 + reach
    sleeve = (f'<line x1="{x:g}" y1="-2" x2="{end_x:g}" y2="{end_y:g}" stroke="{OUTLINE}" stroke-width="21" '
              f'stroke-linecap="round"/>'
              f'<line x1="{x:g}" y1="-2" x2="{end_x:g}" y2="{end_y:g}" stroke="{SLEEVE}" stroke-width="15" '
              f'stroke-linecap="round"/>')
    hand = f'<circle cx="{end_x:g}" cy="{end_y + 6 * (1 if swing >= 0 else -1) * min(1, abs(swing) * 3):g}" r="7.5" fill="{HAND}" stroke="{OUTLINE}" stroke-width="3"/>'
    return [sleeve, hand]


def torso():
    return [
        f'<rect x="-50" y="-27" width="100" height="54" rx="27" fill="{CLOTH}" stroke="{OUTLINE}" stroke-width="4"/>',
        # Light on the shoulders' top and a fold down the back.
        f'<rect x="-40" y="-21" width="80" height="20" rx="10" fill="{CLOTH_LIGHT}" fill-opacity="0.7"/>',
        f'<path d="M -30 18 Q 0 25 30 18" fill="none" stroke="{CLOTH_SHADE}" stroke-width="4" stroke-linecap="round"/>',
    ]


def suitcase(jolt):
    # Pulled behind on its wheels by the right hand.
    x, y = 36 + jolt, 50
    return [
        f'<line x1="50" y1="18" x2="{x - 2:g}" y2="{y - 16:g}" stroke="{OUTLINE}" stroke-width="5" stroke-linecap="round"/>',
        f'<rect x="{x - 20:g}" y="{y - 15:g}" width="40" height="30" rx="6" fill="{LUGGAGE}" stroke="{OUTLINE}" stroke-width="3.5"/>',
        f'<rect x="{x - 15:g}" y="{y - 11:g}" width="30" height="8" rx="3" fill="{LUGGAGE_LIGHT}"/>',
        f'<line x1="{x - 8:g}" y1="{y - 15:g}" x2="{x - 8:g}" y2="{y + 15:g}" stroke="{LUGGAGE_DARK}" stroke-width="2.5"/>',
        f'<line x1="{x + 8:g}" y1="{y - 15:g}" x2="{x + 8:g}" y2="{y + 15:g}" stroke="{LUGGAGE_DARK}" stroke-width="2.5"/>',
    ]


def pulling_arm():
    # The right arm reaching back to the suitcase's handle, the same at every step.
    return [
        f'<line x1="44" y1="-2" x2="50" y2="18" stroke="{OUTLINE}" stroke-width="21" stroke-linecap="round"/>',
        f'<line x1="44" y1="-2" x2="50" y2="18" stroke="{SLEEVE}" stroke-width="15" stroke-linecap="round"/>',
        f'<circle cx="50" cy="20" r="7.5" fill="{HAND}" stroke="{OUTLINE}" stroke-width="3"/>',
    ]


def briefcase(swing):
    # Held in the right hand at the side: seen from above it is a narrow box along the arm.
    x = 54
    y = -2 + 26 * swing + 8
    return [f'<rect x="{x - 7:g}" y="{y - 20:g}" width="14" height="40" rx="4" fill="{LUGGAGE_DARK}" stroke="{OUTLINE}" stroke-width="3"/>',
            f'<line x1="{x - 7:g}" y1="{y:g}" x2="{x - 12:g}" y2="{y:g}" stroke="{OUTLINE}" stroke-width="4" stroke-linecap="round"/>']


def backpack():
    return [
        f'<rect x="-30" y="12" width="60" height="32" rx="10" fill="{LUGGAGE}" stroke="{OUTLINE}" stroke-width="3.5"/>',
        f'<path d="M -22 24 Q 0 30 22 24" fill="none" stroke="{LUGGAGE_DARK}" stroke-width="3" stroke-linecap="round"/>',
        f'<rect x="-18" y="32" width="36" height="9" rx="4" fill="{LUGGAGE_LIGHT}"/>',
    ]


# Feet and arms of each pose: (left foot y, right foot y, left arm swing, right arm swing).
POSES = {
    "stand": (-18, -18, 0.08, 0.08),
    "step-left": (-40, 26, 0.9, -0.9),
    "step-right": (26, -40, -0.9, 0.9),
}


def walking(kind, pose):
    left_foot, right_foot, left_arm, right_arm = POSES[pose]
    parts = shadow()
    parts += [shoe(-19, left_foot), shoe(19, right_foot)]
    jolt = {"stand": 0, "step-left": -2, "step-right": 2}[pose]
    if kind == "suitcase":
        parts += suitcase(jolt)
    if kind == "briefcase":
        parts += briefcase(-right_arm * 0.4)
    parts += arm(-1, left_arm)
    if kind == "suitcase":
        parts += pulling_arm()
    elif kind == "briefcase":
        parts += arm(1, -right_arm * 0.4)
    else:
        parts += arm(1, right_arm)
    parts += torso()
    if kind == "backpack":
        parts += backpack()
    return svg(*BODY_SIZES[kind]["stand" if pose == "stand" else "walk"], parts)


def sitting(kind):
    # Knees ahead of the shoulders, hands resting on them; luggage set down beside the seat.
    parts = shadow()
    for side in (-1, 1):
        x = 20 * side
        parts.append(f'<line x1="{x:g}" y1="0" x2="{x:g}" y2="-36" stroke="{OUTLINE}" stroke-width="27" stroke-linecap="round"/>')
        parts.append(f'<line x1="{x:g}" y1="0" x2="{x:g}" y2="-36" stroke="{CLOTH_SHADE}" stroke-width="21" stroke-linecap="round"/>')
        parts.append(shoe(x, -50))
    if kind == "suitcase":
        parts += [f'<rect x="36" y="-64" width="20" height="36" rx="5" fill="{LUGGAGE}" stroke="{OUTLINE}" stroke-width="3.5"/>',
                  f'<rect x="40" y="-60" width="12" height="9" rx="3" fill="{LUGGAGE_LIGHT}"/>']
    if kind == "briefcase":
        parts += [f'<rect x="-26" y="-38" width="52" height="14" rx="4" fill="{LUGGAGE_DARK}" stroke="{OUTLINE}" stroke-width="3"/>']
    for side in (-1, 1):
        x = 44 * side
        hand_x, hand_y = 30 * side, -26
        parts.append(f'<line x1="{x:g}" y1="-2" x2="{hand_x:g}" y2="{hand_y:g}" stroke="{OUTLINE}" stroke-width="21" stroke-linecap="round"/>')
        parts.append(f'<line x1="{x:g}" y1="-2" x2="{hand_x:g}" y2="{hand_y:g}" stroke="{SLEEVE}" stroke-width="15" stroke-linecap="round"/>')
        parts.append(f'<circle cx="{hand_x:g}" cy="{hand_y - 4:g}" r="7.5" fill="{HAND}" stroke="{OUTLINE}" stroke-width="3"/>')
    parts += torso()
    if kind == "backpack":
        parts += backpack()
    return svg(*BODY_SIZES[kind]["sit"], parts)


def head(style):
    parts = []
    if style == "long":
        # Hair falling behind onto the shoulders.
        parts.append(f'<path d="M -22 0 Q -26 26 -14 34 Q 0 40 14 34 Q 26 26 22 0 Z" fill="{HAIR_SHADE}" stroke="{OUTLINE}" stroke-width="3" stroke-linejoin="round"/>')
    if style == "bun":
        parts.append(f'<circle cx="0" cy="24" r="10" fill="{HAIR_SHADE}" stroke="{OUTLINE}" stroke-width="3"/>')
    parts.append(f'<circle cx="0" cy="0" r="22" fill="{HAIR}" stroke="{OUTLINE}" stroke-width="3.5"/>')
    # The crown catches the light; short hair shows its parting.
    parts.append(f'<ellipse cx="-5" cy="-6" rx="11" ry="8" fill="{HAIR_LIGHT}" fill-opacity="0.75"/>')
    if style == "short":
        parts.append(f'<path d="M -6 -19 Q -2 -4 -8 12" fill="none" stroke="{HAIR_SHADE}" stroke-width="3" stroke-linecap="round"/>')
    if style == "long":
        parts.append(f'<path d="M 0 -21 L 0 14" stroke="{HAIR_SHADE}" stroke-width="3" stroke-linecap="round"/>')
    return svg(*HEAD_SIZES[style], parts)


def write(name, text):
    with open(os.path.join(HERE, name), "w", encoding="utf-8") as file:
        file.write(text)


def main():
    for kind in BODY_SIZES:
        for pose in POSES:
            write(f"{kind}-{pose}.svg", walking(kind, pose))
        write(f"{kind}-sit.svg", sitting(kind))
    for style in HEAD_SIZES:
        write(f"head-{style}.svg", head(style))


if __name__ == "__main__":
    main()
