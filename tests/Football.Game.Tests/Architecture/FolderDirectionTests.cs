namespace Football.Game.Tests.Architecture;

/// <summary>
/// Which folder of the game may read which, checked on the game's source files as the compiler binds them (see
/// <see cref="GameSources"/>). Each folder is one namespace: content/ is Football.Game.Content and those below it,
/// match/ is Football.Game.Match, and so on. A failure names each file and line that reads what it may not.
/// </summary>
public sealed class FolderDirectionTests
{
    private const string Game = "Football.Game";
    private const string Content = Game + ".Content", Scenes = Game + ".Scenes", Screens = Game + ".Screens";

    /// <summary>One direction: the namespaces it is about, and what they may not read.</summary>
    private sealed record Direction(string Name, Func<string, bool> From, Func<string, bool> MayNotRead);

    private static readonly Direction[] Directions =
    [
        new("content reads the engine alone",
            ns => GameSources.IsIn(ns, Content), to => !GameSources.IsIn(to, Content)),
        new("rules, players, AI and match read neither the scenes nor the screens",
            ns => ns is Game + ".Rules" or Game + ".Players" or Game + ".AI" or Game + ".Match", ReadsScenesOrScreens),
        new("services read neither the scenes nor the screens",
            ns => ns == Game + ".Services", ReadsScenesOrScreens),
        new("no folder but the scenes reads the scenes",
            ns => !GameSources.IsIn(ns, Scenes), to => GameSources.IsIn(to, Scenes)),
    ];

    private static bool ReadsScenesOrScreens(string to) => GameSources.IsIn(to, Scenes) || GameSources.IsIn(to, Screens);

    public static TheoryData<string> DirectionNames => [.. Directions.Select(d => d.Name)];

    private static IEnumerable<NamespaceUse> Breaking(string direction, IEnumerable<NamespaceUse> uses)
    {
        var d = Directions.Single(d => d.Name == direction);
        return uses.Where(u => d.From(u.From) && d.MayNotRead(u.To));
    }

    [Theory]
    [MemberData(nameof(DirectionNames))]
    public void The_game_keeps_to_the_direction(string direction)
    {
        var breaking = Breaking(direction, GameSources.Uses).ToList();
        Assert.True(breaking.Count == 0, $"{direction}; these read otherwise ({breaking.Count}):\n" + string.Join("\n", breaking));
    }

    [Fact]
    public void The_check_sees_every_game_file_and_what_they_read()
    {
        Assert.Equal(GameSources.GameFiles().Count, GameSources.FileCount);
        Assert.True(GameSources.FileCount > 100, $"only {GameSources.FileCount} game files found");
        // Reads every folder is known to make: the scene builders put the screens' pieces together, the match reads
        // the players' base, the players read the match's player.
        Assert.Contains(GameSources.Uses, u => u.From == Scenes && u.To == Screens);
        Assert.Contains(GameSources.Uses, u => u.From == Game + ".Match" && u.To == Game + ".Players");
        Assert.Contains(GameSources.Uses, u => u.File == "src/Football.Game/players/OwnerMotion.cs" && u.To == Game + ".Match");
    }

    /// <summary>
    /// The made-up match file reads a scene builder's constant through the enclosing namespace, a screen's name by
    /// nameof and the scene list by its full name: the direction catches all three, on their lines.
    /// </summary>
    [Fact]
    public void A_constant_a_nameof_and_a_full_name_are_caught_as_a_using_line_would_be()
    {
        var caught = Breaking("rules, players, AI and match read neither the scenes nor the screens", GameSources.CanaryUses).ToList();

        Assert.Equal([5, 6, 7], caught.Select(u => u.Line).Distinct().Order());
        Assert.Contains(caught, u => u.Line == 5 && u.To == Scenes && u.What == "MatchScene.Name");
        Assert.Contains(caught, u => u.Line == 6 && u.To == Screens && u.What == "MenuScreen");
        Assert.Contains(caught, u => u.Line == 7 && u.To == Scenes && u.What == "SceneCatalog.DefaultScene");
        Assert.All(caught, u => Assert.Equal((GameSources.CanaryPath, Game + ".Match"), (u.File, u.From)));
    }
}
