/*
 * Builds the main menu and wires its buttons to a single ButtonAction, nav, which is created
 * before them because their handlers call it. The language, reset and quit dialogs are built
 * together with the menu, each just before the button whose handler captures it and later
 * activates it. YesNo adds the answer buttons to a finished dialog and is shared with
 * LeaveQuestions. A dialog's DialogAnswer component holds the action that stands for No, so the
 * same closing step serves the button and that component.
 */
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "MainMenu": the game's title over the night stadium, Play (Enter), the music (U) and sound (X) switches,
/// the language (L, a choice of three in place), the settings (O), Share (S), More games (M) and Rate us (R); Reset
/// (Backspace) and Quit (Q) in the bottom corners, each behind a question. Over a question the back key means
/// No; on the bare menu it ends the game at once.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const string ResetDialogName = "ResetDialog";
    public const string LanguageDialogName = "LanguageDialog";
    public const string QuitButtonName = "Quit";
    /// <summary>
    /// Used for two buttons, No in the reset dialog and Close in the language dialog, so the name
    /// alone does not tell them apart.
    /// </summary>
    public const string CloseButtonName = "ButtonClick";
    public const string SettingsButtonName = "Settings";
    public const KeyCode SettingsKey = KeyCode.O;

    /// <summary>
    /// Indexed by language slot, in step with LanguageSlot.Names: a further language needs a
    /// further key here, or LanguageDialog runs past the end of the array.
    /// </summary>
    private static readonly KeyCode[] LanguageKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3];

    public static void Build(Runtime runtime)
    {
        MenuScreen.Backdrop(runtime);
        MenuScreen.Text(runtime, "Title", MenuTexts.GameTitle, new Rect(0.1f, 0.04f, 0.8f, 0.13f), 58, MenuScreen.Gold);
        MenuScreen.Text(runtime, "Line", MenuTexts.GameLine, new Rect(0.1f, 0.16f, 0.8f, 0.05f), 18, MenuScreen.Frame);
        var nav = new GameObject(runtime, "ButtonAction").AddComponent<ButtonAction>();

        MenuScreen.Card(runtime, new Rect(0.27f, 0.235f, 0.46f, 0.585f));
        MenuScreen.Button(runtime, "Play", MenuTexts.Play, new Rect(0.31f, 0.265f, 0.38f, 0.12f), KeyCode.Return, nav.Play, 36);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.31f, 0.385f, 0.38f, 0.035f));

        // The four switches: [0] music on, [1] music off, [2] sound on, [3] sound off; the navigation shows two.
        var musicAt = new Rect(0.31f, 0.44f, 0.185f, 0.08f);
        var soundAt = new Rect(0.505f, 0.44f, 0.185f, 0.08f);
        // The on and off faces of a switch share place, key, name and handler, so only one of each
        // pair should be showing at a time. The handler is not told which face was pressed. Keep
        // the order, as the entries are told apart by index.
        nav.btns =
        [
            Switch(runtime, "Music", MenuTexts.MusicOn, musicAt, KeyCode.U, nav.Music, on: true),
            Switch(runtime, "Music", MenuTexts.MusicOff, musicAt, KeyCode.U, nav.Music, on: false),
            Switch(runtime, "SFX", MenuTexts.SoundOn, soundAt, KeyCode.X, nav.SFX, on: true),
            Switch(runtime, "SFX", MenuTexts.SoundOff, soundAt, KeyCode.X, nav.SFX, on: false),
        ];
        MenuScreen.KeyHint(runtime, "U", new Rect(musicAt.x, 0.52f, musicAt.width, 0.035f));
        MenuScreen.KeyHint(runtime, "X", new Rect(soundAt.x, 0.52f, soundAt.width, 0.035f));

        var language = LanguageDialog(runtime, nav);
        MenuScreen.Button(runtime, "LanguageSelectBtnClicked", MenuTexts.Language, new Rect(0.31f, 0.57f, 0.185f, 0.08f), KeyCode.L, () =>
        {
            nav.ButtonClick();
            nav.LanguageSelectBtnClicked();
            language.SetActive(true);
        }, 22);
        MenuScreen.KeyHint(runtime, "L", new Rect(0.31f, 0.65f, 0.185f, 0.035f));
        MenuScreen.Button(runtime, SettingsButtonName, SettingsTexts.Title, new Rect(0.505f, 0.57f, 0.185f, 0.08f), SettingsKey, nav.Settings, 22);
        // The hint is the key's own enum name, "O", so changing SettingsKey changes the key and
        // its hint together.
        MenuScreen.KeyHint(runtime, SettingsKey.ToString(), new Rect(0.505f, 0.65f, 0.185f, 0.035f));

        (string Name, string[] Label, KeyCode Key, string Hint, Action Press)[] services =
        [
            (MainMenuServices.ShareName, MenuTexts.Share, KeyCode.S, "S", () =>
            {
                nav.Share();
                MainMenuServices.Share(runtime);
            }),
            (MainMenuServices.MoreGamesName, MenuTexts.MoreGames, KeyCode.M, "M", null!),
            ("RateUs", MenuTexts.RateUs, KeyCode.R, "R", nav.RateUs),
        ];
        // Three buttons at steps of 0.13: the last runs from 0.57 to 0.69, level with the right
        // edge of the switches above. A fourth would leave the card, which ends at 0.73.
        for (int i = 0; i < services.Length; i++)
        {
            var s = services[i];
            var at = new Rect(0.31f + i * 0.13f, 0.7f, 0.12f, 0.075f);
            var button = MenuScreen.Button(runtime, s.Name, s.Label, at, s.Key, s.Press, 18);
            // The partner component is made from the button's own game object, so this handler can
            // only be set once the button exists. That is why the table holds null for it; without
            // this step the button would have no action.
            if (s.Name == MainMenuServices.MoreGamesName)
            {
                var partner = MainMenuServices.Partner(button.gameObject);
                button.onClick = () =>
                {
                    nav.MoreGames();
                    partner.QuorraLiteBtnClicked();
                };
            }
            MenuScreen.KeyHint(runtime, s.Hint, new Rect(at.x, 0.775f, at.width, 0.035f));
        }

        var reset = ResetDialog(runtime, nav);
        MenuScreen.Button(runtime, "ResetButtonClicked", MenuTexts.Reset, new Rect(0.03f, 0.85f, 0.17f, 0.075f), KeyCode.Backspace, () =>
        {
            nav.ButtonClick();
            nav.ResetButtonClicked();
            reset.SetActive(true);
        }, 20, colour: MenuScreen.QuietButtonColour);
        MenuScreen.KeyHint(runtime, "Backspace", new Rect(0.03f, 0.925f, 0.17f, 0.035f));

        var quit = QuitDialog(runtime, nav);
        // Pressing Quit only opens the question; ending the game is left to the dialog's Yes.
        MenuScreen.Button(runtime, QuitButtonName, MenuTexts.Quit, new Rect(0.8f, 0.85f, 0.17f, 0.075f), KeyCode.Q, () =>
        {
            nav.ButtonClick();
            quit.SetActive(true);
        }, 20, colour: MenuScreen.QuietButtonColour);
        MenuScreen.KeyHint(runtime, "Q", new Rect(0.8f, 0.925f, 0.17f, 0.035f));
    }

    /// <summary>One of the four audio switches: named after its operation, dimmed while it shows "off".</summary>
    private static GameObject Switch(Runtime runtime, string name, string[] label, Rect at, KeyCode key, Action press, bool on) =>
        MenuScreen.Button(runtime, name, label, at, key, press, 20, colour: on ? MenuScreen.ButtonColour : MenuScreen.QuietButtonColour).gameObject;

    /// <summary>"QuitDialog": Yes ends the game, No closes the question.</summary>
    public static GameObject QuitDialog(Runtime runtime, ButtonAction nav)
    {
        var dialog = MenuScreen.Dialog(runtime, ButtonAction.QuitDialogName, MenuTexts.QuitQuestion, new Rect(0.33f, 0.32f, 0.34f, 0.3f));
        // Both answers are methods of nav, so closing this question is nav's work, while the reset
        // dialog closes itself through a local handler.
        YesNo(runtime, dialog, nav.YesQuit, "YesQuit", nav.NoQuit, "NoQuit");
        return dialog;
    }

    private static GameObject ResetDialog(Runtime runtime, ButtonAction nav)
    {
        var dialog = MenuScreen.Dialog(runtime, ResetDialogName, MenuTexts.ResetQuestion, new Rect(0.28f, 0.3f, 0.44f, 0.36f));
        // Drawn at order + 3, one below the answer buttons that YesNo puts at order + 4.
        MenuScreen.Text(runtime, "ResetLine", MenuTexts.ResetLine, new Rect(0.3f, 0.41f, 0.4f, 0.09f), 17, MenuScreen.Frame, dialog.transform,
            MenuScreen.DialogOrder + 3);
        // Yes goes straight to nav.ResetGame; No only clicks and hides the dialog, leaving it
        // ready to be opened again.
        YesNo(runtime, dialog, nav.ResetGame, "ResetGame", () =>
        {
            nav.ButtonClick();
            dialog.SetActive(false);
        }, CloseButtonName);
        return dialog;
    }

    /// <summary>Yes (Y) and No (N) across the bottom of a dialog.</summary>
    public static void YesNo(Runtime runtime, GameObject dialog, Action yes, string yesName, Action no, string noName,
        int order = MenuScreen.DialogOrder)
    {
        // The same action as the No button, so both ways of refusing behave alike.
        dialog.AddComponent<DialogAnswer>().no = no;
        // Takes the first child to be the dialog's panel and reads its rectangle to place the
        // buttons. Whatever builds the dialog must keep an object with a UIImage at index 0, or
        // this line fails.
        var box = dialog.transform.GetChild(0).gameObject.GetComponent<UIImage>()!.anchorRect;
        // For a panel at x 0.28, y 0.3, 0.44 wide and 0.36 high: y = 0.66 - 0.13 = 0.53 and w =
        // 0.158. No then spans about 0.332 to 0.49 and Yes 0.51 to 0.668, a gap of 0.02 around the
        // centre. The key hints end at 0.645, still inside the panel.
        float y = box.yMax - 0.13f, w = box.width * 0.36f;
        (string Name, string[] Label, float X, KeyCode Key, string Hint, Action Press, Color Colour)[] buttons =
        [
            (noName, MenuTexts.No, box.center.X - w - 0.01f, KeyCode.N, "N", no, MenuScreen.QuietButtonColour),
            (yesName, MenuTexts.Yes, box.center.X + 0.01f, KeyCode.Y, "Y", yes, MenuScreen.ButtonColour),
        ];
        foreach (var b in buttons)
        {
            // Parented to the dialog, so buttons and hints appear and vanish with it.
            MenuScreen.Button(runtime, b.Name, b.Label, new Rect(b.X, y, w, 0.08f), b.Key, b.Press, 24, dialog.transform, order + 4, b.Colour);
            MenuScreen.KeyHint(runtime, b.Hint, new Rect(b.X, y + 0.08f, w, 0.035f), dialog.transform, order + 4);
        }
    }

    /// <summary>The three languages by their own names (1, 2, 3): the choice switches the menu's texts at once.</summary>
    private static GameObject LanguageDialog(Runtime runtime, ButtonAction nav)
    {
        var box = new Rect(0.29f, 0.3f, 0.42f, 0.4f);
        var dialog = MenuScreen.Dialog(runtime, LanguageDialogName, MenuTexts.ChooseLanguage, box);
        for (int slot = 0; slot < LanguageSlot.Names.Count; slot++)
        {
            // A copy for the handler: a for loop has one variable for all its rounds, so capturing
            // slot itself would make each button choose LanguageSlot.Names.Count, a slot past the
            // last.
            int chosen = slot;
            // Steps of 0.13 from the panel's left edge: three buttons end at 0.69, within the
            // panel's 0.71.
            var at = new Rect(box.x + 0.02f + slot * 0.13f, 0.43f, 0.12f, 0.09f);
            MenuScreen.Button(runtime, LanguageSlot.Names[slot], MenuTexts.LanguageNames[slot], at, LanguageKeys[slot], () =>
            {
                nav.ButtonClick();
                dialog.SetActive(false);
                MenuLanguage.Choose(runtime, chosen);
            }, 22, dialog.transform, MenuScreen.DialogOrder + 4);
            // Slots count from 0 and the keys from 1, so slot 0 shows "1", matching LanguageKeys.
            MenuScreen.KeyHint(runtime, (slot + 1).ToString(), new Rect(at.x, 0.52f, at.width, 0.035f), dialog.transform, MenuScreen.DialogOrder + 4);
        }
        // Closes without choosing, leaving the language as it was. It is shared by the Close
        // button and DialogAnswer; YesNo is not used here because there is no Yes to offer.
        Action close = () =>
        {
            nav.ButtonClick();
            dialog.SetActive(false);
        };
        dialog.AddComponent<DialogAnswer>().no = close;
        MenuScreen.Button(runtime, CloseButtonName, MenuTexts.Close, new Rect(0.42f, 0.58f, 0.16f, 0.065f), KeyCode.C, close, 20,
            dialog.transform, MenuScreen.DialogOrder + 4, MenuScreen.QuietButtonColour);
        MenuScreen.KeyHint(runtime, "C", new Rect(0.42f, 0.645f, 0.16f, 0.035f), dialog.transform, MenuScreen.DialogOrder + 4);
        return dialog;
    }
}
