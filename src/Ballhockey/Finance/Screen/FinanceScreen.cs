using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Finance.Screen;

/// <summary>
/// The club's money page: the cash of the latest weeks as a graph, the players' salary on a slider with the
/// strength it buys, the energy drink, the two sponsor contracts and a help panel.
/// </summary>
public sealed class FinanceScreen : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.Finance;

    /// <summary>A salary held still this long while dragging is saved, as it is when the slider is let go.</summary>
    public const float RestSeconds = 0.5f;

    public const float GraphHeight = 450f;

    // The graph's widest in a wide window: room for every week of a long season.
    private const float WideGraphWidest = 2 * Sizes.PaneWidest;

    private float multiplier;
    private League? league;
    private float? salaryShown;
    /// <summary>
    /// The rounded salary of the latest slider change still to be saved; null means there is
    /// nothing to save.
    /// </summary>
    private int? pendingSalary;
    /// <summary>
    /// Seconds since the latest slider change; it has a meaning only while a salary is pending.
    /// </summary>
    private float sinceSalaryChange;

    private CashBadge? cashBadge;
    private MessageDialog? help;

    public override string? BackTo => ScreenNames.LeagueHome;

    /// <summary>The salary label follows the slider at once; the league keeps the rounded salary once the drag ends or rests.</summary>
    public void OnSalaryChange(float value)
    {
        var salary = FinanceHandler.SalaryOf(value);
        salaryShown = value;
        ShowSalary(salary);
        pendingSalary = salary;
        sinceSalaryChange = 0f;
    }

    /// <summary>Buys the energy drink for the week to play; a drink already in effect costs nothing more.</summary>
    public void BuyEnergyDrink()
    {
        if (OpenLeague.TryLoad(this) is not { } league)
        {
            return;
        }

        this.league = league;
        if (EnergyDrink.Buy(league, multiplier) && OpenLeague.TrySave(this, league))
        {
            GameLog.Write("energy drink bought for week " + league.WeekToPlay.ToString(CultureInfo.InvariantCulture));
        }

        ShowEnergyDrink(league);
        ShowCash(league.Cash);
    }

    /// <summary>Shows the help as a dialog (its OK button and Esc close it), or closes it when it is shown.</summary>
    public void Help()
    {
        if (help?.Parent is not null)
        {
            help.Close();
            return;
        }

        help = Root.Add(new MessageDialog(Root.Size, GameMultiLang.GetTraduction("HELP"), FinanceHandler.HelpText(), GameMultiLang.GetTraduction("OK")) { Name = "HelpObj" });

        // The boosts are a list of lines: they read best from the left.
        var text = help.Box.Find<Label>("DialogBody")!;
        text.Name = "HelpTxt";
        text.Align = TextAlign.Left;
    }

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        multiplier = Utils.multiplier;
        league = OpenLeague.TryLoad(this);
    }

    /// <summary>A tall window: the five sections in one column. A wide one: the cash graph large on the left, the salary, drink and sponsors on the right.</summary>
    protected override void LayOut()
    {
        ScreenKit.Backdrop(Root);
        var page = Root.Add(new Column("Page") { Frame = new Rect(0, 0, Root.Size.X, Root.Size.Y), AutoHeight = false, Padding = Insets.All(Sizes.Margin), Spacing = Sizes.GapItem });

        var right = new Row("HeaderRight") { Size = new(0, HeaderBar.BarHeight), Spacing = Sizes.GapInside };
        cashBadge = right.Add(new CashBadge(string.Empty));
        var helpButton = right.Add(new Button("HelpButton", "?") { Size = new(Sizes.MinimumTarget, HeaderBar.BarHeight), Style = ButtonStyle.Secondary });
        helpButton.Clicked += Help;
        page.Add(new HeaderBar("Header", GameMultiLang.GetTraduction("FINANCE"), SessionHost.Navigator.Back, right));
        if (league is null)
        {
            // Nothing of the club is shown (no cash, no help), so nothing can be changed and saved over the file.
            right.Visible = false;
            return;
        }

        ShowCash(league.Cash);
        var graphColumn = page;
        var sections = page;
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            graphColumn = panes.Add(new Column("GraphPane") { Grow = 2, MaxWidth = WideGraphWidest, AutoHeight = false, Spacing = Sizes.GapItem });
            sections = panes.Add(new Column("MoneyPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem });
        }

        BuildGraph(graphColumn, league);
        BuildSalary(sections, league);
        BuildEnergyDrink(sections, league);
        ShowSponsors(sections, league.finance.sponsors);
        if (Wide)
        {
            // The room below the money is the help's, which a phone keeps behind its "?".
            Section(sections, "HelpCard", "HELP").Add(new Label("HelpCardText", FinanceHandler.HelpText())
            {
                FontSize = Sizes.TextSmall,
                MinFontSize = Sizes.TextMinimum,
                Wrap = true,
                AutoHeight = true,
                Align = TextAlign.Left,
                TextColor = Palette.TextMuted,
            });
        }
    }

    protected override void Update(float dt)
    {
        if (pendingSalary is null)
        {
            return;
        }

        // Counts unscaled time instead of dt, so the wait is measured in the engine's unscaled
        // seconds.
        sinceSalaryChange += Engine.Time.UnscaledDeltaTime;
        if (sinceSalaryChange >= RestSeconds)
        {
            SaveSalary();
        }
    }

    protected override void Closing() => SaveSalary(closing: true);

    private void BuildGraph(Column page, League league)
    {
        var card = Section(page, "FinanceOverview", "CASH_HISTORY");
        var graph = card.Add(new CashGraphView("GraphContainer", league.CashHistory, CultureInfo.CurrentCulture) { Size = new(0, GraphHeight) });
        if (Wide)
        {
            // The whole height of the pane: the graph is what the wide page is for.
            card.Grow = 1;
            card.AutoHeight = false;
            graph.Grow = 1;
        }

        if (FinanceHandler.DrawGraph(league.CashHistory, 1, 1, CultureInfo.CurrentCulture).IsTooShort)
        {
            graph.Visible = false;
            card.Add(new Label("Dialogue", GameMultiLang.GetTraduction("CASH_GRAPH_EMPTY"))
            {
                Size = new(0, GraphHeight),
                FontSize = Sizes.TextBody,
                MinFontSize = Sizes.TextMinimum,
                Wrap = true,
                TextColor = Palette.TextMuted,
            });
        }
    }

    private void BuildSalary(Column page, League league)
    {
        var (low, high) = FinanceHandler.SalaryRange(multiplier);
        var card = Section(page, "SalaryCard", "SALARY");
        var row = card.Add(new Row("SalaryRow") { Height = Sizes.DenseButtonHeight });
        row.Add(new Label("PlayersSalaryTxt") { Size = new(230, 0), FontSize = Sizes.TextHeading, MinFontSize = Sizes.TextBody, Bold = true, Align = TextAlign.Left, TextColor = Palette.Text });
        var slider = row.Add(new Slider("PlayersSalarySlider") { Grow = 1, Min = low, Max = high, Value = salaryShown ?? league.finance.playersSalary });
        row.Add(new Label("SalaryBoostTxt") { Size = new(190, 0), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, Align = TextAlign.Right, TextColor = Palette.Accent });
        slider.Changed += OnSalaryChange;
        slider.Released += () => SaveSalary();
        ShowSalary(salaryShown is { } shown ? FinanceHandler.SalaryOf(shown) : league.finance.playersSalary);
    }

    private void BuildEnergyDrink(Column page, League league)
    {
        var card = Section(page, "EnergyCard", "ENERGY_DRINK");
        var buy = card.Add(new Row("BuyObj") { Height = Sizes.DenseButtonHeight });
        buy.Add(new Label("PriceTxt") { Grow = 1, FontSize = Sizes.TextHeading, MinFontSize = Sizes.TextBody, Bold = true, Align = TextAlign.Left, TextColor = Palette.Text });
        var button = buy.Add(new Button("BuyButton", GameMultiLang.GetTraduction("BUY")) { Size = new(320, 0) });
        button.Clicked += BuyEnergyDrink;
        var active = card.Add(new Row("ActiveEnergyObj") { Height = Sizes.DenseButtonHeight });
        active.Add(new DrawNode("ActiveTick", DrawTick) { Size = new(72, 0) });
        active.Add(new Label("ActiveEnergyTxt", GameMultiLang.GetTraduction("ENERGY_ACTIVE"))
        {
            Grow = 1,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Bold = true,
            Wrap = true,
            Align = TextAlign.Left,
            TextColor = Palette.Good,
        });
        ShowEnergyDrink(league);
    }

    private static void ShowSponsors(Column page, List<Sponsor> sponsors)
    {
        var row = Section(page, "SponsorsCard", "SPONSORS").Add(new Row("Sponsors") { AutoHeight = true, Spacing = Sizes.GapItem });
        for (var slot = 0; slot < sponsors.Count; slot++)
        {
            var number = (slot + 1).ToString(CultureInfo.InvariantCulture);
            var card = row.Add(new Column("Sponsor" + number) { Grow = 1, Spacing = 0, Color = Palette.BackgroundLight, CornerRadius = 24, Padding = Insets.Symmetric(Sizes.GapInside, Sizes.GapInside) });
            card.Add(new Label("Sponsor" + number + "Detail", sponsors[slot].details)
            {
                Size = new(0, 70),
                FontSize = Sizes.TextBody,
                MinFontSize = Sizes.TextMinimum,
                Bold = true,
                Align = TextAlign.Left,
                TextColor = Palette.Text,
            });
            card.Add(new Label("Sponsor" + number + "ContractLength", FinanceHandler.MatchesLeft(sponsors[slot]))
            {
                Size = new(0, 50),
                FontSize = Sizes.TextSmall,
                MinFontSize = Sizes.TextMinimum,
                Align = TextAlign.Left,
                TextColor = Palette.TextMuted,
            });
        }
    }


    // Five sections share a phone's height: their headings are set as labels, the figures stand out.
    private static Card Section(Column page, string name, string headingKey)
    {
        var card = page.Add(new Card(name, GameMultiLang.GetTraduction(headingKey)));
        card.Heading!.FontSize = Sizes.TextBody;
        return card;
    }

    // A green disc with a tick: the drink is in the team's bag for the coming match.
    private static void DrawTick(IPainter painter, Rect box, float opacity)
    {
        var r = MathF.Min(box.Width, box.Height) / 2f;
        var c = box.Center;
        painter.FillCircle(c, r, Palette.Good.Faded(opacity));
        var ink = Palette.TextDark.Faded(opacity);
        // Offsets are fractions of the radius with y pointing down: at r = 36 the tick runs from
        // (-16.2, 0) down to (-3.6, 12.6), then up to (18, -12.6).
        painter.Line(c + new System.Numerics.Vector2(-r * 0.45f, 0), c + new System.Numerics.Vector2(-r * 0.1f, r * 0.35f), 8, ink);
        painter.Line(c + new System.Numerics.Vector2(-r * 0.1f, r * 0.35f), c + new System.Numerics.Vector2(r * 0.5f, -r * 0.35f), 8, ink);
    }

    private void ShowSalary(int salary)
    {
        Root.Find<Label>("PlayersSalaryTxt")!.Text = FinanceHandler.SalaryText(salary);
        // At multiplier 1 a salary of 625 lies halfway between 250 and 1000, so the factor is 0.7
        // + 0.5 × 0.6 and the label reads ×1.00.
        Root.Find<Label>("SalaryBoostTxt")!.Text = FinanceHandler.BoostText(FinanceHandler.SalaryFactor(salary, multiplier));
    }

    private void ShowEnergyDrink(League league)
    {
        var active = EnergyDrink.IsActive(league);
        Root.Find<Label>("PriceTxt")!.Text = FinanceHandler.PriceText(multiplier);
        Root.Find("BuyObj")!.Visible = !active;
        Root.Find("ActiveEnergyObj")!.Visible = active;
    }

    // The header's right end is as wide as the cash and the help button.
    private void ShowCash(int cash)
    {
        cashBadge!.Text = MoneyText.Exact(cash);
        cashBadge.Parent!.Size = new(cashBadge.Size.X + Sizes.GapInside + Sizes.MinimumTarget, HeaderBar.BarHeight);
    }

    // One save for a drag: when it ends, rests, or the screen closes with a change still to keep. On the way out a
    // dialog over this screen would never be seen, so a refused save goes on to the game's catch-all, which says it.
    private void SaveSalary(bool closing = false)
    {
        if (pendingSalary is not { } salary)
        {
            return;
        }

        pendingSalary = null;
        if (OpenLeague.TryLoad(this) is not { } league || !FinanceHandler.SetSalary(league, salary))
        {
            return;
        }

        if (closing)
        {
            OpenLeague.Save(league);
        }
        else if (!OpenLeague.TrySave(this, league))
        {
            return;
        }

        GameLog.Write("salary saved " + salary.ToString(CultureInfo.InvariantCulture));
    }
}
