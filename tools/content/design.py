"""Design choices shared by the table generator and the paper model."""

from ranks import ITEM_PERMIT

# What a new player starts with: three stalls standing on slots 1 to 3, the grilled-squid stall to
# place on slot 4 in the stall-editing lesson, twelve customers (so the market is busy from the first
# minute: they open the market standing along the stalls), a little gold and diamonds.
# ("vendor", id, count, place id), ("customer", id, count), ("gold", n), ("diamond", n), ("item", id, n)
DEFAULT_RESOURCES = [
    ("gold", 500),
    ("diamond", 50),
    ("vendor", 1001, 1, 1),
    ("vendor", 1003, 1, 2),
    ("vendor", 1004, 1, 3),
    ("vendor", 1002, 1, 0),
    ("customer", 101, 4),
    ("customer", 102, 4),
    ("customer", 106, 4),
]

# The chest the opening lesson hands out: the first permit, some pocket money and a copy of the bubble-tea
# stall, so the first stall rank-up is in reach within the first minutes.
OPENING_CHEST_ID = 10601
OPENING_CHEST_CONTENT = [
    ("gold", 800),
    ("vendor", 1001, 1),
    ("diamond", 30),
    ("item", ITEM_PERMIT, 1),
    ("exp", 20),
]

# Sponsor box extras: one roll for the whole box, so a rarer extra always comes with the commoner ones.
SPONSOR_FRIEND_ITEM_RATE = 15.0
SPONSOR_PERMIT_RATE = 12.0
SPONSOR_DIAMOND_RATE = 8.0
SPONSOR_GACHA_COIN_RATE = 4.0

# The rank achievement pays a new stall for each rank reached.
RANK_ACHIEVEMENT_VENDOR = {2: 1016, 3: 1017, 4: 1018, 5: 1019, 6: 1020, 7: 1021, 8: 1022, 9: 1023, 10: 1027}

# Ordinary stalls the shop sells for gold, once each, in the order a player meets them.
SHOP_GOLD_VENDORS = [
    (1005, 1_000), (1006, 4_000), (1007, 15_000), (1008, 50_000), (1009, 150_000),
    (1010, 500_000), (1011, 1_500_000), (1012, 5_000_000), (1013, 15_000_000),
    (1014, 50_000_000), (1015, 150_000_000),
]
