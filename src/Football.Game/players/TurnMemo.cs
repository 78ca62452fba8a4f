using System.Numerics;
using Football.Engine;
using Football.Game.AI;

namespace Football.Game.Players;

/// <summary>
/// One player's last look or turn step towards a point. Both are worked out from the point, the player's
/// place and facing (and a step from the turn amount) alone, so the same inputs, bit for bit, give the same
/// rotation: a player standing while the ball lies still (a stoppage, a keeper holding it, a celebration)
/// asks the same question every frame and gets the kept answer.
/// </summary>
internal struct TurnMemo
{
    private bool _kept;
    private Vector3 _point, _position;
    private Quaternion _rotation;
    private bool _yawOnly;
    private float _amount;
    private Quaternion _answer;

    /// <summary><see cref="OutfieldMotion.LookTowards"/>.</summary>
    public Quaternion Look(Transform self, Vector3 point, bool yawOnly) => Answer(self, point, yawOnly, float.NaN);

    /// <summary>One eased turn towards the point's look: the slerp from the facing by <paramref name="amount"/>.</summary>
    public Quaternion Step(Transform self, Vector3 point, bool yawOnly, float amount) => Answer(self, point, yawOnly, amount);

    private Quaternion Answer(Transform self, Vector3 point, bool yawOnly, float amount)
    {
        var position = self.position;
        var rotation = self.rotation;
        if (_kept && _yawOnly == yawOnly && Placing.Same(amount, _amount) && Placing.Same(point, _point) &&
            Placing.Same(position, _position) && Placing.Same(rotation, _rotation))
            return _answer;
        var look = OutfieldMotion.LookTowards(self, point, yawOnly);
        var answer = float.IsNaN(amount) ? look : MathX.Slerp(rotation, look, amount);
        (_kept, _point, _position, _rotation, _yawOnly, _amount, _answer) = (true, point, position, rotation, yawOnly, amount, answer);
        return answer;
    }
}
