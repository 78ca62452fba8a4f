using Football.Engine;
using Football.Game.Scenes;

namespace Football.Game.Tests.Content;

/// <summary>The match scene built once through the engine's scene build; the tests using it only read it.</summary>
public sealed class MatchSceneFixture
{
    public MatchSceneFixture()
    {
        Rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        Rt.Build(() => layout = MatchSceneLayout.Build(Rt));
        Layout = layout;
    }

    public Runtime Rt { get; }
    public MatchLayout Layout { get; }

    /// <summary>A fresh scene for tests that step frames or change things.</summary>
    public static (Runtime Rt, MatchLayout Layout) Fresh()
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchSceneLayout.Build(rt));
        return (rt, layout);
    }
}
