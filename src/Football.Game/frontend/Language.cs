using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>Keeps one instance alive: a second one that arrives while one is registered removes its scene object.</summary>
public class Language : Behaviour
{
    public static Language? lang;

    // Kept for screens that ask; nothing sets them (the stored keys tell the language).
    public static bool en;
    public static bool ar;
    public static bool fr;

    protected override void Awake()
    {
        if (lang != null && !lang.IsDestroyed && lang.runtime == runtime)
        {
            Destroy(gameObject);
            return;
        }
        lang = this;
    }

    protected override void OnDestroy()
    {
        if (lang == this) lang = null;
    }
}
