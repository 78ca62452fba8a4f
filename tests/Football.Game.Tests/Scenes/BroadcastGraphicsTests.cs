/*
 * Checks what the match scene adds to the picture: the radar, the steered player's number, the
 * blob shadows and the turning of the ball. Tests of the radar and number mostly start from Match,
 * which builds the real scene and steps it once, and then search the GUI's recorded draw commands.
 * The radar's mapping is also tested alone, without a scene, for a table of camera facings. Shadow
 * and spin tests take their scene from MatchSceneFixture and read components and physics instead
 * of draw commands. Some cases write to static state, so statics are reset before each Match and
 * again after each test.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content;
using Football.Game.Content.Buttons;
using Football.Game.Content.Radar;
using Football.Game.Content.Stadium;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;
using Football.Game.Tests.Content;

namespace Football.Game.Tests.Scenes;

/// <summary>The radar and the steered player's number on the real match scene, and the shadows on the grass.</summary>
public sealed class BroadcastGraphicsTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, even when the
    /// case failed. Cases below set PauseController.isPaused and InitGame.matchcomplete, which are
    /// static and would otherwise outlive their scene.
    /// </summary>
    public void Dispose() => OutfieldScene.ResetStatics();

    /// <summary>
    /// The layout is assigned inside the Build callback, so it is only usable once Build has
    /// returned. The step after it gives the tests a first frame to read. Pass the same preferences
    /// to two calls to carry a stored choice from one match into the next; pass painted: false for
    /// a run without a window.
    /// </summary>
    private static (Runtime Rt, MatchLayout Layout) Match(IPreferences? prefs = null, bool painted = true)
    {
        OutfieldScene.ResetStatics();
        var rt = new Runtime(prefs ?? new MemoryPreferences()) { RethrowErrors = true, GUI = { Painted = painted } }; // the tests read the graphics drawn
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));
        rt.Step(Frame);
        return (rt, layout);
    }

    /// <summary>
    /// Single also demands that the scene holds exactly one radar.
    /// </summary>
    private static RadarSystem Radar(Runtime rt) => rt.Components<RadarSystem>().Single();

    /// <summary>
    /// Either pitch picture counts, so callers need not know which one is drawn for the current
    /// camera.
    /// </summary>
    private static bool RadarOnScreen(Runtime rt) =>
        rt.GUI.Commands.Any(c => c.Texture == RadarPictures.Pitch(false) || c.Texture == RadarPictures.Pitch(true));

    private static void Steps(Runtime rt, int frames)
    {
        for (int i = 0; i < frames; i++) rt.Step(Frame);
    }

    // --- The radar's map: pitch corners land on the radar's corners for the camera's facing. ---

    /// <summary>Camera facing; then the radar corner (-1 left/top, +1 right/bottom) of the pitch corner (+55, +37.5).</summary>
    public static TheoryData<Vector3, int, int, bool> Facings => new()
    {
        { new Vector3(0, -0.45f, 0.9f), 1, -1, false },   // the broadcast side: +x to the right, +z far (up)
        { new Vector3(0, -0.45f, -0.9f), -1, 1, false },  // turned round: +x to the left, +z near (down)
        { new Vector3(0.1f, -0.5f, 0.8f), 1, -1, false }, // a slightly turned camera keeps the nearest axis
        { new Vector3(0.9f, -0.4f, 0.2f), -1, -1, true }, // looking along +x: +x far, +z to the left
        { new Vector3(-0.9f, -0.4f, 0f), 1, 1, true },
        { new Vector3(0, -1, 0), 1, -1, false },           // straight down: the broadcast side's view
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void The_pitch_corners_land_on_the_radar_corners_the_camera_facing_puts_them_at(Vector3 forward, int side, int vertical, bool tall)
    {
        var map = RadarMap.For(forward, 1280, 720);
        Assert.Equal(tall, map.Tall);
        Assert.True(tall ? map.Area.height > map.Area.width : map.Area.width > map.Area.height);
        var mid = new Vector2(map.Area.x + map.Area.width / 2, map.Area.y + map.Area.height / 2);
        // The margin is given in metres and scaled to pixels: the pitch's corners lie this far
        // inside the picture's edges, not on them.
        float inset = RadarPictures.Margin * map.PixelsPerMetre;
        foreach (var (sx, sz) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
        {
            var corner = new Vector3(sx * PitchDimensions.HalfLength, 0, sz * PitchDimensions.HalfWidth);
            var at = map.ToScreen(corner);
            // Turning the corner over one axis turns its place over the matching radar axis.
            int h = side * (tall ? sz : sx), v = vertical * (tall ? sx : sz);
            // The table gives only the corner (+, +); the signs carry it to the other three.
            // Looking along +x (side -1, vertical -1, tall), the corner with +x and -z gets h = -1
            // * -1 = 1 and v = -1 * 1 = -1, so it belongs at the top right.
            float expectX = h > 0 ? map.Area.x + map.Area.width - inset : map.Area.x + inset;
            float expectY = v > 0 ? map.Area.y + map.Area.height - inset : map.Area.y + inset;
            Assert.True(Vector2.Distance(new Vector2(expectX, expectY), at) < 0.01f, $"{corner} at {at}, expected ({expectX}, {expectY})");
        }
        Assert.True(Vector2.Distance(mid, map.ToScreen(Vector3.Zero)) < 0.01f);
        // It sits at the bottom centre, above the team names, and a ball out of play stays on it.
        Assert.Equal(640f, mid.X, 2);
        // The bottom edge may reach 0.92 * 720 = 662.4 pixels at most, and the top edge must lie
        // in the lower half of the screen.
        Assert.True(map.Area.y + map.Area.height <= 0.92f * 720 && map.Area.y > 360);
        var far = map.ToScreen(new Vector3(500, 0, -500));
        Assert.True(far.X >= map.Area.x && far.X <= map.Area.x + map.Area.width && far.Y >= map.Area.y && far.Y <= map.Area.y + map.Area.height);
    }

    [Fact]
    public void Left_and_right_far_and_near_on_the_radar_are_as_the_match_camera_shows_them_in_either_half()
    {
        var (rt, layout) = Match();
        var camera = layout.MainCamera;
        var points = new[] { new Vector3(-12, 0, -6), new Vector3(12, 0, -6), new Vector3(-12, 0, 8), new Vector3(12, 0, 8) };
        foreach (var view in new[] { new Vector3(0, 0, 1), new Vector3(0, 0, -1) })
        {
            layout.MainFollow.viewDirection = view;
            // With the ball on the centre spot, the camera that follows it keeps the four points
            // around the centre in view; the projections below must succeed for each of them.
            layout.Ball.transform.position = BallSettings.CentreSpot;
            // Five seconds at 60 frames a second, time for the camera to settle after the view
            // direction was turned round.
            Steps(rt, 300);
            // Read again for each view, because the map depends on the camera's facing at that
            // moment.
            var map = Radar(rt).Map();
            foreach (var a in points)
            foreach (var b in points)
            {
                if (a == b) continue;
                Assert.True(camera.WorldToGuiPoint(a, 1280, 720, out var sa));
                Assert.True(camera.WorldToGuiPoint(b, 1280, 720, out var sb));
                // Only signs are compared below, as the camera's perspective and the flat radar
                // have different scales. A pair sharing z tests left against right, a pair sharing
                // x tests far against near, and a diagonal pair tests nothing.
                var (ra, rb) = (map.ToScreen(a), map.ToScreen(b));
                // Along a line across the pitch: left and right; along a line up and down it: far and near.
                if (a.Z == b.Z) Assert.Equal(MathF.Sign(sa.X - sb.X), MathF.Sign(ra.X - rb.X));
                if (a.X == b.X) Assert.Equal(MathF.Sign(sa.Y - sb.Y), MathF.Sign(ra.Y - rb.Y));
            }
        }
    }

    // --- Shown and hidden. ---

    [Fact]
    public void R_hides_and_shows_the_radar_and_the_choice_is_kept_for_the_next_match()
    {
        var prefs = new MemoryPreferences();
        var (rt, _) = Match(prefs);
        Assert.True(Radar(rt).shown);
        Assert.True(RadarOnScreen(rt), "shown by default");

        rt.Input.TapKey(RadarSystem.ToggleKey);
        Steps(rt, 2);
        Assert.False(RadarOnScreen(rt));
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(0, prefs.GetInt(RadarSystem.ShownKey, -1));
        Assert.True(prefs.SaveCount > 0, "written at once");

        // A second match on the same preferences. Match resets the statics first, so the choice
        // has to come back through the preferences.
        var (next, _) = Match(prefs);
        Assert.False(Radar(next).shown);
        Assert.False(RadarOnScreen(next), "still hidden in the next match");
        next.Input.TapKey(RadarSystem.ToggleKey);
        Steps(next, 2);
        Assert.True(RadarOnScreen(next));
        Assert.Equal(1, prefs.GetInt(RadarSystem.ShownKey, -1));
    }

    [Fact]
    public void Headless_nothing_is_recorded_the_R_key_still_works_and_a_window_that_attaches_sees_everything_at_once()
    {
        var prefs = new MemoryPreferences();
        var (rt, _) = Match(prefs, painted: false);
        Steps(rt, 30);
        // Thirty frames have run, so an empty list means that recording is off, not that nothing
        // has been drawn yet.
        Assert.Empty(rt.GUI.Commands);
        rt.Input.TapKey(RadarSystem.ToggleKey);
        Steps(rt, 2);
        Assert.False(Radar(rt).shown);
        Assert.Equal(0, prefs.GetInt(RadarSystem.ShownKey, -1));
        // Brings the radar back before the window attaches, as the check below expects it on the
        // screen.
        rt.Input.TapKey(RadarSystem.ToggleKey);
        Steps(rt, 2);

        rt.GUI.Painted = true; // as the window does when it opens
        // One frame has to be enough to fill the list with everything checked below.
        rt.Step(Frame);
        Assert.True(RadarOnScreen(rt));
        var number = rt.Components<SteeredPlayerNumber>().Single();
        Assert.True(number.Place(out _, out var text));
        Assert.Contains(rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == text);
        Assert.Contains(rt.GUI.Commands, c => c.Texture?.name == "Scoreboard bar");
        Assert.Contains(rt.GUI.Commands, c => c.Texture?.name == "Joystick base");
        Assert.Contains(rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == ButtonKeys.Label(MatchButton.Sprint));
    }

    /// <summary>
    /// The last name has no case of its own in the switch below and is handled by default, so a
    /// name added here without a case would be tested as the close-up.
    /// </summary>
    public static TheoryData<string> Hiders => new() { "paused", "half time", "full time", "close-up" };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void The_radar_and_the_number_leave_the_screen_while_paused_under_the_dialogs_and_in_close_ups(string when)
    {
        var (rt, layout) = Match();
        Steps(rt, 2);
        // Both must be visible first, or their absence after the switch would prove nothing.
        Assert.True(RadarOnScreen(rt));
        Assert.True(rt.Components<SteeredPlayerNumber>().Single().Place(out _, out _));
        switch (when)
        {
            case "paused": PauseController.isPaused = true; break;
            case "half time": layout.HalfTimeDialog.Panel.SetActive(true); break;
            case "full time": InitGame.matchcomplete = true; break;
            default: layout.OpponentGoalCamera.SetActive(true); break;
        }
        rt.Step(Frame);
        Assert.False(RadarOnScreen(rt), when);
        Assert.False(rt.Components<SteeredPlayerNumber>().Single().Place(out _, out _), when);
    }

    [Fact]
    public void The_radar_rings_the_steered_player_and_shows_the_ball_and_every_player_in_his_kit_colour()
    {
        var (rt, layout) = Match();
        Steps(rt, 2);
        var commands = rt.GUI.Commands;
        var dots = commands.Where(c => c.Texture == RadarPictures.Dot).ToList();
        // Of the 22 players' dots, 10 match each side's shirt below. The two left over wear
        // neither colour, which fits one keeper a side.
        Assert.Equal(23, dots.Count); // 22 players and the ball, the ball last
        Assert.Equal(RadarSystem.BallColour, dots[^1].Color);
        // The dots are compared by whole colour, alpha included, so the shirt is made opaque
        // before it is counted.
        var userShirt = layout.UserPlayers[0].Figure.Kit.Shirt with { a = 1 };
        var computerShirt = layout.ComputerPlayers[0].Figure.Kit.Shirt with { a = 1 };
        Assert.Equal(10, dots.Count(d => d.Color == userShirt));
        Assert.Equal(10, dots.Count(d => d.Color == computerShirt));
        var ring = Assert.Single(commands, c => c.Texture == RadarPictures.Ring);
        // Asked of the first user player, but the answer is the transform of whichever player is
        // being steered.
        var steered = layout.UserPlayers[0].gameObject.GetComponent<Player>()!.ControllablePlayer();
        var at = Radar(rt).Map().ToScreen(steered.position);
        Assert.True(Vector2.Distance(at, new Vector2(ring.Rect.x + ring.Rect.width / 2, ring.Rect.y + ring.Rect.height / 2)) < 0.01f);
    }

    [Fact]
    public void The_radars_ball_stands_apart_from_every_teams_and_keepers_dot_colour()
    {
        // Gathers both shirts of each team in the table and then the keepers' shirts; the names
        // serve only the failure message. A kit added to either table is covered without a change
        // here.
        var shirts = Enumerable.Range(0, TeamTable.Count)
            .SelectMany(i => new[] { (TeamTable.At(i).English + " home", TeamTable.At(i).Home.Shirt), (TeamTable.At(i).English + " away", TeamTable.At(i).Away.Shirt) })
            .Concat(TeamKits.Keepers.Select(k => (k.Name, k.Shirt)));
        foreach (var (kit, shirt) in shirts)
            Assert.True(KitChoice.Distance(RadarSystem.BallColour, shirt with { a = 1 }) >= KitChoice.NearShirt,
                $"the radar's ball is close to the dots of {kit} ({shirt})");
    }

    [Fact]
    public void The_steered_players_number_rides_above_him_on_the_screen()
    {
        var (rt, layout) = Match();
        Steps(rt, 2);
        var steered = layout.UserPlayers[0].gameObject.GetComponent<Player>()!.ControllablePlayer();
        // The steered transform is matched back to its layout entry, which holds the shirt number.
        var number = layout.UserPlayers.Single(p => p.gameObject.transform == steered).Number;
        // Relies on no other text on the screen reading the same as this number; a second match
        // would fail the test here.
        var label = Assert.Single(rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == number.ToString());
        Assert.True(layout.MainCamera.WorldToGuiPoint(steered.position, 1280, 720, out var feet));
        // A point 1.8 m above the feet stands for the top of the head.
        Assert.True(layout.MainCamera.WorldToGuiPoint(steered.position + new Vector3(0, 1.8f, 0), 1280, 720, out var head));
        Assert.True(MathF.Abs(feet.X - (label.Rect.x + label.Rect.width / 2)) < 0.5f, "over his feet");
        // Screen y grows downwards, so the label's lower edge must have the smaller or equal
        // value.
        Assert.True(label.Rect.y + label.Rect.height <= head.Y, "above the head");
    }

    // --- Shadows. ---

    [Fact]
    public void Every_player_keeper_celebration_figure_and_the_ball_casts_a_shadow()
    {
        var (rt, layout) = MatchSceneFixture.Fresh();
        var figures = layout.UserPlayers.Select(p => p.Figure).Concat(layout.ComputerPlayers.Select(p => p.Figure))
            .Append(layout.UserKeeper).Append(layout.ComputerKeeper).Concat(layout.CelebrationFigures).ToList();
        Assert.Equal(24, figures.Count);
        foreach (var f in figures)
        {
            // Inactive children are searched too, so a figure that is switched off still has to
            // carry exactly one shadow.
            var shadow = Assert.Single(f.Root.GetComponentsInChildren<BlobShadow>(includeInactive: true));
            Assert.Equal(0f, shadow.Rise, 3); // at the hips of a standing figure: on the ground
        }
        Assert.NotNull(layout.Ball.GetComponent<BlobShadow>());
        // The 24 figures and the ball make 25, which leaves no shadow on anything else.
        Assert.Equal(25, rt.Components<BlobShadow>().Count);
    }

    /// <summary>Ball centre height; the shadow's size and darkness as fractions of those on the grass.</summary>
    [Theory]
    [InlineData(BallSettings.Radius, 1f, 1f)]
    [InlineData(0.1f, 1f, 1f)] // pressed into the grass: still the resting shadow
    [InlineData(BallSettings.Radius + GroundShadows.BallFadeHeight, 0.5f, 0.25f)]
    [InlineData(BallSettings.Radius + 3 * GroundShadows.BallFadeHeight, 0.25f, 0.0625f)]
    public void The_ball_shadow_shrinks_and_fades_as_the_ball_rises(float height, float size, float darkness)
    {
        var (_, layout) = MatchSceneFixture.Fresh();
        var shadow = layout.Ball.GetComponent<BlobShadow>()!;
        layout.Ball.transform.position = new Vector3(5, height, -3);
        // The footprint is asked for straight after the move, with no step between, so it has to
        // follow from the ball's present height.
        var (scale, alpha) = shadow.Footprint(shadow.Rise);
        // The rows fit a size of 1 / (1 + n) at n fade heights above rest, with the darkness its
        // square: one height gives 0.5 and 0.25, three give 0.25 and 0.0625.
        Assert.Equal(size, scale, 3);
        Assert.Equal(darkness * GroundShadows.BallOpacity, alpha, 3);
        Assert.False(shadow.thrown, "the ball's shadow lies right under it");
    }

    // --- The ball's spin. ---

    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(-6f, 0f)]
    [InlineData(5f, -5f)]
    public void A_rolling_ball_spins_about_the_ground_axis_across_its_way(float vx, float vz)
    {
        var (rt, layout) = MatchSceneFixture.Fresh();
        var body = layout.BallBody;
        layout.Ball.transform.position = new Vector3(10, BallSettings.Radius, 5);
        var velocity = new Vector3(vx, 0, vz);
        body.velocity = velocity;
        // It slides at first; the grass soon turns the slide into a roll.
        Steps(rt, 45);
        // The direction is taken from the velocity after the 45 frames, not from the starting one,
        // and without its vertical part.
        var way = Vector3.Normalize(new Vector3(body.velocity.X, 0, body.velocity.Z));
        // Up crossed with the direction of travel gives the rolling axis: a ball moving along +z
        // must spin about +x, so that its top moves forwards.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, way));
        var w = body.angularVelocity;
        Assert.True(Vector3.Dot(Vector3.Normalize(w), axis) > 0.98f, $"spin {w} about {axis}");
        // A ball that rolls without sliding turns at speed divided by radius; the tolerance is 15
        // percent of the measured spin.
        Assert.Equal(body.velocity.Length() / BallSettings.Radius, w.Length(), 0.15f * w.Length());
        // The picture turns with it, about the same axis.
        var before = layout.Ball.transform.rotation;
        rt.Step(Frame);
        // The rotation added during this one frame, in world axes, so it can be compared with the
        // physical spin axis.
        var turn = layout.Ball.transform.rotation * Quaternion.Inverse(before);
        // A quaternion and its negative are the same rotation. Choosing the one with W not below
        // zero makes the vector part point along the axis of the shorter turn; otherwise the dot
        // product could come out near -1.
        if (turn.W < 0) turn = -turn;
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z)), axis) > 0.98f, $"turned by {turn}");
    }
}
