using System.Numerics;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// The bot's shoot-out: for its own kicks it puts the stick on an aim drawn for the kick and holds the shoot
/// button until the power bar reaches a power drawn for it; for the other side's kicks it chooses a side with
/// the stick a moment into the run-up and presses the button. Done once the shoot-out is decided.
/// </summary>
public sealed class TakePenalties(int seed) : IBotStep
{
    private readonly Random _random = new(seed);
    private int _kicksSeen = -1;
    private Vector2 _aim;
    private float _power, _waitFor;
    private bool _pressed;

    public bool BeforeFrame(BotContext c)
    {
        var shootout = c.Runtime.FindObjectOfType<PenaltyShootout>();
        if (shootout == null || shootout.Now == PenaltyShootout.Step.Finished)
        {
            LetGo(c);
            return true;
        }
        int kicks = shootout.Tally.UserKicks.Count + shootout.Tally.OpponentKicks.Count;
        if (kicks != _kicksSeen)
        {
            _kicksSeen = kicks;
            c.Progress();
            _aim = new Vector2(Draw(0.35f, 0.85f) * (_random.Next(2) == 0 ? -1 : 1), Draw(0.1f, 0.8f));
            _power = Draw(0.45f, 0.85f);
            _waitFor = Draw(0.2f, PenaltyShootout.RunUpTime - 0.4f);
            _pressed = false;
        }
        if (shootout.Now != PenaltyShootout.Step.Aiming)
        {
            LetGo(c);
            return false;
        }
        if (shootout.UserKicking)
        {
            c.Input.AnalogStick = new Vector2(_aim.X, _aim.Y * 2f - 1f);
            c.Input.SetKey(ShootoutControls.ButtonKey, shootout.Power < _power);
        }
        else if (!_pressed && (_waitFor -= c.FrameTime) <= 0)
        {
            c.Input.AnalogStick = new Vector2(_random.Next(3) - 1, 0);
            c.Input.SetKey(ShootoutControls.ButtonKey, true);
            _pressed = true;
        }
        else c.Input.SetKey(ShootoutControls.ButtonKey, false);
        return false;
    }

    public void AfterFrame(BotContext c) { }

    public void Left(BotContext c) => LetGo(c);

    private static void LetGo(BotContext c)
    {
        c.Input.SetKey(ShootoutControls.ButtonKey, false);
        c.Input.AnalogStick = Vector2.Zero;
    }

    private float Draw(float from, float to) => from + (float)_random.NextDouble() * (to - from);

    public override string ToString() => "taking the penalty shoot-out";
}
