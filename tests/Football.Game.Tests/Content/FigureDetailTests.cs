using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Content.Stadium;
using Football.Game.Content.Teams;
using Football.Game.Scenes;

namespace Football.Game.Tests.Content;

/// <summary>
/// The detailed figures and crowd keep what the clips and the renderer rely on: the joints the clips drive, the
/// hands, one mesh per part, a bounded number of triangles, and the kit's number and colours where they show.
/// </summary>
public sealed class FigureDetailTests
{
    /// <summary>Most triangles and vertices one figure may have (all its parts), and at least how many make it round.</summary>
    public const int MaxFigureTriangles = 2200, MaxFigureVertices = 1200, MinFigureVertices = 600;

    /// <summary>Most triangles of a figure's far stand-ins, drawn while it is seen a few pixels tall.</summary>
    public const int MaxFarFigureTriangles = 650;

    /// <summary>Most triangles and vertices per supporter of a crowd section (flags included).</summary>
    public const int MaxTrianglesPerSupporter = 21, MaxVerticesPerSupporter = 42;

    private static readonly MatchLayoutOptions National = new()
    {
        UserKit = TeamTable.At(0).Home,      // Brazil: yellow with green trim
        ComputerKit = TeamTable.At(8).Home,  // Spain: red with gold trim
    };

    private static MatchLayout Layout(MatchLayoutOptions? options = null)
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchSceneLayout.Build(rt, options));
        return layout;
    }

    public static TheoryData<string> Kinds() => new() { "outfield", "keeper", "celebration" };

    private static (Figure Figure, IReadOnlyList<string> Clips) Of(MatchLayout l, string kind) => kind switch
    {
        "outfield" => (l.UserPlayers[0].Figure, ClipLibrary.OutfieldNames),
        "keeper" => (l.ComputerKeeper, ClipLibrary.GoalkeeperNames),
        _ => (l.CelebrationFigures[0], ClipLibrary.CelebrationNames),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_figure_kind_keeps_the_joints_and_pivots_its_clips_drive(string kind)
    {
        var (f, clips) = Of(Layout(), kind);
        // The joints by path, as the clips name them, each at its rest pivot.
        (string Path, Vector3 Pivot)[] joints =
        [
            ("Body", Vector3.Zero), ("Body/Hips", new(0, 0.95f, 0)), ("Body/Hips/Torso", new(0, 0.08f, 0)),
            ("Body/Hips/Torso/Head", new(0, 0.45f, 0)), ("Body/Hips/Torso/UpperArmL", new(-0.235f, 0.40f, 0)),
            ("Body/Hips/Torso/UpperArmL/ForearmL", new(0, -0.29f, 0)), ("Body/Hips/Torso/UpperArmR", new(0.235f, 0.40f, 0)),
            ("Body/Hips/Torso/UpperArmR/ForearmR", new(0, -0.29f, 0)), ("Body/Hips/ThighL", new(-0.095f, -0.03f, 0)),
            ("Body/Hips/ThighL/ShinL", new(0, -0.42f, 0)), ("Body/Hips/ThighR", new(0.095f, -0.03f, 0)),
            ("Body/Hips/ThighR/ShinR", new(0, -0.42f, 0)),
        ];
        foreach (var (path, rest) in joints)
        {
            var t = f.transform.Find(path);
            Assert.True(t != null, $"{kind}: no joint {path}");
            Assert.True(Vector3.Distance(rest, t!.localPosition) < 1e-5f, $"{kind}: {path} rests at {t.localPosition}");
        }
        // Every curve of every clip of this kind finds its joint.
        foreach (var name in clips)
            foreach (var curve in ClipLibrary.Get(name)!.Curves)
                Assert.True(f.transform.Find(curve.Path) != null, $"{kind}: clip {name} drives {curve.Path}, which is missing");
        // The hands under the forearms, the left one carrying the ball; the shirt's kit part under the torso.
        Assert.Same(f.transform.Find("Body/Hips/Torso/UpperArmL/ForearmL/LeftHand"), f.LeftHand);
        Assert.Same(f.transform.Find("Body/Hips/Torso/UpperArmR/ForearmR/RightHand"), f.RightHand);
        Assert.Equal("Hand", f.LeftHand.tag);
        Assert.NotNull(f.transform.Find("Body/Hips/Torso/player")?.GetComponent<MeshRenderer>());
        // Keepers keep their gloves, parts of their own on the hands.
        Assert.Equal(kind == "keeper", f.LeftHand.gameObject.GetComponent<MeshRenderer>() != null);
        Assert.Equal(kind == "keeper", f.RightHand.gameObject.GetComponent<MeshRenderer>() != null);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_figure_is_round_but_stays_within_its_triangles_and_draws(string kind)
    {
        var (f, _) = Of(Layout(), kind);
        var renderers = f.Root.GetComponentsInChildren<MeshRenderer>();
        // One mesh per part, as before: the detail is in the shapes and pictures, not in more draws.
        Assert.Equal(kind == "keeper" ? 14 : 12, renderers.Count);
        int triangles = renderers.Sum(r => r.mesh!.triangles.Length / 3);
        int vertices = renderers.Sum(r => r.mesh!.vertexCount);
        Assert.InRange(triangles, 1, MaxFigureTriangles);
        Assert.InRange(vertices, MinFigureVertices, MaxFigureVertices);
        // Seen from afar every part draws a simpler stand-in of the same colours.
        Assert.All(renderers, r => Assert.True(r.mesh!.farMesh != null && r.mesh.farMesh.triangles.Length * 10 <= r.mesh.triangles.Length * 7,
            $"{kind}: {r.name} has no far stand-in with at most 70 % of its triangles"));
        Assert.InRange(renderers.Sum(r => r.mesh!.farMesh!.triangles.Length / 3), 1, MaxFarFigureTriangles);
        var hips = f.Parts[FigureRig.Hips].gameObject.GetComponent<MeshRenderer>()!.mesh!;
        Assert.Equal(hips.colors.Distinct(), hips.farMesh!.colors.Distinct());
        // The limbs are smooth skins: their corners share normals with their neighbours (no boxes).
        var shin = f.Parts[FigureRig.ShinL].gameObject.GetComponent<MeshRenderer>()!.mesh!;
        Assert.True(shin.normals.Distinct().Count() > shin.vertexCount / 2);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(23)]
    public void The_number_shows_big_on_the_back_and_small_on_the_chest_of_the_kit_picture(int number)
    {
        var kit = TeamTable.At(0).Home;
        var tex = ShirtTexture.Create(kit, number);
        var other = ShirtTexture.Create(kit, number + 1);
        Color32 ink = kit.Number;
        int Inked(Texture2D t, Rect r)
        {
            int n = 0;
            for (int y = (int)(r.yMin * t.height); y < (int)(r.yMax * t.height); y++)
                for (int x = (int)(r.xMin * t.width); x < (int)(r.xMax * t.width); x++)
                    if (t.Pixels[y * t.width + x] == ink) n++;
            return n;
        }
        bool Differ(Rect r)
        {
            for (int y = (int)(r.yMin * Size); y < (int)(r.yMax * Size); y++)
                for (int x = (int)(r.xMin * Size); x < (int)(r.xMax * Size); x++)
                    if (tex.Pixels[y * Size + x] != other.Pixels[y * Size + x]) return true;
            return false;
        }
        int back = Inked(tex, ShirtTexture.BackPanel), chest = Inked(tex, ShirtTexture.ChestNumber);
        Assert.True(chest >= 20 && back > 3 * chest, $"back {back}, chest {chest}");
        Assert.True(Differ(ShirtTexture.BackPanel) && Differ(ShirtTexture.ChestNumber));
        Color32 At(Vector2 uv) => tex.Pixels[(int)(uv.Y * Size) * Size + (int)(uv.X * Size)];
        Assert.Equal((Color32)kit.Shirt, At(ShirtTexture.PlainArea.center));
        Assert.Equal((Color32)ShirtTexture.Trim(kit), At(ShirtTexture.TrimArea.center));
    }

    private const int Size = ShirtTexture.Size;

    [Fact]
    public void The_figure_wears_the_number_on_its_back_and_chest_and_the_kit_picture_only_plain_and_trim()
    {
        var f = Layout(National).UserPlayers[0].Figure;
        var torso = f.Parts[FigureRig.Torso].gameObject.GetComponent<MeshRenderer>()!.mesh!;
        bool In(Rect r, Vector2 uv) => uv.X >= r.xMin - 1e-4f && uv.X <= r.xMax + 1e-4f && uv.Y >= r.yMin - 1e-4f && uv.Y <= r.yMax + 1e-4f;
        var back = Enumerable.Range(0, torso.vertexCount).Where(i => torso.vertices[i].Z < 0 && In(ShirtTexture.BackPanel, torso.uv[i])).ToList();
        Assert.True(back.Max(i => torso.uv[i].X) - back.Min(i => torso.uv[i].X) > 0.95f);
        Assert.True(back.Max(i => torso.uv[i].Y) - back.Min(i => torso.uv[i].Y) > ShirtTexture.BackPanel.height * 0.95f);
        Assert.Contains(Enumerable.Range(0, torso.vertexCount), i => torso.vertices[i].Z > 0.08f && In(ShirtTexture.ChestNumber, torso.uv[i]));
        // The kit part wears the team's picture (number 10 for everyone): it shows only its plain and trim patches.
        var shirt = f.Parts[FigureBuilder.KitPart].gameObject.GetComponent<MeshRenderer>()!.mesh!;
        Assert.All(shirt.uv, uv => Assert.True(In(ShirtTexture.PlainArea, uv) || In(ShirtTexture.TrimArea, uv), $"{uv}"));
        Assert.Contains(shirt.uv, uv => In(ShirtTexture.TrimArea, uv));
        // The sleeves end in the trim, the second colour of the kit.
        var sleeve = f.Parts[FigureRig.UpperArmL].gameObject.GetComponent<MeshRenderer>()!.mesh!;
        Assert.Contains(sleeve.colors, c => c == (Color32)National.UserKit.Shirt);
        Assert.Contains(sleeve.colors, c => c == (Color32)ShirtTexture.Trim(National.UserKit));
    }

    [Fact]
    public void The_crowd_wears_both_teams_colours_and_a_few_of_its_own_and_waves_both_teams_flags()
    {
        var l = Layout(National);
        var atlas = Supporters.AtlasFor(National.UserKit, National.ComputerKit);
        var material = l.CrowdSections[0].GetComponent<MeshRenderer>()!.material!;
        Assert.Same(atlas.Texture, material.mainTexture);
        var tex = atlas.Texture;
        var seen = new Dictionary<Color32, int>();
        foreach (var section in l.CrowdSections)
        {
            var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
            // Every face is a quad of four corners: the colour it shows is its picture's at its middle.
            for (int q = 0; q + 3 < mesh.vertexCount; q += 4)
            {
                var uv = (mesh.uv[q] + mesh.uv[q + 2]) / 2;
                var c = tex.Pixels[(int)(uv.Y * tex.height) * tex.width + (int)(uv.X * tex.width)];
                seen[c] = seen.GetValueOrDefault(c) + 1;
            }
        }
        foreach (var team in new[] { National.UserKit, National.ComputerKit })
        {
            Assert.True(seen.GetValueOrDefault((Color32)team.Shirt) > 100, $"{team.Name} shirts: {seen.GetValueOrDefault((Color32)team.Shirt)}");
            Assert.True(seen.GetValueOrDefault((Color32)ShirtTexture.Trim(team)) > 10, $"{team.Name} trim");
        }
        int neutral = atlas.Shirts.Skip(4).Count(c => seen.GetValueOrDefault((Color32)c) > 10);
        Assert.True(neutral >= 4, $"{neutral} colours of no team");
        // Flags of both teams: faces sampling the flag cells.
        for (int team = 0; team < 2; team++)
            for (int design = 0; design < 2; design++)
            {
                var cell = atlas.Flag(team, design);
                int flags = l.CrowdSections.Sum(s =>
                {
                    var m = s.GetComponent<MeshRenderer>()!.mesh!;
                    int n = 0;
                    for (int q = 0; q + 3 < m.vertexCount; q += 4)
                        if (cell.Contains((m.uv[q] + m.uv[q + 2]) / 2)) n++;
                    return n;
                });
                Assert.True(flags > 3, $"team {team} flag {design}: {flags}");
            }
    }

    [Fact]
    public void A_crowd_section_stays_one_draw_within_its_triangles_per_supporter()
    {
        var l = Layout(National);
        foreach (var section in l.CrowdSections)
        {
            var copies = section.GetComponent<InstancedAnimation>()!.Count;
            var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
            Assert.Single(section.GetComponentsInChildren<MeshRenderer>());
            Assert.True(mesh.triangles.Length / 3 <= MaxTrianglesPerSupporter * copies, $"{section.name}: {mesh.triangles.Length / 3} triangles for {copies}");
            Assert.True(mesh.vertexCount <= MaxVerticesPerSupporter * copies, $"{section.name}: {mesh.vertexCount} vertices for {copies}");
            // Still posed by the shared table: every vertex knows its supporter, part and pivot.
            Assert.True(mesh.HasInstanceParts);
            Assert.Same(Supporters.PoseTable, section.GetComponent<InstancedAnimation>()!.table);
        }
    }
}
