using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Shell;

/// <summary>
/// The first screen: it carries the session, the language loader and the first-run logic, and leads
/// to the league list, the practice games and the options.
/// </summary>
public sealed class MainMenuScreen : Screen
{
    /// <summary>Set when another screen failed: the menu says so once it is open again (the log has the details).</summary>
    public static bool ErrorToReport { get; set; }

    public Panel? options { get; private set; }

    protected override void Build()
    {
        AddObject(new Utils { dontDestroy = true });
        AddObject(new StartScript(Engine.Prefs, Engine.System));
        AddObject(new GameMultiLang(Engine.Prefs, Engine.Resources));

        var root = Root;
        ScreenKit.Backdrop(root);
        ScreenKit.Emblem(root, 150, 420);
        ScreenKit.Title(root, "TitleLabel", GameInfo.Title, 600, 170).FontSize = 120;
        root.Add(new Label("SubtitleLabel") { Frame = new Rect(80, 770, root.Size.X - 160, 80), FontSize = 46, TextColor = Palette.TextMuted }).Translated("MAIN_SUBTITLE");

        var y = root.Size.Y * 0.5f;
        var play = ScreenKit.WideButton(root, "PlayButton", string.Empty, y, () => OnClick.LoadScene(ScreenNames.Leagues)).Translated("MAIN_PLAY");
        play.Interactable = SessionHost.Navigator.IsRegistered(ScreenNames.Leagues);
        var practice = ScreenKit.WideButton(root, "PracticeButton", string.Empty, y + 200, () => OnClick.LoadScene(ScreenNames.Training)).Translated("MAIN_PRACTICE");
        var optionsButton = ScreenKit.WideButton(root, "OptionsButton", string.Empty, y + 400, Options).Translated("MAIN_LANGUAGE");
        optionsButton.Color = Palette.PanelLight;
        optionsButton.Label.TextColor = Palette.Text;
        var quit = ScreenKit.WideButton(root, "QuitButton", string.Empty, y + 600, OnClick.Exit).Translated("MAIN_QUIT");
        quit.Color = Palette.Bad;
        quit.Label.TextColor = Palette.Text;

        options = BuildOptions(root);
        if (ErrorToReport)
        {
            ErrorToReport = false;
            root.Add(new MessageDialog(root.Size, GameMultiLang.GetTraduction("ERROR_TITLE"), GameMultiLang.GetTraduction("ERROR_BODY"), GameMultiLang.GetTraduction("OK")));
        }
    }

    /// <summary>Shows the options panel, or hides it when it is shown.</summary>
    public void Options()
    {
        if (options is not null)
        {
            options.Visible = !options.Visible;
        }
    }

    /// <summary>Esc closes the options panel; the menu itself leads nowhere back.</summary>
    public override bool CloseTopmost()
    {
        if (options is not { Visible: true })
        {
            return false;
        }

        options.Visible = false;
        return true;
    }

    private Panel BuildOptions(Node root)
    {
        var panel = root.Add(new Panel("OptionsPanel") { Visible = false, Shadow = true, Outline = Palette.Accent, BlocksInput = true });
        panel.Frame = new Rect(120, 560, root.Size.X - 240, 380);
        panel.Add(new Label("OptionsTitle") { Frame = new Rect(40, 30, panel.Size.X - 80, 90), Bold = true, FontSize = 56 }).Translated("MAIN_LANGUAGE");
        var dropdown = panel.Add(new Dropdown("LanguageDropdown") { Frame = new Rect(60, 160, panel.Size.X - 120, 120) });
        AddObject(new LangDropDown(dropdown, Engine.Prefs, () => OnClick.LoadScene(ScreenNames.MainMenu)));
        return panel;
    }
}
