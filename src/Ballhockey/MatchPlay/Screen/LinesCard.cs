/*
 * Builds one block per team in the constructor: a heading with kit and name, then three rows with
 * a caption and the players' names. Team stores each row's panel, caption and on-floor label in
 * three arrays that share the same indices, and Show restyles them through those arrays. Names and
 * kit colours are read only while building, so a later call to Show moves the highlight but leaves
 * the names as they were.
 */
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>Each team's three lines with their players; the line on the floor stands out in the accent.</summary>
internal sealed class LinesCard : Card
{
    private const float TeamHeight = 70f;
    private const float LineHeight = 100f;
    private const float KitWidth = 70f;
    private const float CaptionWidth = 260f;
    private const int Lines = 3;

    /// <summary>
    /// The first index is the side, 0 for home and 1 for away; the second is the line number less
    /// one. Team must have filled both sides before Show runs.
    /// </summary>
    private readonly Panel[,] lines = new Panel[2, Lines];
    private readonly Label[,] captions = new Label[2, Lines];
    private readonly Label[,] onFloor = new Label[2, Lines];
    private readonly Column body;

    public LinesCard()
        : base("LinesObj", GameMultiLang.GetTraduction("LINES"))
    {
        // The lines change every minute or two: the card's content is kept as one picture meanwhile.
        body = Add(new Column("LinesBody") { KeepsPicture = true });
        Team(0, "Home", PlayMatch.homeTeam, PlayMatch.homeColor);
        Team(1, "Away", PlayMatch.awayTeam, PlayMatch.awayColor);
    }

    /// <summary>Marks the lines on the floor (1 to 3; anything else marks none).</summary>
    public void Show(int homeLine, int awayLine)
    {
        // All six rows are restyled on each call, so the previous highlight goes without being
        // remembered.
        for (var side = 0; side < 2; side++)
        {
            var playing = side == 0 ? homeLine : awayLine;
            for (var i = 0; i < Lines; i++)
            {
                // Lines count from 1 and i from 0: a homeLine of 2 matches at i = 1, while 0 or 4
                // matches no row.
                var on = i + 1 == playing;
                lines[side, i].Color = on ? Palette.PanelLight : Palette.BackgroundLight;
                lines[side, i].Outline = on ? Palette.Accent : Color.Transparent;
                captions[side, i].TextColor = on ? Palette.Accent : Palette.TextMuted;
                onFloor[side, i].Visible = on;
            }
        }
    }

    /// <summary>
    /// The side picks the array slots and homeAway only goes into node names, so the two have to
    /// agree at the call.
    /// </summary>
    private void Team(int side, string homeAway, Team? team, Color kit)
    {
        var head = body.Add(new Row("Lines" + homeAway + "Team") { Height = TeamHeight });
        head.Add(new KitJersey("Lines" + homeAway + "Kit") { Size = new(KitWidth, 0), Kit = kit });
        head.Add(new Label("Lines" + homeAway + "Name", team?.Name ?? string.Empty)
        {
            Grow = 1,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextBody,
            Ellipsis = true,
            Bold = true,
            Align = TextAlign.Left,
            TextColor = Palette.Text,
        });
        // With no team every entry is null, and the rows are still built, with empty names, so
        // Show finds all its slots filled.
        List<string>?[] players = [team?.FirstLine, team?.SecondLine, team?.ThirdLine];
        for (var i = 0; i < Lines; i++)
        {
            var row = body.Add(new Row("Lines" + homeAway + (i + 1)) { Height = LineHeight, CornerRadius = 20, Padding = Insets.Symmetric(Sizes.GapInside, 0) });
            var caption = row.Add(new Column("Lines" + homeAway + "Caption" + (i + 1)) { Size = new(CaptionWidth, 0), AutoHeight = false, Spacing = 0 });
            // The index is raised by one to form the keys "LINE_1" to "LINE_3".
            captions[side, i] = caption.Add(new Label("Lines" + homeAway + "Line" + (i + 1), GameMultiLang.GetTraduction("LINE_" + (i + 1)))
            {
                Grow = 1,
                FontSize = Sizes.TextSmall,
                MinFontSize = Sizes.TextMinimum,
                Bold = true,
                Align = TextAlign.Left,
            });
            // Starts hidden, as no line is marked until the first Show.
            onFloor[side, i] = caption.Add(new Label("Lines" + homeAway + "OnFloor" + (i + 1), GameMultiLang.GetTraduction("ON_FLOOR"))
            {
                Grow = 1,
                FontSize = Sizes.TextMinimum,
                MinFontSize = Sizes.TextMinimum,
                Align = TextAlign.Left,
                TextColor = Palette.Text,
                Visible = false,
            });
            row.Add(new Label("Lines" + homeAway + "Players" + (i + 1), string.Join(", ", players[i] ?? []))
            {
                Grow = 1,
                FontSize = Sizes.TextSmall,
                MinFontSize = Sizes.TextMinimum,
                Wrap = true,
                Align = TextAlign.Left,
                TextColor = Palette.Text,
            });
            // The row itself is kept as the panel whose colour and outline Show sets; no
            // background is given to it here.
            lines[side, i] = row;
        }
    }
}
