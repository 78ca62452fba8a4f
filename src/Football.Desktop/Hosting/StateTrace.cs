using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Desktop;

/// <summary>
/// With --trace, a line about the match a few times a second on standard output, for scripts that play
/// the real window by sending it keys: where the ball is, who owns it (by tag), where the player
/// nearest the ball (the one the stick steers) stands and, last, which restart is under way. On every
/// screen, also the scene entered and, whenever they change, the buttons a click would press with their
/// centres in window pixels, so that a script can click them as a player would.
/// </summary>
public sealed class StateTrace(TextWriter output, int everyFrames = 3)
{
    private int _frame;
    private string _scene = "";
    private string _buttons = "";

    public void AfterFrame(Runtime runtime)
    {
        if (_frame++ % everyFrames != 0) return;
        TraceScreen(runtime);
        var ball = runtime.FindWithTag(Player.BallTag)?.GetComponent<BallScript>();
        if (ball == null) return;
        var at = ball.transform.position;
        Player? mine = null;
        foreach (var p in runtime.Components<Player>())
            if (p.isActiveAndEnabled && (mine == null ||
                Vector3.Distance(p.transform.position, at) < Vector3.Distance(mine.transform.position, at))) mine = p;
        var me = mine?.transform.position ?? Vector3.Zero;
        var owner = ball.ownerPlayer;
        string ownerTag = owner == null ? "none" : owner == mine?.transform ? "mine" : owner.tag;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"trace: ready {(GameManager.SharedObject().IsGameReady ? 1 : 0)} ball {at.X:0.00} {at.Z:0.00} owner {ownerTag} me {me.X:0.00} {me.Z:0.00} restart {Restart(runtime)}"));
        output.Flush();
    }

    private void TraceScreen(Runtime runtime)
    {
        string scene = runtime.SceneManager.ActiveSceneName;
        if (scene != _scene)
        {
            (_scene, _buttons) = (scene, "");
            output.WriteLine($"trace: scene {scene}");
        }
        string buttons = Buttons(runtime);
        if (buttons == _buttons) return;
        _buttons = buttons;
        output.WriteLine($"trace: buttons{buttons}");
        output.Flush();
    }

    /// <summary>" name x y" for every button a click on its centre would press, top-left origin.</summary>
    public static string Buttons(Runtime runtime)
    {
        var line = new System.Text.StringBuilder();
        foreach (var click in runtime.Components<Football.Game.Screens.ClickAction>())
        {
            if (!click.isActiveAndEnabled || !click.Reachable()) continue;
            var centre = click.GetComponent<UIElement>()!.ScreenRect(runtime.Screen).center;
            line.Append(CultureInfo.InvariantCulture,
                $" {click.gameObject.name.Replace(' ', '_')} {centre.X:0} {centre.Y:0}");
        }
        return line.ToString();
    }

    /// <summary>
    /// The restart under way: "throw-in-user", "throw-in-computer", "corner-user", "corner-computer",
    /// "goal-kick", "goal" (from the ball entering a goal until the goal counts) or "none".
    /// </summary>
    public static string Restart(Runtime runtime)
    {
        var gm = GameManager.SharedObject();
        if (RestartFlags.First(gm) is { } restart) return restart.Name;
        foreach (var kick in runtime.Components<GolieKickBehaviour>())
            if (kick.isActiveAndEnabled) return "goal-kick";
        foreach (var goal in runtime.Components<GoalVolume>())
            if (goal.goalPending) return "goal";
        return "none";
    }
}
