/*
 * Turns a figure from Update and draws a click button with its counter from OnGUI; the two methods
 * share only the turn speed, the styles and the optional references.
 */
using Football.Engine;

namespace Football.Game.Screens;

/// <summary>Turns the demo player slowly, draws the click button and plays the click when it is pressed.</summary>
public sealed class DemoBehaviour : Behaviour
{
    private readonly GUIStyle _button = new()
    {
        fontSize = 22,
        bold = true,
        backgroundColor = new Color(0.1f, 0.3f, 0.12f, 0.9f),
        textColor = Color.white,
    };

    private readonly GUIStyle _label = new() { fontSize = 16, alignment = TextAnchor.MiddleCenter, textColor = Color.white };

    /// <summary>
    /// With no figure, or no click sound below, that step is skipped; the count still rises.
    /// </summary>
    public Transform? figure { get; set; }
    public AudioSource? click { get; set; }
    /// <summary>Degrees per second the player turns.</summary>
    public float turnSpeed { get; set; } = 20f;
    public int clicks { get; private set; }

    protected override void Update()
    {
        figure?.Rotate(0f, turnSpeed * Time.deltaTime, 0f);
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }

    protected override void OnGUI()
    {
        // Centred and tied to the bottom edge: on an 800 by 600 screen it spans x 320 to 480 and y
        // 490 to 544, with the label starting at 550.
        var r = new Rect(Screen.width / 2f - 80f, Screen.height - 110f, 160f, 54f);
        if (GUI.Button(r, "Click", _button))
        {
            clicks++;
            click?.Play();
        }
        GUI.Label(new Rect(r.x - 40f, r.yMax + 6f, r.width + 80f, 24f), $"Clicks: {clicks}   Esc: quit", _label);
    }
}
