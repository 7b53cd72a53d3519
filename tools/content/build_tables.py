"""Writes the game's 31 design tables as JSON, in the row format the game loads.

    python3 tools/content/build_tables.py [output folder]

The output folder defaults to src/Brightvale/Resources/Tables/Json. Run it after changing any file
of tools/content and commit both the generator and its output.
"""

import json
import os
import sys

import curves
import design
import ranks as rank_data
from cast_customers import (BOSS_CUSTOMERS, COMMON, CUSTOMERS, DEFAULT_ICON_CUSTOMER, FESTIVAL, ITEM_BOUQUET, ITEM_CARD,
                            ITEM_MEDAL, ITEM_SPOON, LEGEND as C_LEGEND, RARE as C_RARE, SPECIAL)
from cast_things import DECORATIONS, DEFAULT_DECORATIONS, FESTIVAL_ID, ITEMS, MARKETS, TOKENS
from cast_vendors import ATTACK_TWEAK, LEGEND, ORDINARY, RARE, RARITY_PARAMS, VENDORS
from lang import LANG_COUNT, T, fill, loc
from records import *  # noqa: F401,F403
import records as R
import texts_labels  # noqa: F401  (registers the labels)
import texts_missions
import texts_rows
import texts_story
import texts_ui

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
DEFAULT_OUT = os.path.join(ROOT, "src", "Brightvale", "Resources", "Tables", "Json")

TOKEN_ID = TOKENS[0][0]
FESTIVAL_START, FESTIVAL_END, FESTIVAL_PRIZE_END = "2026/12/01 00:00:00", "2027/04/01 00:00:00", "2027/04/15 00:00:00"

tables = {}


def name_key(i):
    return f"{i}_Name"


def desc_key(i):
    return f"{i}_Description"


# =================================================================================================
# Drop groups and chests
# =================================================================================================
ORDINARY_VENDORS = [v[0] for v in VENDORS if v[2] == ORDINARY and not v[4]]
RARE_VENDORS = [v[0] for v in VENDORS if v[2] == RARE and not v[4]]
LEGEND_VENDORS = [v[0] for v in VENDORS if v[2] == LEGEND and not v[4]]

VG_ORDINARY, VG_RARE, VG_LEGEND = 1, 2, 3
IG_FRIEND_GIFTS, IG_RANK_ITEMS_LOW, IG_RANK_ITEMS_HIGH = 1, 2, 3
CG_VISITORS = 1

vendor_groups = [
    {"Id": VG_ORDINARY, "Name": "Ordinary stalls", "Group": drop_group(D_VENDOR, [drop_unit(D_VENDOR, v) for v in ORDINARY_VENDORS])},
    {"Id": VG_RARE, "Name": "Rare stalls", "Group": drop_group(D_VENDOR, [drop_unit(D_VENDOR, v) for v in RARE_VENDORS])},
    {"Id": VG_LEGEND, "Name": "Legend stalls", "Group": drop_group(D_VENDOR, [drop_unit(D_VENDOR, v) for v in LEGEND_VENDORS])},
]
item_groups = [
    {"Id": IG_FRIEND_GIFTS, "Name": "Friendship gifts", "Group": drop_group(D_ITEM, [
        drop_unit(D_ITEM, ITEM_CARD, weight=60), drop_unit(D_ITEM, ITEM_BOUQUET, weight=30), drop_unit(D_ITEM, ITEM_MEDAL, weight=10)])},
    {"Id": IG_RANK_ITEMS_LOW, "Name": "Permits", "Group": drop_group(D_ITEM, [drop_unit(D_ITEM, rank_data.ITEM_PERMIT)])},
    {"Id": IG_RANK_ITEMS_HIGH, "Name": "Permits and badges", "Group": drop_group(D_ITEM, [
        drop_unit(D_ITEM, rank_data.ITEM_PERMIT, weight=30), drop_unit(D_ITEM, rank_data.ITEM_BADGE, weight=70)])},
]
VISITORS = [c[0] for c in CUSTOMERS if c[1] == COMMON and c[2] in (C_RARE, C_LEGEND)] + [c[0] for c in CUSTOMERS if c[1] == SPECIAL]
customer_groups = [
    {"Id": CG_VISITORS, "Name": "Daily visitors", "Group": drop_group(D_CUSTOMER, [
        drop_unit(D_CUSTOMER, c, weight=(3 if next(x for x in CUSTOMERS if x[0] == c)[2] == C_RARE else 1)) for c in VISITORS])},
]
GROUP_SOURCE = {}
for g in vendor_groups:
    GROUP_SOURCE[(D_VENDOR_GROUP, g["Id"])] = g
for g in item_groups:
    GROUP_SOURCE[(D_ITEM_GROUP, g["Id"])] = g
for g in customer_groups:
    GROUP_SOURCE[(D_CUSTOMER_GROUP, g["Id"])] = g
tables["ItemGroup"] = item_groups
tables["VendorGroup"] = vendor_groups
tables["CustomerGroup"] = customer_groups

chests = []


def add_chest(cid, groups, icon=None, name=None, desc=None, memo="", not_expand=False):
    row_icon, row_name, row_desc = (texts_rows.CHESTS.get(cid) or (icon, name, desc))
    chests.append({
        "LocalizeName": loc(name_key(cid), name or row_name),
        "LocalizeDescription": loc(desc_key(cid), desc or row_desc),
        "Id": cid, "Memo": memo, "Icon": icon or row_icon, "Picture": icon or row_icon,
        "DropTable": drop_table(groups, GROUP_SOURCE), "NotExpandInRewardPanel": not_expand,
    })


def vendor_pick(weights):
    return drop_group(D_VENDOR_GROUP, [drop_unit(D_VENDOR_GROUP, g, weight=w) for g, w in weights])


# Gacha
add_chest(10001, [vendor_pick([(VG_ORDINARY, 85), (VG_RARE, 14), (VG_LEGEND, 1)])], memo="Daily free gacha, every draw")
add_chest(10002, [vendor_pick([(VG_RARE, 75), (VG_LEGEND, 25)])], memo="Daily free gacha, big prize")
add_chest(10003, [vendor_pick([(VG_LEGEND, 100)])], memo="Glow coin gacha, big prize")
add_chest(10004, [vendor_pick([(VG_ORDINARY, 60), (VG_RARE, 34), (VG_LEGEND, 6)])], memo="Glow coin gacha, every draw (shown by the rate screen)")

# Sponsor boxes, one per rank
for r in range(1, 11):
    lo, hi, g = rank_data.SPONSOR_BOX[r]
    rank_item_group = IG_RANK_ITEMS_LOW if r <= 5 else IG_RANK_ITEMS_HIGH
    groups = [
        drop_group(D_EXP, [drop_unit(D_EXP)], 100, amount(lo, hi)),
        drop_group(D_GOLD, [drop_unit(D_GOLD, gold_amount=g)], 100),
        drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], design.SPONSOR_FRIEND_ITEM_RATE),
        drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, rank_item_group)], design.SPONSOR_PERMIT_RATE),
        drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], design.SPONSOR_DIAMOND_RATE, amount(2, 6)),
        drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], design.SPONSOR_GACHA_COIN_RATE, amount(1, 4)),
    ]
    icon = "package" if r <= 3 else "gift" if r <= 6 else "moneybag" if r <= 9 else "trophy"
    add_chest(10100 + r, groups, icon=icon, name=fill(texts_rows.SPONSOR_BOX_NAME, r), desc=texts_rows.SPONSOR_BOX_DESC,
              memo=f"Customer chest of rank {r}", not_expand=False)

# The day's special visitor
add_chest(10201, [
    drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 100, amount(5, 11)),
    drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], 100, amount(2, 5)),
    drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 40, amount(2, 6)),
], memo="Tapped token of the daily visitor")

# Boss stages and their guests
BOSS_STAGE_CHESTS = {1000: 10301, 1001: 10302, 1002: 10303, 1003: 10304}
add_chest(10301, [drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 100, amount(20)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(10))], memo="Boss-stage tutorial")
for cid, (dia, coins, tickets) in {10302: (20, 5, 1), 10303: (35, 8, 2), 10304: (50, 12, 3)}.items():
    add_chest(cid, [
        drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 100, amount(dia, dia + dia // 2)),
        drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(coins, coins + coins // 2)),
        drop_group(D_ITEM, [drop_unit(D_ITEM, 20011)], 100, amount(tickets)),
        drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], 60, amount(2, 5)),
    ], memo="Boss stage end")
add_chest(10311, [drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 30),
                  drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], 50)], memo="Boss-stage guest satisfied")
add_chest(10312, [drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 100, amount(10, 21)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(5, 11))], memo="Boss satisfied")

# Garden parties: three tiers
add_chest(10401, [drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], 100, amount(2, 4)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 50, amount(1, 3))], memo="Garden party tier 1")
add_chest(10402, [drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], 100, amount(4, 7)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(3, 6)),
                  drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 50, amount(5, 11))], memo="Garden party tier 2")
add_chest(10403, [drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_FRIEND_GIFTS)], 100, amount(6, 11)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(6, 11)),
                  drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 100, amount(10, 21)),
                  drop_group(D_ITEM_GROUP, [drop_unit(D_ITEM_GROUP, IG_RANK_ITEMS_HIGH)], 30)], memo="Garden party tier 3")

# Friend visit game
add_chest(10501, [drop_group(D_FRIEND_COIN, [drop_unit(D_FRIEND_COIN)], 100, amount(10)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(2, 4))], memo="Friend game, big")
add_chest(10502, [drop_group(D_FRIEND_COIN, [drop_unit(D_FRIEND_COIN)], 100, amount(3))], memo="Friend game, small")

# Opening lesson
opening = []
for r in design.OPENING_CHEST_CONTENT:
    if r[0] == "gold":
        opening.append(drop_group(D_GOLD, [drop_unit(D_GOLD, gold_amount=r[1])]))
    elif r[0] == "diamond":
        opening.append(drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 100, amount(r[1])))
    elif r[0] == "item":
        opening.append(drop_group(D_ITEM, [drop_unit(D_ITEM, r[1])], 100, amount(r[2])))
    elif r[0] == "exp":
        opening.append(drop_group(D_EXP, [drop_unit(D_EXP)], 100, amount(r[1])))
    elif r[0] == "vendor":
        opening.append(drop_group(D_VENDOR, [drop_unit(D_VENDOR, r[1])], 100, amount(r[2])))
add_chest(design.OPENING_CHEST_ID, opening, memo="Opening lesson gift")

# Festival gift bag
add_chest(10701, [drop_group(D_TOKEN, [drop_unit(D_TOKEN, TOKEN_ID)], 100, amount(20, 41)),
                  drop_group(D_GACHA_COIN, [drop_unit(D_GACHA_COIN)], 100, amount(5, 11)),
                  drop_group(D_DIAMOND, [drop_unit(D_DIAMOND)], 50, amount(10, 21))], memo="Winter festival bag")
tables["Chest"] = chests

# =================================================================================================
# Game setting
# =================================================================================================
ad_cd = [0] * 11
ad_cd[1] = 1800    # daily free gacha ad
ad_cd[2] = 600     # boss stage recharge
ad_cd[3] = 0
ad_cd[4] = 0       # garden party double
ad_cd[5] = 0       # offline income double
ad_cd[6] = 14400   # shop free diamonds
ad_cd[7] = 14400   # shop free tokens
ad_cd[8] = 14400   # shop free glow coins
ad_cd[9] = 3600    # built-in friend visit
ad_cd[10] = 600    # eating contest recharge


def default_resources():
    out = []
    for r in design.DEFAULT_RESOURCES:
        if r[0] == "gold":
            out.append(gold(r[1]))
        elif r[0] == "diamond":
            out.append(diamonds(r[1]))
        elif r[0] == "vendor":
            out.append(reward(R_VENDOR, r[1], r[2], extra=r[3]))
        elif r[0] == "customer":
            out.append(reward(R_CUSTOMER, r[1], r[2]))
        elif r[0] == "item":
            out.append(item(r[1], r[2]))
    return out


def vendor_info(vid, place, level, rank):
    return {"Id": vid, "Owned": True, "PlaceId": place, "_level": level, "_rank": rank, "_count": 0}


tables["GameSetting"] = [{
    "AdCdSecs": ad_cd,
    "MarketParam": {
        "VendorCheckInterval": curves.VENDOR_CHECK_INTERVAL,
        "BaseVendorTurnSec": curves.BASE_VENDOR_TURN_SEC,
        "MinVendorTurnSec": curves.MIN_VENDOR_TURN_SEC,
        "BasicCriticalPercent": curves.BASIC_CRITICAL_PERCENT,
        "BasicCriticalDamagePercent": curves.BASIC_CRITICAL_DAMAGE_PERCENT,
        "CustomerSpawnInterval": curves.BOSS_SPAWN_INTERVAL,
    },
    "ListCustomerDefense": [5, 7, 9, 11],
    "ListCustomerMoveSpeed": [1.7, 2.2, 2.6, 3.5],
    "DefaultMarketId": 1000,
    "DefaultPlayerIcon": DEFAULT_ICON_CUSTOMER,
    "OfflineCustomerChestMinutes": 30,
    "DailyFreeGachaCount": 1,
    "DailyFreeGachaPrizeData": {"NormalChestId": 10001, "BigPrizeChestId": 10002, "BasicRate": 5, "IncreaseRate": 5, "MaxRate": 50},
    "GachaCoinPrizeData": {"NormalChestId": 10004, "BigPrizeChestId": 10003, "BasicRate": 3, "IncreaseRate": 2, "MaxRate": 30},
    "DefaultResources": default_resources(),
    "TalkContextParam": {"FadeSec": 0.2, "KeepSec": 0.2, "FadeInEase": 1, "FadeOutEase": 2, "TextPlaySpeed": 0.04,
                         "AutoNextTalkSec": 1.5, "EntryDuration": 0.3, "FocusDuration": 0.3, "ContextDuration": 0.3,
                         "ExitDuration": 0.3, "BackgroundDuration": 0.3},
    "BossStageDailyCountMax": 3,
    "BossStageDailyAdCountMax": 3,
    "BossStageAdFillCount": 1,
    "OoguiDailyCountMax": 3,
    "OoguiDailyAdCountMax": 3,
    "OoguiAdFillCount": 1,
    "GachaCoinCost": 10,
    "GachaCoinCost10": 90,
    "BossStageSkillResetSeconds": 3.0,
    "BossStageSkillCooldownSeconds": 20.0,
    "FacebookFansUrl": "https://brightvale.example/community/fans",
    "DiscordUrl": "https://brightvale.example/community/chat",
    "LineUrl": "https://brightvale.example/community/news",
    "CustomerVisitParam": {
        "ListVisitTime": [{"StartHour": 11, "StartMinute": 0, "EndHour": 14, "EndMinute": 0},
                          {"StartHour": 18, "StartMinute": 0, "EndHour": 23, "EndMinute": 0}],
        "CustomerGroupId": CG_VISITORS,
        "RenewCostDiamond": 20,
    },
    "GachaCoinShopOnlyPercent": 10,
    "DefaultDecorations": DEFAULT_DECORATIONS,
    "LocalizeDefaultPlayerName": loc("DefaultPlayerName", T("夜市新老闆", "夜市新老板", "New Boss", "新しい店主", "새 사장님", "Nuevo jefe", "Nouveau patron",
                                                            "Neuer Chef", "Novo chefe", "Новый хозяин")),
    "LocalizeSystemFriendName": loc("SystemFriendName", T("夜市管理員", "夜市管理员", "Market Keeper", "夜市の管理人", "야시장 관리인", "Guardián",
                                                          "Gardien du marché", "Marktwart", "Zelador", "Смотритель")),
    "SystemFriendRank": 5,
    "SystemFriendLevel": 20,
    "SystemFriendIcon": 106,
    "FriendGameChestBig": 10501,
    "FriendGameChestSmall": 10502,
    "FriendStaySeconds": 1800,
    "GardenPartyParam": {"MinPlayerRank": 3, "VendorStartValue1": 10, "VendorStartValue2": 25, "VendorStartValue3": 60},
    "BossStageTutorialVendorInfos": {"ListInfo": [vendor_info(1001, 1, 15, 2), vendor_info(1003, 2, 15, 2),
                                                  vendor_info(1002, 3, 15, 2), vendor_info(1004, 4, 15, 2)]},
}]

# =================================================================================================
# Player levels and ranks
# =================================================================================================
levels = []
total = 0
for lv in range(1, curves.PLAYER_MAX_LEVEL + 1):
    e = curves.level_exp(lv)
    total += e
    levels.append({"Level": lv, "LevelExp": e, "TotalExp": total, "BaseAttack": curves.base_attack(lv), "BaseHp": curves.base_hp(lv)})
tables["PlayerLevel"] = levels

player_ranks = []
for (r, lvl, vown, inv, atk, g, (iid, cnt), slots, cust, friends, chest_max, off_chests, tok_int, tok_max, tok_min,
     coins, parties) in rank_data.RANKS:
    c1, c2 = rank_data.RANK_COLORS[r]
    player_ranks.append({
        "LocalizeName": loc(name_key(r), rank_data.RANK_NAMES[r]),
        "Rank": r, "RequirePlayerLevel": lvl, "RequireVendorsOwned": vown, "RequireCustomersInvited": inv,
        "RequireVendorsTotalAttack": bignum(atk), "RequireGold": bignum(g), "RequireItem": id_value(iid, cnt),
        "MaxPlacedVendors": slots, "MaxPlacedCustomers": cust, "DailyChestId": 0, "MaxFriends": friends,
        "CustomerDropChestId": 10100 + r, "CustomerChestMax": chest_max, "OfflineCustomerChestCount": off_chests,
        "TokenIntervalSec": tok_int, "TokenMax": tok_max, "TokenOfflineIncomeMinutes": tok_min, "VisitFriendCoin": coins,
        "MaxGardenParties": parties, "IconColor1": color(*c1), "IconColor2": color(*c2), "Icon": rank_data.RANK_ICONS[r],
    })
tables["PlayerRank"] = player_ranks

# =================================================================================================
# Vendors
# =================================================================================================
vendor_rows = []
for sort, (vid, kind, rarity, emoji, shop_only, name, desc) in enumerate(VENDORS, start=1):
    ap, mp, tp = RARITY_PARAMS[rarity]
    icon = f"iconVendor{vid}"
    vendor_rows.append({
        "LocalizeName": loc(name_key(vid), name), "LocalizeDescription": loc(desc_key(vid), desc),
        "Enable": True, "SortId": sort, "Id": vid, "Icon": icon, "Picture": icon, "ModelPrefab": f"Vendor_{vid}",
        "Favorite": kind, "AttackParam": round(ap * ATTACK_TWEAK.get(vid, 1.0), 4), "MaxAttackParam": mp, "TurnParam": tp,
        "Rarity": rarity, "BigIcon": icon, "SponsorUrl": "", "ShopOnly": shop_only,
    })
tables["Vendor"] = vendor_rows

tables["VendorLevel"] = [{
    "Level": lv,
    "LevelUpGold": bignum(curves.vendor_level_up_gold(lv)),
    # carried for the design tools: the offline rate of an ordinary stall at level 1 player level
    "OfflineIncomePerMin": bignum(int(60 / curves.BASE_VENDOR_TURN_SEC * (1 + 0.1 * lv) * curves.base_attack(1) * 1.25 * 0.5)),
    "ModelTier": curves.vendor_model_tier(lv),
} for lv in range(1, curves.VENDOR_MAX_LEVEL + 1)]

tables["VendorRank"] = [{"Rank": r, "RankUpGold": bignum(g), "RankUpCount": c, "Seats": s} for (r, g, c, s) in curves.VENDOR_RANKS]

# =================================================================================================
# Customers
# =================================================================================================


def condition(c):
    kind = c[0]
    if kind == "rank":
        return {"DataType": 3, "DataId": 0, "Property": 7, "Value": c[1]}
    if kind == "level":
        return {"DataType": 2, "DataId": 0, "Property": 6, "Value": c[1]}
    if kind == "vendor":
        return {"DataType": 4, "DataId": c[1], "Property": 4, "Value": 1}
    if kind == "invited":
        return {"DataType": 7, "DataId": 0, "Property": 5, "Value": c[1]}
    raise ValueError(kind)


def friendly_item(ctype, rarity, cid):
    if cid in (615, 618, 619, 620, 621, 623):
        return ITEM_SPOON
    if ctype != COMMON or rarity == C_LEGEND:
        return ITEM_MEDAL
    return ITEM_BOUQUET if rarity == C_RARE else ITEM_CARD


def friendly_rewards(ctype, rarity):
    big = ctype != COMMON or rarity == C_LEGEND
    return [
        {"MonitorValue": 10, "BigNumMonitorValue": bignum(0), "Reward": diamonds(30 if big else 20)},
        {"MonitorValue": 20, "BigNumMonitorValue": bignum(0), "Reward": gacha_coins(20 if big else 10)},
        {"MonitorValue": 30, "BigNumMonitorValue": bignum(0), "Reward": diamonds(100 if big else 60)},
    ]


def nav(speed, height):
    return {"Speed": speed, "AngularSpeed": 360.0, "Acceleration": 8.0, "StoppingDistance": 0.1, "AutoBraking": True,
            "Radius": 0.3 if height > 1.0 else 0.2, "Height": height}


customer_rows = []
for sort, (cid, ctype, rarity, emoji, likes, weight, defence, speed, height, unlock, name, desc) in enumerate(CUSTOMERS, start=1):
    is_festival = ctype == FESTIVAL
    customer_rows.append({
        "LocalizeName": loc(name_key(cid), name), "LocalizeDescription": loc(desc_key(cid), desc),
        "Enable": True, "SortId": sort, "Id": cid, "Icon": emoji, "Picture": emoji, "ModelPrefab": f"Customer_{cid}",
        "NavAgentParam": nav(speed, height), "Favorite": {"ListFavorite": likes}, "HpWeight": weight, "BaseDefense": defence,
        "Type": ctype, "UnlockConditions": [condition(c) for c in unlock], "Discovered": True,
        "Rarity": rarity, "FestivalId": FESTIVAL_ID if is_festival else 0, "FriendlyItemId": friendly_item(ctype, rarity, cid),
        "DropChestId": 10201, "SponsorUrl": "",
        "FestivalTokenCost": ({C_RARE: 300, C_LEGEND: 600}.get(rarity, 200) if is_festival else 0),
        "FestivalDiamondCost": ({C_RARE: 300, C_LEGEND: 600}.get(rarity, 200) if is_festival else 0),
        "RewardDatas": friendly_rewards(ctype, rarity), "Monitor": monitor(0),
    })
tables["Customer"] = customer_rows

boss_rows = []
for sort, (cid, emoji, likes, weight, defence, speed, height, name, desc) in enumerate(BOSS_CUSTOMERS, start=1):
    is_boss = cid < 5010
    boss_rows.append({
        "LocalizeName": loc(name_key(cid), name), "LocalizeDescription": loc(desc_key(cid), desc),
        "Enable": True, "SortId": sort, "Id": cid, "Icon": emoji, "Picture": emoji, "ModelPrefab": f"Customer_{cid}",
        "NavAgentParam": nav(speed, height), "Favorite": {"ListFavorite": likes}, "HpWeight": weight, "BaseDefense": defence,
        "Type": COMMON, "UnlockConditions": [], "Discovered": True, "Rarity": C_LEGEND if is_boss else C_RARE,
        "FestivalId": 0, "FriendlyItemId": 0, "DropChestId": 10312 if is_boss else 10311, "SponsorUrl": "",
        "FestivalTokenCost": 0, "FestivalDiamondCost": 0, "RewardDatas": [], "Monitor": monitor(0),
    })
tables["BossCustomer"] = boss_rows

# gifts to rise from each friendship level to the next; each level shown adds 3% to all income
friendly_exp = [1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 12, 12, 14, 14, 16, 16, 18, 18, 20, 20, 25]
assert len(friendly_exp) == curves.FRIENDLY_MAX_LEVEL
ftotal = 0
friendly_rows = []
for lv, e in enumerate(friendly_exp, start=1):
    ftotal += e
    friendly_rows.append({"Level": lv, "LevelExp": e, "TotalExp": ftotal})
tables["CustomerFriendly"] = friendly_rows

tables["CustomerCost"] = [{
    "TotalCount": 1 + sum(c for c, _ in curves.INVITE_STEPS),
    "InviteDefaultCost": bignum(curves.INVITE_DEFAULT_COST),
    "InviteCostRates": [{"Count": c, "Rate": r} for c, r in curves.INVITE_STEPS],
}]

# =================================================================================================
# Markets, items, tokens, decorations
# =================================================================================================


def price_of(p):
    if p is None:
        return no_price()
    kind, n = p
    return {"gold": lambda: price(P_GOLD, n), "diamond": lambda: price(P_DIAMOND, n),
            "token": lambda: price(P_TOKEN, n, TOKEN_ID)}[kind]()


tables["Market"] = [{
    "LocalizeName": loc(name_key(mid), name), "LocalizeDescription": loc(desc_key(mid), desc), "Enable": True, "Id": mid,
    "Icon": icon, "Picture": picture, "ModelPrefab": model, "Price": price_of(p), "RequirePlayerRank": rank, "MusicName": music,
} for (mid, icon, picture, model, p, rank, music, name, desc) in MARKETS]

tables["Item"] = [{
    "LocalizeName": loc(name_key(iid), name), "LocalizeDescription": loc(desc_key(iid), desc), "Enable": True, "Id": iid,
    "Icon": icon, "Picture": icon,
} for (iid, icon, name, desc) in ITEMS]

tables["Token"] = [{
    "LocalizeName": loc(name_key(tid), name), "LocalizeDescription": loc(desc_key(tid), desc), "Enable": True, "Id": tid,
    "Icon": icon, "TapIcon": tap,
} for (tid, icon, tap, name, desc) in TOKENS]

tables["Decoration"] = [{
    "LocalizeName": loc(name_key(did), name), "LocalizeDescription": loc(desc_key(did), desc), "Enable": True, "Id": did,
    "Icon": icon, "Type": dtype, "PrefabName": prefab, "FestivalId": fid, "Price": price_of(p),
} for (did, dtype, icon, prefab, fid, p, name, desc) in DECORATIONS]

# =================================================================================================
# Missions, achievements, customer missions
# =================================================================================================
MISSION_ICONS = {0: "crown", 1: "star", 4: "trophy", 8: "convenience_store", 9: "busts_in_silhouette", 10: "heartpulse", 11: "heartpulse",
                 14: "moneybag", 15: "camera", 18: "first_place_medal", 20: "performing_arts", 22: "spiral_calendar_pad", 23: "handshake",
                 24: "coin", 25: "gem", 26: "gift_heart", 27: "sparkles", 29: "dizzy", 31: "red_envelope", 33: "alarm_clock",
                 34: "package", 35: "moneybag", 36: "admission_tickets", 38: "gift", 39: "confetti_ball", 40: "point_up_2",
                 42: "tent", 43: "stew", 46: "first_place_medal"}


def mission_texts(mtype, goal_text):
    name, goal = texts_missions.MISSION_TEXTS[mtype]
    return name, fill(goal, goal_text)


def big_text(n):
    """A goal in the game's letter notation for the big-number missions."""
    for letter, div in (("D", 10 ** 12), ("C", 10 ** 9), ("B", 10 ** 6), ("A", 10 ** 3)):
        if n >= div:
            v = n / div
            return (f"{v:.0f}" if v == int(v) else f"{v:g}") + letter
    return str(n)


def mission_row(mid, mtype, goal, rew, vip):
    big = big_value_type(mtype)
    name, desc = mission_texts(mtype, big_text(goal) if big else goal)
    return {"LocalizeName": loc(name_key(mid), name), "LocalizeDescription": loc(desc_key(mid), desc), "Enable": True, "Id": mid,
            "Icon": MISSION_ICONS.get(mtype, "star"),
            "Monitor": monitor(mtype, 0 if big else goal, goal if big else 0), "Reward": rew, "VipReward": vip}


DAILY = [
    (1, 22, 1, diamonds(10), diamonds(10)),
    (2, 29, 20, offline_minutes(15), offline_minutes(15)),
    (3, 24, 30, gacha_coins(3), gacha_coins(3)),
    (4, 34, 3, item(ITEM_CARD, 3), item(ITEM_CARD, 3)),
    (5, 40, 10, offline_minutes(20), offline_minutes(20)),
    (6, 33, 15, diamonds(10), diamonds(10)),
    (7, 38, 1, gacha_coins(3), gacha_coins(3)),
    (8, 20, 1, diamonds(15), diamonds(15)),
    (9, 43, 1, item(ITEM_SPOON, 2), item(ITEM_SPOON, 2)),
    (10, 23, 1, reward(R_FRIEND_COIN, count=10), reward(R_FRIEND_COIN, count=10)),
    (11, 36, 2, diamonds(5), reward(R_AD_COUPON, count=1)),
]
WEEKLY = [
    (1, 22, 5, gacha_coins(30), gacha_coins(30)),
    (2, 29, 300, diamonds(50), diamonds(50)),
    (3, 27, 2, gacha_coins(20), gacha_coins(20)),
    (4, 34, 25, item(ITEM_BOUQUET, 5), item(ITEM_BOUQUET, 5)),
    (5, 33, 180, diamonds(60), diamonds(60)),
    (6, 40, 100, offline_minutes(120), offline_minutes(120)),
    (7, 18, 5, diamonds(50), diamonds(50)),
    (8, 42, 5, item(20011, 3), item(20011, 3)),
    (9, 43, 5, item(ITEM_SPOON, 10), item(ITEM_SPOON, 10)),
    (10, 24, 200, item(rank_data.ITEM_PERMIT, 1), item(rank_data.ITEM_PERMIT, 1)),
]
tables["DailyMission"] = [mission_row(*m) for m in DAILY]
tables["WeeklyMission"] = [mission_row(*m) for m in WEEKLY]


def vendor_reward(vid):
    return reward(R_VENDOR, vid, 1)


def ach_levels(mtype, goals, rewards):
    big = big_value_type(mtype)
    return [{"MonitorValue": 0 if big else g, "BigNumMonitorValue": bignum(g if big else 0), "Reward": r} for g, r in zip(goals, rewards)]


ACHIEVEMENTS = [
    (1, 0, [2, 3, 4, 5, 6, 7, 8, 9, 10], [vendor_reward(design.RANK_ACHIEVEMENT_VENDOR[r]) for r in range(2, 11)]),
    (2, 1, [5, 10, 15, 20, 25, 30, 35, 40, 45, 50],
     [gacha_coins(10), diamonds(30), gacha_coins(20), diamonds(50), gacha_coins(30), diamonds(80), gacha_coins(40), diamonds(100),
      gacha_coins(50), diamonds(200)]),
    (3, 8, [6, 8, 10, 13, 16, 20, 24, 28, 32],
     [diamonds(20), diamonds(30), gacha_coins(10), diamonds(50), gacha_coins(20), diamonds(80), gacha_coins(30), diamonds(120), diamonds(200)]),
    (4, 9, [5, 10, 20, 30, 45, 60, 80, 100],
     [item(ITEM_CARD, 5), item(ITEM_CARD, 10), item(ITEM_BOUQUET, 5), item(ITEM_BOUQUET, 10), item(ITEM_MEDAL, 5), diamonds(80),
      item(ITEM_MEDAL, 10), diamonds(150)]),
    (5, 10, [10, 30, 60, 100, 150, 250, 400],
     [diamonds(20), gacha_coins(15), diamonds(50), gacha_coins(30), diamonds(100), gacha_coins(50), diamonds(200)]),
    (6, 29, [50, 200, 500, 1000, 2500, 5000, 10000],
     [gacha_coins(5), diamonds(20), gacha_coins(15), diamonds(40), gacha_coins(30), diamonds(80), diamonds(150)]),
    (7, 27, [1, 5, 10, 25, 50, 100], [diamonds(20), gacha_coins(20), diamonds(50), gacha_coins(40), diamonds(100), diamonds(200)]),
    (8, 35, [10 ** 5, 10 ** 7, 10 ** 9, 10 ** 11, 10 ** 13, 10 ** 15],
     [diamonds(10), diamonds(30), gacha_coins(20), diamonds(80), gacha_coins(50), diamonds(200)]),
    (9, 14, [10 ** 4, 10 ** 6, 10 ** 8, 10 ** 10, 10 ** 12],
     [gacha_coins(10), diamonds(40), gacha_coins(30), diamonds(100), diamonds(200)]),
    (10, 40, [50, 200, 500, 1000, 3000, 8000],
     [diamonds(10), gacha_coins(10), diamonds(30), gacha_coins(25), diamonds(60), diamonds(120)]),
    (11, 34, [10, 50, 150, 400, 1000], [exp(100), diamonds(30), gacha_coins(20), diamonds(60), diamonds(150)]),
    (12, 33, [60, 300, 1000, 3000, 6000], [diamonds(20), gacha_coins(20), diamonds(50), gacha_coins(40), diamonds(150)]),
    (13, 18, [1, 5, 20, 50, 100], [gacha_coins(10), diamonds(30), gacha_coins(30), diamonds(80), diamonds(200)]),
    (14, 22, [3, 7, 14, 30, 60, 100], [gacha_coins(10), diamonds(30), gacha_coins(30), diamonds(80), gacha_coins(60), diamonds(200)]),
    (15, 15, [1, 5, 20], [diamonds(20), diamonds(30), diamonds(50)]),
    (16, 23, [1, 10, 50, 100], [reward(R_FRIEND_COIN, count=20), diamonds(30), gacha_coins(30), diamonds(80)]),
    (17, 43, [1, 10, 30, 100], [item(ITEM_SPOON, 5), diamonds(30), gacha_coins(30), diamonds(100)]),
    (18, 42, [1, 10, 30, 100], [item(20011, 2), diamonds(30), gacha_coins(30), diamonds(100)]),
    (19, 39, [10, 50, 100, 300], [gacha_coins(10), diamonds(40), gacha_coins(40), diamonds(150)]),
    (20, 4, [1, 3, 5, 8], [diamonds(50), gacha_coins(30), diamonds(100), diamonds(200)]),
]
achievement_rows = []
for aid, mtype, goals, rews in ACHIEVEMENTS:
    big = big_value_type(mtype)
    name = texts_missions.MISSION_TEXTS[mtype][0]
    # the description says what is counted; the cell shows the current level's goal
    desc = texts_missions.GOAL_KIND_TEXTS[mtype]
    achievement_rows.append({"LocalizeName": loc(name_key(aid), name), "LocalizeDescription": loc(desc_key(aid), desc), "Enable": True,
                             "Id": aid, "Icon": MISSION_ICONS.get(mtype, "trophy"), "Monitor": monitor(mtype),
                             "LevelDatas": ach_levels(mtype, goals, rews)})
tables["Achievement"] = achievement_rows

CUSTOMER_MISSIONS = [
    (1, 701, 10, 30, 0, "panda_face"),
    (2, 702, 40, 500, 0, "cat"),
    (3, 703, 18, 10, 0, "fox_face"),
    (4, 704, 8, 12, 0, "dog"),
]
customer_mission_rows = []
for mid, cid, mtype, goal, target, icon in CUSTOMER_MISSIONS:
    cname = next(c[10] for c in CUSTOMERS if c[0] == cid)
    _, goal_text = mission_texts(mtype, goal)
    customer_mission_rows.append({
        "LocalizeName": loc(name_key(mid), fill(T("邀請{0}", "邀请{0}", "Meet {0}", "{0}に会う", "{0} 만나기", "Conoce a {0}", "Rencontrez {0}",
                                                "Triff {0}", "Conheça {0}", "Встреча: {0}"), cname)),
        "LocalizeDescription": loc(desc_key(mid), goal_text), "Enable": True, "Id": mid, "Icon": icon,
        "Monitor": monitor(mtype, goal, mid=target), "RewardCustomerId": cid,
    })
tables["CustomerMission"] = customer_mission_rows

# =================================================================================================
# Boss stages
# =================================================================================================


def waves(plan):
    return [{"WaveSec": sec, "ListCustomer": [id_value(c, n) for c, n in entries]} for sec, entries in plan]


BOSS_STAGE_SPEC = [
    # id, boss, unlock (type, value), seconds, waves, sidekicks, card rewards
    (1000, 5000, (0, 1), 60, [(30, [(5015, 4), (5014, 3)]), (30, [(5000, 1), (5015, 3)])], [5015, 5014, 5015, 5014],
     [diamonds(20), gacha_coins(10)]),
    (1001, 5001, (0, 2), 90, [(30, [(5015, 5), (5012, 3)]), (30, [(5012, 5), (5014, 3)]), (30, [(5001, 1), (5012, 4)])],
     [5012, 5015, 5012, 5014], [diamonds(20), gacha_coins(5), item(20011, 1)]),
    (1002, 5002, (0, 4), 90, [(30, [(5014, 6), (5013, 2)]), (30, [(5013, 5), (5014, 4)]), (30, [(5002, 1), (5013, 5)])],
     [5013, 5013, 5014, 5014], [diamonds(35), gacha_coins(8), item(20011, 2)]),
    (1003, 5003, (0, 6), 120, [(40, [(5011, 8)]), (40, [(5011, 6), (5012, 4)]), (40, [(5003, 1), (5011, 6), (5013, 2)])],
     [5011, 5011, 5012, 5013], [diamonds(50), gacha_coins(12), item(20011, 3)]),
]
boss_stage_rows = []
for sid, boss, (utype, req), secs, wave_spec, sidekicks, card in BOSS_STAGE_SPEC:
    icon, name, desc = texts_rows.BOSS_STAGES[sid]
    boss_stage_rows.append({
        "LocalizeName": loc(name_key(sid), name), "LocalizeDescription": loc(desc_key(sid), desc), "Enable": True, "Id": sid,
        "Icon": icon, "Picture": icon, "BossId": boss, "ListWaveData": waves(wave_spec), "ListRewardData": card,
        "DropChestId": BOSS_STAGE_CHESTS[sid], "TotalSeconds": secs, "ListStartShowId": [],
        "SideKickId00": sidekicks[0], "SideKickId01": sidekicks[1], "SideKickId02": sidekicks[2], "SideKickId03": sidekicks[3],
        "SoundBossShow": "Sfx_BossShow", "UnlockType": utype, "RequireId": req,
    })
tables["BossStage"] = boss_stage_rows

# =================================================================================================
# Festival
# =================================================================================================
FESTIVAL_MISSIONS = [
    (1, "red_envelope", 31, TOKEN_ID, [20, 60, 150, 300, 600],
     [reward(R_TOKEN, TOKEN_ID, 20), reward(R_TOKEN, TOKEN_ID, 40), diamonds(30), reward(R_TOKEN, TOKEN_ID, 80), diamonds(80)]),
    (2, "alarm_clock", 33, 0, [30, 120, 300, 600, 1200],
     [reward(R_TOKEN, TOKEN_ID, 20), reward(R_TOKEN, TOKEN_ID, 40), gacha_coins(20), reward(R_TOKEN, TOKEN_ID, 80), diamonds(80)]),
    (3, "dizzy", 29, 0, [50, 200, 500, 1000, 2000],
     [reward(R_TOKEN, TOKEN_ID, 20), reward(R_TOKEN, TOKEN_ID, 40), gacha_coins(20), reward(R_TOKEN, TOKEN_ID, 80), diamonds(80)]),
    (4, "package", 34, 0, [5, 20, 60, 120, 250],
     [reward(R_TOKEN, TOKEN_ID, 20), reward(R_TOKEN, TOKEN_ID, 40), gacha_coins(20), reward(R_TOKEN, TOKEN_ID, 80), diamonds(80)]),
]
festival_missions = []
for fmid, icon, mtype, token, goals, rews in FESTIVAL_MISSIONS:
    name = texts_missions.MISSION_TEXTS[mtype][0]
    desc = texts_missions.GOAL_KIND_TEXTS[mtype]
    festival_missions.append({
        "FestivalId": FESTIVAL_ID, "Id": fmid, "Icon": icon, "Monitor": monitor(mtype, token=token),
        "LevelDatas": [{"MonitorValue": g, "BigNumMonitorValue": bignum(0), "Reward": r} for g, r in zip(goals, rews)],
        "LocalizeName": loc(f"{FESTIVAL_ID}_{fmid}_MissionName", name),
        "LocalizeDescription": loc(f"{FESTIVAL_ID}_{fmid}_MisionDescription", desc),
    })

FESTIVAL_PRIZES = [
    (1, reward(R_DECORATION, 104, 1), no_price(), 120, 1),
    (2, reward(R_DECORATION, 204, 1), no_price(), 150, 1),
    (3, reward(R_DECORATION, 304, 1), no_price(), 200, 1),
    (4, reward(R_DECORATION, 404, 1), no_price(), 250, 1),
    (5, gacha_coins(10), no_price(), 60, 10),
    (6, diamonds(20), no_price(), 80, 10),
    (7, item(ITEM_MEDAL, 3), no_price(), 100, 5),
    (8, chest(10701), price(P_DIAMOND, 60), 150, 5),
    (9, reward(R_VENDOR, 1026, 1), price(P_DIAMOND, 900), 900, 1),
]
PRIZE_NAMES = {
    5: T("夜光幣 x10", "夜光币 x10", "Glow Coins x10", "夜光コイン x10", "야광 코인 x10", "Monedas x10", "Pièces x10", "Leuchtmünzen x10", "Moedas x10", "Светомонеты x10"),
    6: T("鑽石 x20", "钻石 x20", "Diamonds x20", "ダイヤ x20", "다이아 x20", "Diamantes x20", "Diamants x20", "Diamanten x20", "Diamantes x20", "Алмазы x20"),
}
festival_prizes = []
for pid, rew, buy, tokens_needed, max_count in FESTIVAL_PRIZES:
    if rew["Type"] == R_DECORATION:
        pname = next(d[6] for d in DECORATIONS if d[0] == rew["Id"])
    elif rew["Type"] == R_ITEM:
        pname = next(i[2] for i in ITEMS if i[0] == rew["Id"])
    elif rew["Type"] == R_CHEST:
        pname = texts_rows.CHESTS[rew["Id"]][1]
    elif rew["Type"] == R_VENDOR:
        pname = next(v[5] for v in VENDORS if v[0] == rew["Id"])
    else:
        pname = PRIZE_NAMES[pid]
    festival_prizes.append({"FestivalId": FESTIVAL_ID, "Id": pid, "Icon": "", "Reward": rew, "BuyPrice": buy,
                            "ExchangeToken": tokens_needed, "MaxCount": max_count,
                            "LocalizeName": loc(f"{FESTIVAL_ID}_{pid}_PrizeName", pname)})

tables["Festival"] = [{
    "LocalizeName": loc(name_key(FESTIVAL_ID), texts_rows.FESTIVAL_NAME),
    "LocalizeDescription": loc(desc_key(FESTIVAL_ID), texts_rows.FESTIVAL_DESC),
    "Enable": True, "Id": FESTIVAL_ID, "Icon": "izakaya_lantern", "TitleResource": f"FestivalTitle_{FESTIVAL_ID}", "TokenId": TOKEN_ID,
    "FestivalStoryId": 0, "StrStartTime": FESTIVAL_START, "StrEndTime": FESTIVAL_END, "StrPrizeTime": FESTIVAL_PRIZE_END,
    "PrizeDatas": festival_prizes, "MissionDatas": festival_missions, "TapToken": 2, "TitleType": 0, "ScenePrefab": "",
    "PhotoWaterMark": "",
}]

# =================================================================================================
# Shop
# =================================================================================================
NO_PERIOD = {"Type": 0, "StrStartTime": "", "StrEndTime": "", "PeriodIntParam": 0, "VendorId": 0}


def period(kind=0, param=0, vendor=0, start="", end=""):
    return {"Type": kind, "StrStartTime": start, "StrEndTime": end, "PeriodIntParam": param, "VendorId": vendor}


def product(shop_id, pid, resource, count, goods, pr, name, desc, per=None, limit=(0, 0), discount=False, res_type=0):
    product_id = int(f"{shop_id}{pid:02d}")
    return {"ShopId": shop_id, "Id": pid, "ProductId": product_id, "SortId": pid - 1, "ResourceType": res_type, "Resource": resource,
            "Count": count, "ListGoods": goods, "Price": pr, "Period": per or dict(NO_PERIOD), "LimitType": limit[0],
            "LimitCount": limit[1], "IsDiscount": discount,
            "LocalizeName": loc(f"{product_id}_ProductName", name), "LocalizeDescription": loc(f"{product_id}_ProductDescription", desc)}


def t_name(zh, cn, en, ja, ko, es, fr, de, pt, ru):
    return T(zh, cn, en, ja, ko, es, fr, de, pt, ru)


SHOP_FREE_DIAMONDS = t_name("免費鑽石", "免费钻石", "Free Diamonds", "無料ダイヤ", "무료 다이아", "Diamantes gratis", "Diamants gratuits", "Gratis-Diamanten",
                            "Diamantes grátis", "Бесплатные алмазы")
AD_DESC = t_name("看一則廣告就能領取。", "看一则广告就能领取。", "Watch an ad to claim.", "広告を見てもらえる。", "광고를 보고 받아요.", "Mira un anuncio para obtenerlo.",
                 "Regardez une pub pour l'obtenir.", "Werbung ansehen und abholen.", "Assista a um anúncio para ganhar.", "Посмотрите рекламу, чтобы получить.")

featured = [
    product(3001, 1, "red_envelope", "x300", [reward(R_TOKEN, TOKEN_ID, 300), reward(R_DECORATION, 204, 1)], price(P_DIAMOND, 300),
            t_name("燈會超值包", "灯会超值包", "Festival Pack", "燈会お得パック", "축제 패키지", "Pack festivo", "Pack de fête", "Festpaket", "Pacote festivo", "Праздничный набор"),
            t_name("紅包 x300 與暖冬燭燈。", "红包 x300 与暖冬烛灯。", "300 envelopes and Winter Candles.", "福袋300個と冬のキャンドル。", "복주머니 300개와 겨울 촛불.",
                   "300 sobres y velas de invierno.", "300 enveloppes et bougies d'hiver.", "300 Kuverts und Winterkerzen.", "300 envelopes e velas de inverno.",
                   "300 конвертов и зимние свечи."),
            per=period(3, FESTIVAL_ID), limit=(1, 1), discount=True),
    product(3001, 2, "gift", "x1", [chest(10701, 1), diamonds(50), gacha_coins(20)], price(P_DIAMOND, 120),
            t_name("新手大禮包", "新手大礼包", "Starter Pack", "スターターパック", "스타터 패키지", "Pack inicial", "Pack de départ", "Startpaket", "Pacote inicial", "Стартовый набор"),
            t_name("開張第一週限定的超值組合。", "开张第一周限定的超值组合。", "A great deal for your first week.", "最初の1週間限定のお得セット。",
                   "첫 주 한정 특가 구성.", "Una oferta para tu primera semana.", "Une belle offre pour la première semaine.", "Ein Angebot für die erste Woche.",
                   "Uma oferta para a primeira semana.", "Выгодно в первую неделю."),
            per=period(5, 7), limit=(1, 1), discount=True),
    product(3001, 3, "red_envelope", "x50", [reward(R_TOKEN, TOKEN_ID, 50)], price(P_WATCH_AD, ad=7),
            t_name("免費紅包", "免费红包", "Free Envelopes", "無料福袋", "무료 복주머니", "Sobres gratis", "Enveloppes gratuites", "Gratis-Kuverts", "Envelopes grátis",
                   "Бесплатные конверты"), AD_DESC, per=period(3, FESTIVAL_ID), limit=(2, 3)),
]
packs = [
    product(3002, 1, "gem", "x10", [diamonds(10)], price(P_WATCH_AD, ad=6), SHOP_FREE_DIAMONDS, AD_DESC, limit=(2, 3)),
    product(3002, 2, "confetti_ball", "x5", [gacha_coins(5)], price(P_WATCH_AD, ad=8),
            t_name("免費夜光幣", "免费夜光币", "Free Glow Coins", "無料夜光コイン", "무료 야광 코인", "Monedas gratis", "Pièces gratuites", "Gratis-Münzen", "Moedas grátis",
                   "Бесплатные монеты"), AD_DESC, limit=(2, 3)),
    product(3002, 3, "alarm_clock", "60", [offline_minutes(60)], price(P_DIAMOND, 30),
            t_name("一小時收益", "一小时收益", "Hour of Income", "1時間分の収益", "1시간 수익", "Una hora de ingresos", "Une heure de revenus", "Stundenertrag",
                   "Uma hora de renda", "Доход за час"),
            t_name("立刻拿到攤位一小時的離線收益。", "立刻拿到摊位一小时的离线收益。", "Get an hour of your stalls' idle income now.",
                   "屋台の1時間分の放置収益をすぐに。", "가게의 1시간 방치 수익을 바로 받아요.", "Recibe ya una hora de ingresos.", "Une heure de revenus tout de suite.",
                   "Sofort eine Stunde Ertrag.", "Receba agora uma hora de renda.", "Получите доход за час сразу."), limit=(2, 5)),
    product(3002, 4, "alarm_clock", "480", [offline_minutes(480)], price(P_DIAMOND, 200),
            t_name("一整晚收益", "一整晚收益", "Night of Income", "一晩分の収益", "하룻밤 수익", "Noche de ingresos", "Une nuit de revenus", "Nachtertrag",
                   "Noite de renda", "Доход за ночь"),
            t_name("立刻拿到八小時的離線收益。", "立刻拿到八小时的离线收益。", "Get eight hours of idle income now.", "8時間分の放置収益をすぐに。",
                   "8시간 방치 수익을 바로 받아요.", "Recibe ya ocho horas de ingresos.", "Huit heures de revenus tout de suite.", "Sofort acht Stunden Ertrag.",
                   "Receba agora oito horas de renda.", "Получите доход за восемь часов."), limit=(3, 2), discount=True),
    product(3002, 5, "crown", "7", [reward(R_VIP_DAYS, count=7), diamonds(100)], price(P_DIAMOND, 500),
            t_name("VIP 週卡", "VIP 周卡", "VIP Week", "VIPウィーク", "VIP 주간권", "Semana VIP", "Semaine VIP", "VIP-Woche", "Semana VIP", "Неделя VIP"),
            t_name("七天 VIP：任務獎勵加倍領取。", "七天 VIP：任务奖励加倍领取。", "Seven VIP days: collect missions twice.", "7日間VIP：ミッション報酬を2倍に。",
                   "7일 VIP: 미션 보상을 두 번 받아요.", "Siete días VIP: dobles premios.", "Sept jours VIP : missions doublées.", "Sieben VIP-Tage: doppelte Missionen.",
                   "Sete dias VIP: missões em dobro.", "Семь дней VIP: награды заданий дважды.")),
    product(3002, 6, "admission_tickets", "x5", [reward(R_AD_COUPON, count=5)], price(P_DIAMOND, 100),
            t_name("廣告券 x5", "广告券 x5", "Ad Passes x5", "広告スキップ券 x5", "광고 패스 x5", "Pases x5", "Pass pub x5", "Werbepässe x5", "Passes x5", "Пропуски x5"),
            t_name("不用看廣告也能拿到廣告獎勵。", "不用看广告也能拿到广告奖励。", "Claim ad rewards without watching.", "広告を見ずに広告報酬をゲット。",
                   "광고 없이 광고 보상을 받아요.", "Premios de anuncios sin verlos.", "Les bonus des pubs sans les regarder.", "Werbebelohnungen ohne Werbung.",
                   "Prêmios de anúncio sem assistir.", "Награды за рекламу без просмотра.")),
]
ITEM_PRODUCTS = [
    (1, ITEM_CARD, 5, 20, (2, 5)), (2, ITEM_BOUQUET, 3, 40, (2, 5)), (3, ITEM_MEDAL, 1, 60, (2, 5)), (4, ITEM_SPOON, 5, 50, (2, 3)),
    (5, rank_data.ITEM_PERMIT, 1, 80, (3, 2)), (6, rank_data.ITEM_BADGE, 1, 150, (3, 2)), (7, 20011, 3, 30, (2, 3)),
]
items_page = []
for pid, iid, n, cost, limit in ITEM_PRODUCTS:
    icon, iname, idesc = next((i[1], i[2], i[3]) for i in ITEMS if i[0] == iid)
    items_page.append(product(3003, pid, icon, f"x{n}", [item(iid, n)], price(P_DIAMOND, cost), fill(T(*["{0} x" + str(n)] * LANG_COUNT), iname), idesc,
                              limit=limit))
items_page.append(product(3003, 8, "confetti_ball", "x10", [gacha_coins(10)], price(P_DIAMOND, 100),
                          t_name("夜光幣 x10", "夜光币 x10", "Glow Coins x10", "夜光コイン x10", "야광 코인 x10", "Monedas x10", "Pièces x10", "Leuchtmünzen x10",
                                 "Moedas x10", "Светомонеты x10"),
                          t_name("轉夜光轉蛋用的硬幣。", "扭夜光扭蛋用的硬币。", "Coins for the glow capsules.", "夜光ガチャ用のコイン。", "야광 뽑기용 코인.",
                                 "Monedas para las cápsulas.", "Pièces pour les capsules.", "Münzen für die Kapseln.", "Moedas para as cápsulas.", "Монеты для капсул.")))
items_page.append(product(3003, 9, "confetti_ball", "x110", [gacha_coins(110)], price(P_DIAMOND, 1000),
                          t_name("夜光幣 x110", "夜光币 x110", "Glow Coins x110", "夜光コイン x110", "야광 코인 x110", "Monedas x110", "Pièces x110",
                                 "Leuchtmünzen x110", "Moedas x110", "Светомонеты x110"),
                          t_name("多送 10 枚的大份量！", "多送 10 枚的大份量！", "A big bag with 10 extra!", "10枚おまけの大袋！", "10개 더 주는 대용량!",
                                 "¡Bolsa grande con 10 extra!", "Un gros sac avec 10 en plus !", "Großer Beutel mit 10 extra!", "Saco grande com 10 a mais!",
                                 "Большой мешок, 10 в подарок!"), discount=True))

vendors_page = []
pid = 1
for vid, cost in design.SHOP_GOLD_VENDORS:
    v = next(x for x in VENDORS if x[0] == vid)
    vendors_page.append(product(3004, pid, f"iconVendor{vid}", "x1", [vendor_reward(vid)], price(P_GOLD, cost), v[5], v[6], limit=(1, 1)))
    pid += 1
for vid, cost in [(1031, 1200), (1032, 1200)]:
    v = next(x for x in VENDORS if x[0] == vid)
    vendors_page.append(product(3004, pid, f"iconVendor{vid}", "x1", [vendor_reward(vid)], price(P_DIAMOND, cost), v[5], v[6], limit=(1, 1)))
    pid += 1
COPY_NAME = T("{0}分店", "{0}分店", "{0} Copy", "{0}の分店", "{0} 분점", "Copia de {0}", "Copie de {0}", "{0}-Kopie", "Cópia de {0}", "Копия: {0}")
COPY_DESC = T("用來提升「{0}」的階級。", "用来提升“{0}”的阶级。", "Used to rank up {0}.", "「{0}」のランクアップに使う。", "'{0}' 승급에 사용해요.",
              "Sirve para subir de rango {0}.", "Pour faire monter {0} de rang.", "Für den Rangaufstieg von {0}.", "Serve para subir o nível de {0}.",
              "Для повышения ранга «{0}».")
FRENCH = 6


def copy_name(name):
    """The copy's name; French "de" elides before a vowel ("Copie d'Omelette d'huîtres", "Copie d'Eau de coco")."""
    template = list(COPY_NAME)
    if name[FRENCH][:1].lower() in "aeiouàâäéèêëîïôöûüœ":
        template[FRENCH] = "Copie d'{0}"
    return fill(template, name)


for v in VENDORS:
    vid, rarity = v[0], v[2]
    cost = {ORDINARY: 30, RARE: 60, LEGEND: 150}[rarity]
    vendors_page.append(product(3004, pid, f"iconVendor{vid}", "x1", [vendor_reward(vid)], price(P_DIAMOND, cost), copy_name(v[5]),
                                fill(COPY_DESC, v[5]), per=period(6, vendor=vid), limit=(2, 1)))
    pid += 1
assert pid <= 100


def bookmark(off, on):
    return {"BookmarkColorOff": color(*off), "BookmarkColorOn": color(*on), "BookmarkTextColorOff": color(1, 1, 1), "BookmarkTextColorOn": color(0.2, 0.1, 0.05)}


shop_rows = []
for sort, (sid, layout, products) in enumerate([(3001, 0, featured), (3002, 1, packs), (3003, 1, items_page), (3004, 1, vendors_page)], start=1):
    row = {"LocalizeName": loc(name_key(sid), texts_rows.SHOP_PAGES[sid]), "Enable": True, "SortId": sort, "Id": sid, "Layout": layout,
           "Period": dict(NO_PERIOD), "ListProduct": products}
    row.update(bookmark((0.35, 0.22, 0.18), (1.0, 0.78, 0.35)))
    row.update({"UsePromote": False, "PromoteResourceType": 0, "PromoteResource": ""})
    shop_rows.append(row)
tables["Shop"] = shop_rows

# =================================================================================================
# Sign-in rewards, garden parties, eating contests
# =================================================================================================
SIGN_IN = [
    offline_minutes(30), diamonds(10), gacha_coins(5), item(ITEM_CARD, 5), diamonds(15), item(20011, 2), chest(10001),
    offline_minutes(60), diamonds(20), gacha_coins(10), item(ITEM_BOUQUET, 3), reward(R_AD_COUPON, count=2), diamonds(25), chest(10004),
    offline_minutes(90), diamonds(30), gacha_coins(15), item(ITEM_MEDAL, 2), item(rank_data.ITEM_PERMIT, 1), diamonds(35), chest(10004),
    offline_minutes(120), diamonds(40), gacha_coins(20), item(ITEM_SPOON, 5), reward(R_AD_COUPON, count=3), diamonds(50), chest(10004),
    offline_minutes(180), chest(10003),
]
assert len(SIGN_IN) == 30
tables["SignInReward"] = [{"Id": i, "Reward": r} for i, r in enumerate(SIGN_IN, start=1)]

GARDEN = [
    # id, level, ticket count, minutes, gold param, favourite, chests, values, rank
    (1, 0, 1, 30, 1.0, 0, (10401, 10402, 10403), (30, 60), 3),
    (2, 1, 1, 60, 1.1, 1, (10401, 10402, 10403), (45, 90), 3),
    (3, 2, 2, 120, 1.2, 2, (10401, 10402, 10403), (60, 130), 4),
    (4, 3, 2, 240, 1.35, 3, (10402, 10403, 10403), (90, 180), 5),
    (5, 4, 3, 480, 1.5, 4, (10402, 10403, 10403), (120, 250), 6),
]
tables["GardenParty"] = [{
    "LocalizeName": loc(name_key(gid), texts_rows.GARDEN_PARTIES[gid]), "Enable": True, "Id": gid, "Level": level,
    "RequireItem": id_value(20011, tickets), "DurationMinutes": minutes, "OfflineGoldParam": param, "Favorite": fav,
    "Chest0": c[0], "Chest1": c[1], "Chest2": c[2], "VendorValue0": vv[0], "VendorValue1": vv[1], "Picture": f"GardenParty_{gid}",
    "RequirePlayerRank": rank,
    "ListChestPreview0": [id_value(ITEM_CARD, 0), id_value(ITEM_BOUQUET, 0)],
    "ListChestPreview1": [id_value(ITEM_CARD, 0), id_value(ITEM_BOUQUET, 0), id_value(ITEM_MEDAL, 0)],
    "ListChestPreview2": [id_value(ITEM_BOUQUET, 0), id_value(ITEM_MEDAL, 0), id_value(rank_data.ITEM_BADGE, 0)],
} for (gid, level, tickets, minutes, param, fav, c, vv, rank) in GARDEN]

OOGUI = [
    # id, icon, level, max meal, seconds, rank, eat min, eat max, require, fav min, serve counts, discard counts, bonus, balls
    (1, "dumpling", 0, 3, 60, 2, 2.5, 4.0, 15, 1, [18, 15, 12, 9, 6], [0, 1, 2, 4, 6], [1.5, 1.3, 1.2, 1.1, 1.0], [5, 4, 3, 2, 1]),
    (2, "ramen", 1, 4, 75, 4, 2.0, 3.5, 25, 2, [30, 25, 20, 15, 10], [0, 1, 3, 5, 8], [1.6, 1.4, 1.25, 1.1, 1.0], [8, 6, 4, 3, 1]),
    (3, "stew", 2, 5, 90, 6, 1.5, 3.0, 40, 2, [45, 38, 30, 22, 15], [0, 2, 4, 7, 10], [1.8, 1.5, 1.3, 1.15, 1.0], [12, 9, 6, 4, 2]),
]
tables["Oogui"] = [{
    "LocalizeName": loc(name_key(oid), texts_rows.OOGUI_STAGES[oid]), "Enable": True, "Id": oid, "Icon": icon, "Picture": icon,
    "Level": level, "MaxMeal": meal, "StageTime": secs, "RequirePlayerRank": rank, "EatTimeMin": emin, "EatTimeMax": emax,
    "RewardDatas": [{"Level": grade, "Reward": item(ITEM_SPOON, b)} for grade, b in enumerate(balls)],
    "RequireCount": req, "FavoriteMinAmount": fav_min, "OoguiServeCount": serve, "OoguiDiscardCount": discard, "OoguiBonus": bonus,
} for (oid, icon, level, meal, secs, rank, emin, emax, req, fav_min, serve, discard, bonus, balls) in OOGUI]

# =================================================================================================
# Conversations and tutorial
# =================================================================================================
NO_ACTION = {"Seat": 0, "Action": 0}
EMPTY_LOC = [""] * LANG_COUNT


def talk_line(conv, tid, speaker, text, first, last, emotion="slightly_smiling_face"):
    if speaker[0] == "customer":
        stype, sid, seat = 1, speaker[1], 1
    else:
        stype, sid, seat = 3, 0, 2
    return {
        "ConversationId": conv, "TalkId": tid, "NoNextButton": False, "AutoNext": False, "Scenario": 0, "ContextShow": 0,
        "ContextColor": "#FFFFFFFF", "SoundEffect": "", "SoundDelay": 0.0, "Music": "",
        "Background": {"Type": 0, "Value": ""}, "SpeakerType": stype, "SpeakerId": sid, "SpeakerSeat": seat,
        "EntryAction": {"Seat": 1, "Action": 4} if first else dict(NO_ACTION),
        "ContextAction": {"Seat": 1, "Action": 6} if stype == 1 else {"Seat": 1, "Action": 7},
        "ExitAction": {"Seat": 1, "Action": 5} if last else dict(NO_ACTION),
        "LeftCustomerId": 106, "RightCustomerId": 0, "EMotionLeft": emotion if stype == 1 else "", "EMotionRight": "", "Memo": "",
        "ContextNames": [], "LocalizeSpeaker": loc(f"{conv}_{tid}_Speaker", EMPTY_LOC),
        "LocalizeContext": loc(f"{conv}_{tid}_Context", text),
    }


talks = texts_story.OPENING_TALK
tables["Conversation"] = [{
    "Id": 1, "Title": texts_story.OPENING_TALK_TITLE,
    "Talks": [talk_line(1, i, sp, text, i == 1, i == len(talks), "gift_heart" if i == len(talks) else "slightly_smiling_face")
              for i, (sp, text) in enumerate(talks, start=1)],
    # the camera glides to the street's conversation view and comes back to the entry view at the end
    "AutoEnd": True, "CanSkip": True, "BackgroundData": {"Type": 4, "Value": ""}, "BackgroundTime": 1.0,
}]

EVENTS = {"None": 0, "Talk": 1, "Message": 2, "UI": 3, "Button": 4, "GridButton": 5, "GridButtonChild": 6, "WaitGameEvent": 7, "Wait": 8,
          "WaitPanelShow": 9, "WaitPanelHide": 10, "WaitPageShow": 11, "WaitPageHide": 12, "Finish": 16, "RewardChest": 20, "GachaReady": 21}
tutorial_rows = []
for step in texts_story.TUTORIAL_STEPS:
    flag, sid, event, param, save, message = step[:6]
    extra = step[6] if len(step) > 6 else {}
    tutorial_rows.append({
        "LocalizeMessage": loc(f"{flag}_{sid}_Message", message or EMPTY_LOC), "Flag": flag, "Id": sid, "Event": EVENTS[event],
        "SaveProgress": save, "IntParam": param, "StrParam": "", "GameEvent": "", "TargetName": "", "FingerAlign": 4,
        "AutoHide": event in ("Talk", "RewardChest", "Finish"), "AutoNext": False, "AfterSec": 0.3 if event == "RewardChest" else 0.0,
        "HideDark": False, "ByPassButtonDisable": False, "FindChildButton": False, "HideSourceButton": False, "HideBlock": False,
        "RunSec": 0.5 if event == "Message" else 0.0, "MessageAlign": 0,
    })
    tutorial_rows[-1].update(extra)
tables["Tutorial"] = tutorial_rows

# =================================================================================================
# Localisation
# =================================================================================================
tables["Localize"] = [loc(k, v) for k, v in texts_ui.UI.items()]
tables["Localize"] += [loc(k, v) for k, v in texts_missions.goal_rows()]


def keep_added_texts(out):
    """Texts other developers added to the shipped table by hand stay, after the generated ones."""
    path = os.path.join(out, "LocalizeTableData.json")
    if not os.path.exists(path):
        return
    with open(path, encoding="utf-8") as f:
        shipped = json.load(f).get("Datas", [])
    known = {r["Key"] for r in tables["Localize"]}
    added = [r for r in shipped if r.get("Key") and r["Key"] not in known]
    for r in added:
        print(f"keeping the text {r['Key']!r} added to the table by hand; move it into texts_labels.py")
    tables["Localize"].extend(added)

TABLE_ORDER = ["Localize", "GameSetting", "PlayerLevel", "PlayerRank", "Vendor", "VendorLevel", "VendorRank", "Customer", "CustomerFriendly",
               "CustomerCost", "BossCustomer", "BossStage", "Market", "Item", "Token", "ItemGroup", "VendorGroup", "CustomerGroup", "Chest",
               "DailyMission", "WeeklyMission", "Achievement", "CustomerMission", "Festival", "Shop", "Conversation", "Tutorial",
               "SignInReward", "Decoration", "GardenParty", "Oogui"]
assert sorted(TABLE_ORDER) == sorted(tables), set(TABLE_ORDER) ^ set(tables)


def write(out):
    os.makedirs(out, exist_ok=True)
    keep_added_texts(out)
    for name in TABLE_ORDER:
        path = os.path.join(out, f"{name}TableData.json")
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            json.dump({"Datas": tables[name]}, f, ensure_ascii=False, indent=1)
            f.write("\n")
        print(f"{name:16} {len(tables[name]):4} rows")


if __name__ == "__main__":
    write(sys.argv[1] if len(sys.argv) > 1 else DEFAULT_OUT)
