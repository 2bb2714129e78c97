#!/usr/bin/env python3
"""Draws the pictures of the hint, guide, wheel, settings and sponsored screens.

House style: flat cartoon, one dark rounded outline (#3b2418, 6 units for silhouettes), two tones
per material (the shape in its shade colour, the same shape in its base colour shifted up-left and
clipped to it), warm household palette, no text. The wheel is drawn from the prize bands of the
game, so the picture and the award table cannot drift apart.

    python3 tools/MetaArt/meta_art.py          # writes content/art/shell/meta/*.svg
"""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "shell", "meta")
OL = "#3b2418"

# base / shade pairs (content/art/PALETTE.md and the shell screens)
WOOD = ("#e3a857", "#c98a3c")
CREAM = ("#fff3dc", "#f2dcb8")
PAPER = ("#fffaf0", "#f1e2c6")
RED = ("#e25449", "#c23d35")
CORAL = ("#f47d62", "#d9624a")
ORANGE = ("#f59a3a", "#d97d25")
YELLOW = ("#f6c945", "#ddaa2b")
GREEN = ("#79c05a", "#5ca146")
TEAL = ("#3aa9a0", "#2a8a83")
SKY = ("#6db3e8", "#5096cf")
BLUE = ("#4a7fd1", "#3864b0")
PURPLE = ("#8f66c2", "#7450a3")
PINK = ("#f48db3", "#d96f97")
GOLD = ("#f4c44d", "#d9a531")
STEEL = ("#c3ccd4", "#9ca7b2")
GREY = ("#cfc6ba", "#a99d90")
SKIN = ("#ffdcc2", "#f2b99a")
BULB = ("#ffd04a", "#efaa23")
VELVET = ("#c8473f", "#a33832")
MUG = ("#f47d62", "#d9624a")
COCOA = ("#8f5c38", "#744829")

# The wheel's prize bands in degrees of the wheel's turn (counter-clockwise); under the pointer at
# the top, a turn of z shows the part of the picture z degrees clockwise from the top.
BANDS = [
    (24, 64, "hints", 1, YELLOW),
    (64, 113, "diamonds", 100, PURPLE),
    (113, 155, "hints", 2, GREEN),
    (155, 205, "diamonds", 10, SKY),
    (205, 245, "hints", 1, ORANGE),
    (245, 295, "diamonds", 50, PINK),
    (295, 335, "hints", 3, TEAL),
    (335, 384, "none", 0, GREY),
]

_ids = [0]


def uid(prefix="c"):
    _ids[0] += 1
    return f"{prefix}{_ids[0]}"


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + "\n".join(body) + "\n</svg>\n")


def shaded(geom, colors, shift=(0, 0), sw=6, outline=True, extra=""):
    """A shape in two tones: shade below, base shifted up-left and clipped, outline on top.

    geom is an element without fill, e.g. '<circle cx="1" cy="2" r="3"'."""
    base, shade = colors
    cid = uid()
    dx, dy = shift
    out = [f'<clipPath id="{cid}">{geom}/></clipPath>',
           f'<g clip-path="url(#{cid})">',
           f'{geom} fill="{shade}"/>',
           f'<g transform="translate({-dx} {-dy})">{geom} fill="{base}"/></g>']
    if extra:
        out.append(extra)
    out.append('</g>')
    if outline:
        out.append(f'{geom} fill="none" stroke="{OL}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"/>')
    return "\n".join(out)


def flat(geom, fill, sw=6, outline=True, opacity=None):
    op = f' opacity="{opacity}"' if opacity is not None else ""
    s = f'{geom} fill="{fill}"{op}/>'
    if outline:
        s += f'\n{geom} fill="none" stroke="{OL}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"/>'
    return s


def line(d, sw=5, color=OL):
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{sw}" stroke-linecap="round" stroke-linejoin="round"/>'


def shine(cx, cy, rx, ry, rot=-35, op=0.45):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="#ffffff" opacity="{op}" transform="rotate({rot} {cx} {cy})"/>'


def rect(x, y, w, h, r):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}"'


def circle(cx, cy, r):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}"'


def path(d):
    return f'<path d="{d}"'


def polar(cx, cy, r, deg):
    """A point deg degrees clockwise from the top (SVG y points down)."""
    a = math.radians(deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def f2(v):
    return f"{v:.2f}".rstrip("0").rstrip(".")


# ---- small icons ----------------------------------------------------------------------------------

def bulb(cx, cy, s=1.0):
    """A light bulb (the hint), about 60 x 90 at s = 1, centred on (cx, cy)."""
    def P(x, y):
        return f"{f2(cx + x * s)},{f2(cy + y * s)}"
    glass = path(f"M{P(-12, 20)} C{P(-12, 10)} {P(-26, 2)} {P(-26, -12)} A{f2(26 * s)},{f2(26 * s)} 0 1 1 {P(26, -12)} "
                 f"C{P(26, 2)} {P(12, 10)} {P(12, 20)} Z")
    cap = rect(f2(cx - 14 * s), f2(cy + 20 * s), f2(28 * s), f2(16 * s), f2(3 * s))
    tip = path(f"M{P(-9, 36)} L{P(9, 36)} Q{P(0, 48)} {P(-9, 36)} Z")
    sw = max(3, 5 * s)
    return "\n".join([
        f'<circle cx="{f2(cx)}" cy="{f2(cy - 12 * s)}" r="{f2(40 * s)}" fill="#ffe89a" opacity="0.5"/>',
        shaded(glass, BULB, (6 * s, 5 * s), sw),
        line(f"M{P(-6, 19)} L{P(-6, -4)} Q{P(-3, -11)} {P(0, -4)} Q{P(3, -11)} {P(6, -4)} L{P(6, 19)}", max(2, 3 * s), "#dd7622"),
        shaded(cap, GREY, (4 * s, 0), sw),
        line(f"M{P(-12, 28)} L{P(12, 28)}", max(2, 3 * s)),
        flat(tip, "#8a5a34", sw),
        shine(cx - 11 * s, cy - 24 * s, 7 * s, 4 * s),
    ])


def diamond(cx, cy, s=1.0):
    """A cut diamond, about 94 x 78 at s = 1, centred on (cx, cy)."""
    def P(x, y):
        return f"{f2(cx + x * s)},{f2(cy + y * s)}"
    facets = [
        ((-23, -39), (0, -39), (0, -17), (-23, -17), "#c8ecfb"),
        ((0, -39), (23, -39), (23, -17), (0, -17), "#a9dcff"),
        ((-23, -39), (-23, -17), (-47, -17), None, "#a9dcff"),
        ((23, -39), (47, -17), (23, -17), None, "#8fd3f4"),
        ((-47, -17), (-23, -17), (0, 39), None, "#8fd3f4"),
        ((-23, -17), (0, -17), (0, 39), None, "#a9dcff"),
        ((0, -17), (23, -17), (0, 39), None, "#4f9fe0"),
        ((23, -17), (47, -17), (0, 39), None, "#2f78bf"),
    ]
    out = []
    for a, b, c, d, col in facets:
        pts = [a, b, c] + ([d] if d else [])
        dd = "M" + " L".join(P(*p) for p in pts) + " Z"
        out.append(f'<path d="{dd}" fill="{col}" stroke="#2f78bf" stroke-width="{f2(max(1.5, 2.5 * s))}" stroke-linejoin="round"/>')
    outline = "M" + " L".join(P(*p) for p in [(-23, -39), (23, -39), (47, -17), (0, 39), (-47, -17)]) + " Z"
    out.append(line(outline, max(3, 6 * s)))
    out.append(f'<path d="M{P(-19, -36)} Q{P(-18, -29)} {P(-11, -28)} Q{P(-18, -27)} {P(-19, -20)} Q{P(-20, -27)} {P(-27, -28)} '
               f'Q{P(-20, -29)} {P(-19, -36)} Z" fill="#ffffff"/>')
    return "\n".join(out)


def sparkle(cx, cy, r, color="#fff6c4"):
    d = (f"M{f2(cx)},{f2(cy - r)} Q{f2(cx + r * 0.18)},{f2(cy - r * 0.18)} {f2(cx + r)},{f2(cy)} "
         f"Q{f2(cx + r * 0.18)},{f2(cy + r * 0.18)} {f2(cx)},{f2(cy + r)} Q{f2(cx - r * 0.18)},{f2(cy + r * 0.18)} {f2(cx - r)},{f2(cy)} "
         f"Q{f2(cx - r * 0.18)},{f2(cy - r * 0.18)} {f2(cx)},{f2(cy - r)} Z")
    return f'<path d="{d}" fill="{color}" stroke="{OL}" stroke-width="3" stroke-linejoin="round"/>'


def play_badge(cx, cy, r):
    """The little red 'video' badge of the advertisement controls."""
    return "\n".join([
        shaded(circle(cx, cy, r), RED, (0, r * 0.18), 5),
        f'<path d="M{f2(cx - r * 0.3)},{f2(cy - r * 0.45)} L{f2(cx + r * 0.52)},{f2(cy)} L{f2(cx - r * 0.3)},{f2(cy + r * 0.45)} Z" '
        f'fill="#ffffff" stroke="#ffffff" stroke-width="3" stroke-linejoin="round"/>',
    ])


def round_button(size, colors, inner):
    c = size / 2
    r = c - 8
    return [
        f'<circle cx="{c}" cy="{c + 4}" r="{r}" fill="{colors[1]}" stroke="{OL}" stroke-width="6"/>',
        shaded(circle(c, c - 2, r - 4), colors, (0, 7), 4, extra=shine(c - r * 0.4, c - r * 0.55, r * 0.32, r * 0.15, -25, 0.4)),
    ] + inner


def pill_button(w, h, colors):
    return [
        flat(rect(6, 12, w - 12, h - 16, (h - 16) / 2), colors[1]),
        shaded(rect(6, 6, w - 12, h - 18, (h - 18) / 2), colors, (0, 8), 5,
               extra=f'<rect x="{w * 0.12}" y="14" width="{w * 0.45}" height="{h * 0.12}" rx="{h * 0.06}" fill="#ffffff" opacity="0.35"/>'),
    ]


def panel(w, h, frame=WOOD, inner=CREAM, dots=True):
    """The popups' wooden frame with its cream inside."""
    body = [shaded(rect(8, 12, w - 16, h - 22, 64), frame, (0, 16), 7)]
    ix, iy, iw, ih = 40, 46, w - 80, h - 96
    dot = ""
    if dots:
        dot = "\n".join(f'<circle cx="{x}" cy="{y}" r="6" fill="{inner[1]}" opacity="0.7"/>'
                        for y in range(iy + 50, iy + ih, 72) for x in range(ix + 40 + (36 if (y // 72) % 2 else 0), ix + iw, 80))
    body.append(shaded(rect(ix, iy, iw, ih, 40), inner, (0, -16), 6, extra=dot))
    for (x, y) in [(30, 34), (w - 30, 34), (30, h - 34), (w - 30, h - 34)]:
        body.append(f'<circle cx="{x}" cy="{y}" r="10" fill="#ffd04a" stroke="{OL}" stroke-width="4"/>')
    body.append(line(f"M{w * 0.12},{28} Q{w * 0.22},{22} {w * 0.33},{28}", 5, frame[1]))
    return body


def hand(px, py, s=1.0, rot=0):
    """A pointing hand with the index finger up; the fingertip is at (px, py)."""
    def P(x, y):
        return f"{f2(x * s)},{f2(y * s)}"
    palm = path(f"M{P(-6, 30)} C{P(-6, 20)} {P(-4, 4)} {P(0, 0)} C{P(6, -4)} {P(16, 0)} {P(16, 12)} L{P(16, 62)} "
                f"C{P(24, 56)} {P(36, 58)} {P(40, 66)} C{P(50, 62)} {P(60, 66)} {P(62, 76)} C{P(72, 74)} {P(80, 82)} {P(80, 92)} "
                f"L{P(80, 128)} C{P(80, 156)} {P(60, 176)} {P(34, 176)} L{P(20, 176)} C{P(-4, 176)} {P(-22, 160)} {P(-30, 140)} "
                f"L{P(-44, 104)} C{P(-50, 90)} {P(-36, 80)} {P(-26, 88)} L{P(-8, 108)} L{P(-8, 40)} Z")
    cuff = rect(f2(-30 * s), f2(170 * s), f2(112 * s), f2(34 * s), f2(10 * s))
    g = [f'<g transform="translate({f2(px)} {f2(py)}) rotate({rot})">',
         shaded(cuff, ("#fbf8f2", "#e2dacd"), (0, 6 * s), 6),
         shaded(palm, SKIN, (6 * s, 6 * s), 6),
         line(f"M{P(16, 64)} L{P(16, 96)}", 4),
         line(f"M{P(40, 68)} L{P(40, 98)}", 4),
         line(f"M{P(62, 78)} L{P(62, 100)}", 4),
         line(f"M{P(2, 14)} Q{P(6, 10)} {P(11, 14)}", 3),
         shine(3 * s, 8 * s, 4 * s, 2.5 * s, -30, 0.5),
         '</g>']
    return "\n".join(g)


# ---- hint popup ----------------------------------------------------------------------------------

def hint_panel():
    w, h = 900, 760
    body = panel(w, h)
    # a round bulb medallion over the top edge
    body.append(f'<circle cx="{w / 2}" cy="86" r="70" fill="{SKY[1]}" stroke="{OL}" stroke-width="6"/>')
    body.append(shaded(circle(w / 2, 80, 64), SKY, (0, 8), 4))
    body.append(bulb(w / 2, 86, 1.2))
    return svg(w, h, body)


def hint_outline_scene():
    """Level 4's hint: each piece goes onto its dashed outline (a lamp and a picture)."""
    w, h = 700, 380
    b = [shaded(rect(6, 6, w - 12, h - 12, 36), ("#f7ead0", "#e9d7b5"), (0, -10), 6)]
    b.append(shaded(rect(6, h - 110, w - 12, 104, 30), ("#e9dcc6", "#d6c5aa"), (0, 8), 6))
    # dashed outlines where the pieces belong
    dash = f'stroke="{OL}" stroke-width="5" stroke-dasharray="14 12" fill="#ffffff" fill-opacity="0.45" stroke-linecap="round"'
    b.append(f'<rect x="470" y="52" width="150" height="110" rx="10" {dash}/>')
    b.append(f'<path d="M520,300 L570,300 L560,250 L610,250 L590,180 L500,180 L480,250 L530,250 Z" {dash} stroke-linejoin="round"/>')
    # the picture, tilted, on the left
    b.append('<g transform="rotate(-12 150 110)">')
    b.append(shaded(rect(75, 55, 150, 110, 10), WOOD, (0, 6), 6))
    b.append(shaded(rect(92, 72, 116, 76, 6), SKY, (0, -8), 4))
    b.append(f'<path d="M96,144 L136,100 L160,124 L178,108 L204,144 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>')
    b.append(f'<circle cx="180" cy="92" r="11" fill="{YELLOW[0]}" stroke="{OL}" stroke-width="4"/>')
    b.append('</g>')
    # the lamp, on the floor at the left
    b.append(shaded(path("M110,255 L170,255 L185,190 L95,190 Z"), YELLOW, (5, 4), 6))
    b.append(shaded(rect(134, 255, 12, 60, 4), STEEL, (2, 0), 5))
    b.append(shaded(rect(106, 308, 68, 16, 8), STEEL, (0, 4), 5))
    # arrows from each piece to its place
    b.append(line("M240,96 C320,40 400,40 452,92", 8, ORANGE[1]))
    b.append(f'<path d="M436,70 L462,100 L428,108 Z" fill="{ORANGE[1]}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>')
    b.append(line("M200,240 C300,300 400,300 470,250", 8, ORANGE[1]))
    b.append(f'<path d="M452,236 L482,244 L462,270 Z" fill="{ORANGE[1]}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>')
    b.append(hand(548, 210, 0.55, -20))
    return svg(w, h, b)


def button_close():
    s = 120
    c = s / 2
    x = [line(f"M{c - 18},{c - 20} L{c + 18},{c + 16} M{c + 18},{c - 20} L{c - 18},{c + 16}", 16, OL),
         line(f"M{c - 18},{c - 20} L{c + 18},{c + 16} M{c + 18},{c - 20} L{c - 18},{c + 16}", 8, "#ffffff")]
    return svg(s, s, round_button(s, RED, x))


def notice_pill():
    w, h = 780, 150
    b = [flat(rect(8, 16, w - 16, h - 22, 60), "#6f3a2a"),
         shaded(rect(8, 8, w - 16, h - 24, 58), ("#fff3dc", "#f2dcb8"), (0, 10), 6),
         f'<rect x="30" y="26" width="{w - 60}" height="{h - 60}" rx="44" fill="none" stroke="{CORAL[0]}" stroke-width="5" stroke-dasharray="2 14" stroke-linecap="round"/>']
    return svg(w, h, b)


def icon_video():
    s = 110
    b = [shaded(rect(10, 26, 70, 58, 12), BLUE, (0, 7), 6),
         shaded(path("M80,44 L102,32 L102,78 L80,66 Z"), BLUE, (0, 5), 6),
         f'<circle cx="30" cy="24" r="13" fill="{STEEL[0]}" stroke="{OL}" stroke-width="5"/>',
         f'<circle cx="60" cy="22" r="15" fill="{STEEL[0]}" stroke="{OL}" stroke-width="5"/>',
         f'<path d="M36,44 L60,55 L36,66 Z" fill="#ffffff" stroke="#ffffff" stroke-width="3" stroke-linejoin="round"/>']
    return svg(s, s, b)


def icon_diamond_small():
    return svg(110, 110, [diamond(55, 58, 1.0)])


def icon_bulb_small():
    return svg(110, 110, [bulb(55, 58, 1.0)])


def button_plus():
    """The exchange control beside the hint counter: more hints for diamonds."""
    s = 100
    c = s / 2
    plus = [line(f"M{c},{c - 22} L{c},{c + 18} M{c - 20},{c - 2} L{c + 20},{c - 2}", 16, OL),
            line(f"M{c},{c - 22} L{c},{c + 18} M{c - 20},{c - 2} L{c + 20},{c - 2}", 8, "#ffffff")]
    return svg(s, s, round_button(s, GREEN, plus))


def exchange_pill():
    """The exchange control: diamonds turn into a hint (the price is a text beside the diamond)."""
    w, h = 300, 110
    b = pill_button(w, h, GREEN)
    b.append(diamond(52, 50, 0.62))
    b.append(f'<path d="M168,48 L196,48 L196,36 L218,54 L196,72 L196,60 L168,60 Z" fill="#ffffff" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>')
    b.append(bulb(254, 54, 0.62))
    return svg(w, h, b)


# ---- guides --------------------------------------------------------------------------------------

def hand_point():
    # fingertip at (58, 10) of a 150 x 220 picture: the scene puts the pivot there
    return svg(150, 220, [hand(58, 10, 1.0, 0)])


def guide_bubble():
    """A speech bubble whose tail points up and to the right, toward the bar's hint control."""
    w, h = 660, 300
    d = (f"M60,60 L470,60 L560,10 L540,60 L600,60 Q640,60 640,100 L640,250 Q640,290 600,290 L60,290 "
         f"Q20,290 20,250 L20,100 Q20,60 60,60 Z")
    b = [shaded(path(d), PAPER, (0, -10), 6),
         f'<circle cx="58" cy="96" r="9" fill="{CORAL[0]}" opacity="0.6"/>',
         f'<circle cx="600" cy="256" r="9" fill="{CORAL[0]}" opacity="0.6"/>']
    return svg(w, h, b)


def guide_panel_step():
    """The step panels of the step tutorial: a paper card with a dotted edge."""
    w, h = 760, 360
    b = [shaded(rect(10, 10, w - 20, h - 20, 40), PAPER, (0, -10), 6),
         f'<rect x="34" y="34" width="{w - 68}" height="{h - 68}" rx="26" fill="none" stroke="{ORANGE[0]}" stroke-width="5" stroke-dasharray="2 14" stroke-linecap="round"/>']
    return svg(w, h, b)


def gift_hints():
    s = 300
    b = [shaded(rect(40, 140, 220, 140, 16), RED, (8, 6), 6),
         shaded(rect(26, 104, 248, 52, 14), RED, (6, 6), 6),
         shaded(rect(136, 104, 28, 176, 4), GOLD, (3, 0), 5),
         shaded(path("M150,104 C120,60 70,60 84,92 C92,108 130,106 150,104 Z"), GOLD, (4, 4), 5),
         shaded(path("M150,104 C180,60 230,60 216,92 C208,108 170,106 150,104 Z"), GOLD, (4, 4), 5),
         bulb(70, 56, 0.9), bulb(230, 56, 0.9), bulb(150, 34, 0.95),
         sparkle(40, 40, 16), sparkle(262, 120, 12)]
    return svg(s, s, b)


# ---- wheel ---------------------------------------------------------------------------------------

WC = 410
WR = 392


def wheel():
    size = 820
    b = [f'<circle cx="{WC}" cy="{WC}" r="{WR + 2}" fill="{OL}"/>']
    for lo, hi, kind, amount, colors in BANDS:
        x1, y1 = polar(WC, WC, WR, lo)
        x2, y2 = polar(WC, WC, WR, hi)
        large = 1 if hi - lo > 180 else 0
        d = f"M {WC} {WC} L {f2(x1)} {f2(y1)} A {WR} {WR} 0 {large} 1 {f2(x2)} {f2(y2)} Z"
        cid = uid()
        # the shade is the outer rim of the slice; the base covers the rest
        b.append(f'<clipPath id="{cid}"><path d="{d}"/></clipPath>')
        b.append(f'<g clip-path="url(#{cid})"><path id="band-{lo % 360}-{hi % 360}" d="{d}" fill="{colors[1]}"/>'
                 f'<circle cx="{WC}" cy="{WC}" r="{WR - 26}" fill="{colors[0]}"/></g>')
        b.append(f'<path d="{d}" fill="none" stroke="{OL}" stroke-width="6" stroke-linejoin="round"/>')
        mid = (lo + hi) / 2
        b.append(f'<g transform="rotate({f2(mid)} {WC} {WC})">{slice_icon(kind, amount)}</g>')
    # studs on the rim
    for k in range(24):
        x, y = polar(WC, WC, WR - 12, k * 15 + 7.5)
        b.append(f'<circle cx="{f2(x)}" cy="{f2(y)}" r="6" fill="#fff3dc" stroke="{OL}" stroke-width="3"/>')
    b.append(f'<circle cx="{WC}" cy="{WC}" r="{WR}" fill="none" stroke="{OL}" stroke-width="8"/>')
    return svg(size, size, b)


def slice_icon(kind, amount):
    """The picture of a prize, drawn upright at the top of the wheel (the slice is turned into place)."""
    cx, cy = WC, WC - 262
    if kind == "hints":
        if amount == 1:
            return bulb(cx, cy + 4, 1.35)
        if amount == 2:
            return bulb(cx - 34, cy + 10, 1.05) + bulb(cx + 34, cy - 4, 1.05)
        return bulb(cx - 50, cy + 22, 0.9) + bulb(cx + 50, cy + 22, 0.9) + bulb(cx, cy - 26, 0.95)
    if kind == "diamonds":
        if amount == 10:
            return diamond(cx, cy, 1.15)
        if amount == 50:
            return diamond(cx - 34, cy + 14, 0.9) + diamond(cx + 34, cy - 8, 0.9)
        return (diamond(cx - 46, cy + 26, 0.78) + diamond(cx + 46, cy + 26, 0.78) + diamond(cx, cy - 22, 0.88)
                + sparkle(cx + 64, cy - 40, 14))
    # no prize: an empty little box with a puff of dust
    return "\n".join([
        shaded(path(f"M{cx - 56},{cy} L{cx + 56},{cy} L{cx + 46},{cy + 64} L{cx - 46},{cy + 64} Z"), ("#c89a62", "#ad7f4a"), (5, 5), 5),
        flat(path(f"M{cx - 56},{cy} L{cx - 78},{cy - 30} L{cx - 26},{cy - 22} Z"), "#d9b07a", 5),
        flat(path(f"M{cx + 56},{cy} L{cx + 78},{cy - 30} L{cx + 26},{cy - 22} Z"), "#d9b07a", 5),
        line(f"M{cx - 14},{cy + 40} Q{cx},{cy + 30} {cx + 14},{cy + 40}", 5),
        f'<circle cx="{cx - 16}" cy="{cy + 22}" r="5" fill="{OL}"/>',
        f'<circle cx="{cx + 16}" cy="{cy + 22}" r="5" fill="{OL}"/>',
        f'<circle cx="{cx - 14}" cy="{cy - 48}" r="13" fill="#efe8de" stroke="{OL}" stroke-width="4"/>',
        f'<circle cx="{cx + 12}" cy="{cy - 58}" r="16" fill="#efe8de" stroke="{OL}" stroke-width="4"/>',
        f'<circle cx="{cx + 2}" cy="{cy - 42}" r="10" fill="#efe8de" stroke="{OL}" stroke-width="4"/>',
    ])


def wheel_frame():
    """The wheel's round stand: a golden ring with lights (it does not turn)."""
    size = 900
    c = size / 2
    ring = (f"M {c - 440} {c} A 440 440 0 1 0 {c + 440} {c} A 440 440 0 1 0 {c - 440} {c} Z "
            f"M {c - 402} {c} A 402 402 0 1 1 {c + 402} {c} A 402 402 0 1 1 {c - 402} {c} Z")
    b = [shaded(f'<path fill-rule="evenodd" d="{ring}"', GOLD, (0, 12), 7)]
    for k in range(20):
        x, y = polar(c, c, 421, k * 18)
        col = "#fff6c4" if k % 2 == 0 else "#ff9a7a"
        b.append(f'<circle cx="{f2(x)}" cy="{f2(y)}" r="11" fill="{col}" stroke="{OL}" stroke-width="4"/>')
    return svg(size, size, b)


def wheel_pointer():
    w, h = 130, 170
    d = "M65,160 L18,60 C6,36 22,8 65,8 C108,8 124,36 112,60 Z"
    b = [shaded(path(d), RED, (6, 8), 6),
         f'<circle cx="65" cy="52" r="18" fill="#fff3dc" stroke="{OL}" stroke-width="5"/>',
         shine(44, 30, 10, 5)]
    return svg(w, h, b)


def wheel_hub():
    s = 170
    c = s / 2
    star = " L".join(f"{f2(polar(c, c, 40 if k % 2 == 0 else 18, k * 36)[0])},{f2(polar(c, c, 40 if k % 2 == 0 else 18, k * 36)[1])}" for k in range(10))
    b = [shaded(circle(c, c, 74), GOLD, (0, 9), 7),
         shaded(circle(c, c, 56), RED, (0, 7), 5),
         flat(path("M" + star + " Z"), "#fff6c4", 4),
         shine(c - 30, c - 36, 14, 6)]
    return svg(s, s, b)


def rays():
    s = 1100
    c = s / 2
    b = []
    for k in range(16):
        a0, a1 = k * 22.5 - 6, k * 22.5 + 6
        x0, y0 = polar(c, c, 540, a0)
        x1, y1 = polar(c, c, 540, a1)
        b.append(f'<path d="M{c},{c} L{f2(x0)},{f2(y0)} L{f2(x1)},{f2(y1)} Z" fill="{"#ffd166" if k % 2 else "#ffe9a8"}" opacity="{0.45 if k % 2 else 0.3}"/>')
    return svg(s, s, b)


def button_spin():
    w, h = 380, 150
    b = pill_button(w, h, RED)
    b.append(play_badge(w - 46, 40, 28))
    return svg(w, h, b)


def button_collect():
    return svg(340, 130, pill_button(340, 130, GREEN))


def spin_stand():
    """A little stage under the spin button."""
    w, h = 640, 200
    b = [shaded(path(f"M40,60 Q40,30 80,30 L{w - 80},30 Q{w - 40},30 {w - 40},60 L{w - 20},170 Q{w - 20},190 {w - 50},190 L50,190 Q20,190 20,170 Z"),
                WOOD, (0, 10), 6),
         line(f"M70,70 L{w - 70},70", 5, WOOD[1])]
    return svg(w, h, b)


def prize_hint():
    s = 280
    return svg(s, s, [f'<circle cx="{s / 2}" cy="{s / 2}" r="120" fill="#fff1b8" opacity="0.7"/>',
                      bulb(s / 2, s / 2 + 12, 2.1), sparkle(46, 60, 18), sparkle(236, 88, 14), sparkle(222, 230, 11)])


def prize_diamond():
    s = 280
    return svg(s, s, [f'<circle cx="{s / 2}" cy="{s / 2}" r="120" fill="#d9f1ff" opacity="0.8"/>',
                      diamond(86, 178, 1.0), diamond(196, 178, 1.0), diamond(140, 104, 1.25),
                      sparkle(48, 62, 16), sparkle(238, 70, 13)])


def prize_none():
    s = 280
    cx, cy = 140, 170
    b = [f'<circle cx="{s / 2}" cy="{s / 2}" r="120" fill="#efe8de" opacity="0.8"/>',
         shaded(path(f"M{cx - 80},{cy - 20} L{cx + 80},{cy - 20} L{cx + 66},{cy + 76} L{cx - 66},{cy + 76} Z"), ("#c89a62", "#ad7f4a"), (6, 6), 6),
         flat(path(f"M{cx - 80},{cy - 20} L{cx - 112},{cy - 62} L{cx - 36},{cy - 50} Z"), "#d9b07a", 6),
         flat(path(f"M{cx + 80},{cy - 20} L{cx + 112},{cy - 62} L{cx + 36},{cy - 50} Z"), "#d9b07a", 6),
         line(f"M{cx - 22},{cy + 30} Q{cx},{cy + 14} {cx + 22},{cy + 30}", 6),
         f'<circle cx="{cx - 26}" cy="{cy + 6}" r="6" fill="{OL}"/>',
         f'<circle cx="{cx + 26}" cy="{cy + 6}" r="6" fill="{OL}"/>',
         f'<circle cx="{cx - 16}" cy="{cy - 90}" r="16" fill="#f7f2ea" stroke="{OL}" stroke-width="5"/>',
         f'<circle cx="{cx + 16}" cy="{cy - 102}" r="20" fill="#f7f2ea" stroke="{OL}" stroke-width="5"/>',
         f'<circle cx="{cx + 4}" cy="{cy - 80}" r="12" fill="#f7f2ea" stroke="{OL}" stroke-width="5"/>']
    return svg(s, s, b)


def title_ribbon():
    w, h = 760, 170
    b = [shaded(path(f"M10,70 L110,70 L110,150 L10,150 L50,110 Z"), RED, (0, 6), 6),
         shaded(path(f"M{w - 10},70 L{w - 110},70 L{w - 110},150 L{w - 10},150 L{w - 50},110 Z"), RED, (0, 6), 6),
         shaded(path(f"M80,30 Q{w / 2},6 {w - 80},30 L{w - 80},130 Q{w / 2},106 80,130 Z"), ("#f2665a", RED[1]), (0, 10), 6),
         line(f"M100,44 Q{w / 2},22 {w - 100},44", 3, "#ffe2a8"),
         line(f"M100,116 Q{w / 2},94 {w - 100},116", 3, "#ffe2a8")]
    return svg(w, h, b)


# ---- settings ------------------------------------------------------------------------------------

def button_settings():
    s = 130
    c = s / 2
    teeth = []
    for k in range(8):
        teeth.append(f'<rect x="{c - 9}" y="{c - 38}" width="18" height="20" rx="4" fill="#fbf8f2" stroke="{OL}" stroke-width="4" '
                     f'transform="rotate({k * 45} {c} {c})"/>')
    inner = teeth + [f'<circle cx="{c}" cy="{c}" r="24" fill="#fbf8f2" stroke="{OL}" stroke-width="5"/>',
                     f'<circle cx="{c}" cy="{c}" r="9" fill="{TEAL[1]}" stroke="{OL}" stroke-width="4"/>']
    return svg(s, s, round_button(s, TEAL, inner))


def button_wheel():
    s = 130
    c = s / 2
    inner = []
    cols = [YELLOW, PURPLE, GREEN, SKY, ORANGE, PINK]
    for k in range(6):
        x1, y1 = polar(c, c, 34, k * 60)
        x2, y2 = polar(c, c, 34, k * 60 + 60)
        inner.append(f'<path d="M{c},{c} L{f2(x1)},{f2(y1)} A34,34 0 0 1 {f2(x2)},{f2(y2)} Z" fill="{cols[k][0]}" stroke="{OL}" stroke-width="3" stroke-linejoin="round"/>')
    inner.append(f'<circle cx="{c}" cy="{c}" r="34" fill="none" stroke="{OL}" stroke-width="5"/>')
    inner.append(f'<circle cx="{c}" cy="{c}" r="7" fill="{GOLD[0]}" stroke="{OL}" stroke-width="3"/>')
    inner.append(f'<path d="M{c},{c - 28} L{c - 9},{c - 46} L{c + 9},{c - 46} Z" fill="{RED[0]}" stroke="{OL}" stroke-width="3" stroke-linejoin="round"/>')
    return svg(s, s, round_button(s, ORANGE, inner))


def settings_panel():
    return svg(880, 760, panel(880, 760))


def prize_panel():
    return svg(880, 980, panel(880, 980))


def lang_panel():
    return svg(880, 1560, panel(880, 1560, frame=("#6db3e8", "#5096cf"), inner=PAPER))


def slider_track():
    w, h = 600, 56
    return svg(w, h, [shaded(rect(6, 6, w - 12, h - 12, (h - 12) / 2), ("#e9d7b5", "#d6c5aa"), (0, -6), 6)])


def slider_fill():
    w, h = 600, 56
    return svg(w, h, [shaded(rect(6, 6, w - 12, h - 12, (h - 12) / 2), ORANGE, (0, 7), 6,
                             extra=f'<rect x="30" y="14" width="{w - 60}" height="8" rx="4" fill="#ffffff" opacity="0.35"/>')])


def slider_knob():
    s = 96
    return svg(s, s, [f'<circle cx="48" cy="52" r="38" fill="{RED[1]}" stroke="{OL}" stroke-width="6"/>',
                      shaded(circle(48, 46, 36), RED, (0, 6), 5, extra=shine(36, 32, 11, 6))])


def icon_speaker():
    s = 110
    b = [shaded(path("M18,42 L40,42 L66,18 L66,92 L40,68 L18,68 Z"), STEEL, (4, 4), 6),
         line("M78,38 Q90,55 78,72", 6), line("M88,26 Q108,55 88,84", 6)]
    return svg(s, s, b)


def icon_globe():
    s = 110
    c = 55
    b = [shaded(circle(c, c, 44), SKY, (6, 6), 6),
         f'<path d="M30,30 C44,26 52,40 44,50 C36,60 24,58 18,52 C18,42 22,34 30,30 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>',
         f'<path d="M62,60 C76,56 90,64 86,78 C80,90 66,94 60,86 C56,78 54,66 62,60 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>',
         f'<path d="M66,22 C76,22 84,30 80,38 C74,40 66,34 66,22 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="4" stroke-linejoin="round"/>',
         shine(38, 28, 10, 5)]
    return svg(s, s, b)


def button_language():
    w, h = 560, 130
    return svg(w, h, pill_button(w, h, BLUE))


def lang_row():
    w, h = 720, 124
    return svg(w, h, [flat(rect(6, 12, w - 12, h - 16, 34), "#e0cca2"),
                      shaded(rect(6, 6, w - 12, h - 18, 34), ("#fbf8f2", "#efe4cf"), (0, 6), 5)])


def check_mark():
    s = 96
    return svg(s, s, [shaded(circle(48, 48, 40), GREEN, (0, 6), 6),
                      line("M28,50 L43,64 L70,32", 14, OL), line("M28,50 L43,64 L70,32", 7, "#ffffff")])


def curtain(side):
    """Half of the covering curtain: velvet folds with a golden hem."""
    w, h = 600, 1960
    folds = []
    for k in range(5):
        x = 60 + k * 110
        folds.append(line(f"M{x},40 C{x + 30},600 {x - 30},1200 {x + 10},{h - 80}", 6, VELVET[1]))
    body = [shaded(rect(6, 6, w - 12, h - 12, 20), VELVET, (18 if side == "left" else -18, 0), 7, extra="\n".join(folds)),
            shaded(rect(6, h - 70, w - 12, 64, 16), GOLD, (0, 8), 6)]
    for k in range(9):
        body.append(f'<circle cx="{40 + k * 66}" cy="{h - 38}" r="10" fill="#fff6c4" stroke="{OL}" stroke-width="4"/>')
    return svg(w, h, body)


def cover_badge():
    """The round badge shown in the middle of the curtain: a turning globe on a medal."""
    s = 360
    c = s / 2
    b = [shaded(circle(c, c, 170), GOLD, (0, 14), 7),
         shaded(circle(c, c, 140), CREAM, (0, -10), 5)]
    b.append(f'<g transform="translate({c - 110} {c - 110}) scale(2)">' + "\n".join(
        [shaded(circle(55, 55, 44), SKY, (6, 6), 4),
         f'<path d="M30,30 C44,26 52,40 44,50 C36,60 24,58 18,52 C18,42 22,34 30,30 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="3" stroke-linejoin="round"/>',
         f'<path d="M62,60 C76,56 90,64 86,78 C80,90 66,94 60,86 C56,78 54,66 62,60 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="3" stroke-linejoin="round"/>',
         f'<path d="M66,22 C76,22 84,30 80,38 C74,40 66,34 66,22 Z" fill="{GREEN[0]}" stroke="{OL}" stroke-width="3" stroke-linejoin="round"/>']) + '</g>')
    return svg(s, s, b)


# ---- sponsored panel ----------------------------------------------------------------------------

def ad_card():
    return svg(900, 1300, panel(900, 1300, frame=("#8f66c2", "#7450a3"), inner=PAPER))


def ad_product():
    """A made-up product for the sponsored panel: a big mug of cocoa with marshmallows."""
    s = 640
    b = [f'<circle cx="320" cy="330" r="270" fill="#ffe9c9"/>',
         f'<ellipse cx="320" cy="560" rx="220" ry="34" fill="#e0cca2"/>']
    # steam
    for x in (250, 320, 390):
        b.append(line(f"M{x},150 C{x - 30},110 {x + 30},80 {x},40", 12, "#ffffff"))
        b.append(line(f"M{x},150 C{x - 30},110 {x + 30},80 {x},40", 4, "#e9d7b5"))
    # handle, then the mug
    b.append(shaded(path("M470,260 C560,250 580,380 480,420 L470,384 C526,366 520,300 470,304 Z"), MUG, (6, 6), 6))
    b.append(shaded(path("M150,200 L490,200 L470,520 Q460,560 420,560 L220,560 Q180,560 170,520 Z"), MUG, (14, 10), 6))
    b.append(shaded(f'<ellipse cx="320" cy="204" rx="170" ry="40"', COCOA, (0, -8), 6))
    for (x, y, r) in ((250, 196, 26), (310, 186, 24), (374, 200, 26), (340, 212, 20)):
        b.append(shaded(rect(x - r, y - r * 0.8, 2 * r, 1.6 * r, 10), ("#fbf8f2", "#f0c9d6"), (3, 3), 5))
    # a heart on the mug
    b.append(f'<path d="M320,470 C250,420 250,350 300,350 C315,350 320,364 320,372 C320,364 325,350 340,350 C390,350 390,420 320,470 Z" '
             f'fill="#fff3dc" stroke="{OL}" stroke-width="5" stroke-linejoin="round"/>')
    b.append(shine(196, 280, 18, 54, 8, 0.35))
    # a cookie beside it
    b.append(shaded(circle(120, 520, 62), ("#e8b160", "#cc9343"), (6, 6), 6))
    for (x, y) in ((100, 500), (140, 528), (112, 548), (146, 494)):
        b.append(f'<circle cx="{x}" cy="{y}" r="8" fill="#5e3d2d"/>')
    b.append(sparkle(560, 130, 22))
    b.append(sparkle(86, 170, 16))
    return svg(s, s, b)


def tag_pill():
    w, h = 320, 80
    return svg(w, h, [flat(rect(6, 10, w - 12, h - 14, 30), "#6f3a61"),
                      shaded(rect(6, 6, w - 12, h - 16, 30), ("#8a4a78", "#6f3a61"), (0, 6), 5)])


PICTURES = {
    "hint_panel": hint_panel,
    "hint_outline_scene": hint_outline_scene,
    "button_close": button_close,
    "notice_pill": notice_pill,
    "icon_video": icon_video,
    "icon_diamond": icon_diamond_small,
    "icon_bulb": icon_bulb_small,
    "exchange_pill": exchange_pill,
    "button_plus": button_plus,
    "hand_point": hand_point,
    "guide_bubble": guide_bubble,
    "guide_card": guide_panel_step,
    "gift_hints": gift_hints,
    "wheel": wheel,
    "wheel_frame": wheel_frame,
    "wheel_pointer": wheel_pointer,
    "wheel_hub": wheel_hub,
    "wheel_rays": rays,
    "button_spin": button_spin,
    "button_collect": button_collect,
    "spin_stand": spin_stand,
    "prize_hint": prize_hint,
    "prize_diamond": prize_diamond,
    "prize_none": prize_none,
    "title_ribbon": title_ribbon,
    "button_settings": button_settings,
    "button_wheel": button_wheel,
    "settings_panel": settings_panel,
    "prize_panel": prize_panel,
    "lang_panel": lang_panel,
    "slider_track": slider_track,
    "slider_fill": slider_fill,
    "slider_knob": slider_knob,
    "icon_speaker": icon_speaker,
    "icon_globe": icon_globe,
    "button_language": button_language,
    "lang_row": lang_row,
    "check_mark": check_mark,
    "curtain_left": lambda: curtain("left"),
    "curtain_right": lambda: curtain("right"),
    "cover_badge": cover_badge,
    "ad_card": ad_card,
    "ad_product": ad_product,
    "tag_pill": tag_pill,
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, make in PICTURES.items():
        _ids[0] = 0
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(make())
    print(f"{len(PICTURES)} pictures in {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
