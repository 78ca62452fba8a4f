/*
 * Exercises the small scene behaviours one at a time in a bare runtime: a spinner, an orbiter, a
 * running celebration figure, a follower marker, a pulsing texture and two team-name images. Each
 * test builds its scene through Run, keeps the created objects in captured locals, advances whole
 * frames with Steps or Step, and then reads transforms, colours, sprites or the log. Expected
 * values come from speed times elapsed time, or from a twin object moved by plain transform calls.
 * The game manager is shared static state, so the constructor resets the statics before each case.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Players;
using Football.Game.Rules;
using Football.Game.Tests.Match;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Tests.Rules;

public sealed class SmallBehaviourTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance of this class for each fact and each theory row, so this reset
    /// runs before each of them and one case's teams cannot show up in the next.
    /// </summary>
    public SmallBehaviourTests() => GameStatics.Reset();

    /// <summary>
    /// The build action runs inside Runtime.Build and no frame has been stepped when this returns.
    /// Callers fill locals declared outside the lambda, so those are null until Run is back.
    /// </summary>
    private static Runtime Run(Action<Runtime> build)
    {
        var rt = new Runtime { RethrowErrors = true, GUI = { Painted = true } }; // a test reads what is drawn
        rt.Build(() => build(rt));
        return rt;
    }

    private static void Steps(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Step(Frame);
    }

    /// <summary>
    /// At 60 frames a second, 30 frames are half a second, so the default 70 degrees a second gives
    /// 35. A null speed leaves the behaviour's own default in place; the negative row turns the
    /// other way.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 70f)]
    [InlineData(null, 30, 35f)]
    [InlineData(20f, 60, 20f)]
    [InlineData(-45f, 60, -45f)]
    public void Rotator_turns_about_its_own_vertical_axis_by_its_speed_a_second(float? speed, int frames, float degrees)
    {
        Rotator r = null!;
        GameObject go = null!;
        var rt = Run(rt =>
        {
            go = new GameObject(rt, "Cube");
            // Tilted, so that "its own" vertical axis differs from the world's.
            go.transform.rotation = MathX.Euler(30, 0, 0);
            r = go.AddComponent<Rotator>();
            if (speed is { } s) r.RotationSpeed = s;
        });
        Assert.Equal(70f, new Rotator().RotationSpeed);
        var up = go.transform.up;
        var forward = go.transform.forward;
        Steps(rt, frames);
        // Turning about the world's vertical would swing this tilted axis round, so its staying
        // put is what tells the two apart.
        Assert.True(Vector3.Distance(up, go.transform.up) < 1e-4f, "the own vertical axis stays put");
        // Forward is at right angles to the turning axis, so the angle between the old and new
        // forward is the whole turn. Acos gives 0 to 180 degrees without a direction, hence the
        // Abs below, and the clamp keeps a dot product rounded just past 1 from giving NaN.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(forward, go.transform.forward), -1, 1)) * 180 / MathF.PI;
        Assert.Equal(MathF.Abs(degrees), turned, 1);
    }

    /// <summary>
    /// At 60 degrees a second, 90 frames are 1.5 s and give 90 degrees. The row with y = 2 turns no
    /// faster than y = 1 would: the axis gives a direction and its length does not count.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 90, 90f)]
    [InlineData(1f, 0f, 0f, 45, 45f)]
    [InlineData(0f, 2f, 0f, 180, 180f)]
    public void aaa_orbits_its_pivot_about_its_axis_at_60_degrees_a_second(float x, float y, float z, int frames, float degrees)
    {
        GameObject go = null!, pivot = null!;
        var rt = Run(rt =>
        {
            pivot = new GameObject(rt, "Pivot");
            pivot.transform.position = new Vector3(5, 3, -2);
            go = new GameObject(rt, "Orbiter");
            go.transform.position = pivot.transform.position + new Vector3(0, 0, 10);
            // Both starting offsets are 10 long and at right angles to the axis under test, so the
            // angle swept by the offset equals the orbit angle.
            if (x != 0) go.transform.position = pivot.transform.position + new Vector3(0, 10, 0);
            var a = go.AddComponent<aaa>();
            a.pivot = pivot.transform;
            (a.x, a.y, a.z) = (x, y, z);
        });
        var start = go.transform.position - pivot.transform.position;
        Steps(rt, frames);
        var end = go.transform.position - pivot.transform.position;
        Assert.Equal(10f, end.Length(), 3);
        // Both offsets have length 10, so dividing the dot product by 10 * 10 leaves the cosine.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(start, end) / 100f, -1, 1)) * 180 / MathF.PI;
        Assert.Equal(degrees, turned, 0);
        var axis = Vector3.Normalize(new Vector3(x, y, z));
        // An offset that began at right angles to the axis must stay so; any drift along the axis
        // shows up here.
        Assert.Equal(0f, Vector3.Dot(end, axis), 3);
    }

    /// <summary>
    /// Each behaviour is compared with a twin that gets the equivalent Transform call with the same
    /// frame time. The poses build on each other over 40 frames, so a rounding difference in one
    /// frame is carried into the later ones instead of vanishing in a tolerance.
    /// </summary>
    [Fact]
    public void Rotator_and_aaa_turn_bit_for_bit_as_Rotate_and_RotateAround_through_changes_of_speed_axis_and_frame_time()
    {
        GameObject cube = null!, twinCube = null!, ship = null!, twinShip = null!, pivot = null!;
        Rotator r = null!;
        aaa a = null!;
        var rt = Run(rt =>
        {
            cube = new GameObject(rt, "Cube");
            twinCube = new GameObject(rt, "TwinCube");
            foreach (var c in new[] { cube, twinCube }) c.transform.rotation = MathX.Euler(30, 10, 0);
            r = cube.AddComponent<Rotator>();
            pivot = new GameObject(rt, "Pivot");
            pivot.transform.position = new Vector3(5, 3, -2);
            ship = new GameObject(rt, "Ship");
            twinShip = new GameObject(rt, "TwinShip");
            foreach (var o in new[] { ship, twinShip }) o.transform.SetPositionAndRotation(new Vector3(5, 13, 8), MathX.Euler(0, 45, 0));
            a = ship.AddComponent<aaa>();
            a.pivot = pivot.transform;
            (a.x, a.y, a.z) = (0.2f, 1f, 0f);
        });
        // One frame in five lasts twice as long, so a behaviour that assumed a fixed frame time
        // would part from its twin at i = 2.
        float[] frames = [Frame, Frame, 1f / 30f, Frame, Frame];
        for (int i = 0; i < 40; i++)
        {
            // Speed and axis change before the step, so the behaviour and its twin both use the
            // new values in the same frame.
            if (i == 10) r.RotationSpeed = -33f;
            if (i == 20) (a.x, a.y, a.z) = (1f, 0f, 0.5f);
            float dt = frames[i % frames.Length];
            rt.Step(dt);
            twinCube.transform.Rotate(0, r.RotationSpeed * dt, 0);
            twinShip.transform.RotateAround(pivot.transform.position, new Vector3(a.x, a.y, a.z), aaa.DegreesPerSecond * dt);
            foreach (var (made, twin) in new[] { (cube, twinCube), (ship, twinShip) })
            {
                Assert.True(Placing.Same(twin.transform.localRotation, made.transform.localRotation), $"{made.name} turned otherwise at frame {i}");
                Assert.True(Placing.Same(twin.transform.localPosition, made.transform.localPosition), $"{made.name} moved otherwise at frame {i}");
            }
        }
    }

    [Fact]
    public void A_celebration_figure_runs_while_its_run_clip_plays_and_follows_an_animation_put_in_place_of_its_own()
    {
        GameObject figure = null!;
        CPlayerScript script = null!;
        var rt = Run(rt =>
        {
            figure = new GameObject(rt, "Celebrating");
            figure.transform.rotation = MathX.Euler(0, 90, 0); // runs along +x
            Football.Game.Content.Clips.ClipLibrary.AddTo(figure, [HappyRun, HappyAfterRun, HappyAfterRun2], play: null);
            script = figure.AddComponent<CPlayerScript>();
        });
        Steps(rt, 3);
        Assert.Equal(0f, figure.transform.position.X, 5); // no clip plays: it stands

        // Starting the animation through the script is enough to set the figure moving: 10 frames
        // cover 10 / 60 of RunSpeed along x, from a start at 0.
        script.AnimatePlayer();
        Steps(rt, 10);
        float ran = figure.transform.position.X;
        Assert.Equal(10 * CPlayerScript.RunSpeed * Frame, ran, 3);

        // Its animation is destroyed and another takes its place, standing still: the figure stands too.
        var old = figure.GetComponent<Animation>()!;
        rt.Destroy(old);
        Steps(rt, 1); // gone at the end of this frame
        // The position is read again because the figure may still have run during the frame in
        // which the old animation was going away.
        ran = figure.transform.position.X;
        // Nobody tells the script about the new component, so it has to find it by itself. With
        // play null no clip starts, and the figure must stay where it is.
        var fresh = Football.Game.Content.Clips.ClipLibrary.AddTo(figure, [HappyRun, HappyAfterRun, HappyAfterRun2], play: null);
        Assert.NotSame(old, fresh);
        Steps(rt, 5);
        Assert.Equal(ran, figure.transform.position.X, 5);
        // The clip is started on the animation directly, not through AnimatePlayer, which shows
        // that the running depends on the clip being played and not on that call.
        fresh.Play(HappyRun);
        Steps(rt, 5);
        Assert.Equal(ran + 5 * CPlayerScript.RunSpeed * Frame, figure.transform.position.X, 3);
    }

    [Fact]
    public void aaa_without_a_pivot_warns_once_and_stays()
    {
        GameObject go = null!;
        var rt = Run(rt =>
        {
            go = new GameObject(rt, "Orbiter");
            go.transform.position = new Vector3(1, 2, 3);
            // The axis is not zero, so the missing pivot is the only reason left for standing
            // still.
            go.AddComponent<aaa>().y = 1;
        });
        Steps(rt, 5);
        Assert.Equal(new Vector3(1, 2, 3), go.transform.position);
        // Five frames have passed, so a warning written in each frame would fail the single match.
        Assert.Single(rt.Log.Lines, l => l.Text.Contains("no pivot"));
    }

    [Fact]
    public void getplayer_follows_the_players_x_and_z_keeping_its_own_height()
    {
        GameObject marker = null!, player = null!;
        var rt = Run(rt =>
        {
            player = new GameObject(rt, "Player");
            player.transform.position = new Vector3(3, 0, 4);
            marker = new GameObject(rt, "Marker");
            marker.transform.position = new Vector3(0, 2.5f, 0);
            marker.AddComponent<getplayer>().player = player.transform;
        });
        rt.Step(Frame);
        Assert.Equal(new Vector3(3, 2.5f, 4), marker.transform.position);
        player.transform.position = new Vector3(-20, 1.2f, 7); // a jump does not lift the marker
        rt.Step(Frame);
        Assert.Equal(new Vector3(-20, 2.5f, 7), marker.transform.position);
        // A switched-off player is still followed: the marker reads its transform, which can move
        // while the object is inactive.
        player.SetActive(false);
        player.transform.position = new Vector3(1, 0, 1);
        rt.Step(Frame);
        Assert.Equal(new Vector3(1, 2.5f, 1), marker.transform.position);
    }

    /// <summary>
    /// Green has a period of 1 s and blue of 0.5 s, twice their lengths. At 80 frames, 1.333 s,
    /// green is 0.333 on its way up and blue is 0.5 - 0.333 = 0.167 on its way down.
    /// </summary>
    [Theory]
    [InlineData(15)]   // 0.25 s: green 0.25 rising, blue 0.25 at its top
    [InlineData(30)]   // 0.5 s: green at its top, blue back to 0
    [InlineData(45)]
    [InlineData(60)]   // 1 s: both at 0 again
    [InlineData(80)]
    public void pingggg_pulses_its_texture_red_50_with_ping_pong_green_and_blue(int frames)
    {
        OverlayTexture tex = null!;
        var rt = Run(rt =>
        {
            var go = new GameObject(rt, "LiveDot");
            tex = go.AddComponent<OverlayTexture>();
            go.AddComponent<pingggg>();
        });
        Steps(rt, frames);
        float t = rt.Time.time;
        Assert.Equal(frames * Frame, t, 3);
        Assert.Equal(50f, tex.color.r);
        // The expected colours come from the same PingPong helper, so this checks the lengths and
        // the clock; the helper itself is held to hand-worked numbers in the next theory.
        Assert.Equal(MathX.PingPong(t, 0.5f), tex.color.g, 5);
        Assert.Equal(MathX.PingPong(t, 0.25f), tex.color.b, 5);
        Assert.Equal(1f, tex.color.a);
    }

    /// <summary>
    /// The value repeats every two lengths: 0.3 with length 0.25 is past the top, so 0.5 - 0.3 =
    /// 0.2. A negative time mirrors, -0.1 giving 0.1, and a length of 0 must give 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0.25f)]
    [InlineData(0.75f, 0.5f, 0.25f)]
    [InlineData(1.0f, 0.5f, 0f)]
    [InlineData(0.3f, 0.25f, 0.2f)]
    [InlineData(-0.1f, 0.25f, 0.1f)]
    [InlineData(1f, 0f, 0f)]
    public void Ping_pong_rises_to_its_length_and_falls_back(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.PingPong(t, length), 5);

    [Fact]
    public void pingggg_without_a_texture_warns_and_does_nothing()
    {
        var rt = Run(rt => new GameObject(rt, "Dot").AddComponent<pingggg>());
        Steps(rt, 3);
        Assert.Contains(rt.Log.Lines, l => l.Text.Contains("no on-screen texture"));
    }

    [Fact]
    public void The_team_name_images_follow_the_chosen_teams_on_the_next_frame()
    {
        UIImage user = null!, computer = null!;
        var rt = Run(rt =>
        {
            var a = new GameObject(rt, "UserTeamName");
            user = a.AddComponent<UIImage>();
            a.AddComponent<teamname_script>();
            var b = new GameObject(rt, "ComputerTeamName");
            computer = b.AddComponent<UIImage>();
            b.AddComponent<tnscript>();
        });
        var gm = GameManager.SharedObject();
        // The first frame runs with no team chosen, which must leave both images empty.
        rt.Step(Frame);
        // No picture yet: nothing is drawn.
        Assert.Null(user.sprite);
        Assert.Null(computer.sprite);
        Assert.DoesNotContain(rt.GUI.Commands, c => c.Kind == DrawKind.Picture);

        var brazil = new Sprite(new Texture2D(4, 2, "Brazil"));
        var spain = new Sprite(new Texture2D(4, 2, "Spain"));
        gm.playerTeamTexturez = brazil;
        gm.opponentTeamTextureo = spain;
        rt.Step(Frame);
        Assert.Same(brazil, user.sprite);
        Assert.Same(spain, computer.sprite);

        // Giving the user the picture the computer just had shows that each image follows its own
        // field, and the null shows that a picture is taken away again, not kept from the frame
        // before.
        gm.playerTeamTexturez = spain;
        gm.opponentTeamTextureo = null;
        rt.Step(Frame);
        Assert.Same(spain, user.sprite);
        Assert.Null(computer.sprite);
    }
}
