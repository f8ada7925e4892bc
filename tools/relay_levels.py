#!/usr/bin/env python3
"""Re-lays content/levels/*.json so that every hazard leaves a way back (the validator's recovery rule).

A hazard strips the outfit, so after the last hazard of a level the winning tops and bottoms must come again:
- an authored level gets, after its last hazard, a copy of its last row with a winning top and of its last row with
  a winning bottom (or of its last dress row where a dress wins), unless such rows already follow the hazard;
- a random-theme level keeps the order of its rows and hazards, now every 26 units, and then offers all its rows of
  tops and bottoms a second time, with no hazard among them.
The coins after a copied row are copied with it. Deterministic and idempotent: a level that already passes is left
as it is. Run from the repository root: python3 tools/relay_levels.py
"""
import json
import pathlib
import re

LEVELS = pathlib.Path("content/levels")
THEMES = pathlib.Path("src/Runway.Game/content/Themes/ThemeTable.cs")
SPACING = 26.0  # between the rows and hazards of random-theme levels, and before every copied row
START_Z = 30.0
RANDOM_TAIL = 53.5  # from the last thing to the end trigger on random-theme levels
DRESS, TOP, BOTTOM = 1, 2, 3


def authored_themes():
    themes = {}
    for m in re.finditer(r"\[(\d+)\] = Pairs\(\d+, (true|false), \[[\d, ]*\](.*)\),\n", THEMES.read_text()):
        pairs = [(int(t), int(b)) for t, b in re.findall(r"ThemePair\((\d+), (\d+)\)", m.group(3))]
        themes[int(m.group(1))] = (m.group(2) == "true", pairs)
    return themes


def items(level):
    rows = {}
    for p in level["pickups"]:
        rows.setdefault(p["z"], []).append(p)
    out = [("row", z, ps) for z, ps in rows.items()]
    out += [("flame", f["z"], f) for f in level.get("flames", [])]
    out += [("fan", f["z"], f) for f in level.get("fans", [])]
    return sorted(out, key=lambda i: i[1])


def holds(row, kind, ids=None):
    return any(p["type"] == kind and (ids is None or p["id"] in ids) for p in row[2])


def rows_to_copy(level, themes):
    """The rows a stripped runner needs again after the last hazard, in the order they first came; [] if none."""
    seq = items(level)
    last = max(i for i, it in enumerate(seq) if it[0] != "row")
    before = [it for it in seq[:last] if it[0] == "row"]
    after = [it for it in seq[last + 1:] if it[0] == "row"]
    if level["scene"] in themes:
        dress, pairs = themes[level["scene"]]
        if dress:
            return [] if any(holds(r, DRESS) for r in after) else [r for r in before if holds(r, DRESS)][-1:]
        tops, bottoms = {t for t, _ in pairs}, {b for _, b in pairs}
        return [[r for r in before if holds(r, kind, ids)][-1] for kind, ids in ((TOP, tops), (BOTTOM, bottoms))
                if not any(holds(r, kind, ids) for r in after)]
    d = level["display"]
    wanted = set(d["top"]) | set(d["bottom"])
    if wanted <= {p["id"] for r in after for p in r[2]}:
        return []
    return [r for r in before if holds(r, TOP)] + [r for r in before if holds(r, BOTTOM)]


def coins_after(level, seq, index):
    """The coins between item index and the next one, as (fraction of that gap, x)."""
    z0 = seq[index][1]
    z1 = seq[index + 1][1] if index + 1 < len(seq) else z0 + SPACING
    return [((c["z"] - z0) / (z1 - z0), c["x"]) for c in level.get("coins", []) if z0 <= c["z"] < z1]


def move(level, seq, new_z):
    """Puts item i of seq at new_z[i]; coins keep their place in the gap they stand in."""
    def place(z):
        if z < seq[0][1]:
            return z + new_z[0] - seq[0][1]
        for i in range(len(seq) - 1, -1, -1):
            if z >= seq[i][1]:
                if i + 1 == len(seq):
                    return z + new_z[i] - seq[i][1]
                f = (z - seq[i][1]) / (seq[i + 1][1] - seq[i][1])
                return round(new_z[i] + f * (new_z[i + 1] - new_z[i]), 1)
    for c in level.get("coins", []):
        c["z"] = place(c["z"])
    for (kind, _, thing), z in zip(seq, new_z):
        for p in (thing if kind == "row" else [thing]):
            p["z"] = z


def spaced(seq):
    """Every SPACING units from START_Z; a fan, 4 deep, a unit later after a row, so it starts 25 past the row."""
    zs = [START_Z]
    for before, after in zip(seq, seq[1:]):
        zs.append(zs[-1] + SPACING + (1 if before[0] == "row" and after[0] == "fan" else 0))
    return zs


def relay(level, themes):
    copies = rows_to_copy(level, themes)
    if not copies:
        return False
    old_length, seq = level["length"], items(level)
    old_last = seq[-1][1]
    if level["scene"] not in themes:
        move(level, seq, spaced(seq))
    seq = items(level)
    last = seq[-1][1]
    for n, row in enumerate(copies, 1):
        z = last + SPACING * n
        index = next(i for i, it in enumerate(seq) if any(p is row[2][0] for p in it[2]))
        level["pickups"] += [dict(p, z=z) for p in row[2]]
        for f, x in coins_after(level, seq, index):
            level.setdefault("coins", []).append({"x": x, "z": round(z + f * SPACING, 1)})
    new_last = last + SPACING * len(copies)
    level["length"] = new_last + RANDOM_TAIL if level["scene"] not in themes else old_length + new_last - old_last
    for dec in level.get("decorations", []):
        dec["position"][2] = round(dec["position"][2] + level["length"] - old_length, 1)
    return True


def clear_coins(level):
    """Drops coins a moved or copied row now covers, or that fell past the last place for things."""
    last = level["length"] - 40
    level["coins"] = [c for c in level.get("coins", []) if c["z"] <= last and not any(
        abs(p["x"] - c["x"]) < 1 and abs(p["z"] - c["z"]) < 1.5 for p in level["pickups"])]


def write(path, level):
    keys = ["scene", "theme", "length", "forwardSpeed", "slowSpeed", "clampPos", "display", "pickups", "coins",
            "fans", "flames", "spectators", "decorations"]
    level["pickups"].sort(key=lambda p: (p["z"], p["x"]))
    level["coins"].sort(key=lambda c: (c["z"], c["x"]))
    lines = ["{"]
    fields = [k for k in keys if k in level] + [k for k in level if k not in keys]
    for n, k in enumerate(fields):
        v = level[k]
        comma = "," if n + 1 < len(fields) else ""
        if isinstance(v, list) and v and isinstance(v[0], dict):
            lines.append(f'  "{k}": [')
            lines += [f"    {dump(x)}{',' if i + 1 < len(v) else ''}" for i, x in enumerate(v)]
            lines.append(f"  ]{comma}")
        else:
            lines.append(f'  "{k}": {dump(v)}{comma}')
    lines.append("}")
    path.write_text("\n".join(lines) + "\n")


def dump(v):
    text = json.dumps(v, separators=(", ", ": "), ensure_ascii=False)
    text = re.sub(r"(\d+)\.0\b", r"\1", text)
    return text.replace("{", "{ ").replace("}", " }").replace("{  }", "{}")


def main():
    themes = authored_themes()
    previous = {True: 0.0, False: 0.0}
    for path in sorted(LEVELS.glob("*.json")):
        level = json.loads(path.read_text())
        changed = relay(level, themes)
        # Each kind of level gets longer from level to level, however many rows it copies.
        kind = level["scene"] in themes
        if level["length"] <= previous[kind]:
            shift = previous[kind] + 5 - level["length"]
            level["length"] += shift
            for dec in level.get("decorations", []):
                dec["position"][2] = round(dec["position"][2] + shift, 1)
            changed = True
        previous[kind] = level["length"]
        if changed:
            clear_coins(level)
            write(path, level)
            print(f"{path}: length {level['length']}")


main()
