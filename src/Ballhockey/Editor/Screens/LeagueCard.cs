using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// One league of the list as a card: the managed team's kit, the league and its team, the season and the
/// cash; a warning mark instead for a file that cannot be read. The whole card opens the league; its red
/// button asks to delete it, its backups button lists the league's backups.
/// </summary>
internal sealed class LeagueCard : Button
{
    public const float CardHeight = 270f;

    private const float Picture = 140f;
    private const float Inset = 30f;
    private const float BackupsWidth = 380f;

    private readonly Row content;
    private readonly Column text;

    public LeagueCard(string name, LeagueRow league, Action open, Action delete, Action backups)
        : base(name)
    {
        Style = ButtonStyle.Secondary;
        Color = Palette.Panel;
        Label.Visible = false;
        Size = new(0, CardHeight);
        Clicked += open;
        content = Add(new Row(name + "Content") { Padding = Insets.Symmetric(Sizes.GapItem, Inset), Spacing = Sizes.GapItem });
        if (league.State == LeagueRowState.Damaged)
        {
            content.Add(new DrawNode("Warning", DrawWarning) { Size = new(Picture, 0) });
        }
        else
        {
            content.Add(new KitJersey("Kit") { Size = new(Picture, 0), Kit = league.State == LeagueRowState.Ready ? EditorKit.Kit(league.Kit) : Palette.TextMuted });
        }

        text = content.Add(new Column("Text") { Grow = 1, Spacing = 8 });
        text.Add(new Label("LeagueName", league.Label) { FontSize = 52, MinFontSize = Sizes.TextBody, Bold = true, Wrap = true, AutoHeight = true, Align = TextAlign.Left });
        text.Add(EditorKit.Caption("LeagueDetail", Detail(league)));

        // The backups button keeps to the left under the texts.
        var backupsRow = text.Add(new Row("BackupsRow") { Height = Sizes.MinimumTarget });
        var showBackups = backupsRow.Add(new Button(name.Replace("LeagueRow", "BackupsLeague", StringComparison.Ordinal), GameMultiLang.GetTraduction("BACKUPS"))
        {
            Style = ButtonStyle.Secondary,
            Color = Palette.PanelLight,
            Size = new(BackupsWidth, Sizes.MinimumTarget),
        });
        backupsRow.Add(new Node("BackupsSpace") { Grow = 1 });
        showBackups.Label.FontSize = Sizes.TextSmall;
        showBackups.Label.MinFontSize = Sizes.TextMinimum;
        showBackups.Clicked += backups;

        // The button keeps its size in the middle of the card's height.
        var side = content.Add(new Column("Side") { Size = new(Sizes.MinimumTarget, 0), AutoHeight = false, Padding = new Insets(0, (CardHeight - (2 * Inset) - Sizes.MinimumTarget) / 2f, 0, 0) });
        var remove = side.Add(new Button(name.Replace("LeagueRow", "DeleteLeague", StringComparison.Ordinal), "×") { Style = ButtonStyle.Destructive, Size = new(Sizes.MinimumTarget, Sizes.MinimumTarget) });
        remove.Label.FontSize = Sizes.TextHeading;
        remove.Clicked += delete;
    }

    /// <summary>As high as its texts need in a long language, and never lower than a card.</summary>
    protected override float HeightFor(float width)
    {
        var textWidth = width - Sizes.GapItem - Picture - Sizes.MinimumTarget - (3 * Sizes.GapItem);
        var needed = text.Children.OfType<Label>().Sum(l => (TextLayout.Lines(l.Text, textWidth, l.FontSize, l.Wrap, l.Bold).Count * l.FontSize * TextLayout.LineSpacing) + 4f + text.Spacing)
            + Sizes.MinimumTarget;
        return MathF.Max(CardHeight, needed + (2 * Inset));
    }

    protected override void Resized()
    {
        base.Resized();
        if (content is not null)
        {
            content.Size = Size;
        }
    }

    private static string Detail(LeagueRow league) => league.State switch
    {
        LeagueRowState.Damaged => GameMultiLang.GetTraduction("DAMAGED_LEAGUE"),
        LeagueRowState.ChooseTeam => Season(league) + "   " + GameMultiLang.GetTraduction("SELECT_TEAM"),
        _ => Season(league) + "   " + MoneyText.Exact(league.Cash),
    };

    private static string Season(LeagueRow league) => GameMultiLang.GetTraduction("SEASON_U") + " " + league.Season.ToString(CultureInfo.InvariantCulture);

    private static void DrawWarning(IPainter p, Rect box, float opacity)
    {
        var c = box.Center;
        var r = MathF.Min(box.Width, box.Height) / 2f;
        p.FillPolygon([new(c.X, c.Y - r), new(c.X + r, c.Y + (r * 0.8f)), new(c.X - r, c.Y + (r * 0.8f))], Palette.Accent.Faded(opacity));
        p.FillRoundedRect(new Rect(c.X - 8, c.Y - (r * 0.45f), 16, r * 0.75f), 8, Palette.TextDark.Faded(opacity));
        p.FillCircle(new(c.X, c.Y + (r * 0.52f)), 10, Palette.TextDark.Faded(opacity));
    }
}
