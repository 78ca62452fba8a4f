#!/usr/bin/env python3
"""Writes the README's benchmark table from BenchmarkDotNet's results.

    dotnet run --project bench/Football.Bench -c Release -- all
    python3 tools/perf-table.py            # rewrites the table in README.md
    python3 tools/perf-table.py --print    # only prints it

Every *-report.csv under the results folder gives one row per case: its description, its parameters,
the mean time with BenchmarkDotNet's error margin, and the memory allocated per operation. The table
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
ORDER = ["EngineFrames", "BallFrames", "MatchFrames", "ReplayRecording", "FirstLoad", "LoadAgain", "FullMatches"]


def params_of(header, row):
    """The case's parameters: the columns BenchmarkDotNet puts between the job's settings and Mean."""
    try:
        first = header.index("WarmupCount") + 1
    except ValueError:
        first = header.index("Mean")
    return [f"{name} {row[name]}" for name in header[first:header.index("Mean")]]


def rows_of(path):
    with open(path, newline="", encoding="utf-8") as f:
        reader = csv.DictReader(f)
        header = reader.fieldnames or []
        if "Method" not in header or "Mean" not in header:
            raise ValueError(f"{path}: not a BenchmarkDotNet report (no Method or Mean column)")
        for row in reader:
            case = row["Method"].strip("'\"")
            extra = params_of(header, row)
            if extra:
                case += " (" + ", ".join(extra) + ")"
            error = row.get("Error", "NA")
            mean = row["Mean"] if error in ("", "NA") else f"{row['Mean']} ± {error}"
            yield case, row.get("Job", ""), mean, row.get("Allocated", "-") or "-"


def table(results):
    reports = glob.glob(os.path.join(results, "*-report.csv"))
    if not reports:
        raise ValueError(f"no BenchmarkDotNet results under {results}: run the benchmarks first")
    rank = lambda p: next((i for i, n in enumerate(ORDER) if p.endswith(f".{n}-report.csv")), len(ORDER))
    lines = ["| case | job | mean | allocated per operation |", "|---|---|---|---|"]
    for path in sorted(reports, key=lambda p: (rank(p), p)):
        for case, job, mean, allocated in rows_of(path):
            lines.append(f"| {case} | {job} | {mean} | {allocated} |")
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
