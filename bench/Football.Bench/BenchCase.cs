namespace Football.Bench;

/// <summary>One benchmark: a setup that returns the frame to time.</summary>
public sealed record BenchCase(string Group, string Name, Func<Action> Setup, int Frames = 2000, int WarmupFrames = 500);
