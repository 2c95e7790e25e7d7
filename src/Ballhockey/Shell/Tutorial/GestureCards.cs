/*
 * Paints the four mini-game cards of the tutorial film, each a scripted gesture that ends in a
 * success. TutorialFilm hands a painter the seconds since its card began and an opacity that
 * already holds the card's fade; the picture is worked out from these, and nothing is remembered
 * between frames. Each painter takes its square from Field, places things in fractions of its
 * side, and calls Verdict last so that the result lies on top. The tap, press and release times
 * tie ball, hand and ring together, and must leave the verdict time to appear within the card's
 * six seconds.
 */
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Training;

namespace Ballhockey.Shell.Tutorial;

/// <summary>The four mini-games as the film shows them: the field, and a hand making the gesture that wins.</summary>
public static class GestureCards
{
    public static void Faceoff(IPainter p, Rect box, float t, float opacity)
    {
        var f = Field(p, box, opacity);
        // Field returns a square, so this one length scales heights as well as widths.
        var s = f.Width;
        var c = f.Center;
        p.StrokeCircle(c, s * 0.3f, s * 0.015f, Palette.Line.WithAlpha(0.7f * opacity));
        MiniGameArt.PlayerFromAbove(p, c + new Vector2(0, s * 0.28f), s * 0.15f, MiniGameKits.Practice.Own, new Vector2(0, -1), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, c - new Vector2(0, s * 0.28f), s * 0.15f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), -1, opacity);

        // The ball is dropped high and falls; the tap catches it on the way down and it goes to the own player.
        const float Tap = 2.6f;
        // A whole fall to the centre would take 3.6 s, and squaring the share makes the ball speed
        // up. At the tap the share is 2.6 / 3.6 = 0.72, squared 0.52, so the ball is caught about
        // 0.18 of the side above the centre.
        var fall = Math.Clamp(t / 3.6f, 0f, 1f);
        var ball = t < Tap
            ? new Vector2(c.X + (s * 0.05f * fall), c.Y - (s * 0.38f) + (s * 0.38f * fall * fall))
            : Vector2.Lerp(BallAt(Tap), c + new Vector2(0, s * 0.2f), FilmArt.Phase(t, Tap, Tap + 0.5f));
        MiniGameArt.Ball(p, ball, s * 0.045f, opacity);
        // The hand aims at where the ball will be, not where it is; Phase reaches 1 just at the
        // tap, so finger and ball meet.
        var hand = Vector2.Lerp(new Vector2(f.Right - (s * 0.1f), f.Bottom), BallAt(Tap), FilmArt.Phase(t, 0.6f, Tap));
        FilmArt.Hand(p, t < Tap ? hand : BallAt(Tap), s * 0.3f, t >= Tap && t < Tap + 0.3f, FilmArt.Ring(t, Tap), opacity);
        Verdict(p, f, t, Tap + 0.7f, "WON_U", opacity);

        // Must stay the same curve as the fall above: it starts the ball's second leg and is the
        // hand's target, so a difference would show as a jump at the tap.
        Vector2 BallAt(float when)
        {
            var k = Math.Clamp(when / 3.6f, 0f, 1f);
            return new Vector2(c.X + (s * 0.05f * k), c.Y - (s * 0.38f) + (s * 0.38f * k * k));
        }
    }

    public static void Shooting(IPainter p, Rect box, float t, float opacity)
    {
        var f = Field(p, box, opacity);
        var s = f.Width;
        var goal = new Rect(f.X + (s * 0.22f), f.Y + (s * 0.06f), s * 0.56f, s * 0.24f);
        p.FillRect(goal, Palette.Ice.WithAlpha(0.22f * opacity));
        for (var i = 1; i < 7; i++)
        {
            var x = goal.X + (goal.Width * i / 7f);
            p.Line(new Vector2(x, goal.Y), new Vector2(x, goal.Bottom), s * 0.005f, Palette.Ice.WithAlpha(0.4f * opacity));
        }

        p.StrokeRoundedRect(goal, s * 0.02f, s * 0.022f, Palette.Line.Faded(opacity));
        // The keeper's middle swings between 0.4 and 0.6 of the field's width, while the shot goes
        // in at about 0.3.
        var keeperX = goal.Center.X + (s * 0.1f * MathF.Sin(t * 1.5f));
        p.FillEllipse(new Vector2(keeperX, goal.Bottom - (s * 0.03f)), new Vector2(s * 0.09f, s * 0.05f), Palette.Accent.Shade(-0.35f).Faded(opacity));

        // Press on the ball, drag to the top left corner, let go: the ball follows the line into the net.
        var spot = new Vector2(f.Center.X, f.Y + (s * 0.78f));
        var corner = new Vector2(goal.X + (goal.Width * 0.14f), goal.Y + (goal.Height * 0.3f));
        const float Press = 1.2f;
        const float Release = 2.8f;
        var drag = FilmArt.Phase(t, Press, Release);
        // Both branches give the spot at Press, so the finger does not jump when the drag begins.
        // After Release the phase stays at 1 and the hand rests on the corner.
        var finger = t < Press ? Vector2.Lerp(new Vector2(f.Right, f.Bottom), spot, FilmArt.Phase(t, 0.2f, Press)) : Vector2.Lerp(spot, corner, drag);
        if (t >= Press && t < Release + 0.2f)
        {
            p.Line(spot, finger, s * 0.014f, Palette.Accent.WithAlpha(0.6f * opacity));
        }

        // The ball waits through the whole drag and flies only from Release, reaching the corner
        // at 3.3 s, before the verdict starts at 3.6 s.
        var ball = t < Release ? spot : Vector2.Lerp(spot, corner, FilmArt.Phase(t, Release, Release + 0.5f));
        MiniGameArt.Ball(p, ball, s * 0.045f, opacity);
        FilmArt.Hand(p, finger, s * 0.3f, t >= Press && t < Release, FilmArt.Ring(t, Press), opacity);
        Verdict(p, f, t, Release + 0.8f, "GOAL_U", opacity);
    }

    public static void Passing(IPainter p, Rect box, float t, float opacity)
    {
        var f = Field(p, box, opacity);
        var s = f.Width;
        var passer = new Vector2(f.X + (s * 0.3f), f.Y + (s * 0.72f));
        var mate = new Vector2(f.X + (s * 0.72f), f.Y + (s * 0.26f));
        MiniGameArt.PlayerFromAbove(p, new Vector2(f.X + (s * 0.3f), f.Y + (s * 0.34f)), s * 0.12f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, mate, s * 0.13f, MiniGameKits.Practice.Own, Vector2.Normalize(passer - mate), -1, opacity);
        MiniGameArt.PlayerFromAbove(p, passer, s * 0.13f, MiniGameKits.Practice.Own, Vector2.Normalize(mate - passer), 1, opacity);

        // The arrow sweeps round the passer; the click comes as it points at the team-mate.
        const float Tap = 3f;
        var toMate = MathF.Atan2(mate.Y - passer.Y, mate.X - passer.X);
        // The arrow starts 3 x 1.3 = 3.9 radians away from the team-mate and turns back at 1.3
        // radians a second, so the gap is zero exactly at the tap. A new rate or tap time changes
        // only where the sweep starts.
        var angle = t < Tap ? toMate + ((Tap - t) * 1.3f) : toMate;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The direction turned by a quarter circle, which spreads the two back corners of the
        // arrowhead.
        var side = new Vector2(-dir.Y, dir.X);
        var from = passer + (dir * s * 0.1f);
        var tip = passer + (dir * s * 0.3f);
        p.Line(from, tip, s * 0.022f, Palette.Accent.Faded(opacity));
        p.FillPolygon([tip + (dir * s * 0.06f), tip + (side * s * 0.04f), tip - (side * s * 0.04f)], Palette.Accent.Faded(opacity));
        var ball = t < Tap ? passer + (dir * s * 0.09f) : Vector2.Lerp(passer, mate, FilmArt.Phase(t, Tap, Tap + 0.6f));
        MiniGameArt.Ball(p, ball, s * 0.04f, opacity);
        var rest = new Vector2(f.Center.X + (s * 0.15f), f.Y + (s * 0.62f));
        FilmArt.Hand(p, rest, s * 0.3f, t >= Tap && t < Tap + 0.3f, FilmArt.Ring(t, Tap), opacity);
        Verdict(p, f, t, Tap + 0.9f, "SUCCESS_U", opacity);
    }

    public static void Dribbling(IPainter p, Rect box, float t, float opacity)
    {
        var f = Field(p, box, opacity);
        var s = f.Width;
        var finish = f.Y + (s * 0.1f);
        for (var i = 0; i < 10; i++)
        {
            var cell = new Rect(f.X + (i * s / 10f), finish - (s * 0.03f), s / 10f, s * 0.03f);
            p.FillRect(cell, (i % 2 == 0 ? Palette.Ice : Palette.TextDark).Faded(opacity));
        }

        var left = new Vector2(f.X + (s * 0.3f), f.Y + (s * 0.45f));
        var right = new Vector2(f.X + (s * 0.7f), f.Y + (s * 0.3f));
        MiniGameArt.PlayerFromAbove(p, left + new Vector2(s * 0.04f * MathF.Sin(t * 2f), 0), s * 0.12f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), 1, opacity);
        MiniGameArt.PlayerFromAbove(p, right - new Vector2(s * 0.04f * MathF.Sin(t * 2f), 0), s * 0.12f, MiniGameKits.Practice.Opponent, new Vector2(0, 1), -1, opacity);

        // The finger holds down and steers: right of the first defender, left of the second, over the line.
        const float Press = 0.6f;
        const float Arrive = 4.2f;
        var k = FilmArt.Phase(t, Press, Arrive);
        // One and a half half-waves make the weave: a third of the way up x is 0.7 of the side, at
        // two thirds 0.5, at the end 0.3. Level with the left defender that is about 0.57, level
        // with the right one about 0.38, so moving a defender means checking this path again.
        var x = f.Center.X + (s * 0.2f * MathF.Sin(k * MathF.PI * 1.5f));
        var me = new Vector2(x, f.Y + (s * 0.85f) - (s * 0.68f * k));
        MiniGameArt.PlayerFromAbove(p, me, s * 0.13f, MiniGameKits.Practice.Own, new Vector2(0, -1), 1, opacity);
        // The ball runs 0.13 ahead: the player stops at 0.17 from the top, which puts the ball at
        // 0.04, past the finish strip at 0.07 to 0.10.
        MiniGameArt.Ball(p, me + new Vector2(s * 0.02f, -s * 0.13f), s * 0.035f, opacity);
        FilmArt.Hand(p, me + new Vector2(s * 0.12f, s * 0.08f), s * 0.28f, t >= Press && t < Arrive, FilmArt.Ring(t, Press), opacity);
        Verdict(p, f, t, Arrive + 0.3f, "SUCCESS_U", opacity);
    }

    private static Rect Field(IPainter p, Rect box, float opacity)
    {
        // The shorter side decides, so the field stays whole and centred in a box of any shape.
        var side = MathF.Min(box.Width, box.Height);
        var field = new Rect(box.Center.X - (side / 2f), box.Center.Y - (side / 2f), side, side);
        MiniGameArt.FloorFromAbove(p, field, opacity);
        return field;
    }

    // The result as the game shows it, fading in once the gesture has done its work.
    private static void Verdict(IPainter p, Rect f, float t, float at, string key, float opacity)
    {
        var shown = FilmArt.Phase(t, at, at + 0.3f);
        // Phase is 0 up to and including the start time, so nothing is drawn or translated before
        // then.
        if (shown <= 0f)
        {
            return;
        }

        var card = new Rect(f.X + (f.Width * 0.2f), f.Center.Y - (f.Width * 0.09f), f.Width * 0.6f, f.Width * 0.18f);
        p.FillRoundedRect(card.Offset(new Vector2(0, 8)), 28, Palette.Shadow.Faded(opacity * shown));
        p.FillRoundedRect(card, 28, Palette.Panel.Faded(opacity * shown));
        FilmArt.CentredText(p, GameMultiLang.GetTraduction(key), card.Center, card.Width - 40, f.Width * 0.09f, Palette.Good.Faded(opacity * shown));
    }
}
