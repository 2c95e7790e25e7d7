using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Career.Screen;

/// <summary>
/// The roster editor's figures: each player of the team by name, with what he did this season and in his whole
/// career for the club; a goalie his saves and goals against. It scrolls in the room the screen leaves it.
/// </summary>
public static class RosterFiguresSection
{
    /// <summary>Adds the figures of <paramref name="team"/>'s players to <paramref name="column"/>, taking the height left.</summary>
    public static Node AddTo(Column column, Team team, CareerBook? book, int season)
    {
        ArgumentNullException.ThrowIfNull(column);
        ArgumentNullException.ThrowIfNull(team);
        var scroll = column.Add(new ScrolledColumn("RosterFigures") { Grow = 1 });
        var card = scroll.Content.Add(new Card("RosterFiguresCard"));
        if (book is null)
        {
            card.Add(SectionText.Caption("RosterFiguresNote", GameMultiLang.GetTraduction("STATS_NONE_YET")));
        }

        var thisSeason = book?.Season(season) ?? new Dictionary<PlayerKey, PlayerFigures>();
        var career = book?.Career() ?? [];
        var players = new[] { team.Goalie }.Concat(team.FirstLine).Concat(team.SecondLine).Concat(team.ThirdLine).Where(p => p.Length > 0).Distinct().ToList();
        for (var i = 0; i < players.Count; i++)
        {
            var key = new PlayerKey(team.Name, players[i]);
            var goalie = players[i] == team.Goalie;
            var name = card.Add(SectionText.Line("RosterPlayer" + Number(i), players[i], strong: goalie));
            name.Wrap = false;
            name.AutoHeight = false;
            name.Ellipsis = true;
            name.Size = new(0, 60);
            card.Add(SectionText.Caption("RosterFigures" + Number(i), FiguresText(thisSeason.GetValueOrDefault(key), career.GetValueOrDefault(key), goalie)));
        }

        return scroll;
    }

    /// <summary>"Season: 2 G, 4 PIM   Career: 7 G, 10 PIM"; for a goalie his saves and goals against.</summary>
    public static string FiguresText(PlayerFigures season, PlayerFigures career, bool goalie) =>
        GameMultiLang.GetTraduction("ROSTER_SEASON") + GameMultiLang.Colon + Figures(season, goalie) + "   " + GameMultiLang.GetTraduction("ROSTER_CAREER") + GameMultiLang.Colon + Figures(career, goalie);

    private static string Figures(PlayerFigures f, bool goalie) => goalie
        ? Number(f.Saves) + " " + GameMultiLang.GetTraduction("STATS_SAVES") + ", " + Number(f.GoalsAgainst) + " " + GameMultiLang.GetTraduction("STATS_AGAINST")
        : Number(f.Goals) + " " + GameMultiLang.GetTraduction("STATS_GOALS") + ", " + Number(f.PenaltyMinutes) + " " + GameMultiLang.GetTraduction("STATS_PIM") + ", " + Number(f.FaceOffsWon) + " " + GameMultiLang.GetTraduction("STATS_FACEOFFS");

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
