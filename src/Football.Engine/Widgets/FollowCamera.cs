using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Keeps its camera at <see cref="distance"/> behind and <see cref="height"/> above a target and looks
/// at it, easing towards that place. "Behind" is along <see cref="viewDirection"/> (world frame).
/// With <see cref="smoothTime"/> set it moves as a broadcast camera does: a critically damped follow of its
/// place and of the point it looks at, a turn no faster than <see cref="maxTurnSpeed"/>, and a cut (straight
/// onto its place) only when it is switched on, when <see cref="Cut"/> asks for one or when the target jumps.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? target { get; set; }
    public float distance { get; set; } = 20f;
    public float height { get; set; } = 12f;
    /// <summary>How fast the camera closes on its place, per second (higher is stiffer); unused with <see cref="smoothTime"/>.</summary>
    public float damping { get; set; } = 4f;
    /// <summary>The direction from the camera towards the target, flattened on the ground.</summary>
    public Vector3 viewDirection { get; set; } = new(0, 0, 1);
    /// <summary>Jumps straight to the place on the first frame instead of easing.</summary>
    public bool snapOnStart { get; set; } = true;
    /// <summary>
    /// When set, the box (world frame, min and max corners) the camera never leaves, whatever the target
    /// does: it slides along the box's sides and keeps looking at the target.
    /// </summary>
    public (Vector3 Min, Vector3 Max)? bounds { get; set; }
    /// <summary>The camera looks this far past its target along <see cref="viewDirection"/> (0: at the target).</summary>
    public float lookAhead { get; set; }

    /// <summary>Seconds of the critically damped follow of place and aim (0: the plain easing of <see cref="damping"/>).</summary>
    public float smoothTime { get; set; }
    /// <summary>Degrees a second the aim may turn at most (0: no limit).</summary>
    public float maxTurnSpeed { get; set; }
    /// <summary>Nearer (below 1) or farther (above 1) along the view: scales <see cref="distance"/> and <see cref="height"/>.</summary>
    public float zoom { get; set; } = 1f;
    /// <summary>Scales <see cref="height"/> alone (below 1 a lower, flatter view), before <see cref="minElevation"/> holds it up.</summary>
    public float heightScale { get; set; } = 1f;
    /// <summary>The camera rises so that it looks down on its target at least this many degrees (0: <see cref="height"/> as it is).</summary>
    public float minElevation { get; set; }
    /// <summary>
    /// Added to the target's position for the place and the aim (world frame): what the shot frames besides the target.
    /// Taken at once; <see cref="BlendFocus"/> eases a new one in.
    /// </summary>
    public Vector3 focusOffset { get; set; }
    /// <summary>Seconds a blend of <see cref="BlendFocus"/> takes at the least (0: a new focus is taken at once).</summary>
    public float focusBlendTime { get; set; }
    /// <summary>Metres a second the blend of <see cref="BlendFocus"/> moves the focus at most (0: no limit): a longer swing takes longer.</summary>
    public float focusBlendSpeed { get; set; }
    /// <summary>Metres a second squared the blend of <see cref="BlendFocus"/> speeds the focus up or slows it down at most (0: no limit).</summary>
    public float focusBlendAcceleration { get; set; }

    /// <summary>One swing of a blend: its way at its start (from the old focus to the new one, taken backwards), its length and how far through it is.</summary>
    private record struct Swing(Vector3 Way, float Length, float Elapsed)
    {
        public readonly Vector3 Left => Way * (1f - Ease(Elapsed / Length));
    }

    /// <summary>Swings under way at once, at the most: past that they are taken together into one.</summary>
    private const int MostSwings = 32;

    // The swings under way, each eased on its own (a new one starts beside the ones under way, so the focus keeps
    // its speed), and the part of their ways left as of last frame.
    private readonly List<Swing> _swings = [];
    private Vector3 _swingLeft;

    /// <summary>The steepest slope and the steepest bend of <see cref="Ease"/>: the blend's top speed and acceleration for its way and length.</summary>
    private const float EasePeakSlope = 1.875f, EasePeakBend = 5.7735f;

    /// <summary>Whether a blend of the focus is under way.</summary>
    public bool blendingFocus => _swings.Count > 0;

    /// <summary>
    /// The focus the place and the aim are set from now: <see cref="focusOffset"/>, and while a blend is under way the
    /// part of the swing from the old focus that is still to go, eased in and out.
    /// </summary>
    public Vector3 appliedFocus => focusOffset + SwingLeft();

    private Vector3 SwingLeft()
    {
        var left = Vector3.Zero;
        foreach (var swing in _swings) left += swing.Left;
        return left;
    }

    /// <summary>
    /// Takes a new <see cref="focusOffset"/> over a blend, eased in and out over <see cref="focusBlendTime"/> (longer
    /// where it would pass <see cref="focusBlendSpeed"/> or <see cref="focusBlendAcceleration"/>). The swing moves the
    /// camera outside its follow, so the follow stays as tight as for one target and the aim is on the new focus when
    /// the blend ends. A cut ends the blend; without a blend time, or before the camera has placed itself, the focus is
    /// taken at once.
    /// </summary>
    public void BlendFocus(Vector3 focus)
    {
        // A blend under way goes on at its own pace beside the new swing, which covers only the step of the focus: a
        // swing begun from rest in its stead would stop the focus dead in the middle of its move.
        bool fold = _swings.Count >= MostSwings;
        var swing = (fold ? appliedFocus : focusOffset) - focus;
        focusOffset = focus;
        float way = swing.Length(), length = focusBlendTime;
        if (focusBlendSpeed > 0) length = MathF.Max(length, EasePeakSlope * way / focusBlendSpeed);
        if (focusBlendAcceleration > 0) length = MathF.Max(length, MathF.Sqrt(EasePeakBend * way / focusBlendAcceleration));
        if (!(focusBlendTime > 0) || !_placed || !float.IsFinite(length) || !IsFinite(swing))
        {
            _swings.Clear();
            _swingLeft = Vector3.Zero;
            return;
        }
        if (fold) _swings.Clear();
        _swings.Add(new Swing(swing, length, 0f));
        _swingLeft = SwingLeft();
    }

    /// <summary>0 to 1 with no speed and no acceleration at either end (the quintic smoother step).</summary>
    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }

    /// <summary>The blend a frame on; what of the swing it covered this frame (nothing on a cut, which ends it).</summary>
    private Vector3 AdvanceBlend(float dt, bool cut)
    {
        if (!blendingFocus) return Vector3.Zero;
        for (int i = _swings.Count - 1; i >= 0; i--)
        {
            var swing = _swings[i] with { Elapsed = _swings[i].Elapsed + MathF.Max(0f, dt) };
            // Frame times summed fall a hair short of the length they make up: a swing ends on the frame it is due.
            if (cut || swing.Elapsed >= swing.Length - 1e-4f) _swings.RemoveAt(i);
            else _swings[i] = swing;
        }
        var left = SwingLeft();
        var covered = cut ? Vector3.Zero : left - _swingLeft;
        _swingLeft = left;
        return covered;
    }

    /// <summary>A target that moves farther than this in one frame (it was put somewhere) makes a cut (0: never).</summary>
    public float cutDistance { get; set; }
    /// <summary>
    /// When set, whether the picture from an eye with a turn is one the camera may show; a view that is not is
    /// tilted down, up to <see cref="MaxTilt"/>, until it is.
    /// </summary>
    public Func<Vector3, Quaternion, bool>? viewAllowed { get; set; }
    /// <summary>
    /// When set, a stricter test of the view (one that looks a little ahead, say): the least tilt down that it
    /// accepts is eased towards at <see cref="tiltSpeed"/>, so that the tilt <see cref="viewAllowed"/> needs is
    /// mostly there before it is needed, and the camera does not jump down when it is.
    /// </summary>
    public Func<Vector3, Quaternion, bool>? viewPreferred
    {
        get => _viewPreferred;
        set
        {
            _viewPreferred = value;
            // Another test of the view: what the old one found says nothing of it.
            lastPreferredSearch = null;
        }
    }
    private Func<Vector3, Quaternion, bool>? _viewPreferred;
    /// <summary>Degrees a second the eased least tilt of <see cref="viewPreferred"/> changes at most.</summary>
    public float tiltSpeed { get; set; } = 30f;

    /// <summary>The steepest the camera tilts down to find an allowed view, in degrees.</summary>
    public const float MaxTilt = 80f;

    private bool _placed;
    private bool _cut;
    private Vector3 _velocity, _lookVelocity, _look, _lastTarget;
    private float _leastPitch = float.NegativeInfinity;

    /// <summary>The next frame goes straight onto the camera's place and aim (a new scene, a restart).</summary>
    public void Cut() => _cut = true;

    /// <summary>The point the camera aims at now (eased, with <see cref="smoothTime"/> set; the target's look point otherwise).</summary>
    public Vector3 aimPoint => _look;

    /// <summary>Whether the last frame was a cut (or the first placing).</summary>
    public bool cutLastFrame { get; private set; }

    /// <summary>The point the camera looks at for the target's current position.</summary>
    public Vector3 LookPoint(Vector3 targetPosition) => targetPosition + appliedFocus + Flat(viewDirection) * lookAhead;

    private static Vector3 Flat(Vector3 v)
    {
        var dir = new Vector3(v.X, 0, v.Z);
        return dir.LengthSquared() < 1e-8f ? MathX.Forward : Vector3.Normalize(dir);
    }

    /// <summary>The follow distance and height after <see cref="zoom"/> and <see cref="minElevation"/>.</summary>
    public (float Distance, float Height) Offsets()
    {
        float z = float.IsFinite(zoom) && zoom > 0 ? zoom : 1f;
        float h = height * (float.IsFinite(heightScale) && heightScale > 0 ? heightScale : 1f);
        if (minElevation > 0) h = MathF.Max(h, distance * MathF.Tan(Math.Clamp(minElevation, 0f, 85f) * MathF.PI / 180f));
        return (distance * z, h * z);
    }

    /// <summary>Where the camera wants to be for the target's current position (inside <see cref="bounds"/>).</summary>
    public Vector3 DesiredPosition(Vector3 targetPosition)
    {
        var (d, h) = Offsets();
        var focus = targetPosition + appliedFocus;
        var place = Bound(focus - Flat(viewDirection) * d + new Vector3(0, h, 0));
        if (heightKeptWhenHeld < 1f && d > 1e-3f)
        {
            // Held nearer than its distance by the box, the camera comes down as well, keeping about the angle it
            // looks down at, rather than hanging right above its target.
            var flat = new Vector3(place.X - focus.X, 0, place.Z - focus.Z);
            float share = Math.Clamp(flat.Length() / d, Math.Clamp(heightKeptWhenHeld, 0f, 1f), 1f);
            place = Bound(new Vector3(place.X, focus.Y + h * share, place.Z));
        }
        return place;
    }

    /// <summary>
    /// The least share of its height the camera keeps when <see cref="bounds"/> hold it nearer than its distance: it
    /// comes down in step with the distance it has, to this share at the least (1: the height stays).
    /// </summary>
    public float heightKeptWhenHeld { get; set; } = 1f;

    /// <summary>A point moved into <see cref="bounds"/> (unchanged without bounds; a NaN goes to the box's middle).</summary>
    public Vector3 Bound(Vector3 p)
    {
        if (bounds is not { } b) return p;
        var min = Vector3.Min(b.Min, b.Max);
        var max = Vector3.Max(b.Min, b.Max);
        var mid = (min + max) / 2;
        return new Vector3(Clamp(p.X, min.X, max.X, mid.X), Clamp(p.Y, min.Y, max.Y, mid.Y), Clamp(p.Z, min.Z, max.Z, mid.Z));
    }

    private static float Clamp(float v, float min, float max, float mid) => float.IsNaN(v) ? mid : Math.Clamp(v, min, max);

    /// <summary>Switched on again (another camera had the picture): the camera cuts to its place.</summary>
    protected internal override void OnEnable() => _cut = true;

    protected internal override void LateUpdate()
    {
        cutLastFrame = false;
        if (target == null || target.gameObject.IsDestroyed) return;
        var at = target.position;
        bool jumped = cutDistance > 0 && _placed && Vector3.Distance(at, _lastTarget) > cutDistance;
        _lastTarget = at;
        bool cut = smoothTime > 0 && ((!_placed && snapOnStart) || _cut || jumped || !IsFinite(_look) || !IsFinite(transform.position));
        var swung = AdvanceBlend(Time.deltaTime, cut || !_placed);
        var want = DesiredPosition(at);
        var look = LookPoint(at);
        if (smoothTime <= 0)
        {
            if (!_placed && snapOnStart) transform.position = want;
            else
            {
                float k = 1f - MathF.Exp(-MathF.Max(0f, damping) * Time.deltaTime);
                transform.position = Bound(Vector3.Lerp(transform.position, want, k));
            }
            _placed = true;
            _look = look;
            transform.LookAt(look);
            return;
        }

        float dt = Time.deltaTime;
        if (cut)
        {
            transform.position = want;
            (_look, _velocity, _lookVelocity) = (look, Vector3.Zero, Vector3.Zero);
            _leastPitch = float.NegativeInfinity;
            transform.rotation = Aim(transform.position, _look, cut: true, dt);
            cutLastFrame = true;
        }
        else if (dt > 0)
        {
            // The blend's swing this frame moves the place and the aim as it moves their goals: the follow only sees
            // the target's own moves.
            _look += swung;
            var next = SmoothDamp(Bound(transform.position + swung), want, ref _velocity, smoothTime, dt);
            var bounded = Bound(next);
            // Held by a side of the box: no speed is kept up against it, or the camera would shoot off once free.
            if (bounded.X != next.X) _velocity.X = 0;
            if (bounded.Y != next.Y) _velocity.Y = 0;
            if (bounded.Z != next.Z) _velocity.Z = 0;
            transform.position = bounded;
            _look = SmoothDamp(_look, look, ref _lookVelocity, smoothTime, dt);
            var dir = _look - transform.position;
            var aim = dir.LengthSquared() < 1e-8f ? transform.rotation : MathX.LookRotation(dir);
            if (maxTurnSpeed > 0) aim = MathX.RotateTowards(transform.rotation, aim, maxTurnSpeed * dt);
            transform.rotation = Allowed(transform.position, aim, cut: false, dt);
        }
        _placed = true;
        _cut = false;
    }

    private Quaternion Aim(Vector3 eye, Vector3 look, bool cut, float dt)
    {
        var dir = look - eye;
        return Allowed(eye, dir.LengthSquared() < 1e-8f ? transform.rotation : MathX.LookRotation(dir), cut, dt);
    }

    /// <summary>
    /// The turn tilted down as far as the views need: at least the eased tilt of <see cref="viewPreferred"/>, and
    /// at least the least tilt that <see cref="viewAllowed"/> accepts.
    /// </summary>
    private Quaternion Allowed(Vector3 eye, Quaternion turn, bool cut, float dt)
    {
        if (viewAllowed == null && viewPreferred == null) return turn;
        var e = MathX.ToEuler(turn);
        float pitch = e.X > 180f ? e.X - 360f : e.X;
        if (viewPreferred != null)
        {
            // Sought from level (independent of the aim), so that it only follows the view. From one frame to the
            // next the eye and the yaw move little and so does the tilt found: the search starts near last frame's
            // answer, except on a cut (the scene jumped).
            float preferred = !cut && lastPreferredSearch is { } last
                ? LeastPitchFromLevel(viewPreferred, eye, e.Y, last.Pitch)
                : LeastPitch(viewPreferred, eye, e.Y, 0f);
            lastPreferredSearch = new ViewSearch(eye, e.Y, preferred);
            _leastPitch = cut || !float.IsFinite(_leastPitch) ? preferred : MathX.MoveTowards(_leastPitch, preferred, tiltSpeed * dt);
            pitch = MathF.Max(pitch, _leastPitch);
        }
        if (viewAllowed != null) pitch = LeastPitch(viewAllowed, eye, e.Y, pitch);
        return MathX.Euler(pitch, e.Y, 0);
    }

    /// <summary>Steps in degrees in which the least pitch is sought before it is narrowed down.</summary>
    private const float TiltStep = 2.5f;
    /// <summary>The halvings of a step that narrow it down, and so the fine steps a step is narrowed to.</summary>
    private const int Halvings = 6, FineSteps = 1 << Halvings;

    /// <summary>One search of the least tilt <see cref="viewPreferred"/> accepts: from where, at which yaw, what it found.</summary>
    public readonly record struct ViewSearch(Vector3 Eye, float Yaw, float Pitch);

    /// <summary>The last frame's search of the least tilt <see cref="viewPreferred"/> accepts; null before the first.</summary>
    public ViewSearch? lastPreferredSearch { get; private set; }

    /// <summary>
    /// The least pitch from <paramref name="pitch"/> down to <see cref="MaxTilt"/> that <paramref name="allowed"/>
    /// accepts, sought in steps and then narrowed down (a view need not get better at every step down: a steep look
    /// can find a corner again). When no tilt down is accepted (a camera right above its target, whose lower edge
    /// already looks back under it), the nearest accepted pitch above it; <paramref name="pitch"/> itself when none is.
    /// </summary>
    public static float LeastPitch(Func<Vector3, Quaternion, bool> allowed, Vector3 eye, float yaw, float pitch) =>
        LeastPitch(allowed, eye, yaw, pitch, near: float.NaN);

    /// <summary>Steps tried below last frame's step by <see cref="LeastPitchFromLevel"/>.</summary>
    public const int WarmStepsBelow = 4;

    /// <summary>
    /// <see cref="LeastPitch(Func{Vector3, Quaternion, bool}, Vector3, float, float)"/> from level (pitch 0), warm-started from <paramref name="last"/>, its answer a frame ago
    /// for a nearby eye and yaw: the steps are tried from <see cref="WarmStepsBelow"/> below last frame's, and the step
    /// found is narrowed from that answer (<see cref="NarrowFrom"/>), some 8 tries of the view instead of 20. The answer
    /// could differ only for a view accepted over 10 degrees shallower with refused steps between. A start step already
    /// accepted, none accepted above it, or an answer not above level searches from level.
    /// </summary>
    public static float LeastPitchFromLevel(Func<Vector3, Quaternion, bool> allowed, Vector3 eye, float yaw, float last)
    {
        var ok = new Tilts(allowed, eye, yaw);
        if (last > 0 && last <= MaxTilt)
        {
            // Whole steps times the step are the very pitches the search from level steps through, bit for bit.
            int first = (int)MathF.Ceiling(last / TiltStep) - 1 - WarmStepsBelow;
            if (first > 0 && !ok.Ok(first * TiltStep))
            {
                float found = TiltDown(in ok, first * TiltStep, last);
                if (!float.IsNaN(found)) return found;
            }
        }
        return LeastPitch(allowed, eye, yaw, 0f, last);
    }

    private static float LeastPitch(Func<Vector3, Quaternion, bool> allowed, Vector3 eye, float yaw, float pitch, float near)
    {
        var ok = new Tilts(allowed, eye, yaw);
        if (ok.Ok(pitch)) return pitch;
        float found = TiltDown(in ok, pitch, near);
        if (!float.IsNaN(found)) return found;
        for (float lo = pitch - TiltStep, hi = pitch; lo >= -MaxTilt; hi = lo, lo -= TiltStep)
            if (ok.Ok(lo)) return Narrow(in ok, hi, lo);
        return pitch;
    }

    /// <summary>Whether the view from the eye at a pitch (and the search's yaw) is accepted; a value, so a search makes no garbage.</summary>
    private readonly struct Tilts(Func<Vector3, Quaternion, bool> allowed, Vector3 eye, float yaw)
    {
        public bool Ok(float pitch) => allowed(eye, MathX.Euler(pitch, yaw, 0));
    }

    /// <summary>
    /// From a refused pitch, tilts down a step at a time until a pitch is accepted and narrows that step down (from
    /// <paramref name="near"/> when it lies in it); NaN when none is accepted up to <see cref="MaxTilt"/>.
    /// </summary>
    private static float TiltDown(in Tilts ok, float refused, float near)
    {
        for (float hi = refused + TiltStep, lo = refused; hi <= MaxTilt + TiltStep / 2; lo = hi, hi += TiltStep)
            if (ok.Ok(hi)) return near > lo && near < hi ? NarrowFrom(in ok, lo, hi, near) : Narrow(in ok, lo, hi);
        return float.NaN;
    }

    /// <summary>Between a pitch that is not accepted and one that is, the accepted one nearest to the other.</summary>
    private static float Narrow(in Tilts ok, float refused, float accepted)
    {
        for (int i = 0; i < Halvings; i++)
        {
            float mid = (refused + accepted) / 2;
            if (ok.Ok(mid)) accepted = mid;
            else refused = mid;
        }
        return accepted;
    }

    /// <summary>
    /// <see cref="Narrow"/> started from <paramref name="near"/>: the halvings reach the pitches a whole number of
    /// fine steps above <paramref name="refused"/>, and the accepted one with a refused one below it is sought first
    /// at <paramref name="near"/> and its neighbour, then in steps doubling away from it, then by halving what is
    /// left. Where the views get better the steeper the camera looks (as they do within one step, but for a rare
    /// view whose corner just grazes an edge) it is the pitch <see cref="Narrow"/> finds, in about two tries instead
    /// of six.
    /// </summary>
    private static float NarrowFrom(in Tilts ok, float refused, float accepted, float near)
    {
        float fine = (accepted - refused) / FineSteps;
        float At(int i) => i == FineSteps ? accepted : refused + i * fine;
        int no = 0, yes = FineSteps;
        int m = Math.Clamp((int)MathF.Round((near - refused) / fine), 1, FineSteps);
        if (m == FineSteps || ok.Ok(At(m)))
        {
            yes = m;
            for (int d = 1; yes - d > no; d *= 2)
            {
                if (!ok.Ok(At(yes - d))) { no = yes - d; break; }
                yes -= d;
            }
        }
        else
        {
            no = m;
            for (int d = 1; no + d < yes; d *= 2)
            {
                if (ok.Ok(At(no + d))) { yes = no + d; break; }
                no += d;
            }
        }
        while (yes - no > 1)
        {
            int mid = (no + yes) / 2;
            if (ok.Ok(At(mid))) yes = mid;
            else no = mid;
        }
        return At(yes);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>A critically damped spring towards <paramref name="to"/>: no overshoot, no jump, settles in about <paramref name="time"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float time, float dt)
    {
        float omega = 2f / MathF.Max(1e-4f, time);
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - to;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var next = to + (change + temp) * decay;
        // No overshoot past the goal.
        if (Vector3.Dot(to - from, next - to) > 0)
        {
            next = to;
            velocity = Vector3.Zero;
        }
        return next;
    }
}
