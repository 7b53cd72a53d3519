"""Player ranks: what each rank asks for the next one and what it allows."""

from lang import T

ITEM_PERMIT, ITEM_BADGE = 20001, 20005

# Sponsor box (customer chest) of each rank: player experience range [lo, hi), gold per chest.
SPONSOR_BOX = {
    1: (2, 5, 6),
    2: (3, 6, 20),
    3: (5, 9, 100),
    4: (10, 16, 500),
    5: (16, 26, 2_000),
    6: (28, 44, 10_000),
    7: (45, 70, 40_000),
    8: (70, 110, 200_000),
    9: (100, 160, 800_000),
    10: (150, 230, 3_000_000),
}

# (rank, player level, vendors owned, customers invited, vendors' total attack, gold, (item, count),
#  placed vendors, placed customers, friends, chest max, offline chests, token interval, token max,
#  token offline minutes, visit friend coins, garden parties)
RANKS = [
    (1, 2, 4, 5, 350, 2_500, (ITEM_PERMIT, 1), 4, 14, 10, 20, 1, 10.0, 3, 0.5, 5, 0),
    (2, 8, 8, 12, 1_400, 50_000, (ITEM_PERMIT, 2), 6, 18, 15, 30, 1, 10.0, 3, 0.6, 5, 0),
    (3, 14, 10, 20, 4_500, 200_000, (ITEM_PERMIT, 3), 8, 20, 20, 40, 2, 9.0, 4, 0.7, 10, 1),
    (4, 20, 12, 27, 17_000, 1_500_000, (ITEM_PERMIT, 4), 10, 22, 25, 50, 2, 9.0, 4, 0.8, 10, 1),
    (5, 24, 14, 32, 30_000, 4_000_000, (ITEM_PERMIT, 5), 11, 26, 30, 60, 3, 8.0, 5, 0.9, 15, 2),
    (6, 28, 16, 40, 60_000, 15_000_000, (ITEM_BADGE, 2), 12, 30, 35, 80, 3, 8.0, 5, 1.0, 15, 2),
    (7, 32, 18, 48, 150_000, 120_000_000, (ITEM_BADGE, 3), 13, 34, 40, 100, 4, 7.0, 6, 1.1, 20, 3),
    (8, 36, 20, 58, 400_000, 700_000_000, (ITEM_BADGE, 4), 14, 38, 45, 120, 4, 7.0, 6, 1.2, 20, 3),
    (9, 40, 22, 67, 1_000_000, 4_000_000_000, (ITEM_BADGE, 5), 15, 42, 50, 150, 5, 6.0, 7, 1.35, 25, 4),
    (10, 44, 24, 72, 2_500_000, 16_000_000_000, (ITEM_BADGE, 6), 16, 48, 60, 200, 5, 6.0, 8, 1.5, 30, 4),
]

RANK_NAMES = {
    1: T("新手攤販", "新手摊贩", "Rookie Vendor", "新米屋台主", "초보 상인", "Novato", "Débutant", "Neuling", "Novato", "Новичок"),
    2: T("街角小販", "街角小贩", "Corner Seller", "街角の売り子", "골목 상인", "Vendedor", "Marchand", "Straßenhändler", "Vendedor", "Торговец"),
    3: T("人氣攤主", "人气摊主", "Popular Stall", "人気屋台主", "인기 상인", "Popular", "Populaire", "Beliebt", "Popular", "Популярный"),
    4: T("巷口名攤", "巷口名摊", "Local Favourite", "評判の屋台", "골목 맛집", "Favorito", "Favori", "Stadtbekannt", "Favorito", "Любимец"),
    5: T("夜市達人", "夜市达人", "Market Expert", "夜市の達人", "야시장 달인", "Experto", "Expert", "Marktprofi", "Especialista", "Знаток"),
    6: T("美食名家", "美食名家", "Food Master", "グルメの名手", "미식 명인", "Maestro", "Maître", "Meister", "Mestre", "Мастер"),
    7: T("夜市明星", "夜市明星", "Market Star", "夜市のスター", "야시장 스타", "Estrella", "Star", "Marktstar", "Estrela", "Звезда"),
    8: T("夜市傳奇", "夜市传奇", "Market Legend", "夜市の伝説", "야시장 전설", "Leyenda", "Légende", "Legende", "Lenda", "Легенда"),
    9: T("夜市霸主", "夜市霸主", "Market Tycoon", "夜市の覇者", "야시장 패왕", "Magnate", "Magnat", "Marktkönig", "Magnata", "Магнат"),
    10: T("夜市之王", "夜市之王", "Night King", "夜市の王", "야시장의 왕", "Rey", "Roi", "Nachtkönig", "Rei", "Король"),
}

RANK_ICONS = {1: "seedling", 2: "four_leaf_clover", 3: "tulip", 4: "sunflower", 5: "deciduous_tree",
              6: "star", 7: "star2", 8: "dizzy", 9: "crescent_moon", 10: "crown"}

# Banner gradient colours per rank (r, g, b).
RANK_COLORS = {
    1: ((0.55, 0.78, 0.45), (0.32, 0.58, 0.30)),
    2: ((0.45, 0.80, 0.60), (0.20, 0.55, 0.40)),
    3: ((0.95, 0.60, 0.70), (0.80, 0.35, 0.50)),
    4: ((1.00, 0.82, 0.35), (0.90, 0.55, 0.15)),
    5: ((0.50, 0.75, 0.95), (0.25, 0.45, 0.80)),
    6: ((0.75, 0.60, 0.95), (0.50, 0.35, 0.80)),
    7: ((1.00, 0.70, 0.40), (0.90, 0.40, 0.20)),
    8: ((0.95, 0.45, 0.45), (0.70, 0.15, 0.25)),
    9: ((0.40, 0.40, 0.75), (0.15, 0.15, 0.45)),
    10: ((1.00, 0.85, 0.30), (0.75, 0.50, 0.05)),
}
