using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Shell;

/// <summary>
/// The first screen: it carries the session, the language loader and the first-run logic, and leads
/// to the league list, the practice games and the options.
/// </summary>
public sealed class MainMenuScreen : Screen
{
    private const float ButtonWidth = 760f;

    // The emblem and the subtitle make room for the options while they are shown; the title stays in view.
    private readonly List<Node> heading = [];

    /// <summary>Set when another screen failed: the menu says so once it is open again (the log has the details).</summary>
    public static bool ErrorToReport { get; set; }

    public Panel? options { get; private set; }

    protected override void Build()
    {
        AddObject(new Utils { dontDestroy = true });
        AddObject(new Music { dontDestroy = true });
        AddObject(new SFX { dontDestroy = true });
        AddObject(new StartScript(Engine.Prefs, Engine.System));
        AddObject(new GameMultiLang(Engine.Prefs, Engine.Resources));

        var root = Root;
        ScreenKit.Backdrop(root);
        var page = root.Add(new Column("Page")
        {
            Frame = new Rect(0, 0, root.Size.X, root.Size.Y),
            AutoHeight = false,
            Padding = new Insets(Sizes.Margin, Sizes.GapSection, Sizes.Margin, Sizes.GapSection),
            Spacing = Sizes.GapItem,
        });
        heading.Add(page.Add(ScreenKit.Emblem(400)));
        page.Add(new Label("TitleLabel", GameInfo.Title)
        {
            Size = new(0, 170),
            FontSize = Sizes.TextDisplay,
            MinFontSize = Sizes.TextHeading,
            Bold = true,
            TextColor = Palette.Text,
            OutlineColor = Palette.Shadow,
            OutlineWidth = 4,
        });
        heading.Add(page.Add(new Label("SubtitleLabel") { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextSmall, Wrap = true, AutoHeight = true, TextColor = Palette.TextMuted }).Translated("MAIN_SUBTITLE"));
        options = BuildOptions(page);

        // Above the free space, so the buttons keep their places whether the notice shows or not.
        StoreNotice.AddTo(page, root.Size.X - (2 * Sizes.Margin));
        page.Add(new Node("Space") { Grow = 1 });

        var buttons = page.Add(new Column("Buttons") { MaxWidth = ButtonWidth, Spacing = Sizes.GapItem });
        var play = Wide(buttons, "PlayButton", "MAIN_PLAY", ButtonStyle.Primary, () => OnClick.LoadScene(ScreenNames.Leagues));
        Wide(buttons, "PracticeButton", "MAIN_PRACTICE", ButtonStyle.Primary, () => OnClick.LoadScene(ScreenNames.Training));
        Wide(buttons, "OptionsButton", "OPTIONS", ButtonStyle.Secondary, Options);
        Wide(buttons, "QuitButton", "MAIN_QUIT", ButtonStyle.Destructive, OnClick.Exit);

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

            // The panel takes the emblem's place, so all of it and the language list below the title fit.
            foreach (var node in heading)
            {
                node.Visible = !options.Visible;
            }
        }
    }

    /// <summary>Esc closes the options panel; the menu itself leads nowhere back.</summary>
    public override bool OnBack()
    {
        if (options is not { Visible: true })
        {
            return false;
        }

        Options();
        return true;
    }

    private static Button Wide(Column buttons, string name, string key, ButtonStyle style, Action clicked)
    {
        var button = buttons.Add(new Button(name) { Size = new(0, Sizes.ButtonHeight), Style = style }).Translated(key);
        button.Clicked += clicked;
        return button;
    }

    private Card BuildOptions(Column page)
    {
        // No heading: the options button above says what this is, and the rows need the room.
        var panel = page.Add(new Card("OptionsPanel")
        {
            Visible = false,
            Padding = Insets.All(Sizes.GapInside),
            MaxWidth = ButtonWidth + (2 * Sizes.GapInside),
            Outline = Palette.Accent,
            BlocksInput = true,
        });
        var dropdown = panel.Add(new Dropdown("LanguageDropdown") { Size = new(0, Sizes.DenseButtonHeight), FontSize = Sizes.TextBody });
        AddObject(new LangDropDown(dropdown, Engine.Prefs, () => OnClick.LoadScene(ScreenNames.MainMenu)));
        OptionsPanel.AddRows(panel, this);
        return panel;
    }
}
