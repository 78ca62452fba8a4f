using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The "No" of a question on screen: while its object is up, the back key (Escape, the gamepad's B) answers
/// <see cref="no"/> and nothing under the question hears the key. The screen's back key asks
/// <see cref="AnswerNo"/> first.
/// </summary>
public class DialogAnswer : Behaviour
{
    /// <summary>Scene-authored: what No does (it closes the question).</summary>
    public Action? no;

    /// <summary>The frame this question last took the back key in.</summary>
    private int _answeredFrame = -1;

    /// <summary>
    /// Answers No on the question that is up (the one built last, should two be), once per back key: true when
    /// one was up, and then the back key is spent on it.
    /// </summary>
    public static bool AnswerNo(Runtime runtime)
    {
        if (SpentThisFrame(runtime)) return true;
        DialogAnswer? top = null;
        foreach (var d in runtime.Components<DialogAnswer>())
            if (d.isActiveAndEnabled && !d.IsDestroyed && (top == null || d.gameObject.Order > top.gameObject.Order)) top = d;
        if (top == null) return false;
        top._answeredFrame = runtime.Time.frameCount;
        top.no?.Invoke();
        return true;
    }

    /// <summary>Whether this frame's back key already answered a question.</summary>
    public static bool SpentThisFrame(Runtime runtime)
    {
        foreach (var d in runtime.Components<DialogAnswer>())
            if (d._answeredFrame == runtime.Time.frameCount) return true;
        return false;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) AnswerNo(runtime);
    }
}
