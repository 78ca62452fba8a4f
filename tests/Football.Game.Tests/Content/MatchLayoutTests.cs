/*
 * Checks the finished match scene against what the game relies on: tags, names, starting places,
 * clips, cameras, dialogs and drawing cost. MatchSceneFixture builds the scene once, and the tests
 * reach it through Rt for lookups by name or tag and through L for direct references. They read
 * the scene as it stands before any frame is stepped. The user's team holds the half with negative
 * x and faces +x; the computer's team mirrors it.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Scenes;

namespace Football.Game.Tests.Content;

/// <summary>
/// xUnit makes a new instance of this class for each test but gives them all the same fixture, so a
/// test that moved, activated or destroyed something would change what the others see. Such a test
/// should take its own scene from MatchSceneFixture.Fresh().
/// </summary>
public sealed class MatchLayoutTests(MatchSceneFixture scene) : IClassFixture<MatchSceneFixture>
{
    private Runtime Rt => scene.Rt;
    private MatchLayout L => scene.Layout;

    [Theory]
    [InlineData("TheSoccerBall", 1)]
    [InlineData("Player", 10)]
    [InlineData("AIDefender", 4)]
    [InlineData("AIMidfiielder", 4)]
    [InlineData("AIStriker", 2)]
    public void The_scene_holds_the_tagged_objects_the_rules_count(string tag, int count)
    {
        // Counts are exact, so one more object with a tag fails as surely as a missing one. The
        // ten "Player" objects are the outfield players of L.UserPlayers; giving the keeper that
        // tag as well would make eleven.
        Assert.Equal(count, Rt.FindGameObjectsWithTag(tag).Length);
    }

    [Theory]
    [InlineData("Main Camera")]
    [InlineData("Highlight")]
    [InlineData("GUILangBtn")]
    [InlineData("Left Joystick")]
    [InlineData("GameGUI")]
    [InlineData("Ball")]
    [InlineData("Ground")]
    [InlineData("PlayerGoalTrigger")]
    [InlineData("OpponentGoalTrigger")]
    [InlineData("PlayerGoalMissTrigger")]
    [InlineData("OpponentGoalMissTrigger")]
    [InlineData("TouchLineLeft")]
    [InlineData("TouchLineRight")]
    [InlineData("DayLights")]
    [InlineData("NightLights")]
    [InlineData("CelebrationCamera")]
    [InlineData("PlayerGoal")]
    [InlineData("OpponentGoal")]
    [InlineData("PitchMarkings")]
    [InlineData("AdBoards")]
    [InlineData("PlayerKickOffSpot")]
    [InlineData("OpponentKickOffSpot")]
    public void Objects_looked_up_by_name_are_found(string name)
    {
        // Find passes over inactive objects, as the next test shows, so each of these names must
        // belong to an object that is active from the start.
        Assert.NotNull(Rt.Find(name));
    }

    [Fact]
    public void Objects_that_wait_for_their_moment_start_inactive()
    {
        foreach (var go in new[]
                 {
                     L.SingleJoystick.gameObject, L.PlayerGoalCamera, L.OpponentGoalCamera, L.CornerCamera,
                     L.HalfTimeDialog.Panel, L.MatchEndDialog.Panel,
                 })
        {
            // activeInHierarchy is also false when only a parent is inactive, so this accepts
            // either way of hiding the object. The lookup by name must then miss it, which also
            // means that no active object may share its name.
            Assert.False(go.activeInHierarchy, go.name);
            Assert.Null(Rt.Find(go.name));
        }
        Assert.All(L.CelebrationFigures, f => Assert.False(f.Root.activeSelf));
        // Here the component is switched off, not the object: "CelebrationCamera" is among the
        // names that must be found above.
        Assert.False(L.CelebrationCamera.enabled);
        Assert.Equal("Single Joystick", L.SingleJoystick.name);
        Assert.Same(L.GameGUI.transform, L.LeftJoystick.transform.parent);
    }

    [Fact]
    public void The_user_team_covers_every_role_on_both_flanks_in_its_own_half()
    {
        Assert.Equal(10, L.UserPlayers.Count);
        // Compared as sets, so a role may be filled twice but none may be left out.
        Assert.Equal(Enum.GetValues<FormationRole>().ToHashSet(), L.UserPlayers.Select(p => p.Role).ToHashSet());
        Assert.Equal(10, L.UserPlayers.Select(p => p.Number).Distinct().Count());
        foreach (var p in L.UserPlayers)
        {
            var at = p.gameObject.transform.position;
            Assert.Equal("Player", p.gameObject.tag);
            Assert.True(at.X < 0, $"{p.gameObject.name} at {at}");
            // For a team facing +x the left flank is +z. Any role whose name does not end in
            // "Left" must have z below 0, so a player exactly on the centre line fails in either
            // case.
            Assert.True(p.Role.ToString().EndsWith("Left") ? at.Z > 0 : at.Z < 0, $"{p.Role} at {at}");
            Assert.True(Vector3.Dot(p.gameObject.transform.forward, Vector3.UnitX) > 0.99f, "faces the other goal");
        }
        // Ordered up the pitch: defenders behind midfielders behind attackers.
        float Deepest(string kind) => L.UserPlayers.Where(p => p.Role.ToString().StartsWith(kind)).Max(p => p.gameObject.transform.position.X);
        // Deepest gives the largest x of a line and Highest the smallest, so even the foremost
        // defender must stand behind the rearmost midfielder: with defenders at -40 and -35, a
        // midfielder at -36 would fail. The role names' prefixes pick the lines, and a prefix that
        // matches nobody makes Max or Min throw.
        float Highest(string kind) => L.UserPlayers.Where(p => p.Role.ToString().StartsWith(kind)).Min(p => p.gameObject.transform.position.X);
        Assert.True(Deepest("Defender") < Highest("MidFielder") && Deepest("MidFielder") < Highest("Attacker"));
    }

    [Fact]
    public void Each_computer_role_shares_one_name_equal_to_its_tag_in_the_computer_half()
    {
        foreach (var p in L.ComputerPlayers)
        {
            Assert.Equal(p.Role, p.gameObject.tag);
            Assert.Equal(p.Role, p.gameObject.name);
            Assert.True(p.gameObject.transform.position.X > 0);
            Assert.True(Vector3.Dot(p.gameObject.transform.forward, -Vector3.UnitX) > 0.99f);
        }
        Assert.Equal(new[] { 4, 4, 2 }, new[] { ComputerRoles.Defender, ComputerRoles.Midfielder, ComputerRoles.Striker }
            .Select(r => L.ComputerRole(r).Count()));
    }

    [Fact]
    public void Both_keepers_guard_their_goals_with_a_left_hand_tagged_Hand()
    {
        // The goals lie at x = -55 and 55, and a keeper may stand up to 2.5 to either side, so the
        // user's keeper must be between -57.5 and -52.5.
        foreach (var (keeper, goalX) in new[] { (L.UserKeeper, -55f), (L.ComputerKeeper, 55f) })
        {
            var hand = keeper.LeftHand;
            Assert.Equal("LeftHand", hand.name);
            Assert.Equal("Hand", hand.tag);
            Assert.NotNull(hand.gameObject.GetComponent<MeshRenderer>());
            Assert.True(hand.IsChildOf(keeper.Parts[FigureRig.ForearmL]));
            Assert.InRange(keeper.transform.position.X, goalX - 2.5f, goalX + 2.5f);
            // The left hand is on the keeper's own left.
            var local = keeper.transform.InverseTransformPoint(hand.position);
            // Measured in the keeper's own frame, so one check serves both keepers although they
            // face opposite ways.
            Assert.True(local.X < -0.15f, $"hand at {local}");
        }
        Assert.True(Vector3.Dot(L.UserKeeper.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.True(Vector3.Dot(L.ComputerKeeper.transform.forward, -Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void Every_outfield_player_has_a_throwing_hand_tagged_Hand()
    {
        foreach (var go in L.OutfieldPlayers)
        {
            var hand = go.transform.FindDeep(FigureRig.LeftHand);
            Assert.NotNull(hand);
            Assert.Equal("Hand", hand.tag);
        }
    }

    public static TheoryData<string, string> ModelClips()
    {
        // Each pair becomes a test case of its own. The method is static and runs without the
        // fixture, so it can name a model only by a key, which the test turns into objects.
        var data = new TheoryData<string, string>();
        foreach (var c in ClipLibrary.OutfieldNames) data.Add("outfield", c);
        foreach (var c in ClipLibrary.GoalkeeperNames) data.Add("keeper", c);
        foreach (var c in ClipLibrary.CelebrationNames) data.Add("celebration", c);
        foreach (var c in ClipLibrary.CrowdNames) data.Add("crowd", c);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModelClips))]
    public void Every_model_holds_its_clips_with_a_positive_length(string model, string clip)
    {
        // The last arm stands for "crowd" but takes any other key too, so a new kind of model
        // needs its own arm or it would be checked against the crowd.
        IEnumerable<GameObject> models = model switch
        {
            "outfield" => L.OutfieldPlayers,
            "keeper" => [L.UserKeeper.Root, L.ComputerKeeper.Root],
            "celebration" => L.CelebrationFigures.Select(f => f.Root),
            _ => L.CrowdSections,
        };
        foreach (var go in models)
        {
            // A model without an Animation component also gives null here, and so fails below with
            // its name and the clip's.
            var state = go.GetComponent<Animation>()?[clip];
            Assert.True(state != null, $"{go.name} lacks {clip}");
            Assert.True(state.length > 0);
        }
    }

    [Fact]
    public void Players_stand_playing_reposo_and_the_crowd_idles()
    {
        foreach (var go in L.OutfieldPlayers.Concat([L.UserKeeper.Root, L.ComputerKeeper.Root]))
            Assert.True(go.GetComponent<Animation>()!.IsPlaying("reposo"), go.name);
        Assert.All(L.CrowdSections, s =>
        {
            var copies = s.GetComponent<InstancedAnimation>()!;
            Assert.True(copies.Count > 100, $"{s.name} has {copies.Count} supporters");
            // Supporters are asked one by one, because each copy in a section has its own playing
            // state.
            for (int i = 0; i < copies.Count; i++) Assert.True(copies.IsPlaying(i, "idle"), $"{s.name} supporter {i}");
        });
    }

    [Fact]
    public void The_ball_lies_on_the_centre_spot_with_its_physics()
    {
        Assert.Equal("TheSoccerBall", L.Ball.tag);
        // The centre is as high as the collider's radius, 0.22, so the ball just touches the
        // ground at y = 0.
        Assert.Equal(new Vector3(0, 0.22f, 0), L.Ball.transform.position);
        Assert.Equal(100f, L.BallBody.mass);
        Assert.Equal(0.22f, L.Ball.GetComponent<SphereCollider>()!.radius);
        Assert.NotNull(L.Ball.GetComponent<MeshRenderer>()!.material!.mainTexture);
    }

    [Fact]
    public void The_kick_off_spots_put_the_takers_beside_the_ball()
    {
        // The ball's height is dropped so that it does not add to the distances to the spots.
        var ball = L.Ball.transform.position with { Y = 0 };
        Assert.True(Vector3.Distance(ball, L.UserKickOffSpot.transform.position) < 1.5f);
        Assert.True(Vector3.Distance(ball, L.ComputerKickOffSpot.transform.position) < 1.5f);
        Assert.True(L.ComputerKickOffSpot.transform.position.X > 0 && L.UserKickOffSpot.transform.position.X < 0);
        // Waiting outside the centre circle while the other side kicks off.
        Assert.True(Vector3.Distance(ball, L.UserKickOffWaitSpot.transform.position) > 9.15f);
        Assert.Equal("AIStriker", L.KickOffStriker.Role);
        Assert.Contains(L.KickOffReceiver, L.UserPlayers);
    }

    [Fact]
    public void The_main_camera_follows_the_ball_from_the_side()
    {
        Assert.Equal("Main Camera", L.MainCamera.name);
        Assert.InRange(L.MainCamera.fieldOfView, 50f, 60f);
        Assert.Same(L.Ball.transform, L.MainFollow.target);
        Assert.Equal(20f, L.MainFollow.distance);
        // The goal and corner cameras are on inactive objects and the celebration camera is
        // disabled, which leaves the main camera as the current one.
        Assert.Same(L.MainCamera, Camera.Current(Rt));
        foreach (var cam in new[] { L.PlayerGoalCamera, L.OpponentGoalCamera, L.CornerCamera })
        {
            Assert.NotNull(cam.GetComponent<Camera>());
            Assert.NotNull(cam.GetComponent<FollowCamera>());
        }
        Assert.Same(L.Ball.transform, L.PlayerGoalCamera.GetComponent<FollowCamera>()!.target);
    }

    [Theory]
    [InlineData(MatchSceneGui.HalfTimeDialogName, MatchSceneGui.PlaySecondHalfButton, MatchSceneGui.MainMenuButton)]
    [InlineData(MatchSceneGui.MatchEndDialogName, MatchSceneGui.ReplayButton, MatchSceneGui.MainMenuButton)]
    public void Dialogs_are_root_panels_with_their_buttons(string dialog, string first, string second)
    {
        var d = dialog == MatchSceneGui.HalfTimeDialogName ? L.HalfTimeDialog : L.MatchEndDialog;
        Assert.Equal(dialog, d.Panel.name);
        // Not under "GameGUI", which the driver destroys at the end of a half.
        Assert.Null(d.Panel.transform.parent);
        Assert.NotNull(d.Panel.GetComponent<UIImage>());
        Assert.False(string.IsNullOrEmpty(d.Title.text));
        foreach (var name in new[] { first, second })
        {
            // The panel starts inactive and Rt.Find would miss it, so the button is reached
            // through the panel's transform.
            var button = d.Panel.transform.Find(name);
            Assert.NotNull(button);
            Assert.NotNull(button.gameObject.GetComponent<UIImage>());
            Assert.False(string.IsNullOrEmpty(button.gameObject.GetComponentInChildren<UIText>()!.text));
        }
    }

    [Fact]
    public void The_crowd_costs_a_handful_of_draw_calls_and_the_scene_stays_within_budget()
    {
        var renderers = Rt.Components<MeshRenderer>();
        // Each renderer's mesh counts once, so a crowd section adds one mesh however many
        // supporters it draws; a renderer without a mesh adds 0.
        int vertices = renderers.Sum(r => r.mesh?.vertexCount ?? 0);
        Assert.True(renderers.Count < 400, $"{renderers.Count} mesh renderers");
        Assert.True(vertices < 150_000, $"{vertices} vertices");
        Assert.Equal(12, L.CrowdSections.Count);
        // One draw per section, however many supporters it holds.
        Assert.Equal(12, L.CrowdSections.Sum(s => s.GetComponentsInChildren<MeshRenderer>().Count));
        // Stricter than the 100 per section asked for elsewhere: twelve sections must average more
        // than 166.
        Assert.True(L.CrowdSections.Sum(s => s.GetComponent<InstancedAnimation>()!.Count) > 2000);
    }
}
