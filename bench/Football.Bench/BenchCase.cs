namespace Football.Bench;

/// <summary>
/// One benchmark: a setup that returns the frame to time, or (<paramref name="Sample"/>) a measurement in
/// milliseconds taken a few times, for things that happen once rather than every frame.
/// </summary>
public sealed record BenchCase(string Group, string Name, Func<Action> Setup, int Frames = 2000, int WarmupFrames = 500,
    Func<double>? Sample = null)
{
    public static BenchCase Once(string group, string name, Func<double> sample) => new(group, name, () => () => { }, Sample: sample);
}
