using System.Globalization;
using Ballhockey.Model;

namespace Ballhockey.Session;

/// <summary>
/// Whether a league read from its file can be shown. The reader takes any graph of the right records, so a
/// file edited by hand or broken on the disk may still hold what the game never writes: a team or a fixture
/// without its text, a sponsor without its words, a managed team missing from the list, a week without its
/// three trainings. The league's screens treat such a league as a damaged file: they say so and leave it alone.
/// </summary>
internal static class LeagueConsistency
{
    /// <summary>The first value the game could not have written, in words for the log; null when the league can be shown.</summary>
    public static string? Problem(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        if (league.Teams.Exists(t => t.Name is null))
        {
            return "a team has no name";
        }

        // A week past the last is the season's end (the league home leads to the final table); one before the first is no week.
        if (league.WeekToPlay < 1)
        {
            return "the week to play is " + Number(league.WeekToPlay);
        }

        if (league.calendar?.weeks.Exists(w => w.matches.Exists(m => m.HomeTeam is null || m.AwayTeam is null || m.Result is null)) == true)
        {
            return "a fixture lacks a team or its result";
        }

        return league.finance.sponsors.Exists(s => s.details is null) ? "a sponsor contract has no text" : null;
    }

    /// <summary>
    /// As <see cref="Problem"/>, for the screens that play the season with the managed team: it must be in the
    /// team list, and the week to play must hold its three trainings, played in order by a mini-game each.
    /// </summary>
    public static string? PlayProblem(League league)
    {
        if (Problem(league) is { } problem)
        {
            return problem;
        }

        if (ManagedTeam(league) is null)
        {
            return "the managed team [" + league.SelectedTeam + "] is not in the team list";
        }

        var weeks = league.calendar?.weeks ?? [];
        return league.WeekToPlay <= weeks.Count && TrainingsProblem(weeks[league.WeekToPlay - 1]) is { } trainings
            ? "week " + Number(league.WeekToPlay) + ": " + trainings
            : null;
    }

    /// <summary>The first team of the list with the managed team's name; null when there is none.</summary>
    public static Team? ManagedTeam(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        return league.SelectedTeam is { } name ? league.Teams.Find(t => t.Name == name) : null;
    }

    private static string? TrainingsProblem(Week week)
    {
        if (week.trainings.Count != Week.TrainingsPerWeek || week.trainingsBet.Count != Week.TrainingsPerWeek || week.trainingResults.Count != Week.TrainingsPerWeek)
        {
            return "the trainings are not three";
        }

        if (week.trainingsDone is < 0 or > Week.TrainingsPerWeek)
        {
            return Number(week.trainingsDone) + " trainings done";
        }

        return week.trainings.Exists(t => !ScreenNames.IsSituation(t)) ? "a training no mini-game plays" : null;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
