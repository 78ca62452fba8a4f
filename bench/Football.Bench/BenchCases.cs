/*
 * Keeps the benchmark list as data: each entry holds a delegate, so its world is built only when
 * that entry's setup or sample is called.
 */
namespace Football.Bench;

public static class BenchCases
{
    /// <summary>
    /// The 1000-behaviour case asks for 500 frames instead of the default 2000.
    /// </summary>
    public static readonly BenchCase[] All =
    [
        new("engine", "engine frame, 1 behaviour", () => EngineBench.Behaviours(1, false)),
        new("engine", "engine frame, 100 behaviours", () => EngineBench.Behaviours(100, false)),
        new("engine", "engine frame, 1000 behaviours", () => EngineBench.Behaviours(1000, false), 500),
        new("engine", "ball among 50 static colliders", EngineBench.BallAmongColliders),
        new("engine", "100 behaviours + ball among 50 colliders", () => EngineBench.Behaviours(100, true)),
        new("match", "match scene frame, play stopped", () => MatchBench.Frame(false)),
        new("match", "match scene frame, play running", () => MatchBench.Frame(true)),
        BenchCase.Once("load", "match scene load, first", LoadBench.First),
        BenchCase.Once("load", "match scene load, again", LoadBench.Again),
    ];
}
