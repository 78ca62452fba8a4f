using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// Lends the replayed look to the draw alone: before it the ball and the figures take their poses and clips from
/// the tape and the crowd's shown poses run ahead of its clocks (<see cref="InstancedAnimation.lead"/>); after it
/// every pose is put back bit for bit, so the behaviours, the physics, the triggers and the crowd's clocks, clips
/// and random draws never see the replay.
/// </summary>
public sealed class ReplayLending
{
    private readonly ReplayTape? _tape;
    // Every transform of the tracked objects (roots and parts), and what each held before the draw.
    private readonly Transform[] _lent;
    private readonly Vector3[] _heldPositions;
    private readonly Quaternion[] _heldRotations;
    private bool _lending, _crowdLent;

    public ReplayLending(ReplayTape? tape)
    {
        _tape = tape;
        var lent = new List<Transform>();
        if (tape != null)
            for (int i = 0; i < tape.Objects; i++) AddTree(tape.Tracked[i], lent);
        _lent = lent.ToArray();
        _heldPositions = new Vector3[_lent.Length];
        _heldRotations = new Quaternion[_lent.Length];

        static void AddTree(Transform t, List<Transform> into)
        {
            into.Add(t);
            for (int c = 0; c < t.childCount; c++) AddTree(t.GetChild(c), into);
        }
    }

    /// <summary>Shows the tape at <paramref name="tapeTime"/>, and the crowd <paramref name="crowdAhead"/> seconds ahead.</summary>
    public void Lend(IReadOnlyList<InstancedAnimation> crowd, float crowdAhead, float tapeTime)
    {
        LendCrowd(crowd, crowdAhead);
        var tape = _tape;
        if (tape == null || tape.Count == 0) return;
        for (int i = 0; i < _lent.Length; i++)
        {
            var t = _lent[i];
            (_heldPositions[i], _heldRotations[i]) = (t.localPosition, t.localRotation);
        }
        _lending = true;
        var (row, towards) = tape.Find(tapeTime);
        bool between = row + 1 < tape.Count;
        for (int obj = 0; obj < tape.Objects; obj++)
        {
            var root = tape.Tracked[obj];
            var pos = tape.Position(row, obj);
            var rot = tape.Rotation(row, obj);
            if (between)
            {
                pos = Vector3.Lerp(pos, tape.Position(row + 1, obj), towards);
                rot = Quaternion.Slerp(rot, tape.Rotation(row + 1, obj), towards);
            }
            root.SetPositionAndRotation(pos, rot);
            PoseClip(tape, obj, row);
        }
    }

    /// <summary>Puts every pose back as it was before the draw, and the crowd back on its own clocks.</summary>
    public void GiveBack(IReadOnlyList<InstancedAnimation> crowd)
    {
        if (_crowdLent) LendCrowd(crowd, 0f);
        if (!_lending) return;
        _lending = false;
        for (int i = _lent.Length - 1; i >= 0; i--)
            _lent[i].RestoreLocalPose(_heldPositions[i], _heldRotations[i]);
    }

    private void LendCrowd(IReadOnlyList<InstancedAnimation> crowd, float ahead)
    {
        _crowdLent = ahead > 0f;
        for (int i = 0; i < crowd.Count; i++)
            if (crowd[i] is { IsDestroyed: false } section) section.lead = ahead;
    }

    /// <summary>The figure shows its replayed clip at its replayed time.</summary>
    private static void PoseClip(ReplayTape tape, int obj, int row)
    {
        var clipName = tape.Clip(row, obj);
        if (clipName == null) return;
        var anim = Player.AnimationOf(tape.Tracked[obj].gameObject);
        var clip = anim?[clipName]?.clip;
        if (clip != null) anim!.Pose(clip, tape.ClipTime(row, obj));
    }
}
