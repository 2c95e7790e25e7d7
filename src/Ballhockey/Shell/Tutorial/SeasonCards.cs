/*
 * Paints three of the tutorial film's cards from plain shapes and text; TutorialFilm holds Home,
 * Match and Week as paint delegates and calls the one that is showing with the card's box, the
 * seconds since that card began and an opacity that already includes the fade between cards.
 * Nothing is remembered between calls: positions, scores and sums are worked out afresh from t, so
 * a moment can be painted in any order or more than once. Sizes are mostly fractions of the box
 * width, so a card scales with the film. Panel and Club draw the pieces that repeat.
 */
using System.Globalization;
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Drawing;
using Ballhockey.Training;
using Ballhockey.Training.Planner;

namespace Ballhockey.Shell.Tutorial;

/// <summary>The film's cards around the mini-games: the league home, a match's commentary, and the week's training and money.</summary>
public static class SeasonCards
{
    private static readonly Color HomeKit = Color.Hex("#D8313A");
    private static readonly Color AwayKit = Color.Hex("#2D6CDF");
    // The league home's tiles in its own order and rows, so the film shows the screen the player will see.
    private static readonly string[] Tiles = ["STANDINGS", "CALENDAR", "FINANCE", "TRAINING", "HISTORY", "EDIT_TEAMS"];
    /// <summary>
    /// Sets both the tile width and the wrapping in Home; six tiles at three per row make two rows.
    /// </summary>
    private const int TilesPerRow = 3;
    /// <summary>
    /// Points of Week's cash graph, oldest first. That graph's scale runs from 2400 to 4600, so a
    /// value outside this range would be drawn beyond the plot.
    /// </summary>
    private static readonly int[] Cash = [2640, 2900, 2750, 3300, 3900, 3600, 4400];

    /// <summary>
    /// The steps overlap on one clock: header from 0 s, match panel from 0.3 s, tiles from 1 s,
    /// hand from 2 s and the tap at 4.2 s. All of it must fit in the 6 seconds TutorialFilm gives
    /// this card.
    /// </summary>
    public static void Home(IPainter p, Rect box, float t, float opacity)
    {
        var w = box.Width;
        var header = new Rect(box.X, box.Y, w, w * 0.13f);
        Panel(p, header, Palette.PanelLight, opacity * FilmArt.Phase(t, 0f, 0.4f));
        FilmArt.LeftText(p, "Red Lions", new Vector2(header.X + 40, header.Center.Y), w * 0.55f, w * 0.06f, Palette.Text.Faded(opacity), bold: true);
        FilmArt.LeftText(p, "12.400 $", new Vector2(header.Right - (w * 0.3f), header.Center.Y), w * 0.27f, w * 0.05f, Palette.Accent.Faded(opacity), bold: true);

        // The panel starts 60 units low and rises into place by 0.9 s. The button and the tiles
        // take their positions from this moved rectangle, so they ride along; the first tile only
        // begins to show at 1 s, when the panel is at rest.
        var match = new Rect(box.X, header.Bottom + (w * 0.04f), w, w * 0.44f).Offset(new Vector2(0, 60 * (1 - FilmArt.Phase(t, 0.3f, 0.9f))));
        var shown = opacity * FilmArt.Phase(t, 0.3f, 0.9f);
        Panel(p, match, Palette.Panel, shown);
        FilmArt.CentredText(p, GameMultiLang.GetTraduction("NEXT_MATCH"), new Vector2(match.Center.X, match.Y + (w * 0.05f)), w * 0.8f, w * 0.04f, Palette.TextMuted.Faded(shown), bold: false);
        Club(p, new Vector2(match.X + (w * 0.22f), match.Y + (w * 0.16f)), w * 0.06f, HomeKit, "Red Lions", w, shown);
        Club(p, new Vector2(match.Right - (w * 0.22f), match.Y + (w * 0.16f)), w * 0.06f, AwayKit, "Blue Bears", w, shown);
        FilmArt.CentredText(p, GameMultiLang.GetTraduction("VS"), new Vector2(match.Center.X, match.Y + (w * 0.16f)), w * 0.15f, w * 0.06f, Palette.Text.Faded(shown));

        // One moment shared by the button's press, the end of the finger's travel and the ring, so
        // that they stay together when it is changed.
        const float Tap = 4.2f;
        var play = new Rect(match.X + (w * 0.2f), match.Bottom - (w * 0.12f), w * 0.6f, w * 0.085f);
        var pressed = t >= Tap && t < Tap + 0.3f;
        p.FillRoundedRect(play.Offset(new Vector2(0, 6)), 24, Palette.AccentDark.Shade(-0.4f).Faded(shown));
        // The pressed face sinks 4 of the 6 units down to the darker slab behind it, which leaves
        // a thin edge visible.
        p.FillRoundedRect(play.Offset(new Vector2(0, pressed ? 4 : 0)), 24, (pressed ? Palette.AccentDark : Palette.Accent).Faded(shown));
        FilmArt.CentredText(p, GameMultiLang.GetTraduction("HOME_PLAY_MATCH"), play.Center, play.Width - 40, w * 0.045f, Palette.TextDark.Faded(shown));

        var tileW = (w - ((TilesPerRow - 1) * w * 0.03f)) / TilesPerRow;
        var tileH = w * 0.13f;
        for (var i = 0; i < Tiles.Length; i++)
        {
            // Each tile starts a quarter second after the one before: the first at 1 s, the sixth
            // at 2.25 s.
            var at = 1f + (0.25f * i);
            // The remainder gives the column and the whole-number division the row: tile 4 lands
            // in column 1 of row 1, both counted from zero.
            var tile = new Rect(box.X + (i % TilesPerRow * (tileW + (w * 0.03f))), match.Bottom + (w * 0.04f) + (i / TilesPerRow * (tileH + (w * 0.03f))), tileW, tileH);
            var o = opacity * FilmArt.Phase(t, at, at + 0.4f);
            Panel(p, tile, Palette.Panel, o);
            p.FillCircle(new Vector2(tile.Center.X, tile.Y + (tileH * 0.36f)), tileH * 0.22f, Palette.Accent.WithAlpha(0.85f).Faded(o));
            FilmArt.CentredText(p, GameMultiLang.GetTraduction(Tiles[i]), new Vector2(tile.Center.X, tile.Bottom - (tileH * 0.2f)), tileW - 20, w * 0.035f, Palette.Text.Faded(o));
        }

        // Aims right of the button's centre, so the hand does not start its tap on top of the
        // middle of the label.
        var finger = Vector2.Lerp(new Vector2(box.Right - (w * 0.1f), box.Bottom), play.Center + new Vector2(w * 0.1f, 0), FilmArt.Phase(t, 2.4f, Tap));
        FilmArt.Hand(p, finger, w * 0.22f, pressed, FilmArt.Ring(t, Tap), opacity * FilmArt.Phase(t, 2f, 2.4f));
    }

    public static void Match(IPainter p, Rect box, float t, float opacity)
    {
        var w = box.Width;
        var board = new Rect(box.X, box.Y, w, w * 0.2f);
        Panel(p, board, Palette.PanelLight, opacity);
        // The banner's pop below starts from the same 5 seconds, written out again there; move
        // both together.
        var goal = t >= 5f;
        var minute = 10 + (int)(t * 0.8f);
        p.FillRoundedRect(new Rect(board.X + 30, board.Y + 30, 16, board.Height - 60), 8, HomeKit.Faded(opacity));
        p.FillRoundedRect(new Rect(board.Right - 46, board.Y + 30, 16, board.Height - 60), 8, AwayKit.Faded(opacity));
        FilmArt.CentredText(p, "Red Lions", new Vector2(board.X + (w * 0.22f), board.Center.Y), w * 0.3f, w * 0.05f, Palette.Text.Faded(opacity));
        FilmArt.CentredText(p, "Blue Bears", new Vector2(board.Right - (w * 0.22f), board.Center.Y), w * 0.3f, w * 0.05f, Palette.Text.Faded(opacity));
        FilmArt.CentredText(p, goal ? "1 : 0" : "0 : 0", new Vector2(board.Center.X, board.Center.Y - (w * 0.02f)), w * 0.2f, w * 0.08f, Palette.Accent.Faded(opacity));
        FilmArt.CentredText(p, PlayMatch.MinuteText(minute), new Vector2(board.Center.X, board.Bottom - (w * 0.035f)), w * 0.2f, w * 0.035f, Palette.TextMuted.Faded(opacity), bold: false);

        // Commentary lines come in one by one, the newest on top, as in the match's feed.
        var lines = Math.Clamp((int)(t / 1.2f) + 1, 1, 4);
        var rowH = w * 0.14f;
        for (var i = 0; i < lines; i++)
        {
            var line = lines - 1 - i;
            var y = board.Bottom + (w * 0.05f) + (i * (rowH + (w * 0.02f)));
            // Only the top row fades in, timed from its own arrival; older rows have finished
            // theirs and just move down a place.
            var o = opacity * (i == 0 ? FilmArt.Phase(t, line * 1.2f, (line * 1.2f) + 0.4f) : 1f);
            var row = new Rect(box.X, y, w, rowH);
            // The background alternates by row, while the bar below takes its colour from the
            // line, so a line keeps its kit colour as it moves down.
            Panel(p, row, i % 2 == 0 ? Palette.Panel : Palette.BackgroundLight, o);
            p.FillRoundedRect(new Rect(row.X + 20, row.Y + 20, 12, rowH - 40), 6, (line % 2 == 0 ? HomeKit : AwayKit).Faded(o));
            var at = PlayMatch.MinuteText(10 + (line * 2));
            FilmArt.LeftText(p, at, new Vector2(row.X + 50, row.Center.Y), w * 0.1f, w * 0.04f, Palette.TextMuted.Faded(o), bold: true);
            FilmArt.LeftText(p, GameMultiLang.GetTraduction("TUTORIAL_FEED_" + (line + 1).ToString(CultureInfo.InvariantCulture)), new Vector2(row.X + (w * 0.15f), row.Center.Y), w * 0.8f, w * 0.042f, Palette.Text.Faded(o));
        }

        if (goal)
        {
            var pop = FilmArt.Phase(t, 5f, 5.4f);
            var banner = new Rect(box.X + (w * 0.15f), box.Center.Y + (w * 0.05f), w * 0.7f, w * 0.16f);
            p.FillRoundedRect(banner.Offset(new Vector2(0, 10)), 30, Palette.Shadow.Faded(opacity * pop));
            p.FillRoundedRect(banner, 30, Palette.Accent.Faded(opacity * pop));
            // The lettering grows with the pop as well as fading in, while the banner keeps its
            // size.
            FilmArt.CentredText(p, GameMultiLang.GetTraduction("GOAL_BANNER"), banner.Center, banner.Width - 40, w * 0.1f * pop, Palette.TextDark.Faded(opacity * pop));
        }
    }

    public static void Week(IPainter p, Rect box, float t, float opacity)
    {
        var w = box.Width;
        // Read by the same index as the results below, so both arrays must keep the same order and
        // length.
        string[] games = ["Shooting", "Buly", "Passing"];
        string[] results = ["+2", "-1", "+1"];
        var cardW = (w - (w * 0.06f)) / 3f;
        var strength = 100;
        for (var i = 0; i < 3; i++)
        {
            var card = new Rect(box.X + (i * (cardW + (w * 0.03f))), box.Y, cardW, cardW * 1.35f);
            // The games are played at 0.8, 1.7 and 2.6 seconds; until then a badge shows what is
            // at stake in the accent colour.
            var played = t >= 0.8f + (i * 0.9f);
            Panel(p, card, Palette.Panel, opacity);
            SituationPictures.Draw(p, games[i], new Rect(card.X + 16, card.Y + 16, cardW - 32, cardW - 32), opacity, t);
            var good = results[i][0] == '+';
            var color = played ? (good ? Palette.Good : Palette.Bad) : Palette.Accent;
            var badge = new Rect(card.X + 16, card.Bottom - (cardW * 0.3f), cardW - 32, cardW * 0.24f);
            p.StrokeRoundedRect(badge, 20, 4, color.Faded(opacity));
            FilmArt.CentredText(p, played ? results[i] : "+" + (i == 1 ? "1" : "2"), badge.Center, badge.Width - 20, cardW * 0.16f, color.Faded(opacity));
            if (played)
            {
                // Summed again from 100 on each paint, so the figure reads 100, 102, 101 and
                // finally 102. The leading sign must be allowed, and the invariant culture keeps
                // the player's locale from changing how it is read.
                strength += int.Parse(results[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }
        }

        // Repeats the 1.35 height ratio of the cards above; if only one is changed, the text
        // overlaps them or drifts away.
        var strengthY = box.Y + (cardW * 1.35f) + (w * 0.07f);
        FilmArt.CentredText(p, TeamTraining.StrengthLabel + strength.ToString(CultureInfo.InvariantCulture), new Vector2(box.Center.X, strengthY), w * 0.9f, w * 0.07f, Palette.Text.Faded(opacity));

        // The cash graph draws itself on as the weeks go by.
        var graph = new Rect(box.X, strengthY + (w * 0.07f), w, box.Bottom - strengthY - (w * 0.07f));
        Panel(p, graph, Palette.Panel, opacity);
        FilmArt.LeftText(p, GameMultiLang.GetTraduction("CASH_HISTORY"), new Vector2(graph.X + 30, graph.Y + 40), w * 0.4f, w * 0.04f, Palette.TextMuted.Faded(opacity), bold: true);
        var plot = new Rect(graph.X + 40, graph.Y + 80, graph.Width - 80, graph.Height - 120);
        for (var g = 0; g <= 2; g++)
        {
            var gy = plot.Y + (plot.Height * g / 2f);
            p.Line(new Vector2(plot.X, gy), new Vector2(plot.Right, gy), 2, Palette.Ice.WithAlpha(0.12f * opacity));
        }

        // Counts segments rather than seconds, from 0 to 6 for seven points. At 2.5 two segments
        // are complete and the third is half drawn.
        var grown = FilmArt.Phase(t, 3.5f, 7f) * (Cash.Length - 1);
        // Screen y grows downwards, so the value is subtracted from the bottom: 2640 sits about
        // 11% of the way up and 4400 about 91%.
        Vector2 Point(int i) => new(plot.X + (plot.Width * i / (Cash.Length - 1)), plot.Bottom - (plot.Height * (Cash[i] - 2400) / 2200f));
        for (var i = 0; i < Cash.Length - 1 && i < grown; i++)
        {
            var end = Vector2.Lerp(Point(i), Point(i + 1), Math.Clamp(grown - i, 0f, 1f));
            p.Line(Point(i), end, 6, Palette.Accent.Faded(opacity));
        }

        // A dot appears when the line reaches its point, so the first is there before the line
        // starts; at 2.5 there are three.
        for (var i = 0; i <= grown && i < Cash.Length; i++)
        {
            p.FillCircle(Point(i), 10, Palette.Ice.Faded(opacity));
        }
    }

    private static void Panel(IPainter p, Rect r, Color color, float opacity)
    {
        // Drawn before the fill, which then covers it. The last argument is true only when the
        // panel's colour comes out fully opaque, so it is false during a fade.
        Underlay.DropShadow(p, r, 28, 8, Palette.Shadow.Faded(opacity), color.A * opacity >= 1f);
        p.FillRoundedRect(r, 28, color.Faded(opacity));
    }

    /// <summary>
    /// Here r sizes the badge alone; w is the card's width and scales the name and its distance
    /// below the circle.
    /// </summary>
    private static void Club(IPainter p, Vector2 c, float r, Color kit, string name, float w, float opacity)
    {
        p.FillCircle(c + new Vector2(0, 6), r, Palette.Shadow.Faded(opacity));
        p.FillCircle(c, r, kit.Faded(opacity));
        p.StrokeCircle(c, r, 6, kit.Shade(-0.35f).Faded(opacity));
        FilmArt.CentredText(p, name, c + new Vector2(0, r + (w * 0.04f)), w * 0.35f, w * 0.04f, Palette.Text.Faded(opacity));
    }
}
