using Football.Engine;

namespace Football.Game.Content.Clips;

/// <summary>
/// The clip sets of the match scene's models, compiled once per process (clips are read-only and
/// shared; each model keeps its own play state).
/// </summary>
public static class ClipLibrary
{
    private static readonly Lazy<Dictionary<string, AnimationClip>> All = new(() =>
    {
        var d = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var def in OutfieldClips.Defs.Concat(KeeperClips.Defs).Concat(CelebrationClips.Defs)) d[def.Name] = def.Compile();
        foreach (var row in CrowdClips.Table) d[row.Name] = CrowdClips.Compile(row);
        return d;
    });

    public static readonly IReadOnlyList<string> OutfieldNames = OutfieldClips.Defs.Select(d => d.Name).ToArray();

    /// <summary>The keeper's own clips plus the outfield clips it uses: standing, running and its goal kick.</summary>
    public static readonly IReadOnlyList<string> GoalkeeperNames =
        KeeperClips.Defs.Select(d => d.Name).Concat([ClipNames.Corriendo, ClipNames.Reposo, ClipNames.SaqueEsquina]).ToArray();

    public static readonly IReadOnlyList<string> CelebrationNames = CelebrationClips.Defs.Select(d => d.Name).ToArray();

    public static readonly IReadOnlyList<string> CrowdNames = CrowdClips.Table.Select(r => r.Name).ToArray();

    /// <summary>The clip of that name, or null for a name no model has.</summary>
    public static AnimationClip? Get(string name) => All.Value.GetValueOrDefault(name);

    /// <summary>
    /// Gives an object an animation component holding the named clips and starts
    /// <paramref name="play"/> on it (when given and present).
    /// </summary>
    public static Animation AddTo(GameObject model, IEnumerable<string> clipNames, string? play)
    {
        var anim = model.GetComponent<Animation>() ?? model.AddComponent<Animation>();
        anim.playAutomatically = false;
        foreach (var name in clipNames)
            if (Get(name) is { } clip) anim.AddClip(clip);
        if (play != null) anim.Play(play);
        return anim;
    }
}
