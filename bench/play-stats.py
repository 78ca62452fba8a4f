#!/usr/bin/env python3
"""Reads "playstats:" lines (bench/play-stats.sh) and the game bot's "stats:" lines, prints the figures per level.

A "stats:" line (possession U-C, shots U-C, ... goals U-C) follows a "full time:" line; its level is taken from
the last "level:" word seen on the line before it, else "game". Where both kinds describe a match, each is
printed under its own level name."""
import re
import sys
from collections import defaultdict

matches = defaultdict(list)
for line in sys.stdin:
    line = line.strip()
    if line.startswith("playstats:"):
        kv = dict(p.split("=", 1) for p in line[len("playstats:"):].split())
        matches[kv.pop("level")].append({k: float(v) for k, v in kv.items()})
    elif line.startswith("stats:"):
        m = {}
        for name, u, c in re.findall(r"([a-z -]+?) (\d+)-(\d+)", line[len("stats:"):]):
            key = name.strip().replace(" ", "").replace("-", "")
            m[key + "_u"], m[key + "_c"] = float(u), float(c)
        ren = {"ontarget": "ontarget", "throwins": "throwins", "goalkicks": "goalkicks"}
        row = {"goals_u": m.get("goals_u", 0), "goals_c": m.get("goals_c", 0), "shots_u": m.get("shots_u", 0),
               "shots_c": m.get("shots_c", 0), "passes_u": m.get("passes_u", 0), "passes_c": m.get("passes_c", 0),
               "completed_u": m.get("completed_u", 0), "completed_c": m.get("completed_c", 0),
               "corners_u": m.get("corners_u", 0), "corners_c": m.get("corners_c", 0),
               "throwins_u": m.get("throwins_u", 0), "throwins_c": m.get("throwins_c", 0),
               "goalkicks": m.get("goalkicks_u", 0) + m.get("goalkicks_c", 0),
               "saves_u": m.get("saves_u", 0), "saves_c": m.get("saves_c", 0)}
        matches["game"].append(row)

def mean(rows, f):
    return sum(f(r) for r in rows) / max(1, len(rows))

for level, rows in matches.items():
    g = lambda k: (lambda r: r.get(k, 0))
    goals = mean(rows, lambda r: r["goals_u"] + r["goals_c"])
    diff = mean(rows, lambda r: r["goals_u"] - r["goals_c"])
    wins = sum(r["goals_u"] > r["goals_c"] for r in rows)
    losses = sum(r["goals_u"] < r["goals_c"] for r in rows)
    passes_c, completed_c = mean(rows, g("passes_c")), mean(rows, g("completed_c"))
    passes_u, completed_u = mean(rows, g("passes_u")), mean(rows, g("completed_u"))
    shots_u, goals_u = sum(r["shots_u"] for r in rows), sum(r["goals_u"] for r in rows)
    print(f"level {level}: {len(rows)} matches")
    print(f"  goals {goals:.2f} a match (bot {mean(rows, g('goals_u')):.2f}, computer {mean(rows, g('goals_c')):.2f}), "
          f"bot goal difference {diff:+.2f}; bot won {wins}, drew {len(rows) - wins - losses}, computer won {losses}")
    print(f"  shots bot {mean(rows, g('shots_u')):.1f} computer {mean(rows, g('shots_c')):.1f}; "
          f"bot converts {100 * goals_u / max(1, shots_u):.0f} %" +
          (f"; on target bot {mean(rows, g('ontarget_u')):.1f} computer {mean(rows, g('ontarget_c')):.1f}" if "ontarget_u" in rows[0] else ""))
    print(f"  computer passes {passes_c:.1f}, completed {completed_c:.1f} ({100 * completed_c / max(1e-9, passes_c):.0f} %); "
          f"bot passes {passes_u:.1f}, completed {completed_u:.1f}; possession bot {100 * mean(rows, g('possession_u')) / max(1e-9, mean(rows, lambda r: r.get('possession_u', 0) + r.get('possession_c', 0))):.0f} %")
    print(f"  throw-ins {mean(rows, lambda r: r['throwins_u'] + r['throwins_c']):.1f} (bot {mean(rows, g('throwins_u')):.1f}, "
          f"computer {mean(rows, g('throwins_c')):.1f}); corners {mean(rows, lambda r: r['corners_u'] + r['corners_c']):.1f} "
          f"(bot {mean(rows, g('corners_u')):.1f}, computer {mean(rows, g('corners_c')):.1f}); goal kicks {mean(rows, g('goalkicks')):.1f}")
    print(f"  keepers' catches: bot's keeper {mean(rows, g('saves_u')):.1f}, computer's {mean(rows, g('saves_c')):.1f}")
    if "spread_x" in rows[0]:
        print(f"  balls >10 m out for >2 s {sum(r['long_out'] for r in rows):.0f}; struck with nobody holding {sum(r['unheld_strikes'] for r in rows):.0f}; "
              f"the ball's widest in live play {mean(rows, g('widest')):.1f} m from the centre line on average")
        print(f"  spread: all outfield players {mean(rows, g('spread_x')):.1f} x {mean(rows, g('spread_z')):.1f} m, "
              f"computer's {mean(rows, g('spread_cx')):.1f} x {mean(rows, g('spread_cz')):.1f} m, "
              f"the user's {mean(rows, g('spread_ux')):.1f} x {mean(rows, g('spread_uz')):.1f} m; "
              f"outfield players within 10 m of the ball {mean(rows, g('near_ball')):.2f}; "
              f"computer back four all at home {100 * mean(rows, g('back_home')):.0f} % of live play")
