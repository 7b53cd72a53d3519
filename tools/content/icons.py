"""Copies the icon atlas images: the Noto Emoji pictures the tables and the code name, each saved under
the sprite name that refers to it.

    cd /tmp && npm pack emoji-datasource-google && mkdir -p emoji && tar xzf emoji-datasource-google-*.tgz -C emoji
    python3 tools/content/icons.py /tmp/emoji/package

Sprite names come from the generated tables (Icon, BigIcon, TapIcon, and shop products shown as icons)
and from the fixed names the code uses for currencies; a vendor's "iconVendor{id}" and "item{id}" are
its dish. Everything else is named after the emoji itself (its short name, ASCII).
"""

import json
import os
import shutil
import sys

from cast_vendors import VENDORS

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
TABLES = os.path.join(ROOT, "src", "Brightvale", "Resources", "Tables", "Json")
OUT = os.path.join(ROOT, "src", "Brightvale", "Resources", "Icons")
PICTURES = os.path.join(ROOT, "src", "Brightvale", "Resources", "Pictures")
LIST = os.path.join(ROOT, "src", "Brightvale", "Resources", "Licenses", "NotoEmoji-icons.txt")

# Currency and counter icons the code asks for by name.
FIXED = {
    "IconGold": "coin", "UIGold": "coin",
    "IconDiamond": "gem", "UIDiamond": "gem",
    "IconExp": "star", "UIExp": "star",
    "IconAdCoupon": "admission_tickets", "UIAdCoupon": "admission_tickets",
    "IconGachaCoin": "full_moon", "UIGachaCoin": "full_moon",
    "IconCF": "heartpulse", "UICF": "heartpulse",
    "IconVipDay": "crown", "UIVipDay": "crown",
    "IconTime": "alarm_clock", "UITime": "alarm_clock",
    "IconFriendCoin": "handshake", "UIFriendCoin": "handshake",
    "UIToken": "red_envelope",
    "UIItemGroup": "package", "UIVendorGroup": "convenience_store", "UICustomerGroup": "busts_in_silhouette",
}

ICON_KEYS = ("Icon", "BigIcon", "TapIcon")
PICTURE_KEYS = ("Picture",)
# Pictures no emoji fits; the game draws them in code under these names.
DRAWN_PICTURE_PREFIXES = ("Market_", "FestivalTitle_", "GardenParty_")


def referenced_sprites(keys, shop_type):
    names = set()

    def walk(node, table):
        if isinstance(node, dict):
            for k, v in node.items():
                if k in keys and isinstance(v, str) and v:
                    names.add(v)
                walk(v, table)
            if table == "Shop" and node.get("ResourceType") == shop_type and node.get("Resource"):
                names.add(node["Resource"])
        elif isinstance(node, list):
            for x in node:
                walk(x, table)

    for file in sorted(os.listdir(TABLES)):
        if file.endswith("TableData.json"):
            with open(os.path.join(TABLES, file), encoding="utf-8") as f:
                walk(json.load(f), file[: -len("TableData.json")])
    return names


def emoji_for(sprite):
    if sprite in FIXED:
        return FIXED[sprite]
    for prefix in ("iconVendor", "item"):
        if sprite.startswith(prefix) and sprite[len(prefix):].isdigit():
            vid = int(sprite[len(prefix):])
            return next(v[3] for v in VENDORS if v[0] == vid)
    return sprite


def main(package):
    with open(os.path.join(package, "emoji.json"), encoding="utf-8") as f:
        data = json.load(f)
    by_name = {}
    for e in data:
        for n in e["short_names"]:
            by_name[n] = e
    sprites = referenced_sprites(ICON_KEYS, 0) | set(FIXED)
    sprites |= {f"iconVendor{v[0]}" for v in VENDORS} | {f"item{v[0]}" for v in VENDORS}
    pictures = {p for p in referenced_sprites(PICTURE_KEYS, 2) if not p.startswith(DRAWN_PICTURE_PREFIXES)}
    lines = copy_set(by_name, package, sprites, OUT, "")
    lines += copy_set(by_name, package, pictures, PICTURES, "Pictures/")
    os.makedirs(os.path.dirname(LIST), exist_ok=True)
    with open(LIST, "w", encoding="utf-8", newline="\n") as f:
        f.write("Noto Emoji images used as icons and pictures (64 px, from the npm package emoji-datasource-google 16.0.0).\n")
        f.write("Copyright Google Inc., licensed under the Apache License, Version 2.0 (see NotoEmoji-LICENSE.txt).\n")
        f.write("Each file is an unmodified copy, renamed to the sprite name the game uses.\n\n")
        f.write("file\tcode points\temoji\n")
        f.write("\n".join(lines) + "\n")
    print(f"{len(sprites)} icons and {len(pictures)} pictures written")


def copy_set(by_name, package, sprites, out, prefix):
    if os.path.isdir(out):
        shutil.rmtree(out)
    os.makedirs(out)
    lines = []
    missing = []
    for sprite in sorted(sprites):
        name = emoji_for(sprite)
        e = by_name.get(name)
        if e is None or not e.get("has_img_google"):
            missing.append(f"{sprite} ({name})")
            continue
        src = os.path.join(package, "img", "google", "64", e["image"])
        if not sprite.isascii():
            raise ValueError(f"sprite name not ASCII: {sprite}")
        shutil.copyfile(src, os.path.join(out, f"{sprite}.png"))
        lines.append(f"{prefix}{sprite}.png\tU+{e['unified'].replace('-', ' U+')}\t{e['name'].title() if e.get('name') else name}")
    if missing:
        raise SystemExit("no emoji for: " + ", ".join(missing))
    return lines


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "/tmp/emoji/package")
