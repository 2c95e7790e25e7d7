using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>What the season screens share: the header bar and the report of a damaged league.</summary>
internal static class SeasonScreenKit
{
    public const float HeaderHeight = 200f;

    /// <summary>Back on the left, the title beside it.</summary>
    public static Panel HeaderBar(Node root, string title, Action back)
    {
        var bar = root.Add(new Panel("HeaderBar") { Frame = new Rect(0, 0, root.Size.X, HeaderHeight), CornerRadius = 0, Color = Palette.Background.WithAlpha(0.85f), Shadow = true });
        ScreenKit.QuietButton(bar, "BackButton", "‹", new Rect(ScreenKit.Margin - 20f, 40f, 120f, 120f), back).Label.FontSize = 72;
        bar.Add(new Label("TitleLabel", title)
        {
            Frame = new Rect(200f, 30f, root.Size.X - 260f, 140f),
            FontSize = 96,
            MinFontSize = 40,
            Bold = true,
            Align = TextAlign.Left,
            TextColor = Palette.Text,
        });
        return bar;
    }

    /// <summary>The league file cannot be read: say so, keep the file, and go back when the player has read it.</summary>
    public static void ReportDamaged(Platform.Screens.Screen on, LeagueFileException error, Action back)
    {
        GameLog.Error("The league cannot be read on " + on.Name, error);
        var root = on.Root;
        root.Add(new MessageDialog(root.Size, GameMultiLang.GetTraduction("ERROR_TITLE"), GameMultiLang.GetTraduction("DAMAGED_LEAGUE"), GameMultiLang.GetTraduction("OK"), back));
    }
}
