/*
 * Prepares the managed team's next match: it shows both kits, the attendance and the head-to-head,
 * and starts the match. MatchSetup holds the state and takes the decisions, while this screen is
 * its view: clicks go to MatchSetup, which answers through ShowKit, ShowDressPanel, PickedColor
 * and HideDressPanel. Build opens the setup and reads the statistics; LayOut then picks the
 * content by the setup's state and can run again for a new window shape. The kit colours live in a
 * dictionary here, so they outlast the buttons that show them.
 */
using System.Globalization;
using Ballhockey.Career;
using Ballhockey.Editor;
using Ballhockey.Editor.Screens;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The pre-match card: both kits large (click one to change its colour for this match in a sheet with the
/// picker), the attendance against the stadium's capacity, and the start of the match.
/// </summary>
public sealed class MatchSetupScreen : Platform.Screens.Screen, IMatchSetupView
{
    private const float KitSide = 340f;

    private readonly MatchSetup setup;
    /// <summary>
    /// Kit colours by side, "Home" or "Away". ShowKit fills it, and Side reads it by key, so both
    /// sides need a colour before the kits are laid out.
    /// </summary>
    private readonly Dictionary<string, Color> kits = [];
    /// <summary>
    /// The buttons of the latest layout by side; each layout overwrites the entries with its new
    /// buttons.
    /// </summary>
    private readonly Dictionary<string, KitButton> kitButtons = [];
    private EditorSheet? dressPanel;
    /// <summary>
    /// Created when a sheet is first shown and then reused for each later sheet.
    /// </summary>
    private RGBPicker? picker;

    // The fixture's statistics, read once: a resize lays the head-to-head out again without reading.
    private CareerBook? book;

    public MatchSetupScreen() => setup = new MatchSetup(this);

    public MatchSetup Setup => setup;

    public override string? BackTo => ScreenNames.PlayMenu;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        setup.Open();
        if (setup.State == MatchSetup.SetupState.Ready)
        {
            // Read only when Ready, the one state whose layout shows the head-to-head.
            book = CareerStore.Read(OpenLeague.Name, setup.league!);
        }

        // A finished season and a week without a fixture are normal outcomes with their own
        // message in LayOut; any other state is reported as a damaged league.
        if (setup.State is not (MatchSetup.SetupState.Ready or MatchSetup.SetupState.SeasonOver or MatchSetup.SetupState.NoFixture))
        {
            OpenLeague.ReportDamaged(this);
        }
    }

    /// <summary>A tall window: kits, attendance and the play button in one column. A wide one: the kits on the left, the stadium and the play button on the right.</summary>
    protected override void LayOut()
    {
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("SETUP_TITLE"), () => SessionHost.Navigator.Open(ScreenNames.PlayMenu), SeasonLayout.Cash(setup.league?.Cash));
        // In a narrow window both names stand for the page itself, so the order of the Add calls
        // below is the order on the screen: kits, attendance, head-to-head, spacer, button.
        var left = page;
        var right = page;
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            left = panes.Add(new Column("KitsPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
            right = panes.Add(new Column("StadiumPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
        }

        var play = new Button("PlayButton") { Size = new(0, 170) };
        play.Label.FontSize = Sizes.TextHeading;
        // The same handler serves a ready match and a finished season; setup.Play tells them
        // apart, and only the button's text is chosen here.
        play.Clicked += Play;
        switch (setup.State)
        {
            case MatchSetup.SetupState.Ready:
                BuildKits(left.Add(new Card("KitsCard")));
                BuildAttendance(right.Add(new Card("AttendanceCard")));
                // The last argument is the opponent: whichever side of the fixture is not the
                // managed team.
                Career.Screen.HeadToHeadSection.AddTo(Wide ? left : page, setup.league!, book, setup.league!.SelectedTeam ?? string.Empty, setup.homeTeam == setup.league!.SelectedTeam ? setup.awayTeam : setup.homeTeam);
                play.Text = GameMultiLang.GetTraduction("START_MATCH");
                break;
            case MatchSetup.SetupState.SeasonOver:
                left.Add(new Card("MessageCard")).Add(SeasonLayout.Message(GameMultiLang.GetTraduction("SEASON_END_U")));
                play.Text = GameMultiLang.GetTraduction("HOME_FINAL_TABLE");
                break;
            case MatchSetup.SetupState.NoFixture:
                left.Add(new Card("MessageCard")).Add(SeasonLayout.Message(GameMultiLang.GetTraduction("NO_MATCH_U")));
                play.Visible = false;
                break;
            default:
                play.Visible = false;
                break;
        }

        // Takes up the spare height, which pushes the play button to the bottom of its column.
        right.Add(new Node("Spacer") { Grow = 1 });
        right.Add(play);
    }

    /// <summary>The play button: the match in this match's kits (or the final standings once the season is over).</summary>
    public void Play() => setup.Play(SessionHost.Navigator.Open);

    public void ShowKit(string side, Color kit)
    {
        // Stored even when no button exists yet. Side starts each new button from this value, so a
        // colour picked for the match survives a new layout.
        kits[side] = kit;
        if (kitButtons.TryGetValue(side, out var button))
        {
            button.Kit = kit;
        }
    }

    /// <summary>The colour sheet over the screen: the side's name, the picker, cancel and confirm; Esc cancels it.</summary>
    public void ShowDressPanel(Color current)
    {
        // Closes a sheet that is still open, so there is one at a time and the shared picker is
        // free to go into the new one.
        HideDressPanel();
        picker ??= new RGBPicker("KitPicker");
        picker.SetColor(current.R, current.G, current.B);
        // Relies on setup.changeTeam being set before this call; a value other than "Home" is
        // named as the away team.
        var side = SeasonLayout.Caption("DressSideText", setup.changeTeam == "Home" ? setup.homeTeam : setup.awayTeam);
        side.FontSize = Sizes.TextBody;
        dressPanel = Root.Add(new EditorSheet(Root.Size, "Dress", GameMultiLang.GetTraduction("SETUP_KIT_SHEET"), GameMultiLang.GetTraduction("CONFIRM"), setup.ConfirmDress, HideDressPanel, side, picker) { Name = "DressPanel" });
        dressPanel.ConfirmButton.Name = "ConfirmDressButton";
    }

    /// <summary>
    /// Needs an earlier ShowDressPanel, which creates the picker. Hiding the sheet keeps the
    /// picker, so its colour can still be read afterwards.
    /// </summary>
    public Team.TeamColor PickedColor() => picker!.GetTeamColor();

    public void HideDressPanel()
    {
        // The picker is taken out before the sheet closes because it outlives the sheet and goes
        // into the next one. With no sheet open, all of this does nothing.
        picker?.Remove();
        dressPanel?.Close();
        dressPanel = null;
    }

    private void BuildKits(Card card)
    {
        var round = setup.league!.WeekToPlay.ToString(CultureInfo.InvariantCulture);
        card.Add(SeasonLayout.Caption("RoundText", GameMultiLang.GetTraduction("ROUND_U") + " " + round, TextAlign.Center));
        var faceoff = card.Add(new Row("Faceoff") { AutoHeight = true, Spacing = Sizes.GapInside });
        faceoff.Add(Side("Home", setup.homeTeam));
        faceoff.Add(SeasonLayout.Versus(GameMultiLang.GetTraduction("VS")));
        faceoff.Add(Side("Away", setup.awayTeam));
        var hint = card.Add(SeasonLayout.Caption("KitHintText", GameMultiLang.GetTraduction("SETUP_TAP_KIT"), TextAlign.Center));
        hint.Wrap = true;
        hint.AutoHeight = true;
    }

    private Column Side(string side, string team)
    {
        var button = new KitButton(side + "KitButton") { Size = new(0, KitSide), Kit = kits[side] };
        button.Clicked += () => setup.ShowChangeDress(side);
        kitButtons[side] = button;
        return SeasonLayout.KitAndName(side, button, team, team == setup.league!.SelectedTeam, GameMultiLang.GetTraduction(side == "Home" ? "HOME" : "AWAY"));
    }

    private void BuildAttendance(Card card)
    {
        // Needs the home team to be loaded, which holds only in the Ready state that leads here.
        var capacity = setup.teamHome!.stadiumCapacity;
        var top = card.Add(new Row("AttendanceTop") { Height = 60 });
        top.Add(SeasonLayout.Caption("AttendanceText", GameMultiLang.GetTraduction("SETUP_ATTENDANCE"))).Grow = 1;
        var count = top.Add(SeasonLayout.Caption("FansText", MatchSetup.fans.ToString(CultureInfo.InvariantCulture) + " / " + capacity.ToString(CultureInfo.InvariantCulture), TextAlign.Right));
        count.Grow = 1;
        count.Bold = true;
        count.FontSize = Sizes.TextBody;
        count.TextColor = Palette.Accent;
        // The cast avoids whole-number division: 4500 fans in 6000 places give 0.75, not 0. A
        // capacity of zero or less gives an empty share instead of a division by zero, and more
        // fans than places count as full.
        var share = capacity <= 0 ? 0f : Math.Clamp(MatchSetup.fans / (float)capacity, 0f, 1f);
        card.Add(new DrawNode("AttendanceBar", (p, box, opacity) => DrawBar(p, box, opacity, share)) { Size = new(0, 44) });
        card.Add(new Label("StadiumText", setup.stadiumText) { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Wrap = true, AutoHeight = true, Align = TextAlign.Left });
    }

    private static void DrawBar(IPainter p, Rect box, float opacity, float share)
    {
        var radius = box.Height / 2f;
        p.FillRoundedRect(box, radius, Palette.BackgroundLight.Faded(opacity));
        // The filled part is never narrower than the bar is high, so its rounded ends keep their
        // shape. In a bar 400 wide and 44 high, a share of 0.05 would be 20 wide and is drawn 44
        // wide; a share of 0 shows the same round stub.
        p.FillRoundedRect(box with { Width = MathF.Max(box.Height, box.Width * share) }, radius, Palette.Good.Faded(opacity));
    }
}
