#!/usr/bin/env python3
"""Draws the pictures of docs/look.md from the code and the icon files.

Run from the repository root after changing a colour, a style or an icon:

    python3 docs/look/sheets.py

It reads the palette from src/Mirt/UI/Look/Palette.cs and the icons from assets/Textures/Icons, and writes
palette.svg, type.svg, measures.svg, panels.svg, buttons.svg and icons.svg beside itself. The panel and button
sheets name their colours by palette name below; keep them in step with PanelStyles.cs and ButtonStyles.cs.
"""
import os
import re
import xml.etree.ElementTree as ET

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, 'docs', 'look')
FONT = 'font-family="DejaVu Sans, Verdana, sans-serif"'


def read_palette():
    text = open(os.path.join(ROOT, 'src', 'Mirt', 'UI', 'Look', 'Palette.cs')).read()
    colours = {}
    for name, hexa in re.findall(r'Color (\w+) = Color\.FromHex\("#([0-9A-Fa-f]{6,8})"\)', text):
        colours[name] = '#' + hexa.upper()
    for name, a, b, c in re.findall(r'Color (\w+) = Color\.FromFloats\(([\d.]+)f, ([\d.]+)f, ([\d.]+)f\)', text):
        colours[name] = '#' + ''.join(f'{min(255, max(0, round(float(v) * 255))):02X}' for v in (a, b, c))
    return colours


P = read_palette()
SHADOW = ('<filter id="soft" x="-20%" y="-20%" width="140%" height="160%"><feGaussianBlur in="SourceAlpha" stdDeviation="4"/>'
          '<feOffset dy="3" result="blur"/><feFlood flood-color="#2B2118" flood-opacity="0.25"/><feComposite in2="blur" operator="in"/>'
          '<feMerge><feMergeNode/><feMergeNode in="SourceGraphic"/></feMerge></filter>')


def fill_of(hexa):
    if len(hexa) == 9:
        return f'fill="{hexa[:7]}" fill-opacity="{int(hexa[7:], 16) / 255:.2f}"'
    return f'fill="{hexa}"'


def svg(width, height, body, defs=''):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n'
            f'<defs>{SHADOW}{defs}</defs>\n<rect width="{width}" height="{height}" fill="{P["Surface"]}"/>\n{body}\n</svg>\n')


def write(name, content):
    with open(os.path.join(OUT, name), 'w') as f:
        f.write(content)


def text(x, y, s, size=14, colour=None, weight='normal', anchor='start'):
    return (f'<text x="{x}" y="{y}" {FONT} font-size="{size}" font-weight="{weight}" text-anchor="{anchor}" '
            f'fill="{colour or P["Text"]}">{s}</text>')


def palette_sheet():
    groups = [
        ('Surfaces and text', ['Surface', 'RaisedSurface', 'Sunken', 'Scrim', 'Outline', 'Text', 'MutedText', 'TextOnAccent', 'Ink', 'Highlight']),
        ('Actions and states', ['Accent', 'AccentHover', 'AccentPressed', 'Positive', 'PositiveHover', 'PositivePressed', 'Warning', 'Danger', 'Disabled', 'DisabledText']),
        ('Currencies and rewards', ['Money', 'Gems', 'GemsButton', 'GemsButtonHover', 'GemsButtonPressed', 'Blueprints', 'Energy', 'Prestige', 'Reward', 'RewardHover', 'RewardPressed']),
        ('Rarities', ['Common', 'Uncommon', 'Rare', 'Epic', 'Legendary']),
    ]
    out, y = [], 20
    for title, names in groups:
        out.append(text(20, y + 14, title, 16, weight='bold'))
        y += 28
        for i, name in enumerate(names):
            x = 20 + (i % 6) * 150
            if i and i % 6 == 0:
                y += 92
            out.append(f'<rect x="{x}" y="{y}" width="136" height="50" rx="8" {fill_of(P[name])} stroke="{P["Outline"]}" stroke-width="2"/>')
            out.append(text(x, y + 68, name, 13))
            out.append(text(x, y + 84, P[name], 12, P['MutedText']))
        y += 104
    return svg(920, y, '\n'.join(out))


def type_sheet():
    sizes = [('Caption', 14, 'hints, counters, text under an icon'), ('Body', 18, 'descriptions, button labels, top-bar values'),
             ('Title', 24, 'card titles, tab labels'), ('Headline', 32, 'a window title, a big reward')]
    out, y = [], 10
    for name, size, use in sizes:
        y += max(size, 30) + 14
        out.append(text(20, y - 14, f'{name} {size}', 14, weight='bold'))
        out.append(text(20, y + 2, use, 12, P['MutedText']))
        out.append(text(300, y, 'Coffee bar  Кофейня  1 234 567', size))
        y += 16
    return svg(900, y + 16, '\n'.join(out))


def measures_sheet():
    out = [text(20, 30, 'Spacing', 16, weight='bold')]
    x = 20
    for name, v in [('Xs', 4), ('S', 8), ('M', 12), ('L', 16), ('Xl', 24)]:
        out.append(f'<rect x="{x}" y="44" width="{v}" height="40" fill="{P["Accent"]}"/>')
        out.append(text(x, 104, f'{name} {v}', 13))
        x += max(v, 40) + 30
    out.append(text(360, 30, 'Corners', 16, weight='bold'))
    out.append(f'<rect x="360" y="44" width="90" height="60" rx="12" fill="{P["RaisedSurface"]}" stroke="{P["Outline"]}" stroke-width="2"/>')
    out.append(text(360, 124, 'Radius 12', 13))
    out.append(f'<rect x="470" y="58" width="70" height="30" rx="6" fill="{P["Sunken"]}"/>')
    out.append(text(470, 124, 'Small 6', 13))
    out.append(text(580, 30, 'Shadow', 16, weight='bold'))
    out.append(f'<rect x="580" y="44" width="120" height="60" rx="12" fill="{P["RaisedSurface"]}" filter="url(#soft)"/>')
    out.append(text(580, 124, '#2B211840, 0 x 3, blur 8', 13))
    return svg(760, 140, '\n'.join(out))


PANELS = [('WindowPanel', 'Surface', 2, 12, True, 16), ('Card', 'RaisedSurface', 2, 12, True, 12),
          ('Chip', 'Sunken', 0, 6, False, 8), ('TopBarChip', 'Surface', 2, 12, True, 8)]


def panels_sheet():
    out = [f'<rect width="940" height="250" fill="#8FB7A0"/>', text(20, 26, 'Over the airport', 13, '#FFFFFF')]
    # The window panel with a card inside, a chip and a top-bar chip.
    out.append(f'<rect x="20" y="40" width="420" height="190" rx="12" fill="{P["Surface"]}" stroke="{P["Outline"]}" stroke-width="2" filter="url(#soft)"/>')
    out.append(text(36, 76, 'WindowPanel', 32))
    out.append(text(36, 98, 'Padding 16, outline 2, radius 12, the shadow', 13, P['MutedText']))
    out.append(f'<rect x="36" y="112" width="388" height="100" rx="12" fill="{P["RaisedSurface"]}" stroke="{P["Outline"]}" stroke-width="2" filter="url(#soft)"/>')
    out.append(text(48, 142, 'Card', 24))
    out.append(text(48, 164, 'Padding 12: a room, an item, an offer', 13, P['MutedText']))
    out.append(f'<rect x="48" y="176" width="86" height="26" rx="6" fill="{P["Sunken"]}"/>')
    out.append(text(91, 194, 'Chip  Lv 7', 13, anchor='middle'))
    out.append(f'<rect x="480" y="40" width="200" height="44" rx="12" fill="{P["Surface"]}" stroke="{P["Outline"]}" stroke-width="2" filter="url(#soft)"/>')
    out.append('<svg x="488" y="46" width="32" height="32" viewBox="0 0 64 64">' + icon_body('Ui/Money') + '</svg>')
    out.append(text(528, 68, '1 234 567', 18))
    out.append(f'<rect x="700" y="40" width="200" height="44" rx="12" fill="{P["Surface"]}" stroke="{P["Outline"]}" stroke-width="2" filter="url(#soft)"/>')
    out.append('<svg x="708" y="46" width="32" height="32" viewBox="0 0 64 64">' + icon_body('Ui/Energy') + '</svg>')
    out.append(text(748, 68, '120/150', 18))
    out.append(text(480, 104, 'TopBarChip: padding 8', 13, '#FFFFFF'))
    out.append(f'<rect x="480" y="120" width="420" height="110" fill="{P["Scrim"][:7]}" fill-opacity="{int(P["Scrim"][7:], 16) / 255:.2f}"/>')
    out.append(text(496, 150, 'Scrim: behind an open window', 13, '#FFFFFF'))
    return svg(940, 250, '\n'.join(out))


BUTTONS = [('Primary', ('Accent', 'AccentHover', 'AccentPressed'), 'TextOnAccent', None, 'Collect', None),
           ('Secondary', ('RaisedSurface', 'Surface', 'Sunken'), 'Text', 'Outline', 'Later', None),
           ('Buy', ('Positive', 'PositiveHover', 'PositivePressed'), 'TextOnAccent', None, '12.5K', 'Ui/Money'),
           ('BuyWithGems', ('GemsButton', 'GemsButtonHover', 'GemsButtonPressed'), 'TextOnAccent', None, '40', 'Ui/Gems'),
           ('Reward', ('Reward', 'RewardHover', 'RewardPressed'), 'Text', None, 'x2', 'Ui/AdVideo'),
           ('Icon', ('RaisedSurface', 'Surface', 'Sunken'), 'Text', 'Outline', '', 'Ui/Close'),
           ('TabOn', ('Surface', 'Surface', 'Surface'), 'Text', 'Outline', 'Rooms', None),
           ('TabOff', ('Sunken', 'Outline', 'Outline'), 'MutedText', 'Outline', 'Fleet', None),
           ('Disabled', ('Disabled', 'Disabled', 'Disabled'), 'DisabledText', None, '12.5K', 'Ui/Lock')]


def buttons_sheet():
    out = [text(180, 26, 'normal', 13, P['MutedText']), text(370, 26, 'hovered', 13, P['MutedText']), text(560, 26, 'pressed', 13, P['MutedText'])]
    y = 40
    for name, fills, label, outline, caption, icon in BUTTONS:
        out.append(text(20, y + 30, name, 15, weight='bold'))
        for i, fill in enumerate(fills):
            x = 180 + i * 190
            square = name == 'Icon'
            w, h = (44, 44) if square else (170, 40 if name.startswith('Tab') else 48)
            stroke = f' stroke="{P[outline]}" stroke-width="2"' if outline else ''
            shadow = ' filter="url(#soft)"' if name in ('Primary', 'Buy', 'BuyWithGems', 'Reward', 'Icon') and i < 2 else ''
            out.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="12" fill="{P[fill]}"{stroke}{shadow}/>')
            if icon:
                ix = x + 6 if square else x + 16
                out.append(f'<svg x="{ix}" y="{y + (h - 32) / 2}" width="32" height="32" viewBox="0 0 64 64">' + icon_body(icon) + '</svg>')
            if caption:
                cx = x + w / 2 + (14 if icon else 0)
                out.append(text(cx, y + h / 2 + 6, caption, 18, P[label], anchor='middle'))
        y += 64
    return svg(780, y + 10, '\n'.join(out))


def icon_body(path):
    """The inside of an icon file, for drawing it inside a sheet."""
    source = open(os.path.join(ROOT, 'assets', 'Textures', 'Icons', path + '.svg')).read()
    return source[source.index('>', source.index('<svg')) + 1:source.rindex('</svg>')]


def icons_sheet():
    base = os.path.join(ROOT, 'assets', 'Textures', 'Icons')
    folders = ['Ui', 'Rarity', 'Rooms', 'Items', 'Aircraft', 'Administrators', 'Offers', 'Runways']
    columns, cell, out, y = 10, 92, [], 10
    for folder in folders:
        names = sorted(n[:-4] for n in os.listdir(os.path.join(base, folder)) if n.endswith('.svg'))
        out.append(text(16, y + 22, f'Icons/{folder}', 16, weight='bold'))
        y += 34
        for i, name in enumerate(names):
            x = 16 + (i % columns) * cell
            if i and i % columns == 0:
                y += cell + 8
            out.append(f'<svg x="{x + 14}" y="{y}" width="56" height="56" viewBox="0 0 64 64">{icon_body(folder + "/" + name)}</svg>')
            out.append(f'<svg x="{x + 70}" y="{y + 32}" width="16" height="16" viewBox="0 0 64 64">{icon_body(folder + "/" + name)}</svg>')
            label = name if len(name) <= 14 else name[:13] + '…'
            out.append(text(x + cell / 2 - 4, y + 72, label, 10, P['MutedText'], anchor='middle'))
        y += cell + 16
    return svg(16 * 2 + columns * cell, y, '\n'.join(out))


if __name__ == '__main__':
    for name, make in [('palette.svg', palette_sheet), ('type.svg', type_sheet), ('measures.svg', measures_sheet),
                       ('panels.svg', panels_sheet), ('buttons.svg', buttons_sheet), ('icons.svg', icons_sheet)]:
        content = make()
        ET.fromstring(content)  # a broken sheet fails here, not in the browser
        write(name, content)
        print('wrote docs/look/' + name)
