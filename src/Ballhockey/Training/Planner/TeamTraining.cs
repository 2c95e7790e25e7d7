using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Training.Planner;

/// <summary>
/// The weekly training planner: three trainings a week, played in order through the mini-games, each
/// adding its stake to the team's strength when won and taking it away when lost. It receives the
/// mini-game's outcome after its own screen has closed, so it keeps the league it loaded until then.
/// </summary>
public sealed class TeamTraining : ISituationResult
{
    public const string StrengthLabel = "Team strength: ";
    public const string DoneLabel = " training done (";

    public readonly League league;
    public readonly Team team;

    /// <summary>The week to play; null once the season's last week is played.</summary>
    public readonly Week? week;

    private ITrainingView? view;

    // Set while a mini-game started from here has not reported: a training is settled once.
    private bool awaitingReport;

    public TeamTraining(League league, string leagueName)
    {
        ArgumentNullException.ThrowIfNull(league);
        this.league = league;
        team = league.Teams.FirstOrDefault(t => t.Name == league.SelectedTeam)
            ?? throw new InvalidOperationException("The league " + leagueName + " has no managed team named " + league.SelectedTeam + ".");
        var weeks = league.calendar?.weeks;
        var index = league.WeekToPlay - 1;
        week = weeks is not null && index >= 0 && index < weeks.Count ? weeks[index] : null;
    }

    /// <summary>
    /// The planner of the open league, loaded from its file. No open league, or a file that is missing,
    /// unreadable or damaged (its managed team not in the list, say), gives a <see cref="LeagueFileException"/>.
    /// </summary>
    public static TeamTraining Load() => new(OpenLeague.LoadToPlay(), Utils.SelectedLeague!);

    /// <summary>The screen's widgets take the planner's output from now on.</summary>
    public void Attach(ITrainingView shownOn) => view = shownOn;

    /// <summary>The screen closed: nothing is drawn any more, but a report still settles the training.</summary>
    public void Detach() => view = null;

    /// <summary>Fills the strength line and the three training labels.</summary>
    public void Init()
    {
        if (view is null)
        {
            return;
        }

        view.ShowStrength(StrengthLabel + team.Strenght.ToString(CultureInfo.InvariantCulture), team.Strenght, WeekChange());
        if (week is null)
        {
            return;
        }

        for (var i = 0; i < Week.TrainingsPerWeek; i++)
        {
            view.ShowTraining(Card(i));
        }
    }

    /// <summary>The card of training i (0-based) as the week stands.</summary>
    public TrainingCard Card(int i)
    {
        var w = week ?? throw new InvalidOperationException("The season has no week left to train.");
        var name = w.trainings[i];
        var stake = w.trainingsBet[i];
        if (i + 1 > w.trainingsDone)
        {
            var state = i == w.trainingsDone ? TrainingCardState.Next : TrainingCardState.Waiting;
            return new TrainingCard(i + 1, name + " (" + stake.ToString(CultureInfo.InvariantCulture) + ")", name, stake, null, state);
        }

        var result = w.trainingResults[i];
        return new TrainingCard(i + 1, name + DoneLabel + result + ")", name, stake, result, TrainingCardState.Done);
    }

    /// <summary>Starts training <paramref name="number"/> (1 to 3) when it is its turn; otherwise shows the dialog.</summary>
    public void LoadTraining(int number)
    {
        if (week is null || number != week.trainingsDone + 1)
        {
            view?.ShowDialogue(true);
            return;
        }

        awaitingReport = true;
        Utils.HandOff(this, ScreenNames.ForSituation(week.trainings[number - 1]));
    }

    public void Result_Success() => Settle(won: true);

    public void Result_Fail() => Settle(won: false);

    public void Ok() => view?.ShowDialogue(false);

    /// <summary>The strength this week's played trainings added or took away.</summary>
    public int WeekChange()
    {
        if (week is null)
        {
            return 0;
        }

        var change = 0;
        for (var i = 0; i < Math.Min(week.trainingsDone, Week.TrainingsPerWeek); i++)
        {
            change += int.TryParse(week.trainingResults[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
        }

        return change;
    }

    private void Settle(bool won)
    {
        if (!awaitingReport || week is null)
        {
            GameLog.Write("training report ignored: no training of this planner is waiting for one");
            return;
        }

        awaitingReport = false;
        var done = week.trainingsDone;
        var stake = week.trainingsBet[done];
        team.Strenght += won ? stake : -stake;
        var at = league.Teams.FindIndex(t => t.Name == league.SelectedTeam);
        league.Teams[at] = team;
        week.trainingResults[done] = (won ? "+" : "-") + stake.ToString(CultureInfo.InvariantCulture);
        week.trainingsDone += 1;
        league.calendar!.weeks[league.WeekToPlay - 1] = week;
        OpenLeague.Save(league);
        GameLog.Write("training " + (done + 1).ToString(CultureInfo.InvariantCulture) + (won ? " won" : " lost") + ", strength " + team.Strenght.ToString(CultureInfo.InvariantCulture));
        SessionHost.Navigator.Open(ScreenNames.TeamTraining);
    }
}
