using System.Numerics;
using Football.Engine;
using Football.Game.Content;
using Football.Game.Content.Stadium;

namespace Football.Game.Match;

/// <summary>
/// The match's statistics for both sides, kept across the two loads of the match scene. The kick and restart
/// code reports what it does (one call each); <see cref="MatchStatsWatch"/> reports who holds the ball, where it
/// flies and what a keeper touches. A pass or a shot stays open until the ball's next holder, a restart or the
/// goal line settles it.
/// </summary>
public sealed class MatchStats
{
    /// <summary>Gravity for the flight of a shot towards the goal line (drag and spin left out).</summary>
    private const float Gravity = 9.81f;
    /// <summary>A ball that moves farther than this between two looks was put somewhere, not kicked there.</summary>
    private const float LargestStep = 1.5f;
    /// <summary>A shot is settled where the whole ball is over the goal line, as the goal volume takes it.</summary>
    private static float Line => PitchDimensions.HalfLength + PitchTriggers.Beyond;

    public SideStats User { get; } = new();
    public SideStats Computer { get; } = new();

    // Possession: the side holding the ball, or the one that held it last while it runs free.
    private MatchSide? _holder;
    // The side of the last kick, until somebody holds the ball: a kick of that side's in between belongs to it.
    private MatchSide? _kickBy;
    // The open pass: its side and passer, and whether anybody has held the ball since.
    private MatchSide? _passBy;
    private Transform? _passer;
    // The open shot: its side, whether its flight at the last look heads into the goal frame, and whether a
    // keeper has stopped it (a stopped shot that still goes in is a goal, not a save).
    private MatchSide? _shotBy;
    private bool _onCourse, _saved;

    public SideStats Of(MatchSide side) => side == MatchSide.User ? User : Computer;

    /// <summary>Whole percent of possession, user first, adding up to 100 (50-50 before anybody held the ball).</summary>
    public (int User, int Computer) Possession => Percent(User.HeldSeconds, Computer.HeldSeconds);

    public static (int User, int Computer) Percent(double user, double computer)
    {
        double all = user + computer;
        if (!(all > 0)) return (50, 50);
        int u = (int)Math.Round(100 * user / all, MidpointRounding.AwayFromZero);
        return (u, 100 - u);
    }

    /// <summary>A new match: every count back to 0.</summary>
    public void NewMatch()
    {
        User.Clear();
        Computer.Clear();
        NewHalf();
    }

    /// <summary>A new half: the counts stay, nothing is open and nobody holds the ball.</summary>
    public void NewHalf()
    {
        _holder = _kickBy = _passBy = _shotBy = null;
        _passer = null;
        _onCourse = _saved = false;
    }

    /// <summary>
    /// A shot kick. A ball that the same side kicks again before anybody held it (a second strike queued behind
    /// a pass or a shot) is still that kick.
    /// </summary>
    public void Shot(MatchSide by)
    {
        if (_kickBy == by) return;
        Of(by).Shots++;
        (_kickBy, _shotBy, _onCourse, _saved, _passBy, _passer) = (by, by, false, false, null, null);
    }

    /// <summary>A pass kick by <paramref name="passer"/>; a second kick of the side's own kicked ball is that kick, as for a shot.</summary>
    public void Pass(MatchSide by, Transform passer)
    {
        if (_kickBy == by) return;
        Of(by).Passes++;
        (_kickBy, _passBy, _passer, _shotBy) = (by, by, passer, null);
    }

    public void Corner(MatchSide to) => Awarded(to, ref Of(to).Corners);

    public void ThrowIn(MatchSide to) => Awarded(to, ref Of(to).ThrowIns);

    public void GoalKick(MatchSide to) => Awarded(to, ref Of(to).GoalKicks);

    /// <summary>The ball is out: what was open ends there, and the side of the restart has the ball.</summary>
    private void Awarded(MatchSide to, ref int count)
    {
        count++;
        (_kickBy, _passBy, _passer, _shotBy, _holder) = (null, null, null, null, to);
    }

    /// <summary>A new holder took the ball: it settles the open pass and shot, and its side has the ball.</summary>
    public void Held(Transform holder, MatchSide side, bool keeper)
    {
        if (_passBy is { } passBy && side == passBy && holder != _passer) Of(passBy).Completed++;
        if (_shotBy is { } shotBy && keeper && side != shotBy && _onCourse && !_saved) Saved(shotBy);
        (_kickBy, _passBy, _passer, _shotBy, _holder) = (null, null, null, null, side);
    }

    /// <summary>
    /// The ball hit the body of <paramref name="keeper"/>'s keeper: an open shot of the other side on course is
    /// saved, and stays open until it is held or reaches the line; one off course is over.
    /// </summary>
    public void KeeperTouched(MatchSide keeper)
    {
        if (_shotBy is not { } shotBy || shotBy == keeper || _saved) return;
        if (_onCourse) Saved(shotBy);
        else _shotBy = null;
    }

    private void Saved(MatchSide shotBy)
    {
        Of(shotBy).OnTarget++;
        Of(MatchSides.Other(shotBy)).Saves++;
        _saved = true;
    }

    /// <summary>
    /// The free ball went from <paramref name="from"/> to <paramref name="to"/> and flies at <paramref name="velocity"/>.
    /// An open shot that reaches the goal line it attacks is settled there; until then its course is kept.
    /// </summary>
    public void BallMoved(Vector3 from, Vector3 to, Vector3 velocity)
    {
        if (_shotBy is not { } by) return;
        float dir = by == MatchSide.User ? 1f : -1f, line = Line;
        float a = dir * from.X, b = dir * to.X;
        if (b < line)
        {
            if (!_saved) _onCourse = Heading(to, velocity, dir);
            return;
        }
        // Over the line: where the ball crossed it, unless a restart put the ball there.
        bool put = Vector3.DistanceSquared(from, to) > LargestStep * LargestStep;
        var at = a < line ? Vector3.Lerp(from, to, (line - a) / (b - a)) : to;
        if (!put && InFrame(at.Z, at.Y))
        {
            if (_saved) Of(MatchSides.Other(by)).Saves--;
            else Of(by).OnTarget++;
        }
        _shotBy = null;
    }

    /// <summary>Possession: <paramref name="seconds"/> of play go to the side holding the ball, or that held it last.</summary>
    public void Tick(float seconds)
    {
        if (_holder is { } side) Of(side).HeldSeconds += seconds;
    }

    /// <summary>Whether a ball at <paramref name="p"/> flying at <paramref name="v"/> reaches the goal line inside the frame.</summary>
    private static bool Heading(Vector3 p, Vector3 v, float dir)
    {
        float towards = dir * v.X;
        if (towards <= 0f) return false;
        float t = (Line - dir * p.X) / towards;
        return InFrame(p.Z + v.Z * t, p.Y + v.Y * t - 0.5f * Gravity * t * t);
    }

    /// <summary>
    /// The whole ball between the posts and under the bar, so that a shot that hits the woodwork is not on
    /// target (a ball still falling bounces in under the bar).
    /// </summary>
    private static bool InFrame(float z, float y) =>
        MathF.Abs(z) < PitchDimensions.GoalWidth / 2f - BallSettings.Radius && y < PitchDimensions.GoalHeight - BallSettings.Radius;
}
