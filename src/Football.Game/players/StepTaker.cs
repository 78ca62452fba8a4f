using System.Numerics;
using Football.Engine;

namespace Football.Game.Players;

/// <summary>
/// "Who goes for the ball?", asked at several steps of one player's frame step. The answer depends on where
/// the ball and the team-mates are, where this player is and who holds the ball. While the step runs only this
/// player moves (team-mates move in their own steps, the ball in its own), so an answer holds as long as this
/// player's position, the ball's position and the holder are those it was worked out with. It is kept only
/// between <see cref="Open"/> and <see cref="Close"/>, around the frame step: outside it (the GUI pass, other
/// behaviours, the next frame) the answer is always worked out afresh.
/// </summary>
internal struct StepTaker
{
    private bool _open;
    private bool _kept;
    private Vector3 _self;
    private Vector3 _ball;
    private Transform? _holder;
    private bool _answer;

    public void Open() => (_open, _kept) = (true, false);

    public void Close() => (_open, _kept, _holder) = (false, false, null);

    /// <summary>The answer (whether this player is the one) kept for these positions and this holder, if there is one.</summary>
    public readonly bool TryGet(Vector3 self, Vector3 ball, Transform? holder, out bool answer)
    {
        answer = _answer;
        return _open && _kept && self == _self && ball == _ball && holder == _holder;
    }

    /// <summary>Keeps an answer for the rest of the step (nothing is kept outside it).</summary>
    public void Keep(Vector3 self, Vector3 ball, Transform? holder, bool answer)
    {
        if (_open) (_kept, _self, _ball, _holder, _answer) = (true, self, ball, holder, answer);
    }
}
