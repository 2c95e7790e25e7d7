using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Media;

namespace Ballhockey.Shell.Tutorial;

/// <summary>One card of the film: how long it runs, its title and caption keys, and its picture at a moment.</summary>
public sealed record FilmCard(float Seconds, string TitleKey, string CaptionKey, Action<IPainter, Rect, float, float> Paint);

/// <summary>
/// The tutorial: a short film the game draws itself, a week in seven cards — the league home, a match,
/// the four mini-games with the hand showing each gesture, and the week's training and money.
/// </summary>
public static class TutorialFilm
{
    private const float Fade = 0.35f;

    public static readonly IReadOnlyList<FilmCard> Cards =
    [
        new(6f, "TUTORIAL_HOME_TITLE", "TUTORIAL_HOME", SeasonCards.Home),
        new(7f, "TUTORIAL_MATCH_TITLE", "TUTORIAL_MATCH", SeasonCards.Match),
        new(6f, "FACEOFF", "FACEOFF_HINT", GestureCards.Faceoff),
        new(6f, "SHOOTING", "SHOOT_HINT", GestureCards.Shooting),
        new(6f, "PASSING", "PASS_HINT", GestureCards.Passing),
        new(6f, "DRIBBLING", "DRIBBLE_HINT", GestureCards.Dribbling),
        new(8f, "TUTORIAL_WEEK_TITLE", "TUTORIAL_WEEK", SeasonCards.Week),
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
