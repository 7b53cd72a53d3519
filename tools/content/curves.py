"""The economy's curves: player levels and ranks, vendor levels and ranks, invitation prices.

Everything numeric that scales with progress lives here, so the tables and the paper model
(economy_model.py) read the same numbers.
"""

import math

PLAYER_MAX_LEVEL = 50
VENDOR_MAX_LEVEL = 200
VENDOR_MAX_RANK = 10
FRIENDLY_MAX_LEVEL = 31   # shown friendliness 0..30, rewards at 10, 20 and 30


def nice(x, digits=2):
    """Round to a number a designer would write: two (or three) significant figures."""
    if x <= 0:
        return 0
    if x < 100:
        return int(round(x))
    e = int(math.floor(math.log10(x))) - (digits - 1)
    return int(round(x / 10 ** e) * 10 ** e)


# --- Player levels -----------------------------------------------------------------------------
# Base attack grows 15% a level (so that even the top stall at the top level stays inside the market's
# 32-bit arithmetic); customers' budgets grow faster (the ratio budget/attack starts at 12 and rises
# 13% a level), so every player level asks for stronger stalls before customers leave satisfied.
# Customers are choosy but pay well where they like (liking x 10 / defence, about 4 to 6 for a
# favourite kind), so the live market out-earns the offline rate, which counts no liking.

def base_attack(level):
    return nice(10 * 1.151 ** (level - 1), 3)


def budget_ratio(level):
    return 20.0 * 1.105 ** (level - 1)


def base_hp(level):
    return nice(base_attack(level) * budget_ratio(level), 3)


def level_exp(level):
    """Experience to pass a level: a few sponsor boxes at first, then each level asks 10.5% more plus
    a boost that fades (40% at level 1, down 8% a level), so the early levels fly and the last
    ones take a few evenings each."""
    e = 30.0
    for l in range(1, min(level, PLAYER_MAX_LEVEL)):
        e *= 1.105 + 0.40 * 0.92 ** (l - 1)
    return nice(e)


# --- Vendor levels and ranks --------------------------------------------------------------------

def vendor_level_up_gold(level):
    """Gold to go from `level` to `level` + 1: a few seconds of income at first, minutes later."""
    return nice(12 * 1.107 ** (level - 1) * (1 + 0.1 * level) / 1.1, 3)


def vendor_model_tier(level):
    """The stall model's tier (the models have four, 0 to 3): a bigger stall at levels 10, 40 and 100."""
    if level < 10:
        return 0
    if level < 40:
        return 1
    if level < 100:
        return 2
    return 3


# rank: (gold to the next rank, copies consumed, seats at this rank)
VENDOR_RANKS = [
    (1, 2_000, 1, 1),
    (2, 40_000, 2, 2),
    (3, 800_000, 3, 2),
    (4, 16_000_000, 4, 3),
    (5, 320_000_000, 6, 3),
    (6, 6_400_000_000, 8, 3),
    (7, 130_000_000_000, 10, 4),
    (8, 2_600_000_000_000, 12, 4),
    (9, 52_000_000_000_000, 15, 4),
    (10, 1_000_000_000_000_000, 20, 5),
]

# --- Market parameters ---------------------------------------------------------------------------

VENDOR_CHECK_INTERVAL = 0.5
BASE_VENDOR_TURN_SEC = 7.0
MIN_VENDOR_TURN_SEC = 2.8
BASIC_CRITICAL_PERCENT = 4
BASIC_CRITICAL_DAMAGE_PERCENT = 50
BOSS_SPAWN_INTERVAL = 1.5

# --- Invitations of common customers -------------------------------------------------------------
INVITE_DEFAULT_COST = 120
INVITE_STEPS = [(6, 1.5), (14, 1.38), (30, 1.28), (69, 1.2)]


def invite_costs():
    costs = [float(INVITE_DEFAULT_COST)]
    c = float(INVITE_DEFAULT_COST)
    for count, rate in INVITE_STEPS:
        for _ in range(count):
            c *= rate
            costs.append(c)
    return costs
