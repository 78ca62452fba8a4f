/*
 * Checks that the supporters pick and play clips from their own random sequence, and that the
 * animated crowd really moves. The first tests use small sections made by Section and compare what
 * is played with Draws, which repeats the same random picks outside the scene. One test runs two
 * equal crowds side by side, reading one on each frame and the other seldom, to show that reading
 * does not change the outcome. The last two build the match scene and look at its crowd meshes.
 */
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Stadium;
using Football.Game.Rules;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Rules;

public sealed class CrowdTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit creates a new instance for each test, so the static game state is reset before each
    /// one.
    /// </summary>
    public CrowdTests() => GameStatics.Reset();

    /// <summary>A section of <paramref name="count"/> supporters on the crowd clips, with its behaviour.</summary>
    private static (Runtime Rt, InstancedAnimation Copies, AudienceSection Section) Section(int count, int seed)
    {
        var rt = new Runtime { RethrowErrors = true };
        InstancedAnimation copies = null!;
        AudienceSection section = null!;
        rt.Build(() =>
        {
            var go = new GameObject(rt, "Section");
            copies = go.AddComponent<InstancedAnimation>();
            // The copies need their pose table and count before a clip can be played on them, and
            // they are all on "idle" before the section is added.
            copies.Setup(Supporters.PoseTable, count);
            for (int i = 0; i < count; i++) copies.Play(i, "idle");
            section = go.AddComponent<AudienceSection>();
            section.seed = seed;
        });
        return (rt, copies, section);
    }

    /// <summary>The clips a member's own random sequence picks, in order (the table of draws).</summary>
    private static List<string> Draws(int seed, int n)
    {
        // A generator with the same seed gives the same numbers, so this foretells the clips of a
        // section's first member. The upper bound 6 is exclusive: the picks are 0 to 5.
        var twin = new RandomRange(seed);
        return Enumerable.Range(0, n).Select(_ => AudienceScript.Clips[twin.Range(0, 6)]).ToList();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void A_member_plays_the_drawn_clips_back_to_back_picking_on_the_very_next_frame(int seed)
    {
        var (rt, copies, section) = Section(1, seed);
        var member = section.Members[0];
        var expected = Draws(seed, 8);
        var played = new List<string>();
        Assert.Equal("idle", member.currentAnimation);
        // Carries the end of a clip over to the next frame, where the new clip must already be
        // running.
        bool endedLastFrame = false;
        while (played.Count < expected.Count)
        {
            rt.Step(Frame);
            if (endedLastFrame)
            {
                // The frame after a clip ended: a new clip was drawn, started and moved on by this frame.
                played.Add(member.currentAnimation);
                Assert.True(copies.IsPlaying(0, member.currentAnimation));
                // One frame on the clock means the clip was started and advanced within the same
                // step, with no idle frame between two clips.
                Assert.Equal(Frame, copies.Time(0), 4);
            }
            endedLastFrame = !copies.IsPlaying(0, member.currentAnimation);
            // The opening "idle" was not drawn, so its length is left out of the check.
            if (endedLastFrame && played.Count > 0)
                Assert.True(copies.Time(0) >= ClipLength(member.currentAnimation) - 1e-4f, "a clip stopped before its end");
        }
        Assert.Equal(expected, played);
    }

    private static float ClipLength(string clip) => Supporters.PoseTable.Clips[Supporters.PoseTable.IndexOf(clip)].length;

    [Fact]
    public void The_same_clip_drawn_twice_plays_again_from_its_start()
    {
        // Searches for a seed with two equal neighbours among its first four draws, so the test
        // does not depend on a hand-picked number.
        int seed = Enumerable.Range(1, 500).First(s => Draws(s, 4).Zip(Draws(s, 4).Skip(1)).Any(p => p.First == p.Second));
        var draws = Draws(seed, 4);
        // The index of the second clip of the pair, for example 2 when the second and third draws
        // are alike.
        int repeat = Enumerable.Range(1, 3).First(i => draws[i] == draws[i - 1]);
        var (rt, copies, section) = Section(1, seed);
        var member = section.Members[0];
        int starts = 0;
        for (int frame = 0; frame < 60 * 20 && starts <= repeat; frame++)
        {
            rt.Step(Frame);
            // A clock of exactly one frame marks a start. Frame 0 is skipped, since the opening
            // "idle" reads the same there. The loop ends at repeat + 1 starts, when the repeated
            // clip has just begun again.
            if (MathF.Abs(copies.Time(0) - Frame) < 1e-4f && frame > 0) starts++;
        }
        Assert.Equal(draws[repeat], member.currentAnimation);
        Assert.Equal(repeat + 1, starts);
    }

    [Fact]
    public void The_crowd_draws_from_its_own_sequence_and_leaves_the_match_draws_alone()
    {
        var (withCrowd, _, _) = Section(200, 3);
        var without = new Runtime { RethrowErrors = true };
        for (int i = 0; i < 400; i++)
        {
            withCrowd.Step(Frame);
            without.Step(Frame);
        }
        // The next number of both runtimes agrees only if 200 supporters took none from the
        // match's generator in 400 frames.
        Assert.Equal(without.Random.NextUInt(), withCrowd.Random.NextUInt());
    }

    /// <summary>Every copy's clock, clip and shown row, and the members' clips.</summary>
    private static (float[] Times, string?[] Clips, float[] Rows, string[] Members, int Starts) Look(InstancedAnimation copies, AudienceSection section) =>
        (Enumerable.Range(0, copies.Count).Select(copies.Time).ToArray(),
            Enumerable.Range(0, copies.Count).Select(copies.PlayingClip).ToArray(),
            copies.Rows.ToArray(), section.Members.Select(m => m.currentAnimation).ToArray(), copies.Starts);

    /// <summary>
    /// A lookEvery of 0 leaves the second crowd unread until the last frame, so 1500 frames have to
    /// come out right at once.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 7)]
    [InlineData(true, 300)]
    public void A_crowd_looked_at_now_and_then_stands_as_one_looked_at_every_frame(bool changingFrameTime, int lookEvery)
    {
        var (watchedRt, watched, watchedSection) = Section(40, 11);
        var (leftRt, left, leftSection) = Section(40, 11);
        for (int frame = 1; frame <= 1500; frame++)
        {
            // The changing step runs through 0.5, 0.75, 1, 1.25 and 1.5 frames.
            float dt = changingFrameTime ? Frame * (0.5f + frame % 5 * 0.25f) : Frame;
            watchedRt.Step(dt);
            leftRt.Step(dt);
            // Read on each frame even when nothing is compared, because the reading itself is what
            // sets this crowd apart from the other.
            var seen = Look(watched, watchedSection);
            if (lookEvery > 0 && frame % lookEvery == 0)
            {
                var other = Look(left, leftSection);
                // Compared without a tolerance: a crowd that catches up with one long step instead
                // of the same small ones could differ by rounding and fail.
                Assert.Equal(seen.Times, other.Times);
                Assert.Equal(seen.Members, other.Members);
            }
        }
        var a = Look(watched, watchedSection);
        var b = Look(left, leftSection);
        Assert.Equal(a.Times, b.Times);
        Assert.Equal(a.Clips, b.Clips);
        Assert.Equal(a.Rows, b.Rows);
        Assert.Equal(a.Members, b.Members);
        Assert.Equal(a.Starts, b.Starts);
        // More than two starts per supporter on average, so the two crowds are not equal merely
        // because nothing happened.
        Assert.True(a.Starts > 80, $"only {a.Starts} clips started");
    }

    [Fact]
    public void A_section_without_its_crowd_animation_warns_and_stays_still()
    {
        var rt = new Runtime { RethrowErrors = true };
        // The object gets no InstancedAnimation, which the section needs to play its clips.
        rt.Build(() => new GameObject(rt, "Bare").AddComponent<AudienceSection>());
        rt.Step(Frame);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no crowd animation"));
    }

    [Fact]
    public void The_match_crowd_stands_up_and_raises_its_arms_in_the_posed_vertices()
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));
        var section = layout.CrowdSections[0];
        var copies = section.GetComponent<InstancedAnimation>()!;
        var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
        var table = copies.table!;
        Assert.True(mesh.HasInstanceParts);

        // A copy, so that later frames cannot change the rows it is compared with.
        var firstRows = copies.Rows.ToArray();
        var everRaised = new HashSet<int>();
        var everStood = new HashSet<int>();
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            rt.Step(Frame);
            // Posing each vertex is slow, so only every tenth frame is looked at: 48 of the 480.
            if (frame % 10 != 0) continue;
            for (int v = 0; v < mesh.vertexCount; v++)
            {
                // Each vertex carries the number of its supporter in X and of its body part in Y;
                // part 0 is the body.
                int copy = (int)mesh.instanceParts[v].X, part = (int)mesh.instanceParts[v].Y;
                var rest = mesh.vertices[v];
                var posed = table.Place((int)copies.Rows[copy], part, rest, mesh.partPivots[v]);
                // An arm's hand end above its shoulder is an arm raised; a body a quarter metre up stands.
                if (part > 0 && posed.Y > mesh.partPivots[v].Y + 0.2f) everRaised.Add(copy);
                if (part == 0 && posed.Y > rest.Y + 0.25f) everStood.Add(copy);
            }
        }
        Assert.NotEqual(firstRows, copies.Rows);
        // The sets count a supporter once however often it moves. The shares stay below the whole,
        // since the random picks need not bring each one to such a clip within eight seconds.
        Assert.True(everRaised.Count > copies.Count * 0.6, $"{everRaised.Count} of {copies.Count} raised an arm");
        Assert.True(everStood.Count > copies.Count * 0.5, $"{everStood.Count} of {copies.Count} stood up");
        // Each supporter goes its own way: at one moment they are not all on one clip.
        var clips = Enumerable.Range(0, copies.Count).Select(copies.PlayingClip).Distinct().Count();
        Assert.True(clips >= 5, $"only {clips} clips at once");
    }

    [Fact]
    public void Every_section_is_one_draw_with_a_supporter_per_member()
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));
        foreach (var s in layout.CrowdSections)
        {
            var copies = s.GetComponent<InstancedAnimation>()!;
            var mesh = s.GetComponent<MeshRenderer>()!.mesh!;
            Assert.Equal(copies.Count, s.GetComponent<AudienceSection>()!.Members.Count);
            // Supporters are numbered from 0, so the highest number plus one is how many the mesh
            // holds. The same goes for the body parts below.
            Assert.Equal(copies.Count, (int)mesh.instanceParts.Max(p => p.X) + 1);
            Assert.Equal(CrowdClips.Parts.Count - 1, (int)mesh.instanceParts.Max(p => p.Y));
        }
    }
}
