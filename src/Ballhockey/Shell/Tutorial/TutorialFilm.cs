using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Media;

namespace Ballhockey.Shell.Tutorial;

/// <summary>One card of the film: how long it runs, its title and caption keys, and its picture at a moment.</summary>
public sealed record FilmCard(float Seconds, string TitleKey, string Title, string CaptionKey, string Caption, Action<IPainter, Rect, float, float> Paint);

/// <summary>
/// The tutorial: a short film the game draws itself, a week in seven cards — the league home, a match,
/// the four mini-games with the hand showing each gesture, and the week's training and money.
/// </summary>
public static class TutorialFilm
{
    private const float Fade = 0.35f;

    public static readonly IReadOnlyList<FilmCard> Cards =
    [
        new(6f, "TUTORIAL_HOME_TITLE", "Your league", "TUTORIAL_HOME", "Every week starts at your league's home: the next match, the standings, the calendar, training and money.", SeasonCards.Home),
        new(7f, "TUTORIAL_MATCH_TITLE", "The match", "TUTORIAL_MATCH", "Matches are told live, minute by minute. At the decisive moments you take over in a mini-game.", SeasonCards.Match),
        new(6f, "FACEOFF", "Face-off", "FACEOFF_HINT", "Click the ball before it lands", GestureCards.Faceoff),
        new(6f, "SHOOTING", "Shooting", "SHOOT_HINT", "Drag the ball and release it over the goal", GestureCards.Shooting),
        new(6f, "PASSING", "Passing", "PASS_HINT", "Click when the arrow points at a team-mate", GestureCards.Passing),
        new(6f, "DRIBBLING", "Dribbling", "DRIBBLE_HINT", "Hold the mouse and steer to the finish line", GestureCards.Dribbling),
        new(8f, "TUTORIAL_WEEK_TITLE", "Training and money", "TUTORIAL_WEEK", "Three trainings a week make your team stronger. Keep an eye on the cash: salary, energy drink and sponsors.", SeasonCards.Week),
    ];

    /// <summary>The whole film's length in seconds.</summary>
    public static float Seconds { get; } = Cards.Sum(c => c.Seconds);

    /// <summary>The film as a clip for the video player.</summary>
    public static VideoClip Clip() => new(Seconds, Paint);

    /// <summary>The card showing at a moment of the film and how far into it the moment is.</summary>
    public static (int Index, float Local) CardAt(float seconds)
    {
        var start = 0f;
        for (var i = 0; i < Cards.Count; i++)
        {
            if (seconds < start + Cards[i].Seconds || i == Cards.Count - 1)
            {
                return (i, Math.Clamp(seconds - start, 0f, Cards[i].Seconds));
            }

            start += Cards[i].Seconds;
        }

        return (0, 0f);
    }

    // Each card fades in from the last and out into the next.
    private static void Paint(IPainter p, Rect box, float seconds, float opacity)
    {
        var (index, local) = CardAt(seconds);
        var card = Cards[index];
        var fade = Math.Min(Math.Clamp(local / Fade, 0f, 1f), index == Cards.Count - 1 ? 1f : Math.Clamp((card.Seconds - local) / Fade, 0f, 1f));
        p.PushClip(box);
        card.Paint(p, box, local, opacity * fade);
        p.PopClip();
    }
}
