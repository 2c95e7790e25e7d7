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
/// to the league list, the practice games and the options. A wide window shows the title and its art
/// beside the menu.
/// </summary>
public sealed class MainMenuScreen : Screen
{
    private const float ButtonWidth = 760f;
    private const float WideEmblem = 560f;

    /// <summary>Set when another screen failed: the menu says so once it is open again (the log has the details).</summary>
    public static bool ErrorToReport { get; set; }

    public OptionsSheet? options { get; private set; }

    public override bool HasWideLayout => true;

    /// <summary>Shows the options over the menu, or hides them when they are shown.</summary>
    public void Options() => options?.Visible = !options.Visible;

    protected override void Build()
    {
        AddObject(new Utils { dontDestroy = true });
        AddObject(new Music { dontDestroy = true });
        AddObject(new SFX { dontDestroy = true });
        AddObject(new StartScript(Engine.Prefs, Engine.System));
        AddObject(new GameMultiLang(Engine.Prefs, Engine.Resources));
    }

    protected override void LayOut()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        var page = root.Add(new Column("Page")
        {
            Frame = new Rect(0, 0, root.Size.X, root.Size.Y),
            AutoHeight = false,
            Padding = new Insets(Sizes.Margin, Sizes.GapSection, Sizes.Margin, Sizes.GapSection),
            Spacing = Sizes.GapItem,
        });
        if (Wide)
        {
            LayOutWide(page);
        }
        else
        {
            AddTitle(page, 400);

            // Above the free space, so the buttons keep their places whether the notice shows or not.
            StoreNotice.AddTo(page, root.Size.X - (2 * Sizes.Margin));
            page.Add(new Node("Space") { Grow = 1 });
            AddButtons(page);
        }

        // The sheet lives as long as the screen: a new layout puts the same one back on top.
        options ??= BuildOptions();
        if (ErrorToReport)
        {
            ErrorToReport = false;
            root.Add(new MessageDialog(root.Size, GameMultiLang.GetTraduction("ERROR_TITLE"), GameMultiLang.GetTraduction("ERROR_BODY"), GameMultiLang.GetTraduction("OK")));
        }
    }

    // The menu on the left and the title with its art on the right, both in the middle of the height, so the
    // options sheet at the right side covers the art and never the menu.
    private void LayOutWide(Column page)
    {
        var panes = page.Add(new Panes("Panes") { Grow = 1 });
        var menu = panes.Add(new Column("MenuPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
        menu.Add(new Node("Space") { Grow = 1 });
        StoreNotice.AddTo(menu, Sizes.PaneWidest);
        AddButtons(menu);
        menu.Add(new Node("SpaceBelow") { Grow = 1 });

        var art = panes.Add(new Column("ArtPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
        art.Add(new Node("ArtSpace") { Grow = 1 });
        AddTitle(art, WideEmblem);
        art.Add(new Node("ArtSpaceBelow") { Grow = 1 });
    }

    private static void AddTitle(Column column, float emblem)
    {
        column.Add(ScreenKit.Emblem(emblem));
        column.Add(new Label("TitleLabel", GameInfo.Title)
        {
            Size = new(0, 170),
            FontSize = Sizes.TextDisplay,
            MinFontSize = Sizes.TextHeading,
            Bold = true,
            TextColor = Palette.Text,
            OutlineColor = Palette.Shadow,
            OutlineWidth = 4,
        });
        column.Add(new Label("SubtitleLabel", GameMultiLang.GetTraduction("MAIN_SUBTITLE")) { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextSmall, Wrap = true, AutoHeight = true, TextColor = Palette.TextMuted });
    }

    private void AddButtons(Column column)
    {
        var buttons = column.Add(new Column("Buttons") { MaxWidth = ButtonWidth, Spacing = Sizes.GapItem });
        MenuButton(buttons, "PlayButton", "MAIN_PLAY", ButtonStyle.Primary, () => OnClick.LoadScene(ScreenNames.Leagues));
        MenuButton(buttons, "PracticeButton", "MAIN_PRACTICE", ButtonStyle.Primary, () => OnClick.LoadScene(ScreenNames.Training));
        MenuButton(buttons, "OptionsButton", "OPTIONS", ButtonStyle.Secondary, Options);
        MenuButton(buttons, "QuitButton", "MAIN_QUIT", ButtonStyle.Destructive, OnClick.Exit);
    }

    private static Button MenuButton(Column buttons, string name, string key, ButtonStyle style, Action clicked)
    {
        var button = buttons.Add(new Button(name, GameMultiLang.GetTraduction(key)) { Size = new(0, Sizes.ButtonHeight), Style = style });
        button.Clicked += clicked;
        return button;
    }

    private OptionsSheet BuildOptions()
    {
        var sheet = Root.Add(new OptionsSheet(Root.Size, rows => OptionsPanel.AddRows(rows, this)));
        AddObject(new LangDropDown(sheet.Language, Engine.Prefs, () => OnClick.LoadScene(ScreenNames.MainMenu)));
        return sheet;
    }
}
