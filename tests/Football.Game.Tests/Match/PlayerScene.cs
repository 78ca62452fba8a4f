using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content;
using Football.Game.Content.Buttons;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Tests.AI.Outfield;
using Football.Game.Tests.Fixtures;

namespace Football.Game.Tests.Match;

/// <summary>
/// A small pitch for the user's side: the ball (a free body without gravity, so only kicks move it), the
/// "Left Joystick", the "Highlight" ring and "GUILangBtn" with the button pictures, then user-side players and
/// bare figures of other tags, each with an animation of empty clips of the outfield names. Objects are added in
/// the order the test calls for; <see cref="Settle"/> runs one frame with time frozen so that every behaviour has
/// started without moving. Frames are 1/64 s, exact in binary; the screen is 1280 x 720 (u = 1.125).
/// </summary>
internal sealed class PlayerScene
{
    public const float Frame = 1 / 64f;

    public readonly Runtime Rt;
    public BallScript Ball = null!;
    public Rigidbody Body = null!;
    public readonly TouchJoystick Stick;
    public readonly Transform Highlight;
    public readonly GUIButtonLanguage Lang;
    public AudioManager? Audio;

    public static GameManager Gm => GameManager.SharedObject();
    public float Now => Rt.Time.time;
    public ButtonLayout Layout => ButtonLayout.For(Rt.Screen.width, Rt.Screen.height);

    public PlayerScene(bool withAudio = false, MemoryPreferences? prefs = null)
    {
        OutfieldScene.ResetStatics();
        Rt = new Runtime(prefs) { RethrowErrors = true, GUI = { Painted = true } }; // the tests read the buttons drawn
        Gm.IsGameReady = true;
        if (withAudio)
        {
            Audio = AudioManagerPrefab.Create(Rt);
            Rt.Step(Frame);
        }
        Stick = new GameObject(Rt, Player.JoystickName).AddComponent<TouchJoystick>();
        Highlight = new GameObject(Rt, Player.HighlightName).transform;
        Lang = new GameObject(Rt, GUIButtonLanguage.ObjectName).AddComponent<GUIButtonLanguage>();
        Lang.Fill();
    }

    public RecordingAudioBackend Sound => (RecordingAudioBackend)Rt.Audio.Backend;
    public int KickSounds => Audio?.footballKicked?.clip is { } c ? Sound.Plays.Count(p => p.Clip == c.name) : 0;

    /// <summary>The ball at rest at (x, radius, z).</summary>
    public BallScript AddBall(float x = 0f, float z = 0f)
    {
        var go = new GameObject(Rt, "SoccerBall") { tag = Player.BallTag };
        go.transform.position = new Vector3(x, BallSettings.Radius, z);
        Body = go.AddComponent<Rigidbody>();
        Body.useGravity = false;
        Body.mass = BallSettings.Mass;
        go.AddComponent<SphereCollider>().radius = BallSettings.Radius;
        Ball = go.AddComponent<BallScript>();
        return Ball;
    }

    /// <summary>A user-side player of the role at (x, 0, z) facing <paramref name="yaw"/> degrees (90 faces +x).</summary>
    public Player Add(PlayerType type, float x, float z = 0f, float yaw = 90f, string? name = null)
    {
        var p = Figure(name ?? $"{type}{Rt.Objects.Count}", Player.PlayerTag, x, z, yaw).AddComponent<Player>();
        p.playerType = type;
        p.barTexture = PowerBarPicture.Picture;
        return p;
    }

    /// <summary>A figure of another tag (a computer player without its behaviour) that only stands.</summary>
    public Transform AddFigure(string tag, float x, float z = 0f, float yaw = -90f) =>
        Figure($"{tag}{Rt.Objects.Count}", tag, x, z, yaw).transform;

    public GameObject Figure(string name, string tag, float x, float z, float yaw) =>
        FixtureParts.Figure(Rt, name, tag, x, z, yaw);

    /// <summary>
    /// One frame with time frozen: every behaviour starts, nothing moves. Afterwards the ball's re-take locks
    /// lie in the past, clips are stopped and the log is empty.
    /// </summary>
    public void Settle() => FixtureParts.Settle(Rt, Ball, Frame);

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds) => FixtureParts.Run(Rt, seconds, Frame);

    /// <summary>One frame with the stick deflected (x right, y up).</summary>
    public void StepWithStick(float x, float y)
    {
        Rt.Input.AnalogStick = new Vector2(x, y);
        Rt.Step(Frame);
    }

    /// <summary>Hands the ball to <paramref name="holder"/> as a pick-up would.</summary>
    public void Give(Transform holder)
    {
        Ball.ownerPlayer = holder;
        Ball.lastOwnerTag = holder.tag;
        Ball.transform.position = holder.position + 0.5f * holder.forward + new Vector3(0f, BallSettings.Radius, 0f);
        Body.Stop();
    }

    /// <summary>A press and release of the pass key: the pass starts on the frame the key is let go.</summary>
    public void StartPass()
    {
        Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), true);
        Step();
        Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), false);
        Step();
    }

    /// <summary>Puts finger <paramref name="finger"/> on the middle of a GUI rectangle (or moves it there).</summary>
    public void Touch(int finger, Rect guiRect) => Touch(finger, guiRect.center);

    /// <summary>Puts a finger on a GUI point (y down).</summary>
    public void Touch(int finger, Vector2 gui) => Rt.Input.SetTouch(finger, new Vector2(gui.X, Rt.Screen.height - gui.Y));

    /// <summary>A click of a GUI rectangle with finger 0: down in one frame, up in the next.</summary>
    public void Click(Rect guiRect)
    {
        Touch(0, guiRect);
        Step();
        Rt.Input.ReleaseTouch(0);
        Step();
    }

    public static bool Playing(Component c, string clip) => c.GetComponent<Animation>()!.IsPlaying(clip);
    public static bool Playing(Transform t, string clip) => t.GetComponent<Animation>()!.IsPlaying(clip);

    /// <summary>The pictures the last GUI pass drew, less the joystick's own base and knob.</summary>
    public IEnumerable<DrawCommand> Pictures => Rt.GUI.Commands.Where(c => c.Kind == DrawKind.Picture
        && c.Texture != TouchJoystick.DefaultBackgroundTexture && c.Texture != TouchJoystick.DefaultKnobTexture);
    public IEnumerable<string> Texts => Rt.GUI.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    public bool Drawn(Rect rect) => Pictures.Any(c => c.Rect == rect);
}
