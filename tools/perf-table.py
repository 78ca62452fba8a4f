#!/usr/bin/env python3
"""Writes the README's benchmark table from BenchmarkDotNet's results.

    dotnet run --project bench/Football.Bench -c Release -- all
    python3 tools/perf-table.py            # rewrites the table in README.md
    python3 tools/perf-table.py --print    # only prints it

Every *-report.csv under the results folder gives one row per case (the newest result of a case wins;
smoke runs with --quick are left out): its description, its parameters, the mean time with
BenchmarkDotNet's error margin, and the memory allocated per operation. The table
sits between the two marker lines of README.md; everything else in the README is left as it stands.
"""
import argparse
import csv
import glob
import os
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
RESULTS = os.path.join(ROOT, "bench", "Football.Bench", "bin", "Release", "net10.0",
                       "BenchmarkDotNet.Artifacts", "results")
BEGIN = "<!-- benchmark table: tools/perf-table.py writes it -->"
END = "<!-- end of the benchmark table -->"
# The results' order in the table: the engine first, then the match, then loads and whole matches.
ORDER = ["EngineFrames", "BallFrames", "MatchFrames", "PlayedFrames", "ReplayRecording", "FirstLoad", "LoadAgain", "FullMatches"]


def params_of(header, row):
    """The case's parameters: the columns BenchmarkDotNet puts between the job's settings and Mean ("?" where a
    joined report's case has no such parameter)."""
    try:
        first = header.index("WarmupCount") + 1
    except ValueError:
        first = header.index("Mean")
    return [f"{name} {row[name]}" for name in header[first:header.index("Mean")] if row[name] not in ("", "?")]


UNITS = {"ns": 1e-9, "us": 1e-6, "\u03bcs": 1e-6, "ms": 1e-3, "s": 1.0}


def readable_time(text):
    """'1,602,796.242 ns' -> '1.60 ms': a joined report gives every case in the smallest unit of them all."""
    try:
        number, unit = text.replace(",", "").split()
        seconds = float(number) * UNITS[unit]
    except (ValueError, KeyError):
        return text
    for unit, scale in (("s", 1.0), ("ms", 1e-3), ("us", 1e-6)):
        if seconds >= scale:
            return f"{seconds / scale:.3g} {unit}"
    return f"{seconds / 1e-9:.3g} ns"


def readable_bytes(text):
    try:
        number, unit = text.replace(",", "").split()
        size = float(number) * {"B": 1, "KB": 1024, "MB": 1024 ** 2, "GB": 1024 ** 3}[unit]
    except (ValueError, KeyError):
        return text or "-"
    for unit, scale in (("MB", 1024 ** 2), ("KB", 1024)):
        if size >= scale:
            return f"{size / scale:.3g} {unit}"
    return f"{size:.0f} B"


def rows_of(path):
    with open(path, newline="", encoding="utf-8") as f:
        reader = csv.DictReader(f)
        header = reader.fieldnames or []
        if "Method" not in header or "Mean" not in header:
            raise ValueError(f"{path}: not a BenchmarkDotNet report (no Method or Mean column)")
        for row in reader:
            kind = row.get("Type") or os.path.basename(path).split("-report")[0].split(".")[-1]
            case = row["Method"].strip("'\"")
            extra = params_of(header, row)
            if extra:
                case += " (" + ", ".join(extra) + ")"
            error = row.get("Error", "NA")
            mean = readable_time(row["Mean"])
            if error not in ("", "NA"):
                mean += " ± " + readable_time(error)
            yield kind, case, row.get("Job", ""), mean, readable_bytes(row.get("Allocated", ""))


def table(results):
    reports = sorted(glob.glob(os.path.join(results, "*-report.csv")), key=os.path.getmtime)
    if not reports:
        raise ValueError(f"no BenchmarkDotNet results under {results}: run the benchmarks first")
    # The newest result of each case wins; smoke runs (--quick, job "quick") measure nothing worth a table.
    cases = {}
    for path in reports:
        for kind, case, job, mean, allocated in rows_of(path):
            if job != "quick":
                cases[(kind, case)] = (job, mean, allocated)
    if not cases:
        raise ValueError(f"only smoke runs (--quick) under {results}: run the benchmarks without --quick")
    rank = lambda key: (ORDER.index(key[0]) if key[0] in ORDER else len(ORDER), key)
    lines = ["| case | job | mean | allocated per operation |", "|---|---|---|---|"]
    for key in sorted(cases, key=rank):
        job, mean, allocated = cases[key]
        lines.append(f"| {key[1]} | {job} | {mean} | {allocated} |")
    return "\n".join(lines)


def rewrite(readme, text):
    with open(readme, encoding="utf-8") as f:
        content = f.read()
    if BEGIN not in content or END not in content:
        raise ValueError(f"{readme} has no benchmark table markers ({BEGIN!r} ... {END!r})")
    head, rest = content.split(BEGIN, 1)
    _, tail = rest.split(END, 1)
    with open(readme, "w", encoding="utf-8") as f:
        f.write(f"{head}{BEGIN}\n{text}\n{END}{tail}")


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--results", default=RESULTS, help="BenchmarkDotNet's results folder")
    ap.add_argument("--readme", default=os.path.join(ROOT, "README.md"))
    ap.add_argument("--print", action="store_true", help="print the table, leave the README alone")
    args = ap.parse_args()
    try:
        text = table(args.results)
        if args.print:
            print(text)
        else:
            rewrite(args.readme, text)
            print(f"perf-table: {args.readme} updated from {args.results}")
    except (OSError, ValueError, KeyError) as e:
        print(f"perf-table: {e}", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
