"""Builders of the records that the tables nest: big numbers, prices, rewards, drop units and groups,
colours, localised texts. Every builder writes its keys in the records' declaration order."""

import math

from lang import loc  # noqa: F401  (re-exported for the table builders)

# EPriceType
P_NONE, P_GOLD, P_DIAMOND, P_ITEM, P_WATCH_AD, P_AD_COUPON, P_TOKEN, P_GACHA_COIN, P_FRIEND_COIN = 0, 1, 2, 3, 5, 6, 7, 8, 9
# ERewardType
R_GOLD, R_DIAMOND, R_ITEM, R_VENDOR, R_CUSTOMER, R_CHEST, R_TOKEN, R_AD_COUPON, R_EXP, R_FRIENDLY_EXP, \
    R_GACHA_COIN, R_VIP_DAYS, R_OFFLINE_MINUTES, R_DECORATION, R_FRIEND_COIN = range(15)
# EDropType
D_GOLD, D_DIAMOND, D_EXP, D_ITEM, D_ITEM_GROUP, D_VENDOR, D_VENDOR_GROUP, D_CUSTOMER, D_CUSTOMER_GROUP, \
    D_FRIENDLY_EXP, D_TOKEN, D_AD_COUPON, D_GACHA_COIN, D_VIP_DAYS, D_DECORATION, D_FRIEND_COIN = range(16)
GROUP_TYPES = {D_ITEM_GROUP, D_VENDOR_GROUP, D_CUSTOMER_GROUP}
SAME_KIND_NEEDS_VALUE = {D_ITEM, D_ITEM_GROUP, D_VENDOR, D_VENDOR_GROUP, D_CUSTOMER, D_CUSTOMER_GROUP, D_TOKEN, D_DECORATION}


def bignum(x):
    """{"NumPart", "KcimalPart"}: a mantissa in [1, 1000) times 1000 to the exponent (0 for zero)."""
    if x <= 0:
        return {"NumPart": 0.0, "KcimalPart": 0}
    k = 0
    m = float(x)
    while m >= 1000.0:
        m /= 1000.0
        k += 1
    # keep the mantissa exact where the amount is a round number
    m = round(m, 9)
    return {"NumPart": m, "KcimalPart": k}


def color(r, g, b, a=1.0):
    return {"r": float(r), "g": float(g), "b": float(b), "a": float(a)}


def price(kind, amount=0, extra=0, ad=0):
    return {
        "Type": kind,
        "Price": 0 if kind == P_GOLD else int(amount),
        "ExtraId": int(extra),
        "BigNumPrice": bignum(amount if kind == P_GOLD else 0),
        "AdType": int(ad),
    }


NO_PRICE = None


def no_price():
    return price(P_NONE)


def reward(kind, rid=0, count=0, gold=0, extra=0):
    return {
        "Type": kind,
        "Id": int(rid),
        "Count": int(count),
        "Gold": bignum(gold if kind == R_GOLD else 0),
        "ExtraIntData": int(extra),
    }


def gold(n):
    return reward(R_GOLD, gold=n)


def diamonds(n):
    return reward(R_DIAMOND, count=n)


def item(iid, n):
    return reward(R_ITEM, iid, n)


def gacha_coins(n):
    return reward(R_GACHA_COIN, count=n)


def exp(n):
    return reward(R_EXP, count=n)


def offline_minutes(n):
    return reward(R_OFFLINE_MINUTES, count=n)


def chest(cid, n=1):
    return reward(R_CHEST, cid, n)


def id_value(i, v):
    return {"Id": int(i), "Value": int(v)}


# --- Drops --------------------------------------------------------------------------------------

def drop_unit(kind, value=0, value_range=0, gold_amount=0, weight=1.0):
    return {"Type": kind, "Value": int(value), "ValueRange": int(value_range), "Gold": bignum(gold_amount),
            "Weight": float(weight), "Rate": 0.0, "TotalRate": 0.0, "RatePercent": "0.00%"}


def refresh_total_rate(units):
    """The editor's weights-into-rates step: Rate = share in percent, TotalRate the running sum, the last
    one exactly 100."""
    s = sum(u["Weight"] for u in units)
    running = 0.0
    for i, u in enumerate(units):
        u["Rate"] = round(u["Weight"] / s * 100.0, 6) if s > 0 else 0.0
        running += u["Rate"]
        u["TotalRate"] = 100.0 if i == len(units) - 1 else round(running, 6)
        u["RatePercent"] = f"{u['Rate']:.2f}%"
    return units


def amount(lo, hi=None):
    """An amount list of one range [lo, hi); hi None means exactly lo."""
    return {"DropList": refresh_total_rate([drop_unit(0, lo, hi if hi is not None else 0)])}


def drop_group(kind, units, rate=100.0, amount_list=None):
    for u in units:
        u["Type"] = kind
    return {"Type": kind, "Rate": float(rate), "DropList": refresh_total_rate(units),
            "DropAmount": amount_list if amount_list is not None else amount(1)}


def drop_table(groups, group_source):
    return {"GroupList": groups, "DropRates": {"DropList": table_drop_rates(groups, group_source)}}


def _same_kind(a, b):
    if a["Type"] != b["Type"]:
        return False
    if a["Type"] in SAME_KIND_NEEDS_VALUE:
        return a["Value"] == b["Value"]
    return True


def table_drop_rates(groups, group_source):
    """The probability of every distinct thing a table can give, as the game's rate screen computes it."""
    per_group = []
    for g in groups:
        p = g["Rate"] / 100.0
        expanded = []
        if g["Type"] in (D_ITEM, D_VENDOR, D_CUSTOMER):
            for u in g["DropList"]:
                expanded.append({"Type": u["Type"], "Value": u["Value"], "Rate": p * u["Rate"]})
        elif g["Type"] in GROUP_TYPES:
            for u in g["DropList"]:
                row = group_source.get((g["Type"], u["Value"]))
                if row is None:
                    continue
                for inner in row["Group"]["DropList"]:
                    expanded.append({"Type": row["Group"]["Type"], "Value": inner["Value"],
                                     "Rate": p * (u["Rate"] / 100.0) * inner["Rate"]})
        merged = []
        for e in expanded:
            m = next((x for x in merged if _same_kind(x, e)), None)
            if m:
                m["Rate"] += e["Rate"]
            else:
                merged.append(dict(e))
        for m in merged:
            m["Rate"] = min(max(m["Rate"] / 100.0, 0.0), 1.0)
        per_group.append(merged)
    kinds = []
    for merged in per_group:
        for m in merged:
            if not any(_same_kind(k, m) for k in kinds):
                kinds.append({"Type": m["Type"], "Value": m["Value"]})
    out = []
    for k in kinds:
        q = 1.0
        for merged in per_group:
            m = next((x for x in merged if _same_kind(x, k)), None)
            if m:
                q *= 1.0 - m["Rate"]
        rate = (1.0 - q) * 100.0
        if rate <= 0:
            continue
        u = drop_unit(k["Type"], k["Value"])
        u["Rate"] = round(rate, 6)
        u["RatePercent"] = f"{rate:.2f}%"
        out.append(u)
    out.sort(key=lambda u: (u["Type"], u["Value"]))
    return out


def monitor(kind, value=0, big_value=0, mid=0, token=0):
    return {"Type": kind, "Id": int(mid), "TokenId": int(token), "Value": int(value), "BigNumValue": bignum(big_value)}


def big_value_type(kind):
    return kind in (14, 35)


def ceil_nice(x):
    return int(math.ceil(x))
