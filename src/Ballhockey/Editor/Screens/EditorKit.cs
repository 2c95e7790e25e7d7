using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>The pieces the league and team screens share: the page, team rows, captions, confirmations.</summary>
internal static class EditorKit
{
    public const float TeamRowHeight = 140f;

    /// <summary>The big jersey of a team sheet.</summary>
    public const float KitSide = 260f;

    private const float StrengthHeaderHeight = 50f;
    private const float StrengthHeaderWidth = 300f;

    /// <summary>The kit colour as the screens draw it: opaque.</summary>
    public static Color Kit(Team.TeamColor color) => new(color.r, color.g, color.b, 1f);

    /// <summary>The whole screen as one column under the rink backdrop, its header bar at the top.</summary>
    public static Column Page(Platform.Screens.Screen screen, string title, Action back)
    {
        ScreenKit.Backdrop(screen.Root);
        var page = screen.Root.Add(new Column("Page") { Frame = new Rect(0, 0, screen.Root.Size.X, screen.Root.Size.Y), AutoHeight = false, Padding = Insets.All(Sizes.Margin) });
        page.Add(new HeaderBar("Header", title, back));
        return page;
    }

    /// <summary>A muted line of text as high as it needs, such as the league's name under the title.</summary>
    public static Label Caption(string name, string text, TextAlign align = TextAlign.Left) => new(name, text)
    {
        FontSize = Sizes.TextBody,
        MinFontSize = Sizes.TextSmall,
        Wrap = true,
        AutoHeight = true,
        Align = align,
        TextColor = Palette.TextMuted,
    };

    /// <summary>A button of the given kind that takes its share of a row.</summary>
    public static Button Action(string name, string text, ButtonStyle style, Action clicked)
    {
        var button = new Button(name, text) { Style = style, Grow = 1 };
        button.Clicked += clicked;
        return button;
    }

    /// <summary>A list of teams: kit swatch, name, an optional tag, strength.</summary>
    public static RowList TeamList(Action<int> clicked)
    {
        var list = new RowList("TeamList", row =>
        {
            row.Content.Add(new KitJersey("Kit") { Size = new(100, 0) });
            row.Content.Add(new Label("TeamName") { Grow = 1, FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, Align = TextAlign.Left, Ellipsis = true });
            var tag = row.Content.Add(new Label("RandomTag", GameMultiLang.GetTraduction("RANDOM_TAG")) { Size = new(170, 0), FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, TextColor = Palette.TextMuted });
            tag.Visible = false;
            row.Content.Add(new Label("Strength") { Size = new(110, 0), FontSize = Sizes.TextBody, Bold = true, Align = TextAlign.Right, TextColor = Palette.Accent });
        })
        { Grow = 1, RowHeight = TeamRowHeight };
        list.RowClicked += clicked;
        return list;
    }

    /// <summary>The line over a team list that says what its numbers are: the strength, right over that column.</summary>
    public static Row TeamListHeader()
    {
        var header = new Row("TeamListHeader") { Height = StrengthHeaderHeight, Padding = Insets.Symmetric(Sizes.GapItem, 0) };
        header.Add(new Node("HeaderSpace") { Grow = 1 });
        header.Add(new Label("StrengthHeader", GameMultiLang.GetTraduction("STRENGTH")) { Size = new(StrengthHeaderWidth, 0), FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Align = TextAlign.Right, TextColor = Palette.TextMuted });
        return header;
    }

    public static void ShowTeam(ListRow row, TeamRow team)
    {
        row.Name = "TeamRow" + row.Index.ToString(CultureInfo.InvariantCulture);
        row.Content.Find<KitJersey>("Kit")!.Kit = Kit(team.Kit);
        row.Content.Find<Label>("TeamName")!.Text = team.Name;
        row.Content.Find<Label>("RandomTag")!.Visible = team.Generated;
        row.Content.Find<Label>("Strength")!.Text = team.Strength.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A wide window's master and detail under the header: the team list's pane on the left, the chosen team's
    /// on the right, each at a readable width.
    /// </summary>
    public static (Column List, Column Detail) MasterDetail(Column page)
    {
        var panes = page.Add(new Panes("Panes") { Grow = 1 });
        var list = panes.Add(new Column("ListPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
        var detail = panes.Add(new Column("DetailPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapInside });
        return (list, detail);
    }

    /// <summary>The detail pane before a team is chosen: a blank jersey and what a click on the list does.</summary>
    public static void ChooseTeamHint(Column detail)
    {
        detail.Add(new Node("HintSpace") { Grow = 1 });
        detail.Add(new KitJersey("HintKit") { Size = new(KitSide, KitSide), MaxWidth = KitSide, Kit = Palette.PanelLight });
        detail.Add(Caption("ChooseTeamHint", GameMultiLang.GetTraduction("CHOOSE_TEAM_TO_EDIT"), TextAlign.Center));
        detail.Add(new Node("HintSpaceBelow") { Grow = 1 });
    }

    /// <summary>Asks before something is deleted for good; the dialog's buttons are named after what it deletes.</summary>
    public static ConfirmDialog AskToDelete(Platform.Screens.Screen screen, string prefix, string title, string question, Action confirmed, Action cancelled)
    {
        var dialog = new ConfirmDialog(screen.Root.Size, title, question, GameMultiLang.GetTraduction("DELETE"), GameMultiLang.GetTraduction("CANCEL"), confirmed, cancelled) { Destructive = true, Name = prefix + "Dialog" };
        dialog.ConfirmButton.Name = prefix + "Confirm";
        dialog.CancelButton.Name = prefix + "Cancel";
        return screen.Root.Add(dialog);
    }

    public static void Inform(Platform.Screens.Screen screen, string title, string text, Action? closed = null) =>
        screen.Root.Add(new MessageDialog(screen.Root.Size, title, text, GameMultiLang.GetTraduction("OK"), closed));

    /// <summary>The kit picker sized for a sheet: a smaller preview leaves the sliders room to move.</summary>
    public static RGBPicker KitPicker()
    {
        var picker = new RGBPicker("KitPicker");
        picker.color.Size = new(220, 220);
        return picker;
    }

    public static void Open(string screenName) => SessionHost.Navigator.Open(screenName);
}
