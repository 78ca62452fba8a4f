using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "FinalCeleberation": the closing message of the cup (<see cref="FinalMessageScript"/>) over a celebration:
/// a golden trophy, the user's scorer cheering in the team's kit, falling confetti; Main menu (Enter) leads home.
/// The panel, texts and button are the menu screens' own.
/// </summary>
public static class FinalCeleberationScene
{
    public const string Name = SceneNames.FinalCelebration;
    public const string MessageName = "FinalMessage";
    public const string MainMenuName = "MainMenu";


    public static void Build(Runtime runtime)
    {
        var rs = runtime.RenderSettings;
        rs.Reset();
        rs.ambientLight = new Color(0.5f, 0.5f, 0.55f);
        rs.UpdateEnvironment();
        var camera = SimpleScreen.Camera(runtime, new Color(0.02f, 0.05f, 0.14f));
        camera.fieldOfView = 40f;
        camera.transform.position = new Vector3(-0.9f, 1.2f, -5.2f);
        camera.transform.LookAt(new Vector3(-0.9f, 1.0f, 0f));
        var sun = new GameObject(runtime, "Light");
        sun.transform.rotation = MathX.Euler(40f, 20f, 0f);
        var light = sun.AddComponent<Light>();
        (light.type, light.intensity) = (LightType.Directional, 1.1f);

        var root = new GameObject(runtime, "Celebration");
        var kit = TeamTable.At(TeamSelectionController.teamIndex).Home;
        var figures = new FigureBuilder(runtime);
        if (Lost(runtime.PlayerPrefs)) Leaving(runtime, root, figures, kit);
        else
        {
            // The scorer, in the user's home kit, cheering on the loop of his celebration.
            var scorer = figures.Build("Scorer", kit, FigureLook.ForIndex(3), 9, goalkeeper: false,
                new Vector3(-0.75f, 0, 0), 180f); // facing the camera
            ClipLibrary.AddTo(scorer.Root, ClipLibrary.CelebrationNames, ClipNames.HappyAfterRun2);
            scorer.Root.AddComponent<CheerLoop>().clip = ClipNames.HappyAfterRun2;
            CupScreens.Picture(root, "Trophy", TrophyPicture.Sprite, new Rect(0.07f, 0.2f, 0.2f, 0.56f), 2);
        }
        MenuScreen.Text(runtime, "Title", MenuTexts.InternationalCup, new Rect(0.1f, 0.035f, 0.8f, 0.11f), 42, MenuScreen.Gold, root.transform, 4);
        MenuScreen.Card(runtime, new Rect(0.57f, 0.28f, 0.4f, 0.3f), root.transform, 3, name: "MessagePanel");
        MenuScreen.Card(runtime, new Rect(0.57f, 0.28f, 0.4f, 0.012f), root.transform, 3, MenuScreen.Gold, "MessageBand");
        var message = CupScreens.Label(root, MessageName, "", new Rect(0.58f, 0.3f, 0.38f, 0.27f), 27, CupScreens.Ink, 4);
        message.wrap = true; // a stored message of any length stays inside its panel
        message.gameObject.AddComponent<FinalMessageScript>();

        if (!Lost(runtime.PlayerPrefs))
        {
            var confetti = root.AddComponent<Confetti>();
            for (int i = 0; i < Confetti.Pieces; i++)
                confetti.pieces.Add(CupScreens.Box(root, "Confetti " + i, new Rect(0, -1, 0.008f, 0.016f), Confetti.Colours[i % Confetti.Colours.Length], 10));
        }

        var action = root.AddComponent<ButtonAction>();
        MenuScreen.Button(runtime, MainMenuName, MenuTexts.MainMenu, new Rect(0.65f, 0.64f, 0.24f, 0.09f), KeyCode.Return, action.MainMenu, 28,
            root.transform, 20);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.65f, 0.73f, 0.24f, 0.04f), root.transform, 20);
    }

    public const string ReachedName = "Reached";

    /// <summary>The stored closing message is the lost cup's (either loss: a knockout, or out in the group).</summary>
    public static bool Lost(IPreferences prefs) => prefs.GetString(CupRecord.MessageKey).StartsWith("Sorry", StringComparison.Ordinal);

    /// <summary>A lost cup: the player walks off in the team's kit, and a line says the round the team reached.</summary>
    private static void Leaving(Runtime runtime, GameObject root, FigureBuilder figures, Kit kit)
    {
        var prefs = runtime.PlayerPrefs;
        var player = figures.Build("Leaving", kit, FigureLook.ForIndex(3), 9, goalkeeper: false, new Vector3(-0.75f, 0, -0.5f), 0f); // back to the camera
        ClipLibrary.AddTo(player.Root, ClipLibrary.OutfieldNames, ClipNames.Corriendo);
        var walk = player.Root.AddComponent<LeavingWalk>();
        (walk.walkClip, walk.standClip) = (ClipNames.Corriendo, ClipNames.Reposo);

        bool group = prefs.GetString(CupRecord.MessageKey) == CupResult.OutInGroupMessage;
        int fixture = Math.Clamp(prefs.GetInt(CupRecord.MatchNumberKey), 1, CupResult.Fixtures);
        string text = group
            ? GameTexts.Of("CupReachedGroup", LanguageSlot.Current(prefs))
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.Of("CupReached", LanguageSlot.Current(prefs)),
                LanguageSlot.Pick(MatchesScene.Stages[fixture - 1], LanguageSlot.Current(prefs)));
        if (LanguageSlot.Current(prefs) == LanguageSlot.Arabic) text = ArabicShaping.Shape(text, false, false) ?? text;
        CupScreens.Label(root, ReachedName, text, new Rect(0.04f, 0.8f, 0.5f, 0.08f), 24, CupScreens.Ink, 4);
    }
}
