using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Stadium;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// Loading "MatchScene" again (a half, a replay) builds new objects but reuses the generated meshes and pictures
/// that no behaviour changes, while every player keeps kit materials of its own.
/// </summary>
public sealed class MatchSceneReuseTests : IDisposable
{
    public void Dispose() => TeamSelectionController.teamIndex = TeamSelectionController2.teamIndex = 0;

    private static Runtime Match(Runtime? rt, int user, int opponent)
    {
        OutfieldScene.ResetStatics();
        TeamSelectionController.teamIndex = user;
        TeamSelectionController2.teamIndex = opponent;
        if (rt == null)
        {
            rt = new Runtime(seed: 3);
            SceneCatalog.RegisterAll(rt);
        }
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1f / 60f);
        return rt;
    }

    /// <summary>The renderers of the stands and crowd sections, by object name, with their meshes.</summary>
    private static Dictionary<string, MeshRenderer> Scenery(Runtime rt) => rt.Objects
        .Where(o => o.name.StartsWith("Stand") || o.name.StartsWith("CrowdSection"))
        .Select(o => (o.name, r: o.GetComponent<MeshRenderer>()))
        .Where(x => x.r?.mesh != null)
        .ToDictionary(x => x.name, x => x.r!);

    /// <summary>Every kit material of the players on the pitch (shirt and kit part of each figure).</summary>
    private static List<Material> KitMaterials(Runtime rt) => rt.FindGameObjectsWithTag("Player")
        .SelectMany(p => new[] { p.transform.FindDeep(FigureRig.Torso)!, p.transform.FindDeep(FigureBuilder.KitPart)! })
        .Select(t => t.GetComponent<MeshRenderer>()!.material!)
        .ToList();

    [Fact]
    public void A_second_load_of_the_same_match_shares_the_generated_scenery_but_not_the_objects_or_kit_materials()
    {
        var rt = Match(null, 4, 9);
        var first = Scenery(rt);
        var firstObjects = first.Values.Select(r => r.gameObject).ToList();
        var firstKits = KitMaterials(rt);
        var firstBall = rt.FindWithTag(BallModel.Tag)!.GetComponent<MeshRenderer>()!.material!.mainTexture;

        Match(rt, 4, 9);
        var second = Scenery(rt);

        Assert.Equal(4, second.Keys.Count(n => n.StartsWith("Stand")));
        Assert.Equal(12, second.Keys.Count(n => n.StartsWith("CrowdSection")));
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (name, r) in second)
        {
            Assert.Same(first[name].mesh, r.mesh);
            Assert.DoesNotContain(r.gameObject, firstObjects);
        }
        Assert.Same(firstBall, rt.FindWithTag(BallModel.Tag)!.GetComponent<MeshRenderer>()!.material!.mainTexture);

        // Each player wears materials of its own, new on every load, that the kit behaviours may change freely.
        var kits = KitMaterials(rt);
        Assert.Equal(kits.Count, kits.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.DoesNotContain(kits, m => firstKits.Contains(m));
    }

    [Fact]
    public void Another_match_dresses_its_crowd_in_its_own_colours_and_keeps_the_stands()
    {
        var rt = Match(null, 4, 9);
        var first = Scenery(rt);
        var firstColours = first["CrowdSection StandLeft 1"].mesh!.colors.ToHashSet();

        Match(rt, 12, 20);
        var other = Scenery(rt);

        foreach (var (name, r) in other)
            if (name.StartsWith("CrowdSection")) Assert.NotSame(first[name].mesh, r.mesh);
            else Assert.Same(first[name].mesh, r.mesh);
        Assert.NotEqual(firstColours, other["CrowdSection StandLeft 1"].mesh!.colors.ToHashSet());

        // Back to the first match: its crowd is made again, seat for seat as before.
        Match(rt, 4, 9);
        var again = Scenery(rt)["CrowdSection StandLeft 1"].mesh!;
        Assert.Equal(first["CrowdSection StandLeft 1"].mesh!.vertices, again.vertices);
        Assert.Equal(first["CrowdSection StandLeft 1"].mesh!.colors, again.colors);
    }
}
