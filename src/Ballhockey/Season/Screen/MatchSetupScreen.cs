using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The pre-match card: both kits large (click one to change its colour for this match in a sheet with the
/// picker), the attendance against the stadium's capacity, and the start of the match.
/// </summary>
public sealed class MatchSetupScreen : Platform.Screens.Screen, IMatchSetupView
{
    private readonly MatchSetup setup;
    private readonly Dictionary<string, Color> kits = [];
    private readonly Dictionary<string, KitButton> kitButtons = [];
    private Panel? dressPanel;
    private KitPicker? picker;

    public MatchSetupScreen() => setup = new MatchSetup(this);

    public MatchSetup Setup => setup;

    public override string? BackTo => ScreenNames.PlayMenu;

    /// <summary>Esc closes the colour sheet first.</summary>
    public override bool CloseTopmost()
    {
        if (dressPanel is not { Visible: true })
        {
            return false;
        }

        HideDressPanel();
        return true;
    }

    protected override void Build()
    {
        setup.Open();
        var root = Root;
        ScreenKit.Backdrop(root);
        var cash = setup.league is { } league ? PlayMenu.IntToCash(league.Cash) : null;
        SeasonLayout.Header(root, GameMultiLang.GetTraduction("SETUP_TITLE"), cash, Back);
        var column = new SeasonLayout.Column(root, SeasonLayout.HeaderHeight + 40);
        var spare = root.Size.Y - 1920f;
        var cardFrame = column.Next(900 + spare);
        var play = ScreenKit.WideButton(root, "PlayButton", string.Empty, 0, Play, root.Size.X - (2 * ScreenKit.Margin));
        switch (setup.State)
        {
            case MatchSetup.SetupState.Ready:
                BuildKits(cardFrame);
                BuildAttendance(column.Next(330));
                play.Text = GameMultiLang.GetTraduction("START_MATCH");
                break;
            case MatchSetup.SetupState.SeasonOver:
                Message(cardFrame, GameMultiLang.GetTraduction("SEASON_END_U"));
                play.Text = GameMultiLang.GetTraduction("HOME_FINAL_TABLE");
                break;
            case MatchSetup.SetupState.NoFixture:
                Message(cardFrame, GameMultiLang.GetTraduction("NO_MATCH_U"));
                play.Visible = false;
                break;
            default:
                play.Visible = false;
                root.Add(new MessageDialog(root.Size, GameMultiLang.GetTraduction("ERROR_TITLE"), GameMultiLang.GetTraduction("DAMAGED_LEAGUE"), GameMultiLang.GetTraduction("OK")));
                break;
        }

        play.Frame = play.Frame with { Y = root.Size.Y - ScreenKit.Margin - 170, Height = 170 };
        play.Label.FontSize = 64;
        BuildDressPanel(root);
    }

    /// <summary>The play button: the match in this match's kits (or the final standings once the season is over).</summary>
    public void Play() => setup.Play(SessionHost.Navigator.Open);

    public void ShowKit(string side, Color kit)
    {
        kits[side] = kit;
        if (kitButtons.TryGetValue(side, out var button))
        {
            button.Kit = kit;
        }
    }

    public void ShowDressPanel(Color current)
    {
        picker!.SetColor(current.R, current.G, current.B);
        dressPanel!.Find<Label>("DressSideText")!.Text = setup.changeTeam == "Home" ? setup.homeTeam : setup.awayTeam;
        dressPanel.Visible = true;
        dressPanel.BringToFront();
    }

    public Team.TeamColor PickedColor() => picker!.GetTeamColor();

    public void HideDressPanel() => dressPanel!.Visible = false;

    private void Back()
    {
        if (setup.Leave())
        {
            SessionHost.Navigator.Open(ScreenNames.PlayMenu);
        }
    }

    private void BuildKits(Rect frame)
    {
        var card = ScreenKit.Card(Root, "KitsCard", frame);
        var round = setup.league!.WeekToPlay.ToString(CultureInfo.InvariantCulture);
        card.Add(SeasonLayout.Caption("RoundText", GameMultiLang.GetTraduction("ROUND_U") + " " + round, new Rect(40, 24, card.Size.X - 80, 70)));
        var kitSize = MathF.Min(400, card.Size.Y - 420);
        KitButton(card, "Home", setup.homeTeam, new Rect(20, 110, 440, card.Size.Y - 230), kitSize);
        KitButton(card, "Away", setup.awayTeam, new Rect(card.Size.X - 460, 110, 440, card.Size.Y - 230), kitSize);
        card.Add(new Label("VsText", GameMultiLang.GetTraduction("VS"))
        {
            Frame = new Rect(460, 110 + 60 + (kitSize / 2) - 50, card.Size.X - 920, 100),
            FontSize = 64,
            MinFontSize = 32,
            Bold = true,
            TextColor = Palette.TextMuted,
        });
        card.Add(SeasonLayout.Caption("KitHintText", GameMultiLang.GetTraduction("SETUP_TAP_KIT"), new Rect(40, card.Size.Y - 110, card.Size.X - 80, 80)));
    }

    private void KitButton(Node card, string side, string team, Rect frame, float kitSize)
    {
        card.Add(SeasonLayout.Caption(side + "SideText", GameMultiLang.GetTraduction(side == "Home" ? "HOME" : "AWAY"), new Rect(frame.X, frame.Y, frame.Width, 60)));
        var button = card.Add(new KitButton(side + "KitButton") { Frame = new Rect(frame.X + ((frame.Width - kitSize) / 2), frame.Y + 60, kitSize, kitSize), Kit = kits[side] });
        kitButtons[side] = button;
        button.Clicked += () => setup.ShowChangeDress(side);
        card.Add(new Label(side + "TeamText", team)
        {
            Frame = new Rect(frame.X, frame.Y + 60 + kitSize + 10, frame.Width, frame.Height - kitSize - 70),
            FontSize = 46,
            MinFontSize = 32,
            Wrap = true,
            Bold = true,
            VerticalAlign = 0f,
            TextColor = team == setup.league!.SelectedTeam ? Palette.Accent : Palette.Text,
        });
    }

    private void BuildAttendance(Rect frame)
    {
        var card = ScreenKit.Card(Root, "AttendanceCard", frame);
        var capacity = setup.teamHome!.stadiumCapacity;
        card.Add(SeasonLayout.Caption("AttendanceText", GameMultiLang.GetTraduction("SETUP_ATTENDANCE"), new Rect(40, 20, card.Size.X / 2, 60), TextAlign.Left));
        card.Add(new Label("FansText", MatchSetup.fans.ToString(CultureInfo.InvariantCulture) + " / " + capacity.ToString(CultureInfo.InvariantCulture))
        {
            Frame = new Rect(card.Size.X / 2, 20, (card.Size.X / 2) - 40, 60),
            FontSize = 46,
            MinFontSize = 32,
            Bold = true,
            Align = TextAlign.Right,
            TextColor = Palette.Accent,
        });
        var track = card.Add(new Panel("AttendanceBar") { Frame = new Rect(40, 100, card.Size.X - 80, 44), Color = Palette.BackgroundLight, CornerRadius = 22 });
        var share = capacity <= 0 ? 0f : Math.Clamp(MatchSetup.fans / (float)capacity, 0f, 1f);
        track.Add(new Panel("AttendanceFill") { Frame = new Rect(0, 0, MathF.Max(44, track.Size.X * share), 44), Color = Palette.Good, CornerRadius = 22 });
        card.Add(new Label("StadiumText", setup.stadiumText) { Frame = new Rect(40, 165, card.Size.X - 80, 140), FontSize = 40, MinFontSize = 32, Wrap = true, Align = TextAlign.Left, TextColor = Palette.Text });
    }

    private void Message(Rect frame, string text)
    {
        var card = ScreenKit.Card(Root, "MessageCard", frame with { Height = 400 });
        card.Add(new Label("MatchText", text) { Frame = new Rect(40, 40, card.Size.X - 80, card.Size.Y - 80), FontSize = 54, MinFontSize = 32, Wrap = true, Bold = true });
    }

    private void BuildDressPanel(Node root)
    {
        dressPanel = root.Add(new Panel("DressPanel") { Size = root.Size, Color = Palette.Overlay, CornerRadius = 0, BlocksInput = true, Visible = false });
        var sheet = dressPanel.Add(new Panel("DressSheet") { Frame = new Rect(0, root.Size.Y - 1000, root.Size.X, 1040), Color = Palette.Panel, Shadow = true });
        sheet.Add(new Label("DressTitle", GameMultiLang.GetTraduction("SETUP_KIT_SHEET")) { Frame = new Rect(60, 40, sheet.Size.X - 120, 90), FontSize = 64, MinFontSize = 34, Bold = true });
        sheet.Add(new Label("DressSideText", string.Empty) { Frame = new Rect(60, 130, sheet.Size.X - 120, 70), FontSize = 46, MinFontSize = 32, TextColor = Palette.TextMuted });
        picker = new KitPicker(sheet, new Rect(60, 220, sheet.Size.X - 120, 520));
        ScreenKit.QuietButton(sheet, "CancelDressButton", GameMultiLang.GetTraduction("CANCEL"), new Rect(60, 780, 450, 150), HideDressPanel);
        var confirm = sheet.Add(new Button("ConfirmDressButton", GameMultiLang.GetTraduction("CONFIRM")) { Frame = new Rect(sheet.Size.X - 510, 780, 450, 150) });
        confirm.Clicked += setup.ConfirmDress;
    }
}
