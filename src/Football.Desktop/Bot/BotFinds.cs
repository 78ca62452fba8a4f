using Football.Engine;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// The scene objects the bot looks at every frame, found once and kept: searched again only when the scene
/// changed in a way a search could see (a load, a destroyed object, one switched on or off).
/// </summary>
internal sealed class BotFinds
{
    private static BotFinds? _last;

    private readonly KeptTagged _ball;
    private GameObject? _ballObject;
    private BallScript? _ballScript;

    private BotFinds(Runtime runtime)
    {
        Runtime = runtime;
        _ball = new KeptTagged(runtime, Player.BallTag);
        Computer = [.. BotView.ComputerTags.Select(t => new KeptTagged(runtime, t))];
    }

    public Runtime Runtime { get; }

    /// <summary>The computer side's outfield players, one kept search per tag in <see cref="BotView.ComputerTags"/>.</summary>
    public KeptTagged[] Computer { get; }

    /// <summary>The kept searches of this runtime (made on first use, again for another runtime).</summary>
    public static BotFinds For(Runtime runtime)
    {
        var last = _last;
        if (last == null || last.Runtime != runtime) _last = last = new BotFinds(runtime);
        return last;
    }

    /// <summary>The ball's scene object, as <see cref="Runtime.FindWithTag"/> finds it.</summary>
    public GameObject? BallObject => _ball.First;

    /// <summary>The ball's behaviour on <see cref="BallObject"/>, or null.</summary>
    public BallScript? Ball
    {
        get
        {
            var go = _ball.First;
            if (go != _ballObject || _ballScript == null || _ballScript.IsDestroyed)
            {
                _ballObject = go;
                _ballScript = go?.GetComponent<BallScript>();
            }
            return _ballScript;
        }
    }
}
