using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// What the shoot-out shows: the scoreboard's penalties row (a mark per kick, five at a time, green scored,
/// red missed, grey still to come, and the tally), the prompt for the user's turn, the word after a kick, the
/// power bar and the aim (or the chosen side) on a small goal, and the shoot button's label.
/// </summary>
public class ShootoutBoard : Behaviour
{
    public static readonly Color Scored = new(0.2f, 0.85f, 0.3f), Missed = new(0.9f, 0.15f, 0.12f), ToCome = new(0.55f, 0.58f, 0.64f);

    public List<UIImage> userMarks = [], opponentMarks = [];
    public UIText? tally, prompt, outcome, buttonLabel, dialogResult;
    public UIImage? powerBar, aimDot;
    /// <summary>The power bar at full power, and the small goal the aim dot moves on (screen fractions).</summary>
    public Rect powerRect, goalRect;

    public void Show(PenaltyShootout s)
    {
        var t = s.Tally;
        int shown = userMarks.Count;
        int from = Math.Max(0, (Math.Max(t.UserKicks.Count, t.OpponentKicks.Count) - 1) / shown * shown);
        Marks(userMarks, t.UserKicks, from);
        Marks(opponentMarks, t.OpponentKicks, from);
        if (tally != null)
            tally.text = LanguageSlot.Digits(ReadingDirection.Pair(ReadingDirection.RightToLeft(PlayerPrefs),
                Scoreboard.Number(t.UserGoals), Scoreboard.Number(t.OpponentGoals)), PlayerPrefs);
        if (dialogResult != null) dialogResult.text = s.Now == PenaltyShootout.Step.Finished ? OnPenalties(PlayerPrefs, t.UserGoals, t.OpponentGoals) : "";

        bool usersTurn = s.Now == PenaltyShootout.Step.Aiming;
        if (prompt != null) prompt.text = usersTurn ? Say(s.UserKicking ? "ShootoutKickPrompt" : "ShootoutKeepPrompt") : "";
        if (buttonLabel != null) buttonLabel.text = Say(s.UserKicking ? "ShootoutShoot" : "ShootoutDive");
        if (outcome != null)
            outcome.text = s.Now == PenaltyShootout.Step.Showing && s.LastOutcome is { } o
                ? Say(o switch { KickOutcome.Goal => "ShootoutGoal", KickOutcome.Saved => "ShootoutSaved", _ => "ShootoutMissed" })
                : "";
        if (powerBar != null)
        {
            powerBar.gameObject.SetActive(s.UserKicking && s.Now <= PenaltyShootout.Step.Striking);
            powerBar.anchorRect = powerRect with { width = powerRect.width * s.Power };
        }
        if (aimDot != null)
        {
            // Kicking: the aim on the goal; keeping: the side the stick chooses (in the middle until it does).
            var at = s.UserKicking ? s.Aim : new Vector2(s.KeeperChoice == Dive.Stay ? 0 : (int)s.KeeperChoice * 0.7f, 0.3f);
            float x = goalRect.x + (at.X + 1f) / 2f * goalRect.width, y = goalRect.y + (1f - at.Y) * goalRect.height;
            aimDot.anchorRect = new Rect(x - 0.008f, y - 0.014f, 0.016f, 0.028f);
            aimDot.gameObject.SetActive(s.Now <= PenaltyShootout.Step.Flying);
        }
    }

    private static void Marks(List<UIImage> marks, IReadOnlyList<bool> kicks, int from)
    {
        for (int i = 0; i < marks.Count; i++)
            marks[i].color = from + i < kicks.Count ? (kicks[from + i] ? Scored : Missed) : ToCome;
    }

    /// <summary>"4-3 on penalties" in the current language, the user's side first (on the right when reading right to left).</summary>
    public static string OnPenalties(IPreferences prefs, int user, int opponent)
    {
        int slot = LanguageSlot.Current(prefs);
        var (left, right) = ReadingDirection.RightToLeft(slot) ? (opponent, user) : (user, opponent);
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.Of("OnPenalties", slot), left, right);
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, true) ?? text : text;
    }

    private string Say(string key) => Say(PlayerPrefs, key);

    private static string Say(IPreferences prefs, string key)
    {
        int slot = LanguageSlot.Current(prefs);
        string text = GameTexts.Of(key, slot);
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, true) ?? text : text;
    }
}
