"""A paper model of the first hours of play, used to choose the tables' numbers.

It is not the game: customers meet stalls at random instead of walking a navigation mesh, and the
player follows a simple policy (collect, open sponsor boxes, level up the cheapest placed vendor,
invite customers, buy vendors in the shop, rank up as soon as allowed). It prints, per period,
gold, income per minute, player level and rank, vendors owned and placed, customers invited, and
the time of every rank-up. The real check is the game's own economy report on the market
simulation; this model only keeps the first numbers sensible.

    python3 tools/content/economy_model.py [hours] [seed]
"""

import math
import random
import sys

import curves
import ranks as rank_data
from cast_customers import COMMON, CUSTOMERS
from cast_vendors import RARITY_PARAMS, ATTACK_TWEAK, VENDORS
import design

MEET_CHANCE = 0.05        # per second, per liked stall not yet visited
WALK_OUT = 8              # seconds from leaving to being recycled
ROAM_LIFE = 180


class Vendor:
    def __init__(self, vid):
        row = next(v for v in VENDORS if v[0] == vid)
        self.id = vid
        self.kind = row[1]
        self.rarity = row[2]
        ap, mp, tp = RARITY_PARAMS[self.rarity]
        self.ap = ap * ATTACK_TWEAK.get(vid, 1.0)
        self.mp = mp
        self.tp = tp
        self.level = 1
        self.rank = 1
        self.copies = 0
        self.placed = 0
        self.busy = []  # end times of occupied seats

    def values(self, base):
        mn = math.floor(self.ap * ((self.level * 0.1 + 1) * base) * self.rank)
        mx = math.floor((self.mp + 1) * mn)
        turn = max(curves.MIN_VENDOR_TURN_SEC, curves.BASE_VENDOR_TURN_SEC - self.tp * self.rank)
        offline = math.floor(60 / turn * ((mn + mx) * 0.5) * 0.5)
        return mn, mx, turn, offline

    def seats(self):
        return next(r[3] for r in curves.VENDOR_RANKS if r[0] == self.rank)


class Customer:
    def __init__(self, cid, t):
        row = next(c for c in CUSTOMERS if c[0] == cid)
        self.id = cid
        self.likes = row[4]
        self.weight = row[5]
        self.defence = row[6]
        self.spawn(t)

    def spawn(self, t):
        self.alive_from = t
        self.visited = set()
        self.seat_end = None
        self.seat_vendor = None
        self.leaving_until = None
        self.hp = None


class Model:
    def __init__(self, seed):
        self.rng = random.Random(seed)
        self.t = 0
        self.gold = 0.0
        self.diamonds = 0
        self.exp = 0
        self.rank = 1
        self.items = {}
        self.chests = 0
        self.vendors = {v[0]: Vendor(v[0]) for v in VENDORS}
        self.invited = {}
        self.customers = []
        self.earned = 0.0
        self.levelups = 0
        self.log = []
        self.rank_times = {}
        self.shop_bought = set()
        for r in design.DEFAULT_RESOURCES:
            self.pay(r)
        for r in design.OPENING_CHEST_CONTENT:
            self.pay(r)

    # --- player ------------------------------------------------------------------------------
    def level(self):
        total = self.exp
        lvl = 1
        for l in range(1, curves.PLAYER_MAX_LEVEL + 1):
            need = curves.level_exp(l)
            lvl = l
            if total < need:
                break
            total -= need
        return lvl

    def rank_row(self, r=None):
        r = r or self.rank
        return next(x for x in rank_data.RANKS if x[0] == r)

    def pay(self, reward):
        kind = reward[0]
        if kind == "gold":
            self.gold += reward[1]
        elif kind == "diamond":
            self.diamonds += reward[1]
        elif kind == "item":
            self.items[reward[1]] = self.items.get(reward[1], 0) + reward[2]
        elif kind == "vendor":
            v = self.vendors[reward[1]]
            if v.placed or v in self.owned():
                v.copies += reward[2]
            else:
                v.owned = True
                v.copies += reward[2] - 1
                if len(reward) > 3 and reward[3]:
                    v.placed = reward[3]
        elif kind == "customer":
            self.invite(reward[1], free=True, count=reward[2])
        elif kind == "exp":
            self.exp += reward[1]

    def owned(self):
        return [v for v in self.vendors.values() if getattr(v, "owned", False)]

    def placed(self):
        return [v for v in self.vendors.values() if v.placed]

    def common_invited(self):
        return sum(n for cid, n in self.invited.items() if cid != 9999)

    def m(self):
        return 1 + 0.1 * self.common_invited()

    def budget(self, cust):
        return math.floor((self.rank * 0.1 + 1) * cust.weight * curves.base_hp(self.level()))

    def max_customers(self):
        return self.rank_row()[8]

    def invite(self, cid, free=False, count=1):
        for _ in range(count):
            self.invited[cid] = self.invited.get(cid, 0) + 1
            if len(self.customers) < self.max_customers():
                self.customers.append(Customer(cid, self.t))

    def unlocked_kinds(self):
        out = []
        owned_ids = {v.id for v in self.owned()}
        for c in CUSTOMERS:
            if c[1] != COMMON or c[0] == 9999:
                continue
            ok = True
            for cond in c[9]:
                if cond[0] == "rank" and self.rank < cond[1]:
                    ok = False
                if cond[0] == "level" and self.level() < cond[1]:
                    ok = False
                if cond[0] == "vendor" and cond[1] not in owned_ids:
                    ok = False
                if cond[0] == "invited" and self.common_invited() < cond[1]:
                    ok = False
            if ok:
                out.append(c[0])
        return out

    def invite_cost(self):
        costs = curves.invite_costs()
        n = self.common_invited()
        return costs[min(n, len(costs) - 1)] if n < len(costs) else None

    def total_attack(self):
        b = curves.base_attack(self.level())
        s = 0
        for v in self.owned():
            mn, mx, _, _ = v.values(b)
            s += (mn + mx) // 2
        return s

    def basic_offline(self):
        b = curves.base_attack(self.level())
        return sum(v.values(b)[3] for v in self.placed())

    # --- market ------------------------------------------------------------------------------
    def step(self):
        t = self.t
        base = curves.base_attack(self.level())
        placed = self.placed()
        m = self.m()
        for v in placed:
            v.busy = [e for e in v.busy if e > t]
        for c in self.customers:
            if c.leaving_until is not None:
                if t >= c.leaving_until + self.rng.randint(0, 5):
                    c.spawn(t)
                continue
            if c.hp is None:
                c.hp = self.budget(c)
            if c.seat_end is not None:
                if t >= c.seat_end:
                    v = c.seat_vendor
                    mn, mx, turn, _ = v.values(base)
                    atk = self.rng.randrange(mn, mx) if mx > mn else mn
                    if self.rng.randrange(100) <= min(100, curves.BASIC_CRITICAL_PERCENT + v.rank):
                        atk *= 1 + (curves.BASIC_CRITICAL_DAMAGE_PERCENT + v.level) / 100
                    like = c.likes[v.kind]
                    f = like * 10 / (c.defence if c.defence >= 2 else 1)
                    hit = math.floor(f * (atk * m))
                    paid = min(hit, c.hp)
                    c.hp -= paid
                    self.gold += paid
                    self.earned += paid
                    c.visited.add(v.placed)
                    c.seat_end = None
                    c.seat_vendor = None
                    if c.hp <= 0:
                        self.chests = min(self.chests + 1, self.rank_row()[10])
                        c.leaving_until = t + WALK_OUT
                    elif len(c.visited) >= len(placed):
                        c.leaving_until = t + WALK_OUT
                continue
            if t - c.alive_from > ROAM_LIFE:
                c.leaving_until = t + WALK_OUT
                continue
            for v in placed:
                if v.placed in c.visited or c.likes[v.kind] <= 0:
                    continue
                if len(v.busy) >= v.seats():
                    continue
                if self.rng.random() < MEET_CHANCE:
                    _, _, turn, _ = v.values(base)
                    c.seat_end = t + max(turn, 3)
                    c.seat_vendor = v
                    v.busy.append(c.seat_end)
                    break

    # --- player policy -------------------------------------------------------------------------
    def act(self):
        t = self.t
        row = self.rank_row()
        # tokens: one tap every token interval while playing
        if t % int(row[12]) == 0:
            for _ in range(row[13]):
                g = math.floor(row[14] * self.basic_offline())
                self.gold += g
                self.earned += g
        # sponsor box
        if self.chests >= 5 or (self.chests > 0 and t % 120 == 0):
            lo, hi, g = rank_data.SPONSOR_BOX[self.rank]
            for _ in range(self.chests):
                self.exp += self.rng.randrange(lo, hi)
                self.gold += g
                r = self.rng.random() * 100
                if r <= design.SPONSOR_FRIEND_ITEM_RATE:
                    pass
                if r <= design.SPONSOR_PERMIT_RATE:
                    item = rank_data.ITEM_PERMIT if self.rank <= 5 else rank_data.ITEM_BADGE
                    self.items[item] = self.items.get(item, 0) + 1
                if r <= design.SPONSOR_DIAMOND_RATE:
                    self.diamonds += 3
            self.chests = 0
        # rank up
        if self.rank < len(rank_data.RANKS):
            (_, lvl, vown, inv, atk, gold, (item, cnt), *_rest) = row
            self.blocked = [name for name, ok in (
                ("level", self.level() >= lvl), ("vendors", len(self.owned()) >= vown),
                ("invited", self.common_invited() >= inv), ("attack", self.total_attack() >= atk),
                ("gold", self.gold >= gold), ("item", self.items.get(item, 0) >= cnt)) if not ok]
            if self.blocked == ["gold"]:
                return  # save up for the rank-up
            if not self.blocked:
                self.gold -= gold
                self.items[item] -= cnt
                self.rank += 1
                self.rank_times[self.rank] = t
                reward = design.RANK_ACHIEVEMENT_VENDOR.get(self.rank)
                if reward:
                    self.pay(("vendor", reward, 1))
                return
        # place owned vendors on free slots
        slots = row[7]
        used = {v.placed for v in self.placed()}
        for v in self.owned():
            if not v.placed:
                free = [s for s in range(1, slots + 1) if s not in used]
                if free:
                    v.placed = free[0]
                    used.add(free[0])
        # buy: cheapest of level-up, invite, shop vendor
        options = []
        for v in self.placed():
            if v.level < curves.VENDOR_MAX_LEVEL:
                options.append((curves.vendor_level_up_gold(v.level), "level", v))
        c = self.invite_cost()
        kinds = self.unlocked_kinds()
        if c is not None and kinds:
            options.append((c * 0.8, "invite", None))
        for vid, price in design.SHOP_GOLD_VENDORS:
            if vid not in self.shop_bought and not getattr(self.vendors[vid], "owned", False):
                options.append((price * 0.7, "shop", vid))
                break
        if not options:
            return
        options.sort(key=lambda o: o[0])
        cost, what, obj = options[0]
        if what == "level" and self.gold >= cost:
            self.gold -= cost
            obj.level += 1
            self.levelups += 1
        elif what == "invite" and self.gold >= self.invite_cost():
            self.gold -= self.invite_cost()
            least = min(kinds, key=lambda k: self.invited.get(k, 0))
            self.invite(least)
        elif what == "shop":
            price = dict(design.SHOP_GOLD_VENDORS)[obj]
            if self.gold >= price:
                self.gold -= price
                self.shop_bought.add(obj)
                self.pay(("vendor", obj, 1))

    def run(self, hours, period=600):
        last_earned = 0.0
        last_levelups = 0
        self.blocked = []
        print(f"{'time':>6} {'gold':>10} {'inc/min':>10} {'lvl':>3} {'rank':>4} {'own':>3} {'plc':>3} "
              f"{'inv':>3} {'cust':>4} {'lvup/min':>8} {'cheapest(s)':>11} {'offline/min':>11} {'attack':>8}")
        for self.t in range(1, int(hours * 3600) + 1):
            self.step()
            self.act()
            if self.t % period == 0:
                inc = (self.earned - last_earned) / (period / 60)
                lv = (self.levelups - last_levelups) / (period / 60)
                last_earned, last_levelups = self.earned, self.levelups
                placed = self.placed()
                cheapest = min((curves.vendor_level_up_gold(v.level) for v in placed), default=0)
                secs = cheapest / (inc / 60) if inc > 0 else float("inf")
                print(f"{self.t // 60:>5}m {fmt(self.gold):>10} {fmt(inc):>10} {self.level():>3} {self.rank:>4} "
                      f"{len(self.owned()):>3} {len(placed):>3} {self.common_invited():>3} {len(self.customers):>4} "
                      f"{lv:>8.1f} {secs:>11.1f} {fmt(self.basic_offline() * self.m()):>11} {fmt(self.total_attack()):>8} {','.join(self.blocked)}")
        print("rank-ups:", {r: f"{t // 60}m{t % 60:02d}s" for r, t in self.rank_times.items()})


def fmt(x):
    for unit, div in (("T", 1e12), ("B", 1e9), ("M", 1e6), ("K", 1e3)):
        if abs(x) >= div:
            return f"{x / div:.1f}{unit}"
    return f"{x:.0f}"


if __name__ == "__main__":
    hours = float(sys.argv[1]) if len(sys.argv) > 1 else 2
    seed = int(sys.argv[2]) if len(sys.argv) > 2 else 1
    Model(seed).run(hours)
